using Quellbrin.Engine.Maths;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>Taps the middle of the screen with the mouse, as a player does at a screen that says "tap to go on".</summary>
public sealed class TapStep() : PlayStep("tap the screen", MouseClick.Frames)
{
    /// <summary>The middle of the game's 1280 x 720 screen.</summary>
    private static readonly Vector2 Middle = new(640f, 360f);

    public override bool Advance(PlayContext context, int frame) => MouseClick.Advance(context.Devices, Middle, frame);
}
