using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>The hits of the current combo, and their reset once no hit has come for a while.</summary>
public partial class CChara
{
    /// <summary>Frames without a hit before a combo resets: long for short combos, shorter past 100 hits.</summary>
    private const float HitResetLong = 180f, HitResetShort = 120f, HitResetSlope = 0.6f;

    private const float HitResetSlopeStart = 100f, HitResetSlopeEnd = 200f;

    /// <summary>The command line shows the best combo in hundredths.</summary>
    private const float MaxHitScale = 100f;

    public float m_Hit;
    public float m_FHit;
    public int m_FShotHitCount;
    public float m_HitResetCounter;
    public float m_DualSwordHit;
    public float m_DualGunHit;

    /// <summary>Hits taken in the current damage state, in the attacks' own counts (a light shot counts a quarter).</summary>
    public float m_DmgHit;

    private void UpdateHitReset(float dt)
    {
        if (m_Hit <= 0f || m_ActNo is eACT.THROW1 or eACT.THROW2 or >= eACT.DESTROYATTACK1 and <= eACT.DESTROYATTACK25)
        {
            return;
        }

        m_HitResetCounter += dt;
        if (m_HitResetCounter < HitResetLimit(m_Hit))
        {
            return;
        }

        if (m_Id == PlayerId)
        {
            CGIndCommandLine.SetCommandLine(CGIndCommandLine.eCMDTYPE.MAXHIT, (int)(m_Hit * MaxHitScale));
        }

        m_DualSwordHit = m_DualGunHit = m_Hit = m_HitResetCounter = m_FHit = 0f;
        m_FShotHitCount = 0;
    }

    public static float HitResetLimit(float hit) =>
        hit < HitResetSlopeStart ? HitResetLong
        : hit < HitResetSlopeEnd ? HitResetLong - HitResetSlope * (hit - HitResetSlopeStart)
        : HitResetShort;
}
