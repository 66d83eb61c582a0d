/*
 * Pins down the state of a new game and the rules for progress, options and content tables. The
 * tests read Live, the game record from FoundationTest, and the static tables on CGameManager, and
 * rely on both being in new-game state when a test starts. Much of it concerns input that matches
 * nothing: out-of-range flags are ignored, and unknown ids give a marker row or a fallback text
 * instead of an exception.
 */
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

public class ProgressTests : FoundationTest
{
    [Fact]
    public void Flags_are_bits_of_words_and_out_of_range_numbers_do_nothing()
    {
        Live.SetFlag(31, true);
        // Flag 31 is the top bit of word 0 (31 / 32 = 0, bit 31), so the signed word reads as
        // int.MinValue.
        Assert.Equal(-2147483648, Live.m_Flag[0]);
        Assert.True(Live.GetFlag(31));
        // At 32 flags to a word, flag 8192 would fall in word 256. The write must be dropped
        // without an exception, and the count below shows that word 0 is still the only one
        // changed.
        Live.SetFlag(8192, true);
        Live.SetVal(256, 5);
        Assert.False(Live.GetFlag(CGameManager.eFLAG.NONE));
        Assert.Equal(0, Live.GetVal(256));
        Assert.Equal(1, Live.m_Flag.Count(w => w != 0));
        // A code that matches no enemy must not land on some default bit, so all the words are
        // checked, not one flag.
        Live.SetHaveSeenEnemyFlag("no such code", true);
        Assert.All(Live.m_HaveSeenEnemyFlag, w => Assert.Equal(0, w));
        Live.SetHaveSeenEnemyFlag("enemy001", true);
        Assert.True(Live.IsHaveSeenEnemyFlag("enemy001"));
    }

    [Fact]
    public void A_new_game_starts_with_the_corps_kit_and_the_first_mission_open()
    {
        CCharaData chara = Live.m_CharaData;
        Assert.True(Live.GetBuildWeaponFlag(10000));
        Assert.True(Live.GetBuildWeaponFlag(700));
        Assert.False(Live.GetBuildWeaponFlag(300));
        Assert.False(Live.GetNewMissionFlag(0));
        Assert.True(Live.GetNewClearMissionFlag(0));
        Assert.Equal(CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD, chara.m_EquipWeaponType);
        Assert.Equal((300, 700, 2, 1), (chara.m_AvatarHeadId, chara.m_AvatarBodyId, chara.m_Sex, chara.m_Lv));
        Assert.Equal(10000, chara.m_Capa);
        Assert.Equal(1, Live.GetVal(CGameManager.eVAL.FPS60));
        Assert.Equal(-1f, Live.m_CounterAttackRemainingTime);
    }

    [Fact]
    public void A_new_game_learns_and_sets_every_default_skill_with_no_new_mark()
    {
        CSkillData skills = Live.m_SkillData;
        // Counted so that the loop cannot pass on a table without default skills, where each
        // comparison would be false against false.
        int defaults = 0;
        for (int i = 0; i < CGameManager.SkillParam.GetNum(); i++)
        {
            bool byDefault = CGameManager.SkillParam.GetFromIdx(i).m_LearnType == (int)CSkillParamData.eLEARNTYPE.DEFAULT;
            defaults += byDefault ? 1 : 0;
            // These three flags are addressed by position in the skill table, not by skill id.
            Assert.Equal(byDefault, skills.GetLearnFlag(i));
            Assert.Equal(byDefault, skills._GetFlag(i));
            Assert.False(skills.GetNewLearnFlag(i));
        }

        Assert.True(defaults > 0);

        Assert.True(skills.IsValidSkillType(CSkillParamData.eTYPE.JUMP, CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD));
    }

    [Fact]
    public void The_score_board_counts_a_score_of_0_as_a_clear_and_keeps_the_best_rank()
    {
        CMissionScoreBoard board = Live.m_MissionScoreBoard;
        Assert.Equal(CMissionScoreBoard.NoRank, board.GetRank(1));
        // The arguments are difficulty, mission id, score and rank. A lower rank is better: 3 on
        // EASY, then 1 on HARD, reads back as 1 across difficulties.
        board.SetMissionParam(CGameData.eDIFFICULT.EASY, 1, 0, 3);
        board.SetMissionParam(CGameData.eDIFFICULT.HARD, 1, 10, 1);
        Assert.True(board.IsMissionClear(1));
        Assert.Equal(1, board.GetRank(1));
        // An id outside the table gives rank 0, while a known mission not yet played gives NoRank.
        // Callers cannot treat the two alike.
        Assert.Equal(0, board.GetRank(424242));
        Assert.Equal(CMissionScoreBoard.NONE_VALID, board.GetScoreData(CGameData.eDIFFICULT.EASY, 424242).m_Score);
        // Five more than the cap, so the count has to stop at 1000 and not run on.
        for (int i = 0; i < 1005; i++)
        {
            board.IncClearNum(CGameData.eDIFFICULT.EASY, 1);
        }

        Assert.Equal(1000, board.GetClearNum(1));
        Assert.True(CGameManager.MissionParam.IsAppend(2));
        Assert.False(CGameManager.MissionParam.IsAppend(3));
    }

    [Theory]
    [InlineData(CConfigData.eLANGUAGE.US, CConfigData.eLANGUAGE.JP)]
    [InlineData(CConfigData.eLANGUAGE.KR, CConfigData.eLANGUAGE.KR)]
    [InlineData(CConfigData.eLANGUAGE.FRENCH, CConfigData.eLANGUAGE.JP)]
    public void Only_korean_and_japanese_voices_exist(CConfigData.eLANGUAGE set, CConfigData.eLANGUAGE read)
    {
        // The setter accepts any of these languages, and what reads back is KR for KR and JP for
        // US and FRENCH.
        Live.m_ConfigData.VoiceLanguage = set;
        Assert.Equal(read, Live.m_ConfigData.VoiceLanguage);
    }

    [Fact]
    public void Options_are_24_bytes_and_an_unset_language_preference_is_fixed_from_the_system()
    {
        // With the preference gone, SaveData must choose the language itself. FRENCH in m_Language
        // shows that the field is not the source: US is written at byte 12 of the options and also
        // stored as the preference.
        GamePlatform.Current.Preferences.DeleteKey(CConfigData.LanguagePreference);
        Live.m_ConfigData.m_Language = CConfigData.eLANGUAGE.FRENCH;

        byte[] bytes = Live.m_ConfigData.SaveData();

        Assert.Equal(24, bytes.Length);
        Assert.Equal((int)CConfigData.eLANGUAGE.US, BitConverter.ToInt32(bytes, 12));
        Assert.Equal((int)CConfigData.eLANGUAGE.US, GamePlatform.Current.Preferences.GetInt(CConfigData.LanguagePreference));
        Assert.Equal(0.3f, Live.m_ConfigData.GetBgmVolRate());
    }

    [Theory]
    [InlineData(CConfigData.eLANGUAGE.US, "Low Water")]
    [InlineData(CConfigData.eLANGUAGE.NONE, "Low Water")]
    [InlineData(CConfigData.eLANGUAGE.BN, "Maré baixa")]
    [InlineData(CConfigData.eLANGUAGE.JP, "干潮")]
    public void Texts_follow_the_language_and_empty_columns_were_filled_from_english(CConfigData.eLANGUAGE language, string name)
    {
        // Sets the field directly. NONE has no column of its own and reads as English.
        Live.m_ConfigData.m_Language = language;
        Assert.Equal(name, CGameManager.MissionParam.GetName(1, true));
        // An unknown mission id gives the NONE string, and a string number past the table gives
        // string 0, so a bad reference still shows some text.
        Assert.Equal(CGameManager.StringParam.GetString(CStringParam.eSTRING.NONE), CGameManager.MissionParam.GetName(424242, true));
        Assert.Equal(CGameManager.StringParam.GetString(0), CGameManager.StringParam.GetString(5000));
    }

    [Fact]
    public void Table_lookups_hand_out_copies()
    {
        // The write goes to the returned row only. Code that means to change a table has to go
        // through m_Param.
        CGameManager.EquipParam.Get(10000).m_Atk = 999;
        Assert.NotEqual(999, CGameManager.EquipParam.Get(10000).m_Atk);
        // A failed lookup returns a marker row, not null: id -1 for equipment, code "none" for
        // fields.
        Assert.Equal(-1, CGameManager.EquipParam.Get(424242).m_Id);
        Assert.Equal("none", CGameManager.FieldParam.Get("nowhere").m_Code);
    }

    [Fact]
    public void The_authored_tables_hold_what_the_main_road_needs()
    {
        Assert.Equal(0, CGameManager.EquipParam.m_Param[0].m_Id);
        Assert.Equal(23, CMissionBonusParam.Load(new ContentTables()).GetNum());
        Assert.Equal(5, BusinessModel.Load(new ContentTables()).sheets.Count);
        Assert.Single(DefenceStrongPoint.Load(new ContentTables()).sheets);
        CMissionParamData[] missions = CGameManager.MissionParam.m_Param;
        Assert.Equal(1, missions[0].m_Id);
        for (int i = 0; i < missions.Length; i++)
        {
            // The save index must equal the row's position, so a mission inserted in the middle
            // without renumbering the rest fails here.
            Assert.Equal(i, missions[i].m_SaveDataIdx);
        }

        // Key missions have to come before the first free one. If there is no free mission,
        // FindIndex gives -1 and the slice below throws, which also fails the test.
        int firstFree = Array.FindIndex(missions, m => m.m_Type == (int)CMissionParamData.eTYPE.FREE);
        Assert.All(missions[..firstFree], m => Assert.Equal((int)CMissionParamData.eTYPE.KEY, m.m_Type));
        Assert.NotEqual(-1, CGameManager.FieldParam.GetIdx(missions[0].m_StartField));
    }
}
