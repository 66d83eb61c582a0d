/*
 * Checks how a CWeaponGun arms the player's attack and what its Fire call leaves behind: live
 * shots, spent bullets, effects and collision spheres. A test equips a gun, usually through Gun,
 * calls Arm so that SetFlag writes the attack fields on Player, then calls Fire and reads the
 * outcome from Player and the shot lists. Arm comes before Fire, and a test that changes the
 * bullet count does so before arming, because SetFlag already treats an empty gun differently.
 * Player and the live shots are shared within a test, so a second gun starts with whatever the
 * first one left.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>Guns in the player's hand, armed and fired as the gun handlers do.</summary>
public class GunTests : WeaponTest
{
    /// <summary>
    /// Position handed to Fire wherever a test needs none of its own; the continuous-gun test
    /// passes a much higher one.
    /// </summary>
    private static readonly Vector3 Muzzle = new(1f, 1.5f, 0f);

    /// <summary>
    /// Equips a gun whose model has the muzzle, ejector and chain nodes. The bayonet and shotgun
    /// tests need other node sets and call Equip directly.
    /// </summary>
    private CWeaponGun Gun(WT type, CEquipData.eELEMENT element = CEquipData.eELEMENT.NONE) =>
        Equip<CWeaponGun>(type, element, null, CWeaponGun.MuzzleNode, "ejector", "chain_0");

    /// <summary>Starts a gun action as the handlers do: scratch values cleared, then the gun arms the attack.</summary>
    private void Arm(CWeaponGun gun)
    {
        // Both scratch arrays are emptied before SetFlag, so nothing from an earlier action
        // carries over. A test that wants a value in them must write it after Arm, or it is wiped
        // here.
        Array.Clear(Player.m_ScripteFTmp);
        Array.Clear(Player.m_ScripteTmp);
        gun.SetFlag(Player, CChara.eWEAPONHANDTYPE.RIGHT, 0f, 0f);
    }

    /// <summary>Calls Fire once a frame for a number of frames, as a continuous gun's handler does.</summary>
    private int HoldFire(CWeaponGun gun, int frames) => HoldFire(gun, frames, Muzzle);

    /// <summary>
    /// Calls Fire first and steps a frame after it, so 30 frames mean 30 calls. The result counts
    /// the calls that returned true, which makes 0 the sign of a gun that never reported itself
    /// finished.
    /// </summary>
    private int HoldFire(CWeaponGun gun, int frames, Vector3 muzzle)
    {
        int done = 0;
        for (int i = 0; i < frames; i++)
        {
            if (gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, muzzle, 0))
            {
                done++;
            }

            Frames(1);
        }

        return done;
    }

    /// <summary>
    /// Each row gives the weapon type, the pose and the start and end of the attack window. SNIPE
    /// opens latest, 34 to 54, while SWORD has the shortest window, 10 to 13; the bayonet test
    /// meets those same two numbers again on the player after arming.
    /// </summary>
    [Theory]
    [InlineData(WT.GRAZE, CWeapon.eMOTIONTYPE.NORMAL, 3f, 14f)]
    [InlineData(WT.BULLET, CWeapon.eMOTIONTYPE.BULLET, 3f, 14f)]
    [InlineData(WT.EXPLOSION, CWeapon.eMOTIONTYPE.NONEDIR, 3f, 42f)]
    [InlineData(WT.SNIPE, CWeapon.eMOTIONTYPE.SNIPE, 34f, 54f)]
    [InlineData(WT.RAPID, CWeapon.eMOTIONTYPE.GUNRAPID, 3f, 14f)]
    [InlineData(WT.RICOCHETRAY, CWeapon.eMOTIONTYPE.NONEDIR, 3f, 26f)]
    [InlineData(WT.SWORD, CWeapon.eMOTIONTYPE.PILE, 10f, 13f)]
    [InlineData(WT.INDUCTORMECH, CWeapon.eMOTIONTYPE.BULLET, 3f, 26f)]
    [InlineData(WT.WIDERAPID, CWeapon.eMOTIONTYPE.GUNRAPID, 3f, 14f)]
    [InlineData(WT.INDUCTORRAY, CWeapon.eMOTIONTYPE.NORMAL, 3f, 14f)]
    [InlineData(WT.GLADIUS, CWeapon.eMOTIONTYPE.NORMAL, 3f, 14f)]
    public void Each_gun_type_asks_for_its_pose_and_window(WT type, CWeapon.eMOTIONTYPE pose, float start, float end)
    {
        CWeaponGun gun = Gun(type);
        Assert.Equal((int)type, gun.m_WeaponType);
        Assert.Equal(pose, gun.GetMotionType());
        Assert.Equal(start, gun.AttackStartTime(Player, CChara.eWEAPONHANDTYPE.RIGHT));
        Assert.Equal(end, gun.AttackEndTime(Player, CChara.eWEAPONHANDTYPE.RIGHT));
    }

    [Fact]
    public void The_graze_gun_reaches_a_cone_and_hits_nothing_once_empty()
    {
        CWeaponGun gun = Gun(WT.GRAZE);
        // Read before the first Arm, so the count expected at the end covers both calls.
        int counted = Player.m_Param!.m_CountTbl![(int)CCharaData.eCOUNTLIST.GUNATKNUM];
        Arm(gun);
        Assert.NotEqual(0, (int)(Player.m_AtkFlag & CChara.ATK_FLAG.RANGE));
        Assert.Equal((8f, 110f), (Player.m_AtkRangeDist, Player.m_AtkRangeAngle));
        Assert.Equal(0.175f, Player.m_AtkPowRate);
        Assert.Equal(1.65f, Player.m_TecPowRate);

        // Arming with no bullets must clear the attack flag set by the loaded Arm above, yet the
        // attack still counts: two Arm calls, one loaded and one empty, raise the counter by 2.
        Player.m_RWeaponBulletNum[0] = 0;
        Arm(gun);
        Assert.Equal((CChara.ATK_FLAG)0, Player.m_AtkFlag);
        Assert.Equal(counted + 2, Player.m_Param.m_CountTbl[(int)CCharaData.eCOUNTLIST.GUNATKNUM]);
    }

    [Fact]
    public void A_bullet_leaves_along_the_aim_with_its_flash_and_case_and_is_cleaned_up()
    {
        CWeaponGun gun = Gun(WT.BULLET, CEquipData.eELEMENT.FIRE);
        Arm(gun);
        // Written after Arm because Arm clears this array. The shot's direction is then compared
        // with CalcRolZ and not with a literal 90, so the check follows however the aim is worked
        // out.
        Player.m_ScripteFTmp[0] = 90f;
        Assert.True(gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle, 0));

        CShotInstance shot = Assert.Single(LiveShots());
        Assert.Equal(CShotManager.eTYPE.BULLET, shot.m_Type);
        // The element picks the template: the shot's type stays BULLET, while its object is named
        // after the BULLET_FIRE number.
        Assert.StartsWith("shot" + (int)CShotManager.eTYPE.BULLET_FIRE, shot.GameObject.Name);
        Assert.Equal(0.45f, shot.m_Spd.Magnitude, 4);
        // Turns the speed vector back into degrees, so a wrong axis or sign in the launch
        // direction shows up here even when the speed of 0.45 is right.
        Assert.Equal(CWeaponGun.CalcRolZ(Player), MathF.Atan2(shot.m_Spd.Y, shot.m_Spd.X) * 180f / MathF.PI, 2);
        Assert.Equal((0.4f, 1.65f, 120f), (shot.m_AtkPowRate, shot.m_TecPowRate, shot.m_TimeMax));
        Assert.Equal(Player.m_UniqueId, shot.m_UserCharaUniqueId);
        Assert.Equal(Load - 1, Bullets);
        Assert.Equal(1, CountEffects(CEffectManager.eEFTID.MUZUL_FIRE));
        Assert.Equal(1, CountEffects(CEffectManager.eEFTID.BULLET));

        // The shot's m_TimeMax is 120, so 125 frames take it past its end with a few to spare.
        Frames(125);
        Assert.Empty(LiveShots());
    }

    [Fact]
    public void An_empty_gun_fires_nothing()
    {
        CWeaponGun gun = Gun(WT.BULLET);
        Player.m_RWeaponBulletNum[0] = 0;
        Arm(gun);
        // Fire reports true even with nothing loaded, so a caller that repeats it until it returns
        // true still comes to an end. Neither a shot nor a muzzle flash may appear.
        Assert.True(gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle, 0));
        Assert.Empty(LiveShots());
        Assert.Equal(0, CountEffects(CEffectManager.eEFTID.MUZUL_NORMAL));
    }

    /// <summary>
    /// Over 30 calls RAPID spends 6 bullets and WIDERAPID 11. The same number is checked as bullets
    /// spent and as live shots, so one shot must cost exactly one bullet.
    /// </summary>
    [Theory]
    [InlineData(WT.RAPID, 30, 6)]
    [InlineData(WT.WIDERAPID, 30, 11)]
    public void Continuous_guns_emit_on_their_own_timers_and_never_finish(WT type, int frames, int bullets)
    {
        CWeaponGun gun = Gun(type);
        // Far more than either gun spends here, so the timers set the result and not the supply.
        Player.m_RWeaponBulletNum[0] = 100;
        Arm(gun);
        // High above the ground, so that no bullet of the fan has met it yet.
        Assert.Equal(0, HoldFire(gun, frames, new Vector3(0f, 20f, 0f)));
        Assert.Equal(100 - bullets, Bullets);
        Assert.Equal(bullets, LiveShots(CShotManager.eTYPE.BULLET).Count);
    }

    [Fact]
    public void The_wide_gun_fans_its_bullets_within_fifty_degrees_of_the_aim()
    {
        CWeaponGun gun = Gun(WT.WIDERAPID);
        Arm(gun);
        HoldFire(gun, 20);
        float aim = CWeaponGun.CalcRolZ(Player);
        foreach (CShotInstance s in LiveShots())
        {
            // Angle of the flight direction in degrees, comparable with CalcRolZ. The extra 0.01
            // in the range allows for float rounding at the edge of the fan.
            float a = MathF.Atan2(s.m_Spd.Y, s.m_Spd.X) * 180f / MathF.PI;
            Assert.InRange(a, aim - 50.01f, aim + 50.01f);
        }
    }

    [Fact]
    public void The_bubble_gun_blows_for_a_second()
    {
        CWeaponGun gun = Gun(WT.BUBBLE);
        Player.m_RWeaponBulletNum[0] = 100;
        Arm(gun);
        int call = 0;
        // Fire returns false while the gun is still blowing. The loop counts those calls only, so
        // 59 means that the 60th call was the one to return true.
        while (!gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle, 0))
        {
            call++;
            Frames(1);
        }

        Assert.Equal(59, call);
        Assert.All(LiveShots(), s => Assert.Equal(-1, s.m_Ref));
        // 12 bubbles over 60 calls come to one for every five calls.
        Assert.Equal(12, LiveShots(CShotManager.eTYPE.BUBBLE).Count);
    }

    /// <summary>
    /// The number thrown is the smaller of the load and 3: a load of 5 throws 3 and leaves 2, a
    /// load of 2 throws both, and an empty gun throws none yet still returns true.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(5, 3)]
    public void A_grenade_pull_throws_one_grenade_a_bullet_up_to_three(int loaded, int thrown)
    {
        CWeaponGun gun = Gun(WT.GRENADE);
        Player.m_RWeaponBulletNum[0] = loaded;
        Arm(gun);
        Assert.True(gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle, 0));
        Assert.Equal(thrown, LiveShots(CShotManager.eTYPE.GRENADE).Count);
        Assert.Equal(loaded - thrown, Bullets);
    }

    [Fact]
    public void The_radiator_puffs_breath_or_for_electricity_a_bolt_and_a_line_attack()
    {
        CWeaponGun fire = Gun(WT.RADIATOR, CEquipData.eELEMENT.FIRE);
        Arm(fire);
        Assert.False(fire.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle, 0));
        CShotInstance puff = Assert.Single(LiveShots());
        Assert.Equal(CShotManager.eTYPE.BREATH, puff.m_Type);
        Assert.Equal(CEquipData.eELEMENT.FIRE, puff.m_WeaponElement);
        // Removes the fire puff, so that the single live shot expected below can only come from
        // the electric gun.
        CShotManager.Clear();

        CWeaponGun elec = Gun(WT.RADIATOR, CEquipData.eELEMENT.ELEC);
        Arm(elec);
        elec.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle, 0);
        CShotInstance line = Assert.Single(LiveShots());
        Assert.Equal(CShotInstance.eMOVTYPE.FIX, line.m_MoveType);
        Assert.Equal(CEquipData.eELEMENT.ELEC, line.m_WeaponElement);
        // The shot does not move, so the gap between its position and m_OldPos is what makes it a
        // line: it reaches 5 units.
        Assert.Equal(5f, (line.Transform.Position - line.m_OldPos).Magnitude, 3);
        var bolts = new List<CThunder>();
        World.FindComponents(bolts);
        Assert.Single(bolts);
    }

    [Fact]
    public void The_bayonet_hits_with_its_sphere_and_fires_nothing()
    {
        // Equipped with the muzzle node alone. Arming puts one collision sphere on the player, and
        // the hit comes from that sphere: Fire makes no shot and the load stays whole.
        CWeaponGun gun = Equip<CWeaponGun>(WT.SWORD, nodes: CWeaponGun.MuzzleNode);
        Arm(gun);
        Assert.Single(Player.m_AttackCollision);
        Assert.Equal((10f, 13f), (Player.m_AttackTime, Player.m_AttackTimeEnd));
        Assert.True(gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle, 0));
        Assert.Empty(LiveShots());
        Assert.Equal(Load, Bullets);
    }

    [Fact]
    public void Charge_guns_fire_a_plain_shot_and_release_their_charge_separately()
    {
        CWeaponGun charge = Gun(WT.CHARGE);
        Arm(charge);
        charge.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle, 0);
        Assert.Equal(CShotManager.eTYPE.BULLET, Assert.Single(LiveShots()).m_Type);
        // Fire on a charge gun gives a plain bullet; the CHARGE shot comes from this separate
        // call, and the bullet is still alive beside it, hence the filter by type.
        Assert.True(charge.ChargeFire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle));
        Assert.Single(LiveShots(CShotManager.eTYPE.CHARGE));

        CWeaponGun bullet = Gun(WT.BULLET);
        // The charge gun's shots are still alive, so the check compares counts and does not expect
        // an empty list. ChargeFire on a gun without a charge returns true and adds nothing.
        int before = LiveShots().Count;
        Assert.True(bullet.ChargeFire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle));
        Assert.Equal(before, LiveShots().Count);
    }

    [Fact]
    public void The_sniper_aims_the_camera_and_holds_its_motion()
    {
        CWeaponGun gun = Gun(WT.SNIPE);
        // Arming alone sets the range and the keyframe hold on the player; Fire is not called.
        Arm(gun);
        Assert.Equal((25f, 360f), (Player.m_AtkRangeDist, Player.m_AtkRangeAngle));
        Assert.Equal((2, 30f), (Player.m_DmgAddKeyframeTimeIndex, Player.m_DmgAddKeyframeTime));
    }

    [Fact]
    public void The_shotgun_sets_five_shrinking_spheres_and_shows_its_blast()
    {
        // The spheres go on the first figure with the hand node; here the gun model carries one.
        CWeaponGun gun = Equip<CWeaponGun>(WT.EXPLOSION, CEquipData.eELEMENT.ICE, null, CWeaponGun.MuzzleNode, "r_weapon");
        Arm(gun);
        Assert.Equal(5, Player.m_AttackCollision.Count);
        Assert.True(gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle, 0));
        Assert.Equal(1, CountEffects(CEffectManager.eEFTID.SHOTGUN_ICE));
        // The blast is an effect tinted by the element and the hits come from the spheres, so no
        // shot object may exist.
        Assert.Empty(LiveShots());
    }

    [Fact]
    public void A_shot_keeps_its_owners_figures_from_the_moment_it_was_made()
    {
        CWeaponGun gun = Gun(WT.BULLET, CEquipData.eELEMENT.ICE);
        CEquipData held = Player.m_Param!.m_WeaponR![0];
        held.m_Atk = 50;
        held.m_Tec = 7;
        Arm(gun);
        gun.Fire(Player, CChara.eWEAPONHANDTYPE.RIGHT, Muzzle, 0);
        CShotInstance shot = Assert.Single(LiveShots());
        // Changes the weapon in both ways it can change: its own figures are altered, then the
        // slot gets another object. A shot that read either one late would no longer show 50 and
        // 7.
        held.m_Atk = 0;
        Player.m_Param.m_WeaponR[0] = new CEquipData();

        Assert.Equal((50, 7), (shot.m_WeaponAtk, shot.m_WeaponTec));
        Assert.Equal(CEquipData.eELEMENT.ICE, shot.m_WeaponElement);
        Assert.Equal(Player.m_Param.GetAtk(Player.m_SkillData, Player.m_SkillAcssBoostNum), shot.m_BaseAtk);
    }
}
