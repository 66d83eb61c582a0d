/*
 * Plays the short scripted acts ActEvent1 to ActEvent9, each a small state machine over m_ActStep
 * that sets posture and animation in step 0 and then waits on the animation, the action time or
 * the FLOAT flag. An act returns true while it goes on; its end is a hand-over to Restart or
 * EndToKamae, the DESTROY flag, or something outside the method. BeginEventHover, BeginStill and
 * EventPose hold openings that several acts share, and they stop the character's movement.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The short acts that event scripts ask of a character; classes with cut-scenes of their own replace most of them.</summary>
public partial class CChara
{
    /// <summary>The dive of the second event: forward and down at once.</summary>
    private const float EventDiveSpeed = 0.32f;

    /// <summary>
    /// These three belong together: a fade begun at 180 that lasts 30 is complete at 210, when the
    /// character is marked for removal, so change them as a set.
    /// </summary>
    private const float EventLeaveFadeAt = 180f, EventLeaveFadeTime = 30f, EventLeaveAt = 210f;

    private const float EventHopRise = 0.215f;

    private static readonly Color EventGrey = new(0.5686275f, 0.5686275f, 0.5686275f, 1f);
    private const float EventTorchRate = 0.75f;

    protected virtual bool ActEvent1()
    {
        if (m_ActStep == 0)
        {
            BeginEventHover();
            PlayAnim("event1");
            AddActStep();
        }

        // While the animation runs the left side is true and Restart is not called; once it ends,
        // Restart's result becomes the act's.
        return !IsAnimEnd() || Restart();
    }

    /// <summary>
    /// Puts the character in the air with no speed on either axis. Because it zeroes the speeds, a
    /// caller that wants movement, as ActEvent2 does, must set them afterwards.
    /// </summary>
    private void BeginEventHover()
    {
        setACTFLG(ACT_FLAG.FLOAT_ATTACK);
        SetFloat();
        orNOTFLG(NOT_FLAG.AIWARP);
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
    }

    protected virtual bool ActEvent2()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginEventHover();
                SetXSpd(EventDiveSpeed, 0f);
                SetYSpd(-EventDiveSpeed, 0f);
                PlayAnim("event1");
                // Names this same act, as ActEvent7 does with its own; step 1 needs the act to be
                // still running when FLOAT clears.
                m_ActTakeOnRev = eACT.EVENT2;
                AddActStep();
                break;
            // The FLOAT flag going clear is taken as the landing. The dive's speeds of 0.32 are
            // stopped here, or they would carry on under the landing animation.
            case 1 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                orPRGFLG(PRG_FLAG.FITFLOOR);
                PlayAnim("backstep_1");
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                CEffectManager.Create(CEffectManager.eEFTID.GROUND_BREAK, Transform.Position, Quaternion.Identity);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected virtual bool ActEvent3() => EventPose("event3", loop: true);

    protected virtual bool ActEvent4() => EventPose("event4", loop: false);

    private bool EventPose(string anim, bool loop)
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            orNOTFLG(NOT_FLAG.AIWARP);
            SetXSpd(0f, 0f);
            SetYSpd(0f, 0f);
            PlayAnim(anim);
            AddActStep();
        }

        return !IsAnimEnd() || (loop ? Restart() : EndToKamae());
    }

    protected virtual bool ActEvent5()
    {
        if (m_ActStep == 0)
        {
            BeginStill("event5");
            AddActStep();
        }

        return !IsAnimEnd() || Restart();
    }

    /// <summary>Stands in an animation with every speed stopped.</summary>
    private void BeginStill(string anim)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        PlayAnim(anim);
        // UpdateCondition multiplies the sideways speed by this factor in the DEFAULT posture, so
        // it is zeroed along with the speeds themselves.
        m_FloatDirXSpd = 0f;
        ResetSpdAll();
    }

    /// <summary>Stands, fades out, and leaves the field for good.</summary>
    protected virtual bool ActEvent6()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStill("event6");
                AddActStep();
                break;
            case 1 when IsActionTime(EventLeaveFadeAt):
                m_ColorAnim[(int)eCOLORANIM.NORMAL].SetAnim(CColorAnim.eTYPE.NORMAL, Neutral, Invisible, EventLeaveFadeTime, 0f, true);
                AddActStep();
                break;
            case 2 when IsActionTime(EventLeaveAt):
                // The step is not advanced, so the act stays here and keeps returning true until
                // the flag takes effect.
                orFLG(FLAG.DESTROY);
                break;
        }

        return true;
    }

    protected virtual bool ActEvent7()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                SetFloat();
                PlayAnim("event7");
                SetWeaponTrails(false);
                SetXSpd(0f, 0f);
                // No starting speed, only gravity, so the character drops from rest, unlike the
                // driven dive of ActEvent2.
                SetYSpd(0f, -Gravity);
                SetTakeOnOffset(FOOT_OFFSET, false);
                m_ActTakeOnRev = eACT.EVENT7;
                AddActStep();
                break;
            case 1 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                PlayAnim("event7_1");
                SetYSpd(0f, 0f);
                EFT_GroundBreak(Transform.Position, true);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                // Step 0 turned the trails off and no other step turns them on, so any new way out
                // of this act must do this too.
                SetWeaponTrails(true);
                return EndToKamae();
        }

        return true;
    }

    /// <summary>Both hands' trails, and the finisher sword's when the finisher gun is worn.</summary>
    private void SetWeaponTrails(bool on)
    {
        SetWeaponLocusDraw(eWEAPONHANDTYPE.LEFT, on);
        SetWeaponLocusDraw(eWEAPONHANDTYPE.RIGHT, on);
        if (GetMotGfx(eMOTGFXTYPE.DST_WEAPON_L) != null && GetMotGfx(eMOTGFXTYPE.DST_WEAPON_R)?.GetComponent<CWeapon>() is { } sword)
        {
            sword.SetLocusDraw(on);
        }
    }

    /// <summary>A hop in place; the landing ends it.</summary>
    protected virtual bool ActEvent8()
    {
        switch (m_ActStep)
        {
            case 0:
                if (!(m_ControlMode == eCONTROLMODE.AI && IsSquad()))
                {
                    PlaySE(CSoundManager.eID.JUMP, false);
                }

                MaybeJumpVoice();
                setACTFLG(ACT_FLAG.FLOAT);
                SetFloat();
                PlayAnim("jump");
                SetWeaponDefaultAnim();
                SetTakeOnOffset(FOOT_OFFSET, false);
                SetYSpd(EventHopRise, -Gravity);
                AddActStep();
                break;
            // There is no case for step 2: the fall animation is left playing and the act returns
            // true on every pass, so its end comes from outside this method.
            case 1 when IsAnimEnd():
                PlayAnim("fall");
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The world goes grey and dim while the character reels; it never ends by itself.</summary>
    protected virtual bool ActEvent9()
    {
        if (m_ActStep == 0)
        {
            // The grey, the blur, the torch rate and the disabled bullet gauge are not reset in
            // this method, so whatever ends the act has to deal with them.
            CCameraHelper.EnableMonoPostEffect(true, EventGrey);
            CCameraHelper.EnableBlurePostEffect(true);
            CCameraHelper.SetTorchLightFilterBaseRate(EventTorchRate);
            setACTFLG(ACT_FLAG.STAND_DAMAGE);
            orNOTFLG(NOT_FLAG.GAUGE);
            PlayAnim("event9");
            SetWeaponDefaultAnim();
            SetHeadAnim(eHEADANIMTYPE.DAMAGE, false);
            SetXSpd(0f, 0f);
            CGIndBulletGauge.TryGetInstance()?.SetEnabled(false);
            AddActStep();
        }
        else if (IsAnimEnd())
        {
            // The step stays at 1, so the set-up above runs once and just the animation is
            // repeated.
            PlayAnim("event9");
        }

        return true;
    }
}
