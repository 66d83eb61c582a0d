using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Lobby;

/// <summary>Buying a box: it is paid, drawn, stored and saved at once, or nothing happens and a notice says why.</summary>
public sealed partial class UIPanelShop
{
    /// <summary>A count of what was bought: "x" and the number.</summary>
    private static readonly StringFormat1 CountText = new(CStringParam.eSTRING.UILOCALIZE_SHOP_COUNT);

    /// <summary>Why a box cannot be bought, filled in with the currency and the box's name.</summary>
    private static readonly StringFormat2 NotEnoughText = new(CStringParam.eSTRING.UILOCALIZE_NOT_ENOUGH_MONEY_DESC);

    /// <summary>How many materials a material box draws.</summary>
    public const int MaterialDraws = 5;

    /// <summary>Equipment from a box goes into the first free place among these.</summary>
    public const int EquipShopMax = 128;

    /// <summary>The inventory's answer when a stack would pass its limit.</summary>
    private const int StackOverLimit = -2;

    /// <summary>The lines of the last box bought, for the result panel.</summary>
    public readonly List<SlotGachaResultItemInfo> m_LastResult = [];

    private static CGameData Data => CGameManager.GameData;

    private static string Text(CStringParam.eSTRING id) => CStringParam.Text(id);

    /// <summary>Buys material box <paramref name="iIndex"/> and shows what it gave; true when it was bought.</summary>
    public bool GetRandomMaterialItem(int iIndex)
    {
        BusinessModel.Param row = m_MaterialTable[iIndex];
        string boxName = Text(CStringParam.eSTRING.UILOCALIZE_SHOP_MATERIAL_BOX1 + iIndex);
        if (!CanPay(row.Value3, boxName))
        {
            return false;
        }

        Span<int> items = stackalloc int[MaterialDraws];
        Span<int> elements = stackalloc int[MaterialDraws];
        for (int i = 0; i < MaterialDraws; i++)
        {
            items[i] = GetRandomMaterialItemID(iIndex, ref elements[i]);
            if (Data.m_ItemData.IsItemMax(items[i], elements[i], row.Value1) == StackOverLimit)
            {
                Notice(Text(CStringParam.eSTRING.UILOCALIZE_INFOMATION_TITLE), Text(CStringParam.eSTRING.UILOCALIZE_MATERIALITEM_MAX));
                return false;
            }
        }

        Data.UseGem(row.Value3);
        m_LastResult.Clear();
        for (int i = 0; i < MaterialDraws; i++)
        {
            if (items[i] != 0)
            {
                Data.m_ItemData.AddItemNoMAX(items[i], elements[i], row.Value1);
            }

            m_LastResult.Add(MaterialLine(items[i], elements[i], row.Value1));
        }

        ShowMaterialResult(boxName);
        CSaveLoad.SaveVurel();
        return true;
    }

    /// <summary>A material's line: its name and count, its element's icon and the rank of that variant.</summary>
    private static SlotGachaResultItemInfo MaterialLine(int item, int element, int count) => new(
        CItemInvntory.MakeItemName(item, element, false) + " " + CountText.Format(count),
        GetStatusIconSprite(CWpnConstMenu.GetItemElementIcon(element)),
        GetRankIconSprite(CWpnConstMenu.GetItemRank(CGameManager.ItemParam.Get(item).m_BaseRank, element)));

    /// <summary>
    /// One material of kind <paramref name="iIndex"/>, 0 outside the three kinds, and with a controlled character its
    /// rolled variant in <paramref name="element"/>; without one the variant is left as it was.
    /// </summary>
    public int GetRandomMaterialItemID(int iIndex, ref int element)
    {
        int item = MaterialPool((eRandomMaterial)iIndex) is { } pool ? GachaPool.Draw(pool, ItemWeight, World.Current.Random) : 0;
        if (CChara.GetControlChara() is { } chara)
        {
            element = chara.CalcDropItemElementForShop();
        }

        return item;
    }

    /// <summary>Buys equipment box <paramref name="iIndex"/> and shows what it gave; true when it was bought.</summary>
    public bool GetRandomEquipItem(int iIndex)
    {
        BusinessModel.Param row = m_EquipTable[iIndex];
        string boxName = Text(CStringParam.eSTRING.UILOCALIZE_SHOP_WPN_BOX1 + iIndex);
        if (!CanPay(row.Value3, boxName))
        {
            return false;
        }

        int id = EquipPool((eRandomEquip)iIndex) is { } pool ? GachaPool.Draw(pool, EquipWeight, World.Current.Random) : 0;
        if (id == 0)
        {
            Log.Warn("Equipment box " + iIndex + " has nothing it can give; nothing was taken.");
            return false;
        }

        if (MakeEquipItem(id) is not CEquipData made)
        {
            Notice(Text(CStringParam.eSTRING.WPNCONST_NOT_SPACE_TITLE), Text(CStringParam.eSTRING.UILOCALIZE_INVENTORY_MAX));
            return false;
        }

        Data.UseGem(row.Value3);
        m_LastResult.Clear();
        m_LastResult.Add(new SlotGachaResultItemInfo(made.GetName(false, false), GetCategoryIconSprite(made.GetEquipType()), GetRankIconSprite(made.GetRank())));
        ShowEquipResult(boxName);
        CSaveLoad.SaveVurel();
        SetDirectWeaponTexture(id);
        return true;
    }

    /// <summary>A new piece in the first free place among the first 128, marked built; null when they are full.</summary>
    public static CEquipData? MakeEquipItem(int equipItemID)
    {
        CEquipData? data = Data.m_EquipData.GetEmpty(EquipShopMax);
        if (data is null)
        {
            return null;
        }

        CGameManager.EquipParam.Get(equipItemID).SetupEquipData(data);
        if (data.IsWeapon() && CChara.GetControlChara() is { } chara)
        {
            RollElements(data, chara);
        }

        Data.SetBuildWeaponFlag(equipItemID);
        return data;
    }

    /// <summary>How many rolls a weapon from a box gets for its element and as many for its added effect.</summary>
    private const int ElementRolls = 5;

    /// <summary>
    /// A weapon's element is one of five rolls that gave an element, picked evenly; its added effect likewise one of
    /// five further rolls that gave an effect. Rolls that gave neither are dropped.
    /// </summary>
    private static void RollElements(CEquipData data, CChara chara)
    {
        const int shine = (int)CItemInvntory.eITEMELEMENT.SHINE;
        int element = PickRoll(chara, (int)CItemInvntory.eITEMELEMENT.FIRE, shine, 0);
        if (element != NoRoll)
        {
            data.SetElement(element);
        }

        int effect = PickRoll(chara, shine + 1, int.MaxValue, shine);
        if (effect != NoRoll)
        {
            data.SetAddEffect(effect);
        }
    }

    /// <summary>What <see cref="PickRoll"/> gives when none of its rolls was kept.</summary>
    private const int NoRoll = 0;

    /// <summary>Rolls five times, keeps the rolls from min to max less offset, and picks one of them evenly.</summary>
    private static int PickRoll(CChara chara, int min, int max, int offset)
    {
        Span<int> kept = stackalloc int[ElementRolls];
        int count = 0;
        for (int i = 0; i < ElementRolls; i++)
        {
            int v = chara.CalcDropItemElementForShop();
            if (v >= min && v <= max)
            {
                kept[count++] = v - offset;
            }
        }

        return count > 0 ? kept[World.Current.Random.Range(0, count)] : NoRoll;
    }

    private static bool CanPay(int price, string boxName)
    {
        if (Data.Gem - price >= 0)
        {
            return true;
        }

        Notice(Text(CStringParam.eSTRING.UILOCALIZE_NOT_ENOUGH_MONEY),
            NotEnoughText.Format(Text(CStringParam.eSTRING.UILOCALIZE_GEM), boxName));
        return false;
    }

    private static void Notice(string title, string message) => UIPanelDialog.Instance?.Open(title, message);
}
