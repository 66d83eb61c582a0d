using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The strider's AI. The first and third phases close in for claw pairs or leap in from range and walk to ten units
/// for the four-hit combo after every four attacks; the third adds geyser rows and, every fifth attack, the laser. The
/// second stomps up close, walks in for a geyser row, and fires a mech volley every third attack. A rider always gets
/// the head swing; a beast that strayed past the arena's edges jumps back to the middle.
/// </summary>
public partial class CChara_Boss009
{
    private const PRG_FLAG Busy = PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON;

    /// <summary>The stomp ahead or the sweep behind, forced after two turns.</summary>
    public const eACTIONTYPE ACTION_FORCED = (eACTIONTYPE)1001;

    /// <summary>The invulnerable backstep of the first phase at close range.</summary>
    public const eACTIONTYPE ACTION_BACKSTEP = (eACTIONTYPE)1002;

    /// <summary>The four-hit combo, after the walk to ten units.</summary>
    public const eACTIONTYPE ACTION_COMBO = (eACTIONTYPE)1003;

    /// <summary>The arena it keeps to, about its centre at x 0.</summary>
    private const float ArenaMinX = -46f, ArenaMaxX = 46f;

    /// <summary>Claw range and the edge of its close game.</summary>
    private const float ClawRange = 3f, CloseRange = 5f;

    /// <summary>The walk bands: in close, to the combo, and the second phase's to the geysers and the volley.</summary>
    private const float WalkBackS = 5f, WalkForwardS = 5.5f, WalkBackM = 10f, WalkForwardM = 10.5f, WalkBack2 = 8f, WalkForward2 = 8.5f;

    /// <summary>Draws out of ten.</summary>
    private const int Draw = 10, BackstepShare = 4, GeyserShare = 4, WalkShare = 5;

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.TYPE1 or eAITYPE.TYPE3 => UpdateAIAction_TYPE1(),
        eAITYPE.TYPE2 => UpdateAIAction_TYPE2(),
        _ => false,
    };

    /// <summary>Only forwards to the first phase's routine.</summary>
    public bool UpdateAIAction_TYPE3() => UpdateAIAction_TYPE1();

    public bool UpdateAIAction_TYPE1()
    {
        if (!BeginDecision(out CChara? target, out float d, out bool answer))
        {
            return answer;
        }

        if (m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            m_AI.SetActionType(ChooseType1(d));
        }

        if (m_Boss009_TurnCount >= BOSS009_TURNCOUNT_MAX)
        {
            m_AI.SetActionType(ACTION_FORCED);
            m_Boss009_TurnCount = 0;
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_S:
                return WalkThen(target, WalkBackS, WalkForwardS, eACTIONTYPE.ATTACK_S);
            case eACTIONTYPE.MOVE_M:
                return WalkThen(target, WalkBackM, WalkForwardM, ACTION_COMBO);
            case eACTIONTYPE.ATTACK_S:
                if (TurnToward(target))
                {
                    return true;
                }

                PressAttack(GetNodePos(NODE_BODY).Y < target.GetNodePos(NODE_HIP).Y ? PAD_UPCOMBO2 : PAD_DOWNCOMBO2);
                CountAttack();
                return false;
            case ACTION_FORCED:
                PressAttack(IsFront(target) ? PAD_STANP : PAD_BACKATTACK);
                CountAttack();
                return false;
            case ACTION_BACKSTEP:
                PressPad(PAD_BACKSTEP);
                return false;
            case ACTION_COMBO:
                if (TurnToward(target))
                {
                    return true;
                }

                PressAttack(PAD_COMBO4);
                m_Boss009_AttackCount = 0;
                return false;
            case eACTIONTYPE.ATTACK_M:
                if (TurnToward(target))
                {
                    return true;
                }

                PressAttack(PAD_HAMMERKNUCKLE);
                CountAttack();
                m_Boss009_GeyserCount = 0;
                return false;
            case eACTIONTYPE.ATTACK_L:
                if (TurnToward(target))
                {
                    return true;
                }

                PressAttack(PAD_SHOTGEYSER);
                CountAttack();
                m_Boss009_GeyserCount++;
                return false;
            case eACTIONTYPE.ATTACK_SP_0:
                PressAttack(PAD_HEADATTACK);
                CountAttack();
                return false;
            case eACTIONTYPE.ATTACK_SP_1:
                PressPad(PAD_JUMPRETURN);
                return false;
            case eACTIONTYPE.ATTACK_SP_2:
                PressAttack(PAD_SHOTLASER);
                m_Boss009_LaserCount = 0;
                return false;
            default:
                return true;
        }
    }

    public bool UpdateAIAction_TYPE2()
    {
        if (!BeginDecision(out CChara? target, out float d, out bool answer))
        {
            return answer;
        }

        if (m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            m_AI.SetActionType(ChooseType2(d));
        }

        if (m_Boss009_TurnCount >= BOSS009_TURNCOUNT_MAX)
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_S);
            m_Boss009_TurnCount = 0;
        }

        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_M:
                return WalkThen(target, WalkBack2, WalkForward2, eACTIONTYPE.ATTACK_M);
            case eACTIONTYPE.MOVE_L:
                return WalkThen(target, WalkBack2, WalkForward2, eACTIONTYPE.ATTACK_L);
            case eACTIONTYPE.ATTACK_S:
                PressAttack(IsFront(target) ? PAD_STANP : PAD_BACKATTACK);
                m_Boss009_AttackCount++;
                return false;
            case eACTIONTYPE.ATTACK_M:
                if (TurnToward(target))
                {
                    return true;
                }

                PressAttack(PAD_SHOTGEYSER);
                m_Boss009_AttackCount++;
                return false;
            case eACTIONTYPE.ATTACK_L:
                PressAttack(PAD_SHOTMECH);
                m_Boss009_AttackCount = 0;
                return false;
            case eACTIONTYPE.ATTACK_SP_0:
                PressAttack(PAD_HEADATTACK);
                m_Boss009_AttackCount++;
                return false;
            case eACTIONTYPE.ATTACK_SP_1:
                PressPad(PAD_JUMPRETURN);
                return false;
            default:
                return true;
        }
    }

    /// <summary>The opening of every decision: the player's distance along the floor, or the answer while it must wait.</summary>
    private bool BeginDecision([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CChara? target, out float d, out bool answer)
    {
        Vector3 offset = Vector3.Zero;
        target = GetAITargetChara(ref offset, true);
        d = offset.Magnitude;
        answer = target != null && (tstPRGFLG(Busy) != 0 || IsDamageAction());
        return target != null && !answer;
    }

    private eACTIONTYPE ChooseType1(float d)
    {
        if (IsRideOn())
        {
            return eACTIONTYPE.ATTACK_SP_0;
        }

        if (!IsPositionRangeX(ArenaMinX, ArenaMaxX))
        {
            return eACTIONTYPE.ATTACK_SP_1;
        }

        bool third = m_AIType == eAITYPE.TYPE3;
        if (third && m_Boss009_LaserCount >= BOSS009_TYPE3_LASERCOUNT_MAX)
        {
            return eACTIONTYPE.ATTACK_SP_2;
        }

        if (m_Boss009_AttackCount >= BOSS009_TYPE1_ATTACKCOUNT_MAX)
        {
            return eACTIONTYPE.MOVE_M;
        }

        if (d < ClawRange)
        {
            return RANDAI(Draw) <= BackstepShare ? eACTIONTYPE.ATTACK_S : ACTION_BACKSTEP;
        }

        if (d < CloseRange)
        {
            return eACTIONTYPE.ATTACK_S;
        }

        if (third && RANDAI(Draw) <= GeyserShare && m_Boss009_GeyserCount <= 1)
        {
            return eACTIONTYPE.ATTACK_L;
        }

        return RANDAI(Draw) <= WalkShare ? eACTIONTYPE.MOVE_S : eACTIONTYPE.ATTACK_M;
    }

    private eACTIONTYPE ChooseType2(float d)
    {
        if (IsRideOn())
        {
            return eACTIONTYPE.ATTACK_SP_0;
        }

        if (!IsPositionRangeX(ArenaMinX, ArenaMaxX))
        {
            return eACTIONTYPE.ATTACK_SP_1;
        }

        if (m_Boss009_AttackCount >= BOSS009_TYPE2_ATTACKCOUNT_MAX)
        {
            return d > CloseRange ? eACTIONTYPE.MOVE_L : eACTIONTYPE.ATTACK_L;
        }

        if (d < ClawRange)
        {
            return eACTIONTYPE.ATTACK_S;
        }

        return d > CloseRange ? eACTIONTYPE.MOVE_M : eACTIONTYPE.ATTACK_M;
    }

    private void CountAttack()
    {
        m_Boss009_AttackCount++;
        m_Boss009_LaserCount++;
    }

    /// <summary>Turns toward a target behind it, counting the turn; false when it already faces the target.</summary>
    private bool TurnToward(CChara target)
    {
        if (IsFront(target))
        {
            return false;
        }

        PressPad(ePAD.BACK);
        m_Boss009_TurnCount++;
        return true;
    }

    /// <summary>Walks within the band of the target along the floor, then goes on to the next type.</summary>
    private bool WalkThen(CChara target, float back, float forward, eACTIONTYPE next)
    {
        if (TurnToward(target))
        {
            return true;
        }

        ApproachThen(target, back, forward, next);
        return true;
    }
}
