using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The walker's choices. Close in, half the time it backs off to volley range and fires, otherwise kicks or slides in
/// for the double stomp, and after two such attacks stomps close; at range it walks in for a kick or the slide, or
/// fires at once (the geyser kinds also kick at range). Every sixth choice is a leap; a rider on its deck gets the
/// missiles; two turns in a row force the close stomp. With its legs gone it only hovers round the locator loop.
/// </summary>
public partial class CChara_Boss006
{
    /// <summary>Action types of its own: back off to volley range, the volleys, the close stomp.</summary>
    public const eACTIONTYPE ACTIONTYPE_MOVE_VOLLEY = (eACTIONTYPE)101;
    public const eACTIONTYPE ACTIONTYPE_VOLLEY = (eACTIONTYPE)1001;
    public const eACTIONTYPE ACTIONTYPE_CLOSE_STOMP = (eACTIONTYPE)1002;

    private const PRG_FLAG Busy = PRG_FLAG.ACTIVE | PRG_FLAG.FLOAT | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON;

    /// <summary>Nearer than this along the floor counts as close.</summary>
    private const float CloseRange = 5f;

    /// <summary>Leaps after this many choices; close stomps after this many close attacks; forced stomps after this many turns.</summary>
    private const int LeapAfter = 4, StompAfter = 1, TurnsBeforeStomp = 1;

    /// <summary>The walks' bands: back and forward distances.</summary>
    private const float NearBack = 3f, NearForward = 3.5f, VolleyBack = 8f, VolleyForward = 8.5f, FarBack = 5f, FarForward = 5.5f;

    /// <summary>Draws of 1 to 10 at or above this (below it, for the second draws) pick the first branch.</summary>
    private const int DrawSides = 10, HalfDraw = 5, SlideDraw = 4, VolleyDraw = 6;

    /// <summary>Frames that the slide may take before the AI gives up on the double stomp after it.</summary>
    private const float SlideTimeOut = 180f;

    /// <summary>The patrol: nearer than this to its locator, it heads for the next; ids run 0 to 11 in a loop.</summary>
    private const float LocatorReach = 0.5f;
    private const int LastLocatorId = 10;

    protected override bool UpdateAIAction() => m_AIType switch
    {
        eAITYPE.TYPE1 => UpdateAIAction_TYPE1(),
        eAITYPE.TYPE2 => UpdateAIAction_TYPE2(),
        _ => false,
    };

    /// <summary>The end test of its walks: never, so a walk ends only by distance.</summary>
    public static bool Boss006_DelegateIsMoveEnd(CChara chara, CChara target, float back, float forward, bool bDistX) => false;

    public bool UpdateAIAction_TYPE1()
    {
        if (GetControlChara() is not { } player)
        {
            return false;
        }

        Vector3 v = player.Transform.Position - Transform.Position;
        v.Y = 0f;
        float d = v.Magnitude;
        if (tstPRGFLG(Busy) != 0 || IsDamageAction())
        {
            return true;
        }

        if (m_AI.m_ActionType == eACTIONTYPE.NONE)
        {
            Choose(d);
        }

        if (m_Boss006_TurnCount > TurnsBeforeStomp)
        {
            m_AI.SetActionType(ACTIONTYPE_CLOSE_STOMP);
            m_Boss006_TurnCount = 0;
        }

        return Act(player);
    }

    private void Choose(float d)
    {
        m_Boss006_TurnCount = 0;
        if (m_Boss006_JumpCount > LeapAfter)
        {
            m_Boss006_JumpCount = 0;
            m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_1);
            return;
        }

        if (IsRideOn())
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_SP_0);
        }
        else if (d < CloseRange)
        {
            if (RANDAI(DrawSides) >= HalfDraw)
            {
                m_AI.SetActionType(ACTIONTYPE_MOVE_VOLLEY);
            }
            else if (m_Boss006_FumitukeCount > StompAfter)
            {
                m_Boss006_FumitukeCount = 0;
                m_AI.SetActionType(ACTIONTYPE_CLOSE_STOMP);
            }
            else
            {
                m_AI.SetActionType(RANDAI(DrawSides) < SlideDraw ? eACTIONTYPE.ATTACK_M : eACTIONTYPE.ATTACK_S);
                m_Boss006_FumitukeCount++;
            }
        }
        else if (RANDAI(DrawSides) < HalfDraw)
        {
            m_AI.SetActionType(RANDAI(DrawSides) < HalfDraw ? eACTIONTYPE.MOVE_S : eACTIONTYPE.MOVE_M);
        }
        else
        {
            m_AI.SetActionType(eACTIONTYPE.ATTACK_L);
        }

        m_Boss006_JumpCount++;
    }

    private bool Act(CChara player)
    {
        switch (m_AI.m_ActionType)
        {
            case eACTIONTYPE.MOVE_S:
                return TurnOr(player) || WalkThen(player, NearBack, NearForward, eACTIONTYPE.ATTACK_S);
            case ACTIONTYPE_MOVE_VOLLEY:
                return TurnOr(player) || WalkThen(player, VolleyBack, VolleyForward, ACTIONTYPE_VOLLEY);
            case eACTIONTYPE.MOVE_M:
                return WalkInForSlide(player);
            case eACTIONTYPE.MOVE_L:
                return TurnOr(player) || WalkThen(player, FarBack, FarForward, eACTIONTYPE.ATTACK_L);
            case eACTIONTYPE.ATTACK_S:
                if (TurnOr(player))
                {
                    return true;
                }

                Register(ePAD.X);
                return false;
            case ACTIONTYPE_VOLLEY:
                PressVolley();
                return false;
            case ACTIONTYPE_CLOSE_STOMP:
                Register(ePAD.B | ePAD.DOWN);
                return false;
            case eACTIONTYPE.ATTACK_M:
                return SlideThenStomp();
            case eACTIONTYPE.ATTACK_L:
                if (TurnOr(player))
                {
                    return true;
                }

                if (IsGeyserKind && RANDAI(DrawSides) < VolleyDraw)
                {
                    Register(ePAD.X);
                }
                else
                {
                    PressVolley();
                }

                return false;
            case eACTIONTYPE.ATTACK_SP_0:
                Register(ePAD.Y | ePAD.UP);
                return false;
            case eACTIONTYPE.ATTACK_SP_1:
                PressPad(ePAD.X | ePAD.DOWN);
                return false;
            default:
                return true;
        }
    }

    /// <summary>Turns toward a player behind it; true when it did.</summary>
    private bool TurnOr(CChara player)
    {
        if (IsFront(player))
        {
            return false;
        }

        PressTurn();
        return true;
    }

    private void PressTurn()
    {
        PressPad(ePAD.BACK);
        m_Boss006_TurnCount++;
    }

    /// <summary>Walks to a band of distances from the player; once inside it, the next action type.</summary>
    private bool WalkThen(CChara player, float back, float forward, eACTIONTYPE then)
    {
        if (!m_AI.Move(this, player, back, forward, true, Boss006_DelegateIsMoveEnd))
        {
            m_AI.SetActionType(then);
        }

        return true;
    }

    /// <summary>Toward the slide: the first turn is pressed, a second goes for the slide as it stands.</summary>
    private bool WalkInForSlide(CChara player)
    {
        if (IsFront(player))
        {
            return WalkThen(player, NearBack, NearForward, eACTIONTYPE.ATTACK_M);
        }

        if (m_Boss006_TurnCount++ == 0)
        {
            PressPad(ePAD.BACK);
            return true;
        }

        m_AI.SetActionType(eACTIONTYPE.ATTACK_M);
        return true;
    }

    /// <summary>The slide in, then (once it ends) the double stomp.</summary>
    private bool SlideThenStomp()
    {
        if (m_AI.m_ActionTypeStep == 0)
        {
            PressPad(ePAD.X | ePAD.FORWARD);
            m_AI.m_TimeOut = SlideTimeOut;
            m_AI.m_ActionTypeStep = 1;
            return true;
        }

        Register(ePAD.B);
        return false;
    }

    /// <summary>The volleys, in either of their two forms.</summary>
    private void PressVolley() => Register(RANDAI(DrawSides) < VolleyDraw ? ePAD.Y | ePAD.DOWN : ePAD.Y);

    private void Register(ePAD bits)
    {
        SetAIAttackChara(this);
        PressPad(bits);
    }

    /// <summary>Damage mode: round the loop of locators, steering with the stick.</summary>
    public bool UpdateAIAction_TYPE2()
    {
        Vector3 target = LocatorPos(m_Boss006_TgtMoveLocatorId);
        if ((target - Transform.Position).Magnitude < LocatorReach)
        {
            m_Boss006_TgtMoveLocatorId = m_Boss006_TgtMoveLocatorId > LastLocatorId ? 0 : m_Boss006_TgtMoveLocatorId + 1;
            target = LocatorPos(m_Boss006_TgtMoveLocatorId);
        }

        if (IsFrontVector(target))
        {
            m_Pad.analogx = target.X - Transform.Position.X;
            m_Pad.analogy = -(target.Y - Transform.Position.Y);
            PressPad(ePAD.FORWARD);
        }
        else
        {
            PressPad(ePAD.BACK);
        }

        return true;
    }

    private static Vector3 LocatorPos(int id) => CSceneManager.GetField()?.GetLocator(id) ?? Vector3.Zero;
}
