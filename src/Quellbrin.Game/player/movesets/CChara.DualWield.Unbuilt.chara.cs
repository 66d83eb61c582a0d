namespace Quellbrin.Game.Chara;

/// <summary>The dual wield's melee moves, which the weapon-type dispatch hands over to; each ends its action at once.</summary>
public partial class CChara
{
    [Unbuilt]
    public bool ActAttack1_DUALWIELD() => false;

    /// <summary>Ends its own action, as the dispatcher expects of it.</summary>
    [Unbuilt]
    public bool ActFAttack1_DUALWIELD() => EndToKamae();
}
