/*
 * Runs short event scripts against figures cloned into a booted title session and checks what the
 * commands do to them. Each test assembles its script text, hands the script its figures, calls
 * StartScript and then UpdateScript, which returns -1 once the script has run out. The figures
 * have their own updating switched off, so a test that needs animation to advance calls
 * UpdateFrame itself beside each session frame.
 */
using Quellbrin.Content;
using Quellbrin.Content.Scripts;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>The script's figure commands: the cut-scene's main figure and the speaker portraits.</summary>
public sealed class DemoFigureTests : FlowTest
{
    private readonly GameSession _session;

    public DemoFigureTests() => _session = BootToTitle();

    private CMotGfx Figure(string name)
    {
        GameObject copy = _session.World.Instantiate(_session.World.Scenes.GetTemplate("demo/nameplate")!);
        copy.Name = name;
        copy.SetActive(true);
        CMotGfx figure = copy.GetComponent<CMotGfx>()!;
        figure.m_bUpdate = false;
        return figure;
    }

    [Fact]
    public void The_main_figure_plays_and_the_script_waits_for_its_track_to_end()
    {
        CEventScripte script = AssembledScript.Load("play_mot_gfx \"name_open\" 0 off\nwait_mot_gfx\n");
        CMotGfx main = Figure("main");
        script.SetCurrentMotGfx(main);
        script.StartScript();

        int frames = 0;
        // The cap of 60 turns a wait that never ends into a failed range check instead of a hang.
        while (script.UpdateScript() != -1 && frames < 60)
        {
            main.UpdateFrame();
            _session.Frame();
            frames++;
        }

        // The opening runs 12 frames.
        Assert.InRange(frames, 11, 14);
        Assert.True(main.IsAnimEnd(0));
    }

    [Fact]
    public void Only_the_portrait_named_for_the_index_shows_and_minus_one_shows_none()
    {
        CEventScripte script = AssembledScript.Load("set_current_adv_chara 2\nplay_adv_chara \"name_open\" 0 off\n");
        CMotGfx first = Figure("portrait_advchara001"), second = Figure("portrait_advchara002");
        // Both start hidden, so a visible second portrait can only be the script's doing.
        first.m_bDraw = second.m_bDraw = false;
        script.AddAdvChara(first);
        script.AddAdvChara(second);
        script.StartScript();

        // Neither command waits, so a single update reaches the end of the script.
        Assert.Equal(-1, script.UpdateScript());
        Assert.Same(second, script.GetCurrentAdvChara());
        Assert.True(second.m_bDraw);
        Assert.False(first.m_bDraw);
        Assert.False(second.IsAnimEnd(0));

        // A name that matches none leaves the hidden portrait current.
        script.SetCurrentAdvChara(7);
        Assert.Same(second, script.GetCurrentAdvChara());
        Assert.False(second.m_bDraw);
        // Unlike an unmatched index, -1 also drops the current portrait.
        script.SetCurrentAdvChara(-1);
        Assert.Null(script.GetCurrentAdvChara());
    }

    [Theory]
    [InlineData("demo/advchara001", 1)]
    [InlineData("demo/advchara002", 2)]
    [InlineData("demo/advchara003", 3)]
    public void Each_speaker_portrait_is_found_by_its_index_and_talks_with_a_six_point_mouth(string template, int index)
    {
        CEventScripte script = AssembledScript.Load($"set_current_adv_chara {index}\nplay_adv_chara \"talk\" 0 on\n");
        GameObject copy = _session.World.Instantiate(_session.World.Scenes.GetTemplate(template)!);
        copy.Name = template;
        copy.SetActive(true);
        CMotGfx portrait = copy.GetComponent<CMotGfx>()!;
        portrait.m_bUpdate = false;
        // A portrait with another number goes in first, so taking the first entry would fail. The
        // names also differ before the number: index 2 finds "demo/advchara002" here and
        // "portrait_advchara002" in the test above.
        script.AddAdvChara(Figure("portrait_advchara009"));
        script.AddAdvChara(portrait);
        script.StartScript();

        Assert.Equal(-1, script.UpdateScript());
        Assert.Same(portrait, script.GetCurrentAdvChara());
        for (int frame = 0; frame < 200; frame++)
        {
            portrait.UpdateFrame();
            _session.Frame();
        }

        // The talk animation loops and keeps the mouth's 2x1 grid in offsets the cut-scene can move.
        Assert.False(portrait.IsAnimEnd(0));
        // A 2x1 grid has 3 x 2 = 6 corner points; missing offsets give null and fail too.
        Assert.Equal(6, portrait.GetNodeFromName("mouth")!.m_Param.m_VertexParam?.Length);
    }

    /// <summary>
    /// xUnit calls this after each case, theory rows included, so no session carries over.
    /// </summary>
    public override void Dispose()
    {
        _session.Dispose();
        base.Dispose();
    }
}
