namespace Quellbrin.Game.Chara;

/// <summary>Throws: one character seizes another.</summary>
public partial class CChara
{
    [Unbuilt]
    private void ThrowExec()
    {
    }
}
