using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Its stance and heavy crawl, the stagger, the roar, the fade-in, and sinking into the floor and rising.</summary>
public partial class CChara_Enemy009
{
    /// <summary>Units a frame of the crawl, and the start and end of it.</summary>
    private const float CrawlSpeed = 0.08f, CrawlStartSpeed = 0.01f, CrawlStartGain = 0.00133f, CrawlEndSpeed = 0.06f, CrawlEndBrake = -0.004f;

    /// <summary>The stagger's collapse onto the floor.</summary>
    private const float CollapseFrame = 67f;

    /// <summary>The roar's frame.</summary>
    private const float HowlFrame = 35f;

    protected override bool ActKamae() =>
        m_bEnemy009_GroundMode ? StandKamae(CLIP_GROUND_STAND) : StandKamaeAfterRun(CLIP_STAND, CLIP_RUN_END, CrawlEndSpeed, CrawlEndBrake);

    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                StartRun(CLIP_RUN_START, CrawlStartSpeed, CrawlStartGain, CLIP_RUN, CrawlSpeed);
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND_FORWARD);
                PlayAnim(CLIP_RUN);
                SetXSpd(CrawlSpeed, 0f);
                break;
        }

        return true;
    }

    /// <summary>The stagger, also the half-life break: it reels and collapses onto the floor with a thud, then rises.</summary>
    protected override bool ActDamage()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginStagger(CLIP_DAMAGE, CSoundManager.eID.ENEMYVOICE3);
                break;
            case 1 when IsActionTime(CollapseFrame):
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, GetGroundPos(GetNodePos(NODE_BODY)), Transform.Rotation);
                PlaySE(CSoundManager.eID.BOSSTAKEON, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                NextAction(eACT.WAKEUP);
                return false;
        }

        return true;
    }

    protected override bool ActStartup1() => RoarPose(CLIP_STARTUP1, HowlFrame, HeadNode, CSoundManager.eID.ENEMYVOICE3);

    /// <summary>Fading in where it stands, half bright.</summary>
    protected override bool ActEvent1() => FadeInWhereItStands(CLIP_STAND);

    /// <summary>Sinking into the floor, or rising out of it when sunk.</summary>
    protected override bool ActAttack3()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(m_bEnemy009_GroundMode ? CLIP_GROUND_OUT : CLIP_GROUND_IN);
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_BOSS, Transform.Position, Transform.Rotation);
                GroundBreakAt(Transform.Position);
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                m_bEnemy009_GroundMode = !m_bEnemy009_GroundMode;
                return EndToKamae();
        }

        return true;
    }
}
