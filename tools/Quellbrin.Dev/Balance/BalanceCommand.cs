using System.CommandLine;
using System.Globalization;
using Quellbrin.Desktop.Host;
using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Playthroughs;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Dev.Balance;

/// <summary>
/// ./dev balance: plays the campaign once (seed 1), keeping the soldier as the story leaves him just before each story
/// mission; then, on a fresh copy of the soldier from before it for each run, each mission at each difficulty as a
/// careless and a careful player over several seeds; and says per mission, difficulty and player how many runs the
/// Warden died in, how long the runs took (seconds of game time, "d" after a death, "t" after the time ran out) and the
/// lowest life seen. The first story mission, which a new soldier enters from the opening, is played by the soldier from
/// before the second; the free missions by the soldier after the story; the deep survey's waves by the soldier who has
/// also cleared the free missions, for a fixed number of waves, a fall counting as a death.
/// </summary>
public static class BalanceCommand
{
    public static Command Create()
    {
        var mission = new Option<int?>("--mission") { Description = $"Only this mission: a built story or free one, or {CGameManager.SPMISSIONID}, the deep survey's waves; by default every built story mission.", HelpName = "N" };
        var difficulty = new Option<CGameData.eDIFFICULT?>("--difficulty") { Description = "Only this difficulty: EASY, NORMAL or HARD; by default each.", HelpName = "LEVEL" };
        var player = new Option<BalancePlayer?>("--player") { Description = "Only this player: Careless or Careful; by default both.", HelpName = "KIND" };
        var seeds = new Option<int>("--seeds") { Description = "Runs of each mission, difficulty and player, with the seeds 1 to N. Every seed starts from the soldier of one campaign, played with the seed 1.", DefaultValueFactory = _ => 3, HelpName = "N" };
        var waves = new Option<int>("--waves") { Description = $"How many waves a run of the deep survey ('--mission {CGameManager.SPMISSIONID}') plays.", DefaultValueFactory = _ => DefaultWaves, HelpName = "N" };
        var soldiers = new Option<string>("--soldiers") { Description = "Keep the soldiers that the campaign leaves before each mission in this folder, and take them from it when it already holds them; by default a temporary folder, played afresh.", HelpName = "DIR" };
        var hits = new Option<bool>("--hits") { Description = "Also write each life loss of the Warden in a story or free mission, before its run's outcome: the frame, the field, the loss, his place and action, and the characters near him with theirs." };
        var command = new Command("balance", "Measure, per story mission and difficulty, how often a careless and a careful player die and how long they take, each mission with the soldier as the story leaves him before it.")
        {
            mission, difficulty, player, seeds, waves, soldiers, hits,
        };
        command.SetAction(parsed => Run(
            parsed.GetValue(mission) is { } m ? [m] : [.. StoryRoutes.Built.Select(r => r.Id)],
            parsed.GetValue(difficulty) is { } d ? [d] : [CGameData.eDIFFICULT.EASY, CGameData.eDIFFICULT.NORMAL, CGameData.eDIFFICULT.HARD],
            parsed.GetValue(player) is { } p ? [p] : [BalancePlayer.Careless, BalancePlayer.Careful],
            parsed.GetValue(seeds),
            parsed.InvocationConfiguration.Output,
            parsed.InvocationConfiguration.Error,
            parsed.GetValue(waves),
            parsed.GetValue(soldiers),
            parsed.GetValue(hits)));
        return command;
    }

    /// <summary>The waves of one run of the deep survey, by default: half its first tier.</summary>
    public const int DefaultWaves = 10;

    private const string AfterStory = "after-story";
    private const string AfterFree = "after-free";

    /// <param name="waves">How many waves a run of the deep survey plays.</param>
    /// <param name="soldiersFolder">Where the soldiers are kept and found again; null for a temporary folder.</param>
    /// <param name="hits">Whether each life loss in a story or free mission is written to the error output.</param>
    public static int Run(IReadOnlyList<int> missions, IReadOnlyList<CGameData.eDIFFICULT> difficulties, IReadOnlyList<BalancePlayer> players, int seeds, TextWriter output, TextWriter error, int waves = DefaultWaves, string? soldiersFolder = null, bool hits = false)
    {
        foreach (int id in missions)
        {
            if (!StoryRoutes.IsBuilt(id) && id != CGameManager.SPMISSIONID)
            {
                error.WriteLine($"Mission {id} is not built; the built ones are {string.Join(", ", StoryRoutes.Built.Concat(StoryRoutes.Free).Select(r => r.Id))} and the deep survey, {CGameManager.SPMISSIONID}.");
                return ExitCodes.Usage;
            }
        }

        string soldiers = soldiersFolder is { } kept ? Path.GetFullPath(kept) : Directory.CreateTempSubdirectory("quellbrin-balance-").FullName;
        try
        {
            if (!PrepareSoldiers(soldiers, missions, output, error))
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
                        bool measured = id == CGameManager.SPMISSIONID
                            ? Measure(id, level, kind, seeds, Path.Combine(soldiers, AfterFree), (seed, folder) => PlaySurvey(level, kind, waves, seed, folder, error), output, error)
                            : Measure(id, level, kind, seeds, Path.Combine(soldiers, SoldierBefore(id)), (seed, folder) => PlayMission(id, level, kind, seed, folder, error, hits ? error : null), output, error);
                        if (!measured)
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
            if (soldiersFolder is null)
            {
                Directory.Delete(soldiers, recursive: true);
            }
        }
    }

    /// <summary>
    /// The folder, under the soldiers' one, of the soldier who plays a mission: the story's as it stood just before it
    /// (the first's is the second's), the one after the story for a free mission.
    /// </summary>
    private static string SoldierBefore(int id)
    {
        if (StoryRoutes.IsFree(id))
        {
            return AfterStory;
        }

        int first = StoryRoutes.Built[0].Id;
        return $"before-{(id == first ? StoryRoutes.Built[1].Id : id)}";
    }

    /// <summary>
    /// Plays the campaign once, keeping a copy of its folder in the lobby as each story mission is about to begin and at
    /// its end, and, for the deep survey, the free missions on after it; unless the soldiers' folder already holds
    /// every soldier the missions need.
    /// </summary>
    private static bool PrepareSoldiers(string soldiers, IReadOnlyList<int> missions, TextWriter output, TextWriter error)
    {
        bool survey = missions.Contains(CGameManager.SPMISSIONID);
        var needed = missions.Where(id => id != CGameManager.SPMISSIONID).Select(SoldierBefore).ToList();
        if (survey)
        {
            needed.Add(AfterFree);
        }

        if (needed.All(name => Directory.Exists(Path.Combine(soldiers, name))))
        {
            output.WriteLine($"Taking the soldiers kept in {soldiers}.");
            return true;
        }

        string played = Path.Combine(soldiers, "campaign");
        if (Directory.Exists(played))
        {
            Directory.Delete(played, recursive: true);
        }

        Directory.CreateDirectory(played);
        output.WriteLine($"Playing the campaign once (seed 1), keeping the soldier before each story mission in {soldiers}.");
        var campaign = new CampaignPlaythrough((id, run) => Keep(run.DataFolder, Path.Combine(soldiers, $"before-{id}")));
        if (Play(campaign, new RunOptions(1, played), TextWriter.Null, error) is null)
        {
            return false;
        }

        Keep(played, Path.Combine(soldiers, AfterStory));
        if (survey)
        {
            output.WriteLine("Playing the free missions after the story, which open the deep survey.");
            Keep(played, Path.Combine(soldiers, AfterFree));
            if (Play(new FreePlaythrough(), new RunOptions(1, Path.Combine(soldiers, AfterFree)), TextWriter.Null, error) is null)
            {
                Directory.Delete(Path.Combine(soldiers, AfterFree), recursive: true);
                return false;
            }
        }

        return true;
    }

    /// <summary>A copy of a data folder, in use or not, in place of what the target held: its saves and settings, without its lock and logs.</summary>
    private static void Keep(string from, string to)
    {
        if (Directory.Exists(to))
        {
            Directory.Delete(to, recursive: true);
        }

        Directory.CreateDirectory(to);
        CopyFolder(from, to);
    }

    /// <summary>What one run showed: its outcome as "key=value" words, and the figures of its row.</summary>
    private sealed record RunSeen(bool Died, bool Cleared, double Seconds, double LowestShare, string Outcome);

    /// <summary>
    /// Plays one mission, difficulty and player over the seeds, each run on a fresh copy of the soldier's folder, says
    /// each run's outcome and writes the row.
    /// </summary>
    private static bool Measure(int id, CGameData.eDIFFICULT level, BalancePlayer kind, int seeds, string soldier, Func<int, string, RunSeen?> playRun, TextWriter output, TextWriter error)
    {
        int died = 0, cleared = 0;
        var times = new List<string>();
        var lows = new List<string>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            string folder = Directory.CreateTempSubdirectory("quellbrin-balance-run-").FullName;
            try
            {
                CopyFolder(soldier, folder);
                if (playRun(seed, folder) is not { } seen)
                {
                    return false;
                }

                died += seen.Died ? 1 : 0;
                cleared += seen.Cleared ? 1 : 0;
                times.Add(seen.Seconds.ToString("0", CultureInfo.InvariantCulture) + (seen.Died ? "d" : seen.Cleared ? "" : "t"));
                lows.Add(seen.LowestShare.ToString("0%", CultureInfo.InvariantCulture));
                error.WriteLine($"balance mission={id} difficulty={level} player={kind} seed={seed} {seen.Outcome}");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        output.WriteLine($"{id,-8} {level,-10} {kind,-9} {seeds,4} {died,4} {cleared,7} {string.Join(" ", times),-30} {string.Join(" ", lows)}");
        return true;
    }

    /// <summary>A story or free mission from mission select, watched until the Warden dies or the result is up.</summary>
    private static RunSeen? PlayMission(int id, CGameData.eDIFFICULT level, BalancePlayer kind, int seed, string folder, TextWriter error, TextWriter? hits)
    {
        var playthrough = new BalancePlaythrough(id, level, kind, hits);
        return Play(playthrough, new RunOptions(seed, folder), TextWriter.Null, error) is null
            ? null
            : new RunSeen(playthrough.Died, playthrough.Cleared, playthrough.Seconds, playthrough.LowestShare, playthrough.Outcome);
    }

    /// <summary>
    /// The deep survey from wave 0 for a fixed number of waves: a fall takes the continue and fights on, and the run
    /// counts as a death.
    /// </summary>
    private static RunSeen? PlaySurvey(CGameData.eDIFFICULT level, BalancePlayer kind, int waves, int seed, string folder, TextWriter error)
    {
        var playthrough = new WavesPlaythrough(waves, kind == BalancePlayer.Careless, level);
        var watch = new SurveyWatch();
        if (Play(playthrough, new RunOptions(seed, folder), TextWriter.Null, error, watch.See) is null)
        {
            return null;
        }

        bool fell = playthrough.Falls > 0;
        return new RunSeen(fell, !fell, watch.Seconds, watch.LowestShare, $"outcome={(fell ? "died" : "cleared")} waves={waves} falls={playthrough.Falls} {watch.Words()}");
    }

    /// <summary>Plays a playthrough on a run of its own, with a watcher of every frame when given; the result, or null after saying why it failed.</summary>
    private static PlayResult? Play(Playthrough playthrough, RunOptions options, TextWriter output, TextWriter error, Action<World>? watcher = null)
    {
        if (GameRun.TryStart(options, output, error, out _) is not { } run)
        {
            return null;
        }

        using (run)
        {
            if (watcher is not null)
            {
                run.Watch(watcher);
            }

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
            if (Path.GetFileName(file) is InstanceLock.FileName or GamePlatform.LogFileName or GamePlatform.PreviousLogFileName)
            {
                continue;
            }

            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
