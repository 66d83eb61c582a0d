using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The gem shop: three material boxes of five random materials of one kind, and three equipment boxes of one random
/// piece of one group. Prices and counts come from the business-model sheets 2 and 3; what a box can give, and how
/// likely, from the item and equipment tables.
/// </summary>
public sealed partial class UIPanelShop : Component
{
    public const string ShopName = "VurelShop";
    public const string PanelTag = "Panel";

    public enum eRandomMaterial
    {
        Metal = 0,
        Skin = 1,
        Body = 2,
        Count = 3,
    }

    public enum eRandomEquip
    {
        Melee = 0,
        Range = 1,
        ArmorORAcc = 2,
        Count = 3,
    }

    /// <summary>The business-model sheets of the material and equipment boxes.</summary>
    public const int MaterialSheet = 2;
    public const int EquipSheet = 3;

    public GameObject? BaseObject;

    public BusinessModel m_BMTable = new();
    public List<BusinessModel.Param> m_MaterialTable = [];
    public List<BusinessModel.Param> m_EquipTable = [];

    /// <summary>The material pools, by icon type: copies of the item rows by id, in table order.</summary>
    public readonly OrderedDictionary<int, CItemParamData> m_dicMetalItem = [];
    public readonly OrderedDictionary<int, CItemParamData> m_dicSkinlItem = [];
    public readonly OrderedDictionary<int, CItemParamData> m_dicBodyItem = [];

    /// <summary>The equipment pools, by group of types: copies of the equipment rows by id, in table order.</summary>
    public readonly OrderedDictionary<int, CEquipParamData> m_dicEquipSwordItem = [];
    public readonly OrderedDictionary<int, CEquipParamData> m_dicEquipBowItem = [];
    public readonly OrderedDictionary<int, CEquipParamData> m_dicEquipAccItem = [];

    /// <summary>A row's draw weight.</summary>
    public static readonly Func<CItemParamData, int> ItemWeight = static row => row.m_BaseGachaPercent;
    public static readonly Func<CEquipParamData, int> EquipWeight = static row => row.m_BaseGachaPercent;

    public bool IsActive => BaseObject is not null && BaseObject.ActiveSelf;

    /// <summary>The string table, taken when the panel is created.</summary>
    public CStringParam m_stringTable = new();

    protected override void Created()
    {
        m_stringTable = CGameManager.StringParam;
        BuildPools();
    }

    protected override void Start()
    {
        LoadCommonIcons();
        TakeSheets();
    }

    protected override void OnDestroyed()
    {
        InputState.Current.ClosePanel(this);
        common_00 = [];
    }

    /// <summary>Takes the box rows from the business-model table that the scene set.</summary>
    public void TakeSheets()
    {
        if (m_BMTable.sheets.Count == 0 && CGameManager.TableSource is { } source)
        {
            m_BMTable = BusinessModel.Load(source);
        }

        m_MaterialTable = m_BMTable.sheets.Count > MaterialSheet ? m_BMTable.sheets[MaterialSheet].list : [];
        m_EquipTable = m_BMTable.sheets.Count > EquipSheet ? m_BMTable.sheets[EquipSheet].list : [];
    }

    /// <summary>The pool of a material kind; null outside the three kinds.</summary>
    public OrderedDictionary<int, CItemParamData>? MaterialPool(eRandomMaterial kind) => kind switch
    {
        eRandomMaterial.Metal => m_dicMetalItem,
        eRandomMaterial.Skin => m_dicSkinlItem,
        eRandomMaterial.Body => m_dicBodyItem,
        _ => null,
    };

    /// <summary>The pool of an equipment group; null outside the three groups.</summary>
    public OrderedDictionary<int, CEquipParamData>? EquipPool(eRandomEquip group) => group switch
    {
        eRandomEquip.Melee => m_dicEquipSwordItem,
        eRandomEquip.Range => m_dicEquipBowItem,
        eRandomEquip.ArmorORAcc => m_dicEquipAccItem,
        _ => null,
    };

    /// <summary>The pools, from the tables in table order: materials by icon type, equipment by type group.</summary>
    private void BuildPools()
    {
        foreach (CItemParamData item in CGameManager.ItemParam.m_Param)
        {
            MaterialPool((eRandomMaterial)item.m_IconType)?.TryAdd(item.m_Id, item.Clone());
        }

        foreach (CEquipParamData equip in CGameManager.EquipParam.m_Param)
        {
            if (EquipGroup((CEquipParamData.eEQUIPTYEP)equip.m_Type) is eRandomEquip group)
            {
                EquipPool(group)!.TryAdd(equip.m_Id, equip.Clone());
            }
        }
    }

    public static eRandomEquip? EquipGroup(CEquipParamData.eEQUIPTYEP type) => type switch
    {
        CEquipParamData.eEQUIPTYEP.SWORD or CEquipParamData.eEQUIPTYEP.LONGSWORD => eRandomEquip.Melee,
        CEquipParamData.eEQUIPTYEP.GUN or CEquipParamData.eEQUIPTYEP.ARROW or CEquipParamData.eEQUIPTYEP.SHURIKEN => eRandomEquip.Range,
        CEquipParamData.eEQUIPTYEP.ARMOR or CEquipParamData.eEQUIPTYEP.ACCES => eRandomEquip.ArmorORAcc,
        _ => null,
    };
}
