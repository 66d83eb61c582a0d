namespace Quellbrin.Game.Hud;

/// <summary>The player's HUD.</summary>
[Unbuilt]
public static partial class CGIndPlayerHUD
{
    /// <summary>Opens the monster panel of an enemy kind.</summary>
    [Unbuilt]
    public static void OpenMonster(string code)
    {
    }
}
