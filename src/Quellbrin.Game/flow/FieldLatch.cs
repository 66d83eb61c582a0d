namespace Quellbrin.Game.Flow;

/// <summary>
/// The enter/exit latch of a volume that must notice a body leaving: a leave is seen one physics step after the last
/// contact and held until the next frame handles it, however many physics steps a frame runs.
/// </summary>
public struct FieldLatch
{
    public bool m_bEnter;
    public bool m_bExit;

    /// <summary>A body stays in the volume and passes its conditions.</summary>
    public void Stay()
    {
        m_bEnter = true;
        m_bExit = false;
    }

    /// <summary>At each physics step, before the contacts are reported.</summary>
    public void Step()
    {
        if (m_bExit && !m_bEnter)
        {
            return;
        }

        m_bExit = m_bEnter;
        m_bEnter = false;
    }

    /// <summary>In the frame step: true once when a leave is pending, which it clears.</summary>
    public bool TakeExit()
    {
        bool exit = m_bExit;
        m_bExit = false;
        return exit;
    }
}
