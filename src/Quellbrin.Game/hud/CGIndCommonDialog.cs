namespace Quellbrin.Game.Hud;

/// <summary>The modal common dialog.</summary>
[Unbuilt]
public static partial class CGIndCommonDialog
{
    /// <summary>Opens the dialog of a kind (none 0, yes-no 1, buttons 2, number 4) with a title and a message.</summary>
    [Unbuilt]
    public static void Open(int kind, string title, string message)
    {
    }

    [Unbuilt]
    public static bool IsOpen() => false;
}
