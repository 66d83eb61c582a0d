/*
 * Builds the soak command and runs it from a length, a seed and a mode to an exit code. The parsed
 * options go to Run, which turns minutes into frames, starts a game, hands it to SoakRunner under
 * a watchdog and reports the result. Usage faults, start faults and failed soaks each return
 * before the closing ok line.
 */
using System.CommandLine;
using System.Diagnostics;
using Quellbrin.Desktop.Host;
using Quellbrin.Dev.Play;
using Quellbrin.Engine.Time;

namespace Quellbrin.Dev.Soak;

/// <summary>./dev soak: minutes of game time of random keys, pad and mouse through every screen, without a window.</summary>
public static class SoakCommand
{
    public static Command Create()
    {
        var minutes = new Option<double>("--minutes") { Description = "Minutes of game time to play.", DefaultValueFactory = _ => 1.0, HelpName = "M" };
        var seed = new Option<int>("--seed") { Description = "The seed of the input and of the game.", DefaultValueFactory = _ => 1, HelpName = "N" };
        var waves = new Option<bool>("--waves") { Description = "Keep playing the deep survey's waves instead, by the developers' start menu, life after life through every arena." };
        var command = new Command("soak", "Play random input through every screen; fail on an exception, a logged error, a hang or memory that keeps growing.")
        {
            minutes, seed, waves,
        };
        command.SetAction(parsed => Run(parsed.GetValue(minutes), parsed.GetValue(seed), parsed.InvocationConfiguration.Output, parsed.InvocationConfiguration.Error, parsed.GetValue(waves)));
        return command;
    }

    public static int Run(double minutes, int seed, TextWriter output, TextWriter error, bool waves = false)
    {
        // Rounds to whole frames, so a length of half a frame or less gives 0 and is refused
        // below, as a negative one is.
        int frames = (int)Math.Round(minutes * 60 * GameClock.FramesPerSecond);
        if (frames < 1)
        {
            error.WriteLine("--minutes must give at least one frame.");
            return ExitCodes.Usage;
        }

        // Started before the game, so the time reported at the end includes start-up.
        var clock = Stopwatch.StartNew();
        // Developer mode goes with waves because WaveSoak begins each life through the F1 debug
        // menu. When no run starts, startFault is already the exit code.
        if (GameRun.TryStart(new RunOptions(seed, Developer: waves), output, error, out int startFault) is not { } run)
        {
            return startFault;
        }

        using (run)
        {
            output.WriteLine($"Soaking {(waves ? "the deep survey's waves " : "")}for {frames} frames with the seed {seed}.");
            PlayResult result;
            // Covers the soak alone; it is disposed before the result is read.
            using (new FrameWatchdog(run, PlayCommand.HangLimit, error))
            {
                result = SoakRunner.Soak(run, frames, seed, output, waves ? new WaveSoak() : null);
            }

            if (!result.Passed)
            {
                // Set while the run is still open, since leaving the outer using block disposes
                // it.
                run.KeepDataFolder = true;
                error.WriteLine($"FAILED: soak, {result.Failure}");
                error.WriteLine($"The data folder, with the log, is kept at {run.DataFolder}.");
                return ExitCodes.Failed;
            }

            output.WriteLine($"Soaked in {clock.Elapsed.TotalSeconds:0.0} s.");
            output.WriteLine($"ok frames={result.Frames} state={result.State}");
            return ExitCodes.Ok;
        }
    }
}
