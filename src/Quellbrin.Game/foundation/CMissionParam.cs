/*
 * Loads the mission table and answers lookups by row index, by id or by counter-attack count. Id
 * lookups all go through GetIdxFromId, whose -1 each caller turns into a blank mission, a
 * placeholder text or false. Whole rows are handed out as clones, so callers cannot alter the
 * table through them.
 */
namespace Quellbrin.Game.Foundation;

/// <summary>The mission table. The row index is the mission's slot on the score board, so rows are only appended.</summary>
public sealed class CMissionParam
{
    public const string TableName = "missions";

    public CMissionParamData[] m_Param = [];

    public static CMissionParam Load(ITableSource source) => new() { m_Param = TextColumns.FillFromUS(source, source.ReadRows<CMissionParamData>(TableName)) };

    public int GetNum() => m_Param.Length;

    public int GetId(int idx) => m_Param[idx].m_Id;

    /// <summary>A copy of row <paramref name="idx"/>.</summary>
    public CMissionParamData GetIdx(int idx) => m_Param[idx].Clone();

    public CMissionParamData Get(int id)
    {
        int idx = GetIdxFromId(id);
        return idx < 0 ? CMissionParamData.Blank() : m_Param[idx].Clone();
    }

    /// <summary>
    /// Linear search in which the first match wins, so a later row that repeats an id is never
    /// reached by id.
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

    public int GetSaveDataIdx(int id) => GetIdxFromId(id);

    /// <summary>
    /// The count must match exactly: with rows at 3 and 5, a count of 4 gives the blank mission. Of
    /// several equal rows the first is taken.
    /// </summary>
    public CMissionParamData GetCounterAttackMission(int count)
    {
        for (int i = 0; i < m_Param.Length; i++)
        {
            if (m_Param[i].m_CounterAttackCount == count)
            {
                return m_Param[i].Clone();
            }
        }

        return CMissionParamData.Blank();
    }

    public string GetName(int id, bool bDelEnter)
    {
        int idx = GetIdxFromId(id);
        return idx < 0 ? CStringParam.Text(CStringParam.eSTRING.NONE) : m_Param[idx].GetName(bDelEnter);
    }

    /// <summary>
    /// Reads the US column directly, so the result does not follow the selected language.
    /// </summary>
    public string GetNameUS(int id)
    {
        int idx = GetIdxFromId(id);
        return idx < 0 ? CStringParam.Text(CStringParam.eSTRING.NONE) : m_Param[idx].m_NameUS;
    }

    public bool IsAppend(int id)
    {
        int idx = GetIdxFromId(id);
        return idx >= 0 && m_Param[idx].IsAppend();
    }
}
