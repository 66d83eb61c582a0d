namespace Quellbrin.Game.Hud;

public static partial class CGIndPlayerHUD
{
    /// <summary>Restarts the item panel after a pickup.</summary>
    [Unbuilt]
    public static void OpenItem()
    {
    }
}
