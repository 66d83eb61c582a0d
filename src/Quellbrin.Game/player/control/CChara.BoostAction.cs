using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The boost: a short hang, a vanishing burst along the lever, a glide and a fall, hitting and untouchable on the way.</summary>
public partial class CChara
{
    private const ATK_FLAG BoostFlags = ATK_FLAG.POW_W | ATK_FLAG.UKI | ATK_FLAG.SONIC | ATK_FLAG.NBACK;

    /// <summary>Frames of the boost: its window, the burst, the glide, and the end of its invulnerability.</summary>
    private const float BoostWindowStart = 8f, BoostWindowEnd = 14f, BoostBurstAt = 8f, BoostGlideAt = 12f, BoostGuardEnd = 15f;

    private const float BoostAngle = 45f, BoostSphereRadius = 2f, BoostLift = 0.05f;

    /// <summary>Burst speed along the boost, with and without the long boost, and the brakes of burst and glide.</summary>
    private const float BoostBurst = 1.05f, LongBoostBurst = 2.05f, BoostBurstBrake = 0.0675f, BoostGlide = 0.065f, BoostGlideBrake = 0.00228f;

    /// <summary>The homing boost looks this far for a foe, raised this much above its sphere.</summary>
    private const float HomingSearch = 10f, HomingSearchAngle = 360f, HomingAimRise = 0.5f;

    /// <summary>Scratch slots of the boost: its direction code, the homing angle, and the progress word at its start.</summary>
    private const int BoostCodeScratch = 0, BoostHomingScratch = 0, BoostPrgScratch = 2;

    /// <summary>Direction codes: the lever's bits, and the homing boost that found no foe.</summary>
    private const int BoostCodeAhead = 0, BoostCodeHomingMissed = 2;

    private const ePAD DirectionBits = ePAD.LEFT | ePAD.RIGHT | ePAD.UP | ePAD.DOWN;

    /// <summary>One direction of the boost: its code, its angle in degrees, and its unit direction in the character's frame.</summary>
    private readonly record struct BoostDir(int Code, float Angle, float X, float Y);

    private const float Cos30 = 0.8660254f, Sin30 = 0.5f;

    private static readonly BoostDir[] BoostDirs =
    [
        new(6, 30f, Cos30, Sin30),
        new(10, -30f, Cos30, -Sin30),
        new(5, 150f, -Cos30, Sin30),
        new(9, 210f, -Cos30, -Sin30),
        new(4, 90f, 0f, 1f),
        new(8, -90f, 0f, -1f),
        new(1, 180f, -1f, 0f),
        new(BoostCodeAhead, 0f, 1f, 0f),
        new(BoostCodeHomingMissed, 0f, 1f, 0f),
    ];

    /// <summary>The row of the held direction: diagonals first, and forward with down is the low diagonal.</summary>
    private static BoostDir BoostDirFromPad(ePAD held)
    {
        ePAD d = held & DirectionBits;
        int code = (d & (ePAD.RIGHT | ePAD.UP)) == (ePAD.RIGHT | ePAD.UP) ? 6
            : (d & (ePAD.RIGHT | ePAD.DOWN)) == (ePAD.RIGHT | ePAD.DOWN) ? 10
            : (d & (ePAD.LEFT | ePAD.UP)) == (ePAD.LEFT | ePAD.UP) ? 5
            : (d & (ePAD.LEFT | ePAD.DOWN)) == (ePAD.LEFT | ePAD.DOWN) ? 9
            : (d & ePAD.UP) != 0 ? 4
            : (d & ePAD.DOWN) != 0 ? 8
            : (d & ePAD.LEFT) != 0 ? 1
            : BoostCodeAhead;
        return BoostDirOf(code);
    }

    private static BoostDir BoostDirOf(int code)
    {
        foreach (BoostDir row in BoostDirs)
        {
            if (row.Code == code)
            {
                return row;
            }
        }

        return BoostDirs[^2];
    }

    protected virtual bool ActBoost()
    {
        if (m_ActStep is 1 or 2 or 4)
        {
            ActBoostWeaponChangeCheck();
        }

        switch (m_ActStep)
        {
            case 0:
                BeginBoost();
                ActBoostWeaponChangeCheck();
                break;
            case 1 when IsActionTime(BoostBurstAt):
                BoostBurstStep();
                AddActStep();
                break;
            case 2 when IsActionTime(BoostGlideAt):
                ActBoostWeaponChange();
                PlayAnim("boost_1");
                clrNOTFLG(NOT_FLAG.BODY);
                BoostGlideStep();
                GetMotGfx(eMOTGFXTYPE.BODY)?.SetDraw(true);
                AddActStep();
                break;
            case 3 when IsActionTime(BoostGuardEnd):
                clrNOTFLG(NOT_FLAG.DAMAGE);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                ActBoostWeaponChange();
                m_ActFlag = ACT_FLAG.FLOAT;
                PlayAnim("fall");
                SetXSpd(JumpForwardSpeed, 0f);
                SetYSpd(0f, -Gravity);
                m_FloatDirXSpd = 0f;
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>Step 0: airborne and still, untouchable, its window and sphere set, one charge spent.</summary>
    private void BeginBoost()
    {
        m_ScripteTmp[BoostPrgScratch] = (int)m_PrgFlag;
        SetFloat();
        if (tstACTFLG(ACT_FLAG.STAND) != 0)
        {
            SetTakeOnOffset(FOOT_OFFSET, false);
            AddPos(new Vector3(0f, BoostLift, 0f), true, false);
        }

        m_AtkFlag = BoostFlags;
        m_ActFlag = ACT_FLAG.FLOAT_ATTACK;
        SetAttackAngle(0f, BoostAngle);
        orNOTFLG(NOT_FLAG.DAMAGE);
        SetAttackTime(BoostWindowStart, BoostWindowEnd);
        SetAtkPowRate(0f, 1f, eATKTYPE.NORMAL);
        SetAttackCollision(HipNode, BoostSphereRadius, Vector3.Zero);
        AddBoost(-1);
        m_AtkSwingSeRev = -1;
        PlayAnim("boost");
        SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
        SetWeaponDefaultAnim();
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        m_ScripteTmp[BoostChangeScratch] = 0;
        PlaySE(CSoundManager.eID.BOOST, false);
        m_ActTakeOnRev = eACT.NONE;
        AddActStep();
    }

    private float BoostBurstSpeed() => IsValidSkillType(CSkillParamData.eTYPE.LONGBOOST) ? LongBoostBurst : BoostBurst;

    /// <summary>Step 1: the body vanishes and bursts along the lever, or toward the nearest foe for the homing boost.</summary>
    private void BoostBurstStep()
    {
        orNOTFLG(NOT_FLAG.BODY);
        SetForceUpdate();
        GetMotGfx(eMOTGFXTYPE.BODY)?.SetDraw(false);
        m_ScripteTmp[BoostCodeScratch] = 0;
        m_ScripteFTmp[BoostHomingScratch] = 0f;
        float c = BoostBurstSpeed();
        BoostDir dir = BoostDirFromPad(m_Pad.normal);
        if (IsValidSkillType(CSkillParamData.eTYPE.HOMINGBOOST) && (m_Pad.normal & DirectionBits) == 0)
        {
            dir = HomingBoostBurst(c);
        }
        else
        {
            SetBoostPairs(dir, c, BoostBurstBrake, false);
        }

        m_ScripteTmp[BoostCodeScratch] = dir.Code;
        CEffectManager.Create(CEffectManager.eEFTID.BOOST, GetNodePos(HipNode),
            Quaternion.Euler(0f, Transform.EulerAngles.Y, dir.Angle + m_RollZ));
    }

    /// <summary>Sets the speed pairs along a direction; a glide leaves a pair the direction does not move alone.</summary>
    private void SetBoostPairs(in BoostDir dir, float spd, float brake, bool glide)
    {
        if (!glide || dir.X != 0f)
        {
            SetXSpd(dir.X * spd, -dir.X * brake);
        }

        if (!glide || dir.Y != 0f)
        {
            SetYSpd(dir.Y * spd, -dir.Y * brake);
        }

        m_FloatDirXSpd = 1f;
    }

    /// <summary>The homing burst: at the nearest foe's sphere, kept level when both stand on the ground.</summary>
    private BoostDir HomingBoostBurst(float c)
    {
        float result = 0f;
        Vector3 spherePos = Vector3.Zero;
        int idx = 0;
        CChara? target = CCharaManager.GetNearCharaDmgCollFromDistRange(this, HomingSearch, HomingSearchAngle, ref result, ref spherePos, ref idx, null);
        if (target == null)
        {
            SetXSpd(c, -BoostBurstBrake);
            return BoostDirOf(BoostCodeHomingMissed);
        }

        Vector3 v = spherePos + CalcVectorFromRollZ(new Vector3(0f, HomingAimRise, 0f)) - GetNodePos(HipNode);
        bool groundBoost = ((PRG_FLAG)m_ScripteTmp[BoostPrgScratch] & PRG_FLAG.FLOAT) == 0;
        if (target.tstPRGFLG(PRG_FLAG.FLOAT) == 0 && groundBoost)
        {
            v.Y = 0f;
        }

        v = v.Normalized;
        float a = MathF.Atan2(v.Y, v.X);
        float roll = Transform.EulerAngles.Z * Mathf.Deg2Rad;
        a = IsRev() ? a + roll : a - roll;
        m_ScripteFTmp[BoostHomingScratch] = a;
        SetHomingPairs(a, c, BoostBurstBrake);
        return BoostDirOf(BoostCodeAhead);
    }

    private void SetHomingPairs(float a, float spd, float brake)
    {
        float s = IsRev() ? -1f : 1f;
        SetXSpd(s * spd * MathF.Cos(a), -s * brake * MathF.Cos(a));
        SetYSpd(spd * MathF.Sin(a), -brake * MathF.Sin(a));
    }

    /// <summary>Step 2: the burst slows to a glide along the same line.</summary>
    private void BoostGlideStep()
    {
        int code = m_ScripteTmp[BoostCodeScratch];
        if (IsValidSkillType(CSkillParamData.eTYPE.HOMINGBOOST) && code == BoostCodeAhead)
        {
            SetHomingPairs(m_ScripteFTmp[BoostHomingScratch], BoostGlide, BoostGlideBrake);
            return;
        }

        SetBoostPairs(BoostDirOf(code), BoostGlide, BoostGlideBrake, true);
    }
}
