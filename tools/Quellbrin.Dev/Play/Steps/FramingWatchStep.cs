namespace Quellbrin.Dev.Play.Steps;

/// <summary>Starts the framing watch after every frame, for the rest of the run, with the run's pictures. It runs no frame of its own.</summary>
public sealed class FramingWatchStep(FramingWatch watch) : PlayStep("watch how the camera frames the Warden", 0)
{
    public override bool Advance(PlayContext context, int frame)
    {
        GameRun run = context.Run;
        ShotWriter? shots = context.Shots;
        run.Watch(world => watch.See(world, shots, run.Frames));
        return true;
    }
}
