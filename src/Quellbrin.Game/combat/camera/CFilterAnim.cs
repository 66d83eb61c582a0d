using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// A timed change of a screen filter's values from a start set to an end set, stepped by the frame's delta. What
/// the values are, how a step writes them and what switches at the start and the end is each filter's own.
/// </summary>
public abstract class CFilterAnim<TParam>
    where TParam : struct
{
    public enum eTYPE
    {
        NONE = 0,
        NORMAL = 1,
    }

    public eTYPE m_Type;
    public float m_Time;
    public float m_TimeMax;
    public TParam m_Start;
    public TParam m_End;

    /// <summary>The values the filter had when the camera was made, which the default animation returns to.</summary>
    public readonly TParam m_Base;

    protected CFilterAnim(TParam initial) => m_Base = initial;

    public abstract TParam GetNowParam();

    public TParam GetDefaultParam() => m_Base;

    public void SetAnim(eTYPE type, TParam start, TParam end, float time)
    {
        m_Type = type;
        m_Start = start;
        m_End = end;
        m_TimeMax = time;
        m_Time = 0f;
        Started();
    }

    public virtual void DefaultAnim(float time) => SetAnim(eTYPE.NORMAL, GetNowParam(), m_Base, time);

    public void Update()
    {
        if (m_Type != eTYPE.NORMAL)
        {
            return;
        }

        m_Time += libdef.GetDeltaTimeCount();
        if (m_Time >= m_TimeMax)
        {
            m_Time = m_TimeMax;
            m_Type = eTYPE.NONE;
            Ended();
        }

        // A zero total takes the end values at once.
        Step(m_TimeMax > 0f ? m_Time / m_TimeMax : 1f);
    }

    /// <summary>Writes the values at a fraction of the way from the start to the end set.</summary>
    protected abstract void Step(float t);

    protected virtual void Started()
    {
    }

    protected virtual void Ended()
    {
    }
}
