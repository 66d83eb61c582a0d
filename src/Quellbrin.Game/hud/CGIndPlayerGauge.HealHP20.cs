namespace Quellbrin.Game.Hud;

public static partial class CGIndPlayerGauge
{
    /// <summary>Set by a finished heal ad; the gauge clears it when it heals on its next frame.</summary>
    [Unbuilt]
    public static bool IsHealHP20;
}
