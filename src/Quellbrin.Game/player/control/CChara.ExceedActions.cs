using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The exceed actions: the transformation, the charge stance, the second stage and the exceed destroy.</summary>
public partial class CChara
{
    /// <summary>The exceed state was entered with a full gauge, so it drains slower.</summary>
    public bool m_bExceedFull;

    /// <summary>What B chose in the exceed action, kept in scratch slot 0.</summary>
    private enum eExceedMode
    {
        Transform = 0,
        Attack = 1,
        Charge = 2,
    }

    private const int ExceedModeScratch = 0;

    /// <summary>The frames of the transformation and of the second stage at which the state begins.</summary>
    private const float ExceedOnFrame = 12f, Exceed2OnFrame = 51f;

    /// <summary>The frame of the second stage at which the last finisher's debris turns to energy and flies in.</summary>
    private const float Exceed2DrawInFrame = 20f;

    private const float ExceedStiffGap = -5f, ExceedSphereRadius = 2.5f;

    private static readonly Vector3 ExceedShake = new(0f, 0.525f, 0f), ExceedShakeStep = new(0f, 45f, 0f), ExceedShakeDecay = new(0f, 0.9f, 0f);

    private const float ExceedShakeTime = 60f, ExceedVibrationTime = 20f, Exceed2Camera = 41f;

    private const int ExceedVibrationDuration = 60;

    /// <summary>The warm glow of the figure in the exceed state, reached over a few frames.</summary>
    private static readonly Color ExceedTint = new(0.85f, 0.6f, 0.6f, 0.5f);

    private const float ExceedTintTime = 4f;

    /// <summary>The charge stance: a tick every 3 frames takes a quarter percent of life and gives 12 SP.</summary>
    private const float ChargeTick = 3f, ChargeFirstTick = 2f, ChargeLifeRate = 0.0025f, ChargeSpGain = 12f, ChargeLoopVolume = 0.5f;

    protected virtual bool ActExceed()
    {
        if (m_ActStep == 0)
        {
            m_ScripteTmp[ExceedModeScratch] = (int)(tstPRGFLG(PRG_FLAG.EXCEED) != 0 ? eExceedMode.Attack
                : m_Sp >= ExceedSpNeed || tstPRGFLG(PRG_FLAG.EXCEED2) != 0 ? eExceedMode.Transform : eExceedMode.Charge);
        }

        return (eExceedMode)m_ScripteTmp[ExceedModeScratch] switch
        {
            eExceedMode.Attack => ActExceedAttack(),
            eExceedMode.Charge => ActExceedCharge(),
            _ => ActExceedMove(),
        };
    }

    /// <summary>In the air there is no charge.</summary>
    protected virtual bool ActFExceed()
    {
        if (m_ActStep == 0)
        {
            m_ScripteTmp[ExceedModeScratch] = (int)(tstPRGFLG(PRG_FLAG.EXCEED) != 0 ? eExceedMode.Attack : eExceedMode.Transform);
        }

        return m_ScripteTmp[ExceedModeScratch] == (int)eExceedMode.Attack ? ActExceedAttack() : ActExceedMove();
    }

    /// <summary>Arms the burst of a transformation or of the second stage: a wide sphere around the hip.</summary>
    private void ArmExceedBurst(ACT_FLAG posture, string anim, float atkRate, eATKTYPE type, float start)
    {
        m_AtkFlag = ATK_FLAG.POW_S | ATK_FLAG.KIRI;
        orNOTFLG(NOT_FLAG.DAMAGE | NOT_FLAG.DESTROYATTACK);
        m_ActFlag = posture;
        SetAtkPowRate(atkRate, 1f, type);
        SetAttackAngle(0f, 80f);
        SetAttackTime(start, start + 2f);
        m_AtkStiffGap = ExceedStiffGap;
        SetAttackCollision(HipNode, ExceedSphereRadius, Vector3.Zero);
        StopEverySpeed();
        if (IsFloatState())
        {
            m_ActTakeOnRev = eACT.NONE;
        }

        PlayAnim(anim);
    }

    /// <summary>The transformation: a burst that knocks back whatever is near, then the exceed state.</summary>
    public bool ActExceedMove()
    {
        bool air = m_ActNo == eACT.FEXCEED;
        switch (m_ActStep)
        {
            case 0:
                CCombatEvalManager.EnableExceedUnit();
                ArmExceedBurst((air ? ACT_FLAG.FLOAT : ACT_FLAG.STAND) | ACT_FLAG.ATTACK, air ? "fexceed" : "exceed", 1f, eATKTYPE.EXCEED, ExceedOnFrame);
                ClearDamageAddEffect();
                SetWeaponDefaultAnim();
                PlaySE(CSoundManager.eID.EXCEEDSTART, false);
                PlayVoice(eVOICEID.EXCEED);
                AddActStep();
                break;
            case 1 when IsActionTime(ExceedOnFrame):
                orPRGFLG(PRG_FLAG.EXCEED | PRG_FLAG.EXCEEDMOVE);
                m_bExceedFull = m_Sp >= SP_MAX;
                ExceedBurstShow();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                CSoundManager.PlaySE(CSoundManager.eID.VEXCEED, Transform.Position, HalfVolume);
                StartExceedIdle(CEffectInstance.eLINKFLAG.NONE, 1f);
                return EndExceedAction();
        }

        return true;
    }

    /// <summary>What the state's start shows: the part opens, the gauge and the camera shake, a burst and a rumble.</summary>
    private void ExceedBurstShow()
    {
        PlayMotGfxAnim(eMOTGFXTYPE.EXCEED, "on", 0f, false);
        if (m_ColorAnim.Length > (int)eCOLORANIM.EXCEED)
        {
            m_ColorAnim[(int)eCOLORANIM.EXCEED].SetAnim(CColorAnim.eTYPE.NORMAL, Neutral, ExceedTint, ExceedTintTime, 0f, true);
        }

        CGIndPlayerGauge.SetShake();
        CCamera.GetCamera()?.m_Shake.SetShake(ExceedShake, Vector3.Zero, ExceedShakeStep, ExceedShakeDecay, ExceedShakeTime);
        CEffectManager.Create(CEffectManager.eEFTID.EXCEEDSTART, GetFootPos(), Transform.Rotation);
        if (m_ControlMode != eCONTROLMODE.AI)
        {
            CInputManager.SetVibration(CInputManager.eVIBRATIONTYPE.LRMOTOR, 1f, 0f, ExceedVibrationDuration, ExceedVibrationTime);
        }
    }

    /// <summary>The aura on the body and its humming loop, both tied to the character.</summary>
    private void StartExceedIdle(CEffectInstance.eLINKFLAG link, float volume)
    {
        CEffectManager.Create(CEffectManager.eEFTID.EXCEEDIDLE, GetNodePos(BodyNode), Transform.Rotation)
            ?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, BodyNode, Vector3.Zero, Quaternion.Identity, link);
        if (CSoundManager.PlaySE(CSoundManager.eID.EXCEEDLOOP, Transform.Position, volume, true) is { } loop)
        {
            loop.m_CharaUniqueId = m_UniqueId;
        }
    }

    private void StopExceedIdle()
    {
        CEffectManager.ClearCharaUniqueIdInstance(CEffectManager.eEFTID.EXCEEDIDLE, m_UniqueId, true);
        CSoundManager.ClearCharaUniqueIdSeInstance(CSoundManager.eID.EXCEEDLOOP, m_UniqueId);
    }

    /// <summary>The body node of every character's figure, which effects follow.</summary>
    [FigureNode] public const string BodyNode = "body";

    /// <summary>On the ground the action ends; in the air it falls to the landing.</summary>
    private bool EndExceedAction()
    {
        if (!IsFloatState())
        {
            return EndToKamae();
        }

        m_ActFlag = ACT_FLAG.FLOAT;
        StartAirFall();
        m_YSpd = 0f;
        PlayAnim("fall");
        AddActStep();
        return true;
    }

    /// <summary>The charge stance: B held turns life into SP until the gauge is full.</summary>
    public bool ActExceedCharge()
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.ATTACK;
                PlayAnim("exceedcharge");
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                StartExceedIdle(CEffectInstance.eLINKFLAG.DAMAGE, ChargeLoopVolume);
                PlayAnim("exceedcharge_1");
                m_ScripteFTmp[0] = ChargeFirstTick;
                AddActStep();
                break;
            case 2:
                UpdateCharge();
                break;
            case 3:
                if ((m_Pad.trigger & ePAD.B) != 0 && IsExceedMove())
                {
                    StopExceedIdle();
                    ActNoReq(eACT.EXCEED);
                    return false;
                }

                if (IsAnimEnd())
                {
                    StopExceedIdle();
                    return EndToKamae();
                }

                break;
        }

        return true;
    }

    private void UpdateCharge()
    {
        if ((m_Pad.normal & ePAD.B) == 0)
        {
            PlayAnim("exceedcharge_2");
            m_ActStep = 3;
            return;
        }

        if (IsAnimEnd())
        {
            PlayAnim("exceedcharge_1");
        }

        if (m_Sp >= SP_MAX)
        {
            return;
        }

        m_ScripteFTmp[0] += libdef.GetDeltaTimeCount();
        while (m_ScripteFTmp[0] >= ChargeTick)
        {
            m_ScripteFTmp[0] -= ChargeTick;
            ChargeTickLife();
        }
    }

    private void ChargeTickLife()
    {
        int life = m_Life + m_AddLife;
        if (life < 2)
        {
            return;
        }

        int take = Math.Min(Math.Max(1, (int)(GetTotalHp() * ChargeLifeRate)), life - 1);
        AddLife(-take, false, false, Vector3.Zero, CGIndScreenManager.eATKINFOSTRING.NONE);
        m_AddSp = ChargeSpGain;
    }

    /// <summary>The second stage, reached from a finisher: a wider burst, and the gauge full again.</summary>
    protected virtual bool ActExceed2()
    {
        bool air = m_ActNo == eACT.FEXCEED2;
        switch (m_ActStep)
        {
            case 0:
                ArmExceedBurst((air ? ACT_FLAG.FLOAT : ACT_FLAG.STAND) | ACT_FLAG.ATTACK, air ? "fexceed2" : "exceed2", 1.5f, eATKTYPE.NORMAL, Exceed2OnFrame);
                orPRGFLG(PRG_FLAG.EXCEEDMOVE);
                SetWeaponDefaultAnim();
                DestroyCamera(Exceed2Camera);
                PlayVoice(eVOICEID.EXCEED2);
                AddActStep();
                break;
            case 1 when IsActionTime(Exceed2DrawInFrame):
                CCharaBreak.ChangeExceedEnergy(m_UniqueId, m_LastDestroyAttackActionId);
                AddActStep();
                break;
            case 2 when IsActionTime(Exceed2OnFrame):
                m_bExceedFull = true;
                orPRGFLG(PRG_FLAG.EXCEED | PRG_FLAG.EXCEED2);
                m_Sp = SP_MAX;
                ExceedBurstShow();
                SHAKE_L();
                PlaySE(CSoundManager.eID.EXCEEDSTART, false);
                ClearDamageAddEffect();
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndExceedAction();
        }

        return true;
    }

    protected virtual bool ActFExceed2() => ActExceed2();

    /// <summary>The exceed destroy on the ground: the part tears through a weak enemy.</summary>
    protected virtual bool ActExceedDestroy() => ExceedDestroy(false);

    protected virtual bool ActFExceedDestroy() => ExceedDestroy(true);

    private bool ExceedDestroy(bool air)
    {
        switch (m_ActStep)
        {
            case 0:
                m_ActFlag = (air ? ACT_FLAG.FLOAT : ACT_FLAG.STAND) | ACT_FLAG.ATTACK | ACT_FLAG.THROW;
                m_LastDestroyAttackActionId = m_ActionId;
                orNOTFLG(DestroyGuard);
                StopEverySpeed();
                m_FloatDirXSpd = 0f;
                if (air)
                {
                    m_ActTakeOnRev = eACT.NONE;
                }

                PlayAnimNotBaseMtxUpdate(air ? "fexceeddestroy" : "exceeddestroy");
                SetHeadAnim(eHEADANIMTYPE.ATTACK, false);
                SetWeaponDefaultAnim();
                CEffectManager.Create(CEffectManager.eEFTID.EXCEEDDESTROY, GetNodePos(BodyNode), Transform.Rotation)
                    ?.SetMotGfxNodeLink(m_UniqueId, eMOTGFXTYPE.BODY, BodyNode, Vector3.Zero, Quaternion.Identity, CEffectInstance.eLINKFLAG.NONE);
                PlaySE(CSoundManager.eID.WIND2, false);
                AddActStep();
                break;
            case 1 when IsActionTime(20f):
                PlayVoice(eVOICEID.EXDESTROYATTACK);
                AddActStep();
                break;
            case 2 when IsActionTime(57f):
                PlaySE(CSoundManager.eID.SLASH2, false);
                AddActStep();
                break;
            case 3 when IsActionTime(71f):
                PlaySE(CSoundManager.eID.WIND2, false);
                AddActStep();
                break;
            case 4 when IsActionTime(131f):
                SetXSpd(-0.05f, 0.005f);
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                if (!air)
                {
                    return EndToKamae();
                }

                FallFromAir();
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>From this frame of the victim's reaction the character is destroyed.</summary>
    private const float ExceedDestroyDamageEnd = 100f;

    protected virtual bool ActExceedDestroyDamage()
    {
        if (m_ActStep == 0)
        {
            m_ActFlag = ACT_FLAG.STAND | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN;
            orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
            PlayAnimNotBaseMtxUpdate("exceeddestroydamage");
            StopEverySpeed();
            m_FloatDirXSpd = 0f;
            AddActStep();
        }

        if (IsActionTime(ExceedDestroyDamageEnd))
        {
            orFLG(FLAG.DESTROY);
        }

        return true;
    }
}
