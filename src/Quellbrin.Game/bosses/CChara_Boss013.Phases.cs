using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The battle phases, at 70 and 30 per cent of its life, each a long flinch and a rise; in the second form the guards
/// of the old phase fall and those of the new one are roared in. Then the finisher, which takes its head.
/// </summary>
public partial class CChara_Boss013
{
    private const float SecondPhaseLife = 0.7f, ThirdPhaseLife = 0.3f;

    /// <summary>The counters that the phase changes preset: the geyser pair at once, the buff and slams at once.</summary>
    private const int GeyserPreset = 3, SlashComboPreset = 5;

    private const float FlinchSlamFrame = 92f;

    /// <summary>The slam impacts land this far ahead of the blade, toward -x.</summary>
    private static readonly Vector3 SlamAhead = new(7f, 0f, 0f);

    /// <summary>The summoning roar's beats: the first guard, and the frames between the next three.</summary>
    private const float SummonFirstFrame = 68f, SummonEvery = 10f;

    private const int SummonedGuards = 4;

    /// <summary>The finisher's beats: the head blown off, the gathering light in the stump, and its time.</summary>
    private const float BeheadWaitFrame = 145f, BeheadFrame = 321f, GatherFrame = 326f, GatherTime = 50f;

    private static readonly Vector3 GatherFromBody = new(-5f, 2f, 0f), BurstFromBody = new(-4f, 3f, 0f);

    /// <summary>One phase change at most for each life change.</summary>
    protected override void UpdateLifeCallback()
    {
        float p = GetLifePercent(1f);
        if (m_AIType == eAITYPE.TYPE3 && p <= ThirdPhaseLife)
        {
            m_AIType = eAITYPE.TYPE4;
            BOSS013_SlashComboCounter = SlashComboPreset;
            m_OldAIType = eAITYPE.TYPE3;
        }
        else if (m_AIType == eAITYPE.TYPE2 && p <= SecondPhaseLife)
        {
            m_AIType = eAITYPE.TYPE3;
            m_OldAIType = eAITYPE.TYPE2;
            BOSS013_ShotCounter = 0;
            BOSS013_GeyserCounter = GeyserPreset;
        }
        else
        {
            return;
        }

        SetBossBreakDamageCommon(GetNodePos(NODE_BODY));
        ActNoReq(eACT.DAMAGE);
    }

    /// <summary>The phase change's flinch: the blade slams down; in the second form the old phase's guards fall.</summary>
    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_DAMAGE);
                PlayAnim(CLIP_DAMAGE);
                ResetSpdAll();
                CSoundManager.PlaySE(CSoundManager.eID.ENEMYVOICE4, GetNodePos(NODE_BODY));
                AddActStep();
                break;
            case 1 when IsActionTime(FlinchSlamFrame):
                SlamImpact();
                if (IsSecondForm)
                {
                    FellGuards(m_OldAIType == eAITYPE.TYPE3 ? Phase3GuardId : Phase2GuardId, m_OldAIType == eAITYPE.TYPE3 ? 3 : 4);
                }

                AddActStep();
                break;
            case 2 when IsAnimEnd():
                NextAction(eACT.WAKEUP);
                return false;
        }

        return true;
    }

    private static void FellGuards(int firstId, int count)
    {
        for (int id = firstId; id < firstId + count; id++)
        {
            if (CCharaHelper.GetActive(id))
            {
                CCharaHelper.ActNoReq(id, eACT.DEAD);
            }
        }
    }

    /// <summary>The smoke, sound and shake of the blade striking the floor ahead of it.</summary>
    private void SlamImpact() => SlamSmoke(GetNodeGroundPos(NODE_WEAPON) - SlamAhead);

    protected override bool ActWakeUp()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                setATKFLG(0);
                PlayAnim(CLIP_WAKEUP);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                if (IsSecondForm)
                {
                    NextAction(eACT.SHOT4);
                }

                return false;
        }

        return true;
    }

    /// <summary>The summoning roar of the second form: the howl's blast, and the new phase's four guards one by one.</summary>
    protected override bool ActShot4()
    {
        if (m_ActStep == 0)
        {
            BeginHowl();
            AddActStep();
            return true;
        }

        int guard = m_ActStep - 1;
        if (guard < SummonedGuards && IsActionTime(SummonFirstFrame + (guard * SummonEvery)))
        {
            if (guard == 0)
            {
                EFT_Howling(NODE_MOUTH, Vector3.Zero, CSoundManager.eID.ENEMYVOICE4);
            }

            AppEnemy(guard);
            AddActStep();
        }
        else if (guard == SummonedGuards && IsAnimEnd())
        {
            return EndToKamae();
        }

        return true;
    }

    protected override bool ActDead()
    {
        orFLG(FLAG.DESTROY);
        return true;
    }

    /// <summary>The finisher: it reels under the kicks, its head is blown off, light gathers in the stump and it bursts.</summary>
    protected override bool ActDestroyDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                CEffectManager.ClearCharaUniqueIdInstance(m_UniqueId);
                CShotManager.ClearCharaUniqueIdInstance(m_UniqueId);
                STOP_CONVERGE(0f);
                if (IsSecondForm)
                {
                    CCharaHelper.SetActive(Phase4GuardId, false);
                    SetRoll(HalfTurnDegrees);
                }
                else
                {
                    SetRoll(0f);
                }

                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.DAMAGE | ACT_FLAG.TDOWN);
                orNOTFLG(NOT_FLAG.BODY | NOT_FLAG.DAMAGE);
                PlayAnimNotBaseMtxUpdate(DestroyDamageAnim);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                ResetSpdAll();
                AddActStep();
                break;
            case 1 when IsActionTime(BeheadWaitFrame):
                AddActStep();
                break;
            case 2 when IsActionTime(BeheadFrame):
                Behead();
                AddActStep();
                break;
            case 3 when IsActionTime(GatherFrame):
                SE_CONVERGE(GetNodePos(NODE_BODY));
                CEffectManager.Create(CEffectManager.eEFTID.CONVERGE, GetNodePos(NODE_BODY) + CalcXFlipVector(GatherFromBody), Transform.Rotation)
                    ?.SetTime(GatherTime, CEffectInstance.eTIMEENDTYPE.LOOP_OFF);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                STOP_CONVERGE(0f);
                GreatBurst(GetNodePos(NODE_BODY) + CalcXFlipVector(BurstFromBody));
                orFLG(FLAG.DESTROY);
                AddActStep();
                break;
        }

        return true;
    }

    /// <summary>The head flies off as debris that carries the finisher's drop; the neck's stump stays.</summary>
    private void Behead()
    {
        CEffectManager.Create(CEffectManager.eEFTID.EXPLOSION_S, GetNodePos(NODE_HEAD), Quaternion.Identity);
        PlaySE(CSoundManager.eID.EXPLOSION1, false);
        BreakPartsByFinisher([NODE_HEAD]);
        GetMotGfx(eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName(NODE_NECK, false, false);
        CGIndPlayerGauge.SetShake();
    }
}
