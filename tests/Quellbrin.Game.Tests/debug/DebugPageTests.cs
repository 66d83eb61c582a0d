/*
 * Works CGameManagerDebugMenu and its sub menus through the pad and reads the result back from the
 * game's own state. The usual way in is Lever, which picks a page and line, sets the pad and runs
 * one Update; the Levers table feeds it case by case, and other tests go on to drive the sub menu
 * that a line opens. The pad keeps its state between updates, so a B pressed through Lever is
 * still fresh when a sub menu is updated next. Several of the switches flipped here are static and
 * would outlive a test, so the constructor and Dispose reset them.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;
using Quellbrin.Game.Tests.Foundation;
using static Quellbrin.Game.Debug.CGameManagerDebugMenu;

namespace Quellbrin.Game.Tests.Debug;

/// <summary>Each page's levers, worked through the menu's own input and read back from the game.</summary>
public sealed class DebugPageTests : FoundationTest
{
    private readonly CInputManager _input;
    private readonly CGameManagerDebugMenu _menu = new();

    public DebugPageTests()
    {
        _input = new GameObject("InputManager").AddComponent<CInputManager>();
        _input.Enabled = false;
        new GameObject("fonts").AddComponent<CFontManager>();
        Frames(1);
        // The battle lines case of Levers has an empty set-up and expects 1, so it counts on
        // starting from 0; the sound display case likewise counts on false.
        CMissionSelectMenu.ms_DebugBTLineOpen = 0;
        CSoundManager.ms_bDebug = false;
    }

    /// <summary>The switches the levers flip are the whole game's: every test leaves them as the game starts.</summary>
    public override void Dispose()
    {
        Game.Chara.CChara.ms_bAI = true;
        Game.Chara.CChara.ms_EventColl = true;
        CSoundManager.ms_bDebug = false;
        CMissionSelectMenu.ms_DebugBTLineOpen = 0;
        base.Dispose();
    }

    private void Pad(ePAD held, ePAD fresh = ePAD.NONE)
    {
        _input.m_Pad.normal = held | fresh;
        _input.m_Pad.rep = held | fresh;
        _input.m_Pad.trigger = fresh;
    }

    /// <summary>Goes to a page and a line, then gives one frame of the pad.</summary>
    private void Lever(eMENUPAGE page, int line, ePAD held, ePAD fresh)
    {
        // The page is set before the cursor, so the line asked for stands whatever a page change
        // does to it. A zero m_StepCount lets the very next Update act, where a newly opened sub
        // menu would otherwise sit one out.
        _menu.SetPage((int)page);
        _menu.m_Cursor = line;
        _menu.m_StepCount = 0;
        Pad(held, fresh);
        _menu.Update();
    }

    /// <summary>
    /// Each row gives a name, the page and line, the held and the fresh keys, a set-up, a read and
    /// the value expected. The set-up and the read are delegates and run inside the test, while the
    /// expected value is worked out as the table is built. The shoulder keys choose the step: a
    /// play count of 3 becomes 13 with L, and money of 5 becomes 1005 with R. Where a value wraps,
    /// stepping past one end lands on the other, so money of 0 stepped left becomes int.MaxValue.
    /// </summary>
    public static TheoryData<string, eMENUPAGE, int, ePAD, ePAD, Action, Func<double>, double> Levers() => new()
    {
        { "money wraps below zero", eMENUPAGE.OTHER2, 0, ePAD.NONE, ePAD.LEFT, () => Live.m_Money = 0, () => Live.m_Money, int.MaxValue },
        { "money by a thousand with R", eMENUPAGE.OTHER2, 0, ePAD.R, ePAD.RIGHT, () => Live.m_Money = 5, () => Live.m_Money, 1005 },
        { "exceed level", eMENUPAGE.OTHER2, 1, ePAD.NONE, ePAD.RIGHT, () => Live.m_ExceedLv = 10, () => Live.m_ExceedLv, 0 },
        { "key plays", eMENUPAGE.OTHER2, 2, ePAD.L, ePAD.RIGHT, () => Live.m_MissionPlayNum[0] = 3, () => Live.GetMissionPlayNum(0), 13 },
        { "free plays", eMENUPAGE.OTHER2, 3, ePAD.NONE, ePAD.RIGHT, () => Live.m_MissionPlayNum[1] = 3, () => Live.GetMissionPlayNum(1), 4 },
        { "key clears", eMENUPAGE.OTHER2, 4, ePAD.NONE, ePAD.LEFT, () => Live.m_MissionClearNum[0] = 3, () => Live.GetMissionClearNum(0), 2 },
        { "free clears", eMENUPAGE.OTHER2, 5, ePAD.NONE, ePAD.RIGHT, () => Live.m_MissionClearNum[1] = 3, () => Live.GetMissionClearNum(1), 4 },
        { "character level wraps and is recomputed", eMENUPAGE.OTHER2, 6, ePAD.NONE, ePAD.RIGHT, () => Live.m_CharaData.m_Lv = 99, () => Live.m_CharaData.m_Lv, 0 },
        { "counter-attack count", eMENUPAGE.OTHER2, 7, ePAD.R, ePAD.RIGHT, () => Live.m_CounterAttackCount = 1, () => Live.m_CounterAttackCount, 21 },
        { "counter-attack time in hours", eMENUPAGE.OTHER2, 8, ePAD.NONE, ePAD.RIGHT, () => Live.m_CounterAttackRemainingTime = 216000f, () => Live.m_CounterAttackRemainingTime, 432000 },
        { "play time an hour on with R", eMENUPAGE.OTHER2, 9, ePAD.R, ePAD.RIGHT, () => Live.m_PlayTime = 59 * 3600, () => Live.m_PlayTime, 12960000 + (59 * 3600) },
        { "sword use", eMENUPAGE.OTHER2, 10, ePAD.L, ePAD.RIGHT, () => Live.m_CharaData.m_CountTbl![0] = 0, () => Live.m_CharaData.m_CountTbl![0], 10 },
        { "arrow use wraps", eMENUPAGE.OTHER2, 13, ePAD.NONE, ePAD.LEFT, () => Live.m_CharaData.m_CountTbl![3] = 0, () => Live.m_CharaData.m_CountTbl![3], 8000 },
        { "shuriken use", eMENUPAGE.OTHER2, 14, ePAD.R, ePAD.RIGHT, () => Live.SetVal(CGameManager.eVAL.SHURIKENMST, 0), () => Live.GetVal(CGameManager.eVAL.SHURIKENMST), 100 },
        { "effects volume", eMENUPAGE.SOUND, 0, ePAD.R, ePAD.RIGHT, () => Live.m_ConfigData.m_SeVol = 3, () => Live.m_ConfigData.m_SeVol, 8 },
        { "music volume", eMENUPAGE.SOUND, 1, ePAD.NONE, ePAD.LEFT, () => Live.m_ConfigData.m_BgmVol = 0, () => Live.m_ConfigData.m_BgmVol, 10 },
        { "voice volume", eMENUPAGE.SOUND, 2, ePAD.L, ePAD.RIGHT, () => Live.m_ConfigData.m_VoiceVol = 3, () => Live.m_ConfigData.m_VoiceVol, 5 },
        { "sound debug display", eMENUPAGE.SOUND, 3, ePAD.NONE, ePAD.RIGHT, () => { }, () => CSoundManager.ms_bDebug ? 1 : 0, 1 },
        { "language", eMENUPAGE.LOCALIZE, 0, ePAD.NONE, ePAD.LEFT, () => Live.m_ConfigData.m_Language = CConfigData.eLANGUAGE.JP, () => (int)Live.m_ConfigData.m_Language, 9 },
        { "level wraps", eMENUPAGE.CHARAPARAM, 0, ePAD.NONE, ePAD.RIGHT, () => Live.m_CharaData.m_Lv = 99, () => Live.m_CharaData.m_Lv, 0 },
        { "experience stops at the next level", eMENUPAGE.CHARAPARAM, 1, ePAD.NONE, ePAD.LEFT, () => Live.m_CharaData.m_Exp = 0, () => Live.m_CharaData.m_Exp, Live.m_CharaData.CalcNextExp() },
        { "life maximum", eMENUPAGE.CHARAPARAM, 2, ePAD.L, ePAD.RIGHT, () => Live.m_CharaData.m_Hp = 100, () => Live.m_CharaData.m_Hp, 110 },
        { "life without a character is left alone", eMENUPAGE.CHARAPARAM, 3, ePAD.NONE, ePAD.RIGHT, () => Live.m_CharaData.m_Hp = 100, () => Live.m_CharaData.m_Hp, 100 },
        { "attack", eMENUPAGE.CHARAPARAM, 4, ePAD.R, ePAD.RIGHT, () => Live.m_CharaData.m_Atk = 10, () => Live.m_CharaData.m_Atk, 30 },
        { "luck wraps", eMENUPAGE.CHARAPARAM, 7, ePAD.NONE, ePAD.LEFT, () => Live.m_CharaData.m_Luc = 0, () => Live.m_CharaData.m_Luc, 999 },
        { "capacity", eMENUPAGE.CHARAPARAM, 9, ePAD.L, ePAD.RIGHT, () => Live.m_CharaData.m_Capa = 0, () => Live.m_CharaData.m_Capa, 1000 },
        { "control type from A", eMENUPAGE.CHARAPARAM, 10, ePAD.NONE, ePAD.LEFT, () => Live.m_ControlType = 0, () => Live.m_ControlType, 1 },
        { "control type from B", eMENUPAGE.CHARAPARAM, 10, ePAD.NONE, ePAD.RIGHT, () => Live.m_ControlType = 1, () => Live.m_ControlType, 0 },
        { "left status effect", eMENUPAGE.EQUIP2, 1, ePAD.NONE, ePAD.LEFT, () => Left().SetAddEffect(0), () => Left().GetAddEffect(), 18 },
        { "right attack", eMENUPAGE.EQUIP2, 4, ePAD.R, ePAD.RIGHT, () => Right().m_Atk = 250, () => Right().m_Atk, 1 },
        { "left technique", eMENUPAGE.EQUIP2, 7, ePAD.L, ePAD.RIGHT, () => Left().m_Tec = 1, () => Left().m_Tec, 6 },
        { "characters' AI", eMENUPAGE.OTHER1, 0, ePAD.NONE, ePAD.LEFT, () => Game.Chara.CChara.ms_bAI = true, () => Game.Chara.CChara.ms_bAI ? 1 : 0, 0 },
        { "event volumes", eMENUPAGE.OTHER1, 3, ePAD.NONE, ePAD.RIGHT, () => Game.Chara.CChara.ms_EventColl = true, () => Game.Chara.CChara.ms_EventColl ? 1 : 0, 0 },
        { "game cleared", eMENUPAGE.OTHER1, 20, ePAD.NONE, ePAD.B, () => { }, () => (Live.GetFlag(CGameManager.eFLAG.CLEARSAVE) ? 1 : 0) + (Live.GetFlag(CGameManager.eFLAG.CLEARCHARAMAKE) ? 2 : 0), 3 },
        { "every checkpoint", eMENUPAGE.OTHER1, 24, ePAD.NONE, ePAD.B, () => Live.m_CheckWaveNo = 0, () => Live.m_CheckWaveNo, 320 },
        { "every pipwick", eMENUPAGE.OTHER1, 23, ePAD.NONE, ePAD.B, () => { }, () => (Live.GetFlag(CGameManager.eFLAG.PIPWICK_178) ? 1 : 0) + (Live.GetFlag(CGameManager.eFLAG.PIPWICK_COMP) ? 2 : 0), 3 },
        { "every skill", eMENUPAGE.OTHER1, 17, ePAD.NONE, ePAD.B, () => { }, () => CGameManager.SkillData.GetLearnFlag(CGameManager.SkillParam.m_Param.Length - 1) ? 1 : 0, 1 },
        { "battle lines", eMENUPAGE.ROOT, 7, ePAD.NONE, ePAD.RIGHT, () => { }, () => CMissionSelectMenu.ms_DebugBTLineOpen, 1 },
    };

    /// <summary>
    /// Left and Right look up the current weapon slot on each call, so a set-up and its read reach
    /// the same record as long as the slot does not change between them.
    /// </summary>
    private static CEquipData Left() => Live.m_CharaData.m_WeaponL![Live.m_CharaData.m_CurrentWeaponSlot];

    private static CEquipData Right() => Live.m_CharaData.m_WeaponR![Live.m_CharaData.m_CurrentWeaponSlot];

    [Fact]
    public void A_weapon_of_every_status_effect_takes_the_elements_in_turn()
    {
        // Run first so that the weapons made next fill the records from index 0, which the fixed
        // positions below count on.
        Lever(eMENUPAGE.OTHER1, (int)eOTHER1MENUNO.WEAPONALLCEALR, ePAD.NONE, ePAD.B);

        Lever(eMENUPAGE.OTHER1, (int)eOTHER1MENUNO.WEAPON_SWORD, ePAD.NONE, ePAD.B);

        CEquipData[] records = CGameManager.EquipData.m_Data;
        // Thirteen copies of weapon 10000 come first, one for each status effect from 0 to 12. The
        // element is the effect's number modulo 5, so effect 7 carries element 2.
        Assert.Equal(Enumerable.Range(0, 13), records.Take(13).Select(r => r.GetAddEffect()));
        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 2, 3, 4, 0, 1, 2], records.Take(13).Select(r => r.GetElement()));
        Assert.All(records.Take(13), r => Assert.Equal((10000, true), (r.m_BaseEquipId, r.m_New)));
        // GetIdxFromId gives a negative index for an id the table lacks, so family keeps the ids
        // from 10001 to 10024 that exist. They must follow the thirteen in the same order, with an
        // empty record, id 0, right after them.
        int[] family = [.. Enumerable.Range(10001, 24).Where(id => CGameManager.EquipParam.GetIdxFromId(id) >= 0)];
        Assert.NotEmpty(family);
        Assert.Equal(family, records.Skip(13).Take(family.Length).Select(r => r.m_BaseEquipId));
        Assert.Equal(0, records[13 + family.Length].m_BaseEquipId);
    }

    [Fact]
    public void Random_weapons_fill_only_the_free_records_among_the_first_128()
    {
        CEquipData[] records = CGameManager.EquipData.m_Data;
        foreach (CEquipData r in records)
        {
            r.Clear();
        }

        // Occupies records 0, 16 and so on up to 112 and clears their new mark. The 120 new
        // records counted below are then the 128 less these 8, and a higher count would mean that
        // one of the eight was overwritten.
        for (int i = 0; i < 8; i++)
        {
            CGameManager.EquipParam.Get(10000).SetupEquipData(records[i * 16]);
            records[i * 16].m_New = false;
        }

        Lever(eMENUPAGE.OTHER1, (int)eOTHER1MENUNO.WEAPONMAXGET, ePAD.NONE, ePAD.B);

        Assert.All(records.Take(128), r => Assert.NotEqual(0, r.m_BaseEquipId));
        Assert.Equal(120, records.Take(128).Count(r => r.m_New));
        Assert.All(records.Skip(128), r => Assert.Equal(0, r.m_BaseEquipId));
    }

    [Fact]
    public void The_skill_menu_learns_a_skill_and_forgets_it_again_and_stays_open()
    {
        Lever(eMENUPAGE.OTHER1, (int)eOTHER1MENUNO.SKILL, ePAD.NONE, ePAD.B);
        CSkillMenu skills = _menu.m_SkillMenu;
        Assert.True(skills.m_bActive && _menu.m_bPause);
        Assert.Equal(CGameManager.SkillParam.m_Param.Length, skills.m_MenuNum);
        skills.m_StepCount = 0;
        skills.m_Cursor = 2;
        // The starting state is read and not assumed, so the test holds whether or not skill 2 is
        // already learnt.
        bool before = CGameManager.SkillData.GetLearnFlag(2);

        // The B from Lever is still fresh, so each Update is one more choice of the same line: the
        // first flips the flag and the second flips it back.
        skills.Update();
        Assert.Equal(!before, CGameManager.SkillData.GetLearnFlag(2));
        Assert.Equal(!before, CGameManager.SkillData._GetFlag(2));
        skills.Update();
        Assert.Equal(before, CGameManager.SkillData.GetLearnFlag(2));
        Assert.True(skills.m_bActive);

        Pad(ePAD.NONE, ePAD.A);
        skills.Update();
        Assert.False(skills.m_bActive || _menu.m_bPause);
    }

    [Fact]
    public void The_status_effect_menu_lists_every_kind_and_closes_on_its_choice_without_a_character()
    {
        Lever(eMENUPAGE.OTHER1, (int)eOTHER1MENUNO.BADSTATUS, ePAD.NONE, ePAD.B);
        CBadStatusMenu effects = _menu.m_BadStatusMenu;
        Assert.Equal(19, effects.m_MenuNum);
        Assert.Equal(["NONE", "DUALTECUP"], new[] { effects.m_BadstatusList[0], effects.m_BadstatusList[18] });
        effects.m_StepCount = 0;
        effects.m_Cursor = 13;

        effects.Update();

        Assert.False(effects.m_bActive);
    }

    [Fact]
    public void The_equipment_menu_opens_on_the_equipped_head_and_a_new_one_takes_its_place_three_frames_later()
    {
        int head = Live.m_CharaData.m_AvatarHeadId;
        Lever(eMENUPAGE.EQUIP, 1, ePAD.NONE, ePAD.B);
        CEquipMenu equip = _menu.m_EquipMenu;
        Assert.True(equip.m_bActive);
        Assert.Equal(head, equip.m_EquipTbl[equip.m_Cursor]);
        Assert.All(equip.m_EquipTbl, id => Assert.Equal((int)CEquipParamData.eEQUIPTYEP.AVATARHEAD, CGameManager.EquipParam.Get(id).m_Type));
        equip.m_StepCount = 0;

        // The cursor already stands on the equipped head, so choosing it starts no change and the
        // menu stays open.
        equip.Update();
        Assert.Equal((0, true), (equip.m_WeaponChanage, equip.m_bActive));

        int other = equip.m_EquipTbl.First(id => id != head);
        equip.m_Cursor = equip.m_EquipTbl.IndexOf(other);
        // The record takes the new id at once; only the closing waits. With the pad cleared, two
        // updates leave the menu open and the third closes it.
        equip.Update();
        Assert.Equal(other, Live.m_CharaData.m_AvatarHeadId);
        Pad(ePAD.NONE);
        equip.Update();
        equip.Update();
        Assert.True(equip.m_bActive);
        equip.Update();
        Assert.False(equip.m_bActive);
        Assert.Equal(0, equip.m_WeaponChanage);
    }

    [Fact]
    public void The_element_lever_keeps_the_extra_bytes_of_the_element_word()
    {
        // The value holds element 2 with other bits above it. Stepping right must change only the
        // low part, to 3, and leave 0x1200 as it was.
        Right().m_Element = 0x1200 | 2;

        Lever(eMENUPAGE.EQUIP2, 2, ePAD.NONE, ePAD.RIGHT);

        Assert.Equal(0x1200 | 3, Right().m_Element);
    }

    [Theory]
    [MemberData(nameof(Levers))]
    public void Each_lever_changes_what_it_names(string what, eMENUPAGE page, int line, ePAD held, ePAD fresh, Action setUp, Func<double> read, double expected)
    {
        setUp();

        Lever(page, line, held, fresh);

        // Comparing with == inside Assert.True lets the failure message name the row and show the
        // value read. Exact equality of doubles works here because the expected values are whole
        // numbers that a double holds exactly.
        Assert.True(expected == read(), what + ": " + read());
    }

    [Fact]
    public void The_pad_page_edits_the_vibration_test_and_cancel_puts_it_back()
    {
        Lever(eMENUPAGE.PAD, (int)ePADMENUNO.TYPE, ePAD.NONE, ePAD.LEFT);
        Lever(eMENUPAGE.PAD, (int)ePADMENUNO.DURATION, ePAD.R, ePAD.RIGHT);
        // The duration of 600 is one R step of 100 above the 500 that A restores below.
        Assert.Equal((5, 600), (_menu.m_VibrationType, _menu.m_VibrationDuration));

        Lever(eMENUPAGE.PAD, (int)ePADMENUNO.DURATION, ePAD.NONE, ePAD.A);
        Assert.Equal(500, _menu.m_VibrationDuration);
    }

    [Fact]
    public void Character_level_from_the_counter_page_recomputes_the_record()
    {
        Live.m_CharaData.m_Lv = 1;
        // Brings life into line with level 1, so the comparison at the end starts from a record
        // that matches its level. The R step of 20 then takes the level from 1 to 21.
        Game.Chara.CChara.UpdateLvUp(Live.m_CharaData);
        int hpAtOne = Live.m_CharaData.m_Hp;

        Lever(eMENUPAGE.OTHER2, (int)eOTHER2MENUNO.CHARALV, ePAD.R, ePAD.RIGHT);

        Assert.Equal(21, Live.m_CharaData.m_Lv);
        Assert.NotEqual(hpAtOne, Live.m_CharaData.m_Hp);
    }

    [Fact]
    public void Opening_battle_lines_scores_their_missions_but_not_the_content_end_ones_and_sees_every_cut_scene()
    {
        Lever(eMENUPAGE.ROOT, (int)eMENUNO.MISSIONMENU, ePAD.NONE, ePAD.LEFT);

        Assert.Equal(8, CMissionSelectMenu.ms_DebugBTLineOpen);
        foreach (CMissionParamData row in CGameManager.MissionParam.m_Param)
        {
            bool opened = row.m_BattleLine < 8 && row.m_CondFlag != 656;
            var score = CGameManager.MissionScoreBoard.GetScoreData(CGameData.eDIFFICULT.HARD, row.m_Id);
            // Comparing the two booleans checks both directions: an opened mission must hold score
            // 100 and rank 5, and one not opened must not hold that pair.
            Assert.True(opened == (score.m_Score == 100 && score.m_Rank == 5), "mission " + row.m_Id);
        }

        // A word of -1 has every bit set, so each cut-scene flag in it counts as seen.
        Assert.All(Live.m_DemoFlag, word => Assert.Equal(-1, word));
    }

    [Theory]
    [InlineData(CConfigData.eLANGUAGE.US, "ENGLISH")]
    [InlineData(CConfigData.eLANGUAGE.CH_SIMPLE, "CH_SIMPLE")]
    [InlineData(CConfigData.eLANGUAGE.CH_TRADI, "CH_TRADI")]
    [InlineData(CConfigData.eLANGUAGE.BN, "BN")]
    public void Every_language_the_lever_reaches_has_a_label(CConfigData.eLANGUAGE language, string label)
    {
        // US is the case whose label differs from its enum name; the other three print the name
        // itself. LanguageLabel is reached through the static using of the menu class.
        Assert.Equal(label, LanguageLabel(language));
    }

    [Fact]
    public void Page_keys_cycle_the_twelve_pages_both_ways_and_put_the_cursor_on_the_first_line()
    {
        _menu.m_Cursor = 3;
        // The menu starts on page 0, so one step back wraps to the last page, 11, and R2 then
        // wraps forward to 0. Y steps forward just as R2 does.
        Pad(ePAD.NONE, ePAD.L2);
        _menu.Update();
        Assert.Equal((11, 0, 27), (_menu.m_Page, _menu.m_Cursor, _menu.m_MenuNum));

        Pad(ePAD.NONE, ePAD.R2);
        _menu.Update();
        Assert.Equal((0, 260f), (_menu.m_Page, _menu.m_PlaneW));

        Pad(ePAD.NONE, ePAD.Y);
        _menu.Update();
        Assert.Equal((1, 7), (_menu.m_Page, _menu.m_MenuNum));
    }

    [Fact]
    public void A_filter_line_flips_the_main_cameras_filter_and_a_filter_the_camera_lacks_does_nothing()
    {
        // The camera is tagged MainCamera and carries a vignette filter but no bloom filter, which
        // gives one case of each kind. The vignette starts enabled, so one flip turns it off,
        // while the bloom lever must not add the filter that is missing.
        var eye = new GameObject("eye") { Tag = "MainCamera" };
        eye.AddComponent<Engine.Rendering.Camera>();
        eye.AddComponent<CCamera>();
        Engine.Rendering.VignetteFilter vignette = eye.AddComponent<Engine.Rendering.VignetteFilter>();

        Lever(eMENUPAGE.POSTFILTER, (int)ePOSTFILTERMENUNO.VIGNETTING, ePAD.NONE, ePAD.RIGHT);
        Assert.False(vignette.Enabled);
        Lever(eMENUPAGE.POSTFILTER, (int)ePOSTFILTERMENUNO.BLOOM, ePAD.NONE, ePAD.RIGHT);
        Assert.Null(eye.GetComponent<Engine.Rendering.BloomFilter>());
    }

    /// <summary>A ranking service that notes each score sent and is never busy.</summary>
    private sealed class Scores : CRankingManagerBase
    {
        public readonly List<(int Mission, int Difficult, int Score)> Sent = [];

        public override bool RegisterMissionScore(int missionIdx, int difficult, int score)
        {
            Sent.Add((missionIdx, difficult, score));
            return true;
        }
    }

    [Fact]
    public void Start_on_the_ranking_page_sends_a_score_for_every_mission_and_difficulty_one_a_frame_then_stops()
    {
        var scores = new Scores();
        new GameObject("ranking").AddComponent<CRankingManager>().m_RankingManager = scores;
        int missions = CGameManager.MissionParam.GetNum();

        Lever(eMENUPAGE.RANKING, 0, ePAD.NONE, ePAD.START);
        // START is released so that the later updates carry on the run and do not begin it again.
        Pad(ePAD.NONE);
        // One score goes out per update, so three difficulties for each mission need 3 * missions
        // of them; the 5 extra show that the run has ended and sends nothing more.
        for (int i = 0; i < (3 * missions) + 5; i++)
        {
            _menu.Update();
        }

        Assert.Equal(3 * missions, scores.Sent.Count);
        Assert.Equal(-1, _menu.m_DumyAutoMissionIdx);
        (int mission, int difficult, int score) = scores.Sent[4];
        // Difficulty is the inner loop: entry 4 is 1 * 3 + 1, so mission 1 at difficulty 1. The
        // score is the mission id times 100000, plus 10000 for that difficulty, plus a part from 0
        // to 999.
        Assert.Equal((1, 1), (mission, difficult));
        Assert.InRange(score - ((CGameManager.MissionParam.GetId(1) * 100000) + 10000), 0, 999);
    }

    [Fact]
    public void The_rich_save_grants_money_level_skills_and_strong_weapons_in_one_call()
    {
        NSwitchDebug();

        // This is 100000 below int.MaxValue, which leaves room for a gain of that size before an
        // int would overflow.
        Assert.Equal(2147383647, Live.m_Money);
        Assert.Equal(99, Live.m_CharaData.m_Lv);
        Assert.Equal(5, Live.m_ExceedLv);
        Assert.True(Live.GetFlag(CGameManager.eFLAG.TUTORIAL_ENDCONTENT_1));
        Assert.True(CGameManager.SkillData.GetLearnFlag(0));
        CCharaData record = Live.m_CharaData;
        Assert.Equal(9999, record.m_WeaponR![record.m_CurrentWeaponSlot].m_Atk);
        Assert.NotNull(record.m_Exceed);
    }

    [Fact]
    public void A_weapon_set_outside_a_mission_arms_the_character_and_its_line_turns_red_and_a_mission_only_set_does_nothing()
    {
        Lever(eMENUPAGE.ROOT, (int)eMENUNO.GAME, ePAD.NONE, ePAD.B);
        CGameStartMenu start = _menu.m_GameStartMenu;
        Assert.True(start.m_bActive);
        start.m_StepCount = 0;
        start.m_Cursor = (int)CGameStartMenu.eMENUNO.DUALSWORD;
        Pad(ePAD.NONE, ePAD.B);
        start.Update();

        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.DUALSWORD, Live.m_CharaData.m_EquipWeaponType);
        // LineColour goes by the weapon type now equipped: the line that matches it is red and the
        // others stay white.
        Assert.Equal((0.8f, 0.1f, 0.1f), CGameStartMenu.LineColour(CGameStartMenu.eMENUNO.DUALSWORD));
        Assert.Equal((1f, 1f, 1f), CGameStartMenu.LineColour(CGameStartMenu.eMENUNO.GUNANDSWORD));
        Assert.Equal((1f, 1f, 1f), CGameStartMenu.LineColour(CGameStartMenu.eMENUNO.START));

        // The B is still fresh, so this update chooses LONGSWORD. No mission is running, so the
        // weapon type must stay DUALSWORD.
        start.m_Cursor = (int)CGameStartMenu.eMENUNO.LONGSWORD;
        start.Update();
        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.DUALSWORD, Live.m_CharaData.m_EquipWeaponType);
        Assert.Equal(10001, Right().m_BaseEquipId);
    }
}
