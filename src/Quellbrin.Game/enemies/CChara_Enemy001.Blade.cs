using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The blade: the slam, the leaping slam and the jump at the player.</summary>
public partial class CChara_Enemy001
{
    private const ATK_FLAG SlamFlags = ATK_FLAG.POW_S | ATK_FLAG.NOFFSET | ATK_FLAG.CANCEL | ATK_FLAG.JCANCEL;
    private const ATK_FLAG LandingSlamFlags = ATK_FLAG.POW_S | ATK_FLAG.TATAB;
    private const float SlamPow = 1.5f, SlamTec = 1f;
    private const float SlamAngle = 45f, LandingSlamAngle = -30f;
    private const float SlamStiffGap = -5f;

    /// <summary>The slam's wind-up lasts until the blade comes down at frame 93.</summary>
    private const float SlamWindUp = 20f, SlamTrailFrame = 81f, SlamLungeFrame = 91f, SlamHitFrame = 93f, SlamDustFrame = 94f, SlamRecover = 124f;

    /// <summary>A short lunge into the blow: about 0.6 units over two frames.</summary>
    private const float LungeSpeed = 0.4f, LungeBrake = -0.2f;

    private const float SlamTrailTime = 40f, LeapTrailTime = 80f;
    private const float LeapWindowStart = 91f, LeapTrailFrame = 20f, LeapRecover = 33f;

    /// <summary>The leaping slam's climb and gravity; its flight is about 54 frames.</summary>
    private const float LeapRise = 0.345f, LeapGravity = -0.01286f;

    /// <summary>The leap's forward speed when there is nobody to aim at.</summary>
    private const float LeapBlindSpeed = 0.075f;

    /// <summary>Frames the landing blow stays live, and frames after it to the dust.</summary>
    private const float LandingBlowTime = 3f, LandingDustDelay = 2f;

    /// <summary>The jump at the player: climb and gravity, and how far inside the lock walls it lands.</summary>
    private const float JumpRise = 0.245f, JumpGravity = -0.00786f, JumpWallMargin = 1.1f;

    /// <summary>The blade slam. It cannot be parried, so a mark warns the player through a long wind-up.</summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSlam(CLIP_ATTACK1, SlamHitFrame);
                SetExclamation();
                CheckTutorialNOffset();
                AddActStep();
                break;
            case 1 when IsActionTime(SlamWindUp):
                AddActStep();
                break;
            case 2 when IsActionTime(SlamTrailFrame):
                AddLocus(NODE_L_HAND, NODE_L_WEAPON, SlamTrailTime);
                AddActStep();
                break;
            case 3 when IsActionTime(SlamLungeFrame):
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                SetXSpd(LungeSpeed, LungeBrake);
                AddActStep();
                break;
            case 4 when IsActionTime(SlamHitFrame):
                if (!m_bRide)
                {
                    SHAKE_S();
                    PlaySE(CSoundManager.eID.DOWN, false);
                }

                AddActStep();
                break;
            case 5 when IsActionTime(SlamDustFrame):
                if (!m_bRide)
                {
                    BladeDust();
                }

                AddActStep();
                break;
            case 6 when IsActionTime(SlamRecover):
                AddActStep();
                break;
            case 7 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The slam's first step: posture, blow, window from start to the dust frame, and the blade spheres.</summary>
    private void BeginSlam(string anim, float windowStart)
    {
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
        setATKFLG(SlamFlags);
        PlayAnim(anim);
        SetAtkPowRate(SlamPow, SlamTec, eATKTYPE.NORMAL);
        SetAttackAngle(0f, SlamAngle);
        SetAttackTime(windowStart, SlamDustFrame);
        m_AtkStiffGap = SlamStiffGap;
        SetXSpd(0f, 0f);
        AddBladeSpheres();
    }

    /// <summary>Dust where the blade struck the ground, and at the feet.</summary>
    private void BladeDust()
    {
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_DOWN, GetNodeGroundPos(NODE_L_WEAPON), Transform.Rotation);
        Effect(CEffectManager.eEFTID.SMOKE_FOOT);
    }

    /// <summary>The leaping slam: a marked wind-up, a leap that lands on the player's x, and the blade driven down on landing.</summary>
    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSlam(CLIP_ATTACK2, LeapWindowStart);
                m_ActTakeOnRev = eACT.ATTACK2;

                // As heavy as the standing slam, so its wind-up wears the same warning.
                SetExclamation();
                AddActStep();
                break;
            case 1 when IsActionTime(LeapTrailFrame):
                AddLocus(NODE_L_HAND, NODE_L_WEAPON, LeapTrailTime);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_ATTACK2_2);
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                SetFloat();
                SetTakeOnOffset(FOOT_OFFSET, false);
                SetYSpd(LeapRise, LeapGravity);
                CChara? target = GetControlChara();
                SetXSpd(target == null ? LeapBlindSpeed : SpeedToLandAt(target.Transform.Position.X, LeapRise, LeapGravity), 0f);
                AddActStep();
                break;
            case 3 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(LandingSlamFlags);
                SetAtkPowRate(SlamPow, SlamTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, LandingSlamAngle);
                m_AtkStiffGap = SlamStiffGap;
                SetAttackTime(m_ActionTime, m_ActionTime + LandingBlowTime);
                m_ScripteFTmp[0] = m_ActionTime;
                PlayAnim(CLIP_ATTACK2_3);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 4 when IsActionTime(m_ScripteFTmp[0] + LandingDustDelay):
                BladeDust();
                AddActStep();
                break;
            case 5 when IsActionTime(LeapRecover):
                AddActStep();
                break;
            case 6 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The forward speed that covers the x distance to a point during a jump of that climb and gravity.</summary>
    private float SpeedToLandAt(float x, float rise, float gravity) =>
        MathF.Abs(x - Transform.Position.X) / (2f * MathF.Abs(rise) / MathF.Abs(gravity));

    /// <summary>The jump at the player, asked for by scripts: a crouch, a jump to beside the player, a fall and a landing.</summary>
    protected override bool ActAttack7()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.JUMP);
                PlayAnim(CLIP_JUMPSIT);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                Effect(CEffectManager.eEFTID.SMOKE_JUMP);
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_JUMP);
                SetTakeOnOffset(FOOT_OFFSET, false);
                SetYSpd(JumpRise, JumpGravity);
                if (GetControlChara() is { } target)
                {
                    SetXSpd(SpeedToLandAt(JumpTargetX(target), JumpRise, JumpGravity), 0f);
                }

                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_FALL);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The player's x with the script's offset, kept inside the lock walls.</summary>
    private float JumpTargetX(CChara target)
    {
        float x = target.Transform.Position.X + m_TargetPos.X;
        CSceneManager? scene = CSceneManager.GetInstance();
        return scene == null ? x
            : MathF.Min(MathF.Max(x, scene.m_LockAreaMin.X + JumpWallMargin), scene.m_LockAreaMax.X - JumpWallMargin);
    }
}
