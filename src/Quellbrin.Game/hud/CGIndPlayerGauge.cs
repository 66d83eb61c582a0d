using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Hud;

/// <summary>The player gauge; the rewarded heal sets its flag and the gauge heals on its next frame.</summary>
[Unbuilt]
public partial class CGIndPlayerGauge : Component
{
    /// <summary>Set by a finished heal ad; the gauge clears it when it heals.</summary>
    public static bool IsHealHP20;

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
