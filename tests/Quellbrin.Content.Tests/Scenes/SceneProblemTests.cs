/*
 * Feeds faulty scene and template YAML to `SceneLibrary` and checks what it reports and what still
 * gets built. The table-driven test writes each case into a temporary `ContentFolder` and asks
 * `ProblemsOf` directly, with logging turned off. The two loading tests install the library as
 * `World.Scenes.Source`, load additively, advance two frames and then read the logged errors
 * through `TakeErrors`. The last test leaves out the fixture catalog, so component names are
 * looked up without the test's own additions.
 */
using Quellbrin.Content.Scenes;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;

namespace Quellbrin.Content.Tests.Scenes;

public sealed class SceneProblemTests : WorldTest
{
    /// <summary>
    /// Appended after a case's own text to give it a second root object to refer to. Being last, it
    /// leaves the line number of the fault alone. `canvas` exists but carries no `Button`, while
    /// its child `canvas/ok` does, so a reference to `canvas` fails on the component and one to
    /// `canvas/nothing` fails on the path.
    /// </summary>
    private const string Good = """
        - name: canvas
          children:
            - name: ok
              components: { Button: }
        """;

    /// <summary>A scene, the line its first problem is on, and words of what was expected.</summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "- name: a\n  children: [\n", 3, "malformed YAML" },
        { "- name: a\n  name: b\n", 2, "malformed YAML" },
        { "name: a\n", 1, "unknown key 'name'" },
        { "- name: a\n  colour: red\n", 2, "unknown key 'colour'" },
        { "- name: a\n  components:\n    Nope: {}\n", 3, "unknown component 'Nope': expected a component of the game or the engine" },
        { "- name: a\n  components:\n    String: {}\n", 3, "unknown component 'String'" },
        { "- name: a\n  components:\n    Transform: { position: [1, 2] }\n", 3, "every object has its own Transform: expected position, rotation and scale on the object" },
        { "- name: a\n  components:\n    Menu: { Nope: 1 }\n", 3, "unknown field 'Nope' of Menu: expected one of Ok" },
        { "- name: a\n  components:\n    Menu: { Opened: 1 }\n", 3, "unknown field 'Opened'" },
        { "- name: a\n  components:\n    Image: { Sprite: x }\n", 3, "unknown field 'Sprite' of Image: expected one of type, fillMethod, fillOrigin, fillAmount, fillClockwise, fillCenter, sprite, color" },
        { "- name: a\n  components:\n    Button: { Index: abc }\n", 3, "expected a whole number that fits Int32, found 'abc' for 'Index' of Button" },
        { "- name: a\n  components:\n    Button: { Index: 99999999999 }\n", 3, "whole number that fits Int32" },
        { "- name: a\n  components:\n    Menu: { Kind: Third }\n", 3, "expected one of First, Second" },
        { "- name: a\n  components:\n    Menu: { Tint: red }\n", 3, "colour as \"#RRGGBB\"" },
        { "- name: a\n  components:\n    Menu: { Offset: [1] }\n", 3, "a list of 3 numbers" },
        { "- name: a\n  components:\n    Menu: { Loud: yes }\n", 3, "true or false" },
        { "- name: a\n  components:\n    Menu: { Range: { Min: 1, Top: 2 } }\n", 3, "unknown field 'Top' of Range" },
        { "- name: a\n  position: [0, x]\n", 2, "a number in a list of 3 numbers" },
        { "- name: a\n  components:\n    Menu: { Ok: canvas/nothing }\n" + Good, 3, "no object at 'canvas/nothing'" },
        { "- name: a\n  components:\n    Menu: { Ok: canvas }\n" + Good, 3, "object 'canvas' has no Button" },
        { "- name: a\n  components:\n    Menu: { Ok: ../canvas }\n", 3, "expected an object path" },
        { "- name: a\n  components:\n    Menu: { Ok: . }\n", 3, "expected an object path" },
        { "- name: a\n  components:\n    Button: { OnClick: { target: a, call: Menu.Open } }\n", 3, "object 'a' has no Menu" },
        { "- name: a\n  components:\n    Button: { OnClick: { call: Menu.Shut } }\n", 3, "a public method of Menu taking at most one argument, found 'Shut'" },
        { "- name: a\n  components:\n    Button: { OnClick: { call: Nope.Open } }\n", 3, "a component of the game or the engine, found 'Nope'" },
        { "- name: a\n  components:\n    Button: { OnClick: { call: Open } }\n", 3, "'call: Component.Method'" },
        { "- name: a\n  components:\n    Menu:\n    Button: { OnClick: { call: Menu.Open, arg: x } }\n", 4, "a whole number that fits Int32, found 'x'" },
        { "- name: a\n  components:\n    Menu:\n    Button: { OnClick: { call: Menu.Close, arg: 1 } }\n", 4, "no 'arg': Menu.Close takes none" },
        { "- use: nothing\n", 1, "unknown template 'nothing'" },
        { "- use: ../scenes/other\n", 1, "'../scenes/other' is not a content name" },
        { "- use: /etc/passwd\n", 1, "is not a content name" },
        { "- name: a\n  repeat: 100000000\n", 2, "a repeat count from 1 to 1000" },
        { "- &o\n  name: b\n  children: [*o]\n", 1, "no alias that contains itself" },
        { "- name: a\n  components:\n    Menu: { Weights: &w [1, *w] }\n", 3, "no alias that contains itself" },
        { "- name: a\n  layer: 40\n", 2, "a layer from 0 to 31" },
        { "- name: a\n  repeat: 1000\n  children:\n    - name: b\n      repeat: 1000\n", 4, "at most 50000 objects in one scene" },
        { "templates:\n  a: { children: [{ use: b }, { use: b }, { use: b }, { use: b }, { use: b }, { use: b }, { use: b }, { use: b }, { use: b }, { use: b }] }\n  b: { children: [{ use: c }, { use: c }, { use: c }, { use: c }, { use: c }, { use: c }, { use: c }, { use: c }, { use: c }, { use: c }] }\n  c: { children: [{ use: d }, { use: d }, { use: d }, { use: d }, { use: d }, { use: d }, { use: d }, { use: d }, { use: d }, { use: d }] }\n  d: { children: [{ use: e }, { use: e }, { use: e }, { use: e }, { use: e }, { use: e }, { use: e }, { use: e }, { use: e }, { use: e }] }\n  e: { children: [{ }, { }, { }, { }, { }, { }, { }, { }, { }, { }] }\nobjects:\n  - use: a\n", 6, "at most 50000 objects in one file" },
        { "- name: a/b\n", 1, "an object name without '/'" },
        { "templates:\n  a: { use: b }\n  b: { use: a }\nobjects:\n  - use: a\n", 3, "template 'a' uses itself" },
        { "templates:\n  a:\n    children:\n      - use: a\nobjects:\n  - use: a\n", 4, "template 'a' uses itself" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_is_reported_with_file_line_and_what_was_expected(string scene, int line, string expected)
    {
        using var folder = new ContentFolder(("scenes/bad.yaml", scene));
        // Logging is off because the problems are read from the return value here. The other tests
        // that load through the world leave it on and look at the log instead.
        var library = new SceneLibrary(folder.Index, Fixtures.Catalog) { LogsProblems = false };

        IReadOnlyList<ContentProblem> problems = library.ProblemsOf("scenes", "bad");

        // Exactly one problem may contain the expected words, so a fault reported twice fails the
        // test. Problems with other wording are allowed beside it, which is why the table needs
        // only a distinctive part of each message.
        ContentProblem first = Assert.Single(problems, p => p.Message.Contains(expected, StringComparison.Ordinal));
        Assert.Equal("content/scenes/bad.yaml", first.File);
        Assert.Equal(line, first.Line);
        // .NET stack trace lines begin with these characters, so this catches an exception dumped
        // whole into any of the messages, not just into the expected one.
        Assert.DoesNotContain(problems, p => p.Message.Contains("   at ", StringComparison.Ordinal));
    }

    [Fact]
    public void Templates_that_use_each_other_across_files_are_refused_and_the_scene_still_loads()
    {
        // The scene uses `a`, `a` uses `b`, and `b` has a child that uses `a` again, so the cycle
        // closes only across files. The second root, `after`, is unrelated and shows whether
        // reading goes on past the fault.
        using var folder = new ContentFolder(
            ("templates/a.yaml", "use: b\n"),
            ("templates/b.yaml", "children:\n  - use: a\n"),
            ("scenes/loop.yaml", "- use: a\n  name: top\n- name: after\n"));
        // The source has to be in place before `LoadAdditive`, which is given only a scene name.
        World.Scenes.Source = new SceneLibrary(folder.Index, Fixtures.Catalog);

        SceneLoad load = World.Scenes.LoadAdditive("loop");
        // The load is examined only after these frames have run; `IsDone` and the roots are
        // asserted below.
        Frames(2);

        string error = Assert.Single(TakeErrors());
        Assert.Equal("content/templates/b.yaml:2:10: template 'a' uses itself: scenes/loop -> templates/a -> templates/b -> templates/a", error);
        Assert.True(load.IsDone);
        // `top` must exist even though its template is part of the cycle: the refused inner use
        // costs that child, not the object above it.
        Assert.NotNull(load.Scene.FindRoot("top"));
        Assert.NotNull(load.Scene.FindRoot("after"));
    }

    [Fact]
    public void A_bad_value_is_logged_once_and_the_rest_of_the_scene_builds()
    {
        // One field is bad and the next one in the same map is good, which shows whether a refused
        // value stops the fields after it.
        using var folder = new ContentFolder(("scenes/part.yaml", "- name: a\n  components:\n    Button: { Index: x, Label: fine }\n"));
        World.Scenes.Source = new SceneLibrary(folder.Index, Fixtures.Catalog);

        SceneLoad first = World.Scenes.LoadAdditive("part");
        // The same scene is loaded twice on purpose: both copies must be built, yet the fault may
        // be logged only once.
        SceneLoad second = World.Scenes.LoadAdditive("part");
        Frames(2);

        // The trailing colon after the 3 keeps a line such as 30 from matching.
        Assert.Single(TakeErrors(), e => e.StartsWith("content/scenes/part.yaml:3:", StringComparison.Ordinal));
        foreach (SceneLoad load in new[] { first, second })
        {
            Button b = load.Scene.FindRoot("a")!.GetComponent<Button>()!;
            // The refused `Index` reads -1 in both copies, while `Label`, written after it, is
            // applied.
            Assert.Equal(("fine", -1), (b.Label, b.Index));
        }
    }

    [Fact]
    public void Only_components_of_the_game_and_the_engine_can_be_named()
    {
        using var folder = new ContentFolder(("scenes/s.yaml", "- name: a\n  components:\n    Holder: {}\n"));
        // No catalog is passed, unlike in the other tests, so `Holder` has to be unknown to the
        // lookup the library uses by default.
        var library = new SceneLibrary(folder.Index) { LogsProblems = false };

        // The closing quote is part of the match, so a longer name that merely begins with
        // `Holder` would not satisfy it.
        Assert.Contains(library.ProblemsOf("scenes", "s"), p => p.Message.StartsWith("unknown component 'Holder'", StringComparison.Ordinal));
    }
}
