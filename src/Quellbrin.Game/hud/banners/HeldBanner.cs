using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>A banner that opens, rests for its hold time and closes by itself.</summary>
public abstract class HeldBanner<T> : HudBanner<T>
    where T : HeldBanner<T>
{
    /// <summary>The steps past opening: waiting for the open to end, resting, closing.</summary>
    public const int OPENING = 1, REST = 100, EXIT = 200;

    private int m_HeldStep = -1;
    private float m_Counter;

    public int HeldStep => m_HeldStep;

    /// <summary>Frames between the end of opening and the start of closing.</summary>
    protected abstract float HoldTime { get; }

    public override void SetEnable(bool flag)
    {
        base.SetEnable(flag);
        m_HeldStep = -1;
    }

    protected void BeginHeld()
    {
        Begin();
        m_HeldStep = (int)eSTEP.INIT;
    }

    protected override void Update()
    {
        switch (m_HeldStep)
        {
            case (int)eSTEP.INIT:
                Show(VantelUtil.animator.open());
                m_Counter = 0f;
                m_HeldStep = OPENING;
                break;
            case OPENING when IsAnimEnd():
                m_HeldStep = REST;
                break;
            case REST when m_Counter >= HoldTime:
                BannerAnimator?.SetTrigger(VantelUtil.animator.close());
                m_HeldStep = EXIT;
                break;
            case REST:
                m_Counter += libdef.GetDeltaTimeCount();
                break;
            case EXIT when IsAnimEnd():
                SetEnable(false);
                break;
        }
    }
}
