/*
 * Holds the equipment rows read from a table source and answers questions about them by position,
 * id or code. Lookups by id go through GetIdxFromId, then read the row at that position or fall
 * back to a blank row, 0 or the NONE text, so callers need not check the id first.
 */
namespace Quellbrin.Game.Foundation;

/// <summary>The equipment table. Lookups walk the rows and hand out copies; a missing id gives the blank row.</summary>
public sealed class CEquipParam
{
    public const string TableName = "equipment";

    /// <summary>
    /// Stays empty in a table not built by Load, and each id lookup then misses.
    /// </summary>
    public CEquipParamData[] m_Param = [];

    public static CEquipParam Load(ITableSource source) => new() { m_Param = TextColumns.FillFromUS(source, source.ReadRows<CEquipParamData>(TableName)) };

    public int GetNum() => m_Param.Length;

    public int GetId(int idx) => m_Param[idx].m_Id;

    /// <summary>
    /// Takes a row position, not an id, and throws outside 0 to GetNum() - 1.
    /// </summary>
    public CEquipParamData GetFromIdx(int idx) => m_Param[idx].Clone();

    /// <summary>
    /// The first row wins if an id occurs twice; callers test for a result below 0.
    /// </summary>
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

    /// <summary>
    /// The caller may change the result without touching the table; an m_Id of -1 tells a miss.
    /// </summary>
    public CEquipParamData Get(int id)
    {
        int idx = GetIdxFromId(id);
        return idx < 0 ? CEquipParamData.Blank() : m_Param[idx].Clone();
    }

    /// <summary>The row itself, for readers that only read it; the shared blank row for a missing id.</summary>
    internal CEquipParamData Find(int id)
    {
        int idx = GetIdxFromId(id);
        return idx < 0 ? SharedBlank : m_Param[idx];
    }

    /// <summary>
    /// One instance serves each miss of Find, so a write to it would show in later misses. Get
    /// makes a fresh blank instead.
    /// </summary>
    private static readonly CEquipParamData SharedBlank = CEquipParamData.Blank();

    /// <summary>
    /// Codes are compared exactly, case included, and the first match wins.
    /// </summary>
    public CEquipParamData GetFromCode(string code)
    {
        for (int i = 0; i < m_Param.Length; i++)
        {
            if (m_Param[i].m_Code == code)
            {
                return m_Param[i].Clone();
            }
        }

        return CEquipParamData.Blank();
    }

    /// <summary>
    /// Reads the row in place, without the copy Get makes; 0 for a missing id equals the blank
    /// row's type.
    /// </summary>
    public int GetEquipType(int id)
    {
        int idx = GetIdxFromId(id);
        return idx < 0 ? 0 : m_Param[idx].m_Type;
    }

    public int GetBaseRank(int id)
    {
        int idx = GetIdxFromId(id);
        return idx < 0 ? 0 : m_Param[idx].m_BaseRank;
    }

    /// <summary>The name in the current language; with <paramref name="notEnter"/>, on one line.</summary>
    public string GetName(int id, bool bFroce, bool notEnter)
    {
        int idx = GetIdxFromId(id);
        if (idx < 0)
        {
            return CStringParam.Text(CStringParam.eSTRING.NONE);
        }

        string name = m_Param[idx].GetName();
        return notEnter ? CStringParam.DelEnter(name) : name;
    }

    public string GetComment(int id)
    {
        int idx = GetIdxFromId(id);
        return idx < 0 ? CStringParam.Text(CStringParam.eSTRING.NONE) : m_Param[idx].GetComment();
    }

    /// <summary>
    /// Gives 0 both for a missing id and for an idx outside 0 to 4.
    /// </summary>
    public int GetBuildMaterialItemId(int id, int idx)
    {
        int row = GetIdxFromId(id);
        return row < 0 ? 0 : m_Param[row].GetBuildMaterialItemId(idx);
    }

    public int GetBuildMaterialItemNum(int id, int idx)
    {
        int row = GetIdxFromId(id);
        return row < 0 ? 0 : m_Param[row].GetBuildMaterialItemNum(idx);
    }

    public int GetBuildMaterialNum(int id)
    {
        int row = GetIdxFromId(id);
        return row < 0 ? 0 : m_Param[row].GetBuildMaterialNum();
    }
}
