using System.Diagnostics.CodeAnalysis;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>
/// The drake's two AIs. Carrying riders it keeps 3.5 to 6 above its floor and follows the player, never attacking.
/// Alone it keeps the same height, closes in and attacks, and after every four attacks looses its missiles. Each frame
/// that it flies, the pad's analog pair is its heading: toward a point 3.5 above the player, or away from it.
/// </summary>
public partial class CChara_Enemy010
{
    /// <summary>It steers for a point this far above the player.</summary>
    private const float AimAbove = 3.5f;

    /// <summary>Below the low mark it climbs to the climb mark; above the high mark it sinks to the sink mark.</summary>
    private const float LowMark = 3.5f, ClimbMark = 4.5f, HighMark = 6f, SinkMark = 5f;

    /// <summary>The bands its flights stop in: back and forward distances of the short and middle approach.</summary>
    private const float ShortBack = 4f, ShortForward = 4.5f, MiddleBack = 5f, MiddleForward = 5.5f;

    /// <summary>A player within this x distance behind it is not worth a turn.</summary>
    private const float TurnDeadZone = 0.5f;

    /// <summary>Flying away, it leans its heading this much further out along x.</summary>
    private const float AwayLean = 5f;

    /// <summary>Of ten draws, up to 5 choose the short approach; up to 6 the swipe over the shower, up to 5 the breath.</summary>
    private const int ChoiceOf = 10, ShortApproaches = 5, SwipeChoices = 6, BreathChoices = 5;

    /// <summary>After this many attacks the missile volley comes.</summary>
    private const int VolleyAfter = 4;

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.TYPE1 => UpdateAIAction_TYPE1(),
        eAITYPE.TYPE2 => UpdateAIAction_TYPE2(),
        _ => true,
    };

    public bool UpdateAIAction_TYPE1()
    {
        if (GetObjectFromId(m_Id + FrontRiderOffset) == null && GetObjectFromId(m_Id + RearRiderOffset) == null)
        {
            FightAlone();
            return false;
        }

        return Fly(alone: false);
    }

    public bool UpdateAIAction_TYPE2() => Fly(alone: true);

    /// <summary>One frame of flight: carrying riders it only keeps its height and follows; alone it closes in and attacks.</summary>
    private bool Fly(bool alone)
    {
        if (!BeginFlight(out CChara? target, out bool answer))
        {
            return answer;
        }

        if (IsAIChoiceFree())
        {
            m_AI.SetActionType(ChooseHeight() ?? (alone && m_Enemy010_MechCount >= VolleyAfter ? eACTIONTYPE.ATTACK_SP_0 : ChooseApproach()));
        }

        Vector2 aim = Aim(target);
        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_UP or eACTIONTYPE.MOVE_DOWN:
                if (!ClimbOrSink(ref aim))
                {
                    return false;
                }

                break;
            case eACTIONTYPE.MOVE_S:
                if (!Approach(target, ShortBack, ShortForward, alone, eACTIONTYPE.ATTACK_S))
                {
                    return false;
                }

                break;
            case eACTIONTYPE.MOVE_M or eACTIONTYPE.MOVE_L:
                if (!Approach(target, MiddleBack, MiddleForward, alone, eACTIONTYPE.ATTACK_M))
                {
                    return false;
                }

                break;
            case eACTIONTYPE.ATTACK_S when alone:
                Attack(target, RANDAI(ChoiceOf) <= SwipeChoices ? ePAD.X | ePAD.DOWN : ePAD.Y | ePAD.UP);
                return false;
            case eACTIONTYPE.ATTACK_M or eACTIONTYPE.ATTACK_L when alone:
                Attack(target, RANDAI(ChoiceOf) <= BreathChoices ? ePAD.Y | ePAD.DOWN : ePAD.Y | ePAD.FORWARD);
                return false;
            case eACTIONTYPE.ATTACK_SP_0 when alone:
                SetAIAttackChara(this);
                m_Enemy010_MechCount = 0;
                PressPad(ePAD.Y);
                return false;
        }

        return Steer(target, aim);
    }

    /// <summary>
    /// Flies to the band before the target, x only; false on arrival when it carries riders. Alone it takes the band's
    /// attack on arrival and steers on.
    /// </summary>
    private bool Approach(CChara target, float back, float forward, bool alone, eACTIONTYPE attack)
    {
        if (alone)
        {
            ApproachThen(target, back, forward, attack);
            return true;
        }

        return m_AI.Move(this, target, back, forward, true, null);
    }

    /// <summary>The target, and a turn toward it when it is behind; false with the frame's answer when that decides it.</summary>
    private bool BeginFlight([NotNullWhen(true)] out CChara? target, out bool answer)
    {
        target = GetControlChara();
        answer = false;
        if (target == null)
        {
            return false;
        }

        if (!IsFront(target) && MathF.Abs(target.Transform.Position.X - Transform.Position.X) > TurnDeadZone)
        {
            PressPad(ePAD.BACK);
            answer = true;
            return false;
        }

        return true;
    }

    private float HeightOverFloor => Transform.Position.Y - m_FloorY;

    private eACTIONTYPE? ChooseHeight() => HeightOverFloor < LowMark ? eACTIONTYPE.MOVE_UP : HeightOverFloor > HighMark ? eACTIONTYPE.MOVE_DOWN : null;

    private static eACTIONTYPE ChooseApproach() => RANDAI(ChoiceOf) <= ShortApproaches ? eACTIONTYPE.MOVE_S : eACTIONTYPE.MOVE_M;

    private Vector2 Aim(CChara target)
    {
        Vector3 d = target.Transform.Position - Transform.Position;
        return new Vector2(d.X, d.Y + AimAbove);
    }

    /// <summary>Climbs to 4.5 or sinks to 5 along the aim; false once there.</summary>
    private bool ClimbOrSink(ref Vector2 aim)
    {
        bool up = m_AI.m_ActionType == eACTIONTYPE.MOVE_UP;
        if (up ? HeightOverFloor >= ClimbMark : HeightOverFloor <= SinkMark)
        {
            return false;
        }

        aim.Y = up ? 1f : -1f;
        PressPad(ePAD.FORWARD);
        return true;
    }

    /// <summary>No attack from the back lane, blind, or at a player who is being thrown or is down.</summary>
    private void Attack(CChara target, ePAD bits)
    {
        if (!CanAIAttack(target))
        {
            return;
        }

        PressAttack(bits);
        m_Enemy010_MechCount++;
    }

    /// <summary>The frame's heading: along the aim when flying on, away from the player when backing off.</summary>
    private bool Steer(CChara target, Vector2 aim)
    {
        if ((m_Pad.normal & ePAD.FORWARD) != 0)
        {
            Vector2 d = aim.Normalized;
            m_Pad.analogx = d.X;
            m_Pad.analogy = -d.Y;
        }
        else if ((m_Pad.normal & ePAD.BACK) != 0)
        {
            float dx = target.Transform.Position.X - Transform.Position.X;
            Vector2 d = new Vector2(dx > 0f ? dx + AwayLean : dx - AwayLean, 0f).Normalized;
            m_Pad.analogx = -d.X;
            m_Pad.analogy = d.Y;
        }

        return true;
    }
}
