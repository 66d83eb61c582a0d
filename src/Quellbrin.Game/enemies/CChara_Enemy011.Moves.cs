/*
 * Moves the beast about and plays its reactions and entrances, mostly as step machines over
 * m_ActStep: a step acts once when its frame, timer or clip end comes, then moves on. A call
 * returns true while the action lasts; at the end it asks for the next action and returns false,
 * or returns what EndToKamae gives. The gallop's stride timer and the leap's landing time use the
 * same scratch slot, so each action writes it before reading it. Forward speeds are positive and
 * backward ones negative, and the second value of SetXSpd changes the speed over time.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Enemies;

/// <summary>Its gallop and backing off, the leap and crash, the stagger, the roar, its entrances and the back leap.</summary>
public partial class CChara_Enemy011
{
    /// <summary>
    /// At 0.0065 a frame the start climbs from 0.05 to the gallop's 0.1725 in about 19 frames.
    /// </summary>
    private const float GallopStartSpeed = 0.05f, GallopStartGain = 0.0065f, GallopSpeed = 0.1725f, BackSpeed = -0.115f;

    /// <summary>The stride's footfalls on the step timer: the front feet, then the back feet twice.</summary>
    private const float FrontFall = 6f, BackFall1 = 24f, BackFall2 = 36f;

    /// <summary>The step timer of a stride.</summary>
    private const int StrideSlot = 0;

    /// <summary>
    /// Step 0 does not advance the step itself and relies on StartRun for it. Steps 2 to 5 are one
    /// stride and repeat with no exit of their own, so the gallop lasts until another action takes
    /// over.
    /// </summary>
    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                StartRun(CLIP_RUN_START, GallopStartSpeed, GallopStartGain, CLIP_RUN, GallopSpeed);
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND_FORWARD);
                PlayAnim(CLIP_RUN);
                SetXSpd(GallopSpeed, 0f);
                // The timer has also been growing during the start, so it is cleared here;
                // otherwise the first footfalls would come at once.
                m_ScripteFTmp[StrideSlot] = 0f;
                AddActStep();
                break;
            case 2 when m_ScripteFTmp[StrideSlot] >= FrontFall:
                DustUnder(NODE_FRONT_L_FOOT, NODE_FRONT_R_FOOT);
                SHAKE_S();
                AddActStep();
                break;
            // One body serves both back footfalls: step 3 fires at 24 and step 4 at 36.
            case 3 when m_ScripteFTmp[StrideSlot] >= BackFall1:
            case 4 when m_ScripteFTmp[StrideSlot] >= BackFall2:
                DustUnder(NODE_BACK_L_FOOT, NODE_BACK_R_FOOT);
                PlaySE(CSoundManager.eID.DOWN, false);
                SHAKE_S();
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                PlayAnim(CLIP_RUN);
                DustUnder(NODE_FRONT_L_FOOT, NODE_FRONT_R_FOOT);
                m_ScripteFTmp[StrideSlot] = 0f;
                // Returns to the first footfall and not to step 1, as flags and speed still hold
                // from there and only the clip and the timer need a restart.
                m_ActStep = 2;
                break;
        }

        m_ScripteFTmp[StrideSlot] += libdef.GetDeltaTimeCount();
        return true;
    }

    private void DustUnder(string a, string b)
    {
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_FOOT, GetNodePos(a), Transform.Rotation);
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_FOOT, GetNodePos(b), Transform.Rotation);
    }

    /// <summary>
    /// Backs off one clip at a time: at the end it asks for itself again, so the flags and the
    /// speed are set anew for each round.
    /// </summary>
    protected override bool ActBack()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.BACK);
                PlayAnim(CLIP_BACK);
                SetXSpd(BackSpeed, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.BACK);
                return false;
        }

        return true;
    }

    /// <summary>The leap: a crouch, a spring high and forward, and a crash that strikes all round where it lands.</summary>
    private const float LeapRise = 0.5f, LeapFall = -0.017f, LeapSpeed = 0.32f, CrashSlide = 0.2f, CrashBrake = -0.0025f, CrashStop = 36f;

    private const float CrashPow = 1f, CrashTec = 1f, CrashAngle = -90f, CrashWindow = 5f, CrashRadius = 3f;

    /// <summary>When the leap landed.</summary>
    private const int LandedSlot = 0;

    /// <summary>
    /// Only the crash strikes: the attack flags, window and sphere are set on landing, and the
    /// flight sets none of them. On level ground a rise of 0.5 losing 0.017 a frame lasts about 59
    /// frames, which at 0.32 a frame carries it about 19 forward.
    /// </summary>
    protected override bool ActJump()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_JUMPSIT);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                m_ActTakeOnRev = m_ActNo;
                SetExclamation();
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(CLIP_JUMP);
                EFT_GroundBreak(Transform.Position, true);
                PlaySE(CSoundManager.eID.DOWN, false);
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                // It has to be afloat before step 2 is reached, because that step takes the lack
                // of the float state as the landing.
                SetFloat();
                SetYSpd(LeapRise, LeapFall);
                SetXSpd(LeapSpeed, 0f);
                AddActStep();
                break;
            case 2 when !IsFloatState():
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.NOFFSET);
                SetAtkPowRate(CrashPow, CrashTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, CrashAngle);
                // The landing frame depends on the height of the floor, so the window is counted
                // from the current time and not from a fixed frame.
                SetAttackTime(m_ActionTime, m_ActionTime + CrashWindow);
                SetAttackCollision(NODE_MOVE, CrashRadius, Vector3.Zero);
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, Transform.Position, Transform.Rotation);
                PlaySE(CSoundManager.eID.BOSSTAKEON, false);
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_TAKEON);
                SetXSpd(CrashSlide, CrashBrake);
                SetYSpd(0f, 0f);
                m_ScripteFTmp[LandedSlot] = m_ActionTime;
                AddActStep();
                break;
            // The brake alone would need 80 frames to use up 0.2. After 36 about 0.11 is left, and
            // this cuts it off before the clip ends.
            case 3 when IsActionTime(m_ScripteFTmp[LandedSlot] + CrashStop):
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The stagger: it rears, one fore hoof cracks the floor at 27, and it drops at 57; then it rises.</summary>
    private const float StaggerHoofFrame = 27f, StaggerDropFrame = 57f;

    /// <summary>
    /// BeginStagger has to advance step 0, since nothing here does. The end leads to WAKEUP and not
    /// straight to the stance, so getting up is an action of its own.
    /// </summary>
    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStagger(CLIP_DAMAGE, CSoundManager.eID.ENEMYVOICE3);
                break;
            case 1 when IsActionTime(StaggerHoofFrame):
                GroundBreakAt(NODE_FRONT_R_FOOT);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 2 when IsActionTime(StaggerDropFrame):
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, Transform.Position, Transform.Rotation);
                PlaySE(CSoundManager.eID.BOSSTAKEON, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                NextAction(eACT.WAKEUP);
                return false;
        }

        return true;
    }

    private const float RoarFrame = 7f;

    protected override bool ActStartup1() => RoarPose(CLIP_STARTUP1, RoarFrame, HeadNode, CSoundManager.eID.ENEMYVOICE3);

    /// <summary>A call where it stands, and the stance at once.</summary>
    protected override bool ActEvent1()
    {
        CSoundManager.PlaySE(CSoundManager.eID.ENEMYVOICE3, Transform.Position, 1f, false, false, false);
        NextAction(eACT.KAMAE);
        return false;
    }

    /// <summary>The fade-in: half bright, from clear to half opaque over 35 frames.</summary>
    private const float FadeFrames = 35f;
    /// <summary>
    /// The colour stays at 0.5 in all three channels, so only the alpha changes during the fade.
    /// </summary>
    private static readonly Color FadeFrom = new(0.5f, 0.5f, 0.5f, 0f), FadeTo = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The fade's length ends this entrance and not the clip, so FadeFrames sets both the colour
    /// change and the moment it takes its stance.
    /// </summary>
    protected override bool ActEvent2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                PlayAnim(CLIP_STAND);
                m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, FadeFrom, FadeTo, FadeFrames, 0f, true);
                AddActStep();
                break;
            case 1 when IsActionTime(FadeFrames):
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The back leap: untouchable while it springs away, and a heavy landing.</summary>
    private const float BackKickFrame = 5f, BackLandFrame = 30f, BackLeapSpeed = -0.425f, BackLeapDrag = 0.015f, BackSlide = -0.15f, BackSlideDrag = 0.0085f;

    /// <summary>
    /// Damage is shut out from step 0 until the landing at 30, and the slide after that can be hit
    /// again. From 5 to 30 the drag brings the speed from -0.425 to about -0.05, so the leap has
    /// almost stopped when the landing starts the slide.
    /// </summary>
    protected override bool ActEscape()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                // Adds this one flag and leaves the other NOT flags as they are; the landing step
                // clears the same flag alone.
                orNOTFLG(NOT_FLAG.DAMAGE);
                setATKFLG(0);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_BACKSTEP);
                SetNearAttackTargetRoll();
                AddActStep();
                break;
            case 1 when IsActionTime(BackKickFrame):
                EFT_GroundBreak(Transform.Position, true);
                PlaySE(CSoundManager.eID.DOWN, false);
                SetXSpd(BackLeapSpeed, BackLeapDrag);
                AddActStep();
                break;
            case 2 when IsActionTime(BackLandFrame):
                CGIndPlayerGauge.SetShake();
                SHAKE_L();
                GroundBreakAt(NODE_FRONT_L_FOOT);
                GroundBreakAt(NODE_BACK_L_FOOT);
                PlaySE(CSoundManager.eID.DOWN, false);
                // A fresh push of -0.15 that the drag uses up in about 18 frames.
                SetXSpd(BackSlide, BackSlideDrag);
                clrNOTFLG(NOT_FLAG.DAMAGE);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
