using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>
/// The screens and marks drawn with figures of the first kind, each played to its end on the real content: the staff
/// roll, the coming-soon screen, the recording mark, the ending title and the speaker's name plate.
/// </summary>
public sealed class ClosingScreenTests : FlowTest
{
    private static readonly string[] LanguageCodes = ["sp", "de", "fr"];

    private readonly GameSession _session;

    public ClosingScreenTests() => _session = BootToTitle();

    private static CGameManager Game => CGameManager.GetInstance()!;

    /// <summary>Where a node of the figure stands on the screen, as the 2D overlay camera sees it.</summary>
    private Vector3 OnScreen(CMotGfx figure, string node)
    {
        Camera overlay = _session.World.FindObject("Camera2D")!.GetComponent<Camera>()!;
        return overlay.WorldToScreenPoint(figure.GetNodePos(node));
    }

    private static void AssertOnScreen(Vector3 screen)
    {
        Assert.InRange(screen.X, 0f, 1280f);
        Assert.InRange(screen.Y, 0f, 720f);
    }

    private CMotGfx EnterStaffRoll()
    {
        Game.m_NextGameStatus = CGameManager.eGAMESTATUS.ENDING;
        CMotGfx? credits = null;
        RunUntil(_session, () => (credits = _session.World.FindObject(CStaffRoll.SceneName)?.Transform.Find("credit")?.GameObject.GetComponent<CMotGfx>()) is { } c
            && c.GetPlayAnimName(0) == "credit_staff", 120);
        return credits!;
    }

    /// <summary>Gives the ending track a known length, in seconds of silence.</summary>
    private static void EndingTrackOf(float seconds)
    {
        const int rate = 8000;
        int frames = (int)(seconds * rate);
        CSoundManager.GetInstance()!.m_BgmClip[(int)CSoundManager.eBGM.ENDING] = new AudioClip("ending", frames, 1, rate, () => new float[frames]);
    }

    [Theory]
    [InlineData(5f, 1200)]
    [InlineData(25f, 1500)]
    public void The_staff_roll_rests_on_its_thanks_until_both_it_and_the_music_have_ended(float trackSeconds, int requestedAt)
    {
        EndingTrackOf(trackSeconds);
        CMotGfx credits = EnterStaffRoll();
        Assert.True(OnScreen(credits, "title").Y < 0f, "the roll starts below the screen");

        int frames = RunUntil(_session, () => credits.IsAnimEnd(0), 1500);

        // Twenty seconds of credits, which end on the thanks near the middle of the screen.
        Assert.InRange(frames, 1190, 1210);
        Vector3 thanks = OnScreen(credits, "thankyou");
        Assert.InRange(thanks.Y, 300f, 500f);
        Assert.Equal(640f, thanks.X, 1f);
        Assert.True(OnScreen(credits, "title").Y > 720f, "the title has risen off the top");

        // A longer track holds the last frame until it ends; only then is the closing cut-scene asked for.
        frames += RunUntil(_session, () => Game.m_NextGameStatus == CGameManager.eGAMESTATUS.DEMO, 600);
        Assert.InRange(frames, requestedAt - 10, requestedAt + 10);
        Assert.False(CSoundManager.IsPlayBGM(CSoundManager.eBGMCHANNEL.BGM_0));
        Assert.Equal(1037, Game.m_ReqDemoNo);
        Assert.Equal(thanks, OnScreen(credits, "thankyou"));
    }

    [Theory]
    [InlineData(CConfigData.eLANGUAGE.US, null)]
    [InlineData(CConfigData.eLANGUAGE.SPANISH, "sp")]
    [InlineData(CConfigData.eLANGUAGE.GERMAN, "de")]
    [InlineData(CConfigData.eLANGUAGE.FRENCH, "fr")]
    public void The_staff_roll_thanks_in_the_players_language_only(CConfigData.eLANGUAGE language, string? shown)
    {
        CGameManager.ConfigData.m_Language = language;
        CMotGfx credits = EnterStaffRoll();

        foreach (string code in LanguageCodes)
        {
            foreach (string node in new[] { "thankyou_" + code, "sptanks_" + code, "sptanks_" + code + "_1" })
            {
                Assert.Equal(code == shown, credits.GetNodeFromName(node)!.m_bVisibility);
            }
        }

        Assert.True(credits.GetNodeFromName("thankyou")!.m_bVisibility);
    }

    [Fact]
    public void The_coming_soon_screen_plays_once_at_its_own_pace_then_asks_for_the_title()
    {
        CSceneLoader.LoadLevelAdditiveAsync(CComingSoom.SceneName);
        CMotGfx? figure = null;
        RunUntil(_session, () => (figure = _session.World.FindObject(CComingSoom.SceneName)?.GetComponent<CMotGfx>()) is { } f && f.GetPlayAnimName(0) == "coming_open", 120);

        RunUntil(_session, () => figure!.GetAnimationTime(0) >= 150f, 400);
        Assert.Equal(1f, figure!.GetNodeFromName("coming_title")!.m_Color.A, 3);
        AssertOnScreen(OnScreen(figure, "coming_title"));

        // Stepped by the screen alone: once a frame, so that the rest of the animation takes as many frames.
        int frames = RunUntil(_session, () => Game.m_NextGameStatus == CGameManager.eGAMESTATUS.TITLE, 400);
        Assert.InRange(frames, figure.GetCurrentAnimationMaxTime(0) - 150f - 3f, figure.GetCurrentAnimationMaxTime(0) - 150f + 3f);
        Assert.True(figure.IsAnimEnd(0));
        Assert.Equal(0f, figure.GetNodeFromName("coming_title")!.m_Color.A, 3);
    }

    private CMotGfx Copy(string template)
    {
        GameObject copy = _session.World.Instantiate(_session.World.Scenes.GetTemplate(template)!);
        copy.SetActive(true);
        return copy.GetComponent<CMotGfx>()!;
    }

    [Fact]
    public void The_recording_mark_blinks_by_itself_in_the_corner()
    {
        CMotGfx mark = Copy("demo/recmark");
        _session.Frame();
        Assert.Equal("rec_loop", mark.GetPlayAnimName(0));

        var lit = new List<float>();
        for (int i = 0; i < 130; i++)
        {
            _session.Frame();
            lit.Add(mark.GetNodeFromName("rec_dot")!.m_Color.A);
        }

        // Drawn by the manager as a mesh, it works out its own matrices and loops each second: lit, dark, lit again.
        Assert.True(mark.m_bMeshRender && mark.m_bManagerDraw);
        Assert.False(mark.IsAnimEnd(0));
        Assert.Equal(1f, lit[20], 3);
        Assert.True(lit[48] < 0.2f, "dark at " + lit[48]);
        Assert.Equal(1f, lit[80], 3);
        Assert.True(lit[108] < 0.2f, "dark again at " + lit[108]);
        Vector3 dot = OnScreen(mark, "rec_dot");
        Assert.Equal(84f, dot.X, 1f);
        Assert.Equal(720f - 84f, dot.Y, 1f);
    }

    [Theory]
    [InlineData(CConfigData.eLANGUAGE.US, "demo12_theend")]
    [InlineData(CConfigData.eLANGUAGE.JP, "demo12_theend")]
    [InlineData(CConfigData.eLANGUAGE.GERMAN, "demo12_theend_gm")]
    [InlineData(CConfigData.eLANGUAGE.FRENCH, "demo12_theend_fr")]
    [InlineData(CConfigData.eLANGUAGE.SPANISH, "demo12_theend_fr")]
    public void The_ending_title_shows_one_node_for_the_language_and_fades_it_up(CConfigData.eLANGUAGE language, string shown)
    {
        CGameManager.ConfigData.m_Language = language;
        CMotGfx title = Copy("demo/ending_title");
        title.SetMeshRender(true);
        _session.Frame();
        Assert.True(title.Play("theend_open", 0f, false));

        RunUntil(_session, () => title.IsAnimEnd(0), 120);

        foreach (string node in new[] { "demo12_theend", "demo12_theend_gm", "demo12_theend_fr" })
        {
            Assert.Equal(node == shown, title.GetNodeFromName(node)!.m_bVisibility);
        }

        Assert.Equal(1f, title.GetNodeFromName(shown)!.m_Color.A, 3);
        AssertOnScreen(OnScreen(title, shown));
    }

    [Fact]
    public void The_name_plate_opens_holds_three_seconds_and_closes_and_a_second_open_restarts_it()
    {
        CMotGfx figure = Copy("demo/nameplate");
        var plate = figure.GameObject.AddComponent<CDemoNamePlate>();
        _session.Frame();
        Assert.False(plate.Enabled);

        CDemoNamePlate.Open((int)CDemoNamePlate.eTYPE.COMMANDER);
        Assert.Equal("Reyes", figure.m_FontNodeOptionList[0].m_String);
        RunUntil(_session, () => plate.m_Step == CDemoNamePlate.eSTEP.MAIN, 30);
        _session.Frames(60);

        CDemoNamePlate.Open((int)CDemoNamePlate.eTYPE.DOCTOR);
        Assert.Equal("Okafor", figure.m_FontNodeOptionList[0].m_String);
        Assert.Equal("name_open", figure.GetPlayAnimName(0));

        int frames = RunUntil(_session, () => plate.m_Step == CDemoNamePlate.eSTEP.NONE, 300);

        // Twelve frames of opening, three seconds held, ten frames of closing; then the plate and its figure are off.
        Assert.InRange(frames, 200, 206);
        Assert.False(plate.Enabled);
        Assert.False(figure.Enabled);
    }

    public override void Dispose()
    {
        _session.Dispose();
        base.Dispose();
    }
}
