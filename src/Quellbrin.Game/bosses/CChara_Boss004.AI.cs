using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The brawler's three phases of AI. The first walks in and punches (upper, slam, straight), leaping to the middle
/// whenever a combo would start with a walk; the second stands and cycles leap, geysers, geysers, jump slam; the third
/// punches again between mech salvos and jump slams. Every second turn toward the player brings the double lariat.
/// </summary>
public partial class CChara_Boss004
{
    private const PRG_FLAG Busy = PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON;

    /// <summary>Nearer than this along the floor it punches; farther, it walks (or leaps).</summary>
    private const float PunchRange = 3f;

    /// <summary>The walk stops in this band of distances.</summary>
    private const float WalkBack = 3.5f, WalkForward = 4f;

    /// <summary>The punch combo: upper, slam, straight.</summary>
    private static readonly ePAD[] Combo = [ePAD.X | ePAD.UP, ePAD.X | ePAD.DOWN, ePAD.X];

    /// <summary>The second phase's pattern: leap to the middle, geysers twice, jump slam.</summary>
    private static readonly ePAD[] StandingPattern = [ePAD.B, ePAD.Y | ePAD.DOWN, ePAD.Y | ePAD.DOWN, ePAD.Y | ePAD.UP];

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.TYPE1 => UpdateAIAction_TYPE1(),
        eAITYPE.TYPE2 => UpdateAIAction_TYPE2(),
        eAITYPE.TYPE3 => UpdateAIAction_TYPE3(),
        _ => false,
    };

    private bool IsBusy() => tstPRGFLG(Busy) != 0 || IsDamageAction();

    /// <summary>Along the floor to the target.</summary>
    private float FloorDistance(CChara target)
    {
        Vector3 d = target.Transform.Position - Transform.Position;
        d.Y = 0f;
        return d.Magnitude;
    }

    public bool UpdateAIAction_TYPE1()
    {
        if (GetControlChara() is not { } target)
        {
            return false;
        }

        if (IsBusy())
        {
            return true;
        }

        if (m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            if (FloorDistance(target) < PunchRange)
            {
                m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
            }
            else
            {
                m_AI.SetActionType(eACTIONTYPE.MOVE_S);
                if (m_Boss004_AIAttackCount == 0)
                {
                    m_Boss004_AIAttackCount = 1;
                    PressAttack(ePAD.B);
                }
            }
        }

        LariatAfterTurns();
        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.ATTACK_SP_0:
                PressAttack(ePAD.X | ePAD.FORWARD);
                return false;
            case eACTIONTYPE.ATTACK_S:
                return PunchOrTurn(target, countsTowardMechs: false);
            case eACTIONTYPE.MOVE_S:
                return WalkIn(target);
            default:
                return true;
        }
    }

    public bool UpdateAIAction_TYPE2()
    {
        if (GetControlChara() is null)
        {
            return false;
        }

        if (!IsBusy() && m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
        }

        if (m_AI.m_ActionType != eACTIONTYPE.ATTACK_S)
        {
            return true;
        }

        if (m_Boss004_AIAttackCount < StandingPattern.Length)
        {
            PressPad(StandingPattern[m_Boss004_AIAttackCount]);
        }

        UpdateAIAttackCount(StandingPattern.Length);
        SetAIAttackChara(this);
        return false;
    }

    public bool UpdateAIAction_TYPE3()
    {
        if (GetControlChara() is not { } target)
        {
            return false;
        }

        if (IsBusy())
        {
            return true;
        }

        if (m_Boss004_MechCount > MECHCOUNT_MAX - 1)
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_M);
        }
        else if (m_Boss004_AIJumpAttackCount > JUMPATTACKCOUNT_MAX - 1)
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_L);
        }
        else if (m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            m_AI.SetActionType(FloorDistance(target) < PunchRange ? eACTIONTYPE.ATTACK_S : eACTIONTYPE.MOVE_S);
        }

        LariatAfterTurns();
        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_S:
                return WalkIn(target);
            case eACTIONTYPE.ATTACK_S:
                return PunchOrTurn(target, countsTowardMechs: true);
            case eACTIONTYPE.ATTACK_M:
                PressAttack(ePAD.Y);
                m_Boss004_MechAttackCount++;
                m_Boss004_TurnCount = 0;
                if (m_Boss004_MechAttackCount >= GetMechAttackNum())
                {
                    m_Boss004_MechCount = 0;
                    m_Boss004_MechAttackCount = 0;
                }

                return false;
            case eACTIONTYPE.ATTACK_L:
                PressPad(ePAD.Y | ePAD.UP);
                m_Boss004_AIJumpAttackCount = 0;
                m_Boss004_TurnCount = 0;
                m_Boss004_MechCount++;
                SetAIAttackChara(this);
                return false;
            case eACTIONTYPE.ATTACK_SP_0:
                m_Boss004_MechCount++;
                PressAttack(ePAD.X | ePAD.FORWARD);
                return false;
            default:
                return true;
        }
    }

    /// <summary>After the second turn the next choice is the double lariat, and the count starts again.</summary>
    private void LariatAfterTurns()
    {
        if (m_Boss004_TurnCount > TURNCOUNT_MAX - 1)
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_0);
            m_Boss004_TurnCount = 0;
        }
    }

    /// <summary>Turns toward a target behind (counting the turn); else presses the next punch, takes a slot and lets the AI wait.</summary>
    private bool PunchOrTurn(CChara target, bool countsTowardMechs)
    {
        if (!IsFront(target))
        {
            Turn();
            return true;
        }

        PressCombo();
        m_Boss004_MechCount += countsTowardMechs ? 1 : 0;
        SetAIAttackChara(this);
        return false;
    }

    private void Turn()
    {
        PressPad(ePAD.BACK);
        m_Boss004_TurnCount++;
    }

    /// <summary>The next move of the punch combo, and one step on in it.</summary>
    private void PressCombo()
    {
        if (m_Boss004_AIAttackCount < Combo.Length)
        {
            PressPad(Combo[m_Boss004_AIAttackCount]);
        }

        UpdateAIAttackCount(Combo.Length);
    }

    /// <summary>Walks in along the floor until the target is in the band, then punches.</summary>
    private bool WalkIn(CChara target)
    {
        if (!IsFront(target))
        {
            Turn();
            return true;
        }

        if (!m_AI.Move(this, target, WalkBack, WalkForward, true, null))
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
        }

        return true;
    }
}
