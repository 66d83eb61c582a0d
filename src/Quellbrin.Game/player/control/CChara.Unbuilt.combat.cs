using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The weapon slots, magazines and attack settings that the weapons read and write.</summary>
public partial class CChara
{
    [Unbuilt]
    public int[] m_LWeaponBulletMax = new int[2], m_RWeaponBulletMax = new int[2];

    [Unbuilt]
    public int[] m_LWeaponBulletNum = new int[2], m_RWeaponBulletNum = new int[2];

    [Unbuilt]
    public float[] m_LWeaponCollTime = new float[2], m_RWeaponCollTime = new float[2];

    [Unbuilt]
    public float[] m_LWeaponCollTimeMax = new float[2], m_RWeaponCollTimeMax = new float[2];

    [Unbuilt]
    private int[] UnbuiltBulletNum(eWEAPONHANDTYPE hand) => hand == eWEAPONHANDTYPE.LEFT ? m_LWeaponBulletNum : m_RWeaponBulletNum;

    [Unbuilt]
    private int UnbuiltSlot() => m_Param?.m_CurrentWeaponSlot ?? 0;

    [Unbuilt]
    public bool IsBullet(eWEAPONHANDTYPE hand) => hand != eWEAPONHANDTYPE.NONE && UnbuiltBulletNum(hand)[UnbuiltSlot()] > 0;

    [Unbuilt]
    public bool UseBullet(eWEAPONHANDTYPE hand)
    {
        if (hand == eWEAPONHANDTYPE.NONE)
        {
            return true;
        }

        int[] num = UnbuiltBulletNum(hand);
        if (num[UnbuiltSlot()] <= 0)
        {
            return false;
        }

        num[UnbuiltSlot()]--;
        return true;
    }

    [Unbuilt]
    public CWeapon? GetWeapon(eWEAPONHANDTYPE hand) => hand switch
    {
        eWEAPONHANDTYPE.LEFT => GetMotGfx(eMOTGFXTYPE.WEAPON_L + 2 * UnbuiltSlot())?.GetComponent<CWeapon>(),
        eWEAPONHANDTYPE.RIGHT => GetMotGfx(eMOTGFXTYPE.WEAPON_R + 2 * UnbuiltSlot())?.GetComponent<CWeapon>(),
        _ => null,
    };

    [Unbuilt]
    public CWeaponGun? GetWeaponGun(eWEAPONHANDTYPE hand) => GetWeapon(hand) as CWeaponGun;

    [Unbuilt]
    private CEquipData? UnbuiltHandEquip(eWEAPONHANDTYPE hand, int slot)
    {
        CEquipData[]? row = hand switch
        {
            eWEAPONHANDTYPE.LEFT => m_Param?.m_WeaponL,
            eWEAPONHANDTYPE.RIGHT => m_Param?.m_WeaponR,
            _ => null,
        };
        return row?[slot < 0 ? UnbuiltSlot() : slot];
    }

    [Unbuilt]
    public CEquipData.eELEMENT GetWeaponElement(eWEAPONHANDTYPE hand, int slot) => (CEquipData.eELEMENT)(UnbuiltHandEquip(hand, slot)?.GetElement() ?? 0);

    [Unbuilt]
    public CEquipData.eADDEFF GetWeaponAddEff(eWEAPONHANDTYPE hand) => (CEquipData.eADDEFF)(UnbuiltHandEquip(hand, -1)?.GetAddEffect() ?? 0);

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
    public void SetAttackHitSERev(CSoundManager.eID hitSe, CSoundManager.eID swingSe)
    {
        m_AtkHitSeRev = hitSe;
        m_AtkSwingSeRev = (int)swingSe;
    }

    [Unbuilt]
    public void SetShurikenAttackCollision()
    {
    }

    [Unbuilt]
    public void CalcSkillWeaponMasteryLevel(CEquipParamData.eEQUIPTYEP type, ref int atk, ref int tec)
    {
    }
}
