namespace Quellbrin.Dev.Play.Steps;

/// <summary>Holds a control down for some frames, then lets it go for one: a press is a hold of one frame.</summary>
public abstract class HoldStep : PlayStep
{
    private readonly int _frames;

    /// <param name="control">How a failure names the control, as in "press {control}".</param>
    protected HoldStep(string control, int frames)
        : base(frames == 1 ? $"press {control}" : $"hold {control} for {frames} frames", frames + 1)
    {
        _frames = frames;
    }

    public sealed override bool Advance(PlayContext context, int frame)
    {
        if (frame > _frames)
        {
            return true;
        }

        Set(context, frame < _frames);
        return false;
    }

    /// <summary>Puts the control down or lets it go on the run's devices.</summary>
    protected abstract void Set(PlayContext context, bool down);
}
