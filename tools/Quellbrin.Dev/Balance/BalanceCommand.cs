using System.CommandLine;
using System.Globalization;
using Quellbrin.Desktop.Host;
using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Playthroughs;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Dev.Balance;

/// <summary>
/// ./dev balance: plays the campaign once to a soldier with every built mission open, then, on a copy of that folder
/// for each run, each mission at each difficulty as a careless and a careful player over several seeds; and says per
/// mission, difficulty and player how many runs the Warden died in, how long the runs took (seconds of game time, "d"
/// after a death, "t" after the time ran out) and the lowest life seen.
/// </summary>
public static class BalanceCommand
{
    public static Command Create()
    {
        var mission = new Option<int?>("--mission") { Description = "Only this story mission; by default every built one.", HelpName = "N" };
        var difficulty = new Option<CGameData.eDIFFICULT?>("--difficulty") { Description = "Only this difficulty: EASY, NORMAL or HARD; by default each.", HelpName = "LEVEL" };
        var player = new Option<BalancePlayer?>("--player") { Description = "Only this player: Careless or Careful; by default both.", HelpName = "KIND" };
        var seeds = new Option<int>("--seeds") { Description = "Runs of each mission, difficulty and player, with the seeds 1 to N.", DefaultValueFactory = _ => 3, HelpName = "N" };
        var command = new Command("balance", "Measure, per story mission and difficulty, how often a careless and a careful player die and how long they take.")
        {
            mission, difficulty, player, seeds,
        };
        command.SetAction(parsed => Run(
            parsed.GetValue(mission) is { } m ? [m] : [.. StoryRoutes.Built.Select(r => r.Id)],
            parsed.GetValue(difficulty) is { } d ? [d] : [CGameData.eDIFFICULT.EASY, CGameData.eDIFFICULT.NORMAL, CGameData.eDIFFICULT.HARD],
            parsed.GetValue(player) is { } p ? [p] : [BalancePlayer.Careless, BalancePlayer.Careful],
            parsed.GetValue(seeds),
            parsed.InvocationConfiguration.Output,
            parsed.InvocationConfiguration.Error));
        return command;
    }

    public static int Run(IReadOnlyList<int> missions, IReadOnlyList<CGameData.eDIFFICULT> difficulties, IReadOnlyList<BalancePlayer> players, int seeds, TextWriter output, TextWriter error)
    {
        foreach (int id in missions)
        {
            if (!StoryRoutes.IsBuilt(id))
            {
                error.WriteLine($"Mission {id} is not built; the built ones are {string.Join(", ", StoryRoutes.Built.Select(r => r.Id))}.");
                return ExitCodes.Usage;
            }
        }

        string prepared = Directory.CreateTempSubdirectory("quellbrin-balance-").FullName;
        try
        {
            output.WriteLine("Playing the campaign once for a soldier with every built mission open.");
            if (Play(new CampaignPlaythrough(), new RunOptions(1, prepared), TextWriter.Null, error) is null)
            {
                return ExitCodes.Failed;
            }

            output.WriteLine($"{"mission",-8} {"difficulty",-10} {"player",-9} {"runs",4} {"died",4} {"cleared",7} {"seconds (each run)",-30} {"lowest life (each run)"}");
            foreach (int id in missions)
            {
                foreach (CGameData.eDIFFICULT level in difficulties)
                {
                    foreach (BalancePlayer kind in players)
                    {
                        if (!Measure(id, level, kind, seeds, prepared, output, error))
                        {
                            return ExitCodes.Failed;
                        }
                    }
                }
            }

            return ExitCodes.Ok;
        }
        finally
        {
            Directory.Delete(prepared, recursive: true);
        }
    }

    /// <summary>Plays one mission, difficulty and player over the seeds, each on a fresh copy of the prepared folder, and writes its row.</summary>
    private static bool Measure(int id, CGameData.eDIFFICULT level, BalancePlayer kind, int seeds, string prepared, TextWriter output, TextWriter error)
    {
        int died = 0, cleared = 0;
        var times = new List<string>();
        var lows = new List<string>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            string folder = Directory.CreateTempSubdirectory("quellbrin-balance-run-").FullName;
            try
            {
                CopyFolder(prepared, folder);
                var playthrough = new BalancePlaythrough(id, level, kind);
                if (Play(playthrough, new RunOptions(seed, folder), TextWriter.Null, error) is null)
                {
                    return false;
                }

                died += playthrough.Died ? 1 : 0;
                cleared += playthrough.Cleared ? 1 : 0;
                times.Add(playthrough.Seconds.ToString("0", CultureInfo.InvariantCulture) + (playthrough.Died ? "d" : playthrough.Cleared ? "" : "t"));
                lows.Add(playthrough.LowestShare.ToString("0%", CultureInfo.InvariantCulture));
                error.WriteLine($"balance mission={id} difficulty={level} player={kind} seed={seed} {playthrough.Outcome}");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        output.WriteLine($"{id,-8} {level,-10} {kind,-9} {seeds,4} {died,4} {cleared,7} {string.Join(" ", times),-30} {string.Join(" ", lows)}");
        return true;
    }

    /// <summary>Plays a playthrough on a run of its own; the result, or null after saying why it failed.</summary>
    private static PlayResult? Play(Playthrough playthrough, RunOptions options, TextWriter output, TextWriter error)
    {
        if (GameRun.TryStart(options, output, error, out _) is not { } run)
        {
            return null;
        }

        using (run)
        {
            PlayResult result;
            using (new FrameWatchdog(run, PlayCommand.HangLimit, error))
            {
                result = PlayRunner.Play(playthrough, run, null, output);
            }

            if (!result.Passed)
            {
                error.WriteLine($"FAILED: {playthrough.Name}, {result.Failure}");
                return null;
            }

            return result;
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
