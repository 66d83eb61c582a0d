using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The wasp's AI, whatever its type: it keeps between 1.5 and 6 above its reference floor, steers to a point above
/// the target, and at close range kicks or fires its pod; the plain kind only kicks, and only when nearest and alone.
/// Each frame that it flies, the pad's analog direction is its heading.
/// </summary>
public partial class CChara_Enemy003
{
    /// <summary>It steers for a point this far above its target.</summary>
    private const float AimAbove = 2.5f;

    /// <summary>The height band over its reference floor: below the low mark it climbs to the climb mark, above the high
    /// mark it sinks to the sink mark; each mark rises a quarter unit for every flyer between it and the target.</summary>
    private const float LowMark = 1.5f, ClimbMark = 2.5f, HighMark = 6f, SinkMark = 4f, CrowdRise = 0.25f;

    /// <summary>The bands its flights stop in: back and forward distances of the short and middle approach.</summary>
    private const float ShortBack = 3f, ShortForward = 3.5f, MiddleBack = 4f, MiddleForward = 4.5f;

    /// <summary>Of ten draws, up to this many choose the short approach, and up to the other the kick over the pod.</summary>
    private const int ShortApproaches = 5, KickChoices = 6, ChoiceOf = 10;

    /// <summary>Armed kinds attack close in while at most one other does, and from the middle band while at most two do.</summary>
    private const int CloseSlotsMax = 1, MiddleSlotsMax = 2;

    /// <summary>Flying away, it leans its heading this much further out along x.</summary>
    private const float AwayLean = 5f;

    protected override bool UpdateAIAction()
    {
        CChara? target = GetAIBaseTargetChara();
        if (target == null)
        {
            return false;
        }

        Vector3 toTarget = target.Transform.Position - Transform.Position;
        var heading = new Vector2(toTarget.X, toTarget.Y + AimAbove);
        if (IsOutsideHomeArea(target))
        {
            m_AI.SetActionType(eACTIONTYPE.RETURN);
        }

        if (m_AI.m_ActionType != eACTIONTYPE.RETURN && !IsFront(target))
        {
            PressPad(ePAD.BACK);
            return true;
        }

        if (IsAIChoiceFree())
        {
            m_AI.SetActionType(ChooseFlight(target));
        }

        if (!UpdateFlight(target, ref heading))
        {
            return false;
        }

        SteerAlong(heading);
        return true;
    }

    private float HeightOverFloor => Transform.Position.Y - GetEnemy003AIFloorY();

    private float CrowdLift => CrowdRise * m_AI.m_BetweenNum;

    private eACTIONTYPE ChooseFlight(CChara target)
    {
        bool sameRoll = target.m_RollZ == m_RollZ;
        if (sameRoll && HeightOverFloor < LowMark)
        {
            return eACTIONTYPE.MOVE_UP;
        }

        if (sameRoll && HeightOverFloor > HighMark + CrowdLift)
        {
            return eACTIONTYPE.MOVE_DOWN;
        }

        return RANDAI(ChoiceOf) <= ShortApproaches ? eACTIONTYPE.MOVE_S : eACTIONTYPE.MOVE_M;
    }

    /// <summary>Carries out the type; false once the action is over, true while it flies on along the heading.</summary>
    private bool UpdateFlight(CChara target, ref Vector2 heading)
    {
        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.RETURN:
                Vector3 home = m_DefaultArrangementPos - Transform.Position;
                heading = new Vector2(home.X, home.Y);
                return UpdateAIReturn();
            case eACTIONTYPE.MOVE_UP:
                return ClimbOrSink(ref heading, HeightOverFloor < ClimbMark, 1f);
            case eACTIONTYPE.MOVE_DOWN:
                return ClimbOrSink(ref heading, HeightOverFloor > SinkMark + CrowdLift, -1f);
            case eACTIONTYPE.MOVE_S:
                FlyThen(target, ShortBack, ShortForward, eACTIONTYPE.ATTACK_S);
                return true;
            case eACTIONTYPE.MOVE_M:
            case eACTIONTYPE.MOVE_L:
                FlyThen(target, MiddleBack, MiddleForward, eACTIONTYPE.ATTACK_M);
                return true;
            case eACTIONTYPE.ATTACK_S:
                CloseAttack(target);
                return false;
            case eACTIONTYPE.ATTACK_M:
            case eACTIONTYPE.ATTACK_L:
                MiddleAttack(target);
                return false;
            default:
                return true;
        }
    }

    private bool ClimbOrSink(ref Vector2 heading, bool going, float way)
    {
        if (!going)
        {
            return false;
        }

        heading.Y = way;
        PressPad(ePAD.FORWARD);
        return true;
    }

    /// <summary>Flies toward the target over the whole x-y distance; once in the band, the next type.</summary>
    private void FlyThen(CChara target, float back, float forward, eACTIONTYPE next)
    {
        if (!m_AI.Move(this, target, back, forward, false, null))
        {
            m_AI.SetActionType(next);
        }
    }

    private void CloseAttack(CChara target)
    {
        if (!CanAIAttack(target))
        {
            return;
        }

        if (m_CodeTypeIndex == KickOnlyKind)
        {
            KickIfFirst(target);
        }
        else if (GetAIAttackCharaNum() <= CloseSlotsMax)
        {
            PressAttack(RANDAI(ChoiceOf) <= KickChoices ? ePAD.X : ePAD.Y);
        }
    }

    private void MiddleAttack(CChara target)
    {
        if (!CanAIAttack(target))
        {
            return;
        }

        if (m_CodeTypeIndex == KickOnlyKind)
        {
            KickIfFirst(target);
        }
        else if (GetAIAttackCharaNum() <= MiddleSlotsMax)
        {
            PressAttack(ePAD.Y);
        }
    }

    /// <summary>The plain kind kicks only as the nearest flyer and only while nobody holds an attack slot.</summary>
    private void KickIfFirst(CChara target)
    {
        if (GetAIAttackCharaNum() == 0 && GetNoDamageCharaIdx(this, target) == 0)
        {
            PressAttack(ePAD.X);
        }
    }

    /// <summary>The analog direction of the frame: along the heading when flying on, straight away from it when backing.</summary>
    private void SteerAlong(Vector2 heading)
    {
        if ((m_Pad.normal & ePAD.FORWARD) != 0)
        {
            Vector2 d = heading.Normalized;
            m_Pad.analogx = d.X;
            m_Pad.analogy = -d.Y;
        }
        else if ((m_Pad.normal & ePAD.BACK) != 0)
        {
            Vector2 d = new Vector2(heading.X + (heading.X < 0f ? -AwayLean : AwayLean), heading.Y).Normalized;
            m_Pad.analogx = -d.X;
            m_Pad.analogy = d.Y;
        }
    }
}
