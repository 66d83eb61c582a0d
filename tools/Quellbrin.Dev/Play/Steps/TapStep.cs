using Quellbrin.Engine.Maths;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>Taps the middle of the screen with the mouse, as a player does at a screen that says "tap to go on".</summary>
public sealed class TapStep() : PlayStep("tap the screen", DoneFrame)
{
    /// <summary>The middle of the game's 1280 x 720 screen.</summary>
    private static readonly Vector2 Middle = new(640f, 360f);

    private const int PressFrame = 1;
    private const int ReleaseFrame = 2;
    private const int DoneFrame = 3;

    public override bool Advance(PlayContext context, int frame)
    {
        switch (frame)
        {
            case < PressFrame:
                context.Devices.Pointer = Middle;
                return false;
            case PressFrame:
                context.Devices.SetLeftButton(true);
                return false;
            case ReleaseFrame:
                context.Devices.SetLeftButton(false);
                return false;
            default:
                return true;
        }
    }
}
