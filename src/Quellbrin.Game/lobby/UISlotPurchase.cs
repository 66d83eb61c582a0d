using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>One box of a shop page: its name, what it gives, its price, and the button that buys it.</summary>
public sealed class UISlotPurchase : Component
{
    public Text? Title;
    public Text? Value;
    public Text? PriceKR;

    private UIPanelShop? m_panelShop;

    /// <summary>The string table, taken when the box starts.</summary>
    public CStringParam? m_strTable;

    protected override void Created() => m_panelShop = UIPanelShop.Find();

    protected override void Start() => m_strTable = CGameManager.StringParam;

    public void Set(string title, string value, string price)
    {
        SetText(Title, title);
        SetText(Value, value);
        SetText(PriceKR, price);
    }

    public void OnClickPurchaseRandomMaterialItem(int iIndex) => Shop()?.GetRandomMaterialItem(iIndex);

    public void OnClickPurchaseEquipItem(int iIndex) => Shop()?.GetRandomEquipItem(iIndex);

    private UIPanelShop? Shop() => m_panelShop is { IsAlive: true } ? m_panelShop : m_panelShop = UIPanelShop.Find();

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
