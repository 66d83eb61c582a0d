using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>
/// Puts pickups, money, energy crystals and chests into the field and applies what the player picks up. It holds
/// the pickups' templates, and carries pickups that fly to the player across a field change.
/// </summary>
public sealed partial class CItemManager : Singleton<CItemManager>
{
    /// <summary>The templates of <see cref="m_ItemObject"/>, in this order.</summary>
    public enum eID
    {
        MATERIAL_METAL = 0,
        MATERIAL_MEET = 1,
        MATERIAL_VISCERA = 2,
        MATERIAL_METAL_RARE = 3,
        MATERIAL_MEET_RARE = 4,
        MATERIAL_VISCERA_RARE = 5,
        CAPA_S = 6,
        CAPA_B = 7,
        LIFE_S = 8,
        MONEY = 9,
        GEN_ITEM = 10,
        INACTIVECRYSTAL = 11,
        TREASUREBOX = 12,
    }

    public enum eFIELDCHANGESTEP
    {
        INIT_0 = 0,
        INIT_1 = 1,
    }

    /// <summary>Added-parameter items have ids from here to <see cref="ADDPARAMSTARTIDEND"/>.</summary>
    public const int ADDPARAMSTARTID = 6000;
    public const int ADDPARAMSTARTIDEND = 6999;

    /// <summary>Elements above this make a material rare, three templates further on.</summary>
    private const int RareElement = 4;
    private const int RareTemplateOffset = 3;

    /// <summary>The names of the content's templates, indexed by <see cref="eID"/>.</summary>
    public string[] m_ItemObject = [];

    public static bool IsAddParamItem(int id) => id >= ADDPARAMSTARTID && id <= ADDPARAMSTARTIDEND;

    /// <summary>An item pickup of a table item; an item not in the table, or with no icon, makes nothing.</summary>
    public static void Create(int itemId, int element, Vector3 pos, bool bMissionTarget)
    {
        CItemParamData row = CGameManager.ItemParam.Get(itemId);
        if (row.m_Id == -1 || Instance is not { } manager)
        {
            return;
        }

        if (row.m_IconType < 0)
        {
            Log.Warn("CItemManager : item " + itemId + " has no icon type; no pickup made");
            return;
        }

        int template = row.m_IconType + (element > RareElement ? RareTemplateOffset : 0);
        if (manager.Instantiate(template, pos, Quaternion.Identity, CSceneManager.GetFieldObject()?.Transform) is not { } made)
        {
            return;
        }

        CItemInstance pickup = made.GetComponent<CItemInstance>() ?? made.AddComponent<CItemInstance>();
        pickup.m_ItemId = itemId;
        pickup.m_Element = element;
        pickup.m_bMissionTarget = bMissionTarget;
    }

    /// <summary>A template copied at a place under a parent; none, logged, when the index has no template.</summary>
    private GameObject? Instantiate(int id, Vector3 pos, Quaternion rot, Transform? parent)
    {
        if ((uint)id >= (uint)m_ItemObject.Length || GameObject.World.Scenes.GetTemplate(m_ItemObject[id]) is not { } template)
        {
            Log.WarnOnce("CItemManager:" + id, "CItemManager : no template for " + (eID)id);
            return null;
        }

        GameObject made = GameObject.World.Instantiate(template, parent);
        made.Transform.Position = pos;
        made.Transform.Rotation = rot;
        made.SetActive(true);
        return made;
    }

    /// <summary>A heap of money, lying or flying at once after a delay in frames.</summary>
    public static CItemMoneyInstance? CreateMoney(int money, Vector3 pos, bool bMoveStatus, float delay)
    {
        if (TryGetInstance()?.Instantiate((int)eID.MONEY, pos, Quaternion.Identity, CSceneManager.GetFieldObject()?.Transform) is not { } made)
        {
            return null;
        }

        CItemMoneyInstance heap = made.AddComponent<CItemMoneyInstance>();
        heap.m_Money = money;
        heap.m_Delay = delay;
        if (bMoveStatus)
        {
            heap.SetMoveStatus();
        }

        return heap;
    }

    /// <summary>An energy crystal of a kind, placed (with its index in the field) or dropped (-1); a flying one waits its delay.</summary>
    public static CItemGassCrystalInstance? CreateGrassCrystal(eID id, Vector3 pos, int idx, bool bMoveStatus, float delay)
    {
        Transform? parent = CSceneManager.GetFieldObject()?.Transform is { } field ? field.Find("crystal") ?? field : null;
        if (TryGetInstance()?.Instantiate((int)id, pos, Quaternion.Identity, parent) is not { } made)
        {
            return null;
        }

        CItemGassCrystalInstance crystal = made.AddComponent<CItemGassCrystalInstance>();
        crystal.m_Id = id;
        crystal.m_Idx = idx;
        crystal.m_FieldIdx = CSceneManager.GetInstance()?.m_FieldIdx ?? -1;
        crystal.m_Time = delay;
        crystal.Light();
        if (bMoveStatus)
        {
            crystal.SetMoveStatus();
        }

        return crystal;
    }

    /// <summary>A chest or other object of a template, under the field.</summary>
    public GameObject? CreateObject(eID id, Vector3 pos, Quaternion rot) => Instantiate((int)id, pos, rot, CSceneManager.GetFieldObject()?.Transform);

    /// <summary>Applies a picked item to a character: to the inventory, the life or the SP, with its sound.</summary>
    public static void AddItem(int itemId, int element, CChara? chara)
    {
        CItemParamData row = CGameManager.ItemParam.Get(itemId);
        switch ((CItemParamData.eTYPE)row.m_Type)
        {
            case CItemParamData.eTYPE.MATERIAL:
                CGameManager.ItemData.AddItem(itemId, element, 1);
                break;
            case CItemParamData.eTYPE.LIFERECOVERY:
                chara?.RecoverLifeRate(row.m_TypeParam);
                break;
            case CItemParamData.eTYPE.EXCEEDRECOVERY:
                chara?.AddSp(row.m_TypeParam * 1000 / 100);
                break;
        }

        CSoundManager.PlaySE(CSoundManager.eID.ITEMGET, chara != null ? chara.Transform.Position : Vector3.Zero, 1f, false, false, true);
        CGIndCommandLine.SetCommandLine(PickupLines.ITEMGET, itemId);
        CGIndInfoMessage.Open(CItemInvntory.MakeItemName(itemId, element, false), element);
        CGIndPlayerHUD.OpenItem();
    }

    /// <summary>Destroys the pickups that fly to the player: the mission has ended.</summary>
    public static void DeleteAll()
    {
        if (GetInstance() is not { } manager)
        {
            return;
        }

        Transform root = manager.Transform;
        for (int i = root.ChildCount - 1; i >= 0; i--)
        {
            root.GetChild(i).GameObject.Destroy();
        }
    }

    /// <summary>Moves the flying pickups with the player's jump into a new field.</summary>
    public static void FieldChange(eFIELDCHANGESTEP step, Vector3 offset)
    {
        if (GetInstance() is not { } manager)
        {
            return;
        }

        Transform root = manager.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            Transform child = root.GetChild(i);
            if (step == eFIELDCHANGESTEP.INIT_0)
            {
                child.Position += offset;
            }

            // A trail of no length shows no streak across the jump.
            if (child.GameObject.GetComponent<TrailRenderer>() is { } trail)
            {
                trail.Time = step == eFIELDCHANGESTEP.INIT_0 ? 0f : 1f;
            }
        }
    }
}
