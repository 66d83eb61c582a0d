using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>What the field camera reads of the mission: events, the lock area and floating floors.</summary>
public sealed partial class CSceneManager
{
    /// <summary>An event script holds the game.</summary>
    [Unbuilt]
    public static bool IsEvent() => false;

    /// <summary>The walls of a locked battle area are up.</summary>
    [Unbuilt]
    public static bool IsFieldLockCollision() => false;

    /// <summary>The camera height offset of a registered floating floor; 0 for any other floor.</summary>
    [Unbuilt]
    public static float GetFloatCollCameraOffsetY(Transform floor) => 0f;
}
