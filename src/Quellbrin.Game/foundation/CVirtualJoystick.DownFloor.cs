namespace Quellbrin.Game.Foundation;

/// <summary>The on-screen drop-through button.</summary>
public sealed partial class CVirtualJoystick
{
    /// <summary>Shows or hides the drop-through button when the state changes.</summary>
    [Unbuilt]
    public void SetDownFloorEnable(bool bEnable)
    {
    }
}
