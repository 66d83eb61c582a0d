using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Chara;

/// <summary>How an AI reaches a target that stands on another floor: it drops down, jumps up, or walks to a side from which it can.</summary>
public partial class CChara
{
    /// <summary>The AI looks this far to each side of its target for a place to board the target's floor.</summary>
    private const float BoardReach = 5f, BoardLockMargin = 2.6f, BoardProbeRise = 2f, BoardTimeOut = 180f;

    /// <summary>A fair coin for the side to board from: a draw of 1 to 10 above 5.</summary>
    private const int BoardCoinSides = 10, BoardCoinHalf = 5;

    /// <summary>0 on the same floor (or when this character never gets down); 1 when the target stands on a floating floor above; -1 otherwise.</summary>
    public int CheckDifferCollision(CChara t)
    {
        if (m_bNotGetDown || m_FloorTransform == t.m_FloorTransform)
        {
            return 0;
        }

        return t.m_FloorTransform != null && CSceneManager.GetFloatCollParamFromList(t.m_FloorTransform) != null ? 1 : -1;
    }

    /// <summary>Goes for the target's floor when it differs, else takes the through action.</summary>
    public void SetupDifferCollisionActionType(CChara t, eACTIONTYPE nextType, eACTIONTYPE throughAction)
    {
        int differ = CheckDifferCollision(t);
        if (differ != 0)
        {
            SetupDifferCollisionMove(differ, t, nextType, throughAction);
        }
        else
        {
            m_AI.SetActionType(throughAction);
        }
    }

    public void SetupDifferCollisionMove(int differ, CChara t, eACTIONTYPE nextType, eACTIONTYPE throughAction)
    {
        if (differ == -1)
        {
            m_AI.m_NextActionType = nextType;
            m_AI.SetActionType(eACTIONTYPE.GETDOWN);
            return;
        }

        if (differ != 1)
        {
            return;
        }

        Log.Info("up");
        Vector3 target = t.Transform.Position;
        float a = target.X - BoardReach, b = target.X + BoardReach;
        if (CSceneManager.TryGetInstance() is { } scene)
        {
            if (a <= scene.m_LockAreaMin.X + BoardLockMargin)
            {
                a = scene.m_LockAreaMin.X + BoardLockMargin;
            }
            else if (b >= scene.m_LockAreaMax.X - BoardLockMargin)
            {
                b = scene.m_LockAreaMax.X - BoardLockMargin;
            }
        }

        float probeY = target.Y + BoardProbeRise;
        bool hitB = IsGroundHit(new Vector3(b, probeY, 0f), t.m_FloorTransform);
        bool hitA = IsGroundHit(new Vector3(a, probeY, 0f), t.m_FloorTransform);
        float x;
        if (hitA && hitB)
        {
            if (IsGroundHit(new Vector3(Transform.Position.X, probeY, 0f), t.m_FloorTransform))
            {
                m_AI.m_NextActionType = nextType;
                m_AI.SetActionType(eACTIONTYPE.JUMP);
                m_AI.m_TimeOut += BoardTimeOut;
                return;
            }

            x = RANDAI(BoardCoinSides) > BoardCoinHalf ? a : b;
        }
        else if (hitA || hitB)
        {
            x = hitB ? b : a;
        }
        else
        {
            m_AI.SetActionType(throughAction);
            return;
        }

        Vector3 pos = Transform.Position;
        m_AI.m_MoveTarget = new Vector3(x, pos.Y, pos.Z);
        m_AI.m_NextActionType = nextType;
        m_AI.SetActionType(eACTIONTYPE.MOVE_TARGET);
        m_AI.m_TimeOut += BoardTimeOut;
    }
}
