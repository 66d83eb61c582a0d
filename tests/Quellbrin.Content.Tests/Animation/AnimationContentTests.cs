/*
 * Checks that clips, animators and effects written as YAML load into engine objects, behave as
 * written and are reported precisely when they are wrong. The first two tests share one small
 * content folder: LoadBox fills an asset store from it and makes it the source of the world's
 * scenes, then a test loads the box scene, steps frames and reads the objects. The last test
 * builds a folder of one faulty file per case and runs the standard checks over it.
 */
using Quellbrin.Content.Animation;
using Quellbrin.Content.Checks;
using Quellbrin.Content.Scenes;
using Quellbrin.Content.Tests.Scenes;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;

namespace Quellbrin.Content.Tests.Animation;

public sealed class AnimationContentTests : WorldTest
{
    /// <summary>
    /// The times are spaced so that a test can stop between them: creak at 0.1, thud at 0.2, the
    /// step to y 2 at 0.25, Loud at 0.3 and the end of the turn at 0.5. Both ways of writing a
    /// track and an event appear, block and inline, list and map.
    /// </summary>
    private const string Clip = """
        length: 0.5
        tracks:
          - path: hinge/lid
            channel: Rotation
            keys: [[0, 0, 0, 0], [0.5, 0, 0, 90]]
          - path: hinge/lid
            channel: Position
            mode: Step
            y: [[0, 0], [0.25, 2]]
          - { member: Menu.Loud, mode: Step, x: [[0, 0], [0.3, 1]] }
        events:
          - [0.1, creak]
          - { time: 0.2, name: thud, arg: 4 }
        """;

    /// <summary>
    /// With speed at its default of 0.5 neither "speed &lt; 0" nor "speed &gt; 1" holds, so the
    /// open trigger is the only way to leave shut, and opening does not return to it.
    /// </summary>
    private const string Animator = """
        parameters:
          open: Trigger
          speed: { type: Float, default: 0.5 }
        layers:
          - name: base
            default: shut
            any:
              - { to: shut, when: ["speed < 0"], restart: false }
            states:
              shut: { to: [{ to: opening, when: [open] }] }
              opening: { clip: box/open, speed: 2, to: [{ to: shut, end: true, when: ["speed > 1"] }] }
        """;

    /// <summary>
    /// PlayAutomatically is off, so the clip stands still until the test plays it. Of the two
    /// events only thud has a handler; its argument is what the test looks for in Menu.Opened.
    /// </summary>
    private const string Scene = """
        - name: box
          components:
            ClipPlayer:
              Clips: [box/open]
              PlayAutomatically: false
              Events: [{ Name: thud, Handler: { call: Menu.Open } }]
            Menu:
            Animator: { Controller: box }
          children:
            - name: hinge
              children:
                - name: lid
            - name: sparks
              components:
                ParticleSystem:
                  Lifetime: [0.5, 1.5]
                  StartSize: 0.25
                  StartColor: ["#FFB238", "#FF3D81"]
                  ColorOverLife: [[0, "#FFFFFF"], [1, "#FFFFFF00"]]
                  SizeOverLife: { mode: Smooth, keys: [[0, 1], [1, 0]] }
                  Bursts: [[0, 12], [0.5, 4]]
                  Shape: Sphere
        """;

    /// <summary>
    /// The file paths supply the asset names: clips/box/open.yaml is "box/open", and both the
    /// animator and the scene are "box".
    /// </summary>
    private readonly ContentFolder _box = new(("clips/box/open.yaml", Clip), ("animators/box.yaml", Animator), ("scenes/box.yaml", Scene));

    /// <summary>
    /// The animation assets go into the store before a scene is loaded, because the scene names its
    /// clip and controller and finds them in that same store. Call it before LoadAdditive.
    /// </summary>
    private AssetStore LoadBox()
    {
        var store = new AssetStore();
        AnimationAssets.Load(_box.Index, store, Fixtures.Catalog);
        World.Scenes.Source = new SceneLibrary(_box.Index, Fixtures.Catalog, store);
        return store;
    }

    public override void Dispose()
    {
        // The content folder goes first and the world's own cleanup after it; leaving out the base
        // call would skip that cleanup.
        _box.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Clips_and_animators_load_by_name_and_scenes_name_them_as_assets()
    {
        AssetStore store = LoadBox();
        SceneLoad load = World.Scenes.LoadAdditive("box");
        Frames(2);

        AnimationClip clip = store.Get<AnimationClip>("box/open")!;
        // Two tracks share the path hinge/lid but move different channels, so they count
        // separately and make three with the Menu member.
        Assert.Equal((0.5f, 3, 2), (clip.Length, clip.Tracks.Count, clip.Events.Count));
        Assert.Equal(4, clip.Events[1].Argument);

        GameObject box = load.Scene.FindRoot("box")!;
        Transform lid = box.Transform.Find("hinge/lid")!;
        ClipPlayer player = box.GetComponent<ClipPlayer>()!;
        // The scene's clip name must resolve to the very instance in the store, not to an equal
        // copy.
        Assert.Same(clip, Assert.Single(player.Clips));
        Assert.True(player.Play("box/open"));
        // The frame counts place the checks between the clip's times. With frames of 1/60 s, 9
        // frames reach 0.15 s, before thud and the step; 16 reach 0.27 s, past the step at 0.25;
        // 46 reach 0.77 s, past the end.
        Frames(9);
        Assert.Equal((0f, 0), (lid.LocalPosition.Y, box.GetComponent<Menu>()!.Opened));
        Frames(7);
        Assert.Equal(2f, lid.LocalPosition.Y);
        Frames(30);
        // The clip has run beyond its 0.5 s here, so this also shows that the last rotation key is
        // held and not reset.
        Assert.Equal(90f, lid.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(4, box.GetComponent<Menu>()!.Opened);
        Assert.True(box.GetComponent<Menu>()!.Loud);

        Engine.Animation.Animator animator = box.GetComponent<Engine.Animation.Animator>()!;
        Assert.Same(store.Get<AnimatorController>("box"), animator.Controller);
        // The frames run so far must leave the animator in its default state, since the trigger
        // has not been set.
        Assert.Equal("shut", animator.GetCurrentStateName());
        animator.SetTrigger("open");
        // One frame is enough for the trigger to be seen and the transition taken.
        Frames(1);
        Assert.Equal("opening", animator.GetCurrentStateName());
        Assert.Equal(0.5f, animator.GetFloat("speed"));
    }

    [Fact]
    public void A_particle_system_takes_ranges_gradients_curves_and_bursts_in_short_forms()
    {
        LoadBox();
        SceneLoad load = World.Scenes.LoadAdditive("box");
        Frames(2);

        ParticleSystem sparks = load.Scene.FindRoot("box")!.Transform.Find("sparks")!.GameObject.GetComponent<ParticleSystem>()!;
        Assert.Equal((0.5f, 1.5f), (sparks.Lifetime.Min, sparks.Lifetime.Max));
        // A single number stands for a range whose two ends are equal, unlike the pair given for
        // Lifetime.
        Assert.Equal((0.25f, 0.25f), (sparks.StartSize.Min, sparks.StartSize.Max));
        Assert.True(Color.TryParseHex("#FF3D81", out Color magenta));
        Assert.Equal(magenta, sparks.StartColor.B);
        // The last key is #FFFFFF00, whose final two digits are the alpha, so the colour has faded
        // out at the end of life.
        Assert.Equal(0f, sparks.ColorOverLife!.Evaluate(1f).A);
        // A straight line from 1 to 0 would also give 0.5 halfway, so the mode is compared along
        // with the value.
        Assert.Equal((CurveMode.Smooth, 0.5f), (sparks.SizeOverLife!.Mode, sparks.SizeOverLife.Evaluate(0.5f)));
        Assert.Equal([new ParticleBurst(0f, 12), new ParticleBurst(0.5f, 4)], sparks.Bursts);
        Assert.Equal(ParticleShape.Sphere, sparks.Shape);
        Assert.True(sparks.ParticleCount > 0);
    }

    /// <summary>A clip or animator, the line of its first problem, and words of what was expected.</summary>
    public static TheoryData<string, string, int, string> Cases => new()
    {
        { "clips/c.yaml", "tracks:\n  - path: a\n    channel: Spin\n", 3, "expected a channel: one of Position" },
        { "clips/c.yaml", "tracks:\n  - path: a\n    channel: Position\n    keys: [[0, 1, 2]]\n", 4, "expected a key [time, 3 values]" },
        { "clips/c.yaml", "tracks:\n  - path: ../a\n    channel: Position\n", 2, "a path below the clip's owner" },
        { "clips/c.yaml", "events:\n  - [soon, hit]\n", 2, "expected an event" },
        { "clips/c.yaml", "tracks:\n  - { member: Nope.Fill, x: [[0, 1]] }\n", 2, "unknown component 'Nope'" },
        { "clips/c.yaml", "tracks:\n  - { member: Menu.Tint, x: [[0, 1]] }\n", 2, "a public float, int or bool field or property of Menu, found 'Tint'" },
        { "clips/c.yaml", "loop: maybe\n", 1, "true or false for 'loop'" },
        { "clips/c.yaml", "tracks: [\n", 2, "malformed YAML" },
        { "animators/a.yaml", "layers:\n  - states:\n      idle: { clip: nothing }\n", 3, "no clip 'nothing'" },
        { "animators/a.yaml", "layers:\n  - states:\n      idle: { to: [{ to: run }] }\n", 3, "no state 'run' in layer 'layer0'" },
        { "animators/a.yaml", "layers:\n  - default: run\n    states: { idle: }\n", 2, "no state 'run' in layer 'layer0' to start in" },
        { "animators/a.yaml", "layers:\n  - states:\n      idle: { to: [{ to: idle, when: [jump] }] }\n", 3, "no parameter 'jump'" },
        { "animators/a.yaml", "parameters: { speed: Real }\n", 1, "expected a parameter type" },
        { "animators/a.yaml", "parameters: { speed: Float }\nlayers:\n  - states:\n      idle: { to: [{ to: idle, when: [\"speed >> 1\"] }] }\n", 4, "expected a condition" },
        { "scenes/s.yaml", "- name: a\n  components:\n    ClipPlayer: { Clip: gone }\n", 3, "the name of a AnimationClip of the content, found 'gone'" },
        { "scenes/s.yaml", "- name: a\n  components:\n    ParticleSystem: { Lifetime: [1, 2, 3] }\n", 3, "a number, or [min, max]" },
        { "scenes/s.yaml", "- name: a\n  components:\n    ParticleSystem: { SizeOverLife: [[0]] }\n", 3, "a key [time, value]" },
        { "scenes/s.yaml", "- name: a\n  components:\n    ParticleSystem: { ColorOverLife: [[0, red]] }\n", 3, "a key [time, \"#RRGGBB[AA]\"]" },
    };

    /// <summary>
    /// Each case is the only file in its folder, so a name such as 'gone' or 'nothing' cannot
    /// resolve. Lines count from 1: the bad channel stands on the third line of its text and is
    /// expected at 3. An unclosed "tracks: [" is expected at 2, where the text runs out, not where
    /// the bracket opened.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_clip_animator_or_effect_is_reported_with_file_and_line(string file, string text, int line, string expected)
    {
        using var folder = new ContentFolder((file, text));

        List<ContentProblem> problems = CheckRegistry.Standard().Run(new CheckContext(folder.Index, Fixtures.Catalog));

        // Exactly one problem may contain the expected words; others with different words do not
        // fail the case.
        ContentProblem p = Assert.Single(problems, x => x.Message.Contains(expected, StringComparison.Ordinal));
        Assert.Equal(("content/" + file, line), (p.File, p.Line));
    }
}
