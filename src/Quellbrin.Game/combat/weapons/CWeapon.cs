using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The component of every weapon figure. It runs nothing by itself: the character's action handlers arm attacks and fire
/// through it, and the character's physics steps drive the chain of its model.
/// </summary>
public partial class CWeapon : Component
{
    /// <summary>The shooting pose a weapon asks of the character's gun handlers.</summary>
    public enum eMOTIONTYPE
    {
        NORMAL = 0,
        BULLET = 1,
        GUNRAPID = 2,
        NONEDIR = 3,
        SNIPE = 4,
        PILE = 5,
    }

    /// <summary>The suffix the engine gives an instantiated copy; the equipment code is the name before it.</summary>
    private const string CopySuffix = "(Clone)";

    /// <summary>The weapon model's figure, the one on the same object.</summary>
    [Runtime] public CMotGfx2? m_MotGfx;

    /// <summary>The weapon type of the equipment row; NONE until a row is found.</summary>
    [Runtime] public int m_WeaponType;

    /// <summary>Chain links of the model: 0 without a chain, else 2 to 9.</summary>
    [Runtime] public int m_ChainNum;

    protected override void Created()
    {
        m_MotGfx = GetComponent<CMotGfx2>();
        Enabled = false;
    }

    /// <summary>The equipment code of the weapon, which is its object's name.</summary>
    protected string EquipCode()
    {
        string name = GameObject.Name;
        return name.EndsWith(CopySuffix, StringComparison.Ordinal) ? name[..^CopySuffix.Length] : name;
    }

    private CEquipParamData Row() => CGameManager.EquipParam.GetFromCode(EquipCode());

    /// <summary>Takes the weapon type from the equipment row and counts the model's chain.</summary>
    public virtual void Setup(int slot, CChara.eWEAPONHANDTYPE weaponHandType, CChara chara)
    {
        CEquipParamData row = Row();
        if (row.m_Id != -1)
        {
            m_WeaponType = row.m_WeaponType;
        }

        SetupChain();
    }

    /// <summary>Writes the hand's magazine and reload time from the equipment row into the character.</summary>
    public void SetupBullet(int slot, CChara.eWEAPONHANDTYPE weaponHandType, CChara chara, bool bInitMax, bool bInitBullet)
    {
        CEquipParamData row = Row();
        int n = row.m_BulletNum;
        float c = row.m_CollTime;
        if (row.m_Type == (int)CEquipParamData.eEQUIPTYEP.LONGSWORD)
        {
            n += 2 * chara.GetSkillTotalParam(CSkillParamData.eTYPE.LCHARGE);
        }

        if (weaponHandType == CChara.eWEAPONHANDTYPE.RIGHT)
        {
            WriteHand(chara.m_RWeaponBulletNum, chara.m_RWeaponBulletMax, chara.m_RWeaponCollTime, chara.m_RWeaponCollTimeMax, slot, n, c, bInitMax, bInitBullet);
        }
        else if (weaponHandType == CChara.eWEAPONHANDTYPE.LEFT)
        {
            WriteHand(chara.m_LWeaponBulletNum, chara.m_LWeaponBulletMax, chara.m_LWeaponCollTime, chara.m_LWeaponCollTimeMax, slot, n, c, bInitMax, bInitBullet);
        }
    }

    private static void WriteHand(int[] num, int[] max, float[] time, float[] timeMax, int slot, int n, float c, bool bInitMax, bool bInitBullet)
    {
        if (bInitMax)
        {
            max[slot] = n;
            timeMax[slot] = c;
        }

        if (bInitBullet)
        {
            num[slot] = n;
            time[slot] = 0f;
        }
    }

    /// <summary>Called at the end of every chain update.</summary>
    public virtual void UpdateWeapon()
    {
    }

    /// <summary>Arms the character's attack for a swing or a shot; 0 and 0 keep the current window.</summary>
    public virtual void SetFlag(CChara chara, CChara.eWEAPONHANDTYPE hand, float atkStart, float atkEnd)
    {
    }

    public virtual void SetFlagNext(CChara chara, CChara.eWEAPONHANDTYPE hand, float atkStart, float atkEnd)
    {
    }

    /// <summary>Makes the shots and effects of the action; true once this action's fire is complete.</summary>
    public virtual bool Fire(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, int mode) => true;

    public virtual eMOTIONTYPE GetMotionType() => eMOTIONTYPE.NORMAL;

    /// <summary>Extra attack power a hit of this weapon gets against the target.</summary>
    public virtual float WeaponCalcAddAtkPowRateCalcAddAttackRate(CChara target) => 0f;

    public virtual void Reset()
    {
    }

    public virtual void SetLocusDraw(bool bDraw)
    {
    }

    /// <summary>A node's world position on the weapon model; the weapon object's own when the model lacks it.</summary>
    public Vector3 GetNodePos(string name)
    {
        int idx = m_MotGfx?.GetNodeIndexFromName(name, 0) ?? -1;
        if (idx >= 0)
        {
            return m_MotGfx!.GetWorldMatrix(idx).Translation;
        }

        Log.Warn("GetNodePos:" + name + " Not Found");
        return Transform.Position;
    }
}
