namespace Quellbrin.Game.Hud;

/// <summary>The extra objective of a mission.</summary>
[Unbuilt]
public static partial class CGIndExtra
{
    /// <summary>The time left of a timed extra objective in frame units; 0 when there is none.</summary>
    [Unbuilt]
    public static float GetTime() => 0f;
}
