using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// Standing, the walk with its footfalls, the back-walk, the turn, falls and landings, and the knock-up of the break
/// with its wake. With the legs gone every gait has its hovering form and is slower.
/// </summary>
public partial class CChara_Boss006
{
    [FigureClip] private const string CLIP_STAND = "stand";
    [FigureClip] private const string CLIP_RUN_START = "run_start";
    [FigureClip] private const string CLIP_RUN = "run";
    [FigureClip] private const string CLIP_RUN_END = "run_end";
    [FigureClip] private const string CLIP_BACK_START = "back_start";
    [FigureClip] private const string CLIP_BACK = "back";
    [FigureClip] private const string CLIP_BACK_END = "back_end";
    [FigureClip] private const string CLIP_TURN = "turn";
    [FigureClip] private const string CLIP_FALL = "fall";
    [FigureClip] private const string CLIP_SJUMP_TAKEON = "sjump_takeon";
    [FigureClip] private const string CLIP_FDAMAGE = "fdamage";
    [FigureClip] private const string CLIP_WAKEUP = "wakeup";
    [FigureClip] private const string CLIP_DMG_STAND = "dmg_stand";
    [FigureClip] private const string CLIP_DMG_RUN_START = "dmg_run_start";
    [FigureClip] private const string CLIP_DMG_RUN = "dmg_run";
    [FigureClip] private const string CLIP_DMG_RUN_END = "dmg_run_end";
    [FigureClip] private const string CLIP_DMG_TURN = "dmg_turn";

    /// <summary>The stop glides: units a frame after a walk, a back-walk, and a hover.</summary>
    private const float RunEndGlide = 0.035f, DmgRunEndGlide = 0.0175f;

    /// <summary>The walk: start speed and its gain, then the steady speed; the hovering forms the same.</summary>
    private const float RunStart = 0.07f, RunGain = 0.005f, WalkerRunSpeed = 0.15f;
    private const float DmgRunStart = 0.03f, DmgRunGain = 0.0025f, DmgRunSpeed = 0.075f;

    /// <summary>The back-walk: start speed and its braking (it starts backward and slows), then the steady speed.</summary>
    private const float BackStart = -0.07f, BackBrake = 0.005f, BackSpeed = -0.15f;

    /// <summary>Frames between footfalls.</summary>
    private const float FootfallEvery = 30f;

    private const int StepTimerScratch = 0;

    /// <summary>The knock-up of the break: its speeds and gravity.</summary>
    private const float KnockUpX = 0.04529334f, KnockUpY = 0.16903701f, KnockUpGravity = -0.00686f;

    private const float HowlFrame = 35f;

    /// <summary>Standing, or gliding to a stop out of the walk or the back-walk; hovering, only out of the hover.</summary>
    protected override bool ActKamae()
    {
        if (m_Boss006_DmgMode)
        {
            return StandKamaeAfterRun(CLIP_DMG_STAND, CLIP_DMG_RUN_END, DmgRunEndGlide);
        }

        return tstACTFLG(ACT_FLAG.FORWARD | ACT_FLAG.BACK) == ACT_FLAG.BACK
            ? StandKamae(CLIP_BACK_END, -RunEndGlide)
            : StandKamaeAfterRun(CLIP_STAND, CLIP_RUN_END, RunEndGlide);
    }

    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.FORWARD);
                if (m_Boss006_DmgMode)
                {
                    PlayAnim(CLIP_DMG_RUN_START);
                    SetXSpd(DmgRunStart, DmgRunGain);
                }
                else
                {
                    PlayAnim(CLIP_RUN_START);
                    SetXSpd(RunStart, RunGain);
                    Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                }

                AddActStep();
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.FORWARD);
                PlayAnim(Gait(CLIP_RUN, CLIP_DMG_RUN));
                SetXSpd(m_Boss006_DmgMode ? DmgRunSpeed : WalkerRunSpeed, 0f);
                m_ScripteFTmp[StepTimerScratch] = FootfallEvery;
                AddActStep();
                break;
            case 2:
                Stride(Gait(CLIP_RUN, CLIP_DMG_RUN), !m_Boss006_DmgMode);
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
                PlayAnim(CLIP_BACK_START);
                SetXSpd(BackStart, BackBrake);
                if (!m_Boss006_DmgMode)
                {
                    Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                }

                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(CLIP_BACK);
                SetXSpd(BackSpeed, 0f);
                m_ScripteFTmp[StepTimerScratch] = FootfallEvery;
                AddActStep();
                break;
            case 2:
                Stride(CLIP_BACK, true);
                break;
        }

        return true;
    }

    /// <summary>The steady gait: the clip again at each end, and a footfall every half second while it has legs to fall on.</summary>
    private void Stride(string clip, bool footfalls)
    {
        m_ScripteFTmp[StepTimerScratch] += libdef.GetDeltaTimeCount();
        if (footfalls && m_ScripteFTmp[StepTimerScratch] >= FootfallEvery)
        {
            m_ScripteFTmp[StepTimerScratch] -= FootfallEvery;
            Footfall();
        }

        if (IsAnimEnd())
        {
            PlayAnim(clip);
        }
    }

    protected override bool ActTurn()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.TURN);
                SetXSpd(0f, 0f);
                PlayAnim(Gait(CLIP_TURN, CLIP_DMG_TURN));
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return false;
        }

        return true;
    }

    protected override bool ActFall() => Fall();

    protected override bool ActRunFall() => Fall();

    private bool Fall()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.FLOAT);
            PlayAnim(CLIP_FALL);
            SetYSpd(0f, -Gravity);
            m_ActTakeOnRev = eACT.NONE;
            AddActStep();
        }

        return true;
    }

    protected override bool ActTakeOn()
    {
        bool going = LandInPlace(CLIP_SJUMP_TAKEON, out bool touchdown);
        if (touchdown)
        {
            HeavyLanding();
        }

        return going;
    }

    /// <summary>The knock-up of the break: thrown up from the hip's height, to come down into the down reaction.</summary>
    protected override bool ActFDamage()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE);
            SetFloat();
            PlayAnim(CLIP_FDAMAGE);
            m_ActTakeOnRev = eACT.NONE;
            AddPos(new Vector3(0f, GetNodePos(NODE_HIP).Y - Transform.Position.Y, 0f), false, false);
            SetTakeOnOffsetY(0f, false);
            SetXSpd(KnockUpX, 0f);
            SetYSpd(KnockUpY, KnockUpGravity);
            PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
            AddActStep();
        }

        return true;
    }

    protected override bool ActWakeUp()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(0);
                PlayAnim(CLIP_WAKEUP);
                AddActStep();
                break;
            case 1 when IsActionTime(HowlFrame):
                Howl();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return false;
        }

        return true;
    }

    /// <summary>The whole weight coming down: dust ring, thud and a heavy shake.</summary>
    private void HeavyLanding()
    {
        Effect(CEffectManager.eEFTID.SMOKE_BOSS);
        PlaySE(CSoundManager.eID.BOSSTAKEON, false);
        SHAKE_L();
    }

    /// <summary>A foot coming down: dust and a thud.</summary>
    private void Footfall()
    {
        Effect(CEffectManager.eEFTID.SMOKE_DOWN);
        PlaySE(CSoundManager.eID.DOWN, false);
    }

    private void Howl() => EFT_Howling(NODE_FRONT_HEAD_TOP, Vector3.Zero, CSoundManager.eID.ENEMYVOICE4);

    /// <summary>The gauge and the camera jolt together.</summary>
    private static void HudJolt()
    {
        CGIndPlayerGauge.SetShake();
        SHAKE_L();
    }
}
