using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>
/// A HUD panel that opens and closes by its animator's "open" and "close": it opens from INIT, waits for the opening
/// to end, rests in MAIN, and from EXIT waits for the closing to end before it calls itself closed.
/// </summary>
public abstract class HudPanel<T> : Singleton<T>
    where T : HudPanel<T>
{
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        OPENING = 1,
        MAIN = 100,
        EXIT = 200,
        CLOSING = 201,
    }

    [Runtime]
    public eSTEP m_Step = eSTEP.NONE;

    protected Animator? m_Animator;

    /// <summary>The animator layer whose end the steps wait for.</summary>
    protected virtual int StepLayer => 0;

    /// <summary>One step of the opening and closing; false in the frame the panel has closed.</summary>
    protected bool StepPanel()
    {
        switch (m_Step)
        {
            case eSTEP.INIT:
                OnOpen();
                m_Animator?.SetTrigger(VantelUtil.animator.open());
                m_Step = eSTEP.OPENING;
                break;
            case eSTEP.OPENING when IsAnimEnd():
                OnOpened();
                m_Step = eSTEP.MAIN;
                break;
            case eSTEP.EXIT:
                m_Animator?.SetTrigger(VantelUtil.animator.close());
                m_Step = eSTEP.CLOSING;
                break;
            case eSTEP.CLOSING when IsAnimEnd():
                m_Step = eSTEP.NONE;
                OnClosed();
                return false;
        }

        return true;
    }

    /// <summary>Just before the opening plays.</summary>
    protected virtual void OnOpen()
    {
    }

    /// <summary>When the opening has ended.</summary>
    protected virtual void OnOpened()
    {
    }

    /// <summary>When the closing has ended: the panel hides.</summary>
    protected abstract void OnClosed();

    protected bool IsAnimEnd() => m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, StepLayer);
}
