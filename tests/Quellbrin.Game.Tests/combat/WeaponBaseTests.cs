/*
 * Checks what a weapon model does through its base class, with CWeaponGun as the model at hand.
 * Equip from the test base builds the weapon and also loads the player's hand, so the tests start
 * from a loaded magazine and change it. The magazine lives in the character, in separate arrays
 * for the right and left hand, indexed by slot.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>What every weapon model gets from the base: its row, its magazine in the character, node positions and its chain.</summary>
public class WeaponBaseTests : WeaponTest
{
    /// <summary>
    /// A single chain_0 counts as no chain at all, while 5 and 9 nodes count in full. Nine is also
    /// where the name table ends.
    /// </summary>
    [Theory]
    [InlineData(new[] { "chain_0", "chain_0_1", "chain_0_2", "chain_0_3", "chain_0_4" }, 5)]
    [InlineData(new[] { "chain_0", "chain_0_1", "chain_0_2", "chain_0_3", "chain_0_4", "chain_0_5", "chain_0_6", "chain_0_7", "chain_0_8" }, 9)]
    [InlineData(new[] { "chain_0" }, 0)]
    [InlineData(new[] { "gun_1" }, 0)]
    public void A_model_counts_its_chain_nodes(string[] nodes, int chain)
    {
        CWeapon weapon = Equip<CWeaponGun>(WT.RAPID, nodes: nodes);
        Assert.Equal(chain, weapon.m_ChainNum);
    }

    [Fact]
    public void SetupBullet_loads_the_hand_from_the_row_and_refills_without_touching_the_maxima()
    {
        CWeapon weapon = Equip<CWeaponGun>(WT.BULLET, nodes: "gun_1");
        Assert.Equal((Load, Load, 90f), (Player.m_RWeaponBulletNum[0], Player.m_RWeaponBulletMax[0], Player.m_RWeaponCollTimeMax[0]));
        Assert.Equal(0, Player.m_LWeaponBulletMax[0]);

        // All three values are moved away from the row first, so the next call shows which of them
        // it writes.
        Player.m_RWeaponBulletNum[0] = 1;
        Player.m_RWeaponCollTime[0] = 40f;
        Player.m_RWeaponBulletMax[0] = 99;
        // With the maxima flag off and the refill flag on, the count returns to the row's load,
        // not to the altered 99, and the cooldown to 0.
        weapon.SetupBullet(0, CChara.eWEAPONHANDTYPE.RIGHT, Player, false, true);
        Assert.Equal((Load, 0f, 99), (Player.m_RWeaponBulletNum[0], Player.m_RWeaponCollTime[0], Player.m_RWeaponBulletMax[0]));

        // Without a hand nothing is written, even with both flags on, so slot 1 stays empty.
        weapon.SetupBullet(1, CChara.eWEAPONHANDTYPE.NONE, Player, true, true);
        Assert.Equal(0, Player.m_RWeaponBulletMax[1]);
    }

    [Fact]
    public void A_model_without_a_row_keeps_no_type_and_loads_nothing()
    {
        CWeapon weapon = Equip<CWeaponGun>(WT.BULLET, nodes: "gun_1");
        // No row has this name. The type is cleared as well, because the one set by Equip would
        // otherwise remain and hide whether Setup found a row.
        weapon.GameObject.Name = "missing";
        weapon.m_WeaponType = 0;
        weapon.Setup(0, CChara.eWEAPONHANDTYPE.RIGHT, Player);
        weapon.SetupBullet(0, CChara.eWEAPONHANDTYPE.RIGHT, Player, true, true);
        Assert.Equal(0, weapon.m_WeaponType);
        Assert.Equal((0, 0f), (Player.m_RWeaponBulletNum[0], Player.m_RWeaponCollTimeMax[0]));
    }

    [Fact]
    public void GetNodePos_falls_back_to_the_weapon_object_and_logs_the_name()
    {
        CWeapon weapon = Equip<CWeaponGun>(WT.BULLET, nodes: "gun_1");
        var lines = new List<string>();
        Action<Engine.LogLevel, string> sink = (_, line) => lines.Add(line);
        Engine.Log.AddSink(sink);
        Vector3 p = weapon.GetNodePos("ejector");
        // The sink comes off before the asserts, so a failed assert cannot leave it on the shared
        // log.
        Engine.Log.RemoveSink(sink);
        Assert.Equal(weapon.Transform.Position, p);
        Assert.Contains("GetNodePos:ejector Not Found", lines);
    }

    [Fact]
    public void Chain_name_lookups_stop_at_the_table_end()
    {
        Assert.Equal("chain_1_8", CWeapon.GetChainNodeName(1, 8));
        Assert.Equal("chainCube_2", CWeapon.GetChainCubeName(2, 0));
        Assert.Null(CWeapon.GetChainNodeName(0, 9));
        Assert.Null(CWeapon.GetChainCubeName(3, 0));
    }
}
