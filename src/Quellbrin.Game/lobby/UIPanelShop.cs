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

    public readonly GachaPool[] m_MaterialPools = [new(), new(), new()];
    public readonly GachaPool[] m_EquipPools = [new(), new(), new()];

    public bool IsActive => BaseObject is not null && BaseObject.ActiveSelf;

    protected override void Created() => BuildPools();

    protected override void Start() => TakeSheets();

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

    /// <summary>The pools, from the tables in table order: materials by icon type, equipment by type group.</summary>
    private void BuildPools()
    {
        foreach (CItemParamData item in CGameManager.ItemParam.m_Param)
        {
            if (item.m_IconType is >= 0 and < (int)eRandomMaterial.Count)
            {
                m_MaterialPools[item.m_IconType].Add(item.m_Id, item.m_BaseGachaPercent);
            }
        }

        foreach (CEquipParamData equip in CGameManager.EquipParam.m_Param)
        {
            if (EquipGroup((CEquipParamData.eEQUIPTYEP)equip.m_Type) is eRandomEquip group)
            {
                m_EquipPools[(int)group].Add(equip.m_Id, equip.m_BaseGachaPercent);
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
