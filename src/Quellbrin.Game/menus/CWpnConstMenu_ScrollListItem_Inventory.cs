using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The row of every list of the weapon construction menu: a name, category and rank icons, counts or a price, a new
/// mark and a worn mark, and up to three buttons (the row, minus on the left, plus on the right) that call back with
/// the entry's index. Rows are pooled, so every binding sets all of them again; a template may lack any part.
/// </summary>
public sealed class CWpnConstMenu_ScrollListItem_Inventory : UGUIScrollListItem
{
    /// <summary>The layouts of a row.</summary>
    public enum eType
    {
        Normal = 0,
        Count = 1,
        Count_DrawPrice = 2,
        Equip = 3,
        Equip_Buy = 4,
        Material = 5,
    }

    /// <summary>What one row shows, made by the menu for each entry and kept by the list as its argument.</summary>
    public sealed class Data
    {
        public eType type;
        public Action<int>? onClick;
        public Action<int>? onClickR;
        public Action<int>? onClickL;
        public string text = "";
        public Sprite? categorySprite;
        public Sprite? rankSprite;
        public string priceStr = "";
        public string nowCountStr = "";
        public string maxCountStr = "";
        public bool isNew;
        public string newText = "";
        public Color baseColor = Color.White;
        public bool isEquip;
    }

    /// <summary>What a layout does to a part: hide it, show it, leave it as it was, or follow the worn flag.</summary>
    private enum eShow
    {
        Hide,
        Show,
        Keep,
        IfEquip,
    }

    /// <summary>One layout: the price icon, selected count, owned count, slash, minus and plus, category icon and worn mark.</summary>
    private readonly record struct Layout(eShow Price, eShow Num1, eShow Num2, eShow Slash, eShow Buttons, eShow Category, eShow Equip);

    private static readonly Layout[] s_Layouts =
    [
        new(eShow.Hide, eShow.Hide, eShow.Keep, eShow.Hide, eShow.Hide, eShow.Keep, eShow.Hide),
        new(eShow.Hide, eShow.Show, eShow.Show, eShow.Show, eShow.Show, eShow.Show, eShow.Hide),
        new(eShow.Show, eShow.Show, eShow.Show, eShow.Show, eShow.Show, eShow.Show, eShow.Hide),
        new(eShow.Hide, eShow.Hide, eShow.Hide, eShow.Hide, eShow.Hide, eShow.Keep, eShow.IfEquip),
        new(eShow.Show, eShow.Hide, eShow.Show, eShow.Hide, eShow.Hide, eShow.Keep, eShow.IfEquip),
        new(eShow.Hide, eShow.Show, eShow.Show, eShow.Show, eShow.Show, eShow.Keep, eShow.Hide),
    ];

    public Button? m_Button;
    public Button? m_LButton;
    public Button? m_RButton;
    public Text? m_Text;
    public Text? m_NewText;
    public GameObject? m_PriceIcon;
    public GameObject? m_Equip;
    public Image? m_Category;
    public Image? m_Rank;
    public Text? m_PriceText;
    public Text? m_NumText1;
    public Text? m_NumText2;
    public Text? m_NumSlash;

    [Runtime]
    public Data? m_data;

    private int m_Idx;
    private Action? m_OnRow;
    private Action? m_OnLeft;
    private Action? m_OnRight;

    protected override void Created()
    {
        m_OnRow = () => m_data?.onClick?.Invoke(m_Idx);
        m_OnLeft = () => m_data?.onClickL?.Invoke(m_Idx);
        m_OnRight = () => m_data?.onClickR?.Invoke(m_Idx);
    }

    public override void OnUpdateItem(int idx, object? arg)
    {
        CUGUIUtil.Deselect(m_Button);
        if (arg is not Data data)
        {
            m_data = null;
            return;
        }

        m_data = data;
        m_Idx = idx;
        Rebind(m_Button, m_OnRow);
        Rebind(m_LButton, m_OnLeft);
        Rebind(m_RButton, m_OnRight);
        ShowData(data);
        if ((int)data.type >= 0 && (int)data.type < s_Layouts.Length)
        {
            ApplyLayout(s_Layouts[(int)data.type], data.isEquip);
        }
    }

    /// <summary>Shows or hides a part; nothing for a part the template lacks.</summary>
    public static void SetActive(Component? component, bool active) => SetActive(component?.GameObject, active);

    /// <summary>Shows or hides an object, touching it only when its state differs.</summary>
    public static void SetActive(GameObject? gameObject, bool active)
    {
        if (gameObject is not null && gameObject.ActiveSelf != active)
        {
            gameObject.SetActive(active);
        }
    }

    private static void Rebind(Button? button, Action? listener)
    {
        if (button is null || listener is null)
        {
            return;
        }

        button.Click.RemoveAllListeners();
        button.Click.AddListener(listener);
    }

    private void ShowData(Data data)
    {
        SetText(m_Text, data.text, data.baseColor);
        SetText(m_PriceText, data.priceStr, data.baseColor);
        SetText(m_NumText1, data.nowCountStr, data.baseColor);
        SetText(m_NumText2, data.maxCountStr, data.baseColor);
        // The icons keep their own colours on the row's plate and fade with the row.
        var iconColor = new Color(1f, 1f, 1f, data.baseColor.A);
        SetIcon(m_Category, data.categorySprite, iconColor);
        SetIcon(m_Rank, data.rankSprite, iconColor);
        if (m_NumSlash is { } slash)
        {
            slash.Color = data.baseColor;
        }

        if (m_NewText is { } newText)
        {
            newText.Value = data.newText;
            SetActive(newText, data.isNew);
        }
    }

    private void ApplyLayout(in Layout layout, bool isEquip)
    {
        Apply(m_PriceIcon, layout.Price, isEquip);
        Apply(m_NumText1?.GameObject, layout.Num1, isEquip);
        Apply(m_NumText2?.GameObject, layout.Num2, isEquip);
        Apply(m_NumSlash?.GameObject, layout.Slash, isEquip);
        Apply(m_LButton?.GameObject, layout.Buttons, isEquip);
        Apply(m_RButton?.GameObject, layout.Buttons, isEquip);
        Apply(m_Category?.GameObject, layout.Category, isEquip);
        Apply(m_Equip, layout.Equip, isEquip);
    }

    private static void Apply(GameObject? part, eShow show, bool isEquip)
    {
        switch (show)
        {
            case eShow.Hide:
                SetActive(part, false);
                break;
            case eShow.Show:
                SetActive(part, true);
                break;
            case eShow.IfEquip:
                SetActive(part, isEquip);
                break;
        }
    }

    private static void SetText(Text? text, string value, Color color)
    {
        if (text is not null)
        {
            text.Value = value;
            text.Color = color;
        }
    }

    private static void SetIcon(Image? image, Sprite? sprite, Color color)
    {
        if (image is not null)
        {
            image.OverrideSprite = sprite;
            image.Color = color;
        }
    }
}
