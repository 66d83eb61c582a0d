using System.CommandLine;
using Quellbrin.Desktop.Host;
using Quellbrin.Dev.Play;

namespace Quellbrin.Dev.Balance;

/// <summary>
/// ./dev balance: plays the new game to mission 2's last field and then as one kind of player, and says how the Warden
/// fared: a still one and a masher stand in the pier head's fight until they die or the time is up, a careful one plays
/// the field to the result as the new-game playthrough does.
/// </summary>
public static class BalanceCommand
{
    public static Command Create()
    {
        var player = new Option<BalancePlayer>("--player") { Description = "How the Warden is played in the fight: Still, Mash or Careful.", DefaultValueFactory = _ => BalancePlayer.Still };
        var seed = new Option<int>("--seed") { Description = "The seed of the game's randomness.", DefaultValueFactory = _ => 1, HelpName = "N" };
        var command = new Command("balance", "Measure how long the Warden lives in mission 2's last fight, or what life a careful player ends it with.")
        {
            player, seed,
        };
        command.SetAction(parsed => Run(parsed.GetValue(player), parsed.GetValue(seed), parsed.InvocationConfiguration.Output, parsed.InvocationConfiguration.Error));
        return command;
    }

    public static int Run(BalancePlayer player, int seed, TextWriter output, TextWriter error)
    {
        if (GameRun.TryStart(new RunOptions(seed), output, error, out int startFault) is not { } run)
        {
            return startFault;
        }

        using (run)
        {
            var playthrough = new BalancePlaythrough(player, run);
            output.WriteLine($"Measuring the {player} player with the seed {seed}.");
            PlayResult result;
            using (new FrameWatchdog(run, PlayCommand.HangLimit, error))
            {
                result = PlayRunner.Play(playthrough, run, null, output);
            }

            if (!result.Passed)
            {
                run.KeepDataFolder = true;
                error.WriteLine($"FAILED: balance, {result.Failure}");
                return ExitCodes.Failed;
            }

            output.WriteLine($"balance player={player} seed={seed} {playthrough.Outcome}");
            return ExitCodes.Ok;
        }
    }
}
