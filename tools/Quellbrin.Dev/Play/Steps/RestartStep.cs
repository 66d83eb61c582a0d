namespace Quellbrin.Dev.Play.Steps;

/// <summary>Quits the game and starts it again on the same data folder, with the run's seed, as a player who comes back later.</summary>
public sealed class RestartStep() : PlayStep("quit the game and start it again", 0)
{
    public override bool Advance(PlayContext context, int frame)
    {
        context.Run.Restart(context.Run.Seed);
        return true;
    }
}
