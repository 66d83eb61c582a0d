using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>What follows a hit that is no heal: the critical, the player's feedback, labels, stiffness, guard break and gold rush.</summary>
public partial class CChara
{
    /// <summary>How an element lands: plain, on a weakness, or resisted.</summary>
    public enum eATKRESULTSTATUS
    {
        NORMAL = 0,
        WEEK = 1,
        RESIST = 2,
    }

    public enum eVIBRATIONTYPE
    {
        EXCEED = 0,
        DAMAGE = 1,
        DEAD = 2,
    }

    private const float CriticalSleep = 10f, CriticalCameraWait = 600f, CriticalCameraTime = 15f;
    private const float BackStabSleep = 20f, GuardBreakSleep = 10f, GuardBreakStiff = 120f;

    /// <summary>The stiffness gap keeps the victim stiff until the attacker's clip is this near its end.</summary>
    private const float StiffGapLead = 28f;

    /// <summary>Vibration of a hit on the pad player, in frames.</summary>
    private const float DamageVibration = 10f, ExceedVibration = 20f, DeadVibration = 60f;

    private const int VibrationDuration = 60, BackStabItemRate = 5, GoldRushValueDivisor = 5, GoldRushCountDivisor = 2;
    private const float GoldRushScatter = 1f, GoldRushDelay = 30f;

    /// <summary>Labels of one hit fan out counter-clockwise on this radius, 30 degrees apart.</summary>
    private const float StringOffsetRadius = 0.75f, StringOffsetStep = 30f;

    private static void AfterHit(sAttackResultDesc desc, CChara? Chara, CChara t, Vector3 HitPos, DMG_FLAG flags, bool effective, bool breakGuard, bool backstab)
    {
        int n = 0;
        if (desc.m_bCrt)
        {
            CriticalHit(desc, Chara, t, HitPos);
            n = 1;
        }

        if (t.m_Id == 0)
        {
            PlayerHurt(desc, t);
        }

        if (desc.m_UserChara is { m_Id: 0 } user)
        {
            n = PlayerHits(desc, Chara, t, user, HitPos, breakGuard, backstab, n);
        }

        if (effective && desc.m_bAtkStiffGap && Chara?.GetMotGfx(eMOTGFXTYPE.BODY) is { } body && desc.m_AtkStiffGap != -1f)
        {
            float gap = (Chara.m_AtkFlag2 & ATK_FLAG2.FORCESTIFFGAP) != 0 ? desc.m_AtkStiffGap
                : desc.m_AtkStiffGap + (body.GetCurrentAnimationMaxTime(BodyAnimSlot) - body.GetAnimationTime(BodyAnimSlot) - StiffGapLead);
            t.m_DmgAddKeyframeTimeIndex = 1;
            t.m_DmgAddKeyframeTime = MathF.Max(gap, 0f);
        }

        ElementLabels(desc, t, HitPos, n);
        if (t.m_ControlMode == eCONTROLMODE.AI && t.tstACTFLG(ACT_FLAG.DAMAGE | ACT_FLAG.DOWN | ACT_FLAG.DOWNB) == 0
            && t.tstPRGFLG(PRG_FLAG.ATKSPARM) == 0 && t.m_SuperArmMaxDmg == 0 && (flags & DMG_FLAG.GRAZE) != 0)
        {
            t.IncDamageCounter();
        }

        if (IsGuardBroken(t))
        {
            GuardBreak(Chara, t, HitPos);
        }

        if ((desc.m_AtkFlag2 & ATK_FLAG2.GOLDRUSH) != 0)
        {
            GoldRush(t, HitPos);
        }
    }

    /// <summary>Hit-stop, at most once in the cool-down also the camera's critical shot, and the critical spark.</summary>
    private static void CriticalHit(sAttackResultDesc desc, CChara? Chara, CChara t, Vector3 HitPos)
    {
        if (m_CrtCameraWaitTime <= 0f)
        {
            if (Chara != null)
            {
                Chara.m_SleepRev = CriticalSleep;
            }

            t.m_SleepRev = CriticalSleep;
            if (desc.m_AtkType != eATKTYPE.SHOT && (Chara == null || Chara.tstPRGFLG(PRG_FLAG.NEARKABE) == 0) && t.tstPRGFLG(PRG_FLAG.NEARKABE) == 0)
            {
                CCamera.GetCamera()?.SetPGCameraType(CCamera.ePGCAMTYPE.CRT, CriticalCameraTime);
                m_CrtCameraWaitTime = CriticalCameraWait;
                Log.Info("ctr camera");
            }
        }

        SHAKE_S();
        CEffectManager.Create(CEffectManager.eEFTID.HIT_CRITICAL, HitPos + CalcStringOffset(0), Quaternion.Identity);
    }

    private static void PlayerHurt(sAttackResultDesc desc, CChara t)
    {
        if (desc.m_AtkType != eATKTYPE.SHOT)
        {
            CGIndPlayerGauge.SetShake();
            SHAKE_L();
        }

        if (t.m_ControlMode == eCONTROLMODE.PAD)
        {
            CInputManager.SetVibration(CInputManager.eVIBRATIONTYPE.LRMOTOR, 1f, 0f, VibrationDuration, DamageVibration);
        }

        CCombatEvalManager.EnableDamge();
        CCombatEvalManager.AddAreaDamageNum();
    }

    /// <summary>The player's back attacks and backstabs, and the combat evaluation of the hit; returns the labels placed so far.</summary>
    private static int PlayerHits(sAttackResultDesc desc, CChara? Chara, CChara t, CChara user, Vector3 HitPos, bool breakGuard, bool backstab, int n)
    {
        if (desc.m_bBackAttack && backstab)
        {
            if (breakGuard)
            {
                if (Chara != null)
                {
                    Chara.m_SleepRev = BackStabSleep;
                }

                t.m_SleepRev = BackStabSleep;
            }
            else
            {
                CSoundManager.PlaySE(CSoundManager.eID.REFLECT, HitPos);
            }

            CGIndCommandLine.SetCommandLine(CGIndCommandLine.eCMDTYPE.BACKSTAB, 0);
            CGIndScreenManager.CreateAttackInfoString(HitPos, CGIndScreenManager.eATKINFOSTRING.BACKSTAB);
            CGIndExtra.AddEndContentGetItemRate(BackStabItemRate);
        }
        else if (desc.m_bBackAttack)
        {
            CGIndCommandLine.SetCommandLine(CGIndCommandLine.eCMDTYPE.BACKATK, 0);
            CGIndScreenManager.CreateAttackInfoString(HitPos + CalcStringOffset(n), CGIndScreenManager.eATKINFOSTRING.BACKATTACK);
        }

        if (desc.m_bBackAttack)
        {
            CCombatEvalManager.EnableBackAttack();
            n = desc.m_bCrt ? 2 : 1;
        }

        CCombatEvalManager.EnableFirstAttack(user.m_Id);
        CCombatEvalManager.EnableAttackActNo(desc.m_ActNo);
        CCombatEvalManager.AddHitNum();
        return n;
    }

    private static void ElementLabels(sAttackResultDesc desc, CChara t, Vector3 HitPos, int n)
    {
        eATKRESULTSTATUS status = t.GetAtkResultStatus(desc.m_AtkType, desc.m_Element);
        if (status != eATKRESULTSTATUS.NORMAL)
        {
            CGIndScreenManager.eATKINFOSTRING label = status == eATKRESULTSTATUS.RESIST ? CGIndScreenManager.eATKINFOSTRING.RESIST : CGIndScreenManager.eATKINFOSTRING.WEEK;
            CGIndScreenManager.CreateAttackInfoString(HitPos + CalcStringOffset(n), label);
            n++;
        }

        if (t.tstFLG(FLAG.OVERKILL) != 0)
        {
            CGIndScreenManager.CreateAttackInfoString(HitPos + CalcStringOffset(n), CGIndScreenManager.eATKINFOSTRING.OVERKILL);
        }
    }

    /// <summary>The guard gives way: a long stiffness, hit-stop for both, and the graze that caused it is dropped.</summary>
    private static void GuardBreak(CChara? Chara, CChara t, Vector3 HitPos)
    {
        t.m_DmgAddKeyframeTimeIndex = 1;
        t.m_DmgAddKeyframeTime = GuardBreakStiff;
        if (Chara != null)
        {
            Chara.m_SleepRev = GuardBreakSleep;
        }

        t.m_SleepRev = GuardBreakSleep;
        t.m_DmgFlag &= ~DMG_FLAG.GRAZE;
        t.PlaySE(CSoundManager.eID.GBREAK, false);
        CEffectManager.Create(CEffectManager.eEFTID.HIT_BREAK, HitPos, Quaternion.Identity);
    }

    private static void GoldRush(CChara t, Vector3 HitPos)
    {
        int level = t.m_Param?.m_Lv ?? 1;
        int value = Math.Max(t.m_BaseParam.m_Money * level / GoldRushValueDivisor, 1);
        int count = Math.Max(t.m_BaseParam.m_MoneyNum / GoldRushCountDivisor, 1);
        for (int i = 0; i < count; i++)
        {
            var scatter = new Vector3(Random.Range(-GoldRushScatter, GoldRushScatter), Random.Range(-GoldRushScatter, GoldRushScatter), 0f);
            CItemManager.CreateMoney(value, HitPos + scatter, true, GoldRushDelay);
        }
    }

    /// <summary>Graze hits taken by an armourless AI character; enough of them break its guard.</summary>
    public void IncDamageCounter() => m_DamageCounter += 1f;

    /// <summary>Where the Num-th label of one hit floats, with a little random depth so that labels do not fight.</summary>
    public static Vector3 CalcStringOffset(int Num)
    {
        float a = StringOffsetStep * Num * Mathf.Deg2Rad;
        return new Vector3(StringOffsetRadius * MathF.Cos(a), StringOffsetRadius * MathF.Sin(a), Random.Range(-4, 1));
    }

    /// <summary>How this character takes an element: resisted, weak to it, or plain.</summary>
    public eATKRESULTSTATUS GetAtkResultStatus(eATKTYPE atkType, CEquipData.eELEMENT element)
    {
        float anti = CalcAntiPar(atkType, element, this);
        return anti >= ResistRatio ? eATKRESULTSTATUS.RESIST : anti <= WeekRatio ? eATKRESULTSTATUS.WEEK : eATKRESULTSTATUS.NORMAL;
    }

    /// <summary>Resistance ratios that earn the RESIST and WEEK labels.</summary>
    private const float ResistRatio = 1.5f, WeekRatio = 0.5f;

    /// <summary>Vibrates the pad for a pad-controlled character: briefly for a hit, longer for exceed, longest for death.</summary>
    public void SetVibration(eVIBRATIONTYPE type)
    {
        if (m_ControlMode != eCONTROLMODE.PAD)
        {
            return;
        }

        float time = type switch
        {
            eVIBRATIONTYPE.EXCEED => ExceedVibration,
            eVIBRATIONTYPE.DEAD => DeadVibration,
            _ => DamageVibration,
        };
        CInputManager.SetVibration(CInputManager.eVIBRATIONTYPE.LRMOTOR, 1f, 0f, VibrationDuration, time);
    }
}
