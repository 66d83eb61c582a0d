using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// Its AI: close in to stab or breathe, a row of pillars after every five attacks, after the break a double laser
/// after every four, and the back lash once it has had to turn twice. It keeps no home area and ignores blindness.
/// </summary>
public partial class CChara_Enemy009
{
    /// <summary>The choice that the turn count forces: the back lash, or the stabs when the target is in front again.</summary>
    private const eACTIONTYPE ACTION_BACKLASH = (eACTIONTYPE)1001;

    /// <summary>Attacks between two double lasers, and between two rows of pillars.</summary>
    private const int DoubleLaserEvery = 4, PillarsEvery = 5;

    /// <summary>Within this x distance it attacks; its walk stops in the band between the two.</summary>
    private const float AttackRange = 4f, KeepBack = 2f, KeepForward = 2.5f;

    /// <summary>Drawn in [1, 15]: up to 9 the stabs, else the breath. Drawn in [1, 10]: up to 5 the angled pair.</summary>
    private const int CloseDraw = 15, StabsUpTo = 9, PairDraw = 10, AngledUpTo = 5;

    protected override bool UpdateAIAction()
    {
        CChara? target = GetControlChara();
        if (target == null)
        {
            return false;
        }

        if (tstPRGFLG(PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON) != 0 || IsDamageAction())
        {
            return true;
        }

        float dx = MathF.Abs(target.Transform.Position.X - Transform.Position.X);
        if (m_AI.m_ActionType == 0)
        {
            m_AI.SetActionType(ChooseAction(dx));
        }

        if (m_Enemy009_TurnCount >= ENEMY009_TURNCOUNT_MAX)
        {
            m_AI.SetActionType(ACTION_BACKLASH);
            m_Enemy009_TurnCount = 0;
        }

        bool front = IsFront(target);
        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_S when front:
                ApproachThen(target, KeepBack, KeepForward, eACTIONTYPE.ATTACK_S);
                return true;
            case eACTIONTYPE.ATTACK_S when front:
                SetAIAttackChara(this);
                PressPad(RANDAI(CloseDraw) <= StabsUpTo ? ePAD.X : ePAD.Y | ePAD.FORWARD);
                CountAttack();
                return false;
            case ACTION_BACKLASH:
                SetAIAttackChara(this);
                PressPad(front ? ePAD.X : ePAD.X | ePAD.UP);
                CountAttack();
                return false;
            case eACTIONTYPE.ATTACK_SP_0:
                PressPad(ePAD.Y | ePAD.DOWN);
                m_Enemy009_GroundLaserCount = 0;
                m_Enemy009_DoubleLaserCount++;
                return false;
            case eACTIONTYPE.ATTACK_SP_1 when front:
                m_Enemy009_GroundLaserCount++;
                m_Enemy009_DoubleLaserCount = 0;
                PressPad(RANDAI(PairDraw) <= AngledUpTo ? ePAD.Y | ePAD.UP : ePAD.Y);
                return false;
            case eACTIONTYPE.MOVE_S or eACTIONTYPE.ATTACK_S or eACTIONTYPE.ATTACK_SP_1:
                PressPad(ePAD.BACK);
                m_Enemy009_TurnCount++;
                return true;
            default:
                return true;
        }
    }

    private eACTIONTYPE ChooseAction(float dx)
    {
        if (m_AIType == eAITYPE.TYPE2 && m_Enemy009_DoubleLaserCount >= DoubleLaserEvery)
        {
            return eACTIONTYPE.ATTACK_SP_1;
        }

        if (m_Enemy009_GroundLaserCount >= PillarsEvery)
        {
            return eACTIONTYPE.ATTACK_SP_0;
        }

        return dx < AttackRange ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.MOVE_S;
    }

    private void CountAttack()
    {
        m_Enemy009_GroundLaserCount++;
        m_Enemy009_DoubleLaserCount++;
    }
}
