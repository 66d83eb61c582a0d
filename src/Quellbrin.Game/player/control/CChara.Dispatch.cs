/*
 * Picks the handler for each attack action from the weapon type of the slot in hand. The result
 * tells whether the action goes on: true keeps it running, false ends it, which is also the answer
 * for a type without the move. Most handlers hand their result straight back or pass through
 * Starred, which runs them but answers true because they request the next action themselves. The
 * dispatchers are virtual, so a subclass can replace a single move and keep the rest.
 */
using T = Quellbrin.Game.Chara.CCharaData.eEQUIPWEAPONTYPE;

namespace Quellbrin.Game.Chara;

/// <summary>
/// The attack actions of the base class hand over to the moveset of the weapon type in hand. The two sword types share
/// the gun-and-sword's swings, and the dual sword has moves of its own; a gun in each hand fires the right gun on the attacks; a type without the move ends the action at once.
/// </summary>
public partial class CChara
{
    /// <summary>
    /// Looked up on every use and not stored for the action, so a change of slot during an attack
    /// would send the next call to the other type's handler.
    /// </summary>
    private T WeaponTypeInHand => GetEquipWeaponTypeOfSlot();

    /// <summary>
    /// The long sword does not count here: it has handlers of its own, while these two types share
    /// theirs.
    /// </summary>
    private bool IsSwordType => WeaponTypeInHand is T.GUNANDSWORD or T.DUALSWORD;

    private bool IsGunSword => WeaponTypeInHand == T.GUNANDSWORD;

    /// <summary>The left gun fires the same way for the gun-and-sword and for a gun in each hand.</summary>
    private bool IsLeftGunType => WeaponTypeInHand is T.GUNANDSWORD or T.DUALWIELD;

    /// <summary>A handler that ends its action by requesting the next one: its own result is not the action's.</summary>
    private static bool Starred(bool _) => true;

    /// <summary>
    /// For a bow, a false from its handler is dropped and the action goes on; for a long sword the
    /// same false ends it.
    /// </summary>
    protected virtual bool ActAttack1() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => ActAttack1_GUNSWORD(),
        T.LONGSWORD => ActAttack1_LONGSWORD(),
        T.DUALWIELD => ActAttack1_DUALWIELD(),
        T.ARROW => Starred(ActAttack1_ARROW()),
        T.SHURIKEN => ActAttack1_SHURIKEN(),
        _ => false,
    };

    /// <summary>
    /// A gun in each hand has no second attack, so it falls to the default and ends.
    /// </summary>
    protected virtual bool ActAttack2() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => ActAttack2_GUNSWORD(),
        T.LONGSWORD => ActAttack2_LONGSWORD(),
        T.ARROW => Starred(ActAttack2_ARROW()),
        T.SHURIKEN => ActAttack2_SHURIKEN(),
        _ => false,
    };

    protected virtual bool ActAttack3() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => ActAttack3_GUNSWORD(),
        T.LONGSWORD => ActAttack3_LONGSWORD(),
        T.ARROW => Starred(ActAttack3_ARROW()),
        T.SHURIKEN => ActAttack3_SHURIKEN(),
        _ => false,
    };

    /// <summary>
    /// Here the two sword types part: the dual sword has its own handler and its result is dropped,
    /// while the gun-and-sword's counts. The long sword has no fourth attack.
    /// </summary>
    protected virtual bool ActAttack4() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD => ActAttack4_GUNSWORD(),
        T.DUALSWORD => Starred(ActAttack4_DUALSWORD()),
        T.ARROW => Starred(ActAttack4_ARROW()),
        T.SHURIKEN => ActAttack4_SHURIKEN(),
        _ => false,
    };

    /// <summary>
    /// The dual sword is left out on purpose of the shared swings, so for it this action ends at
    /// once.
    /// </summary>
    protected virtual bool ActAttack5() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD => ActAttack5_GUNSWORD(),
        T.ARROW => Starred(ActAttack5_ARROW()),
        _ => false,
    };

    /// <summary>
    /// A gun in each hand has no upward move and fires as in its first attack. The shuriken's
    /// result is dropped here, but not in the downward attack.
    /// </summary>
    protected virtual bool ActUpAttack1() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => ActUpAttack1_GUNSWORD(),
        T.LONGSWORD => ActUpAttack1_LONGSWORD(),
        T.DUALWIELD => ActAttack1_DUALWIELD(),
        T.ARROW => Starred(ActUpAttack1_ARROW()),
        T.SHURIKEN => Starred(ActUpAttack1_SHURIKEN()),
        _ => false,
    };

    protected virtual bool ActDownAttack1() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => ActDownAttack1_GUNSWORD(),
        T.LONGSWORD => ActDownAttack1_LONGSWORD(),
        T.DUALWIELD => ActAttack1_DUALWIELD(),
        T.ARROW => Starred(ActDownAttack1_ARROW()),
        T.SHURIKEN => ActDownAttack1_SHURIKEN(),
        _ => false,
    };

    /// <summary>
    /// Each handler is wrapped, so only a type without a case can end the action through this
    /// result.
    /// </summary>
    protected virtual bool ActFAttack1() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => Starred(ActFAttack1_GUNSWORD()),
        T.LONGSWORD => Starred(ActFAttack1_LONGSWORD()),
        T.DUALWIELD => Starred(ActFAttack1_DUALWIELD()),
        T.ARROW => Starred(ActFAttack1_ARROW()),
        T.SHURIKEN => Starred(ActFAttack1_SHURIKEN()),
        _ => false,
    };

    protected virtual bool ActFAttack2() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => Starred(ActFAttack2_GUNSWORD()),
        T.LONGSWORD => Starred(ActFAttack2_LONGSWORD()),
        T.ARROW => Starred(ActFAttack2_ARROW()),
        T.SHURIKEN => Starred(ActFAttack2_SHURIKEN()),
        _ => false,
    };

    /// <summary>
    /// The long sword's result counts here, unlike in its first two air attacks, so its handler can
    /// end the action by returning false.
    /// </summary>
    protected virtual bool ActFAttack3() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => Starred(ActFAttack3_GUNSWORD()),
        T.LONGSWORD => ActFAttack3_LONGSWORD(),
        T.ARROW => Starred(ActFAttack3_ARROW()),
        T.SHURIKEN => Starred(ActFAttack3_SHURIKEN()),
        _ => false,
    };

    protected virtual bool ActFAttack4() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => Starred(ActFAttack4_GUNSWORD()),
        T.ARROW => Starred(ActFAttack4_ARROW()),
        _ => false,
    };

    /// <summary>
    /// The type test comes first, so other weapons get false without the handler being run; for the
    /// two sword types the answer is true whatever the handler returns.
    /// </summary>
    protected virtual bool ActFAttack5() => IsSwordType && Starred(ActFAttack5_GUNSWORD());

    protected virtual bool ActFAttack6() => IsSwordType && Starred(ActFAttack6_GUNSWORD());

    protected virtual bool ActFUpAttack1() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => Starred(ActFUpAttack1_GUNSWORD()),
        T.LONGSWORD => ActFUpAttack1_LONGSWORD(),
        T.DUALWIELD => Starred(ActFAttack1_DUALWIELD()),
        T.ARROW => Starred(ActFUpAttack1_ARROW()),
        T.SHURIKEN => Starred(ActFUpAttack1_SHURIKEN()),
        _ => false,
    };

    /// <summary>
    /// The gun-and-sword, dual sword, long sword and bow decide their own end here, while the other
    /// two go through Starred.
    /// </summary>
    protected virtual bool ActFDownAttack1() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => ActFDownAttack1_GUNSWORD(),
        T.LONGSWORD => ActFDownAttack1_LONGSWORD(),
        T.DUALWIELD => Starred(ActFAttack1_DUALWIELD()),
        T.ARROW => ActFDownAttack1_ARROW(),
        T.SHURIKEN => Starred(ActFDownAttack1_SHURIKEN()),
        _ => false,
    };

    /// <summary>
    /// The grouping differs from the swings: the gun-and-sword shares its shot with a gun in each
    /// hand, and the dual sword has its own.
    /// </summary>
    protected virtual bool ActShot1() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALWIELD => ActShot1_GUNSWORD(),
        T.DUALSWORD => ActShot1_DUALSWORD(),
        T.LONGSWORD => ActShot1_LONGSWORD(),
        T.ARROW => ActShot1_ARROW(),
        T.SHURIKEN => Starred(ActShot1_SHURIKEN()),
        _ => false,
    };

    /// <summary>
    /// Only the long sword's own result can end this action; the other handlers are wrapped.
    /// </summary>
    protected virtual bool ActFShot1() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALWIELD => Starred(ActFShot1_GUNSWORD()),
        T.DUALSWORD => Starred(ActFShot1_DUALSWORD()),
        T.LONGSWORD => ActFShot1_LONGSWORD(),
        T.ARROW => Starred(ActFShot1_ARROW()),
        T.SHURIKEN => Starred(ActFShot1_SHURIKEN()),
        _ => false,
    };

    /// <summary>
    /// Calls the virtual method, so a subclass that overrides the plain shot changes the charged
    /// one too, unless it overrides both. The air version below works the same way.
    /// </summary>
    protected virtual bool ActChargeShot1() => ActShot1();

    protected virtual bool ActChargeFShot1() => ActFShot1();

    /// <summary>
    /// Only the sword types and the long sword have skills; the other types end the action at once.
    /// </summary>
    protected virtual bool ActAttackSkill1() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => ActAttackSkill1_GUNSWORD(),
        T.LONGSWORD => ActAttackSkill1_LONGSWORD(),
        _ => false,
    };

    protected virtual bool ActAttackSkill2() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => ActAttackSkill2_GUNSWORD(),
        T.LONGSWORD => ActAttackSkill2_LONGSWORD(),
        _ => false,
    };

    /// <summary>
    /// No handler is wrapped here, so each one must return true for as long as its dash attack
    /// lasts.
    /// </summary>
    protected virtual bool ActDashAttack() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => ActDashAttack_GUNSWORD(),
        T.LONGSWORD => ActDashAttack_LONGSWORD(),
        T.SHURIKEN => ActDashAttack_SHURIKEN(),
        _ => false,
    };

    protected virtual bool ActShotGuard() => WeaponTypeInHand switch
    {
        T.GUNANDSWORD or T.DUALSWORD => ActShotGuard_GUNSWORD(),
        T.LONGSWORD => ActShotGuard_LONGSWORD(),
        _ => false,
    };

    /// <summary>Slots for subclasses: the base does nothing in them.</summary>
    protected virtual bool ActFShot3() => true;

    /// <summary>
    /// True keeps the action running, unlike the false of a missing move, so an override has to
    /// bring about the end itself.
    /// </summary>
    protected virtual bool ActFShot4() => true;

    protected virtual bool ActFShot5() => true;

    protected virtual bool ActFShot6() => true;

    /// <summary>The body keeps animating and updating while it is not drawn.</summary>
    public void SetForceUpdate()
    {
        // Without a body figure the call does nothing. The flag is only switched on here, so it
        // outlasts this call.
        if (GetMotGfx(eMOTGFXTYPE.BODY) is { } body)
        {
            body.m_bForceUpdate = true;
        }
    }
}
