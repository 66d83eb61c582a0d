using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>Showing and leaving the shop. While it is the topmost panel, the back key leaves it and does nothing else.</summary>
public sealed partial class UIPanelShop
{
    public UIPanelGacha? PanelGachaPerMaterial;
    public UIPanelGacha? PanelGachaPerEquip;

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
