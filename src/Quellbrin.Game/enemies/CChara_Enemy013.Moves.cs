using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The waddle, and the drop-in entry in which it tumbles from above and cannot be hit.</summary>
public partial class CChara_Enemy013
{
    /// <summary>Units a frame of its waddle.</summary>
    private const float WaddleSpeed = 0.042f;

    protected override bool ActRun() => LoopedGait(ACT_FLAG.STAND_FORWARD, CLIP_RUN, WaddleSpeed, CSoundManager.eID.NONE);

    /// <summary>The drop from above: it tumbles untouchable until it lands in the base's down.</summary>
    protected override bool ActStartup1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE);
                orNOTFLG(NOT_FLAG.DAMAGE);
                SetFloat();

                // Without a pull of its own the drop would hang in the air for good.
                SetYSpd(0f, -Gravity);
                PlayAnim(CLIP_FDAMAGE);
                m_ActTakeOnRev = eACT.DOWN;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(CLIP_FDAMAGE);
                break;
        }

        return true;
    }
}
