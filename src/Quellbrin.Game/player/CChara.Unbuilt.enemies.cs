using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Attack parameters of the player-control layer that the enemy classes call, still to be written.</summary>
public partial class CChara
{
    [Unbuilt]
    public void SetAtkPowRate(float atkRate, float tecRate, eATKTYPE type)
    {
        m_AtkPowRate = atkRate;
        m_TecPowRate = tecRate;
        m_AtkType = type;
    }

    [Unbuilt]
    public void SetAttackAngle(float dir, float angle)
    {
        m_AtkDir = dir;
        m_AtkAngle = angle;
    }

    [Unbuilt]
    public void SetRangeAttack(float dist, float angle)
    {
        m_AtkRangeDist = dist;
        m_AtkRangeAngle = angle;
    }

    [Unbuilt]
    public void SetBackStabStiff()
    {
    }

    [Unbuilt]
    public void SetAttackHitSERev(CSoundManager.eID hitSe, int swingSe)
    {
        m_AtkHitSeRev = hitSe;
        m_AtkSwingSeRev = swingSe;
    }

    [Unbuilt]
    public void SetNearAttackTargetRoll()
    {
    }

    [Unbuilt]
    public void SetForceUpdate()
    {
    }
}
