using Quellbrin.Dev.Play.Steps;

namespace Quellbrin.Dev.Play;

/// <summary>How a playthrough ended: the frames run, the digest of the game's state, and what went wrong if anything did.</summary>
public sealed record PlayResult(long Frames, string State, string? Failure)
{
    public bool Passed => Failure is null;
}

/// <summary>
/// Plays a playthrough's steps in order on a run. It fails on an exception, on an error in the log, and on a step that
/// is not done within its budget of frames, saying which step and which frame, and with pictures on, showing the screen it stuck on.
/// </summary>
public static class PlayRunner
{
    /// <param name="output">Gets a line for each step done, with the frame it ended on.</param>
    public static PlayResult Play(Playthrough playthrough, GameRun run, ShotWriter? shots, TextWriter output)
    {
        var context = new PlayContext(run, shots);
        var steps = new List<PlayStep>(playthrough.Steps);
        playthrough.PlayOn(run);
        string where = "before the first step";
        try
        {
            if (run.HasErrors)
            {
                return Failed(run, where, "an error was logged while the game started: " + run.Errors[0]);
            }

            for (int s = 0; s < steps.Count; s++)
            {
                PlayStep step = steps[s];
                where = $"step {s + 1} of {steps.Count} ({step})";
                run.Where = where;
                for (int frame = 0; !step.Advance(context, frame); frame++)
                {
                    if (frame >= step.Budget)
                    {
                        string stuck = step.Stuck(context);
                        shots?.Save("stuck");
                        return Failed(run, where, $"no progress within {step.Budget} frames{(stuck.Length > 0 ? ": " + stuck : "")}");
                    }

                    run.Frame();
                    if (run.HasErrors)
                    {
                        return Failed(run, where, "an error was logged: " + run.Errors[0]);
                    }
                }

                output.WriteLine($"{run.Frames,7}  {step}");
                steps.InsertRange(s + 1, step.Then(context));
            }

            return new PlayResult(run.Frames, StateHash.Of(run.World, run.Platform), null);
        }
        catch (Exception fault)
        {
            return Failed(run, where, "an exception: " + fault);
        }
        finally
        {
            playthrough.PlayOn(null);
        }
    }

    private static PlayResult Failed(GameRun run, string where, string what) =>
        new(run.Frames, "", $"{where}, at frame {run.Frames}: {what}");
}
