using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>One page of the shop: its boxes, labelled from the business-model rows of its kind.</summary>
public sealed class UIPanelTab : Component
{
    /// <summary>A count of the shop: "x" and the number.</summary>
    private static readonly StringFormat1 CountText = new(CStringParam.eSTRING.UILOCALIZE_SHOP_COUNT);

    /// <summary>What a material box gives: how many of each drawn item, and how many items it draws.</summary>
    private static readonly StringFormat2 MaterialCountText = new(CStringParam.eSTRING.UILOCALIZE_SHOP_GACHA_MAT_COUNT);

    public enum eTab
    {
        None = 0,
        Material = 4,
        Equipment = 5,
    }

    /// <summary>The parent of the page's boxes.</summary>
    public GameObject? Content;

    public eTab TabType;

    public UIPanelShop? PanelShop;

    /// <summary>The string table; taken by the first labelling.</summary>
    public CStringParam? m_strTable;

    private static readonly List<UISlotPurchase> s_Slots = [];

    /// <summary>Labels box i with row i: its name, what it gives and its price.</summary>
    public void SetLocalize()
    {
        if (Content is null || PanelShop is null || TabType == eTab.None)
        {
            return;
        }

        m_strTable ??= CGameManager.StringParam;
        s_Slots.Clear();
        Content.GetComponentsInChildren(s_Slots, includeInactive: true);
        bool material = TabType == eTab.Material;
        List<BusinessModel.Param> rows = material ? PanelShop.m_MaterialTable : PanelShop.m_EquipTable;
        for (int i = 0; i < s_Slots.Count && i < rows.Count; i++)
        {
            BusinessModel.Param row = rows[i];
            string title = m_strTable.GetString((material ? CStringParam.eSTRING.UILOCALIZE_SHOP_MATERIAL_BOX1 : CStringParam.eSTRING.UILOCALIZE_SHOP_WPN_BOX1) + i);
            string value = material
                ? MaterialCountText.Format(row.Value1, UIPanelShop.MaterialDraws)
                : Count(row.Value1);
            s_Slots[i].Set(title, value, Count(row.Value3));
        }
    }

    private static string Count(int value) => CountText.Format(value);
}
