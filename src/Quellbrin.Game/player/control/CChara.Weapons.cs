using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>Weapon slots: which pair of weapons is in hand, the figures they ride on, and switching between them.</summary>
public partial class CChara
{
    /// <summary>The mark in scratch slot 1 that the boost uses for its weapon change.</summary>
    private const int BoostChangeScratch = 1, BoostChangeDone = -1, BoostChangeRequested = 1;

    /// <summary>The motion bank chosen by the weapon type, and the gun-and-sword bank that holds every clip.</summary>
    private const int MotionByWeaponType = 0, MotionGunSword = 1;

    public const string LeftWeaponNode = "l_weapon", RightWeaponNode = "r_weapon";

    public void ChangeWeaponSlot(int slot)
    {
        if (m_Param == null)
        {
            return;
        }

        m_Param.m_CurrentWeaponSlot = slot;
        m_Param.UpdateEquipWeaponType();
        BindAvatarMotGfx(WeaponFigure(eWEAPONHANDTYPE.LEFT, slot), LeftWeaponNode);
        BindAvatarMotGfx(WeaponFigure(eWEAPONHANDTYPE.RIGHT, slot), RightWeaponNode);
        SetupHandBullets(eWEAPONHANDTYPE.LEFT, slot);
        SetupHandBullets(eWEAPONHANDTYPE.RIGHT, slot);
        SetupMotion(MotionByWeaponType);
        RebuildInputTables();
        clrFLG(FLAG.CHANGEDESTROYWEAPON);
    }

    private void SetupHandBullets(eWEAPONHANDTYPE hand, int slot)
    {
        CWeapon? weapon = GetMotGfx(WeaponFigure(hand, slot))?.GetComponent<CWeapon>();
        if (weapon != null)
        {
            weapon.SetupBullet(slot, hand, this, true, false);
            weapon.Reset();
            return;
        }

        BulletMax(hand)[slot] = 0;
        CollTimeMax(hand)[slot] = 0f;
    }

    private void RebuildInputTables()
    {
        SetupAtkOperator();
        SetupCommboCommand();
        SetupCommand();
    }

    /// <summary>After its skills or weapons changed in place: the attacks, commands, combos and motions are built again.</summary>
    public void RebuildForEquipment()
    {
        RebuildInputTables();
        SetupMotion((int)CCharaData.eEQUIPWEAPONTYPE.NONE);
    }

    /// <summary>Swaps to the other slot; a shuriken still in flight is called back to the hand.</summary>
    public void WeaponChange()
    {
        CSoundManager.PlaySE(CSoundManager.eID.EQUIP, Transform.Position);
        ChangeWeaponSlot(CurrentSlot() ^ 1);
        ClearDualSwordAddEffect();
        if (!m_bShurikenOff)
        {
            return;
        }

        m_bShurikenOff = false;
        GetMotGfx(eMOTGFXTYPE.BODY)?.SetNodeVisibilityFromName(RightWeaponNode, true, false);
        CShotManager.ClearTypeRangeAndCharaUniqueIdInstance(CShotManager.eTYPE.SHURIKEN1, CShotManager.eTYPE.SHURIKEN4, m_UniqueId);
    }

    /// <summary>A clip missing from the bank of the weapon type: the gun-and-sword bank and its default weapons stand in.</summary>
    public void ChangeDefaultWeapon()
    {
        bool noDefaults = GetMotGfx(eMOTGFXTYPE.DST_WEAPON_L) == null && GetMotGfx(eMOTGFXTYPE.DST_WEAPON_R) == null;
        if (noDefaults || GetEquipWeaponTypeOfSlot() == CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD)
        {
            return;
        }

        BindAvatarMotGfx(eMOTGFXTYPE.DST_WEAPON_L, LeftWeaponNode);
        BindAvatarMotGfx(eMOTGFXTYPE.DST_WEAPON_R, RightWeaponNode);
        GetMotGfx(eMOTGFXTYPE.DST_WEAPON_L)?.GetComponent<CWeapon>()?.Reset();
        GetMotGfx(eMOTGFXTYPE.DST_WEAPON_R)?.GetComponent<CWeapon>()?.Reset();
        SetupMotion(MotionGunSword);
        RebuildInputTables();
        orFLG(FLAG.CHANGEDESTROYWEAPON);
    }

    /// <summary>During a boost: R held with a second pair to hand asks for one change.</summary>
    public void ActBoostWeaponChangeCheck()
    {
        if (m_ScripteTmp[BoostChangeScratch] != BoostChangeDone && m_Param != null && m_Param.IsCorrectEquip(1)
            && IsValidSkillType(CSkillParamData.eTYPE.DUALWEAPON) && (m_Pad.normal & ePAD.R) != 0)
        {
            m_ScripteTmp[BoostChangeScratch] = BoostChangeRequested;
        }
    }

    public void ActBoostWeaponChange()
    {
        if (m_ScripteTmp[BoostChangeScratch] == BoostChangeRequested)
        {
            WeaponChange();
            m_ScripteTmp[BoostChangeScratch] = BoostChangeDone;
        }
    }

    private int CurrentSlot() => m_Param?.m_CurrentWeaponSlot ?? 0;

    /// <summary>The figure slot of a hand's weapon in a weapon slot.</summary>
    private static eMOTGFXTYPE WeaponFigure(eWEAPONHANDTYPE hand, int slot) =>
        (hand == eWEAPONHANDTYPE.LEFT ? eMOTGFXTYPE.WEAPON_L : eMOTGFXTYPE.WEAPON_R) + 2 * slot;

    /// <summary>The hand's equipment in the current slot; null for no hand or an empty one.</summary>
    private CEquipData? HandEquip(eWEAPONHANDTYPE hand, int slot = -1)
    {
        if (m_Param == null || hand == eWEAPONHANDTYPE.NONE)
        {
            return null;
        }

        CEquipData[]? row = hand == eWEAPONHANDTYPE.LEFT ? m_Param.m_WeaponL : m_Param.m_WeaponR;
        CEquipData? e = row?[slot < 0 ? CurrentSlot() : slot];
        return e == null || e.m_BaseEquipId == 0 ? null : e;
    }

    public CEquipParamData.eEQUIPTYEP GetWeaponType(eWEAPONHANDTYPE hand) => HandEquip(hand)?.GetEquipType() ?? CEquipParamData.eEQUIPTYEP.NONE;

    public CEquipParamData.eWEAPONTYPE GetEquipWeaponType(eWEAPONHANDTYPE hand) => HandEquip(hand)?.GetWeaponType() ?? 0;

    public bool IsChargeShot(eWEAPONHANDTYPE hand) =>
        GetEquipWeaponType(hand) is CEquipParamData.eWEAPONTYPE.CHARGE or CEquipParamData.eWEAPONTYPE.CHARGERAY;

    public CWeapon? GetWeapon(eWEAPONHANDTYPE hand) =>
        hand == eWEAPONHANDTYPE.NONE ? null : GetMotGfx(WeaponFigure(hand, CurrentSlot()))?.GetComponent<CWeapon>();

    public CWeaponGun? GetWeaponGun(eWEAPONHANDTYPE hand) => GetWeapon(hand) as CWeaponGun;

    public CWeapon.eMOTIONTYPE GetWeaponMotionType(eWEAPONHANDTYPE hand) => GetWeapon(hand)?.GetMotionType() ?? CWeapon.eMOTIONTYPE.NORMAL;

    public CEquipData.eELEMENT GetWeaponElement(eWEAPONHANDTYPE hand, int slot) =>
        (CEquipData.eELEMENT)(HandEquip(hand, slot)?.GetElement() ?? 0);

    public CEquipData.eADDEFF GetWeaponAddEff(eWEAPONHANDTYPE hand) => (CEquipData.eADDEFF)(HandEquip(hand)?.GetAddEffect() ?? 0);

    /// <summary>The weapon kind of the equipped exceed part; 0 when it is not in the equipment table.</summary>
    public int GetExceedType() => m_Param?.m_Exceed is { } e ? CGameManager.EquipParam.Get(e.m_BaseEquipId).m_WeaponType : 0;
}
