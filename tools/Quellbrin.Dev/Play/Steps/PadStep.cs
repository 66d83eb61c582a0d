using Raylib_cs;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>Holds a button of the first game pad for some frames, then lets it go for one. The pad is plugged in from the first such step on.</summary>
public sealed class PadStep(GamepadButton button, int frames) : HoldStep("the pad's " + button, frames)
{
    /// <summary>The name under which a playthrough's pad reports.</summary>
    public const string PadName = "Playthrough pad";

    protected override void Set(PlayContext context, bool down)
    {
        context.Devices.PadName = PadName;
        context.Devices.SetPadButton(button, down);
    }
}
