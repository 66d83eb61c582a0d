using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>The factories of breath puffs and lava blobs, from a character or from a scene object of the field.</summary>
public sealed partial class CShotManager
{
    /// <summary>The figures a field hazard attacks with: it has no owner to take them from.</summary>
    private const int HazardAtk = 6, HazardLuc = 30;

    /// <summary>A breath puff of the hand weapon's element along the aim.</summary>
    public static CShotInstance? CreateBREATH(CChara chara, CChara.eWEAPONHANDTYPE weaponHandType, Vector3 offset, Vector3 spd, float moveAngle, float powRate, float atkDir, uint AttackId, int refCount)
    {
        if (Create(chara, chara.GetWeaponElement(weaponHandType, -1), chara.GetWeaponAddEff(weaponHandType), eTYPE.BREATH, offset, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        shot.Transform.Rotation = AimRotation(chara, moveAngle);
        BreathFields(shot, shot.Transform.TransformDirection(spd), powRate, atkDir, AttackId, refCount);
        shot.SetWeaponAtkParam(weaponHandType, chara);
        shot.m_bIgnoreHitZPos = true;
        return shot;
    }

    /// <summary>A breath puff of an element turned by zDir about the owner's facing; without a hand it burns, freezes, stuns or blinds by its element.</summary>
    public static CShotInstance? CreateBREATH(CChara chara, CEquipData.eELEMENT element, CChara.eWEAPONHANDTYPE weaponHandType, Vector3 offset, Vector3 spd, float zDir, float powRate, float atkDir, uint AttackId, int refCount)
    {
        CEquipData.eADDEFF effect = weaponHandType == CChara.eWEAPONHANDTYPE.NONE ? ElementEffect(element) : CEquipData.eADDEFF.NONE;
        if (Create(chara, element, effect, eTYPE.BREATH, offset, Quaternion.Identity, true) is not { } shot)
        {
            return null;
        }

        shot.Transform.Rotation = Quaternion.Euler(0f, chara.Transform.EulerAngles.Y, zDir);
        BreathFields(shot, shot.Transform.TransformDirection(spd), powRate, atkDir, AttackId, refCount);
        shot.SetWeaponAtkParam(weaponHandType, chara);
        return shot;
    }

    /// <summary>A breath puff of a field object, on a side, with the fixed figures of a hazard.</summary>
    public static CShotInstance? CreateBREATH(int no, GameObject obj, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, eTYPE type, Vector3 offset, Vector3 spd, float zDir, float powRate, float atkDir, uint AttackId, int refCount) =>
        CreateHazard(no, obj, element, addeff, type, CShotInstance.eMOVTYPE.NORMAL, offset, spd, zDir, powRate, atkDir, AttackId, refCount);

    /// <summary>A lava blob of a field object: fire that burns.</summary>
    public static CShotInstance? CreateLave(int no, GameObject obj, Vector3 offset, Vector3 spd, float zDir, float powRate, float atkDir, uint AttackId, int refCount) =>
        CreateHazard(no, obj, CEquipData.eELEMENT.FIRE, CEquipData.eADDEFF.BURN, eTYPE.LAVE, CShotInstance.eMOVTYPE.LAVE, offset, spd, zDir, powRate, atkDir, AttackId, refCount);

    private static CShotInstance? CreateHazard(int no, GameObject obj, CEquipData.eELEMENT element, CEquipData.eADDEFF addeff, eTYPE type, CShotInstance.eMOVTYPE move, Vector3 offset, Vector3 spd, float zDir, float powRate, float atkDir, uint attackId, int refCount)
    {
        if (Create(null, element, addeff, type, offset, Quaternion.Identity, false) is not { } shot)
        {
            return null;
        }

        shot.m_No = no;
        shot.Transform.Rotation = Quaternion.Euler(0f, obj.Transform.EulerAngles.Y, zDir);
        BreathFields(shot, obj.Transform.TransformDirection(spd), powRate, atkDir, attackId, refCount);
        shot.m_MoveType = move;
        shot.m_BaseAtk = HazardAtk;
        shot.m_BaseTec = 0;
        shot.m_TotalLuc = HazardLuc;
        shot.m_AtkRate = 1f;
        shot.m_TecRate = 1f;
        return shot;
    }

    private static void BreathFields(CShotInstance shot, Vector3 spd, float powRate, float atkDir, uint attackId, int refCount)
    {
        shot.m_Spd = spd;
        shot.m_Ref = refCount;
        shot.m_AtkPowRate = powRate;
        shot.m_AtkDir = atkDir;
        shot.m_AttackId = attackId;
    }

    /// <summary>The status effect an element's breath carries when no weapon gives one.</summary>
    private static CEquipData.eADDEFF ElementEffect(CEquipData.eELEMENT element) => element switch
    {
        CEquipData.eELEMENT.FIRE => CEquipData.eADDEFF.BURN,
        CEquipData.eELEMENT.ICE => CEquipData.eADDEFF.FREEZE,
        CEquipData.eELEMENT.ELEC => CEquipData.eADDEFF.PARALYSIS,
        CEquipData.eELEMENT.SHINE => CEquipData.eADDEFF.BLINDNESS,
        _ => CEquipData.eADDEFF.NONE,
    };
}
