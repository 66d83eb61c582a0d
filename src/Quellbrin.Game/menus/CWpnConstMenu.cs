using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The weapon construction menu between missions: a top menu of five entries (build, strengthen, dismantle weapons,
/// sell materials, equip) and a return entry, each entry a mode with its own sub-steps over the shared list, status
/// and picture panels. Leaving saves once when a mode changed the saved record.
/// </summary>
public sealed partial class CWpnConstMenu : Component
{
    /// <summary>The scene of the screen and the name of its root object.</summary>
    public const string SceneName = "weaponconstructionmenu";

    /// <summary>
    /// The three levels of the step machine. The modes reuse the values 400 to 406 for their own sub-steps, so several
    /// names share a value.
    /// </summary>
    public enum eSTEP
    {
        INIT = 0,
        BUILDMATSELECT = 400,
        BUILDMATCHECK = 401,
        BUILDCOMPLETE = 402,
        STRENGTHENITEMSELECT = 400,
        LVUP = 401,
        EQUIPHAVESELECT = 400,
        EQUIPERROR = 401,
        CURRENTSKILLERROR = 402,
        NOTSPACEERROR = 403,
        AVATABODYTAKEOFFERROR = 404,
        EXCEEDUNITTAKEOFFDIALOG = 405,
        EQUIPSHARE = 406,
        DISMANTLECHECK = 400,
        DISMANTLERESULT = 401,
        DISMANTLEEXCEED = 402,
        MAIN = 500,
        BUILDHAVEWEAPONCHECK = 600,
        EXIT = 2000,
        DEMO = 3000,
    }

    public enum eMENUTYPE
    {
        TOP = 0,
        WEAPONBUILD = 1,
        WEAPONSTRENGTHEN = 2,
        WEAPONDISMANTLE = 3,
        MATERIALDISMANTLE = 4,
        WEAPONEQUIPMENT = 5,
    }

    /// <summary>The top menu's entries.</summary>
    public enum eCURSOR_TOP
    {
        WEAPONBUILD = 0,
        WEAPONSTRENGTHEN = 1,
        WEAPONDISMANTLE = 2,
        WEAPONITEMDISMANTLE = 3,
        WEAPONEQUIPMENT = 4,
        RETURN = 5,
        NUM = 6,
    }

    public enum eCURSORTYPE
    {
        LIST = 0,
        MATERIAL = 1,
    }

    public enum eSTATUSPAGE
    {
        STATUS0 = 0,
        STATUS1 = 1,
        NUM = 2,
    }

    /// <summary>What the status panel's lower half lists: a build's materials or a piece's effects.</summary>
    public enum eLOWERSTATUS
    {
        MATERIAL = 0,
        EFFECT = 1,
    }

    /// <summary>One owned variant of one material, with how many of it are picked.</summary>
    public sealed class CHaveItemElement
    {
        public int m_ItemId;

        /// <summary>The variant, a <see cref="CItemInvntory.eITEMELEMENT"/>.</summary>
        public int m_ElementId;

        /// <summary>How many of the variant were owned when the list was made.</summary>
        public int m_HaveNum;

        public int m_SelectNum;
    }

    /// <summary>Material kinds of one build, and so the slots of the status panel's material rows.</summary>
    public const int BUILD_MATERIAL_MAX = 5;

    /// <summary>Rows that each of the menu's scroll lists shows at a time.</summary>
    public const int LIST_VISIBLE_MAX = 8;

    // The step machine.
    private eSTEP m_Step;
    private eSTEP m_SubStep;
    private eSTEP m_InnerStep;
    private eSTEP m_NextSubStep;
    private eSTEP m_NextInnerStep;
    private eMENUTYPE m_MenuType;
    private int m_Cursor;
    private eSTATUSPAGE m_StatusPage;

    /// <summary>Set when a mode changed equipment, items or money; leaving then saves.</summary>
    private bool m_bDirty;

    /// <summary>The last main mission cleared, in table order, before the first row of the second kind.</summary>
    private int m_CurrentClearMissionId;

    // Working values shared by the modes.
    private int m_EquipCategory;
    private int m_AddExp;
    private int m_AddOldExp;
    private int m_AddNowExp;
    private int[] m_AddParamList = new int[BUILD_MATERIAL_MAX];
    private readonly List<CHaveItemElement>[] m_HaveItemElementList = new List<CHaveItemElement>[BUILD_MATERIAL_MAX];
    private readonly CPoint3F[] m_CompGaugeAnim = new CPoint3F[BUILD_MATERIAL_MAX];
    private CPoint3F m_AddMoneyAnim = new();
    private CPoint3F m_TotalMoneyAnim = new();
    private readonly float[] m_MatSelectCompColorChangeTime = new float[BUILD_MATERIAL_MAX];
    private int m_MatSelectCompReqPage;
    private readonly CEquipInvntory.CEquipInvntoryList m_EquipInvntoryList = new();
    private readonly CItemInvntory.CItemInvntoryList m_ItemInvntoryList = new();
    private readonly CItemInvntory.CItemInvntoryList m_ItemInvntoryList2 = new();

    /// <summary>A scratch copy of the character for previews.</summary>
    private readonly CCharaData m_TmpCharaData = new();
    private readonly List<int> m_List = [];
    private readonly List<CHaveItemElement> m_DismantleItemList = [];
    private readonly List<CHaveItemElement> m_SelectItemElementList = [];
    private readonly List<eEQUIPLISTCATEGORY> m_EquipCategoryTabList = [];
    private bool m_bOnCategoryValueChanged = true;
    private bool m_bOnStrongCategoryValueChanged = true;

    /// <summary>The localised cost label of a build, a format with {0} for the total.</summary>
    private string buildcost = "";

    // Found lazily by the top menu's buttons.
    private GameObject? weaponUI;
    private CWpnConstMenu? wpnMenu;

    // Set in the scene.
    public Text? FaceChange;
    public Text? BuildCost;
    public Transform? directTs;
    public CWpnConstMenu_ScrollListItem_Inventory? m_BuyListItemTemplate;
    public CWpnConstMenu_ScrollListItem_Inventory? m_BuyListItemSmallTemplate;
    public CWpnConstMenu_ScrollListItem_Inventory? m_ItemListItemTemplate;
    public CWpnConstMenu_ScrollListItem_Inventory? m_ItemListItemSmallTemplate;
    public CWpnConstMenu_ScrollListItem_Inventory? m_WeaponDialogListItemTemplate;

    // The panels under the canvas "menu": animator, touch switch, root and parts of each.
    private Animator? m_CommonAnimator;
    private GameObject? m_CommonBaseObject;
    private Text?[] m_CommonTextArray = [];

    private Animator? m_TopAnimator;
    private CanvasGroup? m_TopCanvasGroup;
    private GameObject? m_TopBaseObject;
    private Text?[] m_TopTextArray = [];
    private Button?[] m_TopCursorButtons = [];

    private Animator? m_EquipAnimator;
    private CanvasGroup? m_EquipCanvasGroup;
    private GameObject? m_EquipBaseObject;
    private Text?[] m_EquipTextArray = [];
    private Image?[] m_EquipImageArray = [];
    private Button?[] m_EquipCursorButtons = [];
    private Button? m_WeaponSlotChange;

    private Animator? m_BuyAnimator;
    private CanvasGroup? m_BuyCanvasGroup;
    private GameObject? m_BuyBaseObject;
    private Text?[] m_BuyTextArray = [];
    private Dropdown? m_BuyCategoryDropdown;
    private UGUIScrollList? m_BuyScrollList;
    private ScrollRect? m_BuyScrollRect;

    private Animator? m_ItemAnimator;
    private CanvasGroup? m_ItemCanvasGroup;
    private GameObject? m_ItemBaseObject;
    private Text?[] m_ItemTextArray = [];
    private Dropdown? m_ItemCategoryDropdown;
    private UGUIScrollList? m_ItemScrollList;
    private ScrollRect? m_ItemScrollRect;
    private Button? m_ItemHaveWeaponButton;

    private Animator? m_StrongAnimator;
    private CanvasGroup? m_StrongCanvasGroup;
    private GameObject? m_StrongBaseObject;
    private Text?[] m_StrongTextArray = [];
    private Dropdown? m_StrongCategoryDropdown;
    private UGUIScrollList? m_StrongScrollList;
    private ScrollRect? m_StrongScrollRect;
    private Transform? m_StrongScrollContent;

    private Animator? m_StatusAnimator;
    private CanvasGroup? m_StatusCanvasGroup;
    private GameObject? m_StatusBaseObject;
    private Text?[] m_StatusTextArray = [];
    private Image?[] m_StatusImageArray = [];
    private readonly GameObject?[] m_StatusPageObjects = new GameObject?[StatusPageNodes.Length];
    private CanvasGroup?[] m_StatusButtonCanvasGroupArray = [];

    private Animator? m_DirectAnimator;
    private CanvasGroup? m_DirectCanvasGroup;
    private GameObject? m_DirectBaseObject;
    private Text?[] m_DirectTextArray = [];
    private Image?[] m_DirectImageArray = [];

    private Animator? m_ImageAnimator;
    private CanvasGroup? m_ImageCanvasGroup;
    private GameObject? m_ImageBaseObject;
    private Text?[] m_ImageTextArray = [];
    private Image?[] m_ImageImageArray = [];
    private GameObject? m_ImageLvObject;
    private GameObject?[] m_ImageCompBaseArray = [];

    private Animator? m_DialogAnimator;
    private CanvasGroup? m_DialogCanvasGroup;
    private GameObject? m_DialogBaseObject;
    private Text?[] m_DialogTextArray = [];
    private UGUIScrollList? m_WeaponDialogScrollList;
    private ScrollRect? m_DialogScrolRect;
    private Transform? m_DialogScrollContent;
    private Button? m_WeaponDialogButtonL;
    private Button? m_WeaponDialogButtonR;
    private Button? m_WeaponDialogButtonC;

    public eSTEP Step => m_Step;

    public eSTEP SubStep => m_SubStep;

    public eSTEP InnerStep => m_InnerStep;

    public eMENUTYPE MenuType => m_MenuType;

    public int Cursor => m_Cursor;

    public bool IsDirty => m_bDirty;

    public int CurrentClearMissionId => m_CurrentClearMissionId;
}
