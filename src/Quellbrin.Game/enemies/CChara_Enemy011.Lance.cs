/*
 * Runs each lance attack as a small machine over m_ActStep, at most one step a call. Step 0 sets
 * the stance, attack flags, power, angle, time window and spheres together; the later steps wait
 * for a frame of the action time, a stride timer or the end of the clip, and the last one hands
 * over through EndToKamae. A step whose condition does not hold yet leaves m_ActStep alone and the
 * call returns true. The strokes and the spin share ReopenUntil for repeated hits, while the
 * charge, the turn and the lunge set a single window.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The lance: the thrust and the two sweeps, the charge, the turn, the spin and the lunge.</summary>
public partial class CChara_Enemy011
{
    /// <summary>The lance's spheres along the weapon node, and their radii.</summary>
    private static readonly (Vector3 Offset, float Radius)[] LanceSpheres =
    [
        (new Vector3(1.5f, 0f, 0f), 2.5f), (new Vector3(3f, 0f, 0f), 2.5f), (new Vector3(4.5f, 0f, 0f), 2f), (new Vector3(6f, 0f, 0f), 1.5f),
    ];

    private const float HipRadius = 2.5f, StiffGap = -5f;

    /// <summary>A lance attack: its clip, attack flags, knock angle and whether the hip strikes too.</summary>
    private readonly record struct LanceStroke(string Clip, ATK_FLAG Flags, float Angle, bool Hip);

    /// <summary>
    /// The three strokes share power, timing and steps through Stroke and differ only in these
    /// values; the thrust alone adds the hip sphere, which covers the space close to the body.
    /// </summary>
    private static readonly LanceStroke Thrust = new(CLIP_ATTACK1, ATK_FLAG.POW_S, 45f, true);
    private static readonly LanceStroke LowSweep = new(CLIP_ATTACK2, ATK_FLAG.POW_S, -30f, false);
    private static readonly LanceStroke HighSweep = new(CLIP_ATTACK3, ATK_FLAG.POW_S | ATK_FLAG.UKI, 70f, false);

    private const float StrokePow = 0.6f, StrokeTec = 1f, StrokeStart = 57f, StrokeEnd = 60f, StrokeHoldUntil = 91f, Reopen = 3f;

    protected override bool ActAttack1() => Stroke(Thrust);

    protected override bool ActAttack2() => Stroke(LowSweep);

    protected override bool ActAttack3() => Stroke(HighSweep);

    /// <summary>A stroke whose window reopens every time it closes until frame 91, so the lance hits again and again.</summary>
    private bool Stroke(LanceStroke s)
    {
        // Step 1 has no condition of its own because ReopenUntil decides each call whether to stay
        // or move on; the first window, 57 to 60, was already set in step 0.
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(s.Flags);
                PlayAnim(s.Clip);
                SetAtkPowRate(StrokePow, StrokeTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, s.Angle);
                SetAttackTime(StrokeStart, StrokeEnd);
                m_AtkStiffGap = StiffGap;
                SetXSpd(0f, 0f);
                LanceOn();
                if (s.Hip)
                {
                    SetAttackCollision(NODE_HIP, HipRadius, Vector3.Zero);
                }

                AddActStep();
                break;
            case 1:
                ReopenUntil(StrokeHoldUntil);
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>
    /// Along the weapon's x axis the spheres overlap from 1.5 - 2.5 = -1 to 6 + 1.5 = 7.5, so there
    /// is no gap between hand and tip. An offset moved further out needs a radius that still meets
    /// its neighbour's.
    /// </summary>
    private void LanceOn()
    {
        foreach ((Vector3 offset, float radius) in LanceSpheres)
        {
            SetAttackCollision(NODE_L_WEAPON, radius, offset);
        }
    }

    /// <summary>Until a frame, a closed window opens again for three frames; then the next step.</summary>
    private void ReopenUntil(float until)
    {
        // The end is tested first, so no window is opened at or after that frame. One opened just
        // before it still runs its full length: opened at 90 with a limit of 91, it lasts until
        // 93.
        if (IsActionTime(until))
        {
            AddActStep();
            return;
        }

        // The new window starts at the current time and not at the old end, so it stays three
        // frames long however late the close is seen. A close seen at 60 gives 60 to 63.
        if (tstPRGFLG(PRG_FLAG.ATTACKEND) != 0)
        {
            SetAttackTime(m_ActionTime, m_ActionTime + Reopen);
        }
    }

    /// <summary>The charge: a roar, a slow start, then six long strides across the arena, cracking the floor.</summary>
    private const float ChargePow = 4f, ChargeTec = 1f, ChargeAngle = 90f, ChargeStart = 65f, ChargeEnd = 226f, ChargeRadius = 3f;
    /// <summary>
    /// The creep gains 0.005 a frame from 0.1, so it would match the stride speed of 0.1825 after
    /// about 17 frames; the strides then hold that speed with no gain.
    /// </summary>
    private const float ChargeRoarFrame = 15f, ChargeMoveFrame = 80f, ChargeCreep = 0.1f, ChargeCreepGain = 0.005f, ChargeSpeed = 0.1825f;
    /// <summary>
    /// These are read on the stride timer, which restarts with each stride, and not on the action
    /// time that the roar and the creep use.
    /// </summary>
    private const float ChargeFrontFall = 4f, ChargeBackFall1 = 16f, ChargeBackFall2 = 24f;
    /// <summary>
    /// This counts the replays after the first stride, so 5 gives six strides in all.
    /// </summary>
    private const int ChargeStrides = 5, StrideCountSlot = 0;

    /// <summary>
    /// Steps 0 to 3 are the wind-up and run once; steps 4 to 7 are one stride and repeat. The
    /// single window from 65 to 226 spans creep and strides, so a change to the clip lengths or the
    /// number of strides also needs a look at ChargeEnd.
    /// </summary>
    protected override bool ActAttack4()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.KIRI);
                PlayAnim(CLIP_ATTACK4);
                SetAtkPowRate(ChargePow, ChargeTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, ChargeAngle);
                SetAttackTime(ChargeStart, ChargeEnd);
                m_AtkStiffGap = StiffGap;
                SetXSpd(0f, 0f);
                SetAttackCollision(NODE_HIP, ChargeRadius, Vector3.Zero);
                SetExclamation();
                AddActStep();
                break;
            case 1 when IsActionTime(ChargeRoarFrame):
                EFT_Howling(HeadNode, Vector3.Zero, CSoundManager.eID.ENEMYVOICE1);
                AddActStep();
                break;
            case 2 when IsActionTime(ChargeMoveFrame):
                SetXSpd(ChargeCreep, ChargeCreepGain);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                // Both scratch slots are set here before the stride steps read them, since other
                // actions may have left values behind and the timer has been growing since step 0.
                m_ScripteTmp[StrideCountSlot] = 0;
                PlayAnim(CLIP_ATTACK4_1);
                SetXSpd(ChargeSpeed, 0f);
                m_ScripteFTmp[StrideSlot] = 0f;
                AddActStep();
                break;
            case 4 when m_ScripteFTmp[StrideSlot] >= ChargeFrontFall:
                GroundBreakAt(NODE_FRONT_L_FOOT);
                SHAKE_S();
                AddActStep();
                break;
            // Both back footfalls share this body. Step 5 moves on to 6 at 16, and 6 then waits
            // for 24, so the floor cracks twice a stride.
            case 5 when m_ScripteFTmp[StrideSlot] >= ChargeBackFall1:
            case 6 when m_ScripteFTmp[StrideSlot] >= ChargeBackFall2:
                GroundBreakAt(NODE_BACK_L_FOOT);
                PlaySE(CSoundManager.eID.DOWN, false);
                SHAKE_S();
                AddActStep();
                break;
            case 7 when IsAnimEnd():
                // Tested before the count rises: the first stride ends with 0, each replay adds
                // one, and the sixth ends with 5 and leaves. The equality holds because the count
                // starts at 0 and grows by one.
                if (m_ScripteTmp[StrideCountSlot] == ChargeStrides)
                {
                    return EndToKamae();
                }

                PlayAnim(CLIP_ATTACK4_1);
                m_ScripteFTmp[StrideSlot] = 0f;
                m_ScripteTmp[StrideCountSlot]++;
                // Back to the first footfall and not to step 3, which would clear the stride count
                // and never let the charge end.
                m_ActStep = 4;
                break;
        }

        // Runs after the switch on every call that does not leave, so a stride's timer already
        // holds one frame's time when step 4 first reads it.
        m_ScripteFTmp[StrideSlot] += libdef.GetDeltaTimeCount();
        return true;
    }

    /// <summary>The turn: the lance swept round behind it, knocking toward its back.</summary>
    private const float TurnDir = 180f, TurnAngle = -35f, TurnStart = 47f, TurnEnd = 50f;

    /// <summary>
    /// The direction of 180 sends the knock backward where the other lance attacks pass 0. It
    /// strikes in one window of three frames, never reopened, and stands still throughout.
    /// </summary>
    protected override bool ActAttack5()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.NOFFSET);
                PlayAnim(CLIP_ATTACK5);
                SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(TurnDir, TurnAngle);
                SetAttackTime(TurnStart, TurnEnd);
                SetXSpd(0f, 0f);
                LanceOn();
                SetAttackCollision(NODE_HIP, HipRadius, Vector3.Zero);
                SetExclamation();
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The spin: the lance charged with light for 70 frames, then whirled round as it lunges.</summary>
    private const float SpinAngle = 60f, SpinStart = 104f, SpinEnd = 107f, SpinRadius = 5f, SpinLungeFrame = 103f, SpinHoldUntil = 166f;
    /// <summary>
    /// The brake uses up 0.38 in about 12 frames, so the lunge is spent near frame 115 while the
    /// windows go on reopening until 166. The glow's 70 frames end well before the lunge at 103.
    /// </summary>
    private const float SpinLunge = 0.38f, SpinLungeBrake = -0.0325f, SpinGlowTime = 70f;
    private static readonly Vector3 SpinOffset = new(3f, 0f, 0f);

    /// <summary>
    /// A single sphere of radius 5, set 3 out from the arm, stands in for the lance's row and
    /// reaches from -2 to 8 along that axis. The lunge starts one frame before the first window
    /// opens.
    /// </summary>
    protected override bool ActAttack6()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.KIRI | ATK_FLAG.NOFFSET);
                PlayAnim(CLIP_ATTACK6);
                SetAtkPowRate(1f, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, SpinAngle);
                SetAttackTime(SpinStart, SpinEnd);
                SetXSpd(0f, 0f);
                SetAttackCollision(NODE_L_ARM, SpinRadius, SpinOffset);
                SetExclamation();
                // The glow is only for show: when no effect is created the attack goes on without
                // it. It is made at the arm and then linked to the weapon node so that it follows
                // the lance.
                if (CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(NODE_L_ARM), Transform.Rotation) is { } glow)
                {
                    glow.SetTime(SpinGlowTime, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
                    glow.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, NODE_L_WEAPON, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
                }

                AddActStep();
                break;
            case 1 when IsActionTime(SpinLungeFrame):
                GroundBreakAt(NODE_FRONT_L_FOOT);
                PlaySE(CSoundManager.eID.DOWN, false);
                SetXSpd(SpinLunge, SpinLungeBrake);
                AddActStep();
                break;
            case 2:
                ReopenUntil(SpinHoldUntil);
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The lunge: reared back, then a bound forward with the lance down through all before it.</summary>
    private const float LungePow = 2f, LungeAngle = -45f, LungeStart = 79f, LungeEnd = 82f, LungeKickFrame = 66f, LungeSpeed = 1.2f, LungeBrake = -0.075f;
    private const float LungeRadius = 3f, LungeLanceRadius = 2.5f;

    /// <summary>
    /// The kick at 66 gives 1.2, and a brake of 0.075 uses that up in 16 frames, at 82, just as the
    /// window closes and the front foot cracks the floor. Speed, brake and LungeEnd therefore have
    /// to change together.
    /// </summary>
    protected override bool ActUpAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.NOFFSET);
                PlayAnim(CLIP_UPATTACK1);
                SetAtkPowRate(LungePow, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, LungeAngle);
                SetAttackTime(LungeStart, LungeEnd);
                m_AtkStiffGap = StiffGap;
                SetXSpd(0f, 0f);
                SetExclamation();
                SetAttackCollision(NODE_HIP, LungeRadius, Vector3.Zero);
                // Takes the offsets of the common row but one radius for all, so the tip reaches 6
                // + 2.5 = 8.5 instead of 7.5.
                foreach ((Vector3 offset, _) in LanceSpheres)
                {
                    SetAttackCollision(NODE_L_WEAPON, LungeLanceRadius, offset);
                }

                AddActStep();
                break;
            case 1 when IsActionTime(LungeKickFrame):
                GroundBreakAt(NODE_BACK_L_FOOT);
                PlaySE(CSoundManager.eID.DOWN, false);
                SetXSpd(LungeSpeed, LungeBrake);
                AddActStep();
                break;
            case 2 when IsActionTime(LungeEnd):
                GroundBreakAt(NODE_FRONT_L_FOOT);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
