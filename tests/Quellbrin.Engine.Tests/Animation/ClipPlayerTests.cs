/*
 * Builds a small object tree, box with hinge/lid and spark, and checks how ClipPlayer poses it
 * from clips written in code. Most tests add a track or event to an AnimationClip, hand it to a
 * player, start it with Play and step the world with Frames, then compare what the clip wrote.
 * Paths in a clip are read from the player's own object down, so "hinge/lid" holds for a player on
 * the box. Key times are multiples of Frame, which makes a count of frames the same as a place in
 * the clip.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;

namespace Quellbrin.Engine.Tests.Animation;

public sealed class ClipPlayerTests : WorldTest
{
    /// <summary>
    /// The length of one world step at 60 frames a second. Key times such as 10 * Frame therefore
    /// fall on whole frames, and the expected values rest on that.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly GameObject _root;
    private readonly Tint _lid;
    private readonly GameObject _spark;

    public ClipPlayerTests()
    {
        _root = new GameObject("box");
        // The hinge is made inline as the lid's parent, which gives the lid the two-step path
        // "hinge/lid" that the clips use.
        var lid = new GameObject("lid", new GameObject("hinge", _root.Transform).Transform);
        _lid = lid.AddComponent<Tint>();
        _spark = new GameObject("spark", _root.Transform);
    }

    /// <summary>A colour and texture offset target, as renderers and images provide.</summary>
    private sealed class Tint : Component, IColorTarget, IUvOffsetTarget
    {
        public Color Color { get; set; } = Color.White;

        public Vector2 UvOffset { get; set; }

        public List<string> Heard { get; } = [];

        /// <summary>
        /// Reached through a ClipEventBinding; the text it records is the one the event carries.
        /// </summary>
        public void Ping(string text) => Heard.Add(text);

        /// <summary>
        /// Takes no argument and is reached by an event of the same name, without a binding.
        /// </summary>
        public void Wake() => Heard.Add("woke");
    }

    /// <summary>Values a clip may key by name, as a group's alpha or a camera's field of view.</summary>
    private sealed class Gauge : Component
    {
        public float Alpha = 1f;
        /// <summary>
        /// Starts at -1, a value the test's curve from 0 to 10 never gives, so a step that was
        /// never written would show.
        /// </summary>
        public int Step = -1;

        public bool Lit { get; set; }
    }

    /// <summary>Opens the lid over 30 frames: it turns, fades, scrolls its texture and shows a spark at the end.</summary>
    private static AnimationClip OpenClip()
    {
        var clip = new AnimationClip("open");
        // Curve.Line takes start time, start value, end time and end value: here 0 to 90 degrees
        // about Z.
        clip.Track("hinge/lid", ClipChannel.Rotation).Z = Curve.Line(0f, 0f, 30 * Frame, 90f);
        // W is the alpha part of a colour track, running from opaque to clear.
        clip.Track("hinge/lid", ClipChannel.Color).W = Curve.Line(0f, 1f, 30 * Frame, 0f);
        clip.Track("hinge/lid", ClipChannel.UvOffset).Y = Curve.Line(0f, 0f, 30 * Frame, 0.5f);
        // A step curve holds its last key's value until the next key, so the spark stays off
        // through frame 29 and comes on at frame 30.
        clip.Track("spark", ClipChannel.Active).X = new Curve(CurveMode.Step, new Keyframe(0f, 0f), new Keyframe(30 * Frame, 1f));
        clip.AddEvent(new ClipEvent(0f, "start"));
        clip.AddEvent(new ClipEvent(10 * Frame, "creak", "a"));
        return clip;
    }

    private ClipPlayer Player(AnimationClip clip, bool automatically)
    {
        var player = _root.AddComponent<ClipPlayer>();
        player.PlayAutomatically = automatically;
        // The clip goes in the list and not in the Clip property, so a test starts it by name with
        // Play.
        player.Clips.Add(clip);
        return player;
    }

    [Fact]
    public void A_clip_poses_transforms_colours_offsets_and_switches_and_stops_at_its_end()
    {
        ClipPlayer player = Player(OpenClip(), automatically: false);
        player.EventRaised += _ => { };
        Assert.True(player.Play("open"));
        // No frame has run yet: Play itself poses the clip's start, and the spark's curve is 0
        // there.
        Assert.False(_spark.ActiveSelf);

        // Half of the 30 frames, so each line is at its middle: 45 of 90 degrees, alpha 0.5,
        // offset 0.25 of 0.5.
        Frames(15);
        Assert.Equal(45f, _lid.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(0.5f, _lid.Color.A, 4);
        Assert.Equal(0.25f, _lid.UvOffset.Y, 4);
        Assert.True(player.IsPlaying);

        Frames(15);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, player.NormalizedTime);
        // The key at frame 30 sits exactly on the end, so the player must write that last pose
        // before it stops.
        Assert.True(_spark.ActiveSelf);
        Assert.Equal(90f, _lid.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_clip_fades_an_interface_graphic()
    {
        Quellbrin.Engine.Ui.Image image = _spark.AddComponent<Quellbrin.Engine.Ui.Image>();
        var clip = new AnimationClip("fade");
        clip.Track("spark", ClipChannel.Color).W = Curve.Line(0f, 1f, 10 * Frame, 0f);
        ClipPlayer player = Player(clip, automatically: false);
        Assert.True(player.Play("fade"));

        Frames(5);
        Assert.Equal(0.5f, image.Color.A, 4);
    }

    [Fact]
    public void A_clip_keys_number_and_switch_members_of_components_by_name()
    {
        // Opened before the clip plays, so that the warning for the missing member is caught
        // whenever it is raised.
        using var warnings = new WarningLog();
        var gauge = _spark.AddComponent<Gauge>();
        var clip = new AnimationClip("fill");
        clip.Track("spark", nameof(Gauge), nameof(Gauge.Alpha)).X = Curve.Line(0f, 0f, 10 * Frame, 1f);
        // Step is an int fed by a float curve: 4 frames of 10, on a line up to 10, arrive as 4.
        clip.Track("spark", nameof(Gauge), nameof(Gauge.Step)).X = Curve.Line(0f, 0f, 10 * Frame, 10f);
        // The switch turns on at frame 6, so it reads false after 4 frames and true after 2 more.
        clip.Track("spark", nameof(Gauge), nameof(Gauge.Lit)).X = new Curve(CurveMode.Step, new Keyframe(0f, 0f), new Keyframe(6 * Frame, 1f));
        // Gauge has no such member. The other three tracks must still be written, and six frames
        // of playing must log the warning once.
        clip.Track("spark", nameof(Gauge), "Missing").X = Curve.Constant(1f);
        ClipPlayer player = Player(clip, automatically: false);
        player.Play("fill");

        Frames(4);
        Assert.Equal(0.4f, gauge.Alpha, 4);
        Assert.Equal(4, gauge.Step);
        Assert.False(gauge.Lit);
        Frames(2);
        Assert.True(gauge.Lit);
        Assert.Equal(1, warnings.Count("Gauge.Missing"));
    }

    [Fact]
    public void Events_fire_once_at_their_time_through_handlers_and_listeners()
    {
        ClipPlayer player = Player(OpenClip(), automatically: false);
        // The binding finds its method by object, component name and method name, and applies to
        // events called "creak".
        player.Events.Add(new ClipEventBinding { Name = "creak", Handler = { Target = _lid.GameObject, Component = nameof(Tint), Method = nameof(Tint.Ping) } });
        var heard = new List<(long Frame, string Name)>();
        player.EventRaised += e => heard.Add((World.FrameCount, e.Name));
        player.Play("open");

        // Ten frames past the clip's end, so an event raised again there would be seen.
        Frames(40);

        // The event at time 0 is raised in frame 1 and not inside Play; the one at 10 frames is
        // raised in frame 10.
        Assert.Equal([(1L, "start"), (10L, "creak")], heard);
        Assert.Equal(["a"], _lid.Heard);
    }

    [Fact]
    public void An_event_without_a_binding_calls_the_method_of_its_name_on_the_object()
    {
        var clip = new AnimationClip("logo");
        clip.AddEvent(new ClipEvent(5 * Frame, "Wake"));
        var player = _lid.GameObject.AddComponent<ClipPlayer>();
        // Play is not called: a clip set on a player that is already active still starts by
        // itself, and passes the event at frame 5.
        player.Clip = clip;
        Frames(10);

        Assert.Equal(["woke"], _lid.Heard);
    }

    [Fact]
    public void A_colour_track_tints_the_mesh_material_of_an_object_without_a_colour_target()
    {
        var renderer = _spark.AddComponent<MeshRenderer>();
        renderer.Material = new Material();
        var clip = new AnimationClip("fade");
        clip.Track("spark", ClipChannel.Color).W = Curve.Line(0f, 1f, 10 * Frame, 0f);
        ClipPlayer player = Player(clip, automatically: false);
        player.Play("fade");
        Frames(5);

        Assert.Equal(0.5f, renderer.Material.Color.A, 4);
        // Only the W curve is set, so the fade must leave the red part as it was.
        Assert.Equal(1f, renderer.Material.Color.R);
    }

    [Fact]
    public void A_looping_clip_raises_its_events_on_every_pass()
    {
        // The clip has no curves, so Length alone says where a pass ends.
        var clip = new AnimationClip("spin") { Loop = true, Length = 10 * Frame };
        clip.AddEvent(new ClipEvent(5 * Frame, "tick"));
        ClipPlayer player = Player(clip, automatically: false);
        var ticks = new List<long>();
        player.EventRaised += _ => ticks.Add(World.FrameCount);
        player.Play("spin");

        Frames(30);

        // The event sits 5 frames into a pass of 10, so it comes at 5, 15 and 25.
        Assert.Equal([5L, 15L, 25L], ticks);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Jumping_to_the_end_poses_the_last_frame_at_once_and_skips_the_events()
    {
        ClipPlayer player = Player(OpenClip(), automatically: false);
        int raised = 0;
        player.EventRaised += _ => raised++;
        player.Play("open");
        player.JumpToEnd();

        Assert.False(player.IsPlaying);
        Assert.True(_spark.ActiveSelf);
        Assert.Equal(0f, _lid.Color.A);
        // Three more frames would raise "start", the event at time 0, if the player were still
        // running.
        Frames(3);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_default_clip_plays_by_itself_whenever_the_player_is_enabled()
    {
        var player = _root.AddComponent<ClipPlayer>();
        Assert.False(player.IsPlaying);

        var auto = new GameObject("auto");
        // Switched off before the player is added, so the clip is in place when the object is
        // first enabled.
        auto.SetActive(false);
        new GameObject("lid", auto.Transform);
        var autoPlayer = auto.AddComponent<ClipPlayer>();
        autoPlayer.Clip = new AnimationClip("wobble");
        autoPlayer.Clip.Track("lid", ClipChannel.Position).X = Curve.Line(0f, 0f, 1f, 60f);
        autoPlayer.EventRaised += _ => { };
        auto.SetActive(true);
        // The line rises 60 units in a second, which is 1 unit a frame, so 10 frames give 10.
        Frames(10);
        Assert.True(autoPlayer.IsPlaying);
        Assert.Equal(10f, auto.Transform.Find("lid")!.LocalPosition.X, 3);

        auto.SetActive(false);
        Frames(5);
        // Enabling again starts the clip over: Time is 0 before any frame runs, and the next frame
        // gives 1 and not 11.
        auto.SetActive(true);
        Assert.Equal(0f, autoPlayer.Time);
        Frames(1);
        Assert.Equal(1f, auto.Transform.Find("lid")!.LocalPosition.X, 3);
    }

    [Fact]
    public void A_clip_taken_from_another_player_drives_its_new_owner_itself_as_camera_clips_do()
    {
        var source = new GameObject("camera clips").AddComponent<ClipPlayer>();
        var pan = new AnimationClip("pan");
        pan.Track("", ClipChannel.Position).X = Curve.Line(0f, 0f, 20 * Frame, 4f);
        // Asking again for the same path and channel keeps the X curve set before: the pose below
        // shows both.
        pan.Track("", ClipChannel.Position).Z = Curve.Constant(-10f);
        source.Clips.Add(pan);
        var camera = new GameObject("camera").AddComponent<ClipPlayer>();

        camera.AddClip(source.GetClip("pan")!);
        Assert.True(camera.Play("pan"));
        Frames(10);
        // Half of 20 frames gives X 2 of 4, while Z holds its constant.
        Assert.Equal(new Vector3(2f, 0f, -10f), camera.Transform.Position);
        Frames(10);
        Assert.False(camera.IsPlaying);

        camera.Play("pan");
        // Removing the clip while it plays must stop the player as well as drop the clip from its
        // list.
        camera.RemoveClip("pan");
        Assert.False(camera.IsPlaying);
        Assert.Null(camera.GetClip("pan"));
    }

    [Fact]
    public void Speed_and_the_unscaled_switch_set_its_clock()
    {
        var clip = new AnimationClip("slide");
        clip.Track("spark", ClipChannel.Position).X = Curve.Line(0f, 0f, 1f, 60f);
        ClipPlayer player = Player(clip, automatically: false);
        player.Speed = 2f;
        player.Play("slide");
        // At speed 2, five frames cover ten frames of the clip, at 1 unit each.
        Frames(5);
        Assert.Equal(10f, _spark.Transform.LocalPosition.X, 3);

        GameTime.Scale = 0f;
        Frames(5);
        Assert.Equal(10f, _spark.Transform.LocalPosition.X, 3);
        // The unscaled clock goes on from 10 although the scale is still 0, and Speed still
        // counts: five frames add 10 more.
        player.UnscaledTime = true;
        Frames(5);
        Assert.Equal(20f, _spark.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_missing_clip_or_path_is_logged_once_and_changes_nothing()
    {
        using var warnings = new WarningLog();
        var clip = new AnimationClip("stray");
        clip.Track("nowhere/at/all", ClipChannel.Position).X = Curve.Constant(5f);
        clip.Track("spark", ClipChannel.Position).X = Curve.Constant(5f);
        ClipPlayer player = Player(clip, automatically: false);

        Assert.False(player.Play("absent"));
        // A second failed Play returns false again but must add no second warning.
        Assert.False(player.Play("absent"));
        // A path that leads nowhere does not keep the clip from playing; its spark track is still
        // written.
        Assert.True(player.Play("stray"));
        Frames(3);

        Assert.Equal(1, warnings.Count("'absent'"));
        Assert.Equal(1, warnings.Count("'nowhere/at/all'"));
        Assert.Equal(5f, _spark.Transform.LocalPosition.X);
    }
}
