using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Playthroughs;
using Quellbrin.Dev.Play.Steps;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Dev.Balance;

/// <summary>
/// On a folder whose soldier has the mission open: the title, the lobby, the mission at a difficulty from mission
/// select, then the mission's route as one kind of player, watched until the Warden dies or the result is up (the ending, after the last story mission).
/// </summary>
public sealed class BalancePlaythrough : StoryPlaythrough
{
    /// <summary>The most frames that the mission is watched: fifteen minutes of game time.</summary>
    private const int MissionBudget = 60 * 60 * 15;

    private readonly WardenWatch _watch;

    /// <param name="hits">Where each life loss of the Warden is written, when given.</param>
    public BalancePlaythrough(int mission, CGameData.eDIFFICULT difficulty, BalancePlayer player, TextWriter? hits = null)
        : base("balance", "A mission at a difficulty as one kind of player.")
    {
        ReturningToLobby();
        StartMission(mission, difficulty);
        StoryRoutes.Route route = StoryRoutes.Get(mission);
        var legs = new SequenceStep($"play mission {mission} as the {player} player", route.Steps(() => PlayedRun.World, player == BalancePlayer.Careless), MissionBudget);
        // The last story mission shows no result: its clear leads straight into the ending.
        Func<bool> cleared = route.EndsStory ? EndingBegins : AtResult;
        _watch = new WardenWatch($"watch the Warden through mission {mission}", legs, cleared, MissionBudget, hits);
        Add(_watch);
    }

    /// <summary>What the watch saw, as "key=value" words.</summary>
    public string Outcome => _watch.Outcome;

    public bool Died => _watch.Outcome.StartsWith("outcome=died", StringComparison.Ordinal);

    public bool Cleared => _watch.Outcome.StartsWith("outcome=cleared", StringComparison.Ordinal);

    public double Seconds => _watch.Seconds;

    public double LowestShare => _watch.LowestShare;
}
