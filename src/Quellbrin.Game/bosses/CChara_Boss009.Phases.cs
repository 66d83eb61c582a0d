using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The three phases: at 65 per cent it turns to mechs and geysers, at 40 to the laser.</summary>
public partial class CChara_Boss009
{
    private const float SecondPhaseLife = 65f, ThirdPhaseLife = 40f;

    /// <summary>The item rate that each phase change adds in the endless waves.</summary>
    private const int PhaseItemRate = 5;

    /// <summary>One change at most for each life change: a fall from 70 to 30 per cent takes two.</summary>
    protected override void UpdateLifeCallback()
    {
        float p = GetLifePercent(100f);
        if (m_AIType == eAITYPE.TYPE1 && p <= SecondPhaseLife)
        {
            m_AIType = eAITYPE.TYPE2;
            m_Boss009_TurnCount = 0;

            // The second phase opens with a heavy choice: the mech volley, or the walk to it.
            m_Boss009_AttackCount = BOSS009_TYPE2_ATTACKCOUNT_MAX;
        }
        else if (m_AIType == eAITYPE.TYPE2 && p <= ThirdPhaseLife)
        {
            m_AIType = eAITYPE.TYPE3;
            m_Boss009_AttackCount = 0;
            m_Boss009_TurnCount = 0;

            // The third opens with the laser.
            m_Boss009_LaserCount = BOSS009_TYPE3_LASERCOUNT_MAX;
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
