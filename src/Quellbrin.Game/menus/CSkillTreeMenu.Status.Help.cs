using System.Globalization;
using System.Text;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>The help line of the skill last tapped: a learned skill's cost and description, or what learns it.</summary>
public sealed partial class CSkillTreeMenu
{
    private static readonly StringFormat1 LearnOneMissionText = new(CStringParam.eSTRING.SKILLTREE_LEARN_1);
    private static readonly StringFormat1 LearnMissionsText = new(CStringParam.eSTRING.SKILLTREE_LEARN_2);

    /// <summary>Widest first line of a mission list, in the help font's units, before the list breaks once.</summary>
    private const float MissionListLineWidth = 1380f;

    /// <summary>The font and the kerning flag that measure the help line.</summary>
    private const int HelpFontId = 2, HelpKerningFlag = 4;

    private static bool IsJapanese => CGameManager.ConfigData.m_Language == CConfigData.eLANGUAGE.JP;

    /// <summary>Writes the help line of <see cref="m_CurrentSkillId"/>; empty with no skill.</summary>
    private void UpdateSkillHelp()
    {
        if (m_CurrentSkillId == 0)
        {
            SetHelp("");
            return;
        }

        CSkillParamData p = CGameManager.SkillParam.Get(m_CurrentSkillId);
        string suffix = "";
        CStringParam.eSTRING condTitle = CStringParam.eSTRING.SKILLTREE_LEARN_COND;
        if (p.IsLvUpdateSkill())
        {
            string lv = (CSkillData.GetIndexToRoot(p) + 1).ToString(CultureInfo.InvariantCulture);
            string lvWord = CStringParam.Text(CStringParam.eSTRING.SKILLTREE_NAME_LV);
            suffix = IsJapanese ? lvWord + lv : " " + lvWord + " " + lv;
            condTitle = p.m_ParentId != 0 ? CStringParam.eSTRING.SKILLTREE_LVUP_COND : CStringParam.eSTRING.SKILLTREE_LEARN_COND;
        }

        if (CGameManager.SkillData.IsLearn(p.m_Id))
        {
            SetHelp("【" + p.GetName() + suffix + "】" + string.Format(CultureInfo.InvariantCulture, "COST {0:0.0}\n", p.m_Cost / CostUnitsPerPoint) + p.GetComment());
            return;
        }

        string cond = LearnCondition(p) ?? CStringParam.Text(CStringParam.eSTRING.SKILLTREE_LEARN_UNKNOWN);
        SetHelp("【" + p.GetName() + suffix + "】\n" + CStringParam.Text(condTitle) + (IsJapanese ? "" : " ") + cond);
    }

    /// <summary>What learns the skill, in words; none when its learn rule has no words.</summary>
    private string? LearnCondition(CSkillParamData p)
    {
        switch ((CSkillParamData.eLEARNTYPE)p.m_LearnType)
        {
            case CSkillParamData.eLEARNTYPE.SKILL:
                return CGameManager.SkillParam.GetName(p.m_LearnParam1);
            case CSkillParamData.eLEARNTYPE.LV:
                return string.Format(CultureInfo.InvariantCulture, "LV : {0}", p.m_LearnParam1);
            case CSkillParamData.eLEARNTYPE.MISSIONCLEAR:
                return CGameManager.MissionParam.IsAppend(p.m_LearnParam1)
                    ? LearnOneMissionText.Format(CGameManager.MissionParam.GetName(p.m_LearnParam1, true))
                    : null;
            case CSkillParamData.eLEARNTYPE.SWORDATKNUM:
                return CounterText(CStringParam.eSTRING.SKILLTREE_LEARN_SWORD, CCharaData.eCOUNTLIST.SWORDATKNUM, p.m_LearnParam1);
            case CSkillParamData.eLEARNTYPE.GUNATKNUM:
                return CounterText(CStringParam.eSTRING.SKILLTREE_LEARN_GUN, CCharaData.eCOUNTLIST.GUNATKNUM, p.m_LearnParam1);
            case CSkillParamData.eLEARNTYPE.LONGSWORDATKNUM:
                return CounterText(CStringParam.eSTRING.SKILLTREE_LEARN_LONGSWORD, CCharaData.eCOUNTLIST.LONGSWORDATKNUM, p.m_LearnParam1);
            case CSkillParamData.eLEARNTYPE.ARROWATKNUM:
                return CounterText(CStringParam.eSTRING.SKILLTREE_LEARN_ARROW, CCharaData.eCOUNTLIST.ARROWATKNUM, p.m_LearnParam1);
            case CSkillParamData.eLEARNTYPE.MISSIONCLEAR2:
                return MissionListCondition(p);
            default:
                return null;
        }
    }

    /// <summary>"Sword attacks 50 times (12/50)": the attacks still wanted and the count so far.</summary>
    private static string CounterText(CStringParam.eSTRING learn, CCharaData.eCOUNTLIST counter, int goal)
    {
        string word = CStringParam.Text(learn), used = CStringParam.Text(CStringParam.eSTRING.SKILLTREE_LEARN_USED);
        int count = CGameManager.CharaData.GetCountTbl(counter);
        return IsJapanese
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}({3}/{1})", word, goal, used, count)
            : string.Format(CultureInfo.InvariantCulture, "{0}{1} {2} ({3}/{1})", word, goal, used, count);
    }

    /// <summary>
    /// The missions whose repeated clears still raise this skill's tree, each named once, in table order. Outside
    /// Japanese the list breaks its line once, where the first line would grow too wide.
    /// </summary>
    private string? MissionListCondition(CSkillParamData p)
    {
        m_TmpLeanCondMissionIdList.Clear();
        var text = new StringBuilder();
        bool broken = false;
        foreach (CSkillParamData q in CGameManager.SkillParam.m_Param)
        {
            if (q.m_LearnType != p.m_LearnType || q.m_LearnParam2 != p.m_LearnParam2 || q.m_Type != p.m_Type)
            {
                continue;
            }

            int missionId = q.m_LearnParam1;
            if (!CGameManager.MissionParam.IsAppend(missionId) || m_TmpLeanCondMissionIdList.Contains(missionId)
                || CGameManager.MissionScoreBoard.GetSkillGetNum(missionId, q.m_SkillGetNumBuffIdx) >= q.m_LearnParam3)
            {
                continue;
            }

            m_TmpLeanCondMissionIdList.Add(missionId);
            AppendMissionName(text, CGameManager.MissionParam.GetName(missionId, true), ref broken);
        }

        return m_TmpLeanCondMissionIdList.Count switch
        {
            0 => null,
            1 => LearnOneMissionText.Format(text.ToString()),
            _ => LearnMissionsText.Format(text.ToString()),
        };
    }

    private static void AppendMissionName(StringBuilder text, string name, ref bool broken)
    {
        if (!IsJapanese && !broken
            && libdef.CalcStringEnterWidth(HelpFontId, text + name, 0, HelpKerningFlag, 0f) > MissionListLineWidth)
        {
            text.Append('\n');
            broken = true;
        }
        else if (text.Length > 0)
        {
            text.Append(IsJapanese ? CStringParam.Text(CStringParam.eSTRING.SKILLTREE_LEARN_SEPA) : ListSeparator(text));
        }

        text.Append(name);
    }

    /// <summary>Two spaces after a sentence that already ends, else a full stop and two spaces.</summary>
    private static string ListSeparator(StringBuilder text) => text[^1] is '!' or '.' or '?' ? "  " : ".  ";
}
