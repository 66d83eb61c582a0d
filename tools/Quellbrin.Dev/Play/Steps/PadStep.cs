using Raylib_cs;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>Holds a button of the first game pad for some frames, then lets it go for one. The pad is plugged in from the first such step on.</summary>
public sealed class PadStep : PlayStep
{
    /// <summary>The name under which a playthrough's pad reports.</summary>
    public const string PadName = "Playthrough pad";

    private readonly GamepadButton _button;
    private readonly int _frames;

    public PadStep(GamepadButton button, int frames)
        : base(frames == 1 ? $"press the pad's {button}" : $"hold the pad's {button} for {frames} frames", frames + 1)
    {
        _button = button;
        _frames = frames;
    }

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame > _frames)
        {
            return true;
        }

        context.Devices.PadName = PadName;
        context.Devices.SetPadButton(_button, frame < _frames);
        return false;
    }
}
