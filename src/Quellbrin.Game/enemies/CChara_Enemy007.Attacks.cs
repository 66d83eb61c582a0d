using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The charge, the leap that lands on the Warden, and the entrance leap.</summary>
public partial class CChara_Enemy007
{
    private const float RamPow = 1f, RamTec = 1f, RamAngle = 45f, RamRadius = 0.75f;

    /// <summary>The charge: a wind-up, the burst at 31, the heads live from 46 to 49.</summary>
    private const float ChargeBurstFrame = 31f, ChargeStart = 46f, ChargeEnd = 49f, ChargeStiffGap = -30f;
    private const float ChargeSpeed = 0.18f, ChargeBrake = -0.0175f;

    /// <summary>The leaps: live from 12 to 50; their lift, rise and pull; at most this far toward the Warden.</summary>
    private const float LeapStart = 12f, LeapEnd = 50f, LeapLift = 3f, LeapRise = 0.125f, LeapPull = -0.00786f, LeapReachMax = 7.5f;

    /// <summary>The slide after a leap lands.</summary>
    private const float LandSlide = 0.115f, LandBrake = -0.01f;

    /// <summary>The entrance leap: its run-up in the air and the cap on it, and the height at which it watches for the ground.</summary>
    private const float EntryLiftY = 0.5f, EntrySpeed = 0.075f, EntryAccel = 0.015f, EntrySpeedCap = 0.165f, EntryFallSpeed = -0.35f;

    private static readonly string[] ChargeNodes = [NODE_HEAD_1, NODE_HEAD_2];
    private static readonly string[] LeapNodes = [NODE_HEAD_1, NODE_HEAD_2, NODE_BODY];

    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.NOFFSET);
                orPRGFLG(PRG_FLAG.ATKSPARM);
                PlayAnim(CLIP_ATTACK1);
                SetAtkPowRate(RamPow, RamTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, RamAngle);
                SetAttackTime(ChargeStart, ChargeEnd);
                m_AtkStiffGap = ChargeStiffGap;
                SetXSpd(0f, 0f);
                m_ActTakeOnRev = eACT.ATTACK1;
                AttackSpheres(ChargeNodes);
                SetExclamation();
                AddActStep();
                break;
            case 1 when IsActionTime(ChargeBurstFrame):
                SetXSpd(ChargeSpeed, ChargeBrake);
                GroundBreak();
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                PlaySE(CSoundManager.eID.DOWN, false);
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
                BeginLeap(eACT.UPATTACK1);
                orNOTFLG(NOT_FLAG.FLOATFLOORHIT);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                SetFloat();
                clrPRGFLG(PRG_FLAG.ATKSPARM);
                PlayAnim(CLIP_UPATTACK1_1);
                SetTakeOnOffset(LeapLift, false);
                PlaySE(CSoundManager.eID.DOWN, false);
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                SetYSpd(LeapRise, LeapPull);
                if (GetControlChara() is { } player)
                {
                    float dx = MathF.Abs(player.Transform.Position.X - Transform.Position.X);
                    SetXSpd(MathF.Min(dx, LeapReachMax) / (2f * MathF.Abs(m_YSpd) / MathF.Abs(m_YAcc)), 0f);
                }

                AddActStep();
                break;
            case 2 when !IsFloatState():
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                orPRGFLG(PRG_FLAG.ATKSPARM);
                Land();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The leap it enters a fight with: out of a crouch, speeding up in the air, down with a crash.</summary>
    protected override bool ActStartup1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginLeap(eACT.STARTUP1);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                Effect(CEffectManager.eEFTID.SMOKE_DOWN);
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                clrPRGFLG(PRG_FLAG.ATKSPARM);
                SetTakeOnOffset(LeapLift, false);
                SetTakeOnOffsetY(EntryLiftY, false);
                PlayAnim(CLIP_UPATTACK1_1);
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                SetYSpd(LeapRise, LeapPull);
                SetXSpd(EntrySpeed, EntryAccel);
                AddActStep();
                break;
            case 2 when m_XSpd > EntrySpeedCap:
                SetXSpd(EntrySpeedCap, 0f);
                AddActStep();
                break;
            case 3 when m_YSpd < EntryFallSpeed:
                SetTakeOnOffsetY(LeapLift, false);
                AddActStep();
                break;
            case 4 when !IsFloatState():
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                Land();
                break;
            case 5 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The crouch of both leaps: live from frame 12 with all three spheres, the ground breaking under it.</summary>
    private void BeginLeap(eACT landing)
    {
        setACTFLG(ACT_FLAG.STAND_ATTACK);
        setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.UKI);
        orPRGFLG(PRG_FLAG.ATKSPARM);
        PlayAnim(CLIP_UPATTACK1);
        SetAtkPowRate(RamPow, RamTec, eATKTYPE.NORMAL);
        SetAttackAngle(0f, RamAngle);
        SetAttackTime(LeapStart, LeapEnd);
        m_AtkStiffGap = 0f;
        SetXSpd(0f, 0f);
        AttackSpheres(LeapNodes);
        m_ActTakeOnRev = landing;
        GroundBreak();
    }

    /// <summary>The crash of a landing and the slide out of it.</summary>
    private void Land()
    {
        PlayAnim(CLIP_UPATTACK1_2);
        GroundBreak();
        PlaySE(CSoundManager.eID.DOWN, false);
        SetXSpd(LandSlide, LandBrake);
        SetYSpd(0f, 0f);
        AddActStep();
    }

    private void AttackSpheres(string[] nodes)
    {
        foreach (string node in nodes)
        {
            SetAttackCollision(node, RamRadius, Vector3.Zero);
        }
    }

    private void GroundBreak() => EFT_GroundBreak(Transform.Position, true);
}
