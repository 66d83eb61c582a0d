namespace Quellbrin.Game.Chara;

/// <summary>The dual sword's own shot moves, which the weapon-type dispatch hands over to; each ends its action at once.</summary>
public partial class CChara
{
    /// <summary>Ends its own action, as the dispatcher expects of it.</summary>
    [Unbuilt]
    public bool ActShot2_DUALSWORD() => EndToKamae();

    [Unbuilt]
    public virtual bool ActShot3_DUALSWORD() => false;

    [Unbuilt]
    public bool ActShot4_DUALSWORD() => false;

    [Unbuilt]
    public bool ActShot5_DUALSWORD() => false;

    [Unbuilt]
    public bool ActShot6_DUALSWORD() => false;

    [Unbuilt]
    public bool ActFShot2_DUALSWORD() => false;
}
