namespace Quellbrin.Dev.Play.Steps;

/// <summary>Lets some frames pass with the devices as they are.</summary>
public sealed class FramesStep(int frames) : PlayStep($"let {frames} frames pass", frames)
{
    public override bool Advance(PlayContext context, int frame) => frame >= Budget;
}
