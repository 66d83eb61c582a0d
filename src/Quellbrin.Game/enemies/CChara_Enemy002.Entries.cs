using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The scripted entries: bursting up where it stands, a drop from above and a drop through floating floors.</summary>
public partial class CChara_Enemy002
{
    /// <summary>The frame of the entry at which the ground cracks under it.</summary>
    private const float BurstUpFrame = 2f;

    protected override bool ActEvent2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_EVENT2);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(BurstUpFrame):
                EFT_GroundBreak(Transform.Position, true);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>A drop from above; the landing plays the hound's own.</summary>
    protected override bool ActEvent3()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
            SetFloat();

            // A drop from rest needs a pull of its own, or it would hang in the air for good; one flung out of a mouth
            // keeps the flight and the pull it was given.
            if (m_YAcc == 0f)
            {
                SetYSpd(0f, -Gravity);
            }

            PlayAnim(CLIP_FALL);
            SetTakeOnOffsetY(FOOT_OFFSET, false);
            m_ActTakeOnRev = eACT.NONE;
            AddActStep();
        }

        return true;
    }

    /// <summary>A drop through every floating floor to the ground.</summary>
    protected override bool ActEvent4()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.FLOAT);
            orNOTFLG(NOT_FLAG.FLOATFLOORHIT);
            PlayAnim(CLIP_FALL);
            SetYSpd(0f, -Gravity);
            SetTakeOnOffset(FOOT_OFFSET, false);
            m_ActTakeOnRev = eACT.NONE;
            AddActStep();
        }

        return true;
    }
}
