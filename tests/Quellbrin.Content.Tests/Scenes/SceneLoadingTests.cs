/*
 * Writes scenes and templates as YAML into temporary content folders and inspects the objects they
 * become in the test world. A SceneLibrary describes the files and serves as the world's scene
 * Source, so it must be set before LoadAdditive, and the objects are looked at only after
 * Frames(2) has let the load finish. Foresee does the describing ahead of time and may run on
 * another thread, which two tests use to check reuse and waiting.
 */
using Quellbrin.Content.Scenes;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;

namespace Quellbrin.Content.Tests.Scenes;

public sealed class SceneLoadingTests : WorldTest
{
    /// <summary>
    /// Shared by several tests, whose assertions repeat its names and numbers. The repeat counts
    /// {i} from 0 to 2, and Index quotes it because bare braces would be a YAML mapping. The
    /// template's Icon is found within each copy, while the menu's references are paths from the
    /// scene's root.
    /// </summary>
    private const string MenuScene = """
        templates:
          button:
            components:
              Button: { Label: button, Icon: icon }
            children:
              - name: icon
                position: [4, 0]
                components: { Marker: }
        objects:
          - name: canvas
            layer: 5
            children:
              - name: panel
                position: [0, 100]
                children:
                  - use: button
                    name: slot{i}
                    repeat: 3
                    step: [0, -40]
                    components:
                      Button:
                        Label: Slot {i}
                        Index: "{i}"
                        OnClick: { target: canvas/menu, call: Menu.Open, arg: 3 }
              - name: menu
                tag: Menu
                components:
                  Menu:
                    Ok: canvas/panel/slot1
                    Panel: canvas/panel
                    Cursor: { ref: canvas/panel/slot2/icon }
                    Tint: "#FFB238"
                    Kind: Second
                    Marks: Left | Right
                    Offset: [1, 2, 3]
                    Area: [0, 0, 320, 48]
                    Range: { Min: 0.5, Max: 2 }
                    Slots: [{ Count: 2, Name: a }, { Name: b }]
                    Weights: [0.25, 1]
                    Loud: true
                    _hidden: 7
              - name: hidden
                active: false
                rotation: 90
                scale: 2
        """;

    [Fact]
    public void A_scene_foreseen_on_a_worker_builds_later_without_reading_its_file_again()
    {
        using var folder = new ContentFolder(("scenes/menu.yaml", MenuScene));
        var library = new SceneLibrary(folder.Index, Fixtures.Catalog);
        World.Scenes.Source = library;

        // The name without a file must not stop the worker or spoil the scene beside it.
        var worker = new Thread(() => library.Foresee(["menu", "missing"]));
        worker.Start();
        worker.Join();
        // The worker has been joined, so its description is complete. With the file gone, the load
        // can succeed only from what was kept.
        File.Delete(folder.Path("scenes/menu.yaml"));
        SceneLoad load = World.Scenes.LoadAdditive("menu");
        Frames(2);

        Assert.False(load.Failed);
        Transform panel = load.Scene.FindRoot("canvas")!.Transform.Find("panel")!;
        Assert.Equal(3, panel.ChildCount);
        Assert.Equal("Slot 2", panel.Find("slot2")!.GameObject.GetComponent<Button>()!.Label);
    }

    [Fact]
    public void A_scene_described_already_is_had_while_a_worker_still_reads_another()
    {
        // The other scene's file is a pipe: the worker's read waits in the middle of describing it until it is written.
        using var folder = new ContentFolder(("scenes/menu.yaml", MenuScene));
        string slow = folder.Path("scenes/slow.yaml");
        // The mode is read and write for the owner alone, and mkfifo returns 0 on success.
        Assert.Equal(0, Pipe.mkfifo(slow, 0b110_000_000));
        var library = new SceneLibrary(folder.Index, Fixtures.Catalog);
        // Described here before the worker starts, so the later request for it has nothing left to
        // read.
        library.Foresee(["menu"]);
        var worker = new Thread(() => library.Foresee(["slow"]));
        worker.Start();
        int writer = -1;
        var patience = System.Diagnostics.Stopwatch.StartNew();
        // Opening a pipe for writing without waiting returns -1 while it has no reader. The time
        // limit turns a worker that never opens it into a failed assertion instead of an endless
        // loop.
        while (writer < 0 && patience.Elapsed < TimeSpan.FromSeconds(10))
        {
            // Opening without waiting succeeds only once the worker has the pipe open for its read.
            writer = Pipe.open(slow, Pipe.WriteOnly | Pipe.NoWait);
            Thread.Sleep(writer < 0 ? 5 : 0);
        }

        Assert.True(writer >= 0, "the worker never began to read the other scene");
        try
        {
            // Asked on a thread of its own with a limited join: a library that held one lock
            // during the whole read would fail here rather than hang the test.
            var meanwhile = new Thread(() => library.Foresee(["menu"]));
            meanwhile.Start();
            Assert.True(meanwhile.Join(TimeSpan.FromSeconds(5)), "the scene described already waited for the worker");
        }
        finally
        {
            // This must run even after a failed assertion, as the worker is still blocked in its
            // read. The few bytes fit in the pipe's buffer, and closing the only writer gives the
            // worker its end of file.
            byte[] text = System.Text.Encoding.UTF8.GetBytes("- name: slow\n");
            _ = Pipe.write(writer, text, text.Length);
            _ = Pipe.close(writer);
            worker.Join();
        }

        World.Scenes.Source = library;
        // Nobody writes to the pipe any more, so a second read would block. The load finishing
        // shows that the worker's description is used.
        SceneLoad load = World.Scenes.LoadAdditive("slow");
        Frames(2);
        Assert.False(load.Failed);
        Assert.NotNull(load.Scene.FindRoot("slow"));
    }

    /// <summary>
    /// Direct calls into the C library, because the test needs a named pipe in the file system and
    /// an open that does not wait. They make this test depend on a Unix system.
    /// </summary>
    private static class Pipe
    {
        /// <summary>
        /// The flags are passed to open as they stand, and their values belong to the platform:
        /// 0x800 is the non-blocking flag on common Linux systems, while other Unix systems use
        /// another number.
        /// </summary>
        public const int WriteOnly = 1, NoWait = 0x800;

        [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
        public static extern int mkfifo(string path, uint mode);

        [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
        public static extern int open(string path, int flags);

        [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
        public static extern nint write(int fd, byte[] bytes, nint count);

        [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }

    [Fact]
    public void A_scene_with_templates_repeats_references_and_a_handler_builds_as_written()
    {
        using var folder = new ContentFolder(("scenes/menu.yaml", MenuScene));
        World.Scenes.Source = new SceneLibrary(folder.Index, Fixtures.Catalog);

        SceneLoad load = World.Scenes.LoadAdditive("menu");
        Frames(2);

        Assert.True(load.IsDone);
        Assert.False(load.Failed);
        GameObject canvas = load.Scene.FindRoot("canvas")!;
        Assert.Equal(5, canvas.Layer);
        Transform panel = canvas.Transform.Find("panel")!;
        Assert.Equal(["slot0", "slot1", "slot2"], Enumerable.Range(0, panel.ChildCount).Select(i => panel.GetChild(i).GameObject.Name));

        Button slot1 = panel.Find("slot1")!.GameObject.GetComponent<Button>()!;
        Assert.Equal("Slot 1", slot1.Label);
        Assert.Equal(1, slot1.Index);
        // The panel stands at y 100 and each repeat moves by -40, so slot0 is at 100, slot1 at 60
        // and slot2 at 20.
        Assert.Equal(new Vector3(0f, 60f, 0f), slot1.Transform.Position);
        Assert.Same(panel.Find("slot1/icon")!.GameObject.GetComponent<Marker>(), slot1.Icon);

        Menu menu = canvas.Transform.Find("menu")!.GameObject.GetComponent<Menu>()!;
        Assert.Same(slot1, menu.Ok);
        Assert.Same(panel.GameObject, menu.Panel);
        Assert.Same(panel.Find("slot2/icon"), menu.Cursor);
        // Created recorded these names, so references were already set when it ran, even the one
        // to an icon inside a repeated template.
        Assert.Equal("slot1,icon", menu.SeenAtCreation);
        Assert.True(Color.TryParseHex("#FFB238", out Color amber));
        Assert.Equal(amber, menu.Tint);
        Assert.Equal(Kind.Second, menu.Kind);
        Assert.Equal(Marks.Left | Marks.Right, menu.Marks);
        Assert.Equal(new Vector3(1f, 2f, 3f), menu.Offset);
        Assert.Equal(new Rect(0f, 0f, 320f, 48f), menu.Area);
        Assert.Equal((0.5f, 2f), (menu.Range.Min, menu.Range.Max));
        // The second slot gives no Count and keeps the -1 of its field initializer, not zero.
        Assert.Equal([(2, "a"), (-1, "b")], menu.Slots.Select(s => (s.Count, s.Name)));
        Assert.Equal([0.25f, 1f], menu.Weights);
        Assert.True(menu.Loud);
        // The field is private and is filled because it carries the Authored attribute.
        Assert.Equal(7, menu.Hidden);
        Assert.Equal("Menu", menu.Tag);

        // The handler is written once in the repeated entry, so slot2 has it too. Invoking it
        // calls Menu.Open with 3, where Opened was 0 before.
        panel.Find("slot2")!.GameObject.GetComponent<Button>()!.OnClick!.Invoke();
        Assert.Equal(3, menu.Opened);

        // An inactive object is still built and can be found. Its single scale number applies to
        // all three axes, and its single rotation number turns about Z.
        GameObject hidden = canvas.Transform.Find("hidden")!.GameObject;
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(new Vector3(2f, 2f, 2f), hidden.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, 0f, 90f), hidden.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_scene_is_parsed_once_and_each_load_builds_its_own_objects()
    {
        using var folder = new ContentFolder(("scenes/menu.yaml", MenuScene));
        World.Scenes.Source = new SceneLibrary(folder.Index, Fixtures.Catalog);

        SceneLoad first = World.Scenes.LoadAdditive("menu");
        Frames(2);
        // The file now describes another scene without a canvas, so finding the canvas in the
        // second load proves that it was not parsed again.
        File.WriteAllText(folder.Path("scenes/menu.yaml"), "- name: changed\n");
        SceneLoad second = World.Scenes.LoadAdditive("menu");
        Frames(2);

        Menu a = first.Scene.FindRoot("canvas")!.Transform.Find("menu")!.GameObject.GetComponent<Menu>()!;
        Menu b = second.Scene.FindRoot("canvas")!.Transform.Find("menu")!.GameObject.GetComponent<Menu>()!;
        Assert.NotSame(a, b);
        // Arrays are reference types: if both loads shared one, a change made in one scene would
        // show up in the other.
        Assert.NotSame(a.Slots, b.Slots);
        Assert.Same(first.Scene.FindRoot("canvas")!.Transform.Find("panel/slot1")!.GameObject.GetComponent<Button>(), a.Ok);
        Assert.Same(second.Scene.FindRoot("canvas")!.Transform.Find("panel/slot1")!.GameObject.GetComponent<Button>(), b.Ok);
    }

    [Fact]
    public void A_template_file_is_kept_inactive_for_copies_whose_inner_references_follow_the_copy()
    {
        // The scene's entry is merged over the template: Count is replaced, glow is matched by
        // name and only moved, and extra is added.
        using var folder = new ContentFolder(
            ("templates/pickup.yaml", """
                components:
                  Holder: { Inner: glow, Count: 2 }
                children:
                  - name: glow
                """),
            ("scenes/field.yaml", """
                - use: pickup
                  name: first
                  components:
                    Holder: { Count: 5 }
                  children:
                    - name: glow
                      position: [0, 1]
                    - name: extra
                """));
        var library = new SceneLibrary(folder.Index, Fixtures.Catalog);
        World.Scenes.Source = library;

        GameObject template = World.Scenes.GetTemplate("pickup")!;
        Assert.Equal("pickup", template.Name);
        Assert.False(template.ActiveInHierarchy);
        // The kept template is inactive, so its Created has not run; it runs once in the active
        // copy below.
        Assert.Equal(0, template.GetComponent<Holder>()!.CreatedCalls);
        Assert.Same(template, World.Scenes.GetTemplate("pickup"));

        GameObject copy = World.Instantiate(template);
        Assert.True(copy.ActiveInHierarchy);
        Holder held = copy.GetComponent<Holder>()!;
        // The copy's reference must lead to its own glow. If it still led to the template's,
        // changes through it would reach the object that later copies are made from.
        Assert.Same(copy.Transform.Find("glow")!.GameObject, held.Inner);
        Assert.Equal(1, held.CreatedCalls);

        SceneLoad load = World.Scenes.LoadAdditive("field");
        Frames(2);
        GameObject first = load.Scene.FindRoot("first")!;
        Holder h = first.GetComponent<Holder>()!;
        Assert.Equal(5, h.Count);
        Assert.Same(first.Transform.Find("glow")!.GameObject, h.Inner);
        Assert.Equal(new Vector3(0f, 1f, 0f), h.Inner!.Transform.LocalPosition);
        // Two children, not three, show that the scene's glow was merged into the template's
        // instead of standing beside it.
        Assert.Equal(2, first.Transform.ChildCount);
    }

    [Fact]
    public void A_missing_scene_or_template_is_logged_once_and_a_name_is_never_a_path()
    {
        using var folder = new ContentFolder(("scenes/menu.yaml", MenuScene));
        // The file really exists beside the content folder, so only the refusal of the name keeps
        // it from being found.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(folder.Root)!, "outside.yaml"), "- name: outside\n");
        var warnings = new List<string>();
        // Held in a variable so that RemoveSink gets the same delegate as AddSink; a second lambda
        // with the same text would not match.
        Action<Engine.LogLevel, string> sink = (level, line) => warnings.Add(line);
        Engine.Log.AddSink(sink);
        var library = new SceneLibrary(folder.Index, Fixtures.Catalog);
        World.Scenes.Source = library;

        Assert.False(library.HasScene("../outside"));
        Assert.False(library.HasScene("/etc/passwd"));
        // The kind is not part of a scene's name, so the folder in front makes it a different,
        // unknown key.
        Assert.False(library.HasScene("scenes/menu"));
        SceneLoad load = World.Scenes.LoadAdditive("../outside");
        // The scene and the template are each asked for twice, so a warning given per request
        // would appear twice and fail the checks below.
        World.Scenes.LoadAdditive("../outside");
        Assert.Null(World.Scenes.GetTemplate("nothing"));
        Assert.Null(World.Scenes.GetTemplate("nothing"));
        Frames(2);
        Engine.Log.RemoveSink(sink);

        Assert.True(load.IsDone);
        // A failed load still counts as done and has an empty scene, so code waiting for IsDone
        // does not wait forever and must look at Failed.
        Assert.True(load.Failed);
        Assert.Equal(0, load.Scene.RootCount);
        Assert.Single(warnings, w => w.Contains("../outside", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("'nothing'", StringComparison.Ordinal));
    }
}
