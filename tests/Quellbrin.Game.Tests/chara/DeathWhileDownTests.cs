using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Tests.Chara;

/// <summary>A chaser of the fixture: one cut with the flags it is given, able to strike a lying target.</summary>
public sealed class FixtureChaser : CChara
{
    public ATK_FLAG Flags = ATK_FLAG.POW_M | ATK_FLAG.MIDDLE | ATK_FLAG.OIUCHI;

    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                m_AtkFlag = Flags;
                m_AtkPowRate = m_TecPowRate = 1f;
                SetAttackTime(1f, 4f);
                SetAttackCollision(eMOTGFXTYPE.BODY, "body", 1.5f, Vector3.Zero);
                AddActStep();
                break;
            case 1 when IsActionTime(10f):
                return EndToKamae();
        }

        return true;
    }
}

/// <summary>A Warden killed while she lies, gets up or flies still dies, and the continue offer follows.</summary>
public sealed class DeathWhileDownTests : CharaTest
{
    private readonly CSceneManager _scene;

    public DeathWhileDownTests()
    {
        _scene = MissionScene();
        _scene.m_RespawnNum = 0;
    }

    /// <summary>The Warden at 1 life, open to hits, and a chaser facing her within reach.</summary>
    private (CChara player, FixtureChaser enemy) Duel(CChara.ATK_FLAG kind)
    {
        Ground();
        CChara player = Spawn(Vector3.Zero, 0, 0f, true);
        FixtureChaser enemy = Spawn<FixtureChaser>(new Vector3(1.2f, 0f, 0f), 1, 0f, false, EnemyCode);
        enemy.Flags |= kind;
        Frames(2);
        enemy.SetRoll(180f);
        player.SetDamageCollision("body", 0.5f, Vector3.Zero);
        player.m_bAI = true;
        player.m_Life = 1;
        player.m_Muteki = 0f;
        return (player, enemy);
    }

    public enum eWhen
    {
        Lying,
        WakingUp,
        Flying,
    }

    /// <summary>
    /// Her last respawn is spent, so a death must open the continue offer. Chasing cuts strike her while she lies, while
    /// she gets up and in the air, on the ground or flinging her up.
    /// </summary>
    [Theory]
    [InlineData(eWhen.Lying, CChara.ATK_FLAG.POW_M)]
    [InlineData(eWhen.Lying, CChara.ATK_FLAG.UKI)]
    [InlineData(eWhen.WakingUp, CChara.ATK_FLAG.POW_M)]
    [InlineData(eWhen.WakingUp, CChara.ATK_FLAG.KIRI)]
    [InlineData(eWhen.Flying, CChara.ATK_FLAG.POW_M)]
    [InlineData(eWhen.Flying, CChara.ATK_FLAG.KIRI)]
    public void A_killing_hit_while_she_is_down_ends_in_death_and_the_continue_offer(eWhen when, CChara.ATK_FLAG kind)
    {
        (CChara player, FixtureChaser enemy) = Duel(kind);
        player.ActNoReq(when switch
        {
            eWhen.Lying => CChara.eACT.DOWN,
            eWhen.WakingUp => CChara.eACT.WAKEUP,
            _ => CChara.eACT.FDAMAGE,
        });
        Frames(1);
        CChara.eACT before = player.m_ActNo;
        enemy.ActNoReq(CChara.eACT.ATTACK1);

        Assert.True(FramesUntil(() => player.m_Life == 0, 10), $"never hit in {before}");
        Assert.True(FramesUntil(() => player.m_ActNo == CChara.eACT.DEAD || player.m_ScripteTmp[0] == 1, 240), $"still {player.m_ActNo} at 0 life");
        Assert.True(FramesUntil(() => _scene.m_RespawnStep != CSceneManager.eRESPAWNSTEP.NONE, 300), $"no continue offer, {player.m_ActNo}");
        Assert.Equal(CSceneManager.eRESPAWNSTEP.CONTINUE, _scene.m_RespawnStep);
    }

    /// <summary>
    /// A continue is granted, and she falls again: while she still lies from the revival, as she gets up, or once she
    /// stands again. Each second fall must open the offer again, and a second grant must bring her back up.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    [InlineData(400)]
    public void A_second_fall_after_a_granted_continue_is_offered_and_granted_again(int framesAfterRevival)
    {
        (CChara player, FixtureChaser enemy) = Duel(CChara.ATK_FLAG.POW_M);
        for (int fall = 1; fall <= 2; fall++)
        {
            if (fall == 2)
            {
                Frames(framesAfterRevival);
                enemy.Transform.Position = player.Transform.Position + new Vector3(1.2f, 0f, 0f);
                player.m_Life = 1;
                player.m_Muteki = 0f;
            }

            CChara.eACT before = player.m_ActNo;
            enemy.ActNoReq(CChara.eACT.ATTACK1);
            Assert.True(FramesUntil(() => player.m_Life == 0, 10), $"fall {fall}: never hit in {before}");
            Assert.True(FramesUntil(() => _scene.m_RespawnStep == CSceneManager.eRESPAWNSTEP.CONTINUE, 400), $"fall {fall}: no continue offer, {player.m_ActNo}");

            _scene.m_RespawnStep = CSceneManager.eRESPAWNSTEP.CONTINUE_RESPAWN;
            Assert.True(FramesUntil(() => player.m_ActNo == CChara.eACT.RESPAWN, 30), $"fall {fall}: the granted continue left her {player.m_ActNo}");
            Assert.Equal(CSceneManager.eRESPAWNSTEP.NONE, _scene.m_RespawnStep);
            Assert.True(player.m_Life > 0);
        }
    }

    /// <summary>An enemy that keeps cutting at her body every 40 frames cannot hold her dead on the ground for ever.</summary>
    [Theory]
    [InlineData(CChara.ATK_FLAG.POW_M)]
    [InlineData(CChara.ATK_FLAG.UKI)]
    public void Chasing_cuts_on_her_body_do_not_put_off_the_continue_offer(CChara.ATK_FLAG kind)
    {
        (CChara player, FixtureChaser enemy) = Duel(kind);
        player.ActNoReq(CChara.eACT.DOWN);
        Frames(1);

        int frames = 0;
        for (; frames < 900 && _scene.m_RespawnStep == CSceneManager.eRESPAWNSTEP.NONE; frames++)
        {
            if (frames % 40 == 0)
            {
                enemy.Transform.Position = player.Transform.Position + new Vector3(1.2f, 0f, 0f);
                enemy.ActNoReq(CChara.eACT.ATTACK1);
            }

            Frames(1);
        }

        Assert.Equal(0, player.m_Life);
        Assert.Equal(CSceneManager.eRESPAWNSTEP.CONTINUE, _scene.m_RespawnStep);
        Assert.InRange(frames, 1, 400);
    }
}
