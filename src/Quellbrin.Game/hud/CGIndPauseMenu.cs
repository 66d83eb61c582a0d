namespace Quellbrin.Game.Hud;

/// <summary>The pause menu of a mission.</summary>
[Unbuilt]
public static partial class CGIndPauseMenu
{
    /// <summary>Opens the menu, with or without its save-and-exit button; it pauses the game.</summary>
    [Unbuilt]
    public static void Open(bool bSaveExit)
    {
    }
}
