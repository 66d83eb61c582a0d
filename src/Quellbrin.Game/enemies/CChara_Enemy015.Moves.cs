using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The stance, the shuffle and the lope: how the rime walker gets about on its own or at a script's word.</summary>
public partial class CChara_Enemy015
{
    /// <summary>Out of a run it slides to a stop: the speed it carries in and what it loses each frame.</summary>
    private const float SkidSpeed = 0.1f, SkidBrake = -0.0025f;

    private const float ShuffleSpeed = 0.035f;

    /// <summary>The lope: its start and the speed gained each frame of it, and the lope itself.</summary>
    private const float LopeStartSpeed = 0.05f, LopeStartAcc = 0.005f, LopeSpeed = 0.1f;

    /// <summary>Frames between two puffs of dust under its feet while it lopes.</summary>
    private const float SmokeInterval = 13f;

    private const int SmokeTimer = 0;

    /// <summary>Out of a run it slides to a stop in its last strides; from anything else it stands.</summary>
    protected override bool ActKamae() =>
        m_ActStep == 0 && tstACTFLG(ACT_FLAG.FORWARD) != 0 ? StandKamae(CLIP_RUN_END, SkidSpeed, SkidBrake) : StandKamae(CLIP_STAND);

    protected override bool ActWalk() => RestartedWalk(CLIP_WALK, ShuffleSpeed);

    /// <summary>The lope: a start that gathers speed, then strides that never end by themselves, dust every 13 frames.</summary>
    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_FORWARD);
                PlayAnim(CLIP_RUN_START);
                SetXSpd(LopeStartSpeed, LopeStartAcc);
                AddActStep();
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                PlayFootSE();
                break;
            case 1 when IsAnimEnd():
                BeginRunStrides(CLIP_RUN, LopeSpeed, SmokeTimer);
                break;
            case 2:
                KeepRunning(CLIP_RUN, SmokeTimer, SmokeInterval);
                break;
        }

        return true;
    }
}
