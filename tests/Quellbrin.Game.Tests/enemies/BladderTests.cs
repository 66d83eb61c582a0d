/*
 * Steps the game world frame by frame and judges the bladder husk by its action, its flags and the
 * Warden's life. Two tests leave its AI running to see when it blows; the other two still the AI
 * and bring on the entry or the death themselves. Each wait gives up after a set number of frames,
 * so a husk that never acts fails the test instead of hanging it.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Enemies;
using static Quellbrin.Game.Chara.CChara;

namespace Quellbrin.Game.Tests.Enemies;

/// <summary>The bladder husk against the Warden: its bubble, its drop-in entry and its death.</summary>
public sealed class BladderTests : EnemyClassTest
{
    private const string Code = "enemy013a";

    public BladderTests()
        : base(Code)
    {
    }

    /// <summary>
    /// Its AI blows at a Warden within 5. The bubble leaves the bladder and rises slowly where it was blown, so it
    /// catches a Warden on the plank above the creature.
    /// </summary>
    [Fact]
    public void Its_AI_blows_a_bubble_that_catches_the_Warden_on_a_plank_above_it()
    {
        // Centred at 2.75 and 0.5 thick, the plank has its top at 3, the height the Warden is put
        // at.
        Box("plank", new Vector3(0f, 2.75f, 0f), new Vector3(1.6f, 0.5f, 20f), dropThrough: true);
        Warden.Transform.Position = new Vector3(0f, 3f, 0f);
        Frames(2);
        CChara_Enemy013 husk = Enemy<CChara_Enemy013>(Code, 0.5f);
        Assert.True(FramesUntil(() => husk.m_ActNo == eACT.ATTACK1, 400), $"it never blew; it is in {husk.m_ActNo}");
        int life = Warden.m_Life;
        Assert.True(FramesUntil(() => Warden.m_Life < life, 150), "the bubble never reached the Warden");
        // A hit during ATTACK1 counts only from action time 29 on; once the husk has left the
        // attack, any time will do.
        Assert.True(husk.m_ActionTime >= 29f || husk.m_ActNo != eACT.ATTACK1, "the bubble hit before it was blown");
    }

    [Fact]
    public void With_three_attackers_busy_it_holds_its_bubble()
    {
        CChara_Enemy013 husk = Enemy<CChara_Enemy013>(Code, 1.2f);
        for (int i = 0; i < 3; i++)
        {
            // The Warden only fills the three shared attacker slots here, so that none is free for
            // the husk.
            ms_AIAttackChara[i] = Warden;
        }

        Assert.False(FramesUntil(() => husk.m_ActNo == eACT.ATTACK1, 400), "it blew while three held the turns");
        // Emptying the slots is the only change between the two waits, so the blow that follows
        // shows they were what held it back.
        Array.Clear(ms_AIAttackChara);
        Assert.True(FramesUntil(() => husk.m_ActNo == eACT.ATTACK1, 400), "it never blew once the turns were free");
    }

    [Fact]
    public void It_drops_in_untouchable_lands_in_a_heap_and_stands()
    {
        StillEnemies();
        CChara_Enemy013 husk = Enemy<CChara_Enemy013>(Code, 3f);
        husk.Transform.Position = new Vector3(3f, 4f, 0f);
        husk.ActNoReq(eACT.STARTUP1);
        Assert.True(FramesUntil(() => husk.m_ActNo == eACT.STARTUP1, 5));
        Frames(5);
        // While the DAMAGE flag is set no hit counts; it must be clear again once the husk lies in
        // DOWN.
        Assert.NotEqual(0, (int)husk.tstNOTFLG(NOT_FLAG.DAMAGE));
        Assert.True(FramesUntil(() => husk.m_ActNo != eACT.STARTUP1, 200), "it never landed");
        Assert.Equal(eACT.DOWN, husk.m_ActNo);
        Assert.Equal(0, (int)husk.tstNOTFLG(NOT_FLAG.DAMAGE));
        Assert.True(FramesUntil(() => husk.m_ActNo == eACT.KAMAE, 200), $"it never stood; it is in {husk.m_ActNo}");
    }

    [Fact]
    public void The_Warden_s_combo_kills_it_whole_it_drops_and_its_area_clears_and_no_finisher_fits_it()
    {
        StillEnemies();
        CChara_Enemy013 husk = Enemy<CChara_Enemy013>(Code, 1.5f);
        var area = AreaWait();
        // The wait must still be open while the husk lives, or its clearing at the end would prove
        // nothing.
        Assert.False(AreaCleared(area));
        husk.m_Life = 30;
        // Taken before the kill, so that only pieces broken off by this death count as new.
        HashSet<CCharaBreak> debris = Debris();

        Assert.True(ComboUntilDead(husk, 20), $"the combo never felled it; it has {husk.m_Life} life");
        Assert.False(Warden.IsDestroyAttack(), "a finisher took a creature that none fits");
        Assert.True(FramesUntil(() => Gone(husk), 200), "it never left");
        Assert.Equal(0, NewDebris(debris));
        Assert.True(FramesUntil(() => Pickups() > 0, 30), "it dropped nothing");
        Assert.True(AreaCleared(area), "the fight's wait never saw it gone");
    }
}
