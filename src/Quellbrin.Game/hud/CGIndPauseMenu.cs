namespace Quellbrin.Game.Hud;

/// <summary>The name the mission flow opens the pause menu by.</summary>
public static class CGIndPauseMenu
{
    /// <summary>Opens the pause menu, with or without its save-and-exit button.</summary>
    public static void Open(bool bSaveExit) => CPauseMenu.Open(bSaveExit);
}
