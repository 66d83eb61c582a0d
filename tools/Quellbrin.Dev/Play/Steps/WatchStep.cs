using Quellbrin.Engine.Scenes;

namespace Quellbrin.Dev.Play.Steps;

/// <summary>
/// Starts looking at the world after every frame, for the rest of the run. It runs no frame of its own. The watcher is
/// made from the run's context when the step is reached, for one that needs the run's pictures or its frame count.
/// </summary>
public sealed class WatchStep(string what, Func<PlayContext, Action<World>> watcher) : PlayStep(what, 0)
{
    public WatchStep(string what, Action<World> watcher)
        : this(what, _ => watcher)
    {
    }

    public override bool Advance(PlayContext context, int frame)
    {
        context.Run.Watch(watcher(context));
        return true;
    }
}
