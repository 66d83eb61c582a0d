using Quellbrin.Dev.Play;
using Quellbrin.Dev.Play.Playthroughs;
using Quellbrin.Dev.Play.Steps;
using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Balance;

/// <summary>The new-game playthrough to mission 2's pier head, then the fight there as one kind of player.</summary>
public sealed class BalancePlaythrough : Playthrough
{
    /// <summary>The new-game step after which the fight is played the balance's way.</summary>
    private const string FightField = "the pier head is up";

    /// <summary>The most frames that the fight is watched: three minutes of game time.</summary>
    private const int FightBudget = 60 * 180;

    /// <summary>The new-game step after which the mission's takings are counted.</summary>
    private const string MissionStart = "mission 2 begins";

    private readonly WardenWatch _watch;

    public BalancePlaythrough(BalancePlayer player, GameRun run)
        : base("balance", "The new game to the pier head, then its fight as one kind of player.")
    {
        _watch = player == BalancePlayer.Careful
            ? new WardenWatch("play the pier head to the result, watching the Warden's life", new FieldStep("the result is up", IsResult, goalSide: 1, FightBudget), IsResult, FightBudget)
            : new WardenWatch($"stand in the fight as the {player} player", new StandStep(player == BalancePlayer.Mash), IsResult, FightBudget);
        var road = new NewGamePlaythrough();
        road.StopAfter(FightField);
        road.PlayOn(run);
        foreach (PlayStep step in road.Steps)
        {
            Add(step);
            if (step.Description.Contains(MissionStart, StringComparison.Ordinal))
            {
                Add(new MarkStep("count what the Warden holds", _watch.MarkMissionStart));
            }
        }

        if (player != BalancePlayer.Careful)
        {
            Add(new FieldStep("the pier head's walls close", IsLocked, goalSide: 1, FightBudget));
        }

        Add(_watch);
    }

    /// <summary>What the watch saw, as "key=value" words.</summary>
    public string Outcome => _watch.Outcome;

    private static bool IsLocked() => CSceneManager.GetInstance() is { } scene && scene.IsFieldLockCollision();

    private static bool IsResult() =>
        CGameManager.GetInstance() is { } manager && (manager.m_GameStatus == CGameManager.eGAMESTATUS.RESULT || manager.m_NextGameStatus == CGameManager.eGAMESTATUS.RESULT);
}
