namespace Quellbrin.Game.Hud;

/// <summary>The caption line under a spoken line.</summary>
[Unbuilt]
public static partial class CGIndCaption
{
    [Unbuilt]
    public static void SetCaption(string text)
    {
    }

    [Unbuilt]
    public static void ClearCaption()
    {
    }
}
