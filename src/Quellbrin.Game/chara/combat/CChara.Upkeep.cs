using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>What the life step keeps up each frame beside the pending changes: regeneration, the boost refill and the exceed drain.</summary>
public partial class CChara
{
    /// <summary>Regeneration pools fill by this share a frame: a level's worth of life a second.</summary>
    private const float RegenPerFrame = 0.016666f;

    /// <summary>A regeneration accessory heals this much a second, each.</summary>
    private const int RegeneAcssHeal = 2;

    /// <summary>Frames after landing before every boost returns; the counter runs at half speed.</summary>
    private const float BoostRefillTime = 60f, BoostRefillRate = 0.5f;

    /// <summary>Exceed drains one SP a frame, and three quarters of that when it was started from a full gauge.</summary>
    private const float ExceedFullDrainRate = 0.75f;

    private const float ExceedEndVoiceVolume = 0.5f;

    private static readonly Vector3 RegenEchoRaise = new(0f, 0.5f, 0f);

    public float m_SkillAutoRecoverPool, m_AcssAutoRecoverPool;

    /// <summary>The skill heals its level a second below full life; regeneration accessories heal at full life too, and the commit clamps it.</summary>
    private void UpdateRegeneration(float dt)
    {
        int lv = m_SkillAutoRecoverLv;
        if (lv > 0)
        {
            if (m_Life < GetTotalHp())
            {
                m_SkillAutoRecoverPool += dt * RegenPerFrame * lv;
                if (m_SkillAutoRecoverPool >= lv)
                {
                    m_SkillAutoRecoverPool -= lv;
                    AddLife(lv, false, true, GetFootPos() + RegenEchoRaise, CGIndScreenManager.eATKINFOSTRING.NONE);
                }
            }
            else
            {
                m_SkillAutoRecoverPool = 0f;
            }
        }

        int worn = m_Param?.GetAcssItemNum(CEquipParamData.eWEAPONTYPE.ACSS_REGENE) ?? 0;
        if (worn > 0)
        {
            m_AcssAutoRecoverPool += dt * RegenPerFrame;
            if (m_AcssAutoRecoverPool >= 1f)
            {
                m_AcssAutoRecoverPool -= 1f;
                int heal = RegeneAcssHeal * worn * (m_SkillAcssBoostNum > 0 ? m_SkillAcssBoostNum + 1 : 1);
                AddLife(heal, false, true, GetFootPos() + RegenEchoRaise, CGIndScreenManager.eATKINFOSTRING.NONE);
            }
        }
    }

    /// <summary>Once the character stands, a second later every boost it spent comes back.</summary>
    private void UpdateBoostRefill(float dt)
    {
        if (m_BoostNum >= m_SkillBoostMax)
        {
            return;
        }

        if (m_BoostCounter <= 0f)
        {
            if (tstPRGFLG(PRG_FLAG.FLOAT) == 0)
            {
                m_BoostCounter = BoostRefillTime;
            }

            return;
        }

        m_BoostCounter -= BoostRefillRate * dt;
        if (m_BoostCounter <= 0f)
        {
            m_BoostCounter = 0f;
            m_BoostNum = m_SkillBoostMax;
            if (m_Id == PlayerId)
            {
                CGIndCommandLine.SetCommandLine(CGIndCommandLine.eCMDTYPE.BOOSTRECOVER, 0);
            }
        }
    }

    /// <summary>Exceed mode burns the gauge down, and ends with its look and sounds when it is empty.</summary>
    private void DrainExceed(float dt)
    {
        m_Sp -= m_bExceedFull ? ExceedFullDrainRate * dt : dt;
        if (m_Sp > 0f)
        {
            return;
        }

        PlaySE(CSoundManager.eID.VEXCEEDEND, Transform.Position, ExceedEndVoiceVolume, false);
        PowerDown();
        PlaySE(CSoundManager.eID.EXCEEDEND, false);
        CSoundManager.ClearCharaUniqueIdSeInstance(CSoundManager.eID.EXCEEDLOOP, m_UniqueId);
        m_Sp = 0f;
        clrPRGFLG(PRG_FLAG.EXCEED | PRG_FLAG.EXCEED2);
    }
}
