namespace Quellbrin.Game.Chara;

/// <summary>
/// The attack actions of the base class hand over to the moveset of the weapon type in hand. The two sword types share
/// the gun-and-sword's swings, and the dual sword has moves of its own; the other four types come with their movesets.
/// </summary>
public partial class CChara
{
    private CCharaData.eEQUIPWEAPONTYPE WeaponTypeInHand => GetEquipWeaponTypeOfSlot();

    private bool IsSwordType => WeaponTypeInHand is CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD or CCharaData.eEQUIPWEAPONTYPE.DUALSWORD;

    private bool IsGunSword => WeaponTypeInHand == CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD;

    /// <summary>The left gun fires the same way for the gun-and-sword and for a gun in each hand.</summary>
    private bool IsLeftGunType => WeaponTypeInHand is CCharaData.eEQUIPWEAPONTYPE.GUNANDSWORD or CCharaData.eEQUIPWEAPONTYPE.DUALWIELD;

    /// <summary>A handler that ends its action by requesting the next one: its own result is not the action's.</summary>
    private static bool Starred(bool _) => true;

    protected virtual bool ActAttack1() => IsSwordType && ActAttack1_GUNSWORD();

    protected virtual bool ActAttack2() => IsSwordType && ActAttack2_GUNSWORD();

    protected virtual bool ActAttack3() => IsSwordType && ActAttack3_GUNSWORD();

    protected virtual bool ActAttack4() => IsGunSword ? ActAttack4_GUNSWORD() : IsDualSword && Starred(ActAttack4_DUALSWORD());

    protected virtual bool ActAttack5() => IsGunSword && ActAttack5_GUNSWORD();

    protected virtual bool ActUpAttack1() => IsSwordType && ActUpAttack1_GUNSWORD();

    protected virtual bool ActDownAttack1() => IsSwordType && ActDownAttack1_GUNSWORD();

    protected virtual bool ActFAttack1() => IsSwordType && Starred(ActFAttack1_GUNSWORD());

    protected virtual bool ActFAttack2() => IsSwordType && Starred(ActFAttack2_GUNSWORD());

    protected virtual bool ActFAttack3() => IsSwordType && Starred(ActFAttack3_GUNSWORD());

    protected virtual bool ActFAttack4() => IsSwordType && Starred(ActFAttack4_GUNSWORD());

    protected virtual bool ActFAttack5() => IsSwordType && Starred(ActFAttack5_GUNSWORD());

    protected virtual bool ActFAttack6() => IsSwordType && Starred(ActFAttack6_GUNSWORD());

    protected virtual bool ActFUpAttack1() => IsSwordType && Starred(ActFUpAttack1_GUNSWORD());

    protected virtual bool ActFDownAttack1() => IsSwordType && ActFDownAttack1_GUNSWORD();

    protected virtual bool ActShot1() => IsDualSword ? ActShot1_DUALSWORD() : IsLeftGunType && ActShot1_GUNSWORD();

    protected virtual bool ActFShot1() => IsDualSword ? Starred(ActFShot1_DUALSWORD()) : IsLeftGunType && Starred(ActFShot1_GUNSWORD());

    protected virtual bool ActChargeShot1() => ActShot1();

    protected virtual bool ActChargeFShot1() => ActFShot1();

    protected virtual bool ActAttackSkill1() => IsSwordType && ActAttackSkill1_GUNSWORD();

    protected virtual bool ActAttackSkill2() => IsSwordType && ActAttackSkill2_GUNSWORD();

    protected virtual bool ActDashAttack() => IsSwordType && ActDashAttack_GUNSWORD();

    protected virtual bool ActShotGuard() => IsSwordType && ActShotGuard_GUNSWORD();

    /// <summary>Slots for subclasses: the base does nothing in them.</summary>
    protected virtual bool ActFShot3() => true;

    protected virtual bool ActFShot4() => true;

    protected virtual bool ActFShot5() => true;

    protected virtual bool ActFShot6() => true;

    /// <summary>The body keeps animating and updating while it is not drawn.</summary>
    public void SetForceUpdate()
    {
        if (GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
        {
            body.m_bForceUpdate = true;
        }
    }
}
