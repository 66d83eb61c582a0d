/*
 * Assembles short event scripts from text and drives them by hand, checking waits, skips, taps,
 * flag ends, failing commands and refused assets; the last tests set screen fades, once through a
 * script and otherwise directly on CFade. Run loads and starts a script without updating it, so
 * each test decides which frame does what. Commands show their effect through flags in the static
 * CGameManager.GameData, which the constructor renews before each test. UpdateScript returns -1
 * once the script has ended, and the tests see 3 while a command holds it.
 */
using Quellbrin.Content;
using Quellbrin.Content.Scripts;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Scripts assembled from text and run on a bare world, frame by frame.</summary>
public sealed class ScriptTests : FlowTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own world,
    /// started from the same seed.
    /// </summary>
    private readonly World _world = new(seed: 1);

    public ScriptTests() => CGameManager.GameData = new CGameData();

    private static CEventScripte Run(string text)
    {
        CEventScripte script = AssembledScript.Load(text);
        script.StartScript();
        return script;
    }

    /// <summary>Frames until the script ends, each with one update; fails past the limit.</summary>
    private int FramesToEnd(CEventScripte script, int limit = 1000)
    {
        // The count starts at 1 and includes the frame whose update returns -1, so a script that
        // ends on its first update gives 1.
        for (int frames = 1; frames <= limit; frames++)
        {
            _world.Frame();
            if (script.UpdateScript() == -1)
            {
                return frames;
            }
        }

        // Assert.Fail throws, so the return after it is never reached.
        Assert.Fail("the script did not end");
        return limit;
    }

    private static bool Flag(CGameManager.eFLAG flag) => CGameManager.GameData.GetFlag(flag);

    [Fact]
    public void Waits_run_at_double_speed_and_one_ended_early_leaves_its_rest_to_the_next()
    {
        // One second loads a count of 120. The first frame loads it and the next 60 take 2 each,
        // which makes 61.
        Assert.Equal(61, FramesToEnd(Run("wait 1s\n")));

        // The count is met on the second frame, leaving 240 - 2 of the time-out; the wait that follows counts that
        // down in the same frame instead of loading its own 1200.
        CEventScripte script = Run("chara_num_wait_or_time_out 5 2s\nwait 10s\n");
        _world.Frame();
        script.UpdateScript();
        _world.Frame();
        Assert.Equal(3, script.UpdateScript());
        Assert.Equal(236f, script.m_Wait);
        // The 236 left goes down by 2 a frame, and the script ends in the same frame that reaches
        // zero: 236 / 2 = 118.
        Assert.Equal(118, FramesToEnd(script));
    }

    [Fact]
    public void A_skip_pass_runs_past_waits_and_stops_at_the_hold_point()
    {
        // The two flags bracket the place where the pass stops: SSENEMY_ON lies just behind the
        // ten-second wait, TUTORIAL_OFF behind both the flag wait and the message.
        CEventScripte script = Run("wait 10s\nset_flag SSENEMY_ON on\nwait_flag F0002 on\nmsg\nset_flag TUTORIAL_OFF on\n");

        script.Skip();

        Assert.True(Flag(CGameManager.eFLAG.SSENEMY_ON));
        Assert.False(Flag(CGameManager.eFLAG.TUTORIAL_OFF));
        Assert.True(script.IsActive());
        script.UpdateScript();
        Assert.True(script.IsActive());
    }

    [Fact]
    public void A_tap_moves_only_past_a_one_word_hold_and_never_restarts_an_ended_script()
    {
        CEventScripte script = Run("msg\nset_flag SSENEMY_ON on\nwait 1s\nset_flag TUTORIAL_OFF on\n");
        script.UpdateScript();
        Assert.True(script.m_bCmdExecuting);

        // The tap itself runs the script on: the flag behind the message is set with no
        // UpdateScript between.
        script.Next();
        Assert.True(Flag(CGameManager.eFLAG.SSENEMY_ON));
        Assert.False(script.m_bCmdExecuting);

        // Holding on the three-word wait, a tap would run the wait's argument as an opcode: it is ignored.
        script.UpdateScript();
        int pc = script.m_Pc;
        script.Next();
        Assert.Equal(pc, script.m_Pc);

        FramesToEnd(script);
        // Clearing the flag makes a restart visible, since a script run again from the top would
        // set it once more.
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.SSENEMY_ON, false);
        script.Next();
        Assert.False(Flag(CGameManager.eFLAG.SSENEMY_ON));
        Assert.False(script.IsActive());
    }

    [Fact]
    public void The_flag_end_command_ends_the_script_unless_its_flag_is_set()
    {
        // Both runs return -1 on their first update, so only SSENEMY_ON tells an early end from a
        // script that ran through to its last command.
        CEventScripte script = Run("flag_end F0002\nset_flag SSENEMY_ON on\n");
        Assert.Equal(-1, script.UpdateScript());
        Assert.False(Flag(CGameManager.eFLAG.SSENEMY_ON));

        CGameManager.GameData.SetFlag(CGameManager.eFLAG.F0002, true);
        script.StartScript();
        Assert.Equal(-1, script.UpdateScript());
        Assert.True(Flag(CGameManager.eFLAG.SSENEMY_ON));
    }

    [Fact]
    public void A_failing_command_holds_its_script_and_is_logged_once_with_the_script_and_position()
    {
        CEventScripte script = Run("set_flag SSENEMY_ON on\nenemy_analyze \"soldier\"\n");
        // With its strings gone, enemy_analyze cannot look up its argument. The set_flag before it
        // fills words 0 to 2 with its opcode and two arguments, so the failure is reported at word
        // 3.
        script.m_StringList.Clear();

        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(3, script.UpdateScript());
        }

        Assert.Contains("test fails at word 3", Assert.Single(TakeErrors()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_short_or_missing_asset_is_refused_with_a_line_in_the_log()
    {
        var script = new CEventScripte { m_Name = "cut" };
        byte[] bytes = ScriptAssembler.Assemble("wait 1s\n", "test", new ProblemList())!;

        // Each cut asset adds one error, two in all, while the unknown name further down is
        // reported as a warning instead.
        Assert.False(script.LoadTextAsset(bytes[..20]));
        Assert.False(script.LoadTextAsset(bytes[..8]));
        Assert.Equal(2, TakeErrors().Count);

        Assert.False(script.Load("EV_NO_SUCH_SCRIPT"));
        Assert.Contains(Warnings, w => w == "FileLoad EV_NO_SUCH_SCRIPT Not Found");
        Assert.False(script.IsActive());
    }

    [Fact]
    public void A_fade_of_no_length_shows_its_end_colour_at_once()
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var image = new GameObject("fade", canvas.Transform);
        image.AddComponent<Image>();
        image.AddComponent<CFade>();

        // The first four numbers are the starting colour, the next four the end colour and the
        // last the length.
        Run("set_fade NORMAL 0 0 0 0  0 0 0 1  0f\n").UpdateScript();
        _world.Frame();

        Assert.Equal(new Color(0f, 0f, 0f, 1f), CFade.GetColor());
        Assert.True(CFade.IsFadeOut());
        Assert.False(CFade.IsFade());
    }

    [Fact]
    public void A_fade_to_clear_uncovers_the_screen_and_a_pause_holds_a_fade_unless_it_ignores_pauses()
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var holder = new GameObject("fade", canvas.Transform);
        Image image = holder.AddComponent<Image>();
        holder.AddComponent<CFade>();
        var black = new Color(0f, 0f, 0f, 1f);

        // The length counts frames: a fade of 1 is over after a single frame, and one of 10 has
        // covered a tenth of its way.
        CFade.SetFade(CFade.eTYPE.NORMAL, black, new Color(0f, 0f, 0f, 0f), 1f, false);
        Assert.True(CFade.IsFadeOut());
        _world.Frame();
        Assert.False(CFade.IsFade());
        Assert.False(CFade.IsFadeOut());
        Assert.False(image.Enabled);

        // With time stopped, the last argument of SetFade decides: false leaves the alpha at 0
        // after a frame, true lets it reach 1 / 10 = 0.1.
        Quellbrin.Engine.Time.GameTime.Scale = 0f;
        CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), black, 10f, false);
        _world.Frame();
        Assert.Equal(0f, CFade.GetColor().A);
        CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), black, 10f, true);
        _world.Frame();
        Assert.Equal(0.1f, CFade.GetColor().A, 4);
        // The scale is static and would outlive this test, so it is put back to normal speed.
        Quellbrin.Engine.Time.GameTime.Scale = 1f;
    }

    public override void Dispose()
    {
        _world.Dispose();
        base.Dispose();
    }
}
