using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>The player fires each gun kind that makes shots at an enemy standing ahead, in a mission's main step, with the authored shot templates.</summary>
public sealed class GunHitTests : WeaponTest
{
    public GunHitTests()
    {
        MissionScene();
        UseAuthoredShots();
    }

    [Theory]
    [InlineData(WT.BULLET)]
    [InlineData(WT.HIBULLET)]
    [InlineData(WT.INDUCTOR)]
    [InlineData(WT.RAY)]
    [InlineData(WT.MECH)]
    [InlineData(WT.RADIATOR)]
    [InlineData(WT.RAPID)]
    [InlineData(WT.RICOCHET)]
    [InlineData(WT.RICOCHETRAY)]
    [InlineData(WT.INDUCTORMECH)]
    [InlineData(WT.WIDERAPID)]
    [InlineData(WT.BUBBLE)]
    [InlineData(WT.CHARGE, true)]
    [InlineData(WT.CHARGERAY, true)]
    [InlineData(WT.MINE, false, 2f)]
    [InlineData(WT.INDUCTORRAY, false, 6.5f)]
    public void A_gun_kind_hits_the_enemy_ahead_and_leaves_no_shot_behind(WT type, bool charged = false, float distance = 3f)
    {
        CChara enemy = Spawn(new Vector3(distance, 0f, 0f));
        Frames(2);
        enemy.SetRoll(180f);
        int life = enemy.m_Life;
        CWeaponGun gun = Equip<CWeaponGun>(type, nodes: [CWeaponGun.MuzzleNode, "ejector", "chain_0"]);
        Array.Clear(Player.m_ScripteFTmp);
        gun.SetFlag(Player, CChara.eWEAPONHANDTYPE.RIGHT, 0f, 0f);
        var muzzle = new Vector3(0.5f, enemy.GetNodePos("body").Y, 0f);
        for (int i = 0; i < 20 && !(charged ? gun.ChargeFire(Player, CChara.eWEAPONHANDTYPE.RIGHT, muzzle) : gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, muzzle, 0)); i++)
        {
            Frames(1);
        }

        Assert.True(FramesUntil(() => enemy.m_Life < life, 120), "no hit");
        Assert.True(FramesUntil(() => LiveShots().Count == 0, 700), LiveShots().Count + " shots left");
    }

    [Fact]
    public void A_grenade_pull_tumbles_its_grenades_to_bursts_and_leaves_no_shot_behind()
    {
        CWeaponGun gun = Equip<CWeaponGun>(WT.GRENADE, nodes: [CWeaponGun.MuzzleNode]);
        gun.SetFlag(Player, CChara.eWEAPONHANDTYPE.RIGHT, 0f, 0f);
        Assert.True(gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, new Vector3(0.5f, 1.5f, 0f), 0));
        Assert.Equal(3, LiveShots(CShotManager.eTYPE.GRENADE).Count);
        // The fixture's burst effect has no parts and ends on its first step, so each shows after exactly one frame,
        // and a finished one may come back as a later burst: each is counted in the frame it shows.
        int bursts = 0;
        var found = new List<CEffectInstance>();
        for (int i = 0; i < 200 && (bursts < 3 || LiveShots().Count > 0); i++)
        {
            Frames(1);
            found.Clear();
            World.FindComponents(found);
            bursts += found.FindAll(e => e.m_Id == CEffectManager.eEFTID.EXPLOSION_S).Count;
        }

        Assert.Equal(3, bursts);
        Assert.Empty(LiveShots());
    }
}
