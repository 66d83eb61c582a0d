using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The turret stages and the way into battle: the stage stand, the stage change that the turrets ask for when their
/// stage is cleared, the roar and the rise into battle that the scripts ask for.
/// </summary>
public partial class CChara_Boss013
{
    /// <summary>While its back is manned the body is no target: no gauge, not counted, not hit.</summary>
    private const NOT_FLAG StageGuard = NOT_FLAG.GAUGE | NOT_FLAG.AREANUM | NOT_FLAG.DAMAGE;

    private const float StageSmokeFrame = 25f, RoarHowlFrame = 98f, RiseCryFrame = 135f, RiseStampFrame = 151f;

    /// <summary>The first int scratch slot keeps the appearance number of the stage that is being left.</summary>
    private const int KeptStageScratch = 0;

    /// <summary>The stand of the current stage, or the plain stand when no stage is left or in battle.</summary>
    protected override bool ActKamae()
    {
        if (m_AIType != eAITYPE.TYPE1)
        {
            return StandKamae(CLIP_STAND);
        }

        if (m_ActStep == 0)
        {
            orNOTFLG(StageGuard);
        }

        int n = AppearanceNo;
        return StandKamae(IsStageNo(n) ? StageStands[n / 2] : n >= 0 ? CLIP_STAND + n.ToString(System.Globalization.CultureInfo.InvariantCulture) : CLIP_STAND);
    }

    /// <summary>The body never runs.</summary>
    protected override bool ActRun() => true;

    /// <summary>A stage is cleared: the beast shifts to offer the next, and the cleared stage's foot stamps down.</summary>
    protected override bool ActEvent1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                orNOTFLG(StageGuard);
                int n = AppearanceNo;
                PlayAnim("event" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
                m_ScripteTmp[KeptStageScratch] = n;
                AppearanceNo = n - 2;
                AddActStep();
                break;
            case 1 when IsActionTime(StageSmokeFrame):
                int kept = m_ScripteTmp[KeptStageScratch];
                if (IsStageNo(kept))
                {
                    SlamSmoke(GetNodeGroundPos(StageSteps[kept / 2]));
                }

                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The boss's smoke, its heavy landing sound and the large shake at a ground point.</summary>
    private void SlamSmoke(Vector3 ground)
    {
        CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, ground, Transform.Rotation);
        CSoundManager.PlaySE(CSoundManager.eID.BOSSTAKEON, ground, 1f);
        SHAKE_L();
    }

    /// <summary>The roar.</summary>
    protected override bool ActStartup1() => RoarPose(CLIP_STARTUP1, RoarHowlFrame, NODE_MOUTH, CSoundManager.eID.ENEMYVOICE4);

    /// <summary>Into battle: the beast rears, cries, and stamps its front foot; its AI starts over in the first battle phase.</summary>
    protected override bool ActStartup2()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_STARTUP2);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                m_AIType = eAITYPE.TYPE2;
                InitAI();
                AddActStep();
                break;
            case 1 when IsActionTime(RiseCryFrame):
                CSoundManager.PlaySE(CSoundManager.eID.ENEMYVOICE4, GetNodePos(NODE_BODY));
                AddActStep();
                break;
            case 2 when IsActionTime(RiseStampFrame):
                EFT_GroundBreak(GetNodePos(NODE_FRONT_FOOT_1_2), true);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
