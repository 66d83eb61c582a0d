/*
 * Steps an Animator through a small panel's states and checks the current state, its normalized
 * time and the pose written to a child transform. The constructor builds the controller the tests
 * share, except the last, which puts its own in place. Each test sets parameters and then runs
 * Frames, because a transition is taken during a frame, not by the setter. Clip lengths are whole
 * numbers of frames, so expected times can be counted: one frame of the ten-frame "open" is 0.1.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;

namespace Quellbrin.Engine.Tests.Animation;

public sealed class AnimatorTests : WorldTest
{
    /// <summary>
    /// Clip lengths are multiples of this, and the expected values rely on each step of Frames
    /// lasting as long.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly GameObject _panel;
    /// <summary>
    /// The child the clips move: its name is the one their tracks are given, "base".
    /// </summary>
    private readonly Transform _base;
    private readonly Animator _animator;

    /// <summary>
    /// A panel as the menus use it: "open" (10 frames) from any state, "loop" out of open, "close" out of loop
    /// only, and an on-end flash back to idle.
    /// </summary>
    public AnimatorTests()
    {
        var open = new AnimationClip("open");
        // X goes from 0 to 10 in ten frames, one unit a frame, so the position also tells how many
        // frames have played.
        open.Track("base", ClipChannel.Position).X = Curve.Line(0f, 0f, 10 * Frame, 10f);
        var loop = new AnimationClip("loop") { Loop = true };
        // Begins at 10, where "open" ends, and so takes over without a jump.
        loop.Track("base", ClipChannel.Position).X = Curve.Line(0f, 10f, 30 * Frame, 20f);
        var close = new AnimationClip("close");
        close.Track("base", ClipChannel.Position).X = Curve.Line(0f, 10f, 6 * Frame, 0f);
        // With no track to give it a length, the clip is told to last four frames.
        var flash = new AnimationClip("flash") { Length = 4 * Frame };

        var controller = new AnimatorController("panel")
            .Parameter("open", AnimatorParameterType.Trigger)
            .Parameter("loop", AnimatorParameterType.Trigger)
            .Parameter("close", AnimatorParameterType.Trigger)
            .Parameter("flash", AnimatorParameterType.Trigger)
            .Parameter("mode", AnimatorParameterType.Int);
        AnimatorLayer layer = controller.Layer("base");
        // The animator starts here, as the tests find it before any parameter is set. The state
        // has no clip and counts as ended.
        layer.State("idle", null);
        layer.State("open", open).To("loop").When("loop");
        layer.State("loop", loop).To("close").When("close");
        layer.State("close", close);
        layer.State("flash", flash).To("idle").AtEnd();
        layer.State("two", null);
        // These three can be taken from every state, so "open" can also restart itself.
        layer.FromAny("open").When("open");
        layer.FromAny("flash").When("flash");
        layer.FromAny("two").When("mode", ConditionMode.Equals, 2f);

        _panel = new GameObject("panel");
        _base = new GameObject("base", _panel.Transform).Transform;
        _animator = _panel.AddComponent<Animator>();
        _animator.Controller = controller;
    }

    [Fact]
    public void Ended_holds_at_the_end_of_the_state_and_never_while_a_trigger_is_pending()
    {
        Frames(2);
        Assert.True(_animator.IsInState("idle"));
        Assert.True(_animator.IsEnded());

        _animator.SetTrigger("open");
        // The pending trigger alone makes this false; no frame has run yet.
        Assert.False(_animator.IsEnded());
        Frames(1);
        Assert.True(_animator.IsInState("open"));
        // The frame that takes the transition also advances the new state, so one frame gives 1 /
        // 10 and not 0.
        Assert.Equal(0.1f, _animator.GetNormalizedTime(), 4);
        // Nine frames in all, 0.9 of the clip; the tenth below reaches exactly 1.
        Frames(8);
        Assert.False(_animator.IsEnded());
        Frames(1);
        Assert.Equal(1f, _animator.GetNormalizedTime());
        Assert.True(_animator.IsEnded());
        Assert.Equal(10f, _base.LocalPosition.X, 4);

        // "close" leads nowhere from "open": it stays latched, and the ended state reads as not ended.
        _animator.SetTrigger("close");
        Frames(5);
        Assert.True(_animator.IsInState("open"));
        Assert.True(_animator.HasPendingTrigger);
        Assert.False(_animator.IsEnded());

        // "loop" is the way out of "open". The latched "close" waits through that frame and is
        // used up in the next, since one transition is taken per frame.
        _animator.SetTrigger("loop");
        Frames(1);
        Assert.True(_animator.IsInState("loop"));
        Frames(1);
        Assert.True(_animator.IsInState("close"));
        Assert.False(_animator.HasPendingTrigger);
        // The frame that entered "close" was its first, so five more complete its six and bring X
        // back to 0.
        Frames(5);
        Assert.True(_animator.IsEnded());
        Assert.Equal(0f, _base.LocalPosition.X, 4);
    }

    [Fact]
    public void A_held_state_keeps_its_last_pose_while_its_time_grows_on()
    {
        _animator.SetTrigger("open");
        Frames(30);

        Assert.True(_animator.IsInState("open"));
        // Thirty frames over a ten-frame clip give 3: the time is not clamped, while the pose
        // stays at the clip's last value.
        Assert.Equal(3f, _animator.GetNormalizedTime(), 3);
        Assert.Equal(10f, _base.LocalPosition.X, 4);
        Assert.True(_animator.IsEnded());
    }

    [Fact]
    public void Open_restarts_from_any_state_including_itself()
    {
        _animator.SetTrigger("open");
        Frames(5);
        // Half of the clip has played by now; a restart shows as 0.1 afterwards, where playing on
        // would give 0.6.
        _animator.SetTrigger("open");
        Frames(1);
        Assert.True(_animator.IsInState("open"));
        Assert.Equal(0.1f, _animator.GetNormalizedTime(), 4);

        _animator.SetTrigger("loop");
        Frames(3);
        _animator.SetTrigger("open");
        Frames(1);
        Assert.Equal("open", _animator.GetCurrentStateName());
        // X is 1 after the first frame of "open", although "loop" had moved it beyond 10: the clip
        // sets the position and does not add to it.
        Assert.Equal(1f, _base.LocalPosition.X, 4);
    }

    [Fact]
    public void An_unknown_trigger_changes_nothing_and_is_logged_once()
    {
        using var warnings = new WarningLog();
        Frames(1);
        _animator.SetTrigger("nope");
        // Setting by id must share the record of what was already reported, so the three calls
        // leave one warning between them.
        _animator.SetTrigger(Animator.ParameterId("nope"));
        _animator.SetTrigger("nope");
        Frames(3);

        Assert.Equal(1, warnings.Count("'nope'"));
        Assert.True(_animator.IsInState("idle"));
        Assert.False(_animator.HasPendingTrigger);
        Assert.True(_animator.IsEnded());
    }

    [Fact]
    public void A_trigger_set_while_hidden_is_latched_and_a_shown_panel_starts_from_its_default_state()
    {
        _animator.SetTrigger("open");
        Frames(20);
        _panel.SetActive(false);
        _animator.SetTrigger(Animator.ParameterId("open"));
        // Frames pass while the panel is hidden, but the trigger is neither used nor lost.
        Frames(5);
        Assert.True(_animator.HasPendingTrigger);

        _panel.SetActive(true);
        // In its first frame shown, the animator leaves the default state by the latched trigger.
        // Had it kept its old place, the time would be 2 or more, not 0.1.
        Frames(1);
        Assert.True(_animator.IsInState("open"));
        Assert.Equal(0.1f, _animator.GetNormalizedTime(), 4);
        Assert.False(_animator.IsEnded());
    }

    [Fact]
    public void Only_an_on_end_transition_moves_on_by_itself()
    {
        _animator.SetTrigger("flash");
        // The fourth frame reaches the end of "flash" and is still in it; the transition is taken
        // on the fifth.
        Frames(4);
        Assert.True(_animator.IsInState("flash"));
        Frames(1);
        Assert.True(_animator.IsInState("idle"));
    }

    [Fact]
    public void Values_other_than_triggers_stay_set_and_steer_transitions()
    {
        // The condition asks for exactly 2, so a value of 1 moves nothing.
        _animator.SetInteger("mode", 1);
        Frames(2);
        Assert.True(_animator.IsInState("idle"));
        _animator.SetInteger(Animator.ParameterId("mode"), 2);
        Frames(1);
        Assert.True(_animator.IsInState("two"));
        // A trigger would have been used up by the transition; an integer keeps its value.
        Assert.Equal(2, _animator.GetInteger("mode"));
    }

    [Fact]
    public void Unscaled_time_is_a_switch()
    {
        GameTime.Scale = 0f;
        _animator.SetTrigger("open");
        Frames(5);
        // Stopped time does not hold back the transition, only the progress within the new state.
        Assert.True(_animator.IsInState("open"));
        Assert.Equal(0f, _animator.GetNormalizedTime());

        _animator.UnscaledTime = true;
        Frames(5);
        // Five unscaled frames out of ten give 0.5, so the five frames at scale 0 added nothing.
        Assert.Equal(0.5f, _animator.GetNormalizedTime(), 4);
    }

    /// <summary>
    /// The lower layer leaves the scale at 1 and the upper asks for 2, so the result is 1 + weight:
    /// a weight of 0.5 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1f, 2f)]
    public void A_layer_blends_over_those_before_it_by_its_weight(float weight, float expectedScale)
    {
        var grow = new AnimationClip("grow");
        grow.Track("base", ClipChannel.Scale).X = Curve.Constant(2f);
        var controller = new AnimatorController("st");
        controller.Layer("base").State("still", null);
        // Built with weight 0, so what shows comes from the SetLayerWeight call below.
        controller.Layer("st", weight: 0f).State("grow", grow);
        _animator.Controller = controller;

        int st = _animator.GetLayerIndex("st");
        // Layers are numbered from 0 in the order they were added.
        Assert.Equal(1, st);
        _animator.SetLayerWeight(st, weight);
        Frames(1);

        Assert.Equal(expectedScale, _base.LocalScale.X, 4);
        // The clip has a curve for X alone; Y must keep its own value at every weight.
        Assert.Equal(1f, _base.LocalScale.Y, 4);
    }
}
