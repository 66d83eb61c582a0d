using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Resistance, life damage, super-armour damage and the critical roll. Static, so shots use them with their own copies.</summary>
public partial class CChara
{
    /// <summary>An element a target does not resist lets only 70 % of its defence count.</summary>
    private const float UnresistedElementRate = 0.7f;

    private const float Exceed2PowRate = 1.5f, ExceedPowRate = 1.25f, BackAttackRate = 1.25f, WaveModeRate = 2f;

    /// <summary>The spread of a hit: half the attack lead, over 32.</summary>
    private const float SpreadScale = 0.5f / 32f;

    /// <summary>Each hit already counted weakens the next by 5 %, down to 10 %.</summary>
    private const float HitDamping = 0.05f, MinHitDamping = 0.1f;

    private const float EasyEnemyRate = 2f, EasyPlayerRate = 0.75f, HardPlayerRate = 1.5f;

    /// <summary>The guts zone starts at 20 % of life, and 10 % more for each guts level; the cut is at most three quarters.</summary>
    private const float GutsBase = 0.2f, GutsPerLevel = 0.1f, GutsMinRate = 0.25f;

    private const float CriticalDefPerPoint = 0.15f, CriticalCap = 50f;
    private const int ShotCriticalBase = 1, MeleeCriticalBase = 3, ShotTecDivisor = 4, PercentRoll = 100;

    public float GetAntiElementRate(CEquipData.eELEMENT element) => element switch
    {
        CEquipData.eELEMENT.FIRE => m_BaseParam.m_AntiFire + (m_Param?.GetTotalAntiFire() ?? 0),
        CEquipData.eELEMENT.ICE => m_BaseParam.m_AntiIce + (m_Param?.GetTotalAntiIce() ?? 0),
        CEquipData.eELEMENT.ELEC => m_BaseParam.m_AntiElectric + (m_Param?.GetTotalAntiElectric() ?? 0),
        CEquipData.eELEMENT.SHINE => m_BaseParam.m_AntiShine + (m_Param?.GetTotalAntiShine() ?? 0),
        _ => 0f,
    };

    /// <summary>The resistance ratio of a target: 1 is neutral, above resists, below is weak.</summary>
    public static float CalcAntiPar(eATKTYPE atkType, CEquipData.eELEMENT element, CChara t)
    {
        float anti = atkType switch
        {
            eATKTYPE.SHOT => t.m_BaseParam.m_AntiShot + (t.m_Param?.GetTotalAntiShot() ?? 0),
            eATKTYPE.EXCEED => t.m_BaseParam.m_AntiMin + (t.m_Param?.GetTotalAntiMin() ?? 0),
            _ => t.m_BaseParam.m_AntiFight + (t.m_Param?.GetTotalAntiFight() ?? 0),
        };
        if (anti > 0f && t.tstACTFLG(ACT_FLAG.DAMAGE) != 0)
        {
            anti = 0f;
        }

        float rate = (anti + 100f) / 100f;
        if (element != CEquipData.eELEMENT.NONE)
        {
            float e = t.GetAntiElementRate(element);
            float d = (e + 100f) / 100f;
            rate *= e > 0f ? d : UnresistedElementRate * d;
        }

        return rate;
    }

    /// <summary>Life damage: the attack against the defence, spread, damped by the hits taken, scaled by difficulty and guts.</summary>
    public static int CalcAttackPow(eATKTYPE atkType, int BaseAtk, int WeaponAtk, int SkillAddAtk, int BaseMin, int SkillAddMin,
        float AtkRate, CEquipData.eELEMENT element, float AtkPowRate, PRG_FLAG Exceed, bool bBackAttack, CChara t)
    {
        if (AtkPowRate == 0f)
        {
            return 0;
        }

        int def = t.GetTotalDef();
        float anti = CalcAntiPar(atkType, element, t);
        int atk = BaseAtk + WeaponAtk + SkillAddAtk;
        float power = atk;
        int def2 = def;
        if (atkType == eATKTYPE.EXCEED)
        {
            power = BaseMin + SkillAddMin;
            def2 = t.GetTotalMinDef();
        }
        else if ((Exceed & PRG_FLAG.EXCEED2) != 0)
        {
            power = atk * Exceed2PowRate;
        }
        else if ((Exceed & PRG_FLAG.EXCEED) != 0)
        {
            power = atk * ExceedPowRate;
        }

        if (bBackAttack)
        {
            power *= BackAttackRate;
        }

        if (t.m_No == 0 && CSceneManager.TryGetInstance()?.m_MissionId == CGameManager.SPMISSIONID)
        {
            power *= WaveModeRate;
        }

        float b = (atk - anti * def) * SpreadScale;
        float r = Random.Range(0f, b);
        int baseDamage = (int)(power - 0.5f * anti * def2 + (2f * r - b));
        float damp = Math.Clamp(1f - HitDamping * t.m_DmgHit, MinHitDamping, 1f);
        int f = (int)(AtkRate * AtkPowRate * (int)(damp * baseDamage));
        f = ByDifficulty(f, t.m_No != 0);
        return Math.Max(GutsCut(f, t), 1);
    }

    private static int ByDifficulty(int f, bool enemyTarget)
    {
        CGameData.eDIFFICULT difficulty = CGameManager.GameData.GetDifficult();
        if (enemyTarget)
        {
            return difficulty == CGameData.eDIFFICULT.EASY ? (int)(EasyEnemyRate * f) : f;
        }

        return difficulty switch
        {
            CGameData.eDIFFICULT.EASY => (int)(EasyPlayerRate * f),
            CGameData.eDIFFICULT.HARD => (int)(HardPlayerRate * f),
            _ => f,
        };
    }

    /// <summary>Inside the guts zone, the lower the life and the higher the spirit, the stronger the cut.</summary>
    private static int GutsCut(int f, CChara t)
    {
        float g = GutsBase + GutsPerLevel * t.m_SkillGutsLv;
        if (t.GetLifePercent(1f) > g)
        {
            return f;
        }

        float depth = 1f - t.m_Life / (g * t.GetTotalHp());
        return (int)(f * Math.Clamp((100f - depth * t.m_BaseParam.m_Spirit) / 100f, GutsMinRate, 1f));
    }

    /// <summary>Super-armour damage: technique against the target's guard.</summary>
    public static int CalcArmorAttackPow(eATKTYPE atkType, CEquipData.eELEMENT element, int BaseTec, int WeaponTec, int SkillAddTec,
        float TecRate, float TecPowRate, CChara t)
    {
        int tec = BaseTec + WeaponTec + SkillAddTec;
        float guard = (t.m_Param?.GetTec(t.m_SkillData, t.m_SkillAcssBoostNum) ?? 0) * t.GetTecRate() * CalcAntiPar(atkType, element, t);
        float b = (tec - guard) * SpreadScale;
        float r = Random.Range(0f, b);
        return Math.Max(1, (int)((tec - 0.5f * guard + (2f * r - b)) * TecRate * TecPowRate));
    }

    /// <summary>Half the technique lead in percent, at most 50; truncated before the roll.</summary>
    public static bool CalcCritical(eATKTYPE type, int BaseTec, int WeaponTec, int SkillAddTec, float TecRate, float AcssRate, CChara t)
    {
        float c = BaseTec + WeaponTec + SkillAddTec;
        if (type == eATKTYPE.SHOT)
        {
            c /= ShotTecDivisor;
        }

        c -= t.GetTecRate() * (t.m_Param?.GetTec(t.m_SkillData, t.m_SkillAcssBoostNum) ?? 0);
        float k = CriticalDefPerPoint * t.GetSkillTotalParam(CSkillParamData.eTYPE.CRITICALDEF);
        int lead = type == eATKTYPE.SHOT ? ShotCriticalBase : MeleeCriticalBase;
        float chance = Math.Clamp((1f - k) * (lead + MathF.Max(c, 0f)) * 0.5f * TecRate * AcssRate, 0f, CriticalCap);
        return Random.Range(0, PercentRoll) < (int)chance;
    }
}
