using Quellbrin.Dev.Play;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Soak;

/// <summary>
/// Plays random input for some frames of game time through whatever screens exist. It fails on an exception, on an
/// error in the log, on an object whose position is not a number, and on managed memory that keeps growing. When the
/// game asks to quit, it is started again, as a player would.
/// </summary>
public static class SoakRunner
{
    /// <summary>How many memory samples a run takes, whatever its length.</summary>
    private const int MemorySamples = 12;

    /// <param name="waves">Plays the wave mission in place of random input; null for random input.</param>
    public static PlayResult Soak(GameRun run, int frames, int seed, TextWriter output, WaveSoak? waves = null)
    {
        var context = new PlayContext(run, null);
        var input = new RandomInput(seed);
        var memory = new MemoryWatch();
        var objects = new List<GameObject>();
        int sampleEvery = Math.Max(GameClock.FramesPerSecond, frames / MemorySamples);
        int restarts = 0;
        var statuses = new Dictionary<CGameManager.eGAMESTATUS, int>();
        string where = "before the first frame";
        try
        {
            for (int frame = 1; frame <= frames; frame++)
            {
                where = $"frame {frame} of {frames}";
                run.Where = "soaking, " + where;
                if (waves is null)
                {
                    input.Act(run.Devices, run.World);
                }
                else if (waves.Act(run, context, output) is { } hang)
                {
                    return Failed(run, where, "a hang: " + hang);
                }

                run.Frame();
                Tally(statuses);
                if (run.HasErrors)
                {
                    return Failed(run, where, "an error was logged: " + run.Errors[0]);
                }

                if (NotANumber(run.World, objects) is { } lost)
                {
                    return Failed(run, where, $"the position of '{UiPaths.PathOf(lost)}' is not a number");
                }

                if (run.Platform.Lifecycle.QuitRequested)
                {
                    restarts++;
                    output.WriteLine($"The game asked to quit at {where}; starting it again.");
                    run.Restart(seed + restarts);
                }

                if (frame % sampleEvery == 0)
                {
                    long bytes = memory.Sample();
                    output.WriteLine($"{frame,7}  managed memory {MemoryWatch.Megabytes(bytes)} MB");
                }
            }

            output.WriteLine("Frames by game status: " + Describe(statuses));
            if (waves is not null)
            {
                output.WriteLine($"Waves: {waves.Waves} survived over {waves.Lives} lives, the highest wave reached {waves.Highest}.");
            }

            if (MemoryWatch.Growth(memory.Samples) is { } growth)
            {
                return Failed(run, where, growth);
            }

            return new PlayResult(run.Frames, StateHash.Of(run.World, run.Platform), null);
        }
        catch (Exception fault)
        {
            return Failed(run, where, "an exception: " + fault);
        }
    }

    /// <summary>Counts the frame against the game's status, so that the report says which screens the run went through.</summary>
    private static void Tally(Dictionary<CGameManager.eGAMESTATUS, int> statuses)
    {
        if (CGameManager.GetInstance() is { } manager)
        {
            statuses[manager.m_GameStatus] = statuses.GetValueOrDefault(manager.m_GameStatus) + 1;
        }
    }

    private static string Describe(Dictionary<CGameManager.eGAMESTATUS, int> statuses)
    {
        var parts = new List<string>();
        foreach ((CGameManager.eGAMESTATUS status, int frames) in statuses)
        {
            parts.Add($"{status} {frames}");
        }

        return string.Join(", ", parts);
    }

    private static GameObject? NotANumber(World world, List<GameObject> objects)
    {
        ObjectWalk.Collect(world, objects);
        foreach (GameObject o in objects)
        {
            Vector3 p = o.Transform.Position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            {
                return o;
            }
        }

        return null;
    }

    private static PlayResult Failed(GameRun run, string where, string what) => new(run.Frames, "", $"at {where}: {what}");
}
