/*
 * Fills the mission list for the battle line in m_Cursor and the detail pane for the row in
 * m_ListCursor. SELECT_Init collects table indices in m_MissionIdxList and completion flags in
 * m_MissionSkillCompList; the two lists run in parallel and must change together.
 * SELECT_UpdateMissionList turns them into rows and ends by calling SELECT_UpdateMissionDetail,
 * which fills the texts, skills, items and best result. Scores, ranks and bonus items depend on
 * the game's current difficulty, so a change of it needs the rows and the detail redrawn.
 */
using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>The mission list of a battle line and the detail of the chosen mission, at the game's difficulty.</summary>
public sealed partial class CMissionSelectMenu
{
    /// <summary>The skill a mission teaches, with the rank to clear it at: learned or levelled up, at rank S or another.</summary>
    private static readonly StringFormat1 SkillLearnText = new(CStringParam.eSTRING.MISSION_SKILLGET), SkillLearnRankSText = new(CStringParam.eSTRING.MISSION_SKILLGET_S),
        SkillLevelUpText = new(CStringParam.eSTRING.MISSION_SKILLLVUP), SkillLevelUpRankSText = new(CStringParam.eSTRING.MISSION_SKILLLVUP_S);

    /// <summary>
    /// Row colours: grey for a mission that is cleared with its skills complete, black for the
    /// rest.
    /// </summary>
    private static readonly Color CompleteRowColor = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color RowColor = new(0f, 0f, 0f, 1f);
    /// <summary>
    /// The detail's tint for a complete mission, 100, 210, 225 out of 255; others use white.
    /// </summary>
    private static readonly Color CompleteTint = new(0.39215687f, 0.8235294f, 0.88235295f, 1f);

    /// <summary>Mission 2 is the first main mission: its row carries the main mark until it is cleared.</summary>
    private const int FirstMainMissionId = 2;

    /// <summary>
    /// The first of a run of string ids, to which the mission's type is added: type 2 reads string
    /// 266.
    /// </summary>
    private const int MissionTypeStringFirst = 264;
    /// <summary>
    /// Works the same way for the mission's rank: rank 2 reads string 275.
    /// </summary>
    private const int MissionRankStringFirst = 273;
    /// <summary>
    /// Texts per skill, a condition and a name; it is the stride between one skill's texts and the
    /// next.
    /// </summary>
    private const int SkillPairs = 2;
    /// <summary>
    /// Check marks per skill, and the stride in the image array: the second skill's marks start at
    /// SKILL_CHECK_0 + 4.
    /// </summary>
    private const int ChecksPerSkill = 4;

    /// <summary>Lists the unlocked missions of the current line in table order and fills the pane.</summary>
    private void SELECT_Init()
    {
        m_MissionIdxList.Clear();
        m_MissionSkillCompList.Clear();
        m_ListCursor = 0;
        CMissionParamData[] missions = CGameManager.MissionParam.m_Param;
        for (int idx = 0; idx < missions.Length; idx++)
        {
            CMissionParamData mission = missions[idx];
            // Keeps the missions of this battle line for which IsAppend holds; the stored value is
            // the table index, not the mission id.
            if (mission.m_BattleLine == m_Cursor && mission.IsAppend())
            {
                m_MissionIdxList.Add(idx);
                // Complete needs both the skills and a clear, so a mission whose skills are
                // complete but which is not cleared keeps its normal colour.
                m_MissionSkillCompList.Add(CGameManager.SkillData.IsSkillComp(mission.m_Id) && mission.IsClear());
            }
        }

        SELECT_UpdateMissionList(m_MissionIdxList.Count > 0);
        SetDetailText(eTEXT.LOCATION_TEXT, CStringParam.Text(BattleLineString(m_Cursor)));
        SetDetailText(eTEXT.HELP_TEXT, CStringParam.eSTRING.MISSION_HELP_SELECT_SELECT);
        SetDetailText(eTEXT.BUTTON_INFO_TEXT, CStringParam.eSTRING.INFO_BUTTON_MISSION_SELECT_0);
        m_SubStep = (int)eSTEP.MAIN;
        m_InnerStep = 0;
    }

    /// <summary>Builds the rows (or, without <paramref name="bCreate"/>, redraws them for the difficulty), then the detail.</summary>
    private void SELECT_UpdateMissionList(bool bCreate)
    {
        // Without a scroll list the detail is not refreshed either.
        if (m_ScrollList is not { } list)
        {
            return;
        }

        if (bCreate)
        {
            list.Clear();
        }

        CGameData data = CGameManager.GameData;
        for (int i = 0; i < m_MissionIdxList.Count; i++)
        {
            // Three numbers are in play: i is the row, m the index in the mission table, and m_Id
            // the mission's id. The new flag is looked up by m, the score by m_Id, and the click
            // reports i.
            int m = m_MissionIdxList[i];
            CMissionParamData mission = CGameManager.MissionParam.GetIdx(m);
            CMissionScoreBoard.sScoreData score = CGameManager.MissionScoreBoard.GetScoreData(data.m_Difficult, mission.m_Id);
            // A score of -1 means no clear at this difficulty. The main mark needs a
            // m_CounterAttackCount other than -1, or mission 2, and goes away once IsClear holds.
            var row = new CMissionSelectMenu_ScrollListItem_Mission.Data
            {
                idx = i,
                color = m_MissionSkillCompList[i] ? CompleteRowColor : RowColor,
                onClick = OnClick_MissionMenu,
                isAlreadyClear = score.m_Score != -1,
                name = mission.GetName(false),
                rankSprite = RankSprite(m_RankIconSpriteArray, score.m_Rank),
                isMainMission = (mission.m_CounterAttackCount != -1 || mission.m_Id == FirstMainMissionId) && !mission.IsClear(),
                newText = CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NEW),
                isNew = data.GetNewMissionFlag(m),
            };
            if (bCreate)
            {
                list.Add(0, row, false);
            }
            else
            {
                // Replaces the data of an existing row, so the list must still hold the rows built
                // earlier from the same m_MissionIdxList.
                list.SetArg(i, row);
            }
        }

        // Refreshed once after all rows are added, rather than for each row.
        if (bCreate)
        {
            list.Reflesh(true);
        }

        SELECT_UpdateMissionDetail();
    }

    /// <summary>
    /// A rank number without a letter gives no sprite.
    /// </summary>
    private static Sprite? RankSprite(Sprite?[] sprites, int rank) =>
        CCombatEvalManager.GetRankString((CCombatEvalManager.eRANK)rank) is { } letter ? CGIndHelper.GetRankSprite(sprites, letter) : null;

    /// <summary>Fills the detail for the chosen row; nothing when the list is empty.</summary>
    private void SELECT_UpdateMissionDetail()
    {
        // Covers the empty list too: the cursor is 0 and so is the count.
        if (m_ListCursor < 0 || m_ListCursor >= m_MissionIdxList.Count)
        {
            return;
        }

        CMissionParamData mission = CGameManager.MissionParam.GetIdx(m_MissionIdxList[m_ListCursor]);
        Color tint = m_MissionSkillCompList[m_ListCursor] ? CompleteTint : Color.White;
        // The special mission is recognized by its id, which takes precedence over its m_Type.
        SetDetailText(eTEXT.DETAIL_TYPE, mission.m_Id == CGameManager.SPMISSIONID
            ? CStringParam.Text(CStringParam.eSTRING.MISSION_TYPE_SPECIAL)
            : CStringParam.Text((CStringParam.eSTRING)(MissionTypeStringFirst + mission.m_Type)));
        SetDetailText(eTEXT.DETAIL_NAME, mission.GetName(false));
        SetDetailText(eTEXT.TARGET_TEXT, mission.GetTargetName());
        SetDetailText(eTEXT.DIFFICULTY_TEXT, CStringParam.Text((CStringParam.eSTRING)(MissionRankStringFirst + mission.m_Rank)));
        SetTint(DetailText(eTEXT.SKILLBONUS_TITLE), tint);
        SetTint(m_DetailImageArray[(int)eIMAGE.DETAIL_LINE], tint);
        UpdateSkillBonuses(mission, tint);
        UpdateItemBonuses(mission);
        SetDetailText(eTEXT.SUMMARY_TEXT, mission.GetStoryText());
        UpdateBestResult(mission);
    }

    private static void SetTint(Graphic? graphic, Color tint)
    {
        if (graphic is not null)
        {
            graphic.Color = tint;
        }
    }

    /// <summary>At most two skills that the mission teaches, from different trees, the one asking for the better rank first.</summary>
    private void UpdateSkillBonuses(CMissionParamData mission, Color tint)
    {
        CSkillParam skills = CGameManager.SkillParam;
        // The second argument is the top skill of a tree to leave out; -1 leaves none out.
        CSkillParamData first = skills.Get(mission.m_Id, -1);
        // When the first search finds nothing, its blank record serves as the second, so both
        // pairs are drawn as empty.
        CSkillParamData second = first.m_Id == -1 ? first : skills.Get(mission.m_Id, skills.GetTopSkillId(first));
        // A lower m_LearnRank is the better rank, 0 being S. Ranks 2 and 0 are swapped, equal
        // ranks keep their order, and a single skill stays first, which the band's visibility
        // below relies on.
        if (first.m_Id != -1 && second.m_Id != -1 && second.m_LearnRank < first.m_LearnRank)
        {
            (first, second) = (second, first);
        }

        ShowSkillBand(first.m_Id != -1);
        FillSkillPair(0, first, mission.m_Id, tint);
        FillSkillPair(1, second, mission.m_Id, tint);
    }

    /// <summary>
    /// Draws one skill's slot, also when there is no skill, so that nothing of the previously
    /// chosen mission remains. Pair 1 uses texts 2 and 3 after SKILLBONUS_TEXT_0 and marks 4 to 7
    /// after SKILL_CHECK_0.
    /// </summary>
    private void FillSkillPair(int pair, CSkillParamData skill, int missionId, Color tint)
    {
        Text? condition = DetailText((int)eTEXT.SKILLBONUS_TEXT_0 + SkillPairs * pair);
        Text? name = DetailText((int)eTEXT.SKILLBONUS_TEXT_0 + SkillPairs * pair + 1);
        bool found = skill.m_Id != -1;
        if (condition is not null)
        {
            condition.GameObject.SetActive(true);
            // Without a skill the condition stays active with the BLANK16 text, while the name is
            // hidden.
            condition.Value = found ? SkillCondition(skill) : CStringParam.Text(CStringParam.eSTRING.BLANK16);
            condition.Color = tint;
        }

        if (name is not null)
        {
            name.GameObject.SetActive(found);
            name.Value = found ? skill.GetName() : "";
            name.Color = tint;
        }

        for (int k = 0; k < ChecksPerSkill; k++)
        {
            Image? mark = m_DetailImageArray[(int)eIMAGE.SKILL_CHECK_0 + ChecksPerSkill * pair + k];
            if (mark is null)
            {
                continue;
            }

            // Without a skill all four marks are hidden, and CheckMarkState is not asked about the
            // blank record.
            int shown = !found ? 0 : CheckMarkState(skill, missionId, k);
            mark.GameObject.SetActive(shown != 0);
            mark.Sprite = CheckSprite(shown > 0);
            mark.Color = tint;
        }
    }

    /// <summary>Mark k of a skill: 0 hidden, 1 achieved, -1 not achieved.</summary>
    private static int CheckMarkState(CSkillParamData skill, int missionId, int k)
    {
        // This learn type counts several gains: m_LearnParam3 is how many marks to show and got
        // how many are achieved. With 3 and 1, marks 0 to 3 give 1, -1, -1, 0.
        if ((CSkillParamData.eLEARNTYPE)skill.m_LearnType == CSkillParamData.eLEARNTYPE.MISSIONCLEAR2)
        {
            int got = CGameManager.MissionScoreBoard.GetSkillGetNum(missionId, skill.m_SkillGetNumBuffIdx);
            return k >= skill.m_LearnParam3 ? 0 : k < got ? 1 : -1;
        }

        // Other learn types use a single mark, achieved once the skill itself is learned.
        return k > 0 ? 0 : CGameManager.SkillData.IsLearnFromIdx(skill.m_Idx) ? 1 : -1;
    }

    private Sprite? CheckSprite(bool achieved)
    {
        // Sprite 0 is the unachieved mark and sprite 1 the achieved one; an array too short for
        // the index gives no sprite.
        int i = achieved ? 1 : 0;
        return i < m_SkillCheckSpriteArray.Length ? m_SkillCheckSpriteArray[i] : null;
    }

    private static string SkillCondition(CSkillParamData skill)
    {
        bool rankS = skill.m_LearnRank == 0;
        // The level-up wording needs both an upgrading skill and a skill of that type already
        // learned; otherwise the text speaks of learning it.
        bool levelUp = skill.IsLvUpdateSkill() && CGameManager.SkillData.IsLearnSkillType((CSkillParamData.eTYPE)skill.m_Type);
        StringFormat1 text = levelUp
            ? rankS ? SkillLevelUpRankSText : SkillLevelUpText
            : rankS ? SkillLearnRankSText : SkillLearnText;
        // A rank without a letter leaves the place in the sentence empty.
        string letter = CCombatEvalManager.GetRankString((CCombatEvalManager.eRANK)skill.m_LearnRank) ?? "";
        return text.Format(letter);
    }

    /// <summary>
    /// Any difficulty other than EASY and HARD takes the normal bonuses. The three texts follow one
    /// another in eTEXT from BONUS_TEXT_0.
    /// </summary>
    private void UpdateItemBonuses(CMissionParamData mission)
    {
        (int a, int b, int c) = CGameManager.GameData.m_Difficult switch
        {
            CGameData.eDIFFICULT.EASY => (mission.m_BonusEasy1, mission.m_BonusEasy2, mission.m_BonusEasy3),
            CGameData.eDIFFICULT.HARD => (mission.m_BonusHard1, mission.m_BonusHard2, mission.m_BonusHard3),
            _ => (mission.m_BonusNormal1, mission.m_BonusNormal2, mission.m_BonusNormal3),
        };
        SetDetailText(eTEXT.BONUS_TEXT_0, CGameManager.ItemParam.GetName(a));
        SetDetailText(eTEXT.BONUS_TEXT_0 + 1, CGameManager.ItemParam.GetName(b));
        SetDetailText(eTEXT.BONUS_TEXT_0 + 2, CGameManager.ItemParam.GetName(c));
    }

    private void UpdateBestResult(CMissionParamData mission)
    {
        CGameData.eDIFFICULT difficulty = CGameManager.GameData.m_Difficult;
        Image? rank = m_DetailImageArray[(int)eIMAGE.RANK];
        if (CGameManager.MissionScoreBoard.IsMissionClear(difficulty, mission.m_Id))
        {
            CMissionScoreBoard.sScoreData score = CGameManager.MissionScoreBoard.GetScoreData(difficulty, mission.m_Id);
            // Pads to eight digits, so 12345 shows as 00012345; a longer score is shown in full.
            SetDetailText(eTEXT.SCORE_TEXT, score.m_Score.ToString("D8", CultureInfo.InvariantCulture));
            rank?.Sprite = RankSprite(m_RankSpriteArray, score.m_Rank);
        }
        else
        {
            SetDetailText(eTEXT.SCORE_TEXT, CStringParam.eSTRING.MISSION_SCORE_NONE);
            // The last sprite of the array is the picture for a mission not cleared at this
            // difficulty, so it must stay last when ranks are added.
            rank?.Sprite = m_RankSpriteArray.Length > 0 ? m_RankSpriteArray[^1] : null;
        }
    }
}
