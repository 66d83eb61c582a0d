using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The grab lunge and its hold, and the arm weapon's burst.</summary>
public partial class CChara_Enemy012
{
    [FigureClip] private const string CLIP_ATTACK1 = "attack1";
    [FigureClip] private const string CLIP_ATTACK1_2 = "attack1_2";
    [FigureClip] private const string CLIP_ATTACK1_3 = "attack1_3";
    [FigureClip] private const string CLIP_ATTACK1_4 = "attack1_4";
    [FigureClip] private const string CLIP_E_SHOT1 = "e_shot1";

    /// <summary>Blends of the grab's clips; they have no effect on a cut-out figure.</summary>
    private const float GrabBlend = 0.2f;

    /// <summary>The lunge: live from 21 to 40, the dash from 15 at a steady pace, braking from 53.</summary>
    private const float LungeStart = 21f, LungeEnd = 40f, LungeDashFrame = 15f, LungeBrakeFrame = 53f;
    private const float LungeSpeed = 0.1f, LungeBrake = -0.0045f, LungePow = 1.5f, LungeAngle = 45f, LungeStiffGap = -5f;
    private const float GrabRadius = 0.75f;

    /// <summary>Frame units between two steps of the lunge's dash.</summary>
    private const float LungeStepEvery = 13f;

    /// <summary>The hop back when the hold ends.</summary>
    private const float ReleaseHop = -0.125f, ReleaseHopDrag = 0.0065f;

    /// <summary>The scratch slot of the squeezes of the hold.</summary>
    private const int SqueezeSlot = 0;

    /// <summary>The burst: ranged grazing hits from 28, a new window whenever the last has closed, until 64.</summary>
    private const ATK_FLAG BurstFlags = ATK_FLAG.POW_W | ATK_FLAG.GRAZE | ATK_FLAG.RANGE | ATK_FLAG.SHOT | ATK_FLAG.NBACK;
    private const float BurstFirst = 28f, BurstLast = 64f, BurstWindow = 3f, BurstAngle = 48f, BurstRange = 8f, BurstRangeAngle = 45f;
    private const float BurstHitRev = 0.25f, BurstPow = 0.1f, BurstStiffGap = -1f;

    /// <summary>The lunge that grabs; a catch turns it into the hold at once.</summary>
    protected override bool ActAttack1()
    {
        if (tstPRGFLG(PRG_FLAG.HIT) != 0)
        {
            NextAction(eACT.ATTACK2);
            return false;
        }

        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(ATK_FLAG.POW_S | ATK_FLAG.NOFFSET);
                SetAtkDmgActRev(eACT.TDMGREV1);
                PlayAnim(CLIP_ATTACK1, 1f, 0f);
                SetAtkPowRate(LungePow, 1f, eATKTYPE.NORMAL);
                SetAttackAngle(0f, LungeAngle);
                SetAttackTime(LungeStart, LungeEnd);
                m_AtkStiffGap = LungeStiffGap;
                SetXSpd(0f, 0f);
                SetAttackCollision(NODE_L_ARML, GrabRadius, Vector3.Zero);
                SetExclamation();
                AddActStep();
                return ActAttack1();
            case 1 when IsActionTime(LungeDashFrame):
                AddActStep();
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                m_ScripteFTmp[StepTimerSlot] = 0f;
                SetXSpd(LungeSpeed, 0f);
                break;
            case 2:
                m_ScripteFTmp[StepTimerSlot] += libdef.GetDeltaTimeCount();
                if (m_ScripteFTmp[StepTimerSlot] >= LungeStepEvery)
                {
                    Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                    PlayFootSE();
                    m_ScripteFTmp[StepTimerSlot] = 0f;
                }

                if (IsActionTime(LungeBrakeFrame))
                {
                    AddActStep();
                    SetXSpd(LungeSpeed, LungeBrake);
                }

                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The hold: it squeezes for as long as the caught character stays caught, then lets go and hops back.</summary>
    protected override bool ActAttack2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK | ACT_FLAG.THROW);
                orNOTFLG(NOT_FLAG.BODY);
                setATKFLG(0);
                PlayAnim(CLIP_ATTACK1_2, 1f, 0f);
                SetXSpd(0f, 0f);
                m_ScripteTmp[SqueezeSlot] = 0;
                AddActStep();
                return ActAttack2();
            case 1:
                if (GetObjectFromUniqueId(m_LastAtkUniqueId) is not { } held || held.tstDMGFLG(DMG_FLAG.DMGREV) == 0 || !held.GameObject.ActiveSelf)
                {
                    AddActStep();
                    return ActAttack2();
                }

                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_ATTACK1_3, 1f, 0f);
                    m_ScripteTmp[SqueezeSlot]++;
                }

                break;
            case 2:
                PlayAnim(CLIP_ATTACK1_4, 1f, 0f);
                SetXSpd(ReleaseHop, ReleaseHopDrag);
                AddActStep();
                return ActAttack2();
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The arm weapon's burst: a flash and a shot each time a window closes, from 28 to 64.</summary>
    protected override bool ActShot1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(BurstFlags);
                SetAttackAngle(0f, BurstAngle);
                SetRangeAttack(BurstRange, BurstRangeAngle);
                SetAttackTime(BurstFirst, BurstFirst + BurstWindow);
                m_AtkHitRev = BurstHitRev;
                SetAttackHitSERev(CSoundManager.eID.SHOTHIT, CSoundManager.eID.NONE);
                SetAtkPowRate(BurstPow, BurstPow, eATKTYPE.SHOT);
                PlayAnim(CLIP_E_SHOT1);
                SetXSpd(0f, 0f);
                m_AtkStiffGap = BurstStiffGap;
                AddActStep();
                break;
            case 1 when IsActionTime(BurstLast):
                AddActStep();
                break;
            case 1 when IsActionTime(BurstFirst) && tstPRGFLG(PRG_FLAG.ATTACKEND) != 0:
                CEffectManager.Create(MuzzleFlash(), GetNodePos(NODE_L_WEAPON_TOP), Quaternion.Euler(0f, 0f, GetNodeRotEftAngle(NODE_L_WEAPON_TOP)));
                PlaySE(CSoundManager.eID.SHOT, false);
                SetAttackTime(m_ActionTime, m_ActionTime + BurstWindow);
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private CEffectManager.eEFTID MuzzleFlash() => m_CodeTypeIndex switch
    {
        SparkKind => CEffectManager.eEFTID.MUZUL_ELEC,
        FrostKind => CEffectManager.eEFTID.MUZUL_ICE,
        _ => CEffectManager.eEFTID.MUZUL_NORMAL,
    };
}
