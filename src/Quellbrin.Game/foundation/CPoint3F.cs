using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Foundation;

/// <summary>A point that moves from a start to an end over a time, linearly, easing in or easing out.</summary>
public sealed class CPoint3F
{
    public enum eTYPE
    {
        NONE = -1,
        NOR = 0,
        ACC = 1,
        BRK = 2,
    }

    public enum eDELTATYPE
    {
        /// <summary>Game time.</summary>
        SCALE = 0,

        /// <summary>Time that runs on while the game is paused.</summary>
        UNSCALE = 1,
    }

    public eTYPE m_Type;
    public eDELTATYPE m_DeltaType = eDELTATYPE.SCALE;
    public Vector3 m_Point;
    public Vector3 m_Start;
    public Vector3 m_End;

    /// <summary>Elapsed and total time in frame units.</summary>
    public float m_Time;
    public float m_TimeMax;

    public CPoint3F()
    {
        Reset();
    }

    public void Reset()
    {
        m_Type = eTYPE.NONE;
        m_Point = m_Start = m_End = Vector3.Zero;
        m_Time = 0f;
        m_TimeMax = 0f;
    }

    public void SetDeltaType(eDELTATYPE deltaType) => m_DeltaType = deltaType;

    public bool IsNone() => m_Type == eTYPE.NONE;

    public Vector3 GetPoint() => m_Point;

    public void SetPoint(Vector3 p) => m_Point = p;

    public Vector3 GetStart() => m_Start;

    public Vector3 GetEnd() => m_End;

    public float GetRate() => m_TimeMax == 0f ? 0f : m_Time / m_TimeMax;

    public void SetMove(eTYPE type, Vector3 start, Vector3 end, float time)
    {
        m_Type = type;
        m_Start = start;
        m_End = end;
        m_Point = start;
        m_Time = 0f;
        m_TimeMax = time;
    }

    /// <summary>Advances one frame; false only while idle, so the finishing frame still reports a change.</summary>
    public bool Update()
    {
        if (m_Type == eTYPE.NONE)
        {
            return false;
        }

        m_Time += m_DeltaType == eDELTATYPE.UNSCALE ? libdef.GetUnscaledTimeCount() : libdef.GetDeltaTimeCount();
        if (m_TimeMax <= m_Time)
        {
            m_Time = m_TimeMax;
            m_Point = m_End;
            m_Type = eTYPE.NONE;
            return true;
        }

        m_Point = m_Type switch
        {
            eTYPE.NOR => m_Start + (m_End - m_Start) * (m_Time / m_TimeMax),
            eTYPE.ACC => libdef.InterAcc(m_Start, m_End, m_Time, m_TimeMax),
            eTYPE.BRK => libdef.InterBrk(m_Start, m_End, m_Time, m_TimeMax),
            _ => m_Point,
        };
        return true;
    }
}
