/*
 * Drives the static mission flow of CSceneManager on a booted game: setting a mission up, entering
 * and leaving its scene, events, tutorial pages, wave rewards and the continue offer after a
 * death. The tests write their starting state straight into the CGameManager and CSceneManager
 * singletons, call an entry point, then read the same singletons back. SetupMission only requests
 * a start, and pop-ups and respawns run as step fields, so tests that need the outcome advance
 * frames through the session or wait with RunUntil. A test that forces m_Step to MAIN sets it back
 * to NONE before it ends.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.TOVRAMINE.NETWORK.ADS;
using Quellbrin.Game.TOVRAMINE.UI;

namespace Quellbrin.Game.Tests.Flow;

/// <summary>Choosing and starting missions on the booted game, with the first row of the authored mission table.</summary>
public sealed class MissionSetupTests : FlowTest
{
    private readonly GameSession _session;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory boots its own
    /// session before its body runs.
    /// </summary>
    public MissionSetupTests() => _session = BootToTitle();

    private static CSceneManager Scene => CSceneManager.Instance!;

    /// <summary>
    /// Read from the table at the time of the call, so a test that changes the first row or
    /// replaces the table changes this answer too.
    /// </summary>
    private static string FirstStartField => CGameManager.MissionParam.GetIdx(0).m_StartField;

    /// <summary>
    /// A null expectation stands for the start field of the row. A saved name is taken only if it
    /// is a known field: "../../outside" and the empty string both fall back to the row's start, so
    /// text from a save never becomes the requested field by itself.
    /// </summary>
    [Theory]
    [InlineData("field_001_002", "field_001_002")]
    [InlineData("../../outside", null)]
    [InlineData("", null)]
    public void A_continue_starts_only_in_a_field_of_the_table_else_in_the_rows_start(string saved, string? expected)
    {
        Scene.IsContinueMode = true;
        CGameManager.GameData.m_fieldData.CurrentFieldName = saved;
        CGameManager.GameData.m_fieldData.PlayedField = ["EV_START_001_001_001"];

        Assert.True(CSceneManager.SetupMission(0, true, true));

        // Only requests are checked here, because no frame has run since the setup: the field to
        // load, the events carried over from the save, a demo number left at -1 and GAME as the
        // next status.
        Assert.Equal(expected ?? FirstStartField, Scene.m_ReqStartFieldName);
        Assert.Equal(["EV_START_001_001_001"], Scene.m_PlayedEventList);
        Assert.Equal(-1, CGameManager.Instance!.m_ReqDemoNo);
        Assert.Equal(CGameManager.eGAMESTATUS.GAME, CGameManager.Instance.m_NextGameStatus);
        Warnings.Clear();
    }

    /// <summary>
    /// The wave number picks the arena, and a null arena means that no tier claims the wave. At
    /// wave 25 both starts go to field_001_100; at wave 320 a fresh start uses the row's
    /// field_001_003 and a resumed one the saved field_001_002.
    /// </summary>
    [Theory]
    [InlineData(0, "field_008_100")]
    [InlineData(25, "field_001_100")]
    [InlineData(79, "field_003_100")]
    [InlineData(180, "field_001_100")]
    [InlineData(320, null)]
    public void The_wave_mission_starts_and_resumes_in_its_tiers_arena(int wave, string? arena)
    {
        CMissionParamData waves = CGameManager.MissionParam.GetIdx(0);
        // The id is what makes a row the wave mission. The row is added at the end of the table,
        // so its index is GetNum() - 1.
        waves.m_Id = CGameManager.SPMISSIONID;
        waves.m_StartField = "field_001_003";
        CGameManager.MissionParam = new CMissionParam { m_Param = [.. CGameManager.MissionParam.m_Param, waves] };
        int idx = CGameManager.MissionParam.GetNum() - 1;
        Scene.m_WaveNo = wave;

        Assert.True(CSceneManager.SetupMission(idx, false, false));
        Assert.Equal(arena ?? "field_001_003", Scene.m_ReqStartFieldName);

        // The saved field differs from every arena and from the row's start, so the second result
        // shows which source won: the arena of the tier goes before the save, and the save goes
        // before the row.
        Scene.IsContinueMode = true;
        CGameManager.GameData.m_fieldData.CurrentFieldName = "field_001_002";
        Assert.True(CSceneManager.SetupMission(idx, false, false));
        Assert.Equal(arena ?? "field_001_002", Scene.m_ReqStartFieldName);
    }

    [Fact]
    public void A_started_mission_loses_its_new_mark_for_good()
    {
        CGameData data = CGameManager.GameData;
        // The mark is set by hand first, so its loss afterwards can only come from SetupMission.
        // The second flag is the lasting record that the mark has been cleared.
        data.SetNewMissionFlag(1, true);

        Assert.True(CSceneManager.SetupMission(1, false, false));

        Assert.False(data.GetNewMissionFlag(1));
        Assert.True(data.GetNewClearMissionFlag(1));
    }

    /// <summary>
    /// The continue mode and field name left by an earlier resume would otherwise decide where the
    /// new game starts, so SetupFirstMission has to switch the mode off as well as request the
    /// first row.
    /// </summary>
    [Fact]
    public void A_new_game_after_a_resumed_mission_starts_in_the_first_field_and_records_its_mission()
    {
        Scene.IsContinueMode = true;
        CGameManager.GameData.m_fieldData.CurrentFieldName = "field_001_002";

        CSceneManager.SetupFirstMission(false);

        Assert.False(Scene.IsContinueMode);
        Assert.Equal(FirstStartField, Scene.m_ReqStartFieldName);
        Assert.Equal(CGameManager.MissionParam.GetIdx(0).m_Id, CGameManager.GameData.m_fieldData.MissionId);
    }

    [Fact]
    public void An_own_pair_of_no_moveset_is_kept_while_the_starting_pair_is_lent_and_every_save_writes_the_own()
    {
        CCharaData chara = CGameManager.CharaData;
        // The starting weapons are put in crosswise, the right one in the left hand and the left
        // one in the right. That pair matches no moveset, which shows as weapon type NONE, and
        // slot 1 is made current so that the change to slot 0 can be seen.
        chara.m_CurrentWeaponSlot = 1;
        CGameManager.EquipParam.Get(CGameData.StartWeaponRId).SetupEquipData(chara.m_WeaponL![0]);
        CGameManager.EquipParam.Get(CGameData.StartWeaponLId).SetupEquipData(chara.m_WeaponR![0]);
        CSceneManager.SetupFirstMission(false);

        CSceneManager.InitScene();
        // m_bBakWeapon tells that the own pair is set aside. While it is true, m_WeaponL and
        // m_WeaponR hold the lent pair, so code that reads them during the mission does not see
        // what the player owns.
        Assert.True(Scene.m_bBakWeapon);
        Assert.Equal(0, chara.m_CurrentWeaponSlot);
        Assert.Equal((CGameData.StartWeaponLId, CGameData.StartWeaponRId), (chara.m_WeaponL[0].m_BaseEquipId, chara.m_WeaponR[0].m_BaseEquipId));
        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, chara.m_EquipWeaponType);

        // A save in the mission, then a quit: the record read back holds the own pair; play goes on with the lent one.
        var saved = new CGameData();
        Assert.True(saved.LoadGameData(CGameManager.GameData.SaveGameData()));
        Assert.Equal((CGameData.StartWeaponRId, CGameData.StartWeaponLId), (saved.m_CharaData.m_WeaponL![0].m_BaseEquipId, saved.m_CharaData.m_WeaponR![0].m_BaseEquipId));
        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.NONE, saved.m_CharaData.m_EquipWeaponType);
        // Writing the save must not swap the live weapons back: the left hand still holds the lent
        // weapon after the record was made.
        Assert.Equal(CGameData.StartWeaponLId, chara.m_WeaponL[0].m_BaseEquipId);

        _session.Frames(5);
        // Leaving the scene ends the loan. The crossed pair returns to both hands, the type goes
        // back to NONE and the flag drops, so the next scene starts from the player's own weapons.
        CSceneManager.TermScene();
        Assert.False(Scene.m_bBakWeapon);
        Assert.Equal((CGameData.StartWeaponRId, CGameData.StartWeaponLId), (chara.m_WeaponL[0].m_BaseEquipId, chara.m_WeaponR[0].m_BaseEquipId));
        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.NONE, chara.m_EquipWeaponType);
        Warnings.Clear();
    }

    /// <summary>
    /// Mission 0 leaves the exceed level at 0 and gives no unit, while mission 1 raises it to 1 and
    /// hands the unit over. The play count is read with argument 0 in both rows and rises by one in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, CSceneManager.ExceedUnitEquipId)]
    public void A_mission_start_counts_the_play_raises_the_exceed_level_and_shows_the_hud_while_the_player_loads(int missionIdx, int exceedLv, int exceedId)
    {
        CGameData data = CGameManager.GameData;
        int played = data.GetMissionPlayNum(0);

        Assert.True(CSceneManager.SetupMission(missionIdx, true, false));
        // SetupMission has only queued the GAME status; these frames let the game manager take it
        // up and enter the scene.
        _session.Frames(5);
        Assert.Equal(CGameManager.eGAMESTATUS.GAME, CGameManager.Instance!.m_GameStatus);

        Assert.Equal(played + 1, data.GetMissionPlayNum(0));
        Assert.Equal(exceedLv, data.m_ExceedLv);
        // A missing unit reads as id 0, so one comparison covers both rows, and the EXCEEDUNIT
        // flag is expected only where the id is not 0.
        Assert.Equal(exceedId, CGameManager.CharaData.m_Exceed?.m_BaseEquipId ?? 0);
        Assert.Equal(exceedId != 0, data.GetFlag(CGameManager.eFLAG.EXCEEDUNIT));
        Assert.True(CGIndPlayerHUD.Instance is { Enabled: true } && CGIndPlayerDying.Instance is { Enabled: true } && CGIndBulletGauge.Instance is { Enabled: true });
        Assert.False(CGIndExtra.IsCondEnable());
        Assert.False(CGIndNowLoading.Instance!.m_bTimeCheck);
        CSceneManager.TermScene();
        Warnings.Clear();
    }

    /// <summary>
    /// With the EXCEEDUNIT flag already set, the level still rises to 1 but no unit is equipped, so
    /// the slot stays at id 0. The flag, not the empty slot, decides whether the unit is handed
    /// over.
    /// </summary>
    [Fact]
    public void The_exceed_unit_is_handed_over_once_and_a_later_raise_keeps_the_players_own()
    {
        CGameData data = CGameManager.GameData;
        data.SetFlag(CGameManager.eFLAG.EXCEEDUNIT, true);

        Assert.True(CSceneManager.SetupMission(1, true, false));
        CSceneManager.InitScene();

        Assert.Equal(1, data.m_ExceedLv);
        Assert.Equal(0, CGameManager.CharaData.m_Exceed?.m_BaseEquipId ?? 0);
        CSceneManager.TermScene();
        Warnings.Clear();
    }

    [Fact]
    public void The_end_of_a_mission_puts_away_what_its_hud_showed()
    {
        CSceneManager.SetupFirstMission(false);
        CSceneManager.InitScene();
        _session.Frames(5);
        CGIndPlayerGauge.Open();
        CGIndInfoMessage.Open("8 credits", 0);
        CGIndNowLoading.SetForceDisp(true);
        _session.Frame();
        // Checked before the scene ends, so that the closed panels below are proved to be the work
        // of TermScene and not panels that never opened.
        Assert.True(CGIndPlayerGauge.Instance is { Enabled: true } && CGIndInfoMessage.IsEnable());

        CSceneManager.TermScene();
        Assert.False(CGIndPlayerGauge.Instance!.Enabled);
        Assert.False(CGIndInfoMessage.IsEnable());
        Assert.False(CGIndNowLoading.m_bForceDisp);
        Warnings.Clear();
    }

    [Fact]
    public void A_row_past_the_table_changes_nothing()
    {
        // Indexes start at 0, so GetNum() is the first one outside the table. The refusal comes
        // back as false and the next status stays NONE, which means no change of mode was
        // requested.
        Assert.False(CSceneManager.SetupMission(CGameManager.MissionParam.GetNum(), true, true));
        Assert.Equal(CGameManager.eGAMESTATUS.NONE, CGameManager.Instance!.m_NextGameStatus);
    }

    [Fact]
    public void An_event_without_its_script_is_logged_and_play_goes_on()
    {
        var root = new Quellbrin.Engine.Scenes.GameObject(CField.RootName);
        // The field lists the event by name although no script can be loaded for it, so the start
        // gets as far as the file and fails there.
        root.AddComponent<CField>().m_EventScripteTbl = ["EV_NO_SUCH_SCRIPT"];
        Scene.m_Step = CSceneManager.eSTEP.MAIN;

        Assert.False(CSceneManager.StartEvent("EV_NO_SUCH_SCRIPT", true));

        // A failed start must leave no trace: play stays in MAIN, and the event is not noted as
        // played, since it never ran.
        Assert.Equal(CSceneManager.eSTEP.MAIN, Scene.m_Step);
        Assert.Empty(Scene.m_PlayedEventList);
        Assert.Contains("FileLoad EV_NO_SUCH_SCRIPT Not Found", Warnings);
        Scene.m_Step = CSceneManager.eSTEP.NONE;
    }

    /// <summary>
    /// A page is named by the string id of its title, and its body is the next id: 328 goes with
    /// 329, 334 with 335. Game time stands at scale 0 while the pop-up is up and must be back at 1
    /// once the tutorial step returns to NONE.
    /// </summary>
    [Fact]
    public void Tutorial_pages_queued_together_open_as_one_and_a_second_sequence_starts_afresh()
    {
        Scene.m_Step = CSceneManager.eSTEP.MAIN;
        CSceneManager.PlayTutorial();
        CSceneManager.AddTutorial(326);
        ReadPopUp(CGameManager.StringParam.GetString(326), "CrystalBlue");
        RunUntil(_session, () => Scene.m_TutorialStep == CSceneManager.eSTEP.NONE, 60);
        Assert.Equal(1f, Quellbrin.Engine.Time.GameTime.Scale);

        // Pages found together are read together: their titles in one line, each body on its own.
        CSceneManager.PlayTutorial();
        // No frame runs between the two calls, so both pages are in the queue before the pop-up is
        // built and share it.
        CSceneManager.AddTutorial(328);
        CSceneManager.AddTutorial(334);
        RunUntil(_session, () => Scene.m_TutorialStep == CSceneManager.eSTEP.MAIN && Quellbrin.Game.Hud.CGIndCommonDialog.IsRuning(), 60);
        Assert.Equal(0f, Quellbrin.Engine.Time.GameTime.Scale);
        Assert.Equal(CGameManager.StringParam.GetString(329) + "\n" + CGameManager.StringParam.GetString(335),
            Quellbrin.Game.Hud.CGIndCommonDialog.Instance!.DialogText!.Value);
        // No picture names are passed, which asserts that none is up. CrystalBlue from the pop-up
        // before must therefore have been hidden again.
        ReadPopUp(CGameManager.StringParam.GetString(328) + ", " + CGameManager.StringParam.GetString(334));
        RunUntil(_session, () => Scene.m_TutorialStep == CSceneManager.eSTEP.NONE, 60);
        // The count has to return to 0, or the next sequence would begin behind pages that were
        // already read.
        Assert.Equal(0, Scene.m_TutorialCount);
        Assert.Equal(1f, Quellbrin.Engine.Time.GameTime.Scale);
        Assert.Empty(ShownPictures());

        // The second sequence reads its own first title, not one of the first queue.
        CSceneManager.PlayTutorial();
        CSceneManager.AddTutorial(330);
        ReadPopUp(CGameManager.StringParam.GetString(330), "EnemyMaterial");
        RunUntil(_session, () => Scene.m_TutorialStep == CSceneManager.eSTEP.NONE, 60);

        // An empty queue ends at once and leaves the game running.
        CSceneManager.PlayTutorial();
        _session.Frame();
        Assert.Equal(CSceneManager.eSTEP.NONE, Scene.m_TutorialStep);
        Assert.Equal(1f, Quellbrin.Engine.Time.GameTime.Scale);
        Scene.m_Step = CSceneManager.eSTEP.NONE;
    }

    /// <summary>
    /// The fight is built from an active enemy in the object list, a lock entry of 0 and a lock
    /// area from -10 to 10 on x. While it lasts the queued page is held back, and time keeps
    /// running at scale 1 so that the fight can go on.
    /// </summary>
    [Fact]
    public void A_page_found_in_a_locked_fight_waits_until_the_fight_is_won()
    {
        Scene.m_Step = CSceneManager.eSTEP.MAIN;
        var holder = new GameObject("husk");
        holder.SetActive(false);
        CChara husk = holder.AddComponent<CChara>();
        husk.m_bActive = true;
        husk.m_No = CChara.EnemySide;
        husk.m_bEventChara = true;
        CChara.AddObjectList(husk, CChara.eOBJTYPE.CHARA);
        Scene.m_FieldLockCollisionNoTbl[0] = 0;
        Scene.m_LockAreaMin = new Vector3(-10f, 0f, 0f);
        Scene.m_LockAreaMax = new Vector3(10f, 0f, 0f);

        CSceneManager.PlayTutorial();
        CSceneManager.AddTutorial(326);
        _session.Frames(30);
        Assert.False(Quellbrin.Game.Hud.CGIndCommonDialog.IsRuning());
        Assert.Equal(1f, Quellbrin.Engine.Time.GameTime.Scale);

        // The win is two changes: the enemy leaves the list and the lock entry goes back to -1.
        // The page queued before then opens without a second AddTutorial.
        CChara.RemoveObjectList(husk);
        Scene.m_FieldLockCollisionNoTbl[0] = -1;
        ReadPopUp(CGameManager.StringParam.GetString(326), "CrystalBlue");
        Scene.m_Step = CSceneManager.eSTEP.NONE;
    }

    /// <summary>Waits for the pop-up of a title to open, checks its title and picture, and closes it as the player would.</summary>
    private void ReadPopUp(string title, params string[] pictures)
    {
        // Both conditions are needed, since the step and the dialog change separately. On return
        // the dialog is closed but the tutorial step may still be finishing, so callers that go on
        // with another sequence wait for NONE themselves.
        RunUntil(_session, () => Scene.m_TutorialStep == CSceneManager.eSTEP.MAIN && Quellbrin.Game.Hud.CGIndCommonDialog.IsRuning(), 60);
        Assert.Equal(title, Quellbrin.Game.Hud.CGIndCommonDialog.Instance!.TitleText?.Value);
        Assert.Equal(pictures, ShownPictures());
        Quellbrin.Game.Hud.CGIndCommonDialog.Close();
        RunUntil(_session, () => !Quellbrin.Game.Hud.CGIndCommonDialog.IsRuning(), 120);
    }

    /// <summary>The names of the dialog's pictures that are up.</summary>
    private static string[] ShownPictures()
    {
        var dialog = Quellbrin.Game.Hud.CGIndCommonDialog.Instance!;
        // The pattern drops pictures that are null as well as hidden ones. The names come out in
        // the order of this array, which is the order an expected list must follow.
        return [.. new[] { dialog.CrystalBlue, dialog.EnemyMaterial, dialog.CrystalMoney }.Where(p => p is { ActiveSelf: true }).Select(p => p!.Name)];
    }

    [Fact]
    public void A_taken_crystal_is_known_by_the_field_it_came_from_and_the_mission_end_forgets_it()
    {
        Scene.m_FieldIdx = 4;
        // Each call hands out the next number within the field, starting at 0.
        Assert.Equal([0, 1], new[] { CSceneManager.GetGassCrystalIdx(), CSceneManager.GetGassCrystalIdx() });

        // Picked up after a change to field 5, the crystal still counts for field 4.
        Scene.m_FieldIdx = 5;
        CSceneManager.AddGetGassCrystalIdx(4, 1);
        // An index of -1 stands for no crystal and is not stored, which is why the list holds a
        // single entry below.
        CSceneManager.AddGetGassCrystalIdx(5, -1);

        Assert.True(CSceneManager.IsGetGassCrystalIdx(4, 1));
        Assert.False(CSceneManager.IsGetGassCrystalIdx(5, 1));
        Assert.Single(Scene.m_GetFieldGassCrystalList);
        Scene.m_bField = true;
        CSceneManager.TermScene();
        Assert.False(CSceneManager.IsGetGassCrystalIdx(4, 1));
    }

    /// <summary>
    /// Levels start at 1 and gather the additions of the tiers reached. Row 6 is still 1 at wave 19
    /// and gains 8 at wave 20, giving 9; by wave 320 it has gained 12 and row 13 has gained 40. At
    /// wave 340 both are 1 again.
    /// </summary>
    [Theory]
    [InlineData(19, 1, 1)]
    [InlineData(20, 9, 1)]
    [InlineData(320, 13, 41)]
    [InlineData(340, 1, 1)]
    public void Wave_enemy_levels_add_every_tier_up_to_the_current_one(int wave, int row6, int row13)
    {
        CGameManager.CharaParam = new Quellbrin.Game.Chara.CCharaParam
        {
            m_Param = [.. Enumerable.Range(0, 110).Select(i => new Quellbrin.Game.Chara.CCharaParamData { m_Code = "enemy" + i })],
        };
        Scene.m_WaveNo = wave;

        Scene.SetupEndContentEnemyLv();

        Assert.Equal((row6, row13), (Scene.m_EnemyLevelArray[6], Scene.m_EnemyLevelArray[13]));
        // Additions stop at 99: 98 + 5 would be 103 but is held at 99, and one more changes
        // nothing. The code name is matched to its row number in the table, and an unknown name is
        // passed over.
        Scene.m_EnemyLevelArray[13] = 98;
        CSceneManager.AddEndContentEnemyLevelArray("enemy13", 5);
        CSceneManager.AddEndContentEnemyLevelArray("enemy13", 1);
        CSceneManager.AddEndContentEnemyLevelArray("no such enemy", 1);
        Assert.Equal(99, Scene.m_EnemyLevelArray[13]);
    }

    [Fact]
    public void A_certain_item_win_quarters_the_rate_and_the_award_keeps_the_table()
    {
        CGameManager.ItemParam = new Quellbrin.Game.Foundation.CItemParam
        {
            m_Param = [.. Enumerable.Range(6000, 19).Select(id => new Quellbrin.Game.Foundation.CItemParamData { m_Id = id })],
        };
        CGameManager.GameData.Init(false);
        Scene.m_MissionId = CGameManager.SPMISSIONID;
        // The zero is asserted outright, so a rate of 99 has to be too low for any draw to win.
        CSceneManager.AddEndContentItemGetRate(99);
        CSceneManager.UpdateEndContentItem();
        Assert.Equal(0, Scene.m_GetSpItemTbl.Sum());

        CSceneManager.AddEndContentItemGetRate(20000);
        CSceneManager.UpdateEndContentItem();

        // A win leaves a quarter of the rate. 2500 is a quarter of 10000, so the 20000 just added
        // counts as no more than 10000.
        Assert.Equal(2500, CSceneManager.GetEndContentItemGetRate());
        int won = Array.FindIndex(Scene.m_GetSpItemTbl, n => n == 1);
        // FindIndex gives -1 when nothing was won, which this range also rejects. Index 0 is not a
        // valid prize; the item id is ADDPARAMSTARTID plus the index.
        Assert.InRange(won, 1, 18);
        CSceneManager.AwardEndContentItem();
        Assert.Equal(1, Scene.m_GetSpItemTbl[won]);
        Assert.Equal(1, CGameManager.ItemData.GetItemNum(CItemManager.ADDPARAMSTARTID + won, 0));
    }

    [Fact]
    public void A_death_with_no_respawn_left_offers_a_continue_that_gems_pay_and_that_giving_up_loses()
    {
        Scene.m_bField = true;
        Scene.m_Step = CSceneManager.eSTEP.MAIN;
        // The price is 5 gems for each revival counted so far, held at 25 from the fifth on.
        Assert.Equal([5, 10, 15, 20, 25, 25], new[] { 1, 2, 3, 4, 5, 6 }.Select(Scene.RevivalUseGem));

        Assert.False(CSceneManager.AddRespawnNum(-1));
        Assert.Equal(CSceneManager.eRESPAWNSTEP.CONTINUE, Scene.m_RespawnStep);
        Assert.False(CSceneManager.AddRespawnNum(-1));

        // The offer waits while it shows; shut with no answer (the back key's close), it is made again.
        _session.Frame();
        _session.Frame();
        Assert.Equal(CSceneManager.eRESPAWNSTEP.CONTINUE_WAIT, Scene.m_RespawnStep);
        Assert.True(Quellbrin.Game.TOVRAMINE.UI.UIPanelDialog.IsOpen());
        Quellbrin.Game.TOVRAMINE.UI.UIPanelDialog.Close();
        RunUntil(_session, () => Scene.m_RespawnStep == CSceneManager.eRESPAWNSTEP.CONTINUE, 30);

        // The first revival costs 5, so 7 gems leave 2, and the count moves from 1 to 2, which
        // sets the next price.
        CGameManager.GameData.AddGem(7);
        Scene.OnClickContinueOK();
        Assert.Equal(2, CGameManager.GameData.Gem);
        Assert.Equal(2, CGameManager.GameData.GemRevivalCount);
        Assert.True(CSceneManager.UpdateRespawnConitnue());
        Assert.False(CSceneManager.IsMissionFaild());

        Assert.False(CSceneManager.AddRespawnNum(-1));
        _session.Frame();
        // The second revival would cost 10 and only 2 gems are left, so the same answer now gives
        // the continue up: the gems stay, the respawn step goes back to INIT and the mission fails
        // some frames later.
        Scene.OnClickContinueOK();
        Assert.Equal(CSceneManager.eRESPAWNSTEP.INIT, Scene.m_RespawnStep);
        Assert.Equal(2, CGameManager.GameData.Gem);
        RunUntil(_session, () => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.MISSIONFAILD, 300);
        Scene.m_Step = CSceneManager.eSTEP.NONE;
        Warnings.Clear();
    }

    /// <summary>
    /// With no gems even the lowest price of 5 cannot be met, and a used ad cannot be watched
    /// again. Each way that is closed takes one button off: three with both open, two with one, one
    /// with none.
    /// </summary>
    [Theory]
    [InlineData(20, false, CStringParam.eSTRING.RESPAWN_CONTINUE_BODY_DIALOG_0, 10, 3)]
    [InlineData(20, true, CStringParam.eSTRING.RESPAWN_CONTINUE_BODY_GEMS_ONLY, 5, 2)]
    [InlineData(0, false, CStringParam.eSTRING.RESPAWN_CONTINUE_BODY_AD_ONLY, 5, 2)]
    [InlineData(0, true, CStringParam.eSTRING.RESPAWN_CONTINUE_BODY_NO_WAY, 5, 1)]
    public void The_continue_offer_names_only_the_ways_back_that_are_open_and_centres_its_buttons(int gems, bool adUsed, CStringParam.eSTRING body, int number, int buttons)
    {
        CGameManager.GameData.m_Gem = gems;
        CGameManager.GameData.IsADRevival = adUsed;
        Scene.m_bField = true;
        Scene.m_Step = CSceneManager.eSTEP.MAIN;
        Assert.False(CSceneManager.AddRespawnNum(-1));
        RunUntil(_session, () => UIPanelDialog.IsOpen(), 10);

        Game.Lobby.UIPanelDialog dialog = Game.Lobby.UIPanelDialog.Instance!;
        string text = CStringParam.Text(body);
        // The number matters only for a text that holds {0}; a text without it must be shown
        // unchanged.
        Assert.Equal(text.Contains("{0}", StringComparison.Ordinal) ? new StringFormat1(body).Format(number) : text, dialog.Message!.Value);
        float[] shown = new[] { dialog.Button_Left, dialog.Button_Center, dialog.Button_Right, dialog.Button_Gem }
            .Where(b => b!.GameObject.ActiveSelf)
            .Select(b => b!.GameObject.GetComponent<Engine.Ui.RectTransform>()!.AnchoredPosition.X).Order().ToArray();
        Assert.Equal(buttons, shown.Length);
        // Positions are measured from the centre, so a sum of 0 means the visible buttons are
        // balanced around it. For example -200, 0 and 200 pass, and a single button must sit at 0,
        // with no neighbour distance to check.
        Assert.Equal(0f, shown.Sum(), 0.01f);
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 150f, 250f));
        UIPanelDialog.Close();
        Scene.m_Step = CSceneManager.eSTEP.NONE;
        Warnings.Clear();
    }

    /// <summary>An advertisement that stays on screen until the test ends it, as it chooses.</summary>
    private sealed class HeldAd : IAdvertising, IAdShow
    {
        /// <summary>
        /// The service and the running ad are one object, because both Show methods return this
        /// instance. Setting State from the test therefore changes the very ad that the game is
        /// polling.
        /// </summary>
        public AdState State { get; set; } = AdState.Showing;

        public string Caption => "";

        public bool IsRewardedReady => true;

        public bool IsInterstitialReady => true;

        public IAdShow ShowRewarded() => this;

        public IAdShow ShowInterstitial() => this;
    }

    [Fact]
    public void A_continue_ad_that_ends_without_its_reward_offers_the_continue_again_once_it_has_gone()
    {
        var ad = new HeldAd();
        GamePlatform.Current.Services.Advertising = ad;
        Scene.m_bField = true;
        Scene.m_Step = CSceneManager.eSTEP.MAIN;
        Assert.False(CSceneManager.AddRespawnNum(-1));
        RunUntil(_session, () => UIPanelDialog.IsOpen(), 10);

        // While the ad is up the offer stays shut, and nothing is lost.
        Scene.OnClickContinueAD();
        _session.Frames(30);
        Assert.True(VideoAdService.IsShowing());
        Assert.False(UIPanelDialog.IsOpen());
        Assert.Equal(CSceneManager.eRESPAWNSTEP.CONTINUE_WAIT, Scene.m_RespawnStep);

        // Skipped ends the ad without a reward. The offer must open again with the respawn step
        // still waiting, so the player can choose another way and the mission has not failed.
        ad.State = AdState.Skipped;
        RunUntil(_session, () => UIPanelDialog.IsOpen(), 60);
        Assert.Equal(CSceneManager.eRESPAWNSTEP.CONTINUE_WAIT, Scene.m_RespawnStep);
        Assert.NotEqual(CGameManager.eGAMESTATUS.MISSIONFAILD, CGameManager.Instance!.m_GameStatus);
        UIPanelDialog.Close();
        Scene.m_Step = CSceneManager.eSTEP.NONE;
        Warnings.Clear();
    }

    [Fact]
    public void A_time_out_while_the_continue_is_offered_closes_the_offer_and_fails_the_mission()
    {
        Scene.m_bField = true;
        Scene.m_Step = CSceneManager.eSTEP.MAIN;
        // The time limit has its own step field beside the respawn one, and it must be in MAIN for
        // the time-out to be noticed while the offer is up.
        Scene.m_TimeLimitStep = CSceneManager.eTIMELIMITSTEP.MAIN;
        Assert.False(CSceneManager.AddRespawnNum(-1));
        _session.Frame();
        _session.Frame();
        Assert.True(Quellbrin.Game.TOVRAMINE.UI.UIPanelDialog.IsOpen());

        // The test runs no clock down; it opens the TIME notice itself, and one frame later the
        // limit step is at EXIT. The offer then has to close without an answer, and the mission
        // fails after it.
        CGIndExtra.Open((int)CGIndExtra.eTYPE.TIME, "0", "");
        _session.Frame();
        Assert.Equal(CSceneManager.eTIMELIMITSTEP.EXIT, Scene.m_TimeLimitStep);
        RunUntil(_session, () => !Quellbrin.Game.TOVRAMINE.UI.UIPanelDialog.IsOpen(), 60);
        RunUntil(_session, () => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.MISSIONFAILD, 300);
        Scene.m_Step = CSceneManager.eSTEP.NONE;
        Warnings.Clear();
    }

    public override void Dispose()
    {
        // The session goes first, so the base class cleans up after a game that has already been
        // shut down.
        _session.Dispose();
        base.Dispose();
    }
}
