namespace Quellbrin.Game.Foundation;

/// <summary>The order of the frame calls. Everything else runs after these, at 0.</summary>
public static class FrameOrders
{
    public const int TimeCache = -90;
    public const int OnScreenControls = -80;
    public const int InputManager = -70;
    public const int GameManager = -60;
    public const int SceneManager = -50;
    public const int Characters = -40;

    /// <summary>A blast lives only until the end of its frame, so shots must precede the hit pass.</summary>
    public const int Shots = -30;
    public const int Camera = -20;
    public const int CharaManager = -10;
}
