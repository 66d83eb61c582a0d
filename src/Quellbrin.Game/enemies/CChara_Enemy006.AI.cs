using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The strider's AI: bites and clawing jumps at random, a clawing jump at the latest after two bites, the breath after
/// three attacks or refusals and the beam pair after five attacks. A strider that may not attack howls, or leaps away
/// from a Warden on top of it.
/// </summary>
public partial class CChara_Enemy006
{
    /// <summary>The breath comes once its count passes this, the beams once theirs passes that; two bites make a jump due.</summary>
    private const int BreathDueAbove = 2, LaserDueAbove = 4, BitesBeforeJump = 1;

    /// <summary>Within this distance the bite is chosen; within the nearer a refusal leaps away.</summary>
    private const float BiteRange = 3f, DodgeRange = 2f;

    private const float ShortBack = 2f, ShortForward = 2.5f, MiddleBack = 5f, MiddleForward = 5.5f;

    protected override bool UpdateAIAction()
    {
        CChara? target = GetAIBaseTargetChara();
        if (!BeginAIAction(target, true, true, out bool answer))
        {
            return answer;
        }

        float d = PlaneDistanceXZ(target);
        if (IsAIChoiceFree())
        {
            Choose(target, d);
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.RETURN:
                return UpdateAIReturn();
            case eACTIONTYPE.MOVE_S:
                ApproachOrBoard(target, ShortBack, ShortForward, eACTIONTYPE.MOVE_S, eACTIONTYPE.ATTACK_S);
                return true;
            case eACTIONTYPE.MOVE_M or eACTIONTYPE.MOVE_L:
                ApproachOrBoard(target, MiddleBack, MiddleForward, eACTIONTYPE.MOVE_M, eACTIONTYPE.ATTACK_M);
                return true;
            case eACTIONTYPE.JUMP:
                if (!IsFloatState())
                {
                    PressPad(ePAD.A);
                    m_AI.SetActionType(m_AI.m_NextActionType);
                }

                return true;
            case eACTIONTYPE.ATTACK_S:
                return IsFloatState() || Bite(target, d);
            case eACTIONTYPE.ATTACK_M or eACTIONTYPE.ATTACK_L:
                return IsFloatState() || ClawingJump(target, d);
            case eACTIONTYPE.ATTACK_SP_0:
                return Beams(target);
            case eACTIONTYPE.ATTACK_SP_1:
                return Breath(target);
            default:
                return UpdateDefualtActionType();
        }
    }

    private float PlaneDistanceXZ(CChara target)
    {
        float dx = target.Transform.Position.X - Transform.Position.X, dz = target.Transform.Position.Z - Transform.Position.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    private void Choose(CChara target, float d)
    {
        if (m_AIEnemy006BreathCount > BreathDueAbove)
        {
            m_AI.m_bOneTimeEscStop = true;
            m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_1);
            m_AIEnemy006BreathCount = 0;
            return;
        }

        if (m_AIEnemy006LaserCount > LaserDueAbove)
        {
            m_AI.m_bOneTimeEscStop = true;
            m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_0);
            m_AIEnemy006LaserCount = 0;
            return;
        }

        eACTIONTYPE follow = eACTIONTYPE.MOVE_M;
        if (m_AIEnemy006JumpAttackCount <= BitesBeforeJump && RANDAI(ChoiceDraw - 1) >= FortyPercent)
        {
            follow = d < BiteRange ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.MOVE_S;
        }

        m_AI.SetActionType(follow);
        int differ = CheckDifferCollision(target);
        if (differ != 0)
        {
            eACTIONTYPE move = follow == eACTIONTYPE.ATTACK_S ? eACTIONTYPE.MOVE_S : follow;
            SetupDifferCollisionMove(differ, target, move, move);
        }
    }

    /// <summary>Walks into a band; there, it boards the target's floor when it differs, else attacks.</summary>
    private void ApproachOrBoard(CChara target, float back, float forward, eACTIONTYPE move, eACTIONTYPE attack)
    {
        if (m_AI.Move(this, target, back, forward, true, null))
        {
            return;
        }

        int differ = CheckDifferCollision(target);
        if (differ != 0)
        {
            SetupDifferCollisionMove(differ, target, move, attack);
        }
        else
        {
            m_AI.SetActionType(attack);
        }
    }

    /// <summary>Blind, the target thrown or down, another nearer to it, or anyone attacking already: no attack.</summary>
    private bool MayAttack(CChara target) =>
        !IsAddEffBlindness() && target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) == 0
        && GetNoDamageCharaIdx(this, target) <= 0 && GetAIAttackCharaNum() <= 0;

    private bool Bite(CChara target, float d)
    {
        if (!MayAttack(target))
        {
            return Refuse(d);
        }

        SetAIAttackChara(this);
        PAD_BITE();
        m_AIEnemy006JumpAttackCount++;
        m_AIEnemy006LaserCount++;
        m_AIEnemy006BreathCount++;
        return false;
    }

    private bool ClawingJump(CChara target, float d)
    {
        if (!MayAttack(target))
        {
            return Refuse(d);
        }

        if (m_AIEnemy006JumpAttackCount > BitesBeforeJump)
        {
            m_AIEnemy006JumpAttackCount = 0;
        }

        SetAIAttackChara(this);
        PAD_CRAW();
        m_AIEnemy006LaserCount++;
        m_AIEnemy006BreathCount++;
        return false;
    }

    /// <summary>Denied a turn: a leap away from a target on top of it, else a howl; the breath comes one step nearer.</summary>
    private bool Refuse(float d)
    {
        if (d < DodgeRange)
        {
            PAD_ESC();
        }
        else
        {
            PAD_HOWLING();
        }

        m_AIEnemy006BreathCount++;
        return false;
    }

    /// <summary>Into the middle band, the forward beam, and once it has ended the upward one.</summary>
    private bool Beams(CChara target)
    {
        if (IsFloatState() || tstPRGFLG(PRG_FLAG.ACTIVE) != 0)
        {
            return true;
        }

        SetAIAttackChara(this);
        switch (m_AI.m_ActionTypeStep)
        {
            case 0:
                if (!m_AI.Move(this, target, MiddleBack, MiddleForward, true, null))
                {
                    m_AI.m_ActionTypeStep++;
                }

                return true;
            case 1:
                PAD_SHOTFORWARDLASER();
                m_AI.m_ActionTypeStep++;
                return true;
            default:
                PAD_SHOTUPLASER();
                return false;
        }
    }

    /// <summary>Into the middle band, then the breath.</summary>
    private bool Breath(CChara target)
    {
        if (IsFloatState() || tstPRGFLG(PRG_FLAG.ACTIVE) != 0)
        {
            return true;
        }

        SetAIAttackChara(this);
        if (m_AI.m_ActionTypeStep == 0)
        {
            if (!m_AI.Move(this, target, MiddleBack, MiddleForward, true, null))
            {
                m_AI.m_ActionTypeStep++;
            }

            return true;
        }

        PAD_SHOTBREATH();
        return false;
    }
}
