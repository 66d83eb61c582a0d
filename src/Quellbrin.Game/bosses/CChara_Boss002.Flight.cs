/*
 * Runs the serpent's flying actions as step machines on m_ActStep; those that end by themselves
 * call NextAction for ActKamae and return false. Speed and acceleration are set here, while
 * direction comes from the AI, whose Steer is limited by m_Boss002_AddDeltaRot. The actions raise
 * that rate as the serpent gathers pace, so it turns gently while slow. The FORWARD flag left by
 * the previous action decides whether ActKamae glides or hovers, and the X button that the AI
 * holds keeps a charge going.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>The glide to a stop, the flight, the roaring entry and the charge in which the whole body burns.</summary>
public partial class CChara_Boss002
{
    private const float CruiseSpeed = 0.175f, GlideBrake = -0.0014583f;
    private const float FlyStartSpeed = 0.035f, FlyStartAccel = 0.00234375f, TurnRateStart = 0.1f, TurnRateGain = 0.1f;

    /// <summary>The turn rates of the third type, which turns twice as hard, and of the others.</summary>
    private const float TurnRateFast = 4f, TurnRateSlow = 2f;

    private const float RoarFrame = 38f;
    private static readonly Vector3 RoarOffset = new(1f, 5.5f, 0f);

    /// <summary>The charge: its power, its spin-up and the moment it bursts, its top speed and the slowing after.</summary>
    private const float ChargePow = 0.1f, ChargeTec = 1f, ChargeAngle = 10f;
    /// <summary>
    /// Spin-up reaches only 0.0005 * 120 = 0.06 by the burst; at 0.01 a frame the top speed of 0.3
    /// then takes about 24 frames more, and losing it at 0.0025 takes 120, as long as the glow's
    /// fade.
    /// </summary>
    private const float SpinAccel = 0.0005f, SpinTurnGain = 0.04f, BurstFrame = 120f, BurstAccel = 0.01f;
    private const float ChargeTurnFast = 8f, ChargeTurnSlow = 4f, ChargeTop = 0.3f, ChargeSlow = -0.0025f, ChargeWindow = 10f;

    /// <summary>The charge's glow: white over a second, red in the burst, back to plain over two.</summary>
    private static readonly Color Plain = new(0.5f, 0.5f, 0.5f, 0.5f), White = new(1f, 1f, 1f, 0.5f), Burning = new(1f, 0.5f, 0.5f, 0.5f);
    private const float GlowUp = 60f, GlowBurst = 8f, GlowDown = 120f;
    private const int GlowSlot = 1;

    private float TurnRateMax => m_AIType == eAITYPE.TYPE3 ? TurnRateFast : TurnRateSlow;

    protected override bool ActKamae()
    {
        switch (m_ActStep)
        {
            case 0:
                PlayAnim(CLIP_STAND);
                SetYSpd(0f, 0f);
                // Step 0 reads the flag before setting its own: coming from forward flight it
                // brakes through step 1, otherwise it stops at once and waits in step 2.
                if (tstACTFLG(ACT_FLAG.FORWARD) == 0)
                {
                    setACTFLG(ACT_FLAG.FLOAT);
                    SetXSpd(0f, 0f);
                    m_ActStep = 2;
                }
                else
                {
                    setACTFLG(ACT_FLAG.FORWARD | ACT_FLAG.FLOAT);
                    // The glide starts at cruise speed whatever the speed was; 0.175 lost at
                    // 0.0014583 a frame lasts about 120 frames.
                    SetXSpd(CruiseSpeed, GlideBrake);
                    m_ActStep = 1;
                }

                break;
            case 1:
                if (m_XSpd <= 0f)
                {
                    setACTFLG(ACT_FLAG.FLOAT);
                    SetXSpd(0f, 0f);
                    m_ActStep = 2;
                }
                else if (m_AIType != eAITYPE.TYPE1)
                {
                    // No steering happens here, so the pad holds the last flight direction while
                    // the speed runs out.
                    PressFlight();
                }

                break;
            case 2 when IsAnimEnd():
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
                setACTFLG(ACT_FLAG.FORWARD | ACT_FLAG.FLOAT);
                PlayAnim(CLIP_STAND);
                SetXSpd(FlyStartSpeed, FlyStartAccel);
                SetYSpd(0f, 0f);
                m_Boss002_AddDeltaRot = TurnRateStart;
                AddActStep();
                break;
            case 1:
                // From 0.1 the rate gains 0.1 a frame, reaching the cap of 2 after 19 frames or 4
                // after 39, well before cruise speed at about frame 60. Scaling by the delta count
                // keeps the ramp independent of frame rate.
                m_Boss002_AddDeltaRot = MathF.Min(m_Boss002_AddDeltaRot + (TurnRateGain * libdef.GetDeltaTimeCount()), TurnRateMax);
                if (m_XSpd > CruiseSpeed)
                {
                    m_Boss002_AddDeltaRot = TurnRateMax;
                    SetXSpd(CruiseSpeed, 0f);
                    AddActStep();
                }

                break;
            // Cruising has no exit of its own; the step only restarts the clip.
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_STAND);
                break;
        }

        return true;
    }

    /// <summary>The entry: it flies in roaring.</summary>
    protected override bool ActStartup1()
    {
        PressFlight();
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FORWARD | ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_STARTUP1);
                SetYSpd(0f, 0f);
                SetXSpd(CruiseSpeed, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(RoarFrame):
                EFT_Howling(NODE_JOINT0, RoarOffset, CSoundManager.eID.ENEMYVOICE4);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                // FORWARD is still set and the speed is already CruiseSpeed, so ActKamae goes on
                // into its glide without a jump in speed.
                NextAction(eACT.KAMAE);
                return false;
        }

        return true;
    }

    protected override bool ActFAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FORWARD | ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.KIRI | ATK_FLAG.NOFFSET);
                PlayAnim(CLIP_STAND);
                SetAtkPowRate(ChargePow, ChargeTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, ChargeAngle);
                m_AtkStiffGap = 0f;
                m_Boss002_AddDeltaRot = TurnRateStart;
                BurningBody();
                Glow(Plain, White, GlowUp);
                SetXSpd(0f, SpinAccel);
                AddActStep();
                break;
            case 1:
                // At 0.04 a frame the cap of 2 is reached after about 48 frames and 4 after about
                // 98, both before the burst at 120.
                m_Boss002_AddDeltaRot = MathF.Min(m_Boss002_AddDeltaRot + (SpinTurnGain * libdef.GetDeltaTimeCount()), TurnRateMax);
                if (IsActionTime(BurstFrame))
                {
                    // The burst doubles the turning cap, from 2 to 4 or from 4 to 8, to match the
                    // higher speed.
                    m_Boss002_AddDeltaRot = m_AIType == eAITYPE.TYPE3 ? ChargeTurnFast : ChargeTurnSlow;
                    m_XAcc = BurstAccel;
                    PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                    SetAttackTime(m_ActionTime, m_ActionTime + ChargeWindow);
                    Glow(White, Burning, GlowBurst);
                    AddActStep();
                }

                break;
            case 2:
                // A fast section sets its own speed of 1 through Reach; capping it here would undo
                // that, so the limit waits until the section is over.
                if (m_XSpd > ChargeTop && !m_bBoss002_ChangeXSpd)
                {
                    SetXSpd(ChargeTop, 0f);
                }

                // Each hit window lasts 10 frames, so a new one is opened whenever the last has
                // ended, for as long as the charge is held.
                if (tstPRGFLG(PRG_FLAG.ATTACKEND) != 0)
                {
                    SetAttackTime(m_ActionTime, m_ActionTime + ChargeWindow);
                }

                // PressFlight presses X only while the AI's action type is an attack; once
                // EndRoute resets it to NONE, the button drops and the slowing begins.
                if ((m_Pad.normal & ePAD.X) == 0)
                {
                    Glow(Burning, Plain, GlowDown);
                    SetXSpd(ChargeTop, ChargeSlow);
                    AddActStep();
                }

                break;
            case 3:
                if (m_AIType != eAITYPE.TYPE1)
                {
                    PressFlight();
                }

                if (m_XSpd <= 0f)
                {
                    // These flags leave out FORWARD, so ActKamae hovers instead of starting
                    // another glide at cruise speed from a standstill.
                    setACTFLG(ACT_FLAG.ATTACK);
                    NextAction(eACT.KAMAE);
                    return false;
                }

                break;
        }

        if (IsAnimEnd())
        {
            PlayAnim(CLIP_STAND);
        }

        return true;
    }

    /// <summary>Every joint it still has burns, and the jaws ahead of the head.</summary>
    private void BurningBody()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is not { } body)
        {
            return;
        }

        foreach (string joint in JointNodes)
        {
            // Joints hidden by a break get no attack sphere, so gaps in the body do no harm.
            if (body.IsNodeVisibilityFromName(joint))
            {
                SetAttackCollision(joint, JointRadius, Vector3.Zero);
            }
        }

        SetAttackCollision(NODE_JOINT0, JointRadius, JawOffset);
    }

    /// <summary>
    /// The start colour is passed in, not read from the running animation, so each call must begin
    /// with the colour the previous one ended on: plain, white, burning, plain.
    /// </summary>
    private void Glow(Color from, Color to, float frames) =>
        m_ColorAnim[GlowSlot].SetAnim(CColorAnim.eTYPE.NORMAL, from, to, frames, 0f, true);
}
