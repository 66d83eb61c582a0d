using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Chara;

/// <summary>After the move: wall and view flags, the locked fight area's edges, and recovery from a fall out of the world.</summary>
public partial class CChara
{
    /// <summary>Distances from the locked area's edges, in units.</summary>
    private const float LockBackEdge = 2.1f, LockNearEdge = 3.6f, LockWall = 1.6f, LockPushBack = 1f;

    /// <summary>Below this height a character has fallen out of the world.</summary>
    public const float FallOutY = -150f;

    private void UpdateKabeClip()
    {
        CSceneManager? sm = CSceneManager.TryGetInstance();
        if (sm != null && sm.m_bField)
        {
            clrPRGFLG(PRG_FLAG.NEARKABE | PRG_FLAG.KABE | PRG_FLAG.BACKKABE | PRG_FLAG.CAMKABE);
            if (IsOutsideViewX())
            {
                orPRGFLG(PRG_FLAG.CAMKABE);
            }

            if (tstPRGFLG(PRG_FLAG.COLLIDERKABE) != 0)
            {
                clrPRGFLG(PRG_FLAG.COLLIDERKABE);
                orPRGFLG(PRG_FLAG.KABE);
            }

            if (IsLockClipped() && sm.IsFieldLockCollision())
            {
                ClipToLockArea(sm.m_LockAreaMin, sm.m_LockAreaMax.X);
            }
        }

        if (Transform.Position.Y < FallOutY)
        {
            RecoverFromFallOut();
        }
    }

    /// <summary>Whether the character lies outside the game camera's view horizontally; false without a camera.</summary>
    private bool IsOutsideViewX()
    {
        if (CCamera.GetCamera()?.m_Camera is not { } camera)
        {
            return false;
        }

        float x = camera.WorldToScreenPoint(Transform.Position).X;
        return x <= 0f || x >= camera.PixelWidth;
    }

    private bool IsLockClipped() =>
        (m_ControlMode == eCONTROLMODE.PAD || m_bAI) && m_bCharaColl && !m_bActiveRange
        && (m_Id == PlayerId || m_bEventChara || m_bMissionTarget || IsSquad());

    private void ClipToLockArea(Vector3 minPoint, float max)
    {
        float min = minPoint.X;
        float x = Transform.Position.X;
        bool backEdge = IsFrontVector(minPoint) ? x >= max - LockBackEdge : x <= min + LockBackEdge;
        if (backEdge)
        {
            orPRGFLG(PRG_FLAG.BACKKABE);
        }

        if (MathF.Abs(x - min) < LockNearEdge || MathF.Abs(x - max) < LockNearEdge)
        {
            orPRGFLG(PRG_FLAG.NEARKABE);
        }

        if (m_bNotLockClip)
        {
            return;
        }

        if (x <= min + LockWall || x >= max - LockWall)
        {
            orPRGFLG(PRG_FLAG.KABE);
        }

        if (x <= min + LockPushBack || x >= max - LockPushBack)
        {
            float y = m_OldPos.Y + (m_CharacterController == null ? m_YSpd : 0f);
            float clipped = x <= min + LockPushBack ? min + LockWall : max - LockWall;
            Transform.Position = new Vector3(clipped, y, Transform.Position.Z);
        }
    }

    /// <summary>Whether the x offset to a point lies within 90 degrees of the facing.</summary>
    public bool IsFrontVector(Vector3 point)
    {
        var to = new Vector3(point.X - Transform.Position.X, 0f, 0f);
        return Vector3.Angle(Transform.Right, to) <= 90f;
    }

    /// <summary>
    /// The controlled character comes back where it last left a floor, since its own position is the one it fell from;
    /// any other character comes back home.
    /// </summary>
    private void RecoverFromFallOut()
    {
        CChara? control = GetControlChara();
        if (control == null)
        {
            return;
        }

        ClearBackCharaSeetting();
        m_XSpd = m_XAcc = m_YSpd = m_YAcc = m_ZSpd = m_ZAcc = 0f;
        m_FloatDirXSpd = 1f;
        Transform.Position = control == this ? RecoveryPosOfControlled() : m_DefaultArrangementPos;
        ForceTakeOn(true);
        ActNoReq(eACT.KAMAE);
    }

    private Vector3 RecoveryPosOfControlled() =>
        m_LastTakeOnPos.Y >= FallOutY && m_LastTakeOnPos != Vector3.Zero ? m_LastTakeOnPos : m_DefaultArrangementPos;
}
