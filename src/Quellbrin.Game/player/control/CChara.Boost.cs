using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>Boost charges, and turning toward whoever is attacking.</summary>
public partial class CChara
{
    /// <summary>The banner line shown when the player's boosts run out.</summary>
    private const CGIndCommandLine.eCMDTYPE BoostEmptyLine = CGIndCommandLine.eCMDTYPE.BOOSTEMPTY;

    /// <summary>Every distance, and every direction, counts for the search of an attacker.</summary>
    private const float AnyDistance = 9999.9f, AnyAngle = 360f;

    private static readonly CCharaManager.DelegateGetNearCharaFromDistRange IsAttackingFilter = static c => c.tstACTFLG(ACT_FLAG.ATTACK) != 0;

    public bool IsBoost() => m_BoostNum > 0;

    public void AddBoost(int add)
    {
        m_BoostCounter = 0f;
        m_BoostNum += add;
        if (m_Id == PlayerId && m_BoostNum <= 0)
        {
            CGIndCommandLine.SetCommandLine(BoostEmptyLine, 0);
        }
    }

    /// <summary>Turns toward the nearest character of another side that is attacking; enemy escapes and back-steps use it.</summary>
    public void SetNearAttackTargetRoll()
    {
        float result = 0f;
        if (CCharaManager.GetNearCharaFromDistRange(this, AnyDistance, AnyAngle, ref result, IsAttackingFilter) is { } attacker)
        {
            SetTargetRoll(attacker);
        }
    }
}
