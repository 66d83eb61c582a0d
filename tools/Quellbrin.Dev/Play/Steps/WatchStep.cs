namespace Quellbrin.Dev.Play.Steps;

/// <summary>Starts looking at the world after every frame, for the rest of the run. It runs no frame of its own.</summary>
public sealed class WatchStep(string what, Action<Quellbrin.Engine.Scenes.World> watcher) : PlayStep(what, 0)
{
    public override bool Advance(PlayContext context, int frame)
    {
        context.Run.Watch(watcher);
        return true;
    }
}
