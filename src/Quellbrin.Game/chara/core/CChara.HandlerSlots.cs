namespace Quellbrin.Game.Chara;

/// <summary>The action handlers whose moves are still to be written: each ends at once.</summary>
public partial class CChara
{
    [Unbuilt]
    protected virtual bool ActSliding() => false;

    [Unbuilt]
    protected virtual bool ActBoost() => false;

    [Unbuilt]
    protected virtual bool ActWeaponChange() => false;

    [Unbuilt]
    protected virtual bool ActAutoMove() => false;

    [Unbuilt]
    protected virtual bool ActRePop() => false;

    [Unbuilt]
    protected virtual bool ActGetDown() => false;

    [Unbuilt]
    protected virtual bool ActRespawn() => false;

    [Unbuilt]
    protected virtual bool ActEvent5() => false;

    [Unbuilt]
    protected virtual bool ActEvent6() => false;

    [Unbuilt]
    protected virtual bool ActEvent7() => false;

    [Unbuilt]
    protected virtual bool ActEvent8() => false;

    [Unbuilt]
    protected virtual bool ActEvent9() => false;

    [Unbuilt]
    protected virtual bool ActChargeAttack() => false;

    [Unbuilt]
    protected virtual bool ActChargeFAttack() => false;

    [Unbuilt]
    protected virtual bool ActStartup1() => false;

    [Unbuilt]
    protected virtual bool ActStartup2() => false;

    [Unbuilt]
    protected virtual bool ActEvent1() => false;

    [Unbuilt]
    protected virtual bool ActEvent2() => false;

    [Unbuilt]
    protected virtual bool ActEvent3() => false;

    [Unbuilt]
    protected virtual bool ActEvent4() => false;

    [Unbuilt]
    protected virtual bool ActShot2() => false;

    [Unbuilt]
    protected virtual bool ActShot3() => false;

    [Unbuilt]
    protected virtual bool ActShot4() => false;

    [Unbuilt]
    protected virtual bool ActShot5() => false;

    [Unbuilt]
    protected virtual bool ActShot6() => false;

    [Unbuilt]
    protected virtual bool ActFShot2() => false;

    [Unbuilt]
    protected virtual bool ActDestroyAttack16() => false;

    [Unbuilt]
    protected virtual bool ActDestroyAttack17() => false;

    [Unbuilt]
    protected virtual bool ActDestroyAttack19() => false;

    [Unbuilt]
    protected virtual bool ActDestroyAttack20() => false;

    [Unbuilt]
    protected virtual bool ActDestroyAttack21() => false;

    [Unbuilt]
    protected virtual bool ActDestroyAttack22() => false;

    [Unbuilt]
    protected virtual bool ActDestroyAttack24() => false;

    [Unbuilt]
    protected virtual bool ActEscape() => false;

    [Unbuilt]
    protected virtual bool ActCrystalBreak() => false;
}
