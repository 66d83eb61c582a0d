using Quellbrin.Engine.Input;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// Showing and leaving the shop: the lobby's base menu is hidden while it is open. The interface camera draws the
/// shop over the lobby's own canvas, and the make flash of a bought box in front of both. While it is the topmost
/// panel, the back key leaves it and does nothing else.
/// </summary>
public sealed partial class UIPanelShop
{
    /// <summary>The lobby's base menu, as the lobby copies it.</summary>
    public const string BaseMenuCloneName = "basemenu(Clone)";

    /// <summary>The interface camera, which draws the shop's canvas and the make flash in front of it.</summary>
    public const string UiCameraTag = "UICamera";

    public UIPanelGacha? PanelGachaPerMaterial;
    public UIPanelGacha? PanelGachaPerEquip;

    /// <summary>The tab pages, and the tab titles: entries 3 and 4 are the material and the equipment tabs.</summary>
    public List<UIPanelTab> ListPanelTab = [];
    public List<Text> PanelTabTitle = [];

    public UIGachaResult? GachaResult;
    public Text? ButtonBack;

    /// <summary>The labels of the two odds buttons.</summary>
    public Text?[] GachaPerButton = new Text?[2];

    public const int MaterialTabTitle = 3;
    public const int EquipTabTitle = 4;

    private static readonly List<GameObject> s_BaseMenus = [];

    /// <summary>Shows tab page <paramref name="index"/> and hides the others.</summary>
    public void OnClickTab(int index)
    {
        for (int i = 0; i < ListPanelTab.Count; i++)
        {
            ListPanelTab[i].GameObject.SetActive(i == index);
        }
    }

    /// <summary>The tab titles, the back and odds labels, and every page's boxes.</summary>
    public void SetText()
    {
        SetTitle(MaterialTabTitle, m_stringTable.GetString(CStringParam.eSTRING.WPNCONST_STATUS_NAME_MATERIAL));
        SetTitle(EquipTabTitle, m_stringTable.GetString(CStringParam.eSTRING.TUTORIAL_TITLE_EQUIP));
        CGIndHelper.SetText(ButtonBack, m_stringTable.GetString(CStringParam.eSTRING.SMCMN_BTN_BACK));
        foreach (Text? label in GachaPerButton)
        {
            CGIndHelper.SetText(label, m_stringTable.GetString(CStringParam.eSTRING.GACHA_PERCENT));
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
        if (World.Current.FindWithTag(UiCameraTag)?.GetComponent<Camera>() is { } camera && GetComponent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = camera;
        }

        ShowBaseMenus(false);
        BaseObject?.SetActive(true);
        InputState.Current.OpenPanel(this);
    }

    public void OnClickBack()
    {
        BaseObject?.SetActive(false);
        InputState.Current.ClosePanel(this);
        ShowBaseMenus(true);
        CSoundManager.SetBGMTmpVolumeAll(1f);
        PanelGachaPerMaterial?.CleanUp();
        PanelGachaPerEquip?.CleanUp();
    }

    /// <summary>Shows or hides what the lobby's base menus show.</summary>
    private static void ShowBaseMenus(bool show)
    {
        s_BaseMenus.Clear();
        World.Current.FindAllWithTag(Lobby.UiTag, s_BaseMenus);
        foreach (GameObject menu in s_BaseMenus)
        {
            if (menu.Name == BaseMenuCloneName && menu.GetComponent<CBaseMenu_Lobby>()?.BaseObject is { } shown)
            {
                shown.SetActive(show);
            }
        }
    }

    protected override void Update()
    {
        if (IsActive && InputState.Current.TryConsumeBack(this))
        {
            OnClickBack();
        }
    }

    public void OnClickOpenGachaPerMaterial() => PanelGachaPerMaterial?.Open(m_dicMetalItem, m_dicSkinlItem, m_dicBodyItem);

    public void OnClickOpenGachaPerWeapon() => PanelGachaPerEquip?.Open(m_dicEquipSwordItem, m_dicEquipBowItem, m_dicEquipAccItem);

    public void OnClickJounal() => CGIndJournalMenu.OpenJournl();
}
