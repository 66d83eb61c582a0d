/*
 * Holds one row of the mission table as plain public fields and answers questions about it. The
 * text getters pass the nine language columns of one text to CStringParam.Pick, which chooses
 * among them. The unlock and clear tests keep no state here: they read the score board and flags
 * that CGameManager holds at the moment of the call, so their answers change as the player
 * progresses and need that data in place first.
 */
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>One mission: its texts, start, bonuses and the rules that unlock it.</summary>
public sealed partial class CMissionParamData
{
    public int m_Id;
    public int m_CounterAttackCount = -1;
    public int m_Type = -1;
    public int m_Rank;
    public int m_RespawnMax;
    public int m_SSEnemyApp;
    public int m_ExceedLv;
    public string m_TargetNameJP = "", m_TargetNameKR = "", m_TargetNameUS = "", m_TargetNameSP = "", m_TargetNameGM = "", m_TargetNameFR = "", m_TargetNameCHSimple = "", m_TargetNameCHTradi = "", m_TargetNameBN = "";
    public int m_BattleLine;
    public string m_NameJP = "", m_NameKR = "", m_NameUS = "", m_NameSP = "", m_NameGM = "", m_NameFR = "", m_NameCHSimple = "", m_NameCHTradi = "", m_NameBN = "";
    public string m_StoryTextJP = "", m_StoryTextKR = "", m_StoryTextUS = "", m_StoryTextSP = "", m_StoryTextGM = "", m_StoryTextFR = "", m_StoryTextCHSimple = "", m_StoryTextCHTradi = "", m_StoryTextBN = "";
    public string m_SummaryJP = "", m_SummaryKR = "", m_SummaryUS = "", m_SummarySP = "", m_SummaryGM = "", m_SummaryFR = "", m_SummaryCHSimple = "", m_SummaryCHTradi = "", m_SummaryBN = "";
    public string m_StartField = "";
    public int m_StartDemoNo;
    public int m_BonusEasy1, m_BonusEasy2, m_BonusEasy3;
    public int m_BonusNormal1, m_BonusNormal2, m_BonusNormal3;
    public int m_BonusHard1, m_BonusHard2, m_BonusHard3;
    /// <summary>
    /// In the three condition fields -1 means not required, so a row that leaves them at their
    /// defaults is unlocked from the start.
    /// </summary>
    public int m_CondMission = -1;
    public int m_CondMission2 = -1;
    public int m_CondFlag = -1;

    /// <summary>Hours before the next counter-attack after the first clear; -1 for none.</summary>
    public int m_RestTime = -1;
    public int m_MinusTime;
    public int m_OnFlag = -1;
    public int m_BgmNo = -1;
    public int m_TimeBonus;
    public float m_GameProgress;

    /// <summary>The mission's slot on the score board; equal to the row index.</summary>
    public int m_SaveDataIdx;

    public static CMissionParamData Blank() => new() { m_Id = -1 };

    /// <summary>
    /// A shallow copy is enough for an independent row, because the fields are numbers and
    /// immutable strings.
    /// </summary>
    public CMissionParamData Clone() => (CMissionParamData)MemberwiseClone();

    public string GetName(bool bDelEnter)
    {
        // The nine arguments are all strings, so the compiler would not notice two swapped; keep
        // this language order the same in the four text getters.
        string name = CStringParam.Pick(m_NameJP, m_NameKR, m_NameUS, m_NameSP, m_NameGM, m_NameFR, m_NameCHSimple, m_NameCHTradi, m_NameBN);
        return bDelEnter ? CStringParam.DelEnter(name) : name;
    }

    public string GetStoryText() => CStringParam.Pick(m_StoryTextJP, m_StoryTextKR, m_StoryTextUS, m_StoryTextSP, m_StoryTextGM, m_StoryTextFR, m_StoryTextCHSimple, m_StoryTextCHTradi, m_StoryTextBN);

    public string GetTargetName() => CStringParam.Pick(m_TargetNameJP, m_TargetNameKR, m_TargetNameUS, m_TargetNameSP, m_TargetNameGM, m_TargetNameFR, m_TargetNameCHSimple, m_TargetNameCHTradi, m_TargetNameBN);

    public string GetSummary() => CStringParam.Pick(m_SummaryJP, m_SummaryKR, m_SummaryUS, m_SummarySP, m_SummaryGM, m_SummaryFR, m_SummaryCHSimple, m_SummaryCHTradi, m_SummaryBN);

    /// <summary>Unlocked: each condition mission cleared and the condition flag set, where given.</summary>
    public bool IsAppend()
    {
        CMissionScoreBoard board = CGameManager.MissionScoreBoard;
        // A clear on any one difficulty satisfies a condition. An id with no slot on the board
        // reads as not cleared and keeps this mission locked. With m_CondMission 5 and the other
        // two conditions -1, clearing mission 5 alone unlocks this one.
        if (m_CondMission != -1 && !board.IsMissionClear(m_CondMission))
        {
            return false;
        }

        if (m_CondMission2 != -1 && !board.IsMissionClear(m_CondMission2))
        {
            return false;
        }

        return m_CondFlag == -1 || CGameManager.GameData.GetFlag(m_CondFlag);
    }

    public bool IsClear() => CGameManager.MissionScoreBoard.IsMissionClear(m_Id);

    /// <summary>Always 0, and so is this copy's respawn column afterwards.</summary>
    public int GetRespawnMax()
    {
        m_RespawnMax = 0;
        return 0;
    }
}
