using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The three phases: at 70 and at 30 per cent of its life the brawler breaks, flinches long and roars.</summary>
public partial class CChara_Boss004
{
    private const float SecondPhaseLife = 0.7f, ThirdPhaseLife = 0.3f;

    /// <summary>The item rate that each phase change adds in the endless waves.</summary>
    private const int PhaseItemRate = 5;

    /// <summary>One change at most for each life change: a fall from above 70 to below 30 takes two.</summary>
    protected override void UpdateLifeCallback()
    {
        float p = GetLifePercent(1f);
        if (m_AIType == eAITYPE.TYPE1 && p <= SecondPhaseLife)
        {
            m_Boss004_AIAttackCount = 0;
            m_AIType = eAITYPE.TYPE2;
        }
        else if (m_AIType == eAITYPE.TYPE2 && p <= ThirdPhaseLife)
        {
            m_Boss004_AIAttackCount = 0;
            m_Boss004_MechAttackCount = 0;
            m_AIType = eAITYPE.TYPE3;

            // The last phase opens with a mech turn, then a jump slam.
            m_Boss004_MechCount = MECHCOUNT_MAX;
            m_Boss004_AIJumpAttackCount = JUMPATTACKCOUNT_MAX;
        }
        else
        {
            return;
        }

        SetBossBreakDamageCommon(GetNodePos(NODE_BODY));
        CGIndExtra.AddEndContentGetItemRate(PhaseItemRate);
        ActNoReq(eACT.DAMAGE);
    }
}
