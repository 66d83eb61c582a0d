using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Standing, walking, the run, the rise out of the ground, the taunt and the scripted poses.</summary>
public partial class CChara_Enemy012
{
    [FigureClip] private const string CLIP_WALK = "walk";
    [FigureClip] private const string CLIP_STARTUP1 = "startup1";
    [FigureClip] private const string CLIP_STARTUP2 = "startup2";
    [FigureClip] private const string CLIP_EVENT1_1 = "event1_1";
    [FigureClip] private const string CLIP_EVENT1_2 = "event1_2";
    [FigureClip] private const string CLIP_DOWN = "down";
    [FigureClip] private const string CLIP_FDAMAGE = "fdamage";

    private const float ShadeWalkSpeed = 0.035f;

    /// <summary>Frame units between two steps of the run, each with its dust and sound.</summary>
    private const float StepEvery = 20f;

    private const int StepTimerSlot = 0;

    /// <summary>The rise: the ground breaks at 7, dust as it climbs out at 65, 98 and 125.</summary>
    private const float RiseBreakFrame = 7f, RiseDustFrame = 65f, RiseStepFrame = 98f, RiseStandFrame = 125f;

    private const float TauntCryFrame = 26f;

    /// <summary>The scripted fall, straight down and through floating floors.</summary>
    private const float ScriptFallSpeed = -0.4f;

    protected override bool ActKamae() => StandIdle(CLIP_E_STAND);

    protected override bool ActWalk() => RestartedWalk(CLIP_WALK, ShadeWalkSpeed);

    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.WALK);
                PlayAnim(CLIP_E_RUN);
                m_ScripteFTmp[StepTimerSlot] = 0f;
                SetXSpd(ShadeWalkSpeed, 0f);
                AddActStep();
                break;
            case 1:
                m_ScripteFTmp[StepTimerSlot] += libdef.GetDeltaTimeCount();
                if (m_ScripteFTmp[StepTimerSlot] >= StepEvery)
                {
                    Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                    PlayFootSE();
                    m_ScripteFTmp[StepTimerSlot] = 0f;
                }

                if (IsAnimEnd())
                {
                    NextAction(eACT.RUN);
                    return false;
                }

                break;
        }

        return true;
    }

    /// <summary>Rising out of the ground where it waited, dark until the darkness lights it.</summary>
    protected override bool ActStartup2()
    {
        switch (m_ActStep)
        {
            case 0:
                ForceTakeOn(true);
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STARTUP2);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                m_TorchLightRate = 0f;
                AddActStep();
                break;
            case 1 when IsActionTime(RiseBreakFrame):
                EFT_GroundBreak(Transform.Position, false);

                // Shades rising together are heard once.
                PlaySE(CSoundManager.eID.DOWN, true);
                AddActStep();
                break;
            case 2 when IsActionTime(RiseDustFrame):
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                AddActStep();
                break;
            case 3 when IsActionTime(RiseStepFrame):
            case 4 when IsActionTime(RiseStandFrame):
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActRePop() => ActStartup2();

    /// <summary>The taunt: it spreads its arms and cries, and does no harm.</summary>
    protected override bool ActStartup1() => ThreatPose(CLIP_STARTUP1, TauntCryFrame, CSoundManager.eID.ENEMYVOICE1);

    /// <summary>A scripted hover that never ends by itself.</summary>
    protected override bool ActEvent1()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.FLOAT_ATTACK);
            SetXSpd(0f, 0f);
            SetYSpd(0f, 0f);
            PlayAnim(CLIP_EVENT1_1);
            AddActStep();
        }
        else if (IsAnimEnd())
        {
            PlayAnim(CLIP_EVENT1_2);
        }

        return true;
    }

    /// <summary>Lying still for a scene, out of every sphere test.</summary>
    protected override bool ActEvent2()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DOWN);
            orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
            PlayAnim(CLIP_DOWN);
            AddActStep();
        }
        else if (IsAnimEnd())
        {
            PlayAnim(CLIP_DOWN);
        }

        return true;
    }

    /// <summary>A scripted fall through every floating floor; the ordinary landing ends it.</summary>
    protected override bool ActEvent3()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE);
            orNOTFLG(NOT_FLAG.FLOATFLOORHIT);
            PlayAnim(CLIP_FDAMAGE);
            SetXSpd(0f, 0f);
            SetYSpd(ScriptFallSpeed, 0f);
            m_ActTakeOnRev = eACT.NONE;
            AddActStep();
        }

        return true;
    }
}
