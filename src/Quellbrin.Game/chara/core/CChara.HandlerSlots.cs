namespace Quellbrin.Game.Chara;

/// <summary>The action handlers whose moves are still to be written: each ends at once.</summary>
public partial class CChara
{
    [Unbuilt]
    protected virtual bool ActChargeAttack() => false;

    [Unbuilt]
    protected virtual bool ActChargeFAttack() => false;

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
}
