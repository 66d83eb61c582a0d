namespace Quellbrin.Game.Flow;

/// <summary>The game manager's pause.</summary>
public partial class CGameManager
{
    /// <summary>Whether the game is paused.</summary>
    [Unbuilt]
    public static bool TstPauseReal() => false;
}
