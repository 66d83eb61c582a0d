using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// An odds panel of the shop: one tab per box, each listing every item the box can give with its chance, highest first.
/// The material panel's tabs are the three kinds, the equipment panel's the three groups; a list is built when its tab
/// is shown and kept until the shop closes.
/// </summary>
public sealed class UIPanelGacha : Component
{
    /// <summary>The title: what the boxes give, then the word for odds.</summary>
    private const string TitleFormat = "{0} {1}";

    public GameObject? m_base;
    public Text? Title;
    public Text? ButtonBack;

    /// <summary>The three tab labels; each sits two levels below its tab's toggle.</summary>
    public Text?[] TextTab = new Text?[TabCount];

    public GameObject? SlotGachaPer;
    public GameObject? ContentGachaPer;

    public OrderedDictionary<int, CItemParamData> m_dicMetalItem = [];
    public OrderedDictionary<int, CItemParamData> m_dicSkinlItem = [];
    public OrderedDictionary<int, CItemParamData> m_dicBodyItem = [];
    public OrderedDictionary<int, CEquipParamData> m_dicEquipSwordItem = [];
    public OrderedDictionary<int, CEquipParamData> m_dicEquipBowItem = [];
    public OrderedDictionary<int, CEquipParamData> m_dicEquipAccItem = [];

    /// <summary>The tab shown on each kind of panel; Count while none is.</summary>
    public UIPanelShop.eRandomMaterial m_eNowTabMaterial = UIPanelShop.eRandomMaterial.Count;
    public UIPanelShop.eRandomEquip m_eNowTabWeapon = UIPanelShop.eRandomEquip.Count;

    private const int TabCount = 3;

    private readonly List<int> _order = [];
    private readonly List<UISlotGachaPer> _lines = [];

    public IReadOnlyList<UISlotGachaPer> Lines => _lines;

    protected override void Created() => m_base ??= GameObject.Transform.Find("base")?.GameObject;

    /// <summary>The string table, taken when the panel starts.</summary>
    public CStringParam m_stringTable = new();

    protected override void Start()
    {
        m_stringTable = CGameManager.StringParam;
        CGIndHelper.SetText(ButtonBack, m_stringTable.GetString(CStringParam.eSTRING.SMCMN_BTN_BACK));
    }

    /// <summary>Shows the odds of the three material boxes, on the Metal tab unless a tab is already shown.</summary>
    public void Open(OrderedDictionary<int, CItemParamData> dicMetal, OrderedDictionary<int, CItemParamData> dicSkin, OrderedDictionary<int, CItemParamData> dicBody)
    {
        m_dicMetalItem = dicMetal;
        m_dicSkinlItem = dicSkin;
        m_dicBodyItem = dicBody;
        Label(CStringParam.eSTRING.WPNCONST_STRENGTHEN_ITEMCATEGORY_MATERIAL, CStringParam.eSTRING.UILOCALIZE_SHOP_MATERIAL_BOX1);
        if (m_eNowTabMaterial == UIPanelShop.eRandomMaterial.Count)
        {
            Set(m_dicMetalItem, UIPanelShop.eRandomMaterial.Metal);
        }

        m_base?.SetActive(true);
    }

    /// <summary>Shows the odds of the three equipment boxes, on the Melee tab unless a tab is already shown.</summary>
    public void Open(OrderedDictionary<int, CEquipParamData> dicSword, OrderedDictionary<int, CEquipParamData> dicBow, OrderedDictionary<int, CEquipParamData> dicAcc)
    {
        m_dicEquipSwordItem = dicSword;
        m_dicEquipBowItem = dicBow;
        m_dicEquipAccItem = dicAcc;
        Label(CStringParam.eSTRING.TUTORIAL_TITLE_EQUIP, CStringParam.eSTRING.UILOCALIZE_SHOP_WPN_BOX1);
        if (m_eNowTabWeapon == UIPanelShop.eRandomEquip.Count)
        {
            Set(m_dicEquipSwordItem, UIPanelShop.eRandomEquip.Melee);
        }

        m_base?.SetActive(true);
    }

    /// <summary>The title from what the boxes give, and the tabs from the three consecutive box names.</summary>
    private void Label(CStringParam.eSTRING what, CStringParam.eSTRING firstBox)
    {
        CGIndHelper.SetText(Title, string.Format(CultureInfo.InvariantCulture, TitleFormat, CStringParam.Text(what), CStringParam.Text(CStringParam.eSTRING.GACHA_PERCENT)));
        for (int i = 0; i < TextTab.Length; i++)
        {
            CGIndHelper.SetText(TextTab[i], CStringParam.Text(firstBox + i));
        }
    }

    /// <summary>Lists a material pool; pressing the tab already shown changes nothing.</summary>
    public void Set(OrderedDictionary<int, CItemParamData> dicItem, UIPanelShop.eRandomMaterial tab)
    {
        if (tab == m_eNowTabMaterial)
        {
            return;
        }

        m_eNowTabMaterial = tab;
        List(dicItem, UIPanelShop.ItemWeight, ItemName);
    }

    /// <summary>Lists an equipment pool; pressing the tab already shown changes nothing.</summary>
    public void Set(OrderedDictionary<int, CEquipParamData> dicItem, UIPanelShop.eRandomEquip tab)
    {
        if (tab == m_eNowTabWeapon)
        {
            return;
        }

        m_eNowTabWeapon = tab;
        List(dicItem, UIPanelShop.EquipWeight, EquipName);
    }

    private static readonly Func<CItemParamData, string> ItemName = static row => row.GetName();
    private static readonly Func<CEquipParamData, string> EquipName = static row => row.GetName();

    /// <summary>Every row that can be drawn, highest weight first, with its share of the pool in per cent; the list from its top.</summary>
    private void List<T>(OrderedDictionary<int, T> pool, Func<T, int> weight, Func<T, string> name)
    {
        HideLines();
        float total = GachaPool.TotalWeight(pool, weight);
        GachaPool.OddsOrder(pool, weight, _order);
        for (int i = 0; i < _order.Count && Line(i) is { } line; i++)
        {
            T row = pool.GetAt(_order[i]).Value;
            line.Set(name(row), 100f * weight(row) / total, weight(row));
        }

        ToTop();
    }

    public void OnClickTabMatal() => Set(m_dicMetalItem, UIPanelShop.eRandomMaterial.Metal);

    public void OnClickTabSkin() => Set(m_dicSkinlItem, UIPanelShop.eRandomMaterial.Skin);

    public void OnClickTabBody() => Set(m_dicBodyItem, UIPanelShop.eRandomMaterial.Body);

    public void OnClickTabSword() => Set(m_dicEquipSwordItem, UIPanelShop.eRandomEquip.Melee);

    public void OnClickTabBow() => Set(m_dicEquipBowItem, UIPanelShop.eRandomEquip.Range);

    public void OnClickTabAcc() => Set(m_dicEquipAccItem, UIPanelShop.eRandomEquip.ArmorORAcc);

    private void HideLines()
    {
        foreach (UISlotGachaPer line in _lines)
        {
            line.GameObject.SetActive(false);
        }
    }

    /// <summary>The list starts at its top: the content scrolled back to height 0 in its viewport, across kept.</summary>
    private void ToTop()
    {
        if (ContentGachaPer is not null)
        {
            RectTransform content = RectTransform.Of(ContentGachaPer);
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
        }
    }

    private UISlotGachaPer? Line(int index)
    {
        if (index < _lines.Count)
        {
            return _lines[index];
        }

        if (SlotGachaPer is null || ContentGachaPer is null)
        {
            return null;
        }

        UISlotGachaPer? line = World.Current.Instantiate(SlotGachaPer, ContentGachaPer.Transform).GetComponent<UISlotGachaPer>();
        if (line is not null)
        {
            _lines.Add(line);
        }

        return line;
    }

    public void OnClickBack() => m_base?.SetActive(false);

    /// <summary>Back to the first tab with no list, so that the next opening lists its first pool again.</summary>
    public void CleanUp()
    {
        for (int i = 0; i < TextTab.Length; i++)
        {
            TextTab[i]?.Transform.Parent?.Parent?.GameObject.GetComponent<Toggle>()?.SetIsOnWithoutNotify(i == 0);
        }

        foreach (UISlotGachaPer line in _lines)
        {
            line.GameObject.Destroy();
        }

        _lines.Clear();
        m_eNowTabMaterial = UIPanelShop.eRandomMaterial.Count;
        m_eNowTabWeapon = UIPanelShop.eRandomEquip.Count;
    }
}
