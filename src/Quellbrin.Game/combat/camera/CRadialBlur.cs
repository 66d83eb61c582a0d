/*
 * Runs a blur width through a ramp, a hold and a fade, and hands it to a RadialBlurFilter with the
 * strength and centre. SetBlur stores the timings, picks the first phase with a positive time and
 * enables the component. Update then advances the phase and ends in Publish, which writes the
 * values to the filter. m_Time counts within the current phase and restarts at zero on each
 * change. The end of the fade, or Clear, disables the component again.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The impact blur: a smear out from a screen point that ramps up, holds and fades. It drives the radial-blur filter
/// on its camera and switches it with itself.
/// </summary>
public sealed class CRadialBlur : Component
{
    public enum eSTEP
    {
        NONE = -1,
        START = 0,
        LOOP = 1,
        END = 2,
    }

    public RadialBlurFilter? m_Filter;
    public float m_BlurStrength = 2f;
    public float m_BlurWidth;

    /// <summary>The peak width; callers may set it right after <see cref="SetBlur"/>.</summary>
    public float m_BlurWidthRate;

    /// <summary>Centre in screen pixels.</summary>
    public float m_CenterX = 0.5f;
    public float m_CenterY = 0.5f;
    public float m_Time;
    /// <summary>
    /// Phase lengths in the counts of libdef.GetDeltaTimeCount, 60 to a second, so 30 lasts half a
    /// second.
    /// </summary>
    public float m_StartTime;
    public float m_LoopTime;
    public float m_EndTime;
    public eSTEP m_Step = eSTEP.NONE;

    protected override void Created() => m_Filter ??= GetComponent<RadialBlurFilter>();

    protected override void Start()
    {
        // A missing filter is only logged; the phases still run and Publish returns early.
        if (m_Filter == null)
        {
            Log.Error("Shader Not Found");
        }
    }

    public void SetBlur(Vector2 center, float strength, float startTime, float loopTime, float endTime)
    {
        m_BlurWidthRate = 1f;
        m_Time = 0f;
        m_StartTime = startTime;
        m_LoopTime = loopTime;
        m_EndTime = endTime;
        m_CenterX = center.X;
        m_CenterY = center.Y;
        m_BlurStrength = strength;
        // Leading phases with no time are skipped: times of 0, 20 and 10 begin in LOOP, at full
        // width from the first update.
        if (startTime > 0f)
        {
            m_Step = eSTEP.START;
        }
        else if (loopTime > 0f)
        {
            m_Step = eSTEP.LOOP;
        }
        else if (endTime > 0f)
        {
            m_Step = eSTEP.END;
        }

        Enabled = true;
    }

    /// <summary>
    /// Call it after SetBlur, which resets the peak to 1.
    /// </summary>
    public void SetWidth(float width) => m_BlurWidthRate = width;

    public void Clear()
    {
        m_BlurWidth = 0f;
        m_Step = eSTEP.NONE;
        Enabled = false;
        Publish();
    }

    protected override void Update()
    {
        float dt = libdef.GetDeltaTimeCount();
        switch (m_Step)
        {
            case eSTEP.START:
                StepStart(dt);
                break;
            case eSTEP.LOOP:
                m_BlurWidth = m_BlurWidthRate;
                m_Time += dt;
                if (m_Time >= m_LoopTime)
                {
                    m_Step = eSTEP.END;
                    m_Time = 0f;
                }

                break;
            case eSTEP.END:
                StepEnd(dt);
                break;
        }

        Publish();
    }

    /// <summary>With neither a hold nor a fade after it, the ramp starts over.</summary>
    private void StepStart(float dt)
    {
        m_Time += dt;
        // The division needs m_StartTime above zero, which SetBlur checks before it chooses START.
        // With a peak of 2 and 5 of 10 counts passed, the width is 1.
        m_BlurWidth = m_BlurWidthRate * m_Time / m_StartTime;
        if (m_Time >= m_StartTime)
        {
            m_BlurWidth = m_BlurWidthRate;
            m_Time = 0f;
            if (m_LoopTime > 0f)
            {
                m_Step = eSTEP.LOOP;
            }
            else if (m_EndTime > 0f)
            {
                m_Step = eSTEP.END;
            }
        }
    }

    private void StepEnd(float dt)
    {
        m_Time += dt;
        // When a hold is followed by an m_EndTime of zero, this result is not finite, but the
        // check below then holds at once and sets the width to 0.
        m_BlurWidth = m_BlurWidthRate * (1f - m_Time / m_EndTime);
        if (m_Time >= m_EndTime)
        {
            m_BlurWidth = 0f;
            m_Step = eSTEP.NONE;
            Enabled = false;
        }
    }

    private void Publish()
    {
        if (m_Filter == null)
        {
            return;
        }

        m_Filter.Enabled = Enabled && m_BlurWidth > 0f;
        m_Filter.Strength = m_BlurStrength;
        m_Filter.Width = m_BlurWidth;
        // The filter gets the centre as a fraction of the screen: pixel 960 of 1920 becomes 0.5.
        m_Filter.Center = new Vector2(m_CenterX / Screen.Width, m_CenterY / Screen.Height);
    }

    protected override void OnDisabled()
    {
        if (m_Filter != null)
        {
            m_Filter.Enabled = false;
        }
    }
}
