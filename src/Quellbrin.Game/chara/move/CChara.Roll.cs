using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>The gravity roll about the depth axis, and the facing: forward (heading 0) or reversed (180).</summary>
public partial class CChara
{
    public float m_RollZ;

    /// <summary>The roll at (re)initialisation.</summary>
    public float m_DefaultRollZ;

    /// <summary>The roll that the gravity change turns to; 0, 90, 180 or 270.</summary>
    public float m_TargetRollZ;

    public float m_StartRollZ;

    /// <summary>Degrees that the gravity change turns in each pass.</summary>
    private const float GravityTurnStep = 6f;

    private const float GravityChangeRiseEnd = 32f;

    /// <summary>A box may ask for a full turn, which is the floor again.</summary>
    private const float FullTurn = 360f;

    /// <summary>The scratch slot that keeps the heading through the turn.</summary>
    private const int TurnHeadingSlot = 0;

    public bool IsRoll(float r) => libdef.IsDelta(m_RollZ, r);

    public Vector3 CalcVectorFromRollZ(Vector3 v) => Quaternion.Euler(0f, 0f, m_RollZ) * v;

    /// <summary>The heading seen from the body figure's root node; 0 without a body figure.</summary>
    public float GetRoll()
    {
        CMotGfx2? body = GetMotGfx(eMOTGFXTYPE.BODY);
        if (body == null || body.m_NodeList.Length == 0)
        {
            return 0f;
        }

        Matrix4x4 m = body.GetWorldMatrix(0);
        return MathF.Atan2(m.M20, m.M22) * Mathf.Rad2Deg;
    }

    public bool IsRev() => MathF.Abs(GetRoll()) > 90f;

    public Vector3 CalcXFlipVector(Vector3 v) => IsRev() ? new Vector3(-v.X, v.Y, v.Z) : v;

    /// <summary>Sets the heading: about y under rolls 0 and 180, about x under 90 and 270.</summary>
    public void SetRoll(float roll) =>
        Transform.Rotation = IsSideRoll() ? Quaternion.Euler(roll, 0f, m_RollZ) : Quaternion.Euler(0f, roll, m_RollZ);

    public void SetTargetRoll(CChara? t)
    {
        if (t == null)
        {
            return;
        }

        bool right = t.Transform.Position.X >= Transform.Position.X;
        float heading = right != IsRoll(180f) ? 0f : 180f;
        Transform.Rotation = Quaternion.Euler(0f, heading, m_RollZ);
    }

    /// <summary>Faces a point; under rolls 90 and 270 it turns away from it, and callers rely on that.</summary>
    public void RollTargetPos(Vector3 pos)
    {
        Vector3 own = Transform.Position;
        if (IsRoll(0f))
        {
            Transform.Rotation = Quaternion.Euler(0f, own.X < pos.X ? 0f : 180f, m_RollZ);
        }
        else if (IsRoll(180f))
        {
            Transform.Rotation = Quaternion.Euler(0f, pos.X > own.X ? 180f : 0f, m_RollZ);
        }
        else if (IsRoll(90f))
        {
            Transform.Rotation = Quaternion.Euler(pos.Y > own.Y ? 180f : 0f, 0f, m_RollZ);
        }
        else if (IsRoll(270f))
        {
            Transform.Rotation = Quaternion.Euler(pos.Y > own.Y ? 0f : 180f, 0f, m_RollZ);
        }
    }

    /// <summary>The floor's tilt with the sign of the facing, so the figure leans into the slope either way.</summary>
    public float GetFloorRoll(bool bCheckFlag)
    {
        if (bCheckFlag && tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            return 0f;
        }

        return MathF.Abs(Transform.EulerAngles.Y) > 90f ? m_FloorRot : -m_FloorRot;
    }

    public void SetBaseRot(float angle)
    {
        CMotGfx2? body = GetMotGfx(eMOTGFXTYPE.BODY);
        if (body != null)
        {
            body.m_BaseRot = Quaternion.Euler(0f, 0f, angle);
        }
    }

    /// <summary>Rises, hangs still while the roll turns 6 degrees a pass, then falls onto the new floor.</summary>
    protected virtual bool ActGravityChange()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginGravityChange();
                AddActStep();
                break;
            case 1 when IsActionTime(GravityChangeRiseEnd):
                orNOTFLG(NOT_FLAG.SHADOW);
                SetShadow(false);
                SetYSpd(0f, 0f);
                m_StartRollZ = m_RollZ;
                m_ScripteFTmp[TurnHeadingSlot] = GetHeading();
                AddActStep();
                break;
            case 2:
                TurnGravity();
                break;
            case 3 when IsAnimEnd():
                m_FloatDirXSpd = 0f;
                setACTFLG(ACT_FLAG.FLOAT);
                m_XSpd = 0.1f;
                m_XAcc = 0f;
                PlayAnim("fall");
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                m_ActNo = m_ActNoOld = eACT.FALL;
                AddActStep();
                break;
        }

        return true;
    }

    private void BeginGravityChange()
    {
        if (tstPRGFLG(PRG_FLAG.FLOAT) == 0)
        {
            SetTakeOnOffset(FOOT_OFFSET, false);
            SetFloat();
        }

        m_AtkFlag = 0;
        setACTFLG(ACT_FLAG.FLOAT_ATTACK);
        orNOTFLG(NOT_FLAG.DAMAGE);
        PlayAnim("gravitychange");
        SetWeaponDefaultAnim();
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        m_FloatDirXSpd = 1f;
        m_XSpd = m_XAcc = 0f;
        SetYSpd(0.05f, -0.001f);
        m_ActTakeOnRev = eACT.GRAVITYCHANGE;
    }

    /// <summary>The heading is kept while the roll turns, and set about the new roll's own axis once it is complete.</summary>
    private void TurnGravity()
    {
        float heading = m_ScripteFTmp[TurnHeadingSlot];
        bool up = m_StartRollZ < m_TargetRollZ;
        m_RollZ += up ? GravityTurnStep : -GravityTurnStep;
        if (!(up ? m_RollZ >= m_TargetRollZ : m_RollZ <= m_TargetRollZ))
        {
            Transform.Rotation = Quaternion.Euler(0f, heading, m_RollZ);
            return;
        }

        m_ActTakeOnRev = eACT.NONE;
        m_YAcc = -Gravity;
        m_RollZ = m_TargetRollZ == FullTurn ? 0f : m_TargetRollZ;
        m_TargetRollZ = m_RollZ;
        SetDefaultCharacterControllerSetting();
        SetTakeOnOffsetY(FOOT_OFFSET, false);
        clrNOTFLG(NOT_FLAG.SHADOW);
        SetShadow(false);
        SetRoll(heading);
        AddActStep();
    }

    /// <summary>The heading under the current roll: 180 when the facing points against the roll's own x axis.</summary>
    public float GetHeading() => Vector3.Dot(Transform.Right, CalcVectorFromRollZ(Vector3.Right)) < 0f ? 180f : 0f;
}
