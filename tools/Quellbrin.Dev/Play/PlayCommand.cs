/*
 * Builds the play command and carries out what it asks: it looks up a playthrough by name, starts
 * the game, has PlayRunner play the steps and turns the outcome into an exit code. Run is the
 * centre of it. When the playthrough needs a played folder and none is given, Run hands over to
 * RunOnMadeFolder, which has the folder made and calls Run again with that folder set, so the
 * second pass goes on to the playing. Mistakes in the arguments are reported before a game is
 * started.
 */
using System.CommandLine;
using System.Diagnostics;
using Quellbrin.Desktop.Host;
using Quellbrin.Dev.Play.Playthroughs;

namespace Quellbrin.Dev.Play;

/// <summary>./dev play: runs a named playthrough on the real game, without a window unless asked.</summary>
public static class PlayCommand
{
    /// <summary>A frame that has not ended after this long is a hang.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    public static Command Create()
    {
        var name = new Argument<string>("name") { Description = "The playthrough: " + string.Join(", ", PlaythroughCatalog.All().Select(p => p.Name)) + "." };
        var number = new Argument<int?>("number") { Description = "The story mission, after 'mission'.", Arity = ArgumentArity.ZeroOrOne };
        var seed = new Option<int>("--seed") { Description = "The seed of the game's randomness.", DefaultValueFactory = _ => 1, HelpName = "N" };
        var dataDir = new Option<string>("--data-dir") { Description = "The data folder to play on; by default a fresh temporary one, on which a playthrough that needs a played folder first plays the one that makes it.", HelpName = "DIR" };
        var window = new Option<bool>("--window") { Description = "Show the game in its window as it plays." };
        var shots = new Option<string>("--shots") { Description = "Save a PNG at each picture step into this folder; needs --window.", HelpName = "DIR" };
        var waves = new Option<int>("--waves") { Description = "How many waves 'mission 180' plays.", DefaultValueFactory = _ => WavesPlaythrough.DefaultWaves, HelpName = "N" };
        var careless = new Option<bool>("--careless") { Description = "'mission 180' fights as a careless player: into the enemies' reach, mashing the attack." };
        var until = new Option<string>("--until") { Description = "Stop after the first step whose description holds this text, such as \"mission 1 begins\".", HelpName = "TEXT" };
        var command = new Command("play", "Run a playthrough: steps that act only by keys, mouse and pad. The last line is 'ok frames=N state=HASH'.")
        {
            name, number, seed, dataDir, window, shots, until, waves, careless,
        };
        // The name and the number are joined by a space into the name that is looked up, so
        // "mission" and 180 become "mission 180"; without a number the name goes as typed. What
        // Run returns becomes the command's exit code.
        command.SetAction(parsed => Run(
            parsed.GetValue(number) is { } n ? $"{parsed.GetValue(name)} {n}" : parsed.GetValue(name)!,
            new RunOptions(parsed.GetValue(seed), parsed.GetValue(dataDir), parsed.GetValue(window)),
            parsed.GetValue(shots),
            parsed.GetValue(until),
            parsed.InvocationConfiguration.Output,
            parsed.InvocationConfiguration.Error,
            parsed.GetValue(waves),
            parsed.GetValue(careless)));
        return command;
    }

    /// <summary>
    /// With no folder given to a playthrough that needs a played one: plays the one that makes it on a fresh folder,
    /// then this one on that folder, which is removed when both pass and kept when either fails.
    /// </summary>
    private static int RunOnMadeFolder(string name, Playthrough playthrough, string needed, RunOptions options, string? shotsFolder, string? until, TextWriter output, TextWriter error, int waves, bool careless)
    {
        string folder = Directory.CreateTempSubdirectory("quellbrin-play-").FullName;
        output.WriteLine($"{playthrough.Name} starts from a played data folder and none was given: playing {needed} first to make one.");
        // Only the folder changes in the options, so the preparing run keeps the seed and also
        // shows its window if one was asked for.
        int made = MakeFolder(needed, options with { DataFolder = folder }, output, error);
        if (made != ExitCodes.Ok)
        {
            error.WriteLine($"FAILED: {playthrough.Name} could not begin, since {needed}, which makes the data folder it starts from, failed. The folder is kept at {folder}.");
            return made;
        }

        // The name is looked up afresh in this call, so the stop text, the waves and the
        // carelessness have to be passed along again. The folder is now set, which keeps Run from
        // coming back here.
        int result = Run(name, options with { DataFolder = folder }, shotsFolder, until, output, error, waves, careless);
        if (result == ExitCodes.Ok)
        {
            // Run has disposed of its game by the time it returns, so the folder is deleted only
            // after the game that used it. Nothing is printed after this, which leaves Run's "ok"
            // line as the last one.
            Directory.Delete(folder, recursive: true);
        }
        else
        {
            error.WriteLine($"The data folder that {needed} made is kept at {folder}.");
        }

        return result;
    }

    /// <summary>Plays the playthrough that makes a folder on the given one, after the one that it starts from in turn, if any.</summary>
    private static int MakeFolder(string needed, RunOptions options, TextWriter output, TextWriter error)
    {
        // Run ignores Needs once a folder is set, so the chain has to be followed here. If A needs
        // B and B needs C, C is played first, then B, both on the one folder. A name the catalog
        // lacks ends the chain and is left to Run, which reports it and returns the usage code.
        if (PlaythroughCatalog.Find(needed)?.Needs is { } before)
        {
            output.WriteLine($"{needed} starts from a played data folder too: playing {before} first.");
            int made = MakeFolder(before, options, output, error);
            if (made != ExitCodes.Ok)
            {
                return made;
            }
        }

        // No stop text is passed, because the next playthrough starts from the state that a
        // complete one leaves behind. Pictures are left out too.
        return Run(needed, options, null, null, output, error);
    }

    /// <summary>Plays and reports; the exit code is 0 when the playthrough passed.</summary>
    /// <param name="until">Text of the step after which the playthrough stops; null plays it all.</param>
    /// <param name="waves">How many waves the wave mission's playthrough plays.</param>
    /// <param name="careless">Whether the wave mission's playthrough fights as a careless player.</param>
    public static int Run(string name, RunOptions options, string? shotsFolder, string? until, TextWriter output, TextWriter error, int waves = WavesPlaythrough.DefaultWaves, bool careless = false)
    {
        // The waves and the carelessness reach the playthrough only through this lookup; nothing
        // later passes them on.
        if (PlaythroughCatalog.Find(name, waves, careless) is not { } playthrough)
        {
            error.WriteLine($"No playthrough is called '{name}'. There are ('mission N' for each built story mission: {string.Join(", ", StoryRoutes.Built.Select(r => r.Id))}):");
            foreach (Playthrough known in PlaythroughCatalog.All())
            {
                error.WriteLine($"  {known.Name,-12} {known.Summary}");
            }

            return ExitCodes.Usage;
        }

        // StopAfter is both the test and the act: when a step matches, the later ones are already
        // dropped as it returns true. The match is case-sensitive.
        if (until is not null && !playthrough.StopAfter(until))
        {
            error.WriteLine($"No step of {name} holds the text '{until}'.");
            return ExitCodes.Usage;
        }

        if (shotsFolder is not null && !options.Window)
        {
            error.WriteLine("--shots needs --window: pictures are read back from the window's screen.");
            return ExitCodes.Usage;
        }

        // This comes after the checks above so that a mistyped stop text or a missing --window is
        // reported at once, not after another playthrough has been played to make the folder.
        if (options.DataFolder is null && playthrough.Needs is { } needed)
        {
            return RunOnMadeFolder(name, playthrough, needed, options, shotsFolder, until, output, error, waves, careless);
        }

        var clock = Stopwatch.StartNew();
        // A clock given in the options wins over the playthrough's own, while developer keys are
        // on if either side asks for them. When the start fails there is no run to dispose of, and
        // the fault code becomes the exit code.
        if (GameRun.TryStart(options with { Clock = options.Clock ?? playthrough.Clock, Developer = options.Developer || playthrough.Developer }, output, error, out int startFault) is not { } run)
        {
            return startFault;
        }

        using (run)
        {
            double startSeconds = clock.Elapsed.TotalSeconds;
            output.WriteLine($"Playing {playthrough.Name} with the seed {options.Seed}{(options.Window ? ", in the window" : "")}.");
            ShotWriter? shots = shotsFolder is not null && run.Screen is { } screen ? new ShotWriter(screen, shotsFolder, output) : null;
            PlayResult result;
            // The watchdog covers only the playing: starting the game comes before it, and it is
            // disposed of before the result is reported.
            using (new FrameWatchdog(run, HangLimit, error))
            {
                result = PlayRunner.Play(playthrough, run, shots, output);
            }

            if (!result.Passed)
            {
                // This must be set while the run is still open, since the using block disposes of
                // it on return and the message below promises that the folder stays.
                run.KeepDataFolder = true;
                error.WriteLine($"FAILED: {playthrough.Name}, {result.Failure}");
                error.WriteLine($"The data folder, with the log, is kept at {run.DataFolder}.");
                return ExitCodes.Failed;
            }

            output.WriteLine($"Started in {startSeconds:0.0} s, played in {clock.Elapsed.TotalSeconds - startSeconds:0.0} s.");
            // The command's help text promises this form for the last line, so anything printed on
            // success belongs above it.
            output.WriteLine($"ok frames={result.Frames} state={result.State}");
            return ExitCodes.Ok;
        }
    }
}
