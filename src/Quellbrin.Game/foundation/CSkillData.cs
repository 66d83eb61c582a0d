/*
 * Tracks which skills are learned, set and linked, as arrays addressed by skill row, and answers
 * what the set skills add up to. _IsLearn judges a row's learn rule, and UpdateSkillLearn turns
 * rules that hold into lasting learned bits. SetFlag and UpdateParentFlag keep the set bits
 * consistent along each parent chain, and the validity checks join both: a skill counts when it
 * and its ancestors are set and learnable. Totals such as GetTotalParam build on that. The parent
 * walks need the indices that CSkillParam.DeriveIndices fills in.
 */
using Quellbrin.Engine;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Foundation.libdef;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// One skill set: which skills are set and linked. The learned and newly-learned bits of every set live in slot 0's
/// record, whichever record is asked. Skills are addressed by their row index in the skill table.
/// </summary>
public sealed partial class CSkillData
{
    public static readonly int SKILL_MAX = 1024;
    /// <summary>
    /// One bit a skill: 1024 rows fill 32 words.
    /// </summary>
    public static readonly int SKILL_SETFLAG_MAX = SKILL_MAX / 32;

    /// <summary>Capacity that a GETADDCAPA skill adds, in hundredths.</summary>
    private const int AddCapaStep = 100;

    public int[] m_SetFlag = new int[SKILL_SETFLAG_MAX];
    public int[] m_LearnFlag = new int[SKILL_SETFLAG_MAX];
    public int[] m_NewLearnFlag = new int[SKILL_SETFLAG_MAX];
    /// <summary>
    /// Indexed by the row of the skill that holds the link; the value is the linked skill's id, not
    /// its row. 0 means no link, which works because no skill has id 0.
    /// </summary>
    public int[] m_LinkSkillId = new int[SKILL_MAX];

    private static CSkillParam Table => CGameManager.SkillParam;

    private static CSkillData Shared => CGameManager.GameData.m_SkillData;

    /// <summary>
    /// Row 70 is bit 6 of word 2. An index out of range reads as false, so the -1 of a failed
    /// lookup can be passed in.
    /// </summary>
    private static bool Test(int[] words, int idx) =>
        idx >= 0 && idx < SKILL_MAX && tstFLG((uint)words[idx / 32], 1u << (idx % 32)) != 0;

    /// <summary>
    /// Sets or clears one bit and ignores an index out of range. The word is handled as unsigned
    /// because bit 31 is the sign bit of the stored int.
    /// </summary>
    private static void Change(int[] words, int idx, bool flag)
    {
        if (idx < 0 || idx >= SKILL_MAX)
        {
            return;
        }

        uint word = (uint)words[idx / 32];
        if (flag)
        {
            orFLG(ref word, 1u << (idx % 32));
        }
        else
        {
            clrFLG(ref word, 1u << (idx % 32));
        }

        words[idx / 32] = (int)word;
    }

    /// <summary>
    /// Learning also marks the skill as new, and unlearning removes both marks.
    /// </summary>
    public void SetLearnFlag(int idx, bool flag)
    {
        Change(Shared.m_LearnFlag, idx, flag);
        Change(Shared.m_NewLearnFlag, idx, flag);
    }

    /// <summary>
    /// Touches only the new mark; the learned bit stays.
    /// </summary>
    public void SetNewLearnFlag(int idx, bool flag) => Change(Shared.m_NewLearnFlag, idx, flag);

    public bool GetLearnFlag(int idx) => Test(Shared.m_LearnFlag, idx);

    public bool GetNewLearnFlag(int idx) => Test(Shared.m_NewLearnFlag, idx);

    public void _SetFlag(int idx, bool flag) => Change(m_SetFlag, idx, flag);

    public bool _GetFlag(int idx) => Test(m_SetFlag, idx);

    public bool GetFlag(int skillId)
    {
        int idx = Table.GetIdxFromId(skillId);
        return idx >= 0 && _GetFlag(idx);
    }

    /// <summary>Sets a skill with its whole path to the root, or clears it and every set skill that is no longer valid.</summary>
    public void SetFlag(int skillId, bool flag)
    {
        int idx = Table.GetIdxFromId(skillId);
        if (idx < 0)
        {
            return;
        }

        _SetFlag(idx, flag);
        // Clearing one skill makes its descendants invalid, so the whole table is checked again.
        if (!flag)
        {
            UpdateParentFlag();
            return;
        }

        // Stops at the first ancestor already set, trusting that those above it are set too. With
        // a root A set, setting its grandchild C sets C and B and stops at A.
        for (int parent = Table.m_Param[idx].m_ParentIdx; parent >= 0 && !_GetFlag(parent); parent = Table.m_Param[parent].m_ParentIdx)
        {
            _SetFlag(parent, true);
        }
    }

    /// <summary>
    /// IsValid requires the skill's own bit, so with unique ids this pass only clears bits. Row
    /// order does not matter: a skill below an invalid ancestor fails whether or not that
    /// ancestor's bit is already gone.
    /// </summary>
    public void UpdateParentFlag()
    {
        CSkillParamData[] rows = Table.m_Param;
        for (int i = 0; i < rows.Length && i < SKILL_MAX; i++)
        {
            _SetFlag(i, IsValid(rows[i].m_Id));
        }
    }

    /// <summary>
    /// An unknown skillId is ignored; linkId is stored without a lookup.
    /// </summary>
    public void SetLinkSkillId(int skillId, int linkId)
    {
        int idx = Table.GetIdxFromId(skillId);
        if (idx >= 0 && idx < SKILL_MAX)
        {
            m_LinkSkillId[idx] = linkId;
        }
    }

    public int GetLinkSkillId(int skillId)
    {
        int idx = Table.GetIdxFromId(skillId);
        return idx >= 0 && idx < SKILL_MAX ? m_LinkSkillId[idx] : 0;
    }

    /// <summary>
    /// There is no range check here, unlike in GetLinkSkillId: an index outside the array throws.
    /// </summary>
    public int GetLinkSkillIdFromIdx(int idx) => m_LinkSkillId[idx];

    /// <summary>
    /// Counts the skills linked to this one, over the rows that exist and fit the array. An id of 0
    /// would count the unlinked rows.
    /// </summary>
    public int GetBoostSkillLinkNum(int skillId)
    {
        int count = 0;
        int end = Math.Min(Table.GetNum(), SKILL_MAX);
        for (int i = 0; i < end; i++)
        {
            if (m_LinkSkillId[i] == skillId)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Covers the whole array, including entries past the last table row.
    /// </summary>
    public void ClearBoostSkill(int skillId)
    {
        for (int i = 0; i < m_LinkSkillId.Length; i++)
        {
            if (m_LinkSkillId[i] == skillId)
            {
                m_LinkSkillId[i] = 0;
            }
        }
    }

    public void ClearLinkSkillId() => Array.Clear(m_LinkSkillId);

    /// <summary>Learned already, or its learn rule holds now.</summary>
    public static bool _IsLearn(CSkillParamData param)
    {
        // A learned skill stays learned even when its rule stops holding. The id check is for the
        // blank row: its m_Idx is 0, so without the check it would read the bit of row 0.
        if (Test(Shared.m_LearnFlag, param.m_Idx) && param.m_Id != -1)
        {
            return true;
        }

        var type = (CSkillParamData.eLEARNTYPE)param.m_LearnType;
        switch (type)
        {
            case CSkillParamData.eLEARNTYPE.DEFAULT:
                return true;
            case CSkillParamData.eLEARNTYPE.SKILL:
                // Follows the source skill's own rule, so a whole chain can hold before any
                // learned bit is set. The chain of sources must end, since the recursion has no
                // other stop.
                int source = Table.GetIdxFromId(param.m_LearnParam1);
                return source >= 0 && _IsLearn(Table.m_Param[source]);
            case CSkillParamData.eLEARNTYPE.LV:
                return CGameManager.CharaData.m_Lv >= param.m_LearnParam1;
            case CSkillParamData.eLEARNTYPE.FLAG:
                return CGameManager.GameData.GetFlag(param.m_LearnParam1);
            case CSkillParamData.eLEARNTYPE.MISSIONCLEAR:
                CMissionScoreBoard board = CGameManager.MissionScoreBoard;
                // A lower rank number is better: an m_LearnRank of 2 accepts 0, 1 and 2.
                return board.IsMissionClear(param.m_LearnParam1) && board.GetRank(param.m_LearnParam1) <= param.m_LearnRank;
            case >= CSkillParamData.eLEARNTYPE.SWORDATKNUM and <= CSkillParamData.eLEARNTYPE.DEFDOWNHITNUM:
                // Maps the counted rules onto the counters by position: ENEMYDESTROYNUM is 10 and
                // SWORDATKNUM 5, so it reads counter 5. Both enums must keep the same order.
                var counter = (CCharaData.eCOUNTLIST)(type - CSkillParamData.eLEARNTYPE.SWORDATKNUM);
                return CGameManager.CharaData.GetCountTbl(counter) >= param.m_LearnParam1;
            case CSkillParamData.eLEARNTYPE.MISSIONCLEAR2:
                // Each step down the tree asks for one more counted clear: a root needs 1, its
                // child 2. UpdateMissionClear raises this value.
                return CGameManager.GameData.GetVal(param.m_LearnParam2) >= GetIndexToRoot(param) + 1;
            default:
                return false;
        }
    }

    /// <summary>A missing id reads the blank row, whose DEFAULT rule makes it learned.</summary>
    public bool IsLearn(int skillId) => _IsLearn(Table.Find(skillId));

    public bool IsLearnFromIdx(int skillIdx) => _IsLearn(Table.m_Param[skillIdx]);

    /// <summary>The ancestors of a row; 5 fewer for a BOOST skill.</summary>
    public static int GetIndexToRoot(CSkillParamData param)
    {
        int depth = 0;
        CSkillParamData[] rows = Table.m_Param;
        // The depth limit ends the walk even if the parents form a loop.
        for (int idx = param.m_ParentIdx; idx >= 0 && idx < rows.Length && depth <= rows.Length; idx = rows[idx].m_ParentIdx)
        {
            depth++;
        }

        // A BOOST skill with 5 ancestors counts as depth 0, so it needs 1 clear under
        // MISSIONCLEAR2; one with 7 counts as 2.
        return param.m_Type == (int)CSkillParamData.eTYPE.BOOST ? depth - 5 : depth;
    }

    /// <summary>Set, learnable, and so is every ancestor.</summary>
    public bool IsValid(int skillId)
    {
        CSkillParamData row = Table.Find(skillId);
        for (int guard = 0; guard <= Table.GetNum(); guard++)
        {
            // A missing id or parent gives the blank row, whose id of -1 ends the walk as invalid.
            if (row.m_Id == -1 || !_GetFlag(row.m_Idx) || !_IsLearn(row))
            {
                return false;
            }

            if (row.m_ParentId == 0)
            {
                return true;
            }

            row = Table.Find(row.m_ParentId);
        }

        return false;
    }

    /// <summary>
    /// The same rule as IsValid, but it follows row indices and so needs no id search at each step.
    /// A negative index is invalid.
    /// </summary>
    public bool IsValidFromIdx(int skillIdx)
    {
        CSkillParamData[] rows = Table.m_Param;
        for (int idx = skillIdx, guard = 0; idx >= 0 && guard <= rows.Length; idx = rows[idx].m_ParentIdx, guard++)
        {
            if (!_GetFlag(idx) || !_IsLearn(rows[idx]))
            {
                return false;
            }
        }

        return skillIdx >= 0;
    }

    /// <summary>Learns every skill whose rule now holds; true when a skill-get notice opened.</summary>
    public bool UpdateSkillLearn()
    {
        bool opened = false;
        CSkillParamData[] rows = Table.m_Param;
        for (int i = 0; i < rows.Length && i < SKILL_MAX; i++)
        {
            // Skipping learned rows keeps the capacity and the notices below from being given
            // again on later calls.
            if (Test(Shared.m_LearnFlag, i) || !_IsLearn(rows[i]))
            {
                continue;
            }

            CSkillParamData row = rows[i];
            Change(Shared.m_LearnFlag, row.m_Idx, true);
            Change(Shared.m_NewLearnFlag, row.m_Idx, true);
            switch ((CSkillParamData.eMUTETYPE)row.m_MuteType)
            {
                case CSkillParamData.eMUTETYPE.MUTE:
                    break;
                case CSkillParamData.eMUTETYPE.GETADDCAPA:
                    // This kind is set at once and raises capacity by 100 hundredths, which is 1
                    // as shown, with no notice.
                    _SetFlag(row.m_Idx, true);
                    CGameManager.CharaData.AddCapacity(AddCapaStep);
                    break;
                default:
                    // The |= still calls Open for each row after one has opened.
                    opened |= CGIndSkillGet.Open(row.m_Id);
                    break;
            }
        }

        return opened;
    }

    /// <summary>Counts a clear of the current mission for its repeated-clear skills, each tree at most once.</summary>
    public void UpdateMissionClear(int currentRank)
    {
        int missionId = CSceneManager.GetInstance()?.m_MissionId ?? 0;
        CMissionScoreBoard board = CGameManager.MissionScoreBoard;
        var handled = new List<int>();
        foreach (CSkillParamData row in Table.m_Param)
        {
            if (row.m_LearnType != (int)CSkillParamData.eLEARNTYPE.MISSIONCLEAR2 || row.m_LearnParam1 != missionId)
            {
                continue;
            }

            int n = board.GetSkillGetNum(missionId, row.m_SkillGetNumBuffIdx);
            // Skips a rank worse than the row accepts, and a row that has reached its limit: with
            // m_LearnRank 2, a clear at rank 3 does not count.
            if (row.m_LearnRank < currentRank || n >= row.m_LearnParam3)
            {
                continue;
            }

            // Only the first row that qualifies in a tree is counted, so one clear moves the tree
            // on by one step.
            int root = Table.GetTopSkillId(row);
            if (handled.Contains(root))
            {
                continue;
            }

            Log.Info(row.m_Id + ":" + n + "<" + row.m_LearnParam3);
            handled.Add(root);
            // Two counts rise together: this value feeds the learn rule in _IsLearn, and the score
            // board's count is held against m_LearnParam3. The learned bit itself is set by
            // UpdateSkillLearn.
            CGameManager.GameData.SetVal(row.m_LearnParam2, CGameManager.GameData.GetVal(row.m_LearnParam2) + 1);
            board.IncSkillGetNum(missionId, row.m_SkillGetNumBuffIdx);
        }
    }

    /// <summary>Whether the mission's skills, in up to two trees, are all got.</summary>
    public bool IsSkillComp(int missionId)
    {
        CSkillParamData first = Table.Get(missionId, -1);
        // The second lookup excludes the first skill's tree. If there is no first skill, both are
        // blank, and a mission without skills counts as complete.
        CSkillParamData second = first.m_Id == -1 ? first : Table.Get(missionId, Table.GetTopSkillId(first));
        return IsComplete(first) && IsComplete(second);
    }

    private static bool IsComplete(CSkillParamData row)
    {
        if (row.m_Id == -1)
        {
            return true;
        }

        // A repeated-clear skill is judged by its count on the score board, not by its learned
        // bit.
        if (row.m_LearnType == (int)CSkillParamData.eLEARNTYPE.MISSIONCLEAR2)
        {
            return CGameManager.MissionScoreBoard.GetSkillGetNum(row.m_LearnParam1, row.m_SkillGetNumBuffIdx) >= row.m_LearnParam3;
        }

        return row.m_LearnType != (int)CSkillParamData.eLEARNTYPE.MISSIONCLEAR || CGameManager.SkillData.IsLearnFromIdx(row.m_Idx);
    }

    /// <summary>The cost of every set skill, valid or not, in hundredths.</summary>
    public int CalcTotalCost()
    {
        // Costs of 100 and 250 give 350, shown as 3.5.
        int sum = 0;
        CSkillParamData[] rows = Table.m_Param;
        for (int i = 0; i < rows.Length && i < SKILL_MAX; i++)
        {
            if (_GetFlag(i))
            {
                sum += rows[i].m_Cost;
            }
        }

        return sum;
    }

    public bool IsValidSkillType(CSkillParamData.eTYPE type, CCharaData.eEQUIPWEAPONTYPE equipType)
    {
        CSkillParamData[] rows = Table.m_Param;
        for (int i = 0; i < rows.Length && i < SKILL_MAX; i++)
        {
            // The two cheap tests come first, so the parent walk runs only for rows that match.
            if (rows[i].m_Type == (int)type && CSkillParamData.IsEquipType((CSkillParamData.eEQUIPTYPE)rows[i].m_EquipType, equipType)
                && IsValidFromIdx(i))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Asks only whether a skill of the type is learnable; it need not be set.
    /// </summary>
    public bool IsLearnSkillType(CSkillParamData.eTYPE type)
    {
        foreach (CSkillParamData row in Table.m_Param)
        {
            if (row.m_Type == (int)type && _IsLearn(row))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Adds up the valid skills of a type, so a parent and child of the same type both count.
    /// </summary>
    public int GetTotalParam(CSkillParamData.eTYPE type)
    {
        int sum = 0;
        CSkillParamData[] rows = Table.m_Param;
        for (int i = 0; i < rows.Length && i < SKILL_MAX; i++)
        {
            if (rows[i].m_Type == (int)type && IsValidFromIdx(i))
            {
                sum += rows[i].m_TypeParam;
            }
        }

        return sum;
    }

    /// <summary>
    /// Like GetTotalParam, but over learnable skills, set or not.
    /// </summary>
    public int GetTotalLearnParam(CSkillParamData.eTYPE type)
    {
        int sum = 0;
        foreach (CSkillParamData row in Table.m_Param)
        {
            if (row.m_Type == (int)type && _IsLearn(row))
            {
                sum += row.m_TypeParam;
            }
        }

        return sum;
    }

    /// <summary>The shown percentage of a resist skill type: 20 a point, 0 to 100.</summary>
    public int GetResistDispStatus(CSkillParamData.eTYPE type) =>
        Math.Clamp(CGameManager.SkillData.GetTotalParam(type) * ResistPercentPerPoint, 0, 100);

    /// <summary>
    /// 3 points show 60 percent; 6 would give 120 and are held at 100.
    /// </summary>
    private const int ResistPercentPerPoint = 20;

    /// <summary>Clears everything, then learns and sets every skill whose rule holds now, with no new mark.</summary>
    public void Init()
    {
        // For slot 0's record the clearing must come before the loop, because _IsLearn answers
        // true for a learned bit that is still set.
        Array.Clear(m_SetFlag);
        Array.Clear(m_LearnFlag);
        Array.Clear(m_NewLearnFlag);
        Array.Clear(m_LinkSkillId);
        CSkillParamData[] rows = Table.m_Param;
        for (int i = 0; i < rows.Length && i < SKILL_MAX; i++)
        {
            if (_IsLearn(rows[i]))
            {
                _SetFlag(rows[i].m_Idx, true);
                Change(Shared.m_LearnFlag, rows[i].m_Idx, true);
                Change(Shared.m_NewLearnFlag, rows[i].m_Idx, false);
            }
        }
    }

    /// <summary>
    /// Serves both directions, so the order and lengths of these arrays are the save layout;
    /// changing either would misread existing saves.
    /// </summary>
    public void SaveReadorWrite(CMemoryStream stream, CMemoryStream.eTYPE type)
    {
        stream.ReadorWrite(m_SetFlag, type);
        stream.ReadorWrite(m_LearnFlag, type);
        stream.ReadorWrite(m_NewLearnFlag, type);
        stream.ReadorWrite(m_LinkSkillId, type);
    }
}
