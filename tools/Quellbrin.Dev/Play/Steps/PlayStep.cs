namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// One step of a playthrough. Before each frame the runner asks the step to advance; the step presses or lets go of the
/// run's devices and says whether it is done. A step that is not done after its budget of frames made no progress.
/// </summary>
public abstract class PlayStep
{
    protected PlayStep(string description, int budget)
    {
        Description = description;
        Budget = budget;
    }

    /// <summary>What the step does, as a failure names it.</summary>
    public string Description { get; }

    /// <summary>The most frames the step may take.</summary>
    public int Budget { get; }

    /// <summary>Acts before the step's frame number <paramref name="frame"/> (0 first); true when the step is done and that frame is not needed.</summary>
    public abstract bool Advance(PlayContext context, int frame);

    /// <summary>Why the step is still not done, for the failure; the empty string when there is nothing more to say.</summary>
    public virtual string Stuck(PlayContext context) => "";

    /// <summary>Steps to play next, asked once the step is done: a step may choose the way on from what it found.</summary>
    public virtual IReadOnlyList<PlayStep> Then(PlayContext context) => [];

    public override string ToString() => Description;
}
