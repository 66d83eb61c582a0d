using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Standing, walking, landing and the threat poses.</summary>
public partial class CChara_Enemy001
{
    /// <summary>Units a frame of the soldier's walk.</summary>
    private const float MarchSpeed = 0.0475f;

    /// <summary>Frames between two puffs of dust under its feet.</summary>
    private const int FootDustInterval = 10;

    /// <summary>Frames of the threat poses at which it snarls.</summary>
    private const float Startup1VoiceFrame = 24f, Startup2VoiceFrame = 18f;

    protected override bool ActKamae()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND);
                PlayAnim(CLIP_STAND);
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.FORWARD);
                PlayAnim(CLIP_RUN);
                SetXSpd(MarchSpeed, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.RUN);
                return false;
            case 1:
                if ((int)m_ActionTime % FootDustInterval == 0)
                {
                    Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                }

                break;
        }

        return true;
    }

    /// <summary>The landing: the ground cracks, the camera jolts.</summary>
    protected override bool ActTakeOn()
    {
        bool going = LandInPlace(CLIP_TAKEON, out bool touchdown);
        if (touchdown)
        {
            EFT_GroundBreak(Transform.Position, true);
            SHAKE_S();
            PlaySE(CSoundManager.eID.DOWN, false);
        }

        return going;
    }

    /// <summary>The threat pose: it rears up with its blade raised and snarls, and does no harm.</summary>
    protected override bool ActStartup1() => ThreatPose(CLIP_STARTUP1, Startup1VoiceFrame, CSoundManager.eID.ENEMYVOICE2);

    protected override bool ActStartup2() => ThreatPose(CLIP_STARTUP2, Startup2VoiceFrame, CSoundManager.eID.ENEMYVOICE2);
}
