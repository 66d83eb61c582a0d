/*
 * Turns the target's place and a handful of counters into pad presses. UpdateAIAction holds one
 * planned action type in m_AI: while it is 0, ChooseAction picks a plan from the x distance, an
 * approach swaps its own type for the attack that follows once its band is reached, and a later
 * call presses that attack. Ordinary choices raise the counters and the rarer attacks spend them,
 * so the order of the tests in ChooseAction and CloseAttack decides which rare attack comes first.
 */
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// Its AI, both phases: close in with the lance, leap, or approach from three distances for the lunge and the charge;
/// the volley after the phase turn, the geysers after two close attacks and the spin once the shield is broken. It
/// takes a slot whenever it attacks, whoever else holds one.
/// </summary>
public partial class CChara_Enemy011
{
    /// <summary>Within this x distance the target is close.</summary>
    private const float CloseRange = 5f;

    /// <summary>The bands its three approaches stop in.</summary>
    private const float ShortBack = 5f, ShortForward = 5.5f, MiddleBack = 8f, MiddleForward = 8.5f, LongBack = 11f, LongForward = 11.5f;

    /// <summary>A leap holds close choices for this many.</summary>
    private const int LeapHold = 3;

    /// <summary>The counters' thresholds.</summary>
    private const int LanceShotAfter = 1, LanceShotAfterPhase = 2, DashAfter = 3, ApproachesFirst = 3, GeyserAfter = 1, SpinAfter = 2;

    /// <summary>Drawn in [1, 10]: below 6 is five times in ten.</summary>
    private const int Draw = 10, DrawBelow = 6;

    /// <summary>
    /// Returns true while it waits, approaches or turns, and false with no target or once a leap or
    /// an attack other than the turn has been pressed; on the way home the answer is
    /// UpdateAIReturn's.
    /// </summary>
    protected override bool UpdateAIAction()
    {
        CChara? target = GetControlChara();
        if (target == null)
        {
            return false;
        }

        // Tested before the busy check, so the return replaces the current plan even in the middle
        // of an attack or a stagger.
        if (IsOutsideHomeArea(target))
        {
            m_AI.SetActionType(eACTIONTYPE.RETURN);
        }

        if (tstPRGFLG(PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON) != 0 || IsDamageAction())
        {
            return true;
        }

        // A plan is drawn only when none is held, so ChooseAction's counters move once per
        // decision and not once per frame.
        if (m_AI.m_ActionType == 0)
        {
            m_AI.SetActionType(ChooseAction(MathF.Abs(target.Transform.Position.X - Transform.Position.X)));
        }

        bool front = IsFront(target);
        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.RETURN:
                return UpdateAIReturn();
            case eACTIONTYPE.MOVE_S:
                return Approach(target, front, ShortBack, ShortForward, eACTIONTYPE.ATTACK_S);
            case eACTIONTYPE.MOVE_M:
                return Approach(target, front, MiddleBack, MiddleForward, eACTIONTYPE.ATTACK_M);
            case eACTIONTYPE.MOVE_L:
                return Approach(target, front, LongBack, LongForward, eACTIONTYPE.ATTACK_L);
            case eACTIONTYPE.MOVE_SP_0:
                PressPad(ePAD.A);
                return false;
            case eACTIONTYPE.ATTACK_S:
                return CloseAttack(target, front);
            case eACTIONTYPE.ATTACK_M when front:
                SetAIAttackChara(this);
                PAD_JUMP_ATTACK();
                return false;
            case eACTIONTYPE.ATTACK_L when front:
                // While the strike is barred nothing is pressed and the plan is kept, so the
                // attack is tried again on a later call.
                if (!CanStrike(target))
                {
                    return true;
                }

                SetAIAttackChara(this);
                PAD_DASH_ATTACK();
                return false;
            // Reached only with the target behind, since the two cases above take a target in
            // front.
            case eACTIONTYPE.ATTACK_M or eACTIONTYPE.ATTACK_L:
                if (m_AI.m_ActionType == eACTIONTYPE.ATTACK_M)
                {
                    SetAIAttackChara(this);
                }

                PAD_TURN_ATTACK();
                return true;
            case eACTIONTYPE.ATTACK_SP_0:
                SetAIAttackChara(this);
                PAD_LANCE_SHOT();
                return false;
            default:
                return true;
        }
    }

    private eACTIONTYPE ChooseAction(float dx)
    {
        // Two counted choices are needed, as the counter must pass 1. Phase one raises it as well
        // but does not spend it here, so the volley can be due as soon as phase two begins.
        if (m_AIType == eAITYPE.TYPE2 && m_Enemy011_LanceShotCounter > LanceShotAfter)
        {
            m_Enemy011_LanceShotCounter = 0;
            return eACTIONTYPE.ATTACK_SP_0;
        }

        if (dx < CloseRange)
        {
            // A counter above 0 skips the draw and forces the close attack, which keeps leaps
            // apart. Otherwise 1 to 5 attacks and 6 to 10 leaps.
            if (m_Enemy011_JumpCounter > 0 || RANDAI(Draw) < DrawBelow)
            {
                Enemy011_UpdateJumpCounter();
                m_Enemy011_LanceShotCounter++;
                return eACTIONTYPE.ATTACK_S;
            }

            m_Enemy011_JumpCounter = LeapHold;
            return eACTIONTYPE.MOVE_SP_0;
        }

        if (m_AIType == eAITYPE.TYPE2 && m_Enemy011_DashAttackCounter > DashAfter)
        {
            m_Enemy011_DashAttackCounter = 0;
            return eACTIONTYPE.MOVE_L;
        }

        // From 0 the counter goes to 2 and then 4, so two short approaches are certain. After that
        // a draw of 1 to 5 gives another, and 6 to 10 falls through to the longer choices, which
        // set it back to 0.
        if (m_Enemy011_OutRangeAttackCounter < ApproachesFirst || RANDAI(Draw) < DrawBelow)
        {
            m_Enemy011_OutRangeAttackCounter += 2;
            m_Enemy011_DashAttackCounter++;
            return eACTIONTYPE.MOVE_S;
        }

        Enemy011_UpdateJumpCounter();
        m_Enemy011_LanceShotCounter++;
        m_Enemy011_DashAttackCounter++;
        m_Enemy011_OutRangeAttackCounter = 0;
        // In phase one the middle approach and the leap are even. In phase two the second draw
        // splits the upper half: middle approach five in ten, long approach and leap a quarter
        // each.
        int a = RANDAI(Draw);
        if (m_AIType == eAITYPE.TYPE2 && a >= DrawBelow && RANDAI(Draw) >= DrawBelow)
        {
            m_Enemy011_DashAttackCounter = 0;
            return eACTIONTYPE.MOVE_L;
        }

        return a < DrawBelow ? eACTIONTYPE.MOVE_M : eACTIONTYPE.MOVE_SP_0;
    }

    /// <summary>An approach: a target behind is turned to; in the band, the attack type that follows.</summary>
    private bool Approach(CChara target, bool front, float back, float forward, eACTIONTYPE next)
    {
        if (!front)
        {
            PressPad(ePAD.BACK);
            return true;
        }

        // Move gives false once the target is inside the band. Only the plan changes here; the
        // attack is pressed on a later call, with the facing measured afresh.
        if (!m_AI.Move(this, target, back, forward, true, null))
        {
            m_AI.SetActionType(next);
        }

        return true;
    }

    /// <summary>Not blind, and the target is not being thrown.</summary>
    private bool CanStrike(CChara target) => !IsAddEffBlindness() && target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) == 0;

    private bool CloseAttack(CChara target, bool front)
    {
        if (!front)
        {
            PAD_TURN_ATTACK();
            return true;
        }

        if (!CanStrike(target))
        {
            return true;
        }

        SetAIAttackChara(this);
        if (m_ShieldBreak && m_Enemy011_RotAttackCounter > SpinAfter)
        {
            m_Enemy011_RotAttackCounter = 0;
            PAD_ROT_ATTACK();
            return false;
        }

        // Against a target in the air the count is kept, so the geysers wait until it is down
        // again.
        bool grounded = target.tstPRGFLG(PRG_FLAG.FLOAT) == 0;
        if (grounded && m_Enemy011_BreathCounter > GeyserAfter)
        {
            m_Enemy011_BreathCounter = 0;
            PAD_GEYSER();
            return false;
        }

        if (RANDAI(Draw) > DrawBelow - 1)
        {
            if (grounded)
            {
                PAD_DOWN_ATTACK();
            }
            else
            {
                PAD_UP_ATTACK();
            }
        }
        else
        {
            PAD_FRONT_ATTACK();
        }

        // Only ordinary strokes count. With the shield broken, a grounded target and both counters
        // at 0: two strokes make 2 and 2, so the geysers come; one more stroke makes 1 and 3, so
        // the spin comes.
        m_Enemy011_BreathCounter++;
        m_Enemy011_RotAttackCounter++;
        return false;
    }
}
