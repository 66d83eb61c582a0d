/*
 * Checks how a hit travels from an attack window to the victim's damage, death, reward or throw,
 * and how bodies push each other apart. Duel sets a scripted swordsman against an enemy in reach;
 * ATTACK1 then runs the whole path frame by frame. The count and push tests skip the animation and
 * call SetAttackResult and CheckBodyCollision directly, so their figures depend on no timing.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>A swordsman of the fixture: one cut that opens its window at frame 2, a blast when given a blow speed.</summary>
public sealed class FixtureSwordsman : CChara
{
    /// <summary>
    /// The action goes on for 14 frame units after the window closes, which leaves time to see that
    /// no late hit follows.
    /// </summary>
    public const float WindowStart = 2f, WindowEnd = 6f, CutEnd = 20f;

    /// <summary>Blow-away speed and acceleration of a blast cut; none when the speed is 0.</summary>
    public float BlowSpeed, BlowBrake;

    /// <summary>
    /// Step 0 sets the cut up once and moves on. After that no case matches until CutEnd, and the
    /// true returned at the bottom holds the action; EndToKamae then leaves it.
    /// </summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                m_AtkFlag = ATK_FLAG.POW_M | ATK_FLAG.MIDDLE;
                m_AtkPowRate = m_TecPowRate = 1f;
                if (BlowSpeed != 0f)
                {
                    // A speed of 0 skips this call and leaves an ordinary damaging cut; any other
                    // value makes it a blast that throws.
                    SetAtkBSpdRev(BlowSpeed, BlowBrake);
                }

                SetAttackTime(WindowStart, WindowEnd);
                SetAttackCollision(eMOTGFXTYPE.BODY, "body", 0.5f, new Vector3(1f, 0f, 0f));
                AddActStep();
                break;
            case 1 when IsActionTime(CutEnd):
                return EndToKamae();
        }

        return true;
    }
}

public sealed class HitTests : CharaTest
{
    /// <summary>
    /// The cut reaches out to 1 + 0.5 = 1.5 and the enemy's damage sphere, centred at 1.5, begins
    /// at 1, so the two overlap without either having to move. The enemy is turned to face the
    /// player.
    /// </summary>
    private (FixtureSwordsman player, CChara enemy) Duel()
    {
        Ground();
        FixtureSwordsman player = Spawn<FixtureSwordsman>(Vector3.Zero, 0, 0f, true, CCharaParamData.ManResCode);
        CChara enemy = Spawn(new Vector3(1.5f, 0f, 0f));
        Frames(2);
        enemy.SetRoll(180f);
        enemy.SetDamageCollision("body", 0.5f, Vector3.Zero);
        return (player, enemy);
    }

    [Fact]
    public void A_cut_hits_once_in_its_window_and_the_victim_reacts_in_the_same_frame()
    {
        (FixtureSwordsman player, CChara enemy) = Duel();
        Assert.Equal(EnemyHp, enemy.m_Life);
        player.ActNoReq(CChara.eACT.ATTACK1);
        Assert.True(FramesUntil(() => enemy.m_Life < EnemyHp, 10), "never hit");
        Assert.Equal(CChara.eACT.DAMAGE, enemy.m_ActNo);
        Assert.InRange(EnemyHp - enemy.m_Life, 74, 75);
        Assert.Equal(1f, player.m_Hit);
        Assert.Equal(player.m_UniqueId, enemy.m_LastDmgUniqueId);
        Assert.True(player.tstPRGFLG(CChara.PRG_FLAG.HIT) != 0);
        int life = enemy.m_Life;
        // These frames outlast the rest of the window, so a second hit by the same cut would show
        // as a further loss of life.
        Frames(10);
        Assert.Equal(life, enemy.m_Life);
    }

    [Fact]
    public void A_killing_cut_runs_death_destruction_experience_and_level_up_in_frame_order()
    {
        CGIndCommuMessage radio = new GameObject("radio").AddComponent<CGIndCommuMessage>();
        (FixtureSwordsman player, CChara enemy) = Duel();
        enemy.m_Life = 10;
        CCharaData record = CGameManager.CharaData;
        // The record is put exactly one kill short of the next level, so the reward must raise the
        // level and leave 0 experience over.
        record.m_Exp = record.CalcNextExp() - EnemyExp;
        player.ActNoReq(CChara.eACT.ATTACK1);
        Assert.True(FramesUntil(() => enemy.IsDead(), 10), "never killed");
        Assert.Equal(CChara.eACT.DEAD, enemy.m_ActNo);
        Assert.Equal(0, enemy.m_Life);
        // Death does not take the enemy off the list; it stays there until its death has played
        // out.
        Assert.Contains(enemy, CChara.m_ObjectList);

        Assert.True(FramesUntil(() => enemy.tstFLG(CChara.FLAG.DESTROY) != 0, 30), "death never played out");
        // On the frame that raises DESTROY nothing has been paid out yet. Removal, experience,
        // level and radio notice all come with the next frame, so this check has to stand before
        // that step.
        Assert.Equal(1, record.m_Lv);
        Assert.False(radio.GetCheckFlag(CGIndCommuMessage.eCHECKFLAG.LVUP).m_bFLag);
        Frames(1);
        Assert.DoesNotContain(enemy, CChara.m_ObjectList);
        Assert.Equal(2, record.m_Lv);
        Assert.Equal(0, record.m_Exp);
        Assert.Equal(500 + 45, record.m_Hp);
        Assert.True(radio.GetCheckFlag(CGIndCommuMessage.eCHECKFLAG.LVUP).m_bFLag, "the rise is not announced");
    }

    [Fact]
    public void A_melee_blast_throws_the_victim_away_at_the_attacks_speed_and_deals_no_damage()
    {
        const float speed = 0.4f, brake = -0.02f;
        (FixtureSwordsman player, CChara enemy) = Duel();
        player.BlowSpeed = speed;
        player.BlowBrake = brake;
        float start = enemy.Transform.Position.X;
        player.ActNoReq(CChara.eACT.ATTACK1);
        Assert.True(FramesUntil(() => enemy.m_BSpd != 0f, 10), "the victim was never thrown");
        // The throw starts at 0.4 and loses 0.02 a frame. Up to two steps of braking may have
        // passed when it is first seen, so 0.36 to 0.4 is accepted.
        Assert.InRange(enemy.m_BSpd, speed + 2f * brake, speed);
        Frames(10);
        Assert.True(enemy.Transform.Position.X > start + 1f, $"the victim only went from {start} to {enemy.Transform.Position.X}");
        Assert.Equal(EnemyHp, enemy.m_Life);
        Assert.Equal(0f, player.m_Hit);
    }

    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 4f)]
    public void Light_hits_add_their_share_to_the_victims_count_and_damp_what_follows(float share, float count)
    {
        (FixtureSwordsman player, CChara enemy) = Duel();
        // Measured before any hit as the baseline. The later call passes the same arguments, so a
        // lower figure can come only from what has changed in the victim.
        int fresh = NextCut(enemy);
        var desc = new CChara.sAttackResultDesc
        {
            m_AtkPow = 10,
            m_AtkHitRev = share,
            m_UserChara = player,
            m_AtkHitEftRev = CEffectManager.eEFTID.NONE,
        };
        for (int i = 0; i < 4; i++)
        {
            // Each result gets an id of its own, so the four stand as separate attacks. With a
            // share of 0.25 they add up to a count of 1, with 0.5 to 2.
            desc.m_AttackId = (uint)(100 + i);
            CChara.SetAttackResult(desc, player, enemy, enemy.Transform.Position);
        }

        Assert.Equal(count, enemy.m_DmgHit, 3);
        Assert.Equal(count, player.m_Hit, 3);
        int damped = NextCut(enemy);
        Assert.True(damped < fresh, $"{count} hits taken left the next at {damped} of {fresh}");
    }

    private static int NextCut(CChara t) =>
        CChara.CalcAttackPow(CChara.eATKTYPE.NORMAL, PlayerAtk, 0, 0, 0, 0, 1f, CEquipData.eELEMENT.NONE, 1f, 0, false, t);

    [Fact]
    public void Body_push_shares_the_overlap_by_weight_and_weightless_characters_do_not_push()
    {
        Ground();
        CChara a = Spawn(Vector3.Zero, side: 0);
        CChara b = Spawn(new Vector3(0.5f, 0f, 0f));
        Frames(2);
        // The spawned collisions are cleared and a frame is run without them, so no push of the
        // normal update shifts the pair before the measured call.
        a.m_BodyCollision.Clear();
        b.m_BodyCollision.Clear();
        a.Transform.Position = Vector3.Zero;
        b.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Frames(1);
        a.SetBodyCollision("body", 0.5f, new Vector3(0f, 1f, 0f));
        b.SetBodyCollision("body", 0.5f, new Vector3(0f, 1f, 0f));
        a.m_BaseParam.m_Weight = 1;
        b.m_BaseParam.m_Weight = 3;
        a.CheckBodyCollision(b);
        // Radii of 0.5 at a distance of 0.5 overlap by 0.5. Each moves by the other's part of the
        // total weight of 4: a by 0.5 * 3 / 4 = 0.375 to the left, b by 0.5 * 1 / 4 = 0.125 to the
        // right.
        Assert.Equal(-0.375f, a.Transform.Position.X, 3);
        Assert.Equal(0.625f, b.Transform.Position.X, 3);

        a.Transform.Position = Vector3.Zero;
        b.Transform.Position = new Vector3(0.5f, 0f, 0f);
        a.m_BaseParam.m_Weight = b.m_BaseParam.m_Weight = 0;
        a.CheckBodyCollision(b);
        Assert.Equal(0f, a.Transform.Position.X);
        Assert.Equal(0.5f, b.Transform.Position.X);
    }
}
