/*
 * Stores results in arrays indexed by difficulty or counter first and by save slot second. Methods
 * that take a mission id turn it into a slot through the mission table and test the indexes before
 * touching an array; the whole-table scans use the slot column of the rows instead. Init has to
 * run on a new board, because a zeroed record has score 0, which counts as cleared.
 * SaveReadorWrite moves the lasting part to or from a stream.
 */
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// Results per mission and difficulty: best score and rank, clears, and the two skill-get counters of each mission.
/// A mission is addressed by its row in the mission table; an id missing from it reads as nothing and changes nothing.
/// </summary>
public sealed class CMissionScoreBoard
{
    /// <summary>
    /// Sets both the array widths and the number of values in the save: 3 x 256 scores, as many
    /// ranks and 2 x 256 counters, 2048 in all. Changing it changes the stored layout.
    /// </summary>
    public static readonly int MISSION_MAX = 256;
    public const int NONE_VALID = -2;
    private const int DifficultNum = 3;
    private const int SkillGetBuffNum = 2;
    private const int ClearNumMax = 1000;

    /// <summary>Returned by <see cref="GetRank"/> when no rank is recorded.</summary>
    public const int NoRank = 9999;

    public struct sScoreData
    {
        /// <summary>Best score; -1 while not cleared.</summary>
        public int m_Score;

        /// <summary>Best rank number, S 0 to E 5; -1 while none.</summary>
        public int m_Rank;

        /// <summary>Clears on this difficulty, at most 1000; not saved.</summary>
        public int m_ClearNum;
        public int m_Time;

        /// <summary>
        /// -1 stands for nothing recorded because 0 is a real value in both columns: a score of 0
        /// is a clear and rank 0 is S.
        /// </summary>
        public void Clear()
        {
            m_Score = -1;
            m_Rank = -1;
            m_ClearNum = 0;
            m_Time = 0;
        }

        public readonly bool IsMissionClear() => m_Score != -1;

        public readonly bool IsValid() => m_Score != NONE_VALID;
    }

    public sScoreData[,] m_Data = new sScoreData[DifficultNum, MISSION_MAX];
    public int[,] m_SkillGetNumBuff = new int[SkillGetBuffNum, MISSION_MAX];

    public void Init()
    {
        for (int d = 0; d < DifficultNum; d++)
        {
            for (int i = 0; i < MISSION_MAX; i++)
            {
                m_Data[d, i].Clear();
            }
        }

        Array.Clear(m_SkillGetNumBuff);
    }

    /// <summary>
    /// Callers need to test only for a negative result, since a slot past the arrays is also turned
    /// into -1.
    /// </summary>
    private static int Slot(int id)
    {
        int idx = CGameManager.MissionParam.GetSaveDataIdx(id);
        return idx < MISSION_MAX ? idx : -1;
    }

    private static bool IsDifficult(CGameData.eDIFFICULT d) => (int)d >= 0 && (int)d < DifficultNum;

    public sScoreData GetScoreData(CGameData.eDIFFICULT difficult, int id)
    {
        int idx = Slot(id);
        // The failure record sets only the score, so its rank reads 0, the number of S; ask
        // IsValid before using the other fields. A found record is returned as a copy, and
        // changing it leaves the board alone.
        return idx < 0 || !IsDifficult(difficult) ? new sScoreData { m_Score = NONE_VALID } : m_Data[(int)difficult, idx];
    }

    public void SetMissionParam(CGameData.eDIFFICULT difficult, int id, int score, int rank)
    {
        int idx = Slot(id);
        if (idx < 0 || !IsDifficult(difficult))
        {
            return;
        }

        // Overwrites without comparing, so a caller that wants to keep the best result must decide
        // that beforehand.
        m_Data[(int)difficult, idx].m_Score = score;
        m_Data[(int)difficult, idx].m_Rank = rank;
    }

    public bool IsMissionClear(int id) => IsMissionClearFromSaveDataIdx(Slot(id));

    public bool IsMissionClear(CGameData.eDIFFICULT difficult, int id)
    {
        int idx = Slot(id);
        return idx >= 0 && IsDifficult(difficult) && m_Data[(int)difficult, idx].IsMissionClear();
    }

    public bool IsMissionClearFromSaveDataIdx(int idx)
    {
        if (idx < 0 || idx >= MISSION_MAX)
        {
            return false;
        }

        for (int d = 0; d < DifficultNum; d++)
        {
            if (m_Data[d, idx].IsMissionClear())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The best rank number over the difficulties; 9999 when none, 0 for a missing id.</summary>
    public int GetRank(int id)
    {
        int idx = Slot(id);
        if (idx < 0)
        {
            return 0;
        }

        // Starts above the real ranks so that the first recorded one replaces it: ranks 3, -1 and
        // 1 give 1, while -1 on all three leaves 9999.
        int best = NoRank;
        for (int d = 0; d < DifficultNum; d++)
        {
            int rank = m_Data[d, idx].m_Rank;
            if (rank != -1 && rank < best)
            {
                best = rank;
            }
        }

        return best;
    }

    public void IncClearNum(CGameData.eDIFFICULT difficult, int id)
    {
        int idx = Slot(id);
        // The cap holds for each difficulty by itself, so the sum in GetClearNum can reach 3000.
        if (idx >= 0 && IsDifficult(difficult) && m_Data[(int)difficult, idx].m_ClearNum < ClearNumMax)
        {
            m_Data[(int)difficult, idx].m_ClearNum++;
        }
    }

    public int GetClearNum(int id)
    {
        int idx = Slot(id);
        if (idx < 0)
        {
            return 0;
        }

        int sum = 0;
        for (int d = 0; d < DifficultNum; d++)
        {
            sum += m_Data[d, idx].m_ClearNum;
        }

        return sum;
    }

    public void IncSkillGetNum(int id, int buffIdx)
    {
        int idx = Slot(id);
        if (idx >= 0 && buffIdx is >= 0 and < SkillGetBuffNum)
        {
            m_SkillGetNumBuff[buffIdx, idx]++;
        }
    }

    public void SetSkillGetNum(int id, int buffIdx, int value)
    {
        int idx = Slot(id);
        if (idx >= 0 && buffIdx is >= 0 and < SkillGetBuffNum)
        {
            m_SkillGetNumBuff[buffIdx, idx] = value;
        }
    }

    public int GetSkillGetNum(int id, int buffIdx)
    {
        int idx = Slot(id);
        return idx >= 0 && buffIdx is >= 0 and < SkillGetBuffNum ? m_SkillGetNumBuff[buffIdx, idx] : 0;
    }

    /// <summary>Every free mission but the special one cleared, by the rows' own slot column.</summary>
    public bool IsFreeMissionAllClear()
    {
        foreach (CMissionParamData row in CGameManager.MissionParam.m_Param)
        {
            // A free mission whose slot lies outside the board counts as not cleared and makes the
            // answer false; a table without free missions gives true.
            if (row.m_Type == (int)CMissionParamData.eTYPE.FREE && row.m_Id != CGameManager.SPMISSIONID
                && !CGameManager.MissionScoreBoard.IsMissionClearFromSaveDataIdx(row.m_SaveDataIdx))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How many records hold a rank number; -1 counts those with none.</summary>
    public int GetRankNum(int rank)
    {
        int count = 0;
        foreach (CMissionParamData row in CGameManager.MissionParam.m_Param)
        {
            int idx = row.m_SaveDataIdx;
            if (idx < 0 || idx >= MISSION_MAX)
            {
                continue;
            }

            // Each difficulty counts by itself, so one mission can add up to 3. Slots that no row
            // uses are left out, which matters for -1, the value they hold after Init.
            for (int d = 0; d < DifficultNum; d++)
            {
                if (m_Data[d, idx].m_Rank == rank)
                {
                    count++;
                }
            }
        }

        return count;
    }

    public void SaveReadorWrite(libdef.CMemoryStream stream, libdef.CMemoryStream.eTYPE type)
    {
        // Reading and writing share this path, so the loop order is the stored layout: scores and
        // ranks in pairs, then the counters.
        for (int d = 0; d < DifficultNum; d++)
        {
            for (int i = 0; i < MISSION_MAX; i++)
            {
                // Passed by reference, so a read lands in the array itself. m_ClearNum and m_Time
                // are not passed and keep their old values through a load.
                stream.ReadorWrite(ref m_Data[d, i].m_Score, type);
                stream.ReadorWrite(ref m_Data[d, i].m_Rank, type);
            }
        }

        for (int b = 0; b < SkillGetBuffNum; b++)
        {
            for (int i = 0; i < MISSION_MAX; i++)
            {
                stream.ReadorWrite(ref m_SkillGetNumBuff[b, i], type);
            }
        }
    }
}
