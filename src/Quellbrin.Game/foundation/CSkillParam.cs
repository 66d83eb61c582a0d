using Quellbrin.Engine;

namespace Quellbrin.Game.Foundation;

/// <summary>The skill trees. A skill's row index is its bit in the skill records, so rows are only appended.</summary>
public sealed class CSkillParam
{
    public const string TableName = "skills";

    public CSkillParamData[] m_Param = [];

    /// <summary>Reads the table and derives each row's own index and its parent's; a parent that is missing or closes a loop is cut.</summary>
    public static CSkillParam Load(ITableSource source)
    {
        var table = new CSkillParam { m_Param = TextColumns.FillFromUS(source, source.ReadRows<CSkillParamData>(TableName)) };
        table.DeriveIndices();
        return table;
    }

    public void DeriveIndices()
    {
        for (int i = 0; i < m_Param.Length; i++)
        {
            CSkillParamData row = m_Param[i];
            row.m_Idx = i;
            row.m_ChildIdx = -1;
            row.m_ParentIdx = row.m_ParentId == 0 ? -1 : GetIdxFromId(row.m_ParentId);
            if (row.m_ParentId != 0 && row.m_ParentIdx < 0)
            {
                Log.Error($"skills: skill {row.m_Id} names parent {row.m_ParentId}, which is not in the table");
                row.m_ParentId = 0;
            }
        }

        for (int i = 0; i < m_Param.Length; i++)
        {
            int idx = m_Param[i].m_ParentIdx;
            for (int steps = 0; idx >= 0; steps++)
            {
                if (steps > m_Param.Length)
                {
                    Log.Error($"skills: the parents of skill {m_Param[i].m_Id} form a loop");
                    m_Param[i].m_ParentIdx = -1;
                    m_Param[i].m_ParentId = 0;
                    break;
                }

                idx = m_Param[idx].m_ParentIdx;
            }

            if (m_Param[i].m_ParentIdx >= 0)
            {
                m_Param[m_Param[i].m_ParentIdx].m_ChildIdx = i;
            }
        }
    }

    public int GetNum() => m_Param.Length;

    public int GetId(int idx) => m_Param[idx].m_Id;

    public CSkillParamData GetFromIdx(int idx) => m_Param[idx].Clone();

    public CSkillParamData Get(int id)
    {
        int idx = GetIdxFromId(id);
        return idx < 0 ? CSkillParamData.Blank() : m_Param[idx].Clone();
    }

    public int GetIdxFromId(int id)
    {
        for (int i = 0; i < m_Param.Length; i++)
        {
            if (m_Param[i].m_Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The row itself for readers that only read it; the shared blank row for a missing id.</summary>
    internal CSkillParamData Find(int id)
    {
        int idx = GetIdxFromId(id);
        return idx < 0 ? SharedBlank : m_Param[idx];
    }

    public string GetName(int id) => Find(id).GetName();

    public string GetComment(int id) => Find(id).GetComment();

    public bool IsChildNode(int id)
    {
        for (int i = 0; i < m_Param.Length; i++)
        {
            if (m_Param[i].m_ParentId == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The id of the root of the row's tree.</summary>
    public int GetTopSkillId(CSkillParamData param)
    {
        CSkillParamData row = param;
        while (row.m_ParentIdx >= 0 && row.m_ParentIdx < m_Param.Length)
        {
            row = m_Param[row.m_ParentIdx];
        }

        return row.m_Id;
    }

    /// <summary>The first unmuted mission skill of a mission; with a root id as <paramref name="noId"/>, one of another tree.</summary>
    public CSkillParamData Get(int missionId, int noId)
    {
        for (int i = 0; i < m_Param.Length; i++)
        {
            CSkillParamData row = m_Param[i];
            bool isMission = row.m_LearnType is (int)CSkillParamData.eLEARNTYPE.MISSIONCLEAR or (int)CSkillParamData.eLEARNTYPE.MISSIONCLEAR2;
            if (!isMission || row.m_LearnParam1 != missionId || row.m_MuteType != (int)CSkillParamData.eMUTETYPE.NONE)
            {
                continue;
            }

            if (noId == -1 || GetTopSkillId(row) != noId)
            {
                return row.Clone();
            }
        }

        return CSkillParamData.Blank();
    }

    private static readonly CSkillParamData SharedBlank = CSkillParamData.Blank();
}
