using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using EquipType = Quellbrin.Game.Foundation.CEquipParamData.eEQUIPTYEP;
using Slot = Quellbrin.Game.Chara.CCharaData.eEQUIPMENTSLOT;

namespace Quellbrin.Game.Menus;

/// <summary>
/// Equipping an owned piece: it goes into the chosen slot (or the hand its kind needs), the list entry takes what the
/// slot held, and a weapon that cannot be held with it comes off the other hand into the inventory. On a scratch copy
/// of the character the same rules give the status preview.
/// </summary>
public sealed partial class CWpnConstMenu
{
    private const string LeftWeaponNode = "l_weapon";
    private const string RightWeaponNode = "r_weapon";
    private const string AvatarAcces1Node = "headacse1";
    private const string AvatarAcces2Node = "headacse2";
    private const string ExceedNode = "exceed";

    /// <summary>The male body figure, whose head nodes follow the headgear worn.</summary>
    private const string MaleBodyFigure = "body_man_1";

    /// <summary>
    /// Puts <paramref name="equipNew"/> on <paramref name="chara"/> in slot <see cref="m_EquipmentSlot"/>. With
    /// <paramref name="Change"/> the list entry takes the slot's old piece, a weapon pushed off the other hand goes into
    /// the inventory and the player's figure follows; without it only <paramref name="chara"/> changes. False only when a
    /// real change must store a pushed-off weapon and the inventory has no room: then nothing has changed.
    /// </summary>
    private bool WEAPONEQUIPMENT_SetEquipmet(CCharaData chara, CEquipData equipNew, bool Change)
    {
        var old = new CEquipData();
        var taken = new CEquipData();
        Slot slot = PlacementSlot(chara, CurrentWeaponSet, equipNew.GetEquipType(), (Slot)m_EquipmentSlot, out bool takeOther);
        CChara.eMOTGFXTYPE takenPart = CChara.eMOTGFXTYPE.NONE;
        if (takeOther)
        {
            if (Change && CGameManager.EquipData.GetEmpty(StockLimit) is null)
            {
                return false;
            }

            takenPart = slot == Slot.WEAPONL ? WEAPONEQUIPMENT_RWeaponOff(chara, taken) : WEAPONEQUIPMENT_LWeaponOff(chara, taken);
        }

        Place(chara, slot, equipNew, old);
        if (!Change)
        {
            return true;
        }

        ReloadFigure(slot, equipNew.m_BaseEquipId);
        equipNew.Copy(old);
        if (takeOther)
        {
            CGameManager.EquipData.GetEmpty(StockLimit)?.Copy(taken);
            CChara.GetObjectFromId(PlayerCharaId)?.AvatarLoadReq(takenPart, 0, null);
        }

        m_bDirty = true;
        return true;
    }

    /// <summary>
    /// Where a piece of kind <paramref name="type"/> goes when the player chose slot <paramref name="chosen"/>, and
    /// whether the other hand's weapon of weapon set <paramref name="set"/> must come off: a sword pairs with a sword
    /// or a gun, a gun with a gun or a sword, while a long sword, a shuriken or a bow fills both hands.
    /// </summary>
    public static Slot PlacementSlot(CCharaData chara, int set, EquipType type, Slot chosen, out bool takeOther)
    {
        EquipType left = HeldType(chara.m_WeaponL, set);
        EquipType right = HeldType(chara.m_WeaponR, set);
        takeOther = false;
        if (chosen is not (Slot.WEAPONL or Slot.WEAPONR) && type is not (EquipType.LONGSWORD or EquipType.SHURIKEN or EquipType.ARROW))
        {
            return chosen;
        }

        switch (type)
        {
            case EquipType.SWORD when chosen == Slot.WEAPONL:
                takeOther = right is not (EquipType.NONE or EquipType.SWORD);
                return Slot.WEAPONL;
            case EquipType.SWORD:
                takeOther = left is not (EquipType.NONE or EquipType.SWORD or EquipType.GUN);
                return Slot.WEAPONR;
            case EquipType.GUN when chosen == Slot.WEAPONL:
                takeOther = right is EquipType.LONGSWORD or EquipType.SHURIKEN;
                return Slot.WEAPONL;
            case EquipType.GUN:
                takeOther = left is not (EquipType.NONE or EquipType.GUN);
                return Slot.WEAPONR;
            case EquipType.LONGSWORD or EquipType.SHURIKEN:
                takeOther = left != EquipType.NONE;
                return Slot.WEAPONR;
            case EquipType.ARROW:
                takeOther = right != EquipType.NONE;
                return Slot.WEAPONL;
            default:
                return chosen;
        }
    }

    /// <summary>The weapon set in use, always that of the saved character, also while a scratch copy is changed.</summary>
    private static int CurrentWeaponSet => CGameManager.CharaData.m_CurrentWeaponSlot;

    /// <summary>The kind of piece a hand holds; NONE for an empty hand.</summary>
    private static EquipType HeldType(CEquipData[]? hand, int set) =>
        hand?[set] is { m_BaseEquipId: not 0 } held ? held.GetEquipType() : EquipType.NONE;

    /// <summary>Puts the piece into the slot, keeping what the slot held in <paramref name="old"/>.</summary>
    private static void Place(CCharaData chara, Slot slot, CEquipData equipNew, CEquipData old)
    {
        int set = CurrentWeaponSet;
        switch (slot)
        {
            case Slot.WEAPONL or Slot.WEAPONR:
                CEquipData[] hands = slot == Slot.WEAPONL ? chara.m_WeaponL ??= [new(), new()] : chara.m_WeaponR ??= [new(), new()];
                CEquipData hand = hands[set];
                old.Copy(hand);
                hand.Copy(equipNew);
                chara.UpdateEquipWeaponType();
                break;
            case Slot.ARMOR:
                PlaceRecord(chara.m_Armor ??= new CEquipData(), equipNew, old);
                break;
            case Slot.ACCES1:
                PlaceRecord(chara.m_Acces1 ??= new CEquipData(), equipNew, old);
                break;
            case Slot.ACCES2:
                PlaceRecord(chara.m_Acces2 ??= new CEquipData(), equipNew, old);
                break;
            case Slot.EXCEED:
                PlaceRecord(chara.m_Exceed ??= new CEquipData(), equipNew, old);
                break;
            case Slot.AVATARBODY:
                old.m_BaseEquipId = chara.m_AvatarBodyId;
                chara.m_AvatarBodyId = equipNew.m_BaseEquipId;
                break;
            case Slot.AVATARACCES1:
                old.m_BaseEquipId = chara.m_AvatarAccesId1;
                chara.m_AvatarAccesId1 = equipNew.m_BaseEquipId;
                break;
            case Slot.AVATARACCES2:
                old.m_BaseEquipId = chara.m_AvatarAccesId2;
                chara.m_AvatarAccesId2 = equipNew.m_BaseEquipId;
                break;
        }
    }

    private static void PlaceRecord(CEquipData into, CEquipData equipNew, CEquipData old)
    {
        old.Copy(into);
        into.Copy(equipNew);
    }

    /// <summary>Takes the current set's left-hand weapon off into <paramref name="holder"/>; gives that hand's figure part.</summary>
    private static CChara.eMOTGFXTYPE WEAPONEQUIPMENT_LWeaponOff(CCharaData chara, CEquipData holder) =>
        TakeOff(chara.m_WeaponL, holder, CChara.eMOTGFXTYPE.WEAPON_L);

    /// <summary>Takes the current set's right-hand weapon off into <paramref name="holder"/>; gives that hand's figure part.</summary>
    private static CChara.eMOTGFXTYPE WEAPONEQUIPMENT_RWeaponOff(CCharaData chara, CEquipData holder) =>
        TakeOff(chara.m_WeaponR, holder, CChara.eMOTGFXTYPE.WEAPON_R);

    private static CChara.eMOTGFXTYPE TakeOff(CEquipData[]? hand, CEquipData holder, CChara.eMOTGFXTYPE firstSetPart)
    {
        int set = CurrentWeaponSet;
        if (hand is not null)
        {
            holder.Copy(hand[set]);
            hand[set].Clear();
        }

        return HandPart(firstSetPart, set);
    }

    /// <summary>A hand's figure part in a weapon set: the sets' parts alternate left and right.</summary>
    private static CChara.eMOTGFXTYPE HandPart(CChara.eMOTGFXTYPE firstSetPart, int set) => firstSetPart + 2 * set;

    /// <summary>Loads the slot's new piece onto the player's figure; armour and accessories draw nothing of their own.</summary>
    private static void ReloadFigure(Slot slot, int equipId)
    {
        if (CChara.GetObjectFromId(PlayerCharaId) is not { } player)
        {
            return;
        }

        (CChara.eMOTGFXTYPE part, string? node) = slot switch
        {
            Slot.WEAPONL => (HandPart(CChara.eMOTGFXTYPE.WEAPON_L, CurrentWeaponSet), LeftWeaponNode),
            Slot.WEAPONR => (HandPart(CChara.eMOTGFXTYPE.WEAPON_R, CurrentWeaponSet), RightWeaponNode),
            Slot.AVATARBODY => (CChara.eMOTGFXTYPE.BODY, null),
            Slot.AVATARACCES1 => (CChara.eMOTGFXTYPE.ACCES1, AvatarAcces1Node),
            Slot.AVATARACCES2 => (CChara.eMOTGFXTYPE.ACCES2, AvatarAcces2Node),
            Slot.EXCEED => (CChara.eMOTGFXTYPE.EXCEED, ExceedNode),
            _ => (CChara.eMOTGFXTYPE.NONE, (string?)null),
        };
        if (part == CChara.eMOTGFXTYPE.NONE)
        {
            return;
        }

        player.AvatarLoadReq(part, equipId, node);
        if (player.Transform.Find(MaleBodyFigure)?.GameObject.GetComponent<CMotGfx2>() is { } body)
        {
            ApplyHeadNodeRule(player, body, slot, equipId);
        }
    }
}
