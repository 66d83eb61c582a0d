using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>Throws: FORWARD and X beside an enemy seize it; the thrower's and the victim's requests link the two.</summary>
public partial class CChara
{
    /// <summary>Set in the template: the character may throw.</summary>
    public bool m_bThrowAction;

    /// <summary>Set in the template, or switched by the class: the character cannot be thrown.</summary>
    public bool m_bNotTDown;

    /// <summary>How near a victim must be, and the cones of the search in the air and on the ground.</summary>
    private const float ThrowRange = 1.5f, ThrowAirCone = 40f, ThrowGroundCone = 90f;

    /// <summary>The victim is held this far in front of the thrower or grabber.</summary>
    private static readonly Vector3 HoldOffset = new(0.5f, 0f, 0f);

    private const float HalfTurn = 180f;

    /// <summary>The SP a grab hit gives each side that wears an exceed part: the most one hit can give.</summary>
    public const float ADD_SP_MAX = 25f;

    private const PRG_FLAG ThrowBlocking = PRG_FLAG.DAMAGE | PRG_FLAG.TAKEONREV | PRG_FLAG.FALLREV | PRG_FLAG.COLLIDERTAKEON;

    /// <summary>Looks for a throw once per frame, before the action choice takes the requests.</summary>
    private void ThrowExec()
    {
        if (!m_bThrowAction || m_ThrowActReq != eACT.NONE || m_ThrowDmgActReq != eACT.NONE || tstACTFLG(ACT_FLAG.DASH) != 0
            || tstPRGFLG(ThrowBlocking) != 0 || IsAddEffFreeze() || IsAddEffSleep() || tstPRGFLG(PRG_FLAG.DEFAULT) == 0
            || (m_Pad.normal & ePAD.FORWARD) == 0 || (m_Pad.trigger & ePAD.X) == 0)
        {
            return;
        }

        bool air = IsFloatState();
        CChara? victim = CCharaManager.GetNearCharaFromDistRange(m_No, Transform, ThrowRange, air ? ThrowAirCone : ThrowGroundCone);
        eACT act = air ? eACT.THROW2 : eACT.THROW1;
        if (victim == null || !IsThrowable(victim, air) || !IsSkillValidAttackAct(act))
        {
            return;
        }

        m_ThrowActReq = act;
        m_ComboActNo = eACT.NONE;
        ClearCommand();
        m_Sleep = m_SleepRev = 0f;
        ClearDamageKeyframe();
        m_LastAtkUniqueId = victim.m_UniqueId;
        SeizeVictim(victim, air);
        DelayEffectClearAll();
        victim.DelayEffectClearAll();
        if (m_Id == PlayerId)
        {
            CCombatEvalManager.EnableThrow();
        }
    }

    private bool IsThrowable(CChara v, bool air) =>
        !v.m_bNotTDown && v.m_bAI && v.m_bCharaColl
        && v.tstFLG(FLAG.DEAD | FLAG.ACTREQ) == 0 && v.m_ThrowDmgActReq == eACT.NONE
        && libdef.IsDelta(v.m_RollZ, m_RollZ)
        && v.tstACTFLG(ACT_FLAG.DOWN | ACT_FLAG.DOWNB | ACT_FLAG.THROW | ACT_FLAG.TDOWN) == 0
        && v.IsFloatState() == air
        && v.tstNOTFLG(NOT_FLAG.DAMAGE) == 0
        && (v.tstPRGFLG(PRG_FLAG.DAMAGE) == 0 || v.tstDMGFLG(DMG_FLAG.DMGREV) == 0);

    private void ClearDamageKeyframe()
    {
        m_DmgAddKeyframeTimeIndex = -1;
        m_DmgAddKeyframeTime = 0f;
    }

    private void SeizeVictim(CChara v, bool air)
    {
        v.ClearDamageKeyframe();
        v.m_LastDmgUniqueId = m_UniqueId;
        v.m_Sleep = v.m_SleepRev = 0f;
        v.m_ThrowDmgActReq = air ? eACT.TDOWN2 : eACT.TDOWN1;
        v.HoldBefore(this);
        if (!air)
        {
            v.ForceTakeOn(true);
        }

        v.ClearAddEffFreeze();
        v.ClearAddEffSleep();
    }

    /// <summary>Stands half a unit in front of the other and faces it.</summary>
    private void HoldBefore(CChara other)
    {
        Vector3 to = other.Transform.Position + other.Transform.TransformDirection(HoldOffset);
        AddPos(to - Transform.Position, false, false);
        Transform.Rotation = Quaternion.Euler(0f, other.Transform.EulerAngles.Y + HalfTurn, other.m_RollZ);
    }

    /// <summary>The pending throw request, then the pending throw reaction; taking one clears it.</summary>
    public eACT CheckThrow()
    {
        eACT act = m_ThrowActReq != eACT.NONE ? m_ThrowActReq : m_ThrowDmgActReq;
        if (act == eACT.NONE)
        {
            return eACT.NONE;
        }

        if (m_ThrowActReq != eACT.NONE)
        {
            m_ThrowActReq = eACT.NONE;
        }
        else
        {
            m_ThrowDmgActReq = eACT.NONE;
        }

        m_ActNoOld = eACT.NONE;
        return act;
    }

    /// <summary>Grab damage from the character that last hurt this one; 0 when it is gone.</summary>
    public int AddThrowDamage(float atkPowRate)
    {
        CChara? a = GetObjectFromUniqueId(m_LastDmgUniqueId);
        if (a == null)
        {
            return 0;
        }

        int atk = a.m_Param?.GetAtk(a.m_SkillData, a.m_SkillAcssBoostNum) ?? 0;
        int dmg = CalcAttackPow(eATKTYPE.NORMAL, atk, 0, 0, 0, 0, 1f, CEquipData.eELEMENT.NONE, atkPowRate, 0, false, this);
        AddLife(-dmg, true, true, GetFootPos() + new Vector3(0f, 0.5f, 0f), CGIndScreenManager.eATKINFOSTRING.NONE);
        if (a.GetExceedType() != 0)
        {
            a.m_AddSp = ADD_SP_MAX;
        }

        if (GetExceedType() != 0)
        {
            m_AddSp = ADD_SP_MAX;
        }

        a.AddHit(1f, this, false);
        CountGrabHit();
        return dmg;
    }

    private void CountGrabHit()
    {
        if (tstACTFLG(ACT_FLAG.DAMAGE) != 0 || tstPRGFLG(PRG_FLAG.DAMAGE) != 0)
        {
            m_DmgHit++;
        }
        else
        {
            m_DmgHit = 1;
            m_DmgFHit = 0f;
        }

        if (IsFloatState())
        {
            m_DmgFHit++;
        }
    }

    /// <summary>The shake of a throw on the player's camera.</summary>
    private static readonly Vector3 ThrowShake = new(0f, 0.325f, 0f), ThrowShakeStep = new(0f, 45f, 0f), ThrowShakeDecay = new(0f, 0.85f, 0f);

    private const float ThrowShakeTime = 30f, ThrowCameraTime = 28f;

    private static void ThrowCameraShake() =>
        CCamera.GetCamera()?.m_Shake.SetShake(ThrowShake, Vector3.Zero, ThrowShakeStep, ThrowShakeDecay, ThrowShakeTime);

    /// <summary>The ground throw: seize, lift and slam, with the camera close in for the player.</summary>
    protected virtual bool ActThrow1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.THROW);
                PlayAnimNotBaseMtxUpdate("throw1");
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(10f):
                if (m_ControlMode == eCONTROLMODE.PAD && CCamera.GetCamera() is { } cam)
                {
                    cam.ClearPGCamera();
                    cam.m_PGCameraType = CCamera.ePGCAMTYPE.DESTROYATK;
                    cam.m_PGCameraCounter = ThrowCameraTime;
                    cam.m_PGCameraTime = 0f;
                    cam.m_Flag |= CCamera.FLAG.WARP;
                    ThrowCameraShake();
                }

                AddActStep();
                break;
            case 2 when IsActionTime(38f):
                if (m_ControlMode == eCONTROLMODE.PAD)
                {
                    ThrowCameraShake();
                }

                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The air throw: carry the foe, hurl it, then fall.</summary>
    protected virtual bool ActThrow2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.THROW);
                m_AtkFlag = ATK_FLAG.POW_S;
                orNOTFLG(NOT_FLAG.BODY);
                PlayAnimNotBaseMtxUpdate("throw2");
                SetXSpd(0.055f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(39f):
                PlayAttackVoice(m_AtkFlag, false);
                SetXSpd(0.04f, -0.01f);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                FallFromAir();
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>Ends a move in the air: the fall clip, a slight drift forward and gravity until the landing.</summary>
    private void FallFromAir()
    {
        m_ActFlag = ACT_FLAG.FLOAT;
        PlayAnim("fall");
        SetXSpd(AirFallXSpd, 0f);
        SetYSpd(0f, FallAcc);
        m_FloatDirXSpd = 0f;
    }

    /// <summary>Keyframe 2 of the next clip is held this long while the thrower lifts the victim.</summary>
    private const int ThrowHoldKey = 2;

    private const float ThrowHoldFrames = 34f;

    /// <summary>The victim of a ground throw: held, lifted, then flung behind the thrower.</summary>
    protected virtual bool ActTDown1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN);
                PlayAnimNotBaseMtxUpdate(HasAnim("e_stand") ? "e_stand" : "stand");
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(10f):
                m_DmgAddKeyframeTimeIndex = ThrowHoldKey;
                m_DmgAddKeyframeTime = ThrowHoldFrames;
                PlayAnim("damage");
                PlayDamageSE(CSoundManager.eID.BLOW1, Transform.Position, false);
                AddActStep();
                break;
            case 2 when IsActionTime(38f):
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE);
                SetFloat();
                PlayAnim("fdamage");
                PlayDamageSE(CSoundManager.eID.BLOW1, Transform.Position, false);
                m_ActTakeOnRev = eACT.NONE;
                SetTakeOnOffset(FOOT_OFFSET, false);
                SetXSpd(-0.035f, 0f);
                SetYSpd(0.195f, -0.00686f);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The victim of an air throw: carried, then hurled away into a fall.</summary>
    protected virtual bool ActTDown2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.DAMAGE);
                orNOTFLG(NOT_FLAG.BODY);
                PlayAnim("fdamage");
                m_ActTakeOnRev = eACT.NONE;
                SetTakeOnOffsetY(0.31f, true);
                SetXSpd(-0.02f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(27f):
                SetYSpd(0.15f, -0.01f);
                AddActStep();
                break;
            case 2 when IsActionTime(39f):
                SetXSpd(-0.4346666f, 0f);
                SetYSpd(0.11646856f, -0.00686f);
                orDMGFLG(DMG_FLAG.BUTT);
                clrNOTFLG(NOT_FLAG.BODY);
                NextAction(eACT.FDAMAGE);
                break;
        }

        return true;
    }
}
