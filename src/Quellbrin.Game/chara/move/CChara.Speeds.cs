using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The five speed pairs that handlers set. Each frame every pair adds its displacement to the frame's movement
/// and then integrates its speed. Speeds are units per frame unit, accelerations units per frame unit squared.
/// </summary>
public partial class CChara
{
    public enum eMOVETYPE
    {
        NORMAL = 0,
        FREEMOVE = 1,
        NOTURNFREEMOVE = 2,
        FACEFRONTMOVE = 3,
    }

    /// <summary>The fastest fall of a character that is not busy.</summary>
    public const float TerminalFallSpeed = -0.5f;

    /// <summary>How fast the lever steers a plain jump, per frame unit.</summary>
    private const float AirSteerRate = 0.075f;

    /// <summary>Off the floor by more than this, a character moves by its facing instead of along the floor.</summary>
    private const float AirModeHeight = 0.1f;

    /// <summary>A rider closes in on its place at this speed and snaps onto it when nearer.</summary>
    private const float ParentLinkSpeed = 0.125f;

    public float m_XSpd, m_XAcc;
    public float m_YSpd, m_YAcc;
    public float m_ZSpd, m_ZAcc;
    public float m_DSpd, m_DAcc;
    public float m_BSpd, m_BAcc;

    /// <summary>Direction of the knock-back in degrees: leftwards beyond 90.</summary>
    public float m_BSpdDir;

    /// <summary>Air steering factor of the X pair, -1 to 1.</summary>
    public float m_FloatDirXSpd;

    /// <summary>The frame's movement.</summary>
    public Vector3 tmpUpdateSpd;

    /// <summary>Set in the template.</summary>
    public eMOVETYPE m_MoveType = eMOVETYPE.NORMAL;

    /// <summary>Frame units spent hanging in the air without moving.</summary>
    public float m_FallSamePosTime;

    /// <summary>The character this one rides along with.</summary>
    public CChara? m_Parent;

    /// <summary>Offset from the parent, in this character's own axes.</summary>
    public Vector3 m_ParentOffset;

    /// <summary>Set in the template: not pushed back at the edges of the locked area.</summary>
    public bool m_bNotLockClip;

    public void SetXSpd(float spd, float acc)
    {
        m_XSpd = spd;
        m_XAcc = acc;
        m_FloatDirXSpd = 1f;
    }

    public void SetYSpd(float spd, float acc)
    {
        m_YSpd = spd;
        m_YAcc = acc;
    }

    public void SetZSpd(float spd, float acc)
    {
        m_ZSpd = spd;
        m_ZAcc = acc;
    }

    public void ResetSpdAll()
    {
        m_XSpd = m_XAcc = m_YSpd = m_YAcc = m_ZSpd = m_ZAcc = 0f;
        m_DSpd = m_DAcc = m_BSpd = m_BAcc = 0f;
        m_FloatDirXSpd = 0f;
    }

    /// <summary>A launch along an angle in degrees that brakes to a stop.</summary>
    public void SetSpdFromRot(float spd, float acc, float rot)
    {
        float c = MathF.Cos(rot * Mathf.Deg2Rad), s = MathF.Sin(rot * Mathf.Deg2Rad);
        m_XSpd = c * spd;
        m_YSpd = s * spd;
        m_XAcc = -c * acc;
        m_YAcc = -s * acc;
    }

    public bool IsFreeMove() => m_MoveType != eMOVETYPE.NORMAL;

    /// <summary>Class-specific movement added to the frame's movement.</summary>
    protected virtual void UpdateAnySpd()
    {
    }

    private void UpdateXSpd()
    {
        float dt = libdef.GetDeltaTimeCount();
        float spd = SteeredXSpd(dt);
        float s = dt * spd;
        if (IsFreeMove() && tstACTFLG(ACT_FLAG.FORWARD | ACT_FLAG.BACK | ACT_FLAG.DASH | ACT_FLAG.WALK) != 0)
        {
            float a = MathF.Atan2(-m_Pad.analogy, m_Pad.analogx);
            tmpUpdateSpd += new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), 0f);
        }
        else if (IsAirMode())
        {
            tmpUpdateSpd += tstNOTFLG(NOT_FLAG.NOUPDATESPDXYZROLL) != 0
                ? new Vector3(IsRev() ? -s : s, 0f, 0f)
                : Transform.Right * s;
        }
        else
        {
            tmpUpdateSpd += FloorDirection(IsRev() ? 180f : 0f, s);
        }

        Integrate(ref m_XSpd, ref m_XAcc, dt);
    }

    /// <summary>The X speed that the lever leaves in the air; the factor scales the displacement, never the speed.</summary>
    private float SteeredXSpd(float dt)
    {
        if (m_MoveType != eMOVETYPE.NORMAL || tstACTFLG(ACT_FLAG.FLOAT) == 0)
        {
            return m_XSpd;
        }

        bool right = (m_Pad.normal & ePAD.RIGHT) != 0, left = (m_Pad.normal & ePAD.LEFT) != 0;
        if (tstPRGFLG(PRG_FLAG.DEFAULT) != 0)
        {
            if (!IsAddEffSleep())
            {
                if (right)
                {
                    m_FloatDirXSpd = MathF.Min(1f, m_FloatDirXSpd + AirSteerRate * dt);
                }
                else if (left)
                {
                    m_FloatDirXSpd = MathF.Max(-1f, m_FloatDirXSpd - AirSteerRate * dt);
                }
            }

            return m_XSpd * m_FloatDirXSpd;
        }

        if (tstPRGFLG(PRG_FLAG.FATKLEVERMOVE) != 0)
        {
            return IsAddEffSleep() ? 0f : right ? m_XSpd : left ? -m_XSpd : 0f;
        }

        return m_XSpd;
    }

    private bool IsAirMode()
    {
        if (tstNOTFLG(NOT_FLAG.TAKEON) != 0)
        {
            return true;
        }

        return tstPRGFLG(PRG_FLAG.FLOAT) != 0 && tstPRGFLG(PRG_FLAG.COLLIDERTAKEON) == 0
            && MathF.Abs(Transform.Position.Y - m_TakeOnOffsetY - m_FloorY) >= AirModeHeight;
    }

    /// <summary>A ground displacement along the floor's slope; under rolls 90 and 270 it is turned by the roll.</summary>
    private Vector3 FloorDirection(float baseAngle, float s)
    {
        float theta = (baseAngle - m_FloorBaseRot) * Mathf.Deg2Rad;
        var v = new Vector3(s * MathF.Cos(theta), s * MathF.Sin(theta), 0f);
        if ((IsRoll(90f) || IsRoll(270f)) && tstNOTFLG(NOT_FLAG.NOUPDATESPDXYZROLL) == 0)
        {
            v = CalcVectorFromRollZ(v);
        }

        return v;
    }

    private void UpdateYSpd()
    {
        float dt = libdef.GetDeltaTimeCount();
        var v = new Vector3(0f, dt * m_YSpd, 0f);
        tmpUpdateSpd += tstNOTFLG(NOT_FLAG.NOUPDATESPDXYZROLL) != 0 ? v : CalcVectorFromRollZ(v);
        m_YSpd += m_YAcc * dt;
        if (tstPRGFLG(PRG_FLAG.ACTIVE) == 0 && m_YSpd < TerminalFallSpeed)
        {
            m_YSpd = TerminalFallSpeed;
        }
    }

    private void UpdateZSpd()
    {
        float dt = libdef.GetDeltaTimeCount();
        tmpUpdateSpd += new Vector3(0f, 0f, dt * m_ZSpd);
        m_ZSpd += m_ZAcc * dt;
    }

    private void UpdateDSpd()
    {
        if (m_DSpd == 0f && m_DAcc == 0f)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        float s = dt * m_DSpd;
        tmpUpdateSpd += tstPRGFLG(PRG_FLAG.FLOAT) != 0 ? Transform.Right * s : FloorDirection(IsRev() ? 180f : 0f, s);
        Integrate(ref m_DSpd, ref m_DAcc, dt);
    }

    private void UpdateBSpd()
    {
        if (m_BSpd == 0f && m_BAcc == 0f)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        float s = dt * m_BSpd;
        tmpUpdateSpd += tstPRGFLG(PRG_FLAG.FLOAT) != 0
            ? new Vector3(s * MathF.Cos(MathF.Abs(m_BSpdDir) * Mathf.Deg2Rad), 0f, 0f)
            : FloorDirection(MathF.Abs(m_BSpdDir) > 90f ? 180f : 0f, s);
        Integrate(ref m_BSpd, ref m_BAcc, dt);
    }

    /// <summary>A braking acceleration ends in a stop, never in a reversal.</summary>
    private static void Integrate(ref float spd, ref float acc, float dt)
    {
        float old = spd;
        spd += acc * dt;

        // A brake that lands exactly on zero stops too; otherwise the next frame would start a reversal from rest.
        if (old * spd < 0f || (spd == 0f && old != 0f))
        {
            spd = 0f;
            acc = 0f;
        }
    }

    /// <summary>A rider takes its parent's rotation and closes in on its place beside it.</summary>
    private void UpdateParentLinkSpd()
    {
        if (m_Parent == null || tstNOTFLG(NOT_FLAG.PARENTLINKMOVE) != 0)
        {
            return;
        }

        Transform.Rotation = m_Parent.Transform.Rotation;
        Vector3 offset = m_ParentOffset;
        if (m_Parent.tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            offset.Y -= m_Parent.m_TakeOnOffsetY;
        }

        Vector3 target = m_Parent.Transform.Position + Transform.Rotation * offset;
        Vector3 delta = target - Transform.Position;
        float length = delta.Magnitude;
        if (length < ParentLinkSpeed)
        {
            Transform.Position = target;
        }
        else if (length > ParentLinkSpeed)
        {
            float step = MathF.Min(length, ParentLinkSpeed * libdef.GetDeltaTimeCount());
            Transform.Position += delta / length * step;
        }
    }
}
