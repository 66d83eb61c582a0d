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

    protected override bool ActKamae()
    {
        switch (m_ActStep)
        {
            case 0:
                if (tstACTFLG(ACT_FLAG.FORWARD) != 0)
                {
                    PlayAnim(CLIP_RUN_END);
                    SetXSpd(SkidSpeed, SkidBrake);
                }
                else
                {
                    PlayAnim(CLIP_STAND);
                    SetXSpd(0f, 0f);
                }

                setACTFLG(ACT_FLAG.STAND);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    protected override bool ActWalk()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.WALK);
                PlayAnim(CLIP_WALK);
                SetXSpd(ShuffleSpeed, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.WALK);
                return false;
        }

        return true;
    }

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
                setACTFLG(ACT_FLAG.STAND_FORWARD);
                PlayAnim(CLIP_RUN);
                SetXSpd(LopeSpeed, 0f);
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                PlayFootSE();
                m_ScripteFTmp[SmokeTimer] = 0f;
                AddActStep();
                break;
            case 2:
                m_ScripteFTmp[SmokeTimer] += libdef.GetDeltaTimeCount();
                if (m_ScripteFTmp[SmokeTimer] >= SmokeInterval)
                {
                    Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                    m_ScripteFTmp[SmokeTimer] = 0f;
                }

                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_RUN);
                    PlayFootSE();
                }

                break;
        }

        return true;
    }
}
