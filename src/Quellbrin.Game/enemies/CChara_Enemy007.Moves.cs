using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Standing, the run with its slide to a stop, the walk back and the turn, all puffing dust every five frames.</summary>
public partial class CChara_Enemy007
{
    private const float RamRunSpeed = 0.1f, RamBackSpeed = -0.065f;

    /// <summary>The slide out of a run: about one unit, 20 frames braking.</summary>
    private const float SlideSpeed = 0.1f, SlideBrake = -0.005f;

    /// <summary>Frames between two puffs of dust under the feet; the slot of its timer.</summary>
    private const float SmokeEvery = 5f;
    private const int SmokeSlot = 0;

    protected override bool ActKamae()
    {
        if (m_ActStep == 0)
        {
            if (tstACTFLG(ACT_FLAG.FORWARD) != 0)
            {
                PlayAnim(CLIP_RUN_END);
                SetXSpd(SlideSpeed, SlideBrake);
            }
            else
            {
                PlayAnim(CLIP_STAND);
                SetXSpd(0f, 0f);
            }

            SetYSpd(0f, 0f);
            setACTFLG(ACT_FLAG.STAND);
            AddActStep();
        }

        if (m_XSpd != 0f)
        {
            FootSmoke();
        }

        if (IsAnimEnd())
        {
            NextAction(eACT.KAMAE);
            return false;
        }

        return true;
    }

    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_FORWARD);
                orPRGFLG(PRG_FLAG.FITFLOOR);
                PlayAnim(CLIP_RUN);
                SetXSpd(RamRunSpeed, 0f);
                m_ScripteFTmp[SmokeSlot] = SmokeEvery;
                AddActStep();
                break;
            case 1:
                FootSmoke();
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_RUN);
                }

                break;
        }

        return true;
    }

    protected override bool ActBack()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.BACK);
                orPRGFLG(PRG_FLAG.FITFLOOR);
                PlayAnim(CLIP_RUN);
                SetXSpd(RamBackSpeed, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.BACK);
                return false;
        }

        return true;
    }

    protected override bool ActTurn()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.TURN);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_TURN);
                m_ScripteFTmp[SmokeSlot] = SmokeEvery;
                AddActStep();
                break;
            case 1:
                FootSmoke();
                return !IsAnimEnd();
        }

        return true;
    }

    /// <summary>A puff of dust each time the timer has run five frames, starting at once.</summary>
    private void FootSmoke()
    {
        if (m_ScripteFTmp[SmokeSlot] >= SmokeEvery)
        {
            Effect(CEffectManager.eEFTID.SMOKE_FOOT);
            m_ScripteFTmp[SmokeSlot] -= SmokeEvery;
        }

        m_ScripteFTmp[SmokeSlot] += libdef.GetDeltaTimeCount();
    }
}
