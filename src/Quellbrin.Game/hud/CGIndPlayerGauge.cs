namespace Quellbrin.Game.Hud;

/// <summary>The player's gauge.</summary>
[Unbuilt]
public static partial class CGIndPlayerGauge
{
    [Unbuilt]
    public static void Open()
    {
    }

    [Unbuilt]
    public static void Close()
    {
    }

    /// <summary>Shakes the gauge with the camera.</summary>
    [Unbuilt]
    public static void SetShake()
    {
    }
}
