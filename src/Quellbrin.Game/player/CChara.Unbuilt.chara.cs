namespace Quellbrin.Game.Chara;

/// <summary>Attack parameters that the movesets own, read by the hit resolution.</summary>
public partial class CChara
{
    /// <summary>The stiffness after an armoured enemy's attack, in which a back attack is a backstab.</summary>
    [Unbuilt]
    public bool IsBackStabSitff() => false;
}
