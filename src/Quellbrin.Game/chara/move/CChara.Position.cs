using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Game.Flow;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>Moving the character through its capsule controller, or straight when it has none.</summary>
public partial class CChara
{
    /// <summary>The engine's capsule that moves the character with collision.</summary>
    public CharacterController? m_CharacterController;

    /// <summary>Moved without a controller.</summary>
    public bool m_bNotCharacterController;

    private void CreateMovement() => m_CharacterController = GetComponent<CharacterController>();

    public bool IsCharacterControllerEnable() =>
        m_CharacterController != null && m_CharacterController.Enabled && m_CharacterController.GameObject.ActiveInHierarchy;

    /// <summary>Moves through the controller, with collision; the caller has checked that it is usable.</summary>
    public void MovePos(Vector3 mov)
    {
        if (mov != Vector3.Zero)
        {
            m_CharacterController!.Move(mov);
        }
    }

    /// <summary>Moves the character and refreshes its figure at once.</summary>
    public void AddPos(Vector3 pos, bool bRollZ, bool bFroce)
    {
        CMotGfx2? body = GetMotGfx(eMOTGFXTYPE.BODY);
        if (body == null)
        {
            return;
        }

        if (bRollZ)
        {
            pos = CalcVectorFromRollZ(pos);
        }

        if (bFroce || !IsCharacterControllerEnable())
        {
            Transform.Position += pos;
        }
        else
        {
            MovePos(pos);
        }

        body.UpdateHierarchyMtx(true);
        UpdateMtxAfterCallback();
    }

    /// <summary>Called after the figure's matrices were updated.</summary>
    protected virtual void UpdateMtxAfterCallback()
    {
    }

    /// <summary>1 at the home depth of a back-lane character, 0 at depth 0; 0 for others.</summary>
    public float CalcBackRate()
    {
        float home = m_DefaultArrangementPos.Z;
        if (!m_bBack || home == 0f)
        {
            return 0f;
        }

        return 1f - MathF.Abs(home - Transform.Position.Z) / MathF.Abs(home);
    }

    /// <summary>The point under the feet: the character's position, or while airborne the point its take-on offset below it, in x and y only.</summary>
    public Vector3 GetFootPos()
    {
        Vector3 pos = Transform.Position;
        if (tstPRGFLG(PRG_FLAG.FLOAT) == 0)
        {
            return pos;
        }

        Vector3 down = CalcVectorFromRollZ(new Vector3(0f, -m_TakeOnOffsetY, 0f));
        return new Vector3(pos.X + down.X, pos.Y + down.Y, pos.Z);
    }

    /// <summary>Starts a scripted walk to a position.</summary>
    public void MoveTo(Vector3 pos, bool bNotRunStart)
    {
        m_TargetPos = pos;
        m_FuncPadType = eFUNCPADTYPE.TGTMOVE;
        m_TargetMoveNotRunStart = bNotRunStart;
    }

    /// <summary>False only while a scripted walk runs without its run-up.</summary>
    public bool IsPlayRunStart() => !(m_FuncPadType == eFUNCPADTYPE.TGTMOVE && m_TargetMoveNotRunStart);

    public bool IsLockArea()
    {
        CSceneManager? sm = CSceneManager.TryGetInstance();
        return sm != null && IsPositionRangeX(sm.m_LockAreaMin.X, sm.m_LockAreaMax.X);
    }

    public bool IsPositionRangeX(float min, float max) => Transform.Position.X >= min && Transform.Position.X <= max;
}
