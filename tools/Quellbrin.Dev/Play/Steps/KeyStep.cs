using Raylib_cs;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>Holds a key for some frames, then lets it go for one: a press is a hold of one frame.</summary>
public sealed class KeyStep : PlayStep
{
    private readonly KeyboardKey _key;
    private readonly int _frames;

    public KeyStep(KeyboardKey key, int frames)
        : base(frames == 1 ? $"press {key}" : $"hold {key} for {frames} frames", frames + 1)
    {
        _key = key;
        _frames = frames;
    }

    public override bool Advance(PlayContext context, int frame)
    {
        if (frame > _frames)
        {
            return true;
        }

        context.Devices.SetKey(_key, frame < _frames);
        return false;
    }
}
