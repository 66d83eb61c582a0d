/*
 * Drives the mission failed screen from its opening to the game status it hands over to. A test
 * first sets the mission, its table row and the tutorial flags, because the screen's course
 * depends on them, and then calls Open. Tap stands in for the player's touch, AnswerOk for the
 * dialog's button, and Until steps the world to a condition. The result is read from the manager's
 * m_NextGameStatus, the flags in GameData and the screen's own step.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Hud;

/// <summary>The failed screen's scene over the common dialog of ind_common, with a game manager to hand over to.</summary>
public sealed class MissionFaildTests : HudTest
{
    private readonly CGameManager _game;
    private readonly CSceneManager _scene;
    private readonly CInputManager _input;

    public MissionFaildTests()
    {
        _game = AddTablelessGameManager();
        _game.IsLobbyStartMode = false;
        new GameObject("Fade").AddComponent<CFade>();
        LoadHudScene();
        _scene = CSceneManager.TryGetInstance() ?? new GameObject("SceneManager").AddComponent<CSceneManager>();
        _input = CInputManager.TryGetInstance() ?? new GameObject("InputManager").AddComponent<CInputManager>();
        // Disabled so that the pad state Tap writes by hand stands for the frame that reads it.
        _input.Enabled = false;
    }

    private static CGIndCommonDialog Dialog => CGIndCommonDialog.Instance!;

    private CMissionFaild Open()
    {
        World.Scenes.LoadAdditive(CMissionFaild.SceneName);
        // SceneName names both the scene and its object. The pattern is false while either the
        // object or its component is missing, so the wait covers loading too.
        Until(() => World.FindObject(CMissionFaild.SceneName)?.GetComponent<CMissionFaild>() is { Step: CMissionFaild.eSTEP.MAIN });
        return World.FindObject(CMissionFaild.SceneName)!.GetComponent<CMissionFaild>()!;
    }

    /// <summary>
    /// The trigger is set for a single frame and then cleared; left set, it would count as a
    /// further tap in later frames.
    /// </summary>
    private void Tap()
    {
        _input.m_Pad.trigger = ePAD.TOUCH;
        Frames(1);
        _input.m_Pad.trigger = 0;
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frame, and
    /// once more at the end, so one met on the last frame counts. It is evaluated repeatedly and
    /// must have no side effects.
    /// </summary>
    private void Until(Func<bool> done, int frames = 200)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            Frames(1);
        }

        Assert.True(done());
    }

    private void AnswerOk()
    {
        Until(() => Dialog.Step == CGIndCommonDialog.eSTEP.MAIN);
        Dialog.OnClickButton_Ok();
    }

    [Fact]
    public void A_first_counter_attack_failure_gives_both_tips_before_a_tap_leaves_and_later_failures_give_none()
    {
        _scene.m_MissionId = 5;
        // The table is indexed by row, not by mission id, hence GetIdxFromId.
        CGameManager.MissionParam.m_Param[CGameManager.MissionParam.GetIdxFromId(5)].m_CounterAttackCount = 2;
        CMissionFaild screen = Open();
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_RLT_MISSION_FAILED), screen.TitleText!.Value);

        Tap();
        Until(() => CGIndCommonDialog.IsRuning());
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_MISSIONFAILED_1));
        Assert.False(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_MISSIONFAILED_2));
        // The second tip opens as soon as the first has closed.
        AnswerOk();
        // Waits on the flag and not on IsRuning, which could still be true for the first tip.
        Until(() => CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_MISSIONFAILED_2));
        AnswerOk();
        Until(() => !CGIndCommonDialog.IsRuning());
        Frames(5);
        // Closing the tips does not leave the screen; that takes a fresh tap.
        Assert.Equal(CMissionFaild.eSTEP.MAIN, screen.Step);

        Tap();
        Until(() => _game.m_NextGameStatus == CGameManager.eGAMESTATUS.BASEMENU);
        Assert.Equal(CGameData.eBASEMENUSTEP.START, CGameManager.GameData.m_BaseMenuStep);

        // Both tips are spent: the next failure leaves at the first tap.
        _game.m_NextGameStatus = CGameManager.eGAMESTATUS.NONE;
        // The old screen has to be gone before Open looks for the new one by the same name. The
        // status cleared above keeps the last wait from being met by the first exit.
        World.FindObject(CMissionFaild.SceneName)!.Destroy();
        Frames(1);
        CMissionFaild again = Open();
        Frames(5);
        Assert.False(CGIndCommonDialog.IsRuning());
        Tap();
        Until(() => _game.m_NextGameStatus == CGameManager.eGAMESTATUS.BASEMENU);
        Assert.Equal(CMissionFaild.eSTEP.EXIT, again.Step);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, -1)]
    public void Early_missions_and_rows_outside_the_counter_attack_give_no_tip(int mission, int counterAttack)
    {
        // Each row breaks one condition: mission 2 is too early despite its count, and mission 5
        // has the count -1.
        _scene.m_MissionId = mission;
        CGameManager.MissionParam.m_Param[CGameManager.MissionParam.GetIdxFromId(mission)].m_CounterAttackCount = counterAttack;
        Open();
        Frames(5);

        Assert.False(CGIndCommonDialog.IsRuning());
        Tap();
        Until(() => _game.m_NextGameStatus == CGameManager.eGAMESTATUS.BASEMENU);
        Assert.False(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_MISSIONFAILED_1));
    }

    [Fact]
    public void Waiting_for_the_tap_after_the_tips_allocates_nothing()
    {
        _scene.m_MissionId = 5;
        CGameManager.MissionParam.m_Param[CGameManager.MissionParam.GetIdxFromId(5)].m_CounterAttackCount = 2;
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_MISSIONFAILED_1, true);
        CGameManager.GameData.SetFlag(CGameManager.eFLAG.TUTORIAL_MISSIONFAILED_2, true);
        CMissionFaild screen = Open();
        // Lets one-time work finish before the measurement begins.
        Frames(30);

        // Counts the whole world's frames on this thread, not just the screen's own work. The
        // asserts come after the second reading, so what they allocate is left out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(CMissionFaild.eSTEP.MAIN, screen.Step);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_tutorial_offers_a_retry_and_declining_returns_to_the_title()
    {
        _scene.m_MissionId = 1;
        _scene.m_bNotRetire = true;
        Open();

        // In this case the dialog opens by itself, without a tap.
        Until(() => Dialog.Step == CGIndCommonDialog.eSTEP.MAIN);
        Dialog.OnClickButton_No();
        Until(() => _game.m_NextGameStatus == CGameManager.eGAMESTATUS.TITLE);
    }

    [Theory]
    [InlineData(2, "field_001_005", 2, true)]
    [InlineData(3, "field_001_005", 2, false)]
    [InlineData(2, "", 2, false)]
    [InlineData(2, "field_001_005", 0, false)]
    public void The_screen_says_the_place_is_kept_exactly_when_mission_select_will_offer_to_resume(int saved, string field, int events, bool kept)
    {
        // The first row is the one that is kept; each other row changes one value of it: another
        // mission, no field name, or no played events.
        var record = new CField.SaveData();
        record.Init();
        record.MissionId = saved;
        record.CurrentFieldName = field;
        for (int i = 0; i < events; i++)
        {
            record.PlayedField.Add("ev_" + i);
        }

        // Written before the screen opens, so that the record is there for it to find.
        CMissionSelectMenu.WriteContinueFile(record);
        _scene.m_MissionId = 2;

        CMissionFaild screen = Open();

        Assert.Equal(kept, screen.KeptText!.GameObject.ActiveSelf);
        Assert.Equal(kept ? CStringParam.Text(CStringParam.eSTRING.MISSIONFAILD_PLACE_KEPT) : "", screen.KeptText.Value);
    }
}
