/*
 * Checks services of the game manager that need no mission: the score cache, button glyphs,
 * pausing and the post effects tied to a status. The constructor boots a session to the title, and
 * xUnit builds a new instance for each test case, so each starts from its own session. Status
 * changes are requested through SetGameStatus and checked after frames have run.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Flow;

public sealed class ManagerServicesTests : FlowTest
{
    private readonly GameSession _session;

    public ManagerServicesTests() => _session = BootToTitle();

    private static CGameManager Manager => CGameManager.Instance!;

    private static int Val(CGameManager.eVAL slot) => CGameManager.GameData.GetVal(slot);

    /// <summary>
    /// The 400 does not beat the stored 500 and takes a second slot. The 900 then overwrites the
    /// 500 in slot 0, leaving 900 and 400. Two more entries fill the cache, and a fifth is refused
    /// with false while the count stays at its limit.
    /// </summary>
    [Fact]
    public void The_score_cache_replaces_a_lower_score_appends_a_higher_one_and_holds_four()
    {
        Assert.True(Manager.SetScore(2, 1, 500));
        Assert.True(Manager.SetScore(2, 1, 400));
        Assert.Equal(2, Val(CGameManager.eVAL.SCORE_NUM));
        Assert.True(Manager.SetScore(2, 1, 900));
        Assert.Equal((900, 400), (Val(CGameManager.eVAL.SCORE_0), Val(CGameManager.eVAL.SCORE_0 + 1)));

        Assert.True(Manager.SetScore(3, 0, 1));
        Assert.True(Manager.SetScore(4, 0, 1));
        Assert.False(Manager.SetScore(5, 0, 1));
        Assert.Equal(CGameManager.SCORECACHEMAX, Val(CGameManager.eVAL.SCORE_NUM));
        Assert.Equal(1, Val(CGameManager.eVAL.SCORETIME));

        // Outside the title the timer runs out and starts a flush; the stand-in service is not available, so the cache goes.
        Manager.SetGameStatus(CGameManager.eGAMESTATUS.BASEMENU);
        _session.Frames(5);
        Assert.Equal(0, Val(CGameManager.eVAL.SCORE_NUM));
        Assert.False(Manager.IsFlushScoreUpdate());
        Warnings.Clear();
    }

    /// <summary>
    /// Type 0 changes E010 but keeps E011, type 1 changes E011, and -1 leaves the glyph alone. The
    /// letters around it show that ordinary text passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, '\uE010', '\uE021')]
    [InlineData(0, '\uE011', '\uE011')]
    [InlineData(1, '\uE011', '\uE000')]
    [InlineData(-1, '\uE000', '\uE000')]
    public void Button_glyphs_swap_into_the_set_in_use(int type, char glyph, char expected)
    {
        Manager.m_StringButtonType = type;

        Assert.Equal("A" + expected + "B", Manager._ConvertStringParam("A" + glyph + "B"));
    }

    /// <summary>
    /// Asking for the title again is enough to end the pause, which is checked after one frame.
    /// </summary>
    [Fact]
    public void A_pause_stops_time_and_any_status_change_ends_it()
    {
        CGameManager.SetPause(true);
        Assert.True(CGameManager.TstPause() && CGameManager.TstPauseReal());

        Manager.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
        _session.Frame();

        Assert.False(CGameManager.TstPause() || CGameManager.TstPauseReal());
    }

    /// <summary>The camera that the game's post effects act on, with bloom and tilt-shift switched on.</summary>
    private static CCamera FilteredCamera()
    {
        // Uses the camera already in the world if there is one, and otherwise builds a tagged one.
        // Filters are added only where missing, then switched on, so finding one off later means
        // the status change did it.
        if (CCamera.GetCamera() is not { } camera)
        {
            var eye = new GameObject("eye") { Tag = "MainCamera" };
            eye.AddComponent<Camera>();
            camera = eye.AddComponent<CCamera>();
        }

        (camera.GetComponent<BloomFilter>() ?? camera.GameObject.AddComponent<BloomFilter>()).Enabled = true;
        (camera.GetComponent<TiltShiftFilter>() ?? camera.GameObject.AddComponent<TiltShiftFilter>()).Enabled = true;
        return camera;
    }

    /// <summary>
    /// Bloom survives only when a mission starts with post effects allowed. Tilt-shift ends up off
    /// in all three cases.
    /// </summary>
    [Theory]
    [InlineData(CGameManager.eGAMESTATUS.DEBUG, true, false)]
    [InlineData(CGameManager.eGAMESTATUS.GAME, false, false)]
    [InlineData(CGameManager.eGAMESTATUS.GAME, true, true)]
    public void Entering_the_debug_status_or_a_mission_sets_the_post_effects(CGameManager.eGAMESTATUS status, bool postEffect, bool bloomAfter)
    {
        CCamera camera = FilteredCamera();
        // Starting from OFF makes GAMEPAD a sign that the debug status set it.
        CVirtualJoystick.GetInstance()!.SetType(CVirtualJoystick.eTYPE.OFF);
        Manager.m_bPostEffect = postEffect;

        Manager.SetGameStatus(status);
        _session.Frame();

        Assert.Equal((status, bloomAfter, false), (Manager.m_GameStatus, camera.GetComponent<BloomFilter>()!.Enabled, camera.GetComponent<TiltShiftFilter>()!.Enabled));
        Assert.Equal(status == CGameManager.eGAMESTATUS.DEBUG, CVirtualJoystick.GetInstance()!.m_Type == CVirtualJoystick.eTYPE.GAMEPAD);
        Warnings.Clear();
    }

    public override void Dispose()
    {
        // The session ends before the base class cleans up what it ran on.
        _session.Dispose();
        base.Dispose();
    }
}
