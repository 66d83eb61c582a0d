using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Enemies;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Combat;
using Quellbrin.Game.Tests.Enemies;
using Quellbrin.Game.Tests.Foundation;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>
/// The lasher on its real rig against the Warden, with ten bladder husks of the content waiting as its cells (ids 200
/// to 209): its attacks reach the Warden, damage sheds cells onto floor and ceiling by turns, an arm breaks, it recovers
/// at half its life, and the Warden's fifteen dashes finish it.
/// </summary>
public sealed class LasherTests : EnemyClassTest
{
    public LasherTests()
        : base("boss003", "enemy013a")
    {
        SeenEveryLesson();
    }

    private CChara_Boss003 Lasher(float gap, float height, int life = 8000)
    {
        CChara_Boss003 b = Enemy<CChara_Boss003>(CChara_Boss003.CODE_BOSS003A, gap, height);
        b.m_Param!.m_Hp = life;
        b.m_Life = life;

        // Its first mark is half of its life, as it was set up with.
        b.m_RecoverLifePoint = life / 2;
        return b;
    }

    private List<CChara> WaitingCells(int count)
    {
        var cells = new List<CChara>();
        for (int i = 0; i < count; i++)
        {
            CChara c = Enemy<CChara_Enemy013>("enemy013a", -6f - i);
            c.m_Id = 200 + i;
            c.m_bDeadNotDestory = true;
            CCharaHelper.SetActive(c.m_Id, false);
            cells.Add(c);
        }

        return cells;
    }

    /// <summary>Each attack, asked for as its AI's pad bits ask, takes life off a Warden standing where it reaches.</summary>
    [Theory]
    [InlineData(eACT.ATTACK1, 3f, 2f)]
    [InlineData(eACT.ATTACK2, 4f, 2f)]
    [InlineData(eACT.ATTACK3, 4f, 2f)]
    [InlineData(eACT.ATTACK5, 2f, 1.5f)]
    [InlineData(eACT.SHOT1, 0.5f, 3f)]
    public void Each_attack_hits_the_Warden_where_it_reaches(eACT attack, float gap, float height)
    {
        StillEnemies();
        CChara_Boss003 b = Lasher(gap, height);
        int life = Warden.m_Life;
        b.ActNoReq(attack);
        Assert.True(FramesUntil(() => b.m_ActNo == attack, 5), $"it never began {attack}; it is in {b.m_ActNo}");
        bool hit = PinnedUntilHit(Vector3.Zero, life, 300);

        Assert.True(hit, $"{attack} never reached the Warden {gap} ahead; it is in {b.m_ActNo} at {b.Transform.Position}");
    }

    /// <summary>The dash ends in the bubbles that fit where the Warden is; with nobody at the controls it looses them straight down.</summary>
    [Theory]
    [InlineData(true, 4f, eACT.SHOT3)]
    [InlineData(true, -4f, eACT.SHOT2)]
    [InlineData(false, 4f, eACT.SHOT1)]
    public void The_dash_ends_in_the_volley_that_fits_where_the_Warden_is(bool controlled, float gap, eACT volley)
    {
        StillEnemies();
        CChara_Boss003 b = Lasher(gap, 2f);
        b.ActNoReq(eACT.ATTACK4);
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.ATTACK4, 5));
        eCONTROLMODE mode = Warden.m_ControlMode;
        if (!controlled)
        {
            Warden.m_ControlMode = eCONTROLMODE.AI;
        }

        Assert.True(FramesUntil(() => b.m_ActNo != eACT.ATTACK4, 200), "the dash never ended");
        Warden.m_ControlMode = mode;
        Assert.Equal(volley, b.m_ActNo);
    }

    /// <summary>Every 2.5 per cent of its life lost sheds the next cell, to the floor when as many are out on each surface, else to the ceiling.</summary>
    [Fact]
    public void Damage_sheds_its_cells_onto_floor_and_ceiling_by_turns()
    {
        StillEnemies();
        List<CChara> cells = WaitingCells(3);
        CChara_Boss003 b = Lasher(1.6f, 0f, 1000);
        var shed = new List<float>();
        for (int i = 0; i < 30 && shed.Count < 2; i++)
        {
            Press(ePAD.X, 2);
            Release(10);
            shed.Clear();
            foreach (CChara c in cells)
            {
                if (c.m_bActive)
                {
                    shed.Add(c.m_RollZ);
                }
            }
        }

        Assert.True(shed.Count >= 2, $"{shed.Count} cells were shed");
        Assert.Equal(0f, cells[0].m_RollZ);
        Assert.Equal(180f, cells[1].m_RollZ);
    }

    /// <summary>An arm whose life is spent breaks off and the boss shrinks; at half its life it retreats, heals and regrows it.</summary>
    [Fact]
    public void A_broken_arm_regrows_when_it_recovers_at_half_life()
    {
        CChara_Boss003 b = Lasher(6f, 2f);
        HashSet<CCharaBreak> debris = Debris();
        CCharaBreak.ms_List.Clear();
        b.m_DamageCollision.Find(c => c.m_LifeMax > 0)!.m_Life = 0;
        b.AddLife(-(int)(b.GetTotalHp() * 0.52f), false, false, b.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(2);
        Assert.Contains(b.m_DamageCollision, c => !c.m_bEnable);
        Assert.True(b.Transform.LocalScale.X < 0.9f, $"it did not shrink: {b.Transform.LocalScale.X}");
        int before = b.m_Life;
        Assert.True(FramesUntil(() => b.m_ActNo == eACT.ATTACK6, 600), $"it never retreated; it is in {b.m_ActNo}");
        Assert.True(FramesUntil(() => b.m_RecoverNum == 1, 900), "it never healed");
        Assert.True(b.m_Life > before, "the healing gave no life");
        Assert.DoesNotContain(b.m_DamageCollision, c => !c.m_bEnable);
        Assert.True(FramesUntil(() => b.m_ActNo != eACT.ATTACK6, 600), "it never came back from the retreat");
        _ = debris;
    }

    /// <summary>
    /// The Warden's fifteen dashes from their trigger: each cut shrinks it, down to nothing but never past it (the
    /// fifteen cuts take more than the 0.55 it is left at), the cells go out, and the Warden lands and stands.
    /// </summary>
    [Fact]
    public void The_fifteen_dashes_finish_it_and_the_Warden_stands_again()
    {
        StillEnemies();
        List<CChara> cells = WaitingCells(2);
        CCharaHelper.SetActive(200, true);
        CChara_Boss003 b = Lasher(1.6f, 0f);
        Finish(b);
        Assert.True(FramesUntil(() => !cells[0].m_bActive, 5), "the cells stayed out");
        float least = float.MaxValue;
        Assert.True(FramesUntil(() =>
        {
            least = Gone(b) ? least : MathF.Min(least, b.Transform.LocalScale.X);
            return Gone(b);
        }, 600), $"the finished lasher never left; it is in {b.m_ActNo}");
        Assert.InRange(least, 0f, 0.04f);
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 600), $"the finisher left the Warden in {Warden.m_ActNo}");
    }
}
