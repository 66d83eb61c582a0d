/*
 * Checks what swords, bows and shuriken do when the player uses them. Equip puts a weapon with the
 * named nodes in the player's hand; SetFlag then sets the attack window and the attack spheres,
 * and Fire makes the shots. Results are read from the player's fields, from the live shots of
 * CShotManager and from the bullet count, which starts at Load. In the shuriken tests the last
 * argument of Fire chooses between a normal throw, 0, and the skill, 1.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using AF = Quellbrin.Game.Chara.CChara.ATK_FLAG;
using WT = Quellbrin.Game.Foundation.CEquipParamData.eWEAPONTYPE;

namespace Quellbrin.Game.Tests.Combat;

/// <summary>Swords, bows and shuriken in the player's hand. The spheres land on the weapon model, which carries the hand nodes here.</summary>
public class BladeBowShurikenTests : WeaponTest
{
    private const CChara.eWEAPONHANDTYPE Right = CChara.eWEAPONHANDTYPE.RIGHT;
    /// <summary>
    /// The point handed to Fire. Its height of 1.5 lets a test tell a shot placed on the ground
    /// from one placed at the hand.
    /// </summary>
    private static readonly Vector3 Hand = new(1f, 1.5f, 0f);

    private CWeaponSword Sword(WT type) => Equip<CWeaponSword>(type, nodes: ["sword_0", "sword_1", "r_weapon", "l_weapon"]);

    [Fact]
    public void Player_swords_trail_by_kind_and_AI_and_long_swords_do_not()
    {
        CLocus katana = Sword(WT.KATANA).m_Locus!;
        Assert.Equal((CLocus.eTYPE.NODE2, 2f), (katana.m_Type, katana.m_Width));
        Assert.Equal(1f, Sword(WT.KNIFE).m_Locus!.m_Width);
        Assert.Null(Sword(WT.ATKUP).m_Locus);

        // The mode is changed before equipping, because the trail is already made or left out when
        // Equip returns.
        Player.m_ControlMode = CChara.eCONTROLMODE.AI;
        Assert.Null(Sword(WT.KATANA).m_Locus);
    }

    [Fact]
    public void The_saw_bites_twice_and_keeps_its_spheres_without_a_window()
    {
        CWeaponSword saw = Sword(WT.SAW);
        saw.SetFlag(Player, Right, 10f, 14f);
        // The window passed in is the first bite, 10 to 14; the second follows at 17 to 18 without
        // being asked for.
        Assert.Equal((10f, 14f, 17f, 18f), (Player.m_AttackTime, Player.m_AttackTimeEnd, Player.m_AttackTime2, Player.m_AttackTimeEnd2));
        Assert.Equal(9, Player.m_AttackCollision.Count);

        // The old spheres and window are removed first, so that the nine counted below come from
        // the call without a window and the attack time shows that it set none.
        Player.ClearAttackCollision();
        Player.SetAttackTime(CChara.NoAttackTime, CChara.NoAttackTime);
        saw.SetFlag(Player, Right, 0f, 0f);
        Assert.Equal(CChara.NoAttackTime, Player.m_AttackTime);
        Assert.Equal(9, Player.m_AttackCollision.Count);
    }

    [Fact]
    public void SetFlagNext_counts_the_window_from_the_action_time()
    {
        CWeaponSword sword = Sword(WT.GLADIUS);
        // With the action at 30, the offsets 2 and 6 become 32 and 36.
        Player.m_ActionTime = 30f;
        sword.SetFlagNext(Player, Right, 2f, 6f);
        Assert.Equal((32f, 36f), (Player.m_AttackTime, Player.m_AttackTimeEnd));
    }

    [Fact]
    public void Long_swords_set_fifteen_spheres_and_gold_rush_needs_a_bullet()
    {
        CWeaponSword gold = Sword(WT.GOLDRUSH);
        // An empty weapon still gets its fifteen spheres; only the GOLDRUSH flag depends on the
        // bullet.
        Player.m_RWeaponBulletNum[0] = 0;
        gold.SetFlag(Player, Right, 5f, 9f);
        Assert.Equal(15, Player.m_AttackCollision.Count);
        Assert.Equal((CChara.ATK_FLAG2)0, Player.m_AtkFlag2 & CChara.ATK_FLAG2.GOLDRUSH);

        Player.m_RWeaponBulletNum[0] = 1;
        gold.SetFlag(Player, Right, 5f, 9f);
        Assert.NotEqual((CChara.ATK_FLAG2)0, Player.m_AtkFlag2 & CChara.ATK_FLAG2.GOLDRUSH);
    }

    [Fact]
    public void A_geyser_sword_raises_a_geyser_while_loaded_and_breaks_the_ground_when_empty()
    {
        CWeaponSword geyser = Sword(WT.GEYSER);
        geyser.Fire(Player, Right, Hand, 0);
        CShotInstance shot = Assert.Single(LiveShots());
        Assert.Equal(CShotManager.eTYPE.GEYSER, shot.m_Type);
        Assert.Equal(0f, shot.Transform.Position.Y, 3);
        // The geyser sits at ground height although Hand is at 1.5, while its previous position
        // starts 3 units up.
        Assert.Equal(3f, shot.m_OldPos.Y, 3);

        Player.m_RWeaponBulletNum[0] = 0;
        geyser.Fire(Player, Right, Hand, 0);
        // The first geyser is still alive, so a count of one means that the empty sword added no
        // shot and only made the ground effect.
        Assert.Single(LiveShots());
        Assert.Equal(1, CountEffects(CEffectManager.eEFTID.GROUND_BREAK));
    }

    private CWeaponArrow Bow(WT type = WT.ARROW) => Equip<CWeaponArrow>(type, nodes: "r_weapon");

    /// <summary>
    /// The aim and the script counter live in scratch slots on the player that outlast a shot, and
    /// Fire can change them: the healing bow leaves 90 in the aim slot. Both are therefore set
    /// again before each shot.
    /// </summary>
    private void Shoot(CWeaponArrow bow, float aim)
    {
        Player.m_ScripteFTmp[0] = aim;
        Player.m_ScripteTmp[3] = 0;
        Assert.True(bow.Fire(Player, Right, Hand, 0));
    }

    [Fact]
    public void A_loaded_bow_fans_three_arrows_and_an_empty_one_shoots_one()
    {
        CWeaponArrow bow = Bow();
        Shoot(bow, 0f);
        float aim = CWeaponGun.CalcRolZ(Player);
        List<CShotInstance> arrows = LiveShots(CShotManager.eTYPE.ARROW);
        // The fan is centred on the angle from CalcRolZ with 20 degrees to either side, and its
        // three arrows cost one bullet together.
        Assert.Equal([aim - 20f, aim, aim + 20f], arrows.ConvertAll(a => a.m_MoveAngle));
        Assert.All(arrows, a => Assert.Equal(AF.POW_W | AF.BUTT, a.m_AtkFlag));
        Assert.Equal(Load - 1, Bullets);

        // The fan is cleared so that the next count sees only the new arrow. That arrow is aimed
        // at 90, where a loaded bow would rain arrows instead.
        CShotManager.Clear();
        Player.m_RWeaponBulletNum[0] = 0;
        Shoot(bow, 90f);
        Assert.Equal(AF.POW_W | AF.KIRI, Assert.Single(LiveShots()).m_AtkFlag);
    }

    [Fact]
    public void Aimed_high_a_loaded_bow_rains_fifteen_arrows_after_a_signal()
    {
        Shoot(Bow(), 90f);
        List<CShotInstance> arrows = LiveShots(CShotManager.eTYPE.ARROW);
        // One signal arrow that hits nothing, plus fifteen that fall later. Their delays run from
        // 80 to 122, which is 3 frames apart on average, and each carries 0.15 of the power.
        Assert.Equal(16, arrows.Count);
        Assert.False(arrows[0].m_bHitCheck);
        var delays = arrows.GetRange(1, 15).ConvertAll(a => a.m_Delay);
        Assert.Equal(80f, delays[0]);
        Assert.Equal(122f, delays[14]);
        Assert.All(arrows.GetRange(1, 15), a => Assert.Equal(0.15f, a.m_AtkPowRate));
    }

    [Fact]
    public void The_healing_bow_shoots_one_arrow_at_its_own_side()
    {
        Shoot(Bow(WT.ARROW_RECOVER), 0f);
        CShotInstance heal = Assert.Single(LiveShots());
        Assert.Equal(CShotManager.eTYPE.PARAMUPARROW, heal.m_Type);
        Assert.Equal(CEquipData.eADDEFF.LIFERECOVER, heal.m_WeaponAddEff);
        // Flipping the lowest bit of m_No turns side 0 into 1 and 1 into 0, so the arrow counts as
        // the other side's and can reach the player's own.
        Assert.Equal(Player.m_No ^ 1, heal.m_No);
        Assert.Equal(90f, Player.m_ScripteFTmp[0]);
    }

    /// <summary>
    /// Each stuck arrow adds 0.2 up to a limit of 1.5: three give 0.6, while eight would give 1.6
    /// and are held at 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0.6f)]
    [InlineData(8, 1.5f)]
    public void Stuck_arrows_raise_the_next_hit(int stuck, float rate)
    {
        CWeaponArrow bow = Bow();
        CChara target = Spawn(new Vector3(4f, 0f, 0f));
        Frames(2);
        // Three loaded volleys of three make nine arrows, enough for the case of eight. No frame
        // runs after them, so they are all still live when they are marked as stuck.
        Player.m_RWeaponBulletNum[0] = 100;
        for (int i = 0; i < 3; i++)
        {
            Shoot(bow, 0f);
        }

        List<CShotInstance> arrows = LiveShots();
        for (int i = 0; i < stuck; i++)
        {
            arrows[i].m_TargetCharaUniqueId = target.m_UniqueId;
        }

        Assert.Equal(rate, bow.WeaponCalcAddAtkPowRateCalcAddAttackRate(target), 4);
    }

    private CWeaponShuriken Shuriken(WT type) => Equip<CWeaponShuriken>(type, nodes: "r_weapon");

    [Fact]
    public void A_normal_throw_sends_the_shuriken_out_without_a_bullet_and_counts_mastery()
    {
        CWeaponShuriken shuriken = Shuriken(WT.SHURIKEN2);
        int mastery = CGameManager.GameData.GetVal(CGameManager.eVAL.SHURIKENMST);
        shuriken.SetFlag(Player, Right, 0f, 0f);
        Assert.True(shuriken.Fire(Player, Right, Hand, 0));
        CShotInstance shot = Assert.Single(LiveShots());
        Assert.Equal(CShotManager.eTYPE.SHURIKEN2, shot.m_Type);
        Assert.True(Player.m_bShurikenOff);
        Assert.Equal(Load, Bullets);
        Assert.Equal(mastery + 1, CGameManager.GameData.GetVal(CGameManager.eVAL.SHURIKENMST));

        // One below SHURIKENMST_NUM the counter has to stay where it is. The shuriken is still out
        // from the throw above.
        CGameManager.GameData.SetVal((int)CGameManager.eVAL.SHURIKENMST, CGameManager.SHURIKENMST_NUM - 1);
        shuriken.SetFlag(Player, Right, 0f, 0f);
        Assert.Equal(CGameManager.SHURIKENMST_NUM - 1, CGameManager.GameData.GetVal(CGameManager.eVAL.SHURIKENMST));
    }

    [Fact]
    public void The_mine_skill_replaces_the_mines_with_three_spaced_ones()
    {
        CWeaponShuriken shuriken = Shuriken(WT.SHURIKEN1);
        // An older mine is laid first. Three mines at the end, and not four, show that the skill
        // removed it.
        CShotManager.CreateMine(Player, Right, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, Hand, 600f);
        Frames(1);
        Assert.True(shuriken.Fire(Player, Right, Hand, 1));
        Frames(1);
        List<CShotInstance> mines = LiveShots(CShotManager.eTYPE.MINE);
        Assert.Equal(3, mines.Count);
        Assert.Equal(Load - 1, Bullets);
    }

    [Fact]
    public void The_geyser_skill_spreads_five_pairs_and_answers_on_the_fifth_call()
    {
        CWeaponShuriken shuriken = Shuriken(WT.SHURIKEN2);
        // A geyser of the fixture has no effect to outlive, so each is gathered as it is made.
        var geysers = new HashSet<CShotInstance>();
        int calls = 0;
        // Fire is called once a frame until it answers true. Only the false answers are counted,
        // so four of them mean that the fifth call finished.
        while (!shuriken.Fire(Player, Right, Hand, 1))
        {
            geysers.UnionWith(LiveShots(CShotManager.eTYPE.GEYSER));
            calls++;
            Frames(1);
        }

        // The call that answers true skips the loop body, so its pair is gathered here: five pairs
        // make ten.
        geysers.UnionWith(LiveShots(CShotManager.eTYPE.GEYSER));
        Assert.Equal(4, calls);
        Assert.Equal(10, geysers.Count);
        Assert.Equal(Load - 1, Bullets);
    }

    [Fact]
    public void The_shuriken_lays_its_spheres_on_the_held_blade_longer_in_exceed_and_on_the_hand_once_thrown()
    {
        CWeaponShuriken shuriken = Equip<CWeaponShuriken>(WT.SHURIKEN1, nodes: ["shuriken_0", "r_hand", "r_weapon"]);
        shuriken.SetFlag(Player, Right, 0f, 0f);
        Assert.Equal(9, Player.m_AttackCollision.Count);

        // Clearing before each SetFlag makes every count cover one call. EXCEED stays set for the
        // thrown case, so the five spheres on the hand hold in that mode too.
        Player.ClearAttackCollision();
        Player.orPRGFLG(CChara.PRG_FLAG.EXCEED);
        shuriken.SetFlag(Player, Right, 0f, 0f);
        Assert.Equal(14, Player.m_AttackCollision.Count);

        Player.ClearAttackCollision();
        Player.m_bShurikenOff = true;
        shuriken.SetFlag(Player, Right, 0f, 0f);
        Assert.Equal(5, Player.m_AttackCollision.Count);
    }

    [Fact]
    public void A_shuriken_model_of_an_unknown_kind_throws_nothing_and_is_done()
    {
        CWeaponShuriken shuriken = Shuriken(WT.SHURIKEN1);
        // No kind matches 0. Fire must still answer true, or a caller that repeats it until it is
        // done would keep waiting.
        shuriken.m_WeaponType = 0;
        Assert.True(shuriken.Fire(Player, Right, Hand, 0));
        Assert.True(shuriken.Fire(Player, Right, Hand, 1));
        Assert.Empty(LiveShots());
    }
}
