/*
 * Registers the button sequences that start the guard and the sword skills, and runs each skill as
 * a small state machine on m_ActStep. The Act methods are built to be called repeatedly: a call
 * runs at most one case, a case whose condition is not yet met does nothing, and AddActStep moves
 * on to the next. Step 0 goes through BeginSkill for the pose, flags, power and hit window, while
 * AddSkillBlade supplies the hit spheres, at once or when the leap begins. The methods return true
 * while steps remain, and skills that finish on the ground return the result of EndToKamae.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The four sword skills of the two sword types, and the commands that start them and the guard.</summary>
public partial class CChara
{
    /// <summary>Frames within which each press of a skill command must follow the last; and the hold of the guard.</summary>
    private const float SkillPressFrames = 16f, GuardHoldFrames = 16f;

    /// <summary>The blade of a skill: spheres along the weapon node from its grip, a quarter unit apart.</summary>
    private const int SkillBladeSpheres = 7;

    /// <summary>
    /// Sphere centres run from 0 to 6 * 0.25 = 1.5 along the weapon node, so the blade reaches 2.0
    /// with the wide radius and 1.75 with the flurry's. Both radii exceed half the step, so
    /// neighbouring spheres overlap and leave no gap.
    /// </summary>
    private const float SkillBladeStep = 0.25f, SkillBladeRadius = 0.5f, FlurryBladeRadius = 0.25f;

    private const float SkillHipRadius = 2f;

    /// <summary>The flurry's later windows: each opens at its frame for frames offset to offset + 3.</summary>
    private static readonly float[] FlurryWindowAt = [20f, 30f, 40f, 50f];

    private const float FlurryWindowLead = 3f, FlurryWindowLength = 3f;

    public void SetupCommandSwordSkill()
    {
        if (IsValidSkillType(CSkillParamData.eTYPE.SWORDSHIELD))
        {
            CCommand guard = AddCommand(eACT.SHOTGUARD, false, eCMDCONDTYPE.GROUND, false, true, false);
            guard.AddStep(eCMDSTEPTYPE.PRESS, ePADTYPE.NORMAL, ePAD.X, ePAD.X, GuardHoldFrames);
        }

        if (IsSkillValidAttackAct(eACT.ATTACKSKILL1))
        {
            // The helper returns its command so that this one can be marked for special cancel;
            // the other two keep what AddCommand gave them.
            AddTwiceThenX(eACT.ATTACKSKILL1, eCMDCONDTYPE.GROUND, ePAD.DOWN).m_bSpCancel = true;
        }

        if (IsSkillValidAttackAct(eACT.ATTACKSKILL3))
        {
            AddTwiceThenX(eACT.ATTACKSKILL3, eCMDCONDTYPE.GROUND, ePAD.FORWARD);
        }

        if (IsSkillValidAttackAct(eACT.ATTACKSKILL4))
        {
            // The presses are the same as for skill 1, down twice and then X; only the FLOAT
            // condition in place of GROUND tells the two apart.
            AddTwiceThenX(eACT.ATTACKSKILL4, eCMDCONDTYPE.FLOAT, ePAD.DOWN);
        }
    }

    /// <summary>A lever pressed twice, then X, each within the press window of the one before.</summary>
    private CCommand AddTwiceThenX(eACT act, eCMDCONDTYPE condition, ePAD lever)
    {
        CCommand c = AddCommand(act, false, condition, false, false, false);
        c.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, lever, lever, SkillPressFrames);
        // The NONE step stands for the lever let go between the two presses; without it two equal
        // steps would follow each other with nothing to separate them.
        c.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, lever, ePAD.NONE, SkillPressFrames);
        c.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, lever, lever, SkillPressFrames);
        c.AddStep(eCMDSTEPTYPE.PUSH, ePADTYPE.TRIG, ePAD.BUTTON, ePAD.X, SkillPressFrames);
        return c;
    }

    private void AddSkillBlade(float radius)
    {
        for (int i = 0; i < SkillBladeSpheres; i++)
        {
            SetAttackCollision(RightWeaponNode, radius, new Vector3(i * SkillBladeStep, 0f, 0f));
        }
    }

    /// <summary>
    /// Call this before a skill's own settings: it assigns m_ActFlag and m_AtkFlag outright, so
    /// anything set earlier is lost. It leaves speed and hit spheres alone, and each skill must set
    /// those itself.
    /// </summary>
    private void BeginSkill(ATK_FLAG flags, string anim, float atk, float angle, float start, float end)
    {
        m_ActFlag = ACT_FLAG.STAND_ATTACK;
        m_AtkFlag = flags;
        PlayAnim(anim);
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        SetWeaponAtkParam(eWEAPONHANDTYPE.RIGHT, eWEAPONHANDTYPE.NONE);
        SetAtkPowRate(atk, 1f, eATKTYPE.NORMAL);
        SetAttackAngle(0f, angle);
        SetAttackTime(start, end);
    }

    private void StopAll()
    {
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
    }

    /// <summary>Hop and plunge: a crouch, a hop ahead with the blade out, and a heavy landing.</summary>
    public virtual bool ActAttackSkill1_GUNSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSkill(ATK_FLAG.POW_W | ATK_FLAG.OFFSET, "downattack1", 0.5f, 45f, 7f, 16f);
                StopAll();
                PlayAttackVoice(ATK_FLAG.POW_S, false);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                SetFloat();
                PlayAnim("fdownattack1_1");
                // The act names itself here because it plays its own landing in the later steps;
                // skill 2, which has no landing step, sets NONE.
                m_ActTakeOnRev = eACT.ATTACKSKILL1;
                SetTakeOnOffset(FOOT_OFFSET, false);
                SetXSpd(0.16f, 0f);
                SetYSpd(0.18f, FallAcc);
                AddSkillBlade(SkillBladeRadius);
                AddActStep();
                break;
            case 2:
                // This case does not call AddActStep, so step 3 is reached only once m_ActStep is
                // moved on elsewhere, much as UpdateSkillDive does for the air dive.
                UpdatePlungeDive(false, ATK_FLAG.POW_S | ATK_FLAG.BCANCEL);
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Rising slash: a crouch, then a leap with the blade and wide hip spheres; the landing ends it.</summary>
    public virtual bool ActAttackSkill2_GUNSWORD()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSkill(ATK_FLAG.POW_S | ATK_FLAG.UKI | ATK_FLAG.OFFSET, "attackskill2_0", 0.5f, 80f, 10f, 20f);
                StopAll();
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                SetFloat();
                PlayAnim("attackskill2_1");
                SetTakeOnOffset(FOOT_OFFSET, false);
                AddSkillBlade(SkillBladeRadius);
                SetAttackCollision(HipNode, SkillHipRadius, Vector3.Up);
                SetAttackCollision(HipNode, SkillHipRadius, Vector3.Zero);
                SetAttackCollision(HipNode, SkillHipRadius, Vector3.Down);
                m_ActTakeOnRev = eACT.NONE;
                SetYSpd(0.65f, -0.108f);
                AddActStep();
                break;
            case 2 when IsActionTime(18f):
                // The fast rise is swapped for a slow one with a tenth of the pull, which
                // stretches the top of the leap.
                SetYSpd(0.108f, -0.0108f);
                AddActStep();
                break;
            // The speed may already have passed SettleSpeed when this is seen, so it is set back
            // to exactly that value before the normal fall takes over.
            case 3 when m_YSpd < SettleSpeed:
                SetYSpd(SettleSpeed, FallAcc);
                AddActStep();
                break;
            case 4 when IsActionTime(26f):
                m_ActFlag = ACT_FLAG.FLOAT;
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                // Only the acceleration changes, so the fall goes on from the speed already
                // reached. No case answers the step after this one: the method then just returns
                // true, and the act must be ended from outside.
                m_YAcc = FallAcc;
                PlayAnim("fall");
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>Dashing flurry: five quick cuts while sliding ahead, then a lunging thrust.</summary>
    protected virtual bool ActAttackSkill3()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSkill(ATK_FLAG.POW_W | ATK_FLAG.OFFSET | ATK_FLAG.NBACK, "attackskill3", 0.5f, 45f, 13f, 16f);
                AddSkillBlade(FlurryBladeRadius);
                // The slide brakes itself: 0.5 at -0.05 is used up after ten steps of that size.
                // The lunge at step 5 needs a new speed for this reason.
                SetXSpd(0.5f, -0.05f);
                DashBurst(ATK_FLAG.POW_M);
                AddActStep();
                break;
            // Steps 1 to 4 read entries 0 to 3, so this range, the length of FlurryWindowAt and
            // the step numbers below must change together.
            case >= 1 and <= 4 when IsActionTime(FlurryWindowAt[m_ActStep - 1]):
                // The entry at 20 gives a window of 23 to 26, and the last, at 50, gives 53 to 56.
                // BeginSkill has already set the first cut's window, 13 to 16, which makes five
                // cuts.
                float at = FlurryWindowAt[m_ActStep - 1] + FlurryWindowLead;
                SetAttackTime(at, at + FlurryWindowLength);
                AddActStep();
                break;
            case 5 when IsActionTime(70f):
                // Assigning rather than adding drops NBACK from the cuts and puts BUTT in its
                // place for the thrust.
                m_AtkFlag = ATK_FLAG.POW_W | ATK_FLAG.BUTT | ATK_FLAG.OFFSET;
                SetAttackAngle(0f, 15f);
                SetAttackTime(72f, 74f);
                SetXSpd(0.62f, -0.0636f);
                DashBurst(ATK_FLAG.POW_S);
                AddActStep();
                break;
            case 6 when IsActionTime(75f):
                // Special cancel is added only at 75, after the thrust's window of 72 to 74 has
                // closed.
                orATKFLG(ATK_FLAG.SPCANCEL);
                AddActStep();
                break;
            case 7 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private void DashBurst(ATK_FLAG weight)
    {
        Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
        PlaySE(CSoundManager.eID.BOOST, false);
        PlayAttackVoice(weight, false);
    }

    /// <summary>Air dive slash: a drift back and up, then a dive whose window stays open to the landing.</summary>
    protected virtual bool ActAttackSkill4()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSkill(ATK_FLAG.POW_W | ATK_FLAG.TATAB | ATK_FLAG.SPCANCEL | ATK_FLAG.OFFSET, "attackskill4_0", 0.8f, -30f, 21f, 26f);
                // BeginSkill has just set STAND_ATTACK, so the airborne flag has to come after it.
                m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
                AddSkillBlade(SkillBladeRadius);
                m_ActTakeOnRev = eACT.ATTACKSKILL4;
                SetTakeOnOffset(FOOT_OFFSET, false);
                SetXSpd(-0.06f, 0.005f);
                // The rise loses 0.005 a frame, so 0.095 is down to about 0.005 after 18 frames,
                // and the dive starts near the top.
                SetYSpd(0.095f, -0.005f);
                PlayAttackVoice(ATK_FLAG.POW_S, false);
                AddActStep();
                break;
            case 1 when IsActionTime(18f):
                // With both accelerations at zero the dive follows a straight line until landing.
                SetXSpd(0.36f, 0f);
                SetYSpd(-0.32f, 0f);
                AddActStep();
                break;
            case 2:
                UpdateSkillDive();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Frames the dive's window is kept open ahead of the current time.</summary>
    private const float DiveWindowAhead = 5f;

    /// <summary>
    /// Runs on each call during step 2. While the FLOAT flag is set it only renews the hit window;
    /// the first call without it performs the landing and leaves the step.
    /// </summary>
    private void UpdateSkillDive()
    {
        if (tstPRGFLG(PRG_FLAG.FLOAT) != 0)
        {
            if (tstPRGFLG(PRG_FLAG.ATTACKEND) != 0)
            {
                // A fall can last longer than the window of 21 to 26, so an ended window is
                // reopened from the present: seen at 27, it becomes 27 to 32, and so on until the
                // ground is reached.
                m_AttackTime = m_ActionTime;
                m_AttackTimeEnd = m_ActionTime + DiveWindowAhead;
            }

            return;
        }

        // The spheres go first, so the landing animation does not carry the dive's blade.
        ClearAttackCollision();
        m_ActFlag = ACT_FLAG.STAND_ATTACK;
        PlayAnim("attackskill4_1");
        SetXSpd(0.15f, ComboBrake);
        SetYSpd(0f, 0f);
        LandingImpact();
        // This number must match the case in ActAttackSkill4 that waits for the landing animation
        // to end.
        m_ActStep = 3;
    }
}
