/*
 * Checks the base enemy AI against a player at the origin: its wait before acting, its dodge odds,
 * who may attack, where it stops and when it wakes. Most tests spawn the player, which also lays
 * the ground, then the enemies, and run frames until the AI's state or pad shows the decision;
 * others call a single AI method directly. The list of attacking characters is static and outlives
 * a test, so it is emptied before and after each one.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Chara;

public sealed class AITests : CharaTest
{
    public AITests() => Array.Clear(CChara.ms_AIAttackChara);

    public override void Dispose()
    {
        // Emptied before the base tears the world down, so no character from this test holds an
        // attack slot in the next.
        Array.Clear(CChara.ms_AIAttackChara);
        base.Dispose();
    }

    /// <summary>An enemy that thinks with the base AI. The fixture's turn clip does not turn, so enemies are set to face their target.</summary>
    private CChara Enemy(Vector3 at) => Spawn<CChara>(at, 1, 0f, false, EnemyCode);

    private CChara Player()
    {
        // The ground has to exist before anything is spawned to stand on it.
        Ground();
        return Spawn(Vector3.Zero, side: 0, pad: true);
    }

    [Theory]
    [InlineData(CGameData.eDIFFICULT.EASY, 40, 79)]
    [InlineData(CGameData.eDIFFICULT.NORMAL, 20, 39)]
    [InlineData(CGameData.eDIFFICULT.HARD, 5, 9)]
    public void An_enemy_waits_by_difficulty_before_it_acts(CGameData.eDIFFICULT difficulty, int least, int most)
    {
        // Set before the enemy exists, so its first wait already uses this difficulty.
        CGameManager.GameData.m_Difficult = difficulty;
        Player();
        CChara enemy = Enemy(new Vector3(10f, 0f, 0f));
        Assert.True(FramesUntil(() => enemy.m_AI.m_Act == CChara.CCharaAI.eACT.WAIT, 10), "never began to wait");
        int waited = 0;
        // The cap of 200 ends the loop for an enemy that never acts, and the state check below
        // then fails.
        while (enemy.m_AI.m_Act == CChara.CCharaAI.eACT.WAIT && waited < 200)
        {
            Frames(1);
            waited++;
        }

        Assert.Equal(CChara.CCharaAI.eACT.ACTION, enemy.m_AI.m_Act);
        // The frame on which the wait was first seen is not counted, so the lower bound is one
        // less: on HARD, 4 to 9 counted frames pass.
        Assert.InRange(waited, least - 1, most);
    }

    [Theory]
    [InlineData(5f, 45)]
    [InlineData(3f, 30)]
    [InlineData(8.5f, 0)]
    public void The_dodge_roll_is_likelier_at_middle_range_and_never_beyond_eight(float distance, int percent)
    {
        Player();
        // At 45 per cent, 4000 rolls give a standard deviation of about 0.8 points, so chance
        // seldom breaks the margin of 3.
        const int rolls = 4000;
        int hits = 0;
        for (int i = 0; i < rolls; i++)
        {
            hits += CChara.CCharaAI.RollEsc(CChara.CCharaAI.ms_EscTbl[1], new Vector3(distance, 0f, 0f)) ? 1 : 0;
        }

        Assert.InRange(hits * 99f / rolls, percent - 3f, percent + 3f);
    }

    [Fact]
    public void Only_the_nearest_able_enemy_attacks_and_only_while_no_slot_is_taken()
    {
        CChara player = Player();
        CChara near = Enemy(new Vector3(2f, 0f, 0f));
        CChara far = Enemy(new Vector3(2.5f, 0f, 0f));
        // Closest of the three, yet it must get no index while asleep, leaving 0 and 1 to the two
        // that can act.
        CChara asleep = Enemy(new Vector3(1f, 0f, 0f));
        Frames(3);
        near.SetRoll(180f);
        far.SetRoll(180f);
        asleep.SetAddEffect(0, CEquipData.eADDEFF.SLEEP, 0, null, Vector3.Zero, Vector3.Zero, false, true);
        Assert.True(asleep.IsAddEffSleep());
        Assert.Equal(0, near.GetNoDamageCharaIdx(near, player));
        Assert.Equal(1, far.GetNoDamageCharaIdx(far, player));
        Assert.Equal(CChara.NoDamageCharaIdxNone, asleep.GetNoDamageCharaIdx(asleep, player));

        // Stops on the first frame with an attack press, so the checks below see the moment the
        // slot is taken.
        Assert.True(FramesUntil(() => (near.m_Pad.normal & ePAD.X) != 0 || (far.m_Pad.normal & ePAD.X) != 0, 120), "nobody attacked");
        Assert.Equal(ePAD.NONE, far.m_Pad.normal & ePAD.X);
        Assert.Equal(1, CChara.GetAIAttackCharaNum());
        Assert.Contains(near, CChara.ms_AIAttackChara);
    }

    [Fact]
    public void Allies_between_an_enemy_and_its_target_push_its_stopping_distance_out()
    {
        CChara player = Player();
        // Allies at 3 and 5 lie between this enemy and the player; the one at 9 is behind it and
        // must not count, which gives 2.
        CChara back = Enemy(new Vector3(7f, 0f, 0f));
        Enemy(new Vector3(3f, 0f, 0f));
        Enemy(new Vector3(5f, 0f, 0f));
        Enemy(new Vector3(9f, 0f, 0f));
        Frames(2);
        Assert.Equal(2, back.CalcBetweenCharaNum(player));

        // Set by hand because no frame runs here. With two allies between, the enemy is content at
        // 7, far outside the plain 2.5, but walks in from 7.6.
        back.m_AI.m_BetweenNum = 2;
        Assert.False(back.m_AI.MovePos(back, player.Transform.Position, 2f, 2.5f, true, true));
        // Cleared so that the FORWARD found below can only come from the second call.
        back.m_Pad.normal = ePAD.NONE;
        back.Transform.Position = new Vector3(7.6f, 0f, 0f);
        Assert.True(back.m_AI.MovePos(back, player.Transform.Position, 2f, 2.5f, true, true));
        Assert.Equal(ePAD.FORWARD, back.m_Pad.normal);
    }

    [Fact]
    public void A_sleeper_with_an_active_range_wakes_when_hurt_though_the_player_is_far()
    {
        Player();
        CChara enemy = Enemy(new Vector3(30f, 0f, 0f));
        enemy.m_bActiveRange = true;
        enemy.m_AIActiveRange = 10f;
        Frames(60);
        Assert.False(enemy.m_bAIActiveRange);
        Assert.Equal(CChara.CCharaAI.eACT.WAITINIT, enemy.m_AI.m_Act);
        // Life is lowered directly, with no blow or attacker, so the loss of life itself must wake
        // it; the player at 30 is still outside the range of 10.
        enemy.m_Life--;
        Frames(1);
        Assert.True(enemy.m_bAIActiveRange);
        Assert.NotEqual(CChara.CCharaAI.eACT.WAITINIT, enemy.m_AI.m_Act);
    }
}
