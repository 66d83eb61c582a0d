using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>Showing and leaving the shop. While it is the topmost panel, the back key leaves it and does nothing else.</summary>
public sealed partial class UIPanelShop
{
    public UIPanelGacha? PanelGachaPerMaterial;
    public UIPanelGacha? PanelGachaPerEquip;

    /// <summary>The tab pages, and the tab titles: entries 3 and 4 are the material and the equipment tabs.</summary>
    public List<UIPanelTab> ListPanelTab = [];
    public List<Text> PanelTabTitle = [];

    public UIGachaResult? GachaResult;
    public Text? ButtonBack;

    public const int MaterialTabTitle = 3;
    public const int EquipTabTitle = 4;

    /// <summary>Shows tab page <paramref name="index"/> and hides the others.</summary>
    public void OnClickTab(int index)
    {
        for (int i = 0; i < ListPanelTab.Count; i++)
        {
            ListPanelTab[i].GameObject.SetActive(i == index);
        }
    }

    /// <summary>Buys a material box and shows what it gave.</summary>
    public void BuyMaterialBox(int iIndex)
    {
        if (GetRandomMaterialItem(iIndex))
        {
            ShowResult(Text(CStringParam.eSTRING.UILOCALIZE_SHOP_MATERIAL_BOX1 + iIndex));
        }
    }

    /// <summary>Buys an equipment box and shows what it gave.</summary>
    public void BuyEquipBox(int iIndex)
    {
        if (GetRandomEquipItem(iIndex))
        {
            ShowResult(Text(CStringParam.eSTRING.UILOCALIZE_SHOP_WPN_BOX1 + iIndex));
        }
    }

    private void ShowResult(string boxName)
    {
        CSoundManager.PlaySE(CSoundManager.eID.MAKE, Quellbrin.Engine.Maths.Vector3.Zero);
        GachaResult?.Set(boxName, m_LastResult);
    }

    /// <summary>The tab titles, the back label, and every page's boxes.</summary>
    public void SetText()
    {
        SetTitle(MaterialTabTitle, Text(CStringParam.eSTRING.WPNCONST_STATUS_NAME_MATERIAL));
        SetTitle(EquipTabTitle, Text(CStringParam.eSTRING.TUTORIAL_TITLE_EQUIP));
        if (ButtonBack is not null)
        {
            ButtonBack.Value = Text(CStringParam.eSTRING.SMCMN_BTN_BACK);
        }

        foreach (UIPanelTab tab in ListPanelTab)
        {
            tab.SetLocalize();
        }
    }

    private void SetTitle(int index, string title)
    {
        if (index < PanelTabTitle.Count)
        {
            PanelTabTitle[index].Value = title;
        }
    }

    private static readonly List<GameObject> s_Panels = [];

    /// <summary>The shop among the objects tagged "Panel": the one named "VurelShop".</summary>
    public static UIPanelShop? Find()
    {
        s_Panels.Clear();
        World.Current.FindAllWithTag(PanelTag, s_Panels);
        foreach (GameObject panel in s_Panels)
        {
            if (panel.Name == ShopName && panel.GetComponent<UIPanelShop>() is { } shop)
            {
                return shop;
            }
        }

        return null;
    }

    public void Open()
    {
        SetText();
        CSoundManager.SetBGMTmpVolumeAll(0f);
        BaseObject?.SetActive(true);
        InputState.Current.OpenPanel(this);
    }

    public void OnClickBack()
    {
        BaseObject?.SetActive(false);
        InputState.Current.ClosePanel(this);
        CSoundManager.SetBGMTmpVolumeAll(1f);
        PanelGachaPerMaterial?.CleanUp();
        PanelGachaPerEquip?.CleanUp();
    }

    protected override void Update()
    {
        if (IsActive && InputState.Current.TryConsumeBack(this))
        {
            OnClickBack();
        }
    }

    protected override void OnDestroyed() => InputState.Current.ClosePanel(this);

    public void OnClickOpenGachaPerMaterial() => PanelGachaPerMaterial?.Open(m_MaterialPools, equipment: false);

    public void OnClickOpenGachaPerWeapon() => PanelGachaPerEquip?.Open(m_EquipPools, equipment: true);
}
