using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Foundation;

/// <summary>The item table. The row index of an item is its slot in the item inventory, so rows are only appended.</summary>
public sealed class CItemParam
{
    public const string TableName = "items";

    public CItemParamData[] m_Param = [];

    public static CItemParam Load(ITableSource source) => new() { m_Param = TextColumns.FillFromUS(source, source.ReadRows<CItemParamData>(TableName)) };

    public int GetNum() => m_Param.Length;

    public int GetId(int idx) => m_Param[idx].m_Id;

    public CItemParamData Get(int id)
    {
        int idx = GetSaveDataIdx(id);
        return idx < 0 ? CItemParamData.Blank() : m_Param[idx].Clone();
    }

    /// <summary>The row index of the first row with the id: the item's inventory slot; -1 for none.</summary>
    public int GetSaveDataIdx(int id)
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

    public int GetUseType(int idx) => m_Param[idx].m_ItemUseType;

    public string GetName(int id)
    {
        int idx = GetSaveDataIdx(id);
        return idx < 0 ? CStringParam.Text(CStringParam.eSTRING.NONE) : m_Param[idx].GetName();
    }

    /// <summary>The use-type label, then the description; set apart by a colon and a space in the languages that space their words.</summary>
    public string GetComment(int id)
    {
        int idx = GetSaveDataIdx(id);
        if (idx < 0)
        {
            return CStringParam.Text(CStringParam.eSTRING.NONE);
        }

        CItemParamData row = m_Param[idx];
        string label = CStringParam.Text(row.m_ItemUseType == (int)CItemParamData.eUSETYPE.MATERIAL
            ? CStringParam.eSTRING.ITEMUSETYPE_MATERIAL
            : CStringParam.eSTRING.ITEMUSETYPE_STRENGTHEN);
        string gap = CGameManager.ConfigData.m_Language switch
        {
            CConfigData.eLANGUAGE.JP or CConfigData.eLANGUAGE.KR or CConfigData.eLANGUAGE.CH_SIMPLE
                or CConfigData.eLANGUAGE.CH_TRADI or CConfigData.eLANGUAGE.BN => "",
            _ => ": ",
        };
        return label + gap + row.GetComment();
    }

    /// <summary>The row itself for readers that only read it, or null.</summary>
    internal CItemParamData? Find(int id)
    {
        int idx = GetSaveDataIdx(id);
        return idx < 0 ? null : m_Param[idx];
    }
}
