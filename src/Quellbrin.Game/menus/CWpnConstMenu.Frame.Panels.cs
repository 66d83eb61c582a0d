/*
 * Connects the weapon screen's fields to the scene's nodes by name. WirePanels takes each panel's
 * animator, root and touch switch from Panel, then fills the text, image and button arrays through
 * Parts and single components through Part, in the order of the name tables. A missing node leaves
 * a null in its place, and the helpers for texts and touches accept that. Once the fields are
 * wired, RegisterListTemplates, ShowTouchLayout and UseUiCamera can prepare the lists, the touch
 * buttons and the canvas, and the SetTouches family switches input while the screen runs.
 */
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The wiring of the screen's panels: each panel under the canvas "menu" gives its animator, its touch switch, its
/// root "base" and its texts and images by node name, in the order that the panels' index constants follow.
/// </summary>
public sealed partial class CWpnConstMenu
{
    [PanelChild] private const string MenuCanvasPath = "menu";

    [PanelChild(Under = MenuCanvasPath)]
    private const string CommonPanel = "weapon_common", TopPanel = "weapon_top", EquipPanel = "weapon_equip", BuyPanel = "weapon_list_buy",
        ItemPanel = "weapon_list_item", StrongPanel = "weapon_list_strong", StatusPanel = "weapon_list_status", ImagePanel = "weapon_list_image",
        DialogPanel = "weapon_dialog";

    /// <summary>The completion panel, whose node the scene hands over as <see cref="directTs"/>.</summary>
    private const string DirectPanel = "weapon_direct";

    /// <summary>
    /// The attributes below take these paths as arguments, and attribute arguments must be
    /// compile-time constants, so the paths are joined as constants and not built by a method.
    /// EquipPanelBase, for example, is "menu/weapon_equip/" followed by ui.BaseName.
    /// </summary>
    private const string CommonPanelBase = MenuCanvasPath + "/" + CommonPanel + "/" + ui.BaseName, TopPanelBase = MenuCanvasPath + "/" + TopPanel + "/" + ui.BaseName,
        EquipPanelBase = MenuCanvasPath + "/" + EquipPanel + "/" + ui.BaseName, BuyPanelBase = MenuCanvasPath + "/" + BuyPanel + "/" + ui.BaseName,
        ItemPanelBase = MenuCanvasPath + "/" + ItemPanel + "/" + ui.BaseName, StrongPanelBase = MenuCanvasPath + "/" + StrongPanel + "/" + ui.BaseName,
        StatusPanelBase = MenuCanvasPath + "/" + StatusPanel + "/" + ui.BaseName, ImagePanelBase = MenuCanvasPath + "/" + ImagePanel + "/" + ui.BaseName,
        DialogPanelBase = MenuCanvasPath + "/" + DialogPanel + "/" + ui.BaseName, DirectPanelBase = MenuCanvasPath + "/" + DirectPanel + "/" + ui.BaseName;

    private const string ScrollViewName = "Scroll View";
    /// <summary>
    /// The slashes make Node follow this exact path from the root, while the plain ScrollViewName
    /// is searched for at any depth.
    /// </summary>
    private const string ScrollContentPath = "Scroll View/Viewport/Content";
    private const string DropdownName = "category_dropdown";
    private const string DropdownArrowName = "Arrow";
    private const string UiCameraTag = "UICamera";

    /// <summary>
    /// The position in this table is the index into m_CommonTextArray, which ShowTouchLayout reads
    /// through eTEXT constants. A name inserted or moved here shifts the entries after it, and the
    /// constants must follow; the same holds for the other tables read by index.
    /// </summary>
    [PanelNames(typeof(Text), Under = CommonPanelBase)]
    private static readonly string[] CommonTextNames = ["title", "en_text", "info_text", "button_info_text"];

    [PanelNames(typeof(Text), Under = TopPanelBase)]
    private static readonly string[] TopTextNames =
        ["list_title", "button_back_text", "button_journal_text", .. Numbered("button_text_", 0, (int)eCURSOR_TOP.NUM)];

    /// <summary>
    /// The count is the value of RETURN, so the cursor entries from RETURN on get no button here,
    /// whereas the texts above are counted up to NUM.
    /// </summary>
    [PanelNames(typeof(Button), Under = TopPanelBase)]
    private static readonly string[] TopButtonNames = Numbered("button_", 0, (int)eCURSOR_TOP.RETURN);

    /// <summary>The equipment slots: two weapon sets of two hands and the five other slots.</summary>
    private const int EquipSlotNum = 9;

    /// <summary>
    /// Titles 0 to 5 take indexes 0 to 5, the five button texts 6 to 10 and the slot names 11 to
    /// 19, so slot 3 has its name at index 14.
    /// </summary>
    [PanelNames(typeof(Text), Under = EquipPanelBase)]
    private static readonly string[] EquipTextNames =
    [
        .. Numbered("list_title_", 0, 6), "button_back_text", "button_remove_text", "button_slotchange_text", "button_ok_text",
        "button_share_text", .. Numbered("button_text_", 0, EquipSlotNum),
    ];

    /// <summary>
    /// Two runs of nine: the category icon of slot s is at index s and its rank icon at
    /// EquipSlotNum + s, so slot 2 uses 2 and 11.
    /// </summary>
    [PanelNames(typeof(Image), Under = EquipPanelBase)]
    private static readonly string[] EquipImageNames = [.. Numbered("icon_category_", 0, EquipSlotNum), .. Numbered("icon_rank_", 0, EquipSlotNum)];

    [PanelNames(typeof(Button), Under = EquipPanelBase)]
    private static readonly string[] EquipButtonNames = Numbered("button_", 0, EquipSlotNum);

    [PanelNames(typeof(Text), Under = BuyPanelBase)]
    private static readonly string[] BuyTextNames = ["list_info_0", "list_title_0", "en0", "en_text", "button_back_text", "button_ok_text"];

    [PanelNames(typeof(Text), Under = ItemPanelBase)]
    private static readonly string[] ItemTextNames =
        ["list_info_0", "list_title_0", "stock_00", "stock_01", "stock_slash", "button_back_text", "button_ok_text", "button_list_text"];

    /// <summary>
    /// Copies the sale panel's names, so a change there also changes what is looked up in this
    /// panel. Static fields are initialised in textual order, so this must stay below BuyTextNames,
    /// or it would spread a null array.
    /// </summary>
    [PanelNames(typeof(Text), Under = StrongPanelBase)]
    private static readonly string[] StrongTextNames = [.. BuyTextNames];

    /// <summary>
    /// Must stay above StatusTextNames, whose initialiser passes it to Suffixed. The order of the
    /// six stems sets the order inside each run built from them.
    /// </summary>
    private static readonly string[] StatNames = ["hp", "atk", "def", "tec", "luc", "min"];

    /// <summary>Resistance rows of the status panel's second page: eleven icons, values and differences.</summary>
    private const int StatusResistNum = 11;

    /// <summary>
    /// After six fixed names come the runs of six stats: "_text" at 6 to 11, the two level numbers
    /// at 12 and 13, "_no_text" at 14 to 19, "_plus" at 20 to 25. The same three runs for the
    /// second page fill 26 to 43, and the resistances 44 to 65. "atk_no_text" is thus at index 15.
    /// The spelling of each name must match its node, or the entry is not found.
    /// </summary>
    [PanelNames(typeof(Text), Under = StatusPanelBase)]
    private static readonly string[] StatusTextNames =
    [
        "list_title_0", "list_title_1", "st_button_text_0", "st_button_text_1", "lv_text", "next_text",
        .. Suffixed(StatNames, "_text"), "lv_no_text", "next_no_text", .. Suffixed(StatNames, "_no_text"), .. Suffixed(StatNames, "_plus"),
        .. Suffixed(StatNames, "_text_2"), .. Suffixed(StatNames, "_no_text_2"), .. Suffixed(StatNames, "_plus_2"),
        .. Numbered("statue_plus_", 0, StatusResistNum), .. Numbered("statue_no_text_", 0, StatusResistNum),
        .. Numbered("material_text_", 0, BUILD_MATERIAL_MAX), .. NumberedPair("mat_num_", BUILD_MATERIAL_MAX, "_0"),
        .. NumberedPair("mat_num_", BUILD_MATERIAL_MAX, "_1"),
    ];

    /// <summary>
    /// The eleven resistance icons come first, so the icon of material i is at index
    /// StatusResistNum + i.
    /// </summary>
    [PanelNames(typeof(Image), Under = StatusPanelBase)]
    private static readonly string[] StatusImageNames = [.. Numbered("status_icon_", 0, StatusResistNum), .. Numbered("mat_icon_", 0, BUILD_MATERIAL_MAX)];

    private static readonly string[] StatusPageNodes = ["status_bg/status_0_base", "status_bg/status_1_base", "status_bg/status_2_base"];

    /// <summary>
    /// These paths begin at "base" because WireStatusPanel resolves them from the panel's node; the
    /// page nodes above are resolved from the root and so leave that step out.
    /// </summary>
    private static readonly string[] StatusMaterialButtonPaths = Numbered("base/effect_bg/weapon_material_base/button_", 0, BUILD_MATERIAL_MAX);

    [PanelNames(typeof(Text), Under = DirectPanelBase)]
    private static readonly string[] DirectTextNames = ["direct_text_00", "direct_text_01", "weapon_text_0", "noimage"];

    [PanelNames(typeof(Image), Under = DirectPanelBase)]
    private static readonly string[] DirectImageNames = ["weaponimage", "weaponimage_add", "icon_category_0", "icon_rank_0"];

    /// <summary>
    /// A prefix ending in 0 gives two-digit names: "list_text_0" becomes "list_text_00",
    /// "list_text_01" and so on, and "list_no_0" with its suffix becomes "list_no_00_00". This
    /// holds for up to ten materials, as an eleventh would give "list_text_010".
    /// </summary>
    [PanelNames(typeof(Text), Under = ImagePanelBase)]
    private static readonly string[] ImageTextNames =
    [
        "list_title", "weapon_text_0", "exp_no_text_0", "exp_no_text_1", "exp_text", "lv_no_text_0", "lv_no_text_1", "lv_text", "noimage",
        .. Numbered("list_text_0", 0, BUILD_MATERIAL_MAX), .. NumberedPair("list_no_0", BUILD_MATERIAL_MAX, "_00"),
        .. NumberedPair("list_no_0", BUILD_MATERIAL_MAX, "_01"), "money_base_text", "money_base_no", "money_material_text", "money_material_no",
        "money_total_text", "money_total_no", .. Numbered("comp_0", 0, BUILD_MATERIAL_MAX),
    ];

    /// <summary>
    /// The material icons start at index 2, after the piece's own two icons; "weaponimage" follows
    /// them, so its index moves with BUILD_MATERIAL_MAX.
    /// </summary>
    [PanelNames(typeof(Image), Under = ImagePanelBase)]
    private static readonly string[] ImageImageNames =
    [
        "icon_category_0", "icon_rank_0", .. Numbered("icon_", 0, BUILD_MATERIAL_MAX), "weaponimage", .. Numbered("comp_gage_0", 0, BUILD_MATERIAL_MAX),
        .. Numbered("comp_gage_add_0", 0, BUILD_MATERIAL_MAX), "weapon_exp_gage",
    ];

    private const string ImageLvObjectPath = "weapon_image_base/lv_object_base";

    private static readonly string[] ImageCompBaseNames = Numbered("comp_base_0", 0, BUILD_MATERIAL_MAX);

    [PanelNames(typeof(Text), Under = DialogPanelBase)]
    private static readonly string[] DialogTextNames = ["title", "title_text", "button_l_text", "button_r_text", "button_c_text"];

    /// <summary>
    /// The third argument is how many names to make, not the last number: "button_" with 0 and 9
    /// gives "button_0" to "button_8". A count of 0 gives an empty array.
    /// </summary>
    private static string[] Numbered(string prefix, int first, int count)
    {
        string[] names = new string[count];
        for (int i = 0; i < count; i++)
        {
            // The invariant culture keeps the names the same whatever language the device is set
            // to.
            names[i] = prefix + (first + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return names;
    }

    /// <summary>
    /// The number stands between prefix and suffix: "mat_num_" with "_1" gives "mat_num_0_1",
    /// "mat_num_1_1" and so on. The suffix is added to the array that Numbered has just made, so no
    /// shared table is altered.
    /// </summary>
    private static string[] NumberedPair(string prefix, int count, string suffix)
    {
        string[] names = Numbered(prefix, 0, count);
        for (int i = 0; i < count; i++)
        {
            names[i] += suffix;
        }

        return names;
    }

    /// <summary>
    /// Builds a new array in the order of the stems and leaves the stems as they are, which lets
    /// StatNames serve for several runs.
    /// </summary>
    private static string[] Suffixed(string[] stems, string suffix)
    {
        string[] names = new string[stems.Length];
        for (int i = 0; i < stems.Length; i++)
        {
            names[i] = stems[i] + suffix;
        }

        return names;
    }

    /// <summary>One panel under the canvas: its animator, its root and that root's touch switch.</summary>
    private (Animator? animator, GameObject? root, CanvasGroup? group) Panel(string name)
    {
        // The animator sits on the panel's own node, the touch switch on the root below it. A
        // panel that is not found gives three nulls, which Part, Parts and SetTouches accept.
        Transform? panel = Transform.Find(MenuCanvasPath + "/" + name);
        GameObject? root = panel is null ? null : ui.GetBaseObject(panel);
        return (panel?.GameObject.GetComponent<Animator>(), root, root?.GetComponent<CanvasGroup>());
    }

    private static T? Part<T>(GameObject? root, string path)
        where T : Component
    {
        if (root is null)
        {
            return null;
        }

        // A name with a slash is a path followed from the root; one without is searched for
        // through the whole subtree. A plain name should therefore occur once in its panel, or the
        // search may stop at another node.
        Transform? node = path.Contains('/') ? root.Transform.Find(path) : root.Transform.FindDeep(path);
        return node?.GameObject.GetComponent<T>();
    }

    private static T?[] Parts<T>(GameObject? root, string[] names)
        where T : Component
    {
        if (root is null)
        {
            // An absent panel still gives an array of full length, filled with nulls, so the index
            // constants stay within its bounds.
            return new T?[names.Length];
        }

        ui.GetComponentArray(root, out T?[] array, names);
        return array;
    }

    /// <summary>
    /// Follows the same slash rule as Part but gives the node itself, for parts that are shown,
    /// hidden or used as a parent and need no component.
    /// </summary>
    private static GameObject? Node(GameObject? root, string path) =>
        root is null ? null : (path.Contains('/') ? root.Transform.Find(path) : root.Transform.FindDeep(path))?.GameObject;

    /// <summary>Finds every panel's parts by name.</summary>
    private void WirePanels()
    {
        (m_CommonAnimator, m_CommonBaseObject, _) = Panel(CommonPanel);
        m_CommonTextArray = Parts<Text>(m_CommonBaseObject, CommonTextNames);

        (m_TopAnimator, m_TopBaseObject, m_TopCanvasGroup) = Panel(TopPanel);
        m_TopTextArray = Parts<Text>(m_TopBaseObject, TopTextNames);
        m_TopCursorButtons = Parts<Button>(m_TopBaseObject, TopButtonNames);

        (m_EquipAnimator, m_EquipBaseObject, m_EquipCanvasGroup) = Panel(EquipPanel);
        m_EquipTextArray = Parts<Text>(m_EquipBaseObject, EquipTextNames);
        m_EquipImageArray = Parts<Image>(m_EquipBaseObject, EquipImageNames);
        m_EquipCursorButtons = Parts<Button>(m_EquipBaseObject, EquipButtonNames);
        // Kept apart from the nine slot buttons because OpenEquipScreen switches it by whether the
        // dual weapon skill is learned.
        m_WeaponSlotChange = Part<Button>(m_EquipBaseObject, "button_slotchange");

        WireListPanels();
        WireStatusPanel();
        WirePicturePanels();
    }

    /// <summary>
    /// The sale, item and strengthen panels are wired alike. Each root must be assigned before its
    /// parts, since the lookups start from it.
    /// </summary>
    private void WireListPanels()
    {
        (m_BuyAnimator, m_BuyBaseObject, m_BuyCanvasGroup) = Panel(BuyPanel);
        m_BuyTextArray = Parts<Text>(m_BuyBaseObject, BuyTextNames);
        m_BuyCategoryDropdown = Part<Dropdown>(m_BuyBaseObject, DropdownName);
        // The list and the scroll rectangle are two components of the same "Scroll View" node,
        // hence the two lookups with one name.
        m_BuyScrollList = Part<UGUIScrollList>(m_BuyBaseObject, ScrollViewName);
        m_BuyScrollRect = Part<ScrollRect>(m_BuyBaseObject, ScrollViewName);

        (m_ItemAnimator, m_ItemBaseObject, m_ItemCanvasGroup) = Panel(ItemPanel);
        m_ItemTextArray = Parts<Text>(m_ItemBaseObject, ItemTextNames);
        m_ItemCategoryDropdown = Part<Dropdown>(m_ItemBaseObject, DropdownName);
        m_ItemScrollList = Part<UGUIScrollList>(m_ItemBaseObject, ScrollViewName);
        m_ItemScrollRect = Part<ScrollRect>(m_ItemBaseObject, ScrollViewName);
        m_ItemHaveWeaponButton = Part<Button>(m_ItemBaseObject, "button_list");

        (m_StrongAnimator, m_StrongBaseObject, m_StrongCanvasGroup) = Panel(StrongPanel);
        m_StrongTextArray = Parts<Text>(m_StrongBaseObject, StrongTextNames);
        m_StrongCategoryDropdown = Part<Dropdown>(m_StrongBaseObject, DropdownName);
        m_StrongScrollList = Part<UGUIScrollList>(m_StrongBaseObject, ScrollViewName);
        m_StrongScrollRect = Part<ScrollRect>(m_StrongBaseObject, ScrollViewName);
        m_StrongScrollContent = Node(m_StrongBaseObject, ScrollContentPath)?.Transform;
    }

    private void WireStatusPanel()
    {
        (m_StatusAnimator, m_StatusBaseObject, m_StatusCanvasGroup) = Panel(StatusPanel);
        m_StatusTextArray = Parts<Text>(m_StatusBaseObject, StatusTextNames);
        m_StatusImageArray = Parts<Image>(m_StatusBaseObject, StatusImageNames);
        for (int i = 0; i < StatusPageNodes.Length; i++)
        {
            // Writes into an array that already exists, which must have room for each entry of
            // StatusPageNodes; the button array below is made anew to the length of its table.
            m_StatusPageObjects[i] = Node(m_StatusBaseObject, StatusPageNodes[i]);
        }

        // The material buttons are looked up from the panel's own node, above its root.
        Transform? panel = Transform.Find(MenuCanvasPath + "/" + StatusPanel);
        m_StatusButtonCanvasGroupArray = new CanvasGroup?[StatusMaterialButtonPaths.Length];
        for (int i = 0; i < StatusMaterialButtonPaths.Length; i++)
        {
            // A missing panel, button or component leaves null at that index, so the position
            // still tells which material is meant.
            m_StatusButtonCanvasGroupArray[i] = panel?.Find(StatusMaterialButtonPaths[i])?.GameObject.GetComponent<CanvasGroup>();
        }
    }

    private void WirePicturePanels()
    {
        // This panel is reached through directTs and not through Panel, so its node need not be
        // looked up by name. The animator again comes from the node and the touch switch from the
        // root.
        if (directTs is { } direct)
        {
            m_DirectAnimator = direct.GameObject.GetComponent<Animator>();
            m_DirectBaseObject = ui.GetBaseObject(direct);
            m_DirectCanvasGroup = m_DirectBaseObject?.GetComponent<CanvasGroup>();
        }

        // Done outside the test so that the arrays are made even without the node: with a null
        // root, Parts fills them with nulls.
        m_DirectTextArray = Parts<Text>(m_DirectBaseObject, DirectTextNames);
        m_DirectImageArray = Parts<Image>(m_DirectBaseObject, DirectImageNames);

        (m_ImageAnimator, m_ImageBaseObject, m_ImageCanvasGroup) = Panel(ImagePanel);
        m_ImageTextArray = Parts<Text>(m_ImageBaseObject, ImageTextNames);
        m_ImageImageArray = Parts<Image>(m_ImageBaseObject, ImageImageNames);
        m_ImageLvObject = Node(m_ImageBaseObject, ImageLvObjectPath);
        m_ImageCompBaseArray = new GameObject?[ImageCompBaseNames.Length];
        for (int i = 0; i < ImageCompBaseNames.Length; i++)
        {
            // Entry i is the base node of material i, in step with the "comp_0" texts and the
            // gauge images of the same number.
            m_ImageCompBaseArray[i] = Node(m_ImageBaseObject, ImageCompBaseNames[i]);
        }

        (m_DialogAnimator, m_DialogBaseObject, m_DialogCanvasGroup) = Panel(DialogPanel);
        m_DialogTextArray = Parts<Text>(m_DialogBaseObject, DialogTextNames);
        m_WeaponDialogScrollList = Part<UGUIScrollList>(m_DialogBaseObject, ScrollViewName);
        m_DialogScrolRect = Part<ScrollRect>(m_DialogBaseObject, ScrollViewName);
        m_DialogScrollContent = Node(m_DialogBaseObject, ScrollContentPath)?.Transform;
        // The dialog's buttons are given by path, so they are taken from "base_01" directly under
        // the root and not from another node of the same name.
        m_WeaponDialogButtonL = Part<Button>(m_DialogBaseObject, "base_01/button_l");
        m_WeaponDialogButtonR = Part<Button>(m_DialogBaseObject, "base_01/button_r");
        m_WeaponDialogButtonC = Part<Button>(m_DialogBaseObject, "base_01/button_c");
    }

    /// <summary>The one row template that each of the three lists registers: entries are added with this id.</summary>
    public const int ListTemplateId = 0;

    /// <summary>The sale list takes its small row, the item and strengthen lists the small item row; each shows 8 rows at a time.</summary>
    private void RegisterListTemplates()
    {
        Register(m_BuyScrollList, m_BuyListItemSmallTemplate);
        // The item and strengthen lists register the same template, so a change to that row shows
        // in both.
        Register(m_ItemScrollList, m_ItemListItemSmallTemplate);
        Register(m_StrongScrollList, m_ItemListItemSmallTemplate);
    }

    private static void Register(UGUIScrollList? list, CWpnConstMenu_ScrollListItem_Inventory? template)
    {
        if (list is null)
        {
            return;
        }

        // A missing template skips only the registration; the limit of visible rows is still set
        // on the list.
        if (template is not null)
        {
            list.RegisterPrefab(template);
        }

        list.VisibleCountMax = LIST_VISIBLE_MAX;
    }

    /// <summary>The screen is driven by touch: its touch buttons show and the pad's hint lines hide.</summary>
    private void ShowTouchLayout()
    {
        // TextAt gives null for a text that was not found, so a missing hint line is passed over.
        TextAt(m_CommonTextArray, (int)eTEXT.COMMON_INFO_TEXT)?.GameObject.SetActive(false);
        TextAt(m_CommonTextArray, (int)eTEXT.COMMON_BUTTON_INFO_TEXT)?.GameObject.SetActive(false);
        ShowNodes(m_TopBaseObject, "button_back", "button_journal");
        ShowNodes(m_StatusBaseObject, "button_st_0", "button_st_1");
        // A dropdown that was not wired is null and is skipped. The arrow is looked up by Find
        // from the dropdown's own node.
        foreach (Dropdown? dropdown in (Dropdown?[])[m_BuyCategoryDropdown, m_ItemCategoryDropdown, m_StrongCategoryDropdown])
        {
            dropdown?.Transform.Find(DropdownArrowName)?.GameObject.SetActive(true);
        }

        ShowNodes(m_ItemBaseObject, "button_ok", "button_back", "button_list");
        ShowNodes(m_StrongBaseObject, "button_ok", "button_back");
        ShowNodes(m_BuyBaseObject, "button_ok", "button_back");
        // The slot change button is shown here with the rest, but OpenEquipScreen sets it again by
        // the dual weapon skill, so this call must not run after the screen has opened.
        ShowNodes(m_EquipBaseObject, "button_ok", "button_back", "button_slotchange", "button_remove");
    }

    private static void ShowNodes(GameObject? root, params string[] names)
    {
        foreach (string name in names)
        {
            // Names that are not found are skipped, so one list of names can be given even if a
            // panel lacks some of the buttons.
            Node(root, name)?.SetActive(true);
        }
    }

    /// <summary>Every panel's root, for showing and hiding them all.</summary>
    private GameObject?[] PanelRoots() =>
    [
        m_CommonBaseObject, m_TopBaseObject, m_EquipBaseObject, m_BuyBaseObject, m_ItemBaseObject, m_StrongBaseObject, m_StatusBaseObject,
        m_DirectBaseObject, m_ImageBaseObject, m_DialogBaseObject,
    ];

    /// <summary>
    /// The common panel has no entry because WirePanels discards its touch switch; these positions
    /// therefore do not match those of PanelRoots. An entry is null when its panel was not wired.
    /// </summary>
    private CanvasGroup?[] PanelGroups() =>
    [
        m_TopCanvasGroup, m_EquipCanvasGroup, m_BuyCanvasGroup, m_ItemCanvasGroup, m_StrongCanvasGroup, m_StatusCanvasGroup, m_DirectCanvasGroup,
        m_ImageCanvasGroup, m_DialogCanvasGroup,
    ];

    /// <summary>Lets a panel take touches or not.</summary>
    private static void SetTouches(CanvasGroup? group, bool on)
    {
        // Both switches change together, which lets TakesTouches judge the state from
        // BlocksRaycasts alone.
        if (group is not null)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }

    /// <summary>
    /// A missing group counts as taking touches, so callers that wait to turn touches on do not try
    /// again in each update.
    /// </summary>
    private static bool TakesTouches(CanvasGroup? group) => group is null || group.BlocksRaycasts;

    /// <summary>The piece list and the status panel beside it take touches, or stop taking them, together.</summary>
    private void SetPieceListTouches(bool on)
    {
        SetTouches(m_ItemCanvasGroup, on);
        SetTouches(m_StatusCanvasGroup, on);
    }

    /// <summary>Lets the piece list and the status panel take touches again once a mode's main step is back.</summary>
    private void TakePieceListTouches()
    {
        // The item panel's state stands for both panels, since SetPieceListTouches changes them
        // together. The test avoids writing the switches again in each update.
        if (!TakesTouches(m_ItemCanvasGroup))
        {
            SetPieceListTouches(true);
        }
    }

    /// <summary>
    /// Draws the canvas through the camera tagged for the interface, so that the cameras drawn after it (the equipment
    /// screen's figure) show over the panels, and the pop-ups of the overlay canvases over both.
    /// </summary>
    private void UseUiCamera()
    {
        Canvas? canvas = Transform.Find(MenuCanvasPath)?.GameObject.GetComponent<Canvas>();
        // The canvas is left as it was unless both it and the tagged camera are found. The camera
        // is assigned before the mode changes, so camera mode does not start without one.
        if (canvas is not null && GameObject.World.FindWithTag(UiCameraTag)?.GetComponent<Camera>() is { } camera)
        {
            canvas.WorldCamera = camera;
            canvas.RenderMode = CanvasRenderMode.Camera;
        }
    }

    /// <summary>
    /// Gives null for an index below 0 or past the end as well as for a text that was not found, so
    /// callers need one null test and no range check.
    /// </summary>
    private static Text? TextAt(Text?[] array, int index) => index >= 0 && index < array.Length ? array[index] : null;

    /// <summary>
    /// The lookup never throws on a bad index; SetText is then handed null in place of the text.
    /// </summary>
    private static void SetText(Text?[] array, int index, string value) => CGIndHelper.SetText(TextAt(array, index), value);
}
