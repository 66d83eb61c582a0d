namespace Quellbrin.Game.Chara;

/// <summary>The shuriken's spheres, which its weapon lays on the character.</summary>
public partial class CChara
{
    [Unbuilt]
    public void SetShurikenAttackCollision()
    {
    }
}
