using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;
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

    /// <summary>Hits of two weapons at once that earn their buff, and the frames a buff already running is set back to.</summary>
    private const float DualHitsForBuff = 10f, DualBuffExtendFrames = 600f;

    /// <summary>The buff slot that the hits of two weapons fill.</summary>
    private const int DualBuffSlot = 1;

    /// <summary>
    /// Every tenth hit with a gun in each hand raises technique, with a sword in each hand attack; a buff of the same
    /// kind already running is set back to its full time instead.
    /// </summary>
    private void CountDualHit()
    {
        CCharaData.eEQUIPWEAPONTYPE type = m_Param?.m_EquipWeaponType ?? CCharaData.eEQUIPWEAPONTYPE.NONE;
        if (type == CCharaData.eEQUIPWEAPONTYPE.DUALWIELD)
        {
            m_DualGunHit = DualBuff(m_DualGunHit + 1f, CEquipData.eADDEFF.DUALTECUP, "Technique up extended", "Technique up");
        }
        else if (type == CCharaData.eEQUIPWEAPONTYPE.DUALSWORD)
        {
            m_DualSwordHit = DualBuff(m_DualSwordHit + 1f, CEquipData.eADDEFF.DUALATKUP, "Attack up extended", "Attack up");
        }
    }

    /// <summary>Grants or extends the buff once the count reaches ten; returns the count to keep.</summary>
    private float DualBuff(float count, CEquipData.eADDEFF buff, string extended, string granted)
    {
        if (count < DualHitsForBuff)
        {
            return count;
        }

        ref sAddEffectDesc slot = ref m_AddEffectDescArray[DualBuffSlot];
        if (slot.m_DamageAddEffect == buff)
        {
            slot.m_DamageAddEffectCounter = DualBuffExtendFrames;
            Log.Info(extended);
        }
        else
        {
            SetAddEffect(DualBuffSlot, buff, 0, null, Vector3.Zero, Vector3.Zero, true, false);
            Log.Info(granted);
        }

        return 0f;
    }

    public static float HitResetLimit(float hit) =>
        hit < HitResetSlopeStart ? HitResetLong
        : hit < HitResetSlopeEnd ? HitResetLong - HitResetSlope * (hit - HitResetSlopeStart)
        : HitResetShort;
}
