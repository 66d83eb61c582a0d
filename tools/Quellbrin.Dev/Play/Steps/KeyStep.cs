using Raylib_cs;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>Holds a key for some frames, then lets it go for one: a press is a hold of one frame.</summary>
public sealed class KeyStep(KeyboardKey key, int frames) : HoldStep(key.ToString(), frames)
{
    protected override void Set(PlayContext context, bool down) => context.Devices.SetKey(key, down);
}
