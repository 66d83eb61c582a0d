namespace Quellbrin.Game.Chara;

/// <summary>The destroy-attack finishers.</summary>
public partial class CChara
{
    [Unbuilt]
    private void DestroyAttackExec()
    {
    }
}
