namespace Quellbrin.Game.Chara;

/// <summary>
/// The rows of the weapon-type dispatch that lead only to the dual sword's and the dual wield's own moves: the extra
/// shots of the dual sword and the charged swings of the dual wield. Every other weapon type ends these actions at once.
/// </summary>
public partial class CChara
{
    private bool IsDualSword => WeaponTypeInHand == CCharaData.eEQUIPWEAPONTYPE.DUALSWORD;

    private bool IsDualWield => WeaponTypeInHand == CCharaData.eEQUIPWEAPONTYPE.DUALWIELD;

    protected virtual bool ActChargeAttack() => IsDualWield && ActAttack1_DUALWIELD();

    protected virtual bool ActChargeFAttack() => IsDualWield && Starred(ActFAttack1_DUALWIELD());

    protected virtual bool ActShot2() => IsDualSword && Starred(ActShot2_DUALSWORD());

    protected virtual bool ActShot3() => IsDualSword && ActShot3_DUALSWORD();

    protected virtual bool ActShot4() => IsDualSword && ActShot4_DUALSWORD();

    protected virtual bool ActShot5() => IsDualSword && ActShot5_DUALSWORD();

    protected virtual bool ActShot6() => IsDualSword && ActShot6_DUALSWORD();

    /// <summary>The dual sword's air shot; a gun in each hand fires it the same way.</summary>
    protected virtual bool ActFShot2() => (IsDualSword || IsDualWield) && ActFShot2_DUALSWORD();
}
