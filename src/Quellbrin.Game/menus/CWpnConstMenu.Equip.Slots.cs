/*
 * Answers what a slot of the saved character holds, given the slot's index: id, name, kind, rank,
 * level, experience and comment. Each answer depends on where the slot keeps its content:
 * SlotRecord fetches a record for the hands and other gear, while AvatarSlotId reads a bare id for
 * the three avatar slots. Nothing is stored here, so a piece put on by Place shows at the next
 * call.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Slot = Quellbrin.Game.Chara.CCharaData.eEQUIPMENTSLOT;

namespace Quellbrin.Game.Menus;

/// <summary>
/// What each of the character's nine slots holds, read from the saved character: the hands and the other gear as
/// records, the avatar slots as bare equipment ids.
/// </summary>
public sealed partial class CWpnConstMenu
{
    private static bool IsAvatarSlot(int idx) => idx is (int)Slot.AVATARBODY or (int)Slot.AVATARACCES1 or (int)Slot.AVATARACCES2;

    /// <summary>The record of a slot that holds one (the hands of the current set, armour, accessories, exceed unit).</summary>
    private static CEquipData? SlotRecord(int idx) => IsAvatarSlot(idx) ? null : CGameManager.CharaData.GetEquipData((Slot)idx);

    /// <summary>
    /// Gives 0 for an index that is not an avatar slot; HeldType likewise takes id 0 as an empty
    /// hand.
    /// </summary>
    private static int AvatarSlotId(int idx)
    {
        CCharaData chara = CGameManager.CharaData;
        return idx switch
        {
            (int)Slot.AVATARBODY => chara.m_AvatarBodyId,
            (int)Slot.AVATARACCES1 => chara.m_AvatarAccesId1,
            (int)Slot.AVATARACCES2 => chara.m_AvatarAccesId2,
            _ => 0,
        };
    }

    private static bool IsHandSlot(int idx) => idx is (int)Slot.WEAPONL or (int)Slot.WEAPONR;

    private static int WEAPONEQUIPMENT_GetEquipId(int idx) => IsAvatarSlot(idx) ? AvatarSlotId(idx) : SlotRecord(idx)?.m_BaseEquipId ?? 0;

    private static string WEAPONEQUIPMENT_GetEquipName(int idx)
    {
        // Hands and the exceed unit ask their record and give "" without one; the other slots look
        // the name up by id, which is 0 when a record is missing.
        if (IsHandSlot(idx) || idx == (int)Slot.EXCEED)
        {
            return SlotRecord(idx)?.GetName(false, IsHandSlot(idx)) ?? "";
        }

        return CGameManager.EquipParam.GetName(WEAPONEQUIPMENT_GetEquipId(idx), false, false);
    }

    private static CEquipParamData.eEQUIPTYEP WEAPONEQUIPMENT_GetEquipType(int idx) =>
        IsAvatarSlot(idx)
            ? (CEquipParamData.eEQUIPTYEP)CGameManager.EquipParam.GetEquipType(AvatarSlotId(idx))
            : SlotRecord(idx)?.GetEquipType() ?? CEquipParamData.eEQUIPTYEP.NONE;

    private static int WEAPONEQUIPMENT_GetRank(int idx) =>
        IsAvatarSlot(idx) ? CGameManager.EquipParam.GetBaseRank(AvatarSlotId(idx)) : SlotRecord(idx)?.GetRank() ?? 0;

    /// <summary>
    /// An avatar slot has no record, so its level reads 0; experience, level limit and next
    /// experience fall back to 0 in the same way.
    /// </summary>
    private static int WEAPONEQUIPMENT_GetLv(int idx) => SlotRecord(idx)?.m_Lv ?? 0;

    private static int WEAPONEQUIPMENT_GetExp(int idx) => SlotRecord(idx)?.m_Exp ?? 0;

    private static int WEAPONEQUIPMENT_GetLvMax(int idx) => SlotRecord(idx)?.GetLvMax() ?? 0;

    private static int WEAPONEQUIPMENT_GetNextExp(int idx) => SlotRecord(idx)?.CalcNextExp() ?? 0;

    private static string WEAPONEQUIPMENT_GetEquipCommnet(int idx)
    {
        if (IsHandSlot(idx) || idx == (int)Slot.EXCEED)
        {
            return SlotRecord(idx)?.GetComment() ?? "";
        }

        return CGameManager.EquipParam.GetComment(WEAPONEQUIPMENT_GetEquipId(idx));
    }
}
