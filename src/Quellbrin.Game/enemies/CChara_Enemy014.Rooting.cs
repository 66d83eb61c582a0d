using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Coming up through the floor, and going back down into it when it dies.</summary>
public partial class CChara_Enemy014
{
    /// <summary>The frame of "dead" at which it sinks into the floor.</summary>
    private const float SinkFrame = 52f;

    protected override bool ActRePop()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STARTUP1);
                BreakFloorHere();
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>It writhes and sinks whole: no explosion, nothing broken off.</summary>
    protected override bool ActDead()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_DAMAGE);
                PlayAnim(CLIP_DEAD);
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(SinkFrame):
                BreakFloorHere();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                LeaveField();
                AddActStep();
                break;
        }

        return true;
    }
}
