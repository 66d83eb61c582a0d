/*
 * Checks CWpnConstMenu.PlacementSlot as a plain rule, without opening the screen. Each row gives
 * the kind to wear, the slot the player chose and the ids already in both hands, and expects the
 * slot really used and whether the opposite hand must be emptied.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Menus;
using Quellbrin.Game.Tests.Foundation;
using Slot = Quellbrin.Game.Chara.CCharaData.eEQUIPMENTSLOT;
using Type = Quellbrin.Game.Foundation.CEquipParamData.eEQUIPTYEP;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>Which hand a weapon goes to in the equipment screen, and when the other hand's weapon has to come off.</summary>
public sealed class WpnEquipPlacementTests : FoundationTest
{
    private const int Sword = 10000, Gun = 10600, LongSword = 14000, Bow = 12000, Star = 13000;

    /// <summary>
    /// A gun pairs only as the left piece beside a sword on the right, so a sword chosen for the
    /// left hand pushes off a right-hand gun. Long swords and shuriken always end up right and
    /// arrows left, whatever slot was chosen, even ARMOR. The flag speaks of the opposite hand
    /// alone: a long sword replacing a right-hand sword beside an empty left hand gives false. An
    /// exceed unit leaves both hands as they are.
    /// </summary>
    [Theory]
    [InlineData(Type.SWORD, Slot.WEAPONL, 0, Sword, Slot.WEAPONL, false)]
    [InlineData(Type.SWORD, Slot.WEAPONL, 0, Gun, Slot.WEAPONL, true)]
    [InlineData(Type.SWORD, Slot.WEAPONR, Gun, 0, Slot.WEAPONR, false)]
    [InlineData(Type.SWORD, Slot.WEAPONR, Bow, 0, Slot.WEAPONR, true)]
    [InlineData(Type.GUN, Slot.WEAPONR, Sword, 0, Slot.WEAPONR, true)]
    [InlineData(Type.GUN, Slot.WEAPONL, 0, Sword, Slot.WEAPONL, false)]
    [InlineData(Type.GUN, Slot.WEAPONL, 0, LongSword, Slot.WEAPONL, true)]
    [InlineData(Type.GUN, Slot.WEAPONL, 0, Star, Slot.WEAPONL, true)]
    [InlineData(Type.LONGSWORD, Slot.WEAPONL, Gun, 0, Slot.WEAPONR, true)]
    [InlineData(Type.LONGSWORD, Slot.WEAPONR, 0, Sword, Slot.WEAPONR, false)]
    [InlineData(Type.SHURIKEN, Slot.WEAPONL, Sword, Sword, Slot.WEAPONR, true)]
    [InlineData(Type.ARROW, Slot.WEAPONR, 0, Sword, Slot.WEAPONL, true)]
    [InlineData(Type.ARROW, Slot.WEAPONR, Gun, 0, Slot.WEAPONL, false)]
    [InlineData(Type.EXCEED, Slot.EXCEED, Bow, Sword, Slot.EXCEED, false)]
    [InlineData(Type.LONGSWORD, Slot.ARMOR, Gun, 0, Slot.WEAPONR, true)]
    public void A_piece_goes_to_the_hand_its_kind_needs_and_pushes_off_what_cannot_pair_with_it(
        Type type, Slot chosen, int leftId, int rightId, Slot expected, bool takeOther)
    {
        var chara = new CCharaData();
        chara.Copy(Live.m_CharaData);
        // Both hands of this set are overwritten below, so only the ids of the test row count; a
        // rule that looked at set 0 would see the copied pieces instead.
        const int set = 1;
        chara.m_WeaponL![set].m_BaseEquipId = leftId;
        chara.m_WeaponR![set].m_BaseEquipId = rightId;

        Assert.Equal(expected, CWpnConstMenu.PlacementSlot(chara, set, type, chosen, out bool off));
        Assert.Equal(takeOther, off);
    }
}
