using System.Diagnostics.CodeAnalysis;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The common AI pattern: target, home area, facing, the moment of choice, and the shared action types.</summary>
public abstract partial class EnemyChara
{
    /// <summary>A character returning home has arrived within this x distance of its placement.</summary>
    private const float HomeArriveDist = 0.5f;

    /// <summary>The forward distance of the walk home.</summary>
    private const float HomeForwardDist = 0.5f;

    /// <summary>Drawn in [1, 11): below this is four times in ten.</summary>
    protected const int ChoiceDraw = 11, FortyPercent = 5;

    protected const PRG_FLAG ChoiceBusy = PRG_FLAG.ACTIVE | PRG_FLAG.GUARD | PRG_FLAG.TAKEONREV | PRG_FLAG.COLLIDERTAKEON;

    /// <summary>
    /// The first steps of each AI frame: a target, the walk home when the home area is left, and a turn toward a target
    /// behind. False when the frame is decided already, with what <see cref="UpdateAIAction"/> answers in answer.
    /// </summary>
    protected bool BeginAIAction([NotNullWhen(true)] CChara? target, bool homeArea, out bool answer) =>
        BeginAIAction(target, homeArea, false, out answer);

    /// <summary>As <see cref="BeginAIAction(CChara?, bool, out bool)"/>; a spatial home area measures its circle in depth too.</summary>
    protected bool BeginAIAction([NotNullWhen(true)] CChara? target, bool homeArea, bool spatialHome, out bool answer)
    {
        answer = false;
        if (target == null)
        {
            return false;
        }

        if (homeArea && IsOutsideHomeArea(target, spatialHome))
        {
            m_AI.SetActionType(eACTIONTYPE.RETURN);
        }

        answer = true;
        if (m_AI.m_ActionType != eACTIONTYPE.RETURN && !IsFront(target))
        {
            PressPad(ePAD.BACK);
            return false;
        }

        return true;
    }

    /// <summary>Whether the character or its target has left the home circle of a placed enemy that has woken.</summary>
    protected bool IsOutsideHomeArea(CChara target, bool spatial = false)
    {
        if (!m_bActiveRange || !m_bAIActiveRange)
        {
            return false;
        }

        Vector3 centre = m_DefaultArrangementPos + m_ActiveRangeOffset;
        Func<Vector3, Vector3, float> distance = spatial ? Vector3.Distance : PlaneDistance;
        return distance(target.Transform.Position, centre) > m_ActiveRangeRadius
            || distance(Transform.Position, centre) > m_ActiveRangeRadius;
    }

    private static float PlaneDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Y - b.Y).Magnitude;

    /// <summary>No action type is chosen yet and the character is free to choose one.</summary>
    protected bool IsAIChoiceFree() =>
        m_AI.m_ActionType == 0 && tstPRGFLG(ChoiceBusy) == 0 && !IsDamageAction();

    /// <summary>The walk back to the placement position; false once there.</summary>
    protected bool UpdateAIReturn()
    {
        Vector3 home = m_DefaultArrangementPos;
        if (MathF.Abs(home.X - Transform.Position.X) < HomeArriveDist)
        {
            return false;
        }

        if (!IsFrontVector(home))
        {
            PressPad(ePAD.BACK);
            return true;
        }

        return m_AI.MovePos(this, home, 0f, HomeForwardDist, true, false);
    }

    /// <summary>Nothing bars an attack: not in the back lane, not blind, and the target is not being thrown.</summary>
    protected bool CanAIAttack(CChara target) =>
        !m_bBack && !IsAddEffBlindness() && target.tstACTFLG(ACT_FLAG.THROW | ACT_FLAG.TDOWN) == 0;

    /// <summary>Takes an attack slot and presses the buttons of the attack.</summary>
    protected void PressAttack(ePAD bits)
    {
        SetAIAttackChara(this);
        PressPad(bits);
    }

    /// <summary>Walks toward the target within a band (x only, with the neighbour count); once in it, the next type.</summary>
    protected void ApproachThen(CChara target, float back, float forward, eACTIONTYPE next)
    {
        if (!m_AI.Move(this, target, back, forward, true, null))
        {
            m_AI.SetActionType(next);
        }
    }

    /// <summary>The pacing walk: its time-out, the least and a random share more, and where it has arrived.</summary>
    private const float PaceTimeOut = 60f, PaceTimeOutSpread = 120f, PaceArrive = 0.5f, PaceBack = 0.5f;

    /// <summary>
    /// The pacing walk of a figure that only walks its home area: the goal is the far edge of the area from where it
    /// stands, it walks there without turning on the way and the action ends on arrival or at its time-out.
    /// </summary>
    protected bool UpdateAIPace(ref Vector3 goal)
    {
        if (m_AI.m_ActionType == 0)
        {
            Vector3 c = m_DefaultArrangementPos + m_ActiveRangeOffset;
            float r = m_ActiveRangeRadius;
            goal = c.X < Transform.Position.X ? new Vector3(c.X - r, c.Y, c.Z) : new Vector3(c.X + r, c.Y, c.Z);
            m_AI.m_TimeOut = PaceTimeOut + World.Current.Random.Range(0f, PaceTimeOutSpread);
            m_AI.SetActionType(eACTIONTYPE.MOVE_S);
        }

        if (m_AI.m_ActionType != eACTIONTYPE.MOVE_S)
        {
            return true;
        }

        Vector3 to = goal - Transform.Position;
        to.Y = 0f;
        if (to.Magnitude < PaceArrive)
        {
            return false;
        }

        if (!IsFrontVector(goal))
        {
            PressPad(ePAD.BACK);
            return true;
        }

        if (!m_AI.MovePos(this, goal, PaceBack, 0f, true, false))
        {
            return false;
        }

        PressPad(ePAD.DIRLOCK);
        return true;
    }
}
