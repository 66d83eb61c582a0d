namespace Quellbrin.Game.Flow;

/// <summary>The cut-scene player: a "demo" root with its script, main figure, backgrounds and portraits.</summary>
[Unbuilt]
public static partial class CDemo
{
    /// <summary>Shows or hides the running cut-scene's main figure.</summary>
    [Unbuilt]
    public static void EnableMotGfx(bool enable)
    {
    }

    /// <summary>Shows or hides the background "demo_bg" + number.</summary>
    [Unbuilt]
    public static void EnableBg(int number, bool enable)
    {
    }
}
