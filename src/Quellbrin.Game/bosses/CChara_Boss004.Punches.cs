/*
 * Plays four close attacks, each a step machine driven by m_ActStep and the animation's frames.
 * Every one starts with OpenPunch, which loads a Punch record into the attack state, and then adds
 * its own fist spheres. The straight, upper and slam hit in the single window from their record.
 * The lariat hands its middle step to LariatSpin, which keeps opening new windows and steers until
 * the stop frame, using the scratch slots m_ScripteTmp[0] and m_ScripteFTmp[0] as window counter
 * and smoke timer.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>The punches: the charged straight, the upper, the two-handed slam and the spinning double lariat.</summary>
public partial class CChara_Boss004
{
    /// <summary>A punch as its opening sets it: blow, clip, rates, angle and window.</summary>
    private readonly record struct Punch(ATK_FLAG Flags, string Clip, float Pow, float Tec, float Angle, float WindowStart, float WindowEnd);

    /// <summary>
    /// The last two numbers are the hit window in animation frames: the straight can hit from 82 to
    /// 87, just after its lunge starts at 80.
    /// </summary>
    private static readonly Punch Straight = new(ATK_FLAG.POW_S | ATK_FLAG.BUTT | ATK_FLAG.NOFFSET | ATK_FLAG.BLOW, CLIP_ATTACK1, 2.5f, 1f, 15f, 82f, 87f);
    private static readonly Punch Upper = new(ATK_FLAG.POW_S | ATK_FLAG.KIRI | ATK_FLAG.BLOW, CLIP_ATTACK2, 1f, 1f, 60f, 45f, 53f);
    private static readonly Punch Slam = new(ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.BLOW, CLIP_ATTACK3, 1f, 1f, -45f, 30f, 37f);
    private static readonly Punch Lariat = new(ATK_FLAG.POW_S | ATK_FLAG.UKI | ATK_FLAG.BLOW, CLIP_ATTACK4, 1f, 1f, 70f, 64f, 74f);

    /// <summary>The straight: the fist gathers light from frame 9, the lunge at 80, the front foot stamps at 85.</summary>
    private const float StraightChargeFrame = 9f, StraightChargeTime = 37f, StraightLungeFrame = 80f, StraightStampFrame = 85f;

    /// <summary>
    /// Losing 0.125 a frame, a speed of 1 is spent in 8 frames, so the lunge from frame 80 lasts
    /// until about 88 and carries the whole hit window.
    /// </summary>
    private const float StraightLunge = 1f, StraightLungeBrake = -0.125f;

    /// <summary>
    /// Falls inside the slam's hit window of 30 to 37, so the floor cracks while the blow is live.
    /// </summary>
    private const float SlamStrikeFrame = 35f;

    /// <summary>The lariat: the whirlwind rises at 45; it drifts after the player at most this fast; the spin runs out at 85.</summary>
    private const float LariatSpinFrame = 45f, LariatStopFrame = 85f;

    /// <summary>
    /// Gaining 0.025 a frame, the drift reaches its cap of 0.06 within 3 frames from rest; the
    /// brake of 0.0025 needs 24 frames to use that up.
    /// </summary>
    private const float LariatDrift = 0.025f, LariatMaxDrift = 0.06f, LariatBrake = 0.0025f, LariatWindowRepeat = 10f;
    private const float LariatSmokeEvery = 5f, WhirlwindScale = 1.55f;

    private static readonly Vector3 WhirlwindRise = new(0f, 1f, 0f);

    /// <summary>The direction of the lariat's blow on its odd windows: the back arm comes round.</summary>
    private const float LariatBackDirection = 180f;

    /// <summary>
    /// Sets everything but the hit spheres: the caller must add its fist rows afterwards, since
    /// each punch strikes with different hands.
    /// </summary>
    private void OpenPunch(in Punch punch)
    {
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
        SetXSpd(0f, 0f);
        setATKFLG(punch.Flags);
        PlayAnim(punch.Clip);
        SetAtkPowRate(punch.Pow, punch.Tec, eATKTYPE.NORMAL);
        SetAttackAngle(0f, punch.Angle);
        SetAttackTime(punch.WindowStart, punch.WindowEnd);
    }

    /// <summary>The charged straight; when it connects (or is guarded) the roar follows.</summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                OpenPunch(Straight);
                AddFistRow(NODE_R_HAND_TOP);
                SetExclamation();
                AddActStep();
                break;
            case 1 when IsActionTime(StraightChargeFrame):
                // The gathering is given 37 frames from frame 9, so to about 46; the lunge step
                // also stops it explicitly.
                ConvergeAt(NODE_R_HAND_TOP, StraightChargeTime);
                AddActStep();
                break;
            case 2 when IsActionTime(StraightLungeFrame):
                SetXSpd(StraightLunge, StraightLungeBrake);
                STOP_CONVERGE(0f);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                SHAKE_S();
                AddActStep();
                break;
            case 3 when IsActionTime(StraightStampFrame):
                GroundBreakAt(NODE_L_FOOT);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                // With neither flag set the punch missed, and it goes back to standing. The next
                // action is already chosen here, so false ends this one.
                NextAction(tstPRGFLG(PRG_FLAG.HIT | PRG_FLAG.GHIT) != 0 ? eACT.STARTUP1 : eACT.KAMAE);
                return false;
        }

        return true;
    }

    /// <summary>
    /// The upper needs no timed step: the window of 45 to 53 set at the opening does the hitting
    /// while the clip plays out.
    /// </summary>
    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                OpenPunch(Upper);
                AddFistRow(NODE_R_HAND_TOP);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>
    /// Only the left hand carries hit spheres and cracks the floor.
    /// </summary>
    protected override bool ActAttack3()
    {
        switch (m_ActStep)
        {
            case 0:
                OpenPunch(Slam);
                AddFistRow(NODE_L_HAND_TOP);
                AddActStep();
                break;
            case 1 when IsActionTime(SlamStrikeFrame):
                FistThump(NODE_L_HAND_TOP);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The double lariat: it spins with both arms out inside a whirlwind and drifts after the player.</summary>
    protected override bool ActAttack4()
    {
        switch (m_ActStep)
        {
            case 0:
                OpenPunch(Lariat);
                AddFistRow(NODE_L_HAND_TOP);
                AddFistRow(NODE_R_HAND_TOP);
                // Counts the windows reopened during the spin; its parity gives the blow's
                // direction, so it must start at 0 for each lariat.
                m_ScripteTmp[0] = 0;
                AddActStep();
                break;
            case 1 when IsActionTime(LariatSpinFrame):
                // If no effect is created the spin goes on without a whirlwind. The link carries
                // m_UniqueId, the same id by which LariatSpin later finds the whirlwind to end it.
                if (CEffectManager.Create(CEffectManager.eEFTID.CIRCLEWIND, GetNodePos(NODE_HIP), Quaternion.Identity) is { } wind)
                {
                    wind.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_HIP, WhirlwindRise, Quaternion.Identity, CEffectInstance.eLINKFLAG.DAMAGE);
                    wind.Transform.LocalScale = new Vector3(WhirlwindScale, WhirlwindScale, WhirlwindScale);
                }

                EFT_GroundBreak(Transform.Position, true);
                PlaySE(CSoundManager.eID.DOWN, false);
                SHAKE_S();
                // Cleared before step 2 first adds to it, so the first smoke comes a full 5 frames
                // into the spin.
                m_ScripteFTmp[0] = 0f;
                AddActStep();
                break;
            case 2:
                LariatSpin();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>
    /// One call of the spin: steer, cap the speed, puff smoke, then either wind down or renew the
    /// hit window. Only the wind-down advances the step.
    /// </summary>
    private void LariatSpin()
    {
        if (GetControlChara() is { } target)
        {
            // Speed runs along its facing, so a target behind is chased by accelerating backward,
            // without turning. With no target the last acceleration stays.
            m_XAcc = IsFront(target) ? LariatDrift : -LariatDrift;
        }

        m_XSpd = Math.Clamp(m_XSpd, -LariatMaxDrift, LariatMaxDrift);
        m_ScripteFTmp[0] += libdef.GetDeltaTimeCount();
        if (m_ScripteFTmp[0] >= LariatSmokeEvery)
        {
            CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, Transform.Position, Transform.Rotation);
            // Subtracting keeps the remainder: at 5.4 the timer goes on from 0.4, so uneven frame
            // times don't stretch the rhythm.
            m_ScripteFTmp[0] -= LariatSmokeEvery;
        }

        if (IsActionTime(LariatStopFrame))
        {
            // Tested before the window renewal, so no new window opens once the stop frame is
            // reached. The id limits both calls to this character's own whirlwind.
            CEffectManager.SetOnTriggerAllCharaUniqueIdInstance(CEffectManager.eEFTID.CIRCLEWIND, m_UniqueId);
            CEffectManager.SetParticleLoopAllCharaUniqueIdInstance(CEffectManager.eEFTID.CIRCLEWIND, m_UniqueId, false);
            // The brake opposes the motion: a speed of 0.05 gets -0.0025, one of -0.05 gets
            // +0.0025.
            m_XAcc = m_XSpd > 0f ? -LariatBrake : LariatBrake;
            AddActStep();
        }
        else if (tstPRGFLG(PRG_FLAG.ATTACKEND) != 0)
        {
            // The opening window of 64 to 74 strikes at direction 0. The first renewal makes the
            // count 1 and turns the blow to 180 until about 84; the second makes it 2 and turns it
            // back to 0.
            m_ScripteTmp[0]++;
            SetAttackAngle(m_ScripteTmp[0] % 2 == 1 ? LariatBackDirection : 0f, Lariat.Angle);
            SetAttackTime(m_ActionTime, m_ActionTime + LariatWindowRepeat);
        }
    }
}
