namespace Quellbrin.Game.Hud;

/// <summary>The indicator that shows while the game saves.</summary>
[Unbuilt]
public static partial class CGIndAutoSave
{
    [Unbuilt]
    public static void Open()
    {
    }
}
