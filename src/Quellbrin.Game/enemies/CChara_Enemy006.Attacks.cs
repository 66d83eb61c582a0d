/*
 * Drives two melee actions as step machines over m_ActStep, each called until its clip ends and
 * EndToKamae takes over. The bite knows its timing beforehand and sets its attack window at the
 * start. The clawing jump goes through crouch, flight and landing, and can open its window only
 * once it has touched down, because the length of the flight is not fixed.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The bite and the clawing jump, which springs in the air and rakes with both near feet on landing.</summary>
public partial class CChara_Enemy006
{
    private const float MeleePow = 1f, MeleeTec = 1f;
    /// <summary>
    /// The bite is live for only two frame units, and BiteStart also times its smoke and voice, so
    /// moving it shifts all three together.
    /// </summary>
    private const float BiteAngle = 45f, BiteStart = 25f, BiteEnd = 27f, BiteRadius = 0.75f;

    private const float ClawAngle = -25f, ClawRadius = 0.75f;

    /// <summary>The clawing jump: its lift off, its rise and pull, its run-up in the air and the cap on it; the live frames after the landing.</summary>
    private const float ClawLift = 2f, ClawRise = 0.1f, ClawPull = -0.00786f;
    private const float ClawSpeed = 0.115f, ClawAccel = 0.015f, ClawSpeedCap = 0.165f, ClawLiveFrames = 5f;

    /// <summary>The claw trails between the foot and its tip, and how long each lasts.</summary>
    private const float ClawTrailTime = 40f;

    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S);
                PlayAnim(CLIP_ATTACK1);
                SetAtkPowRate(MeleePow, MeleeTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, BiteAngle);
                SetAttackTime(BiteStart, BiteEnd);
                m_AtkStiffGap = 0f;
                SetXSpd(0f, 0f);
                // Head and neck each carry a sphere, so the bite reaches along the neck and not
                // just at the jaws.
                SetAttackCollision(NODE_HEAD, BiteRadius, Vector3.Zero);
                SetAttackCollision(NODE_NECK, BiteRadius, Vector3.Zero);
                AddActStep();
                break;
            case 1 when IsActionTime(BiteStart):
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActUpAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.NOFFSET);

                // Hits do not break the crouch.
                orPRGFLG(PRG_FLAG.ATKSPARM);
                PlayAnim(CLIP_UPATTACK1);
                SetAtkPowRate(MeleePow, MeleeTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, ClawAngle);
                m_AtkStiffGap = 0f;
                SetXSpd(0f, 0f);
                m_ActTakeOnRev = eACT.UPATTACK1;
                SetExclamation();

                // No window yet: the claws do not hit before the landing.
                SetAttackCollision(NODE_FRONT_F_FOOT, ClawRadius, Vector3.Zero);
                SetAttackCollision(NODE_BACK_F_FOOT, ClawRadius, Vector3.Zero);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                // Ends the protection set in step 0, so it covers the crouch alone and not the
                // flight.
                clrPRGFLG(PRG_FLAG.ATKSPARM);
                SetTakeOnOffset(ClawLift, false);
                m_TakeOnOffsetY = ClawLift;
                PlayAnim(CLIP_UPATTACK1_1);
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                // At 0.00786 less per frame unit, a rise of 0.1 is used up after about 13 frame
                // units, and then the fall begins.
                SetYSpd(ClawRise, ClawPull);
                SetXSpd(ClawSpeed, ClawAccel);
                AddActStep();
                break;
            // From 0.115, gaining 0.015 per frame unit, the speed passes 0.165 on the fourth, at
            // 0.175, and is set back to the cap. Landing is tested only in the next step, so this
            // must happen before touchdown; four against a rise of 13 leaves room.
            case 2 when m_XSpd > ClawSpeedCap:
                SetXSpd(ClawSpeedCap, 0f);
                AddActStep();
                break;
            case 3 when !IsFloatState():
                AddLocus(NODE_FRONT_F_FOOT, NODE_FRONT_F_FOOT_TOP, ClawTrailTime);
                AddLocus(NODE_BACK_F_FOOT, NODE_BACK_F_FOOT_TOP, ClawTrailTime);
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_UPATTACK1_2);
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                PlaySE(CSoundManager.eID.DOWN, false);
                SHAKE_S();
                // Without this the run-up speed would carry the body on through the landing clip.
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                // Read after PlayAnim, so the window counts from the action time as it stands at
                // the landing: at 30 it would run from 30 to 35. The spheres from step 0 are still
                // in place and need only this window.
                SetAttackTime(m_ActionTime, m_ActionTime + ClawLiveFrames);
                m_ActStep = 4;
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
