using Quellbrin.Engine.Maths;
using Quellbrin.Game.Bosses;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Bosses;

/// <summary>The second and third serpents: their attacks land, the three share one life, each breaks at its share and the second's first break calls the third.</summary>
public sealed class RisenSerpentTests : EnemyClassTest
{
    public RisenSerpentTests()
        : base("boss011", "boss012", "boss002")
    {
        foreach (CGameManager.eFLAG found in (ReadOnlySpan<CGameManager.eFLAG>)[CGameManager.eFLAG.TUTORIAL_ITEM, CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL, CGameManager.eFLAG.TUTORIAL_MONEY, CGameManager.eFLAG.TUTORIAL_DESTROYATTACK_3])
        {
            CGameManager.GameData.SetFlag(found, true);
        }
    }

    private T Risen<T>(string code, int id, float gap)
        where T : RisenSerpent
    {
        T s = Enemy<T>(code, gap);
        s.m_Id = id;
        s.Transform.Position = new Vector3(Warden.Transform.Position.X + gap, 0f, 0f);
        Frames(1);
        return s;
    }

    /// <summary>
    /// The AI left to itself with the Warden standing still, its count set as the fight leaves it: the slam or the howl
    /// on a draw, the howl of the third at five, the shot from the mouth at six. Each takes life off the Warden.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 10f, eACT.ATTACK1)]
    [InlineData(true, 5, 7f, eACT.ATTACK3)]
    [InlineData(false, 6, 14f, eACT.ATTACK2)]
    [InlineData(true, 6, 10f, eACT.ATTACK2)]
    public void Each_attack_its_AI_chooses_hits_the_Warden_where_it_stands(bool third, int count, float gap, eACT attack)
    {
        RisenSerpent s = third ? Risen<CChara_Boss012>("boss012a", CChara_Boss002.ThirdId, gap) : Risen<CChara_Boss011>("boss011a", CChara_Boss002.SecondId, gap);
        s.m_Boss011_LaserCount = count;
        Assert.True(FramesUntil(() => s.m_ActNo == attack || (attack == eACT.ATTACK1 && s.m_ActNo == eACT.ATTACK3), 600), $"it never chose {attack}; it is in {s.m_ActNo}");
        attack = s.m_ActNo;
        int life = Warden.m_Life;
        float x = Warden.Transform.Position.X;

        // The howl has no power: it only blasts the Warden away.
        Assert.True(FramesUntil(() => attack == eACT.ATTACK3 ? MathF.Abs(Warden.Transform.Position.X - x) > 1f : Warden.m_Life < life, 400), $"{attack} never reached the Warden");
        Assert.Equal(attack, s.m_ActNo);
    }

    /// <summary>A hit on any one of the three lowers all three by the same amount in the same frame.</summary>
    [Fact]
    public void The_three_share_one_life()
    {
        StillEnemies();
        CChara_Boss002 first = Enemy<CChara_Boss002>("boss002a", 30f, 10f);
        first.m_Id = CChara_Boss002.SerpentId;
        CChara_Boss011 second = Risen<CChara_Boss011>("boss011a", CChara_Boss002.SecondId, 3f);
        CChara_Boss012 third = Risen<CChara_Boss012>("boss012a", CChara_Boss002.ThirdId, -20f);
        int before = second.m_Life;
        Assert.True(before == first.m_Life && before == third.m_Life, $"lives {first.m_Life}, {second.m_Life}, {third.m_Life}");
        Assert.True(FramesUntil(() =>
        {
            Press(ePAD.X, 2);
            Release(6);
            return second.m_Life < before;
        }, 100), "the Warden never hurt the second");
        Assert.Equal(second.m_Life, first.m_Life);
        Assert.Equal(second.m_Life, third.m_Life);
    }

    /// <summary>
    /// The damage a serpent took itself breaks it at its share of the life and not a point before; the second's first
    /// break calls the third up 300 frames into its stun, its later breaks do not, and the stun ends in a new rise.
    /// </summary>
    [Fact]
    public void Its_own_damage_breaks_it_and_the_second_s_first_break_calls_the_third()
    {
        StillEnemies();
        CChara_Boss011 second = Risen<CChara_Boss011>("boss011a", CChara_Boss002.SecondId, 6f);
        CChara_Boss012 third = Risen<CChara_Boss012>("boss012a", CChara_Boss002.ThirdId, -20f);
        CCharaHelper.SetActive(CChara_Boss002.ThirdId, false);
        int share = (int)(second.GetTotalHp() * 0.3f);

        second.m_Boss011_StoreDamage = share - 1;
        second.AddLife(-1, false, false, second.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(2);
        Assert.NotEqual(eACT.DAMAGE, second.m_ActNo);

        second.m_Boss011_StoreDamage = share;
        second.AddLife(-1, false, false, second.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => second.m_ActNo == eACT.DAMAGE, 5), $"it never broke; it is in {second.m_ActNo}");
        Assert.Equal(1, second.m_Boss011_DamageCount);
        Assert.Equal(0, second.m_Boss011_StoreDamage);
        Assert.False(FramesUntil(() => CCharaHelper.GetActive(CChara_Boss002.ThirdId), 280), "the third rose before the second was 300 frames down");
        Assert.True(FramesUntil(() => CCharaHelper.GetActive(CChara_Boss002.ThirdId) && third.m_ActNo == eACT.STARTUP1, 40), "the third was never called up");
        Assert.True(FramesUntil(() => second.m_ActNo == eACT.STARTUP1, 320), $"the stun never ended; it is in {second.m_ActNo}");

        // A second break, with the third put away again, leaves it away.
        CCharaHelper.SetActive(CChara_Boss002.ThirdId, false);
        second.m_Boss011_StoreDamage = share;
        second.AddLife(-1, false, false, second.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Assert.True(FramesUntil(() => second.m_ActNo == eACT.DAMAGE, 5), $"it never broke a second time; it is in {second.m_ActNo}");
        Assert.Equal(2, second.m_Boss011_DamageCount);
        Assert.False(FramesUntil(() => CCharaHelper.GetActive(CChara_Boss002.ThirdId), 360), "the second break called the third up again");
    }

    /// <summary>
    /// Worn down to the last point of the shared life, the second is finished on the ground: the finisher brings the
    /// first serpent back to take it, puts the second and third away, and ends with the first gone and the Warden standing.
    /// </summary>
    [Fact]
    public void Finished_on_the_ground_the_second_hands_the_blow_to_the_first_and_the_fight_ends()
    {
        StillEnemies();
        CChara_Boss002 first = Enemy<CChara_Boss002>("boss002a", 30f, 10f);
        first.m_Id = CChara_Boss002.SerpentId;
        CCharaHelper.SetActive(CChara_Boss002.SerpentId, false);
        CChara_Boss011 second = Risen<CChara_Boss011>("boss011a", CChara_Boss002.SecondId, 2f);
        CChara_Boss012 third = Risen<CChara_Boss012>("boss012a", CChara_Boss002.ThirdId, -20f);
        foreach (CChara c in (ReadOnlySpan<CChara>)[first, second, third])
        {
            c.m_Life = 2;
        }

        second.AddLife(-1, false, false, second.Transform.Position, Quellbrin.Game.Hud.CGIndScreenManager.eATKINFOSTRING.NONE);
        Frames(1);
        Assert.True(second.tstFLG(FLAG.DESTROYATKCHANCE) != 0, "the last point of the life gave no chance to finish");
        Press(ePAD.X);
        Assert.Equal(eACT.DESTROYATTACK16, Warden.m_ActNo);
        Release();
        Frames(1);
        Assert.True(first.m_bActive && first.m_ActNo == eACT.DESTROYDAMAGE, $"the first serpent is in {first.m_ActNo}, active {first.m_bActive}");
        Assert.False(second.m_bActive || third.m_bActive, "the second and third stayed in the fight");
        Assert.True(FramesUntil(() => Gone(first), 480), $"the first serpent never went; its reaction is at {first.m_ActionTime}");
        Assert.True(FramesUntil(() => Warden.m_ActNo == eACT.KAMAE, 400), $"the finisher left the Warden in {Warden.m_ActNo}");
    }
}
