namespace Quellbrin.Engine.Platform;

/// <summary>The platform's game services: the signed-in user, one leaderboard and the achievements.</summary>
public interface IGameServices
{
    bool IsLoggedIn { get; }

    /// <summary>The signed-in user's id; empty while no one is signed in.</summary>
    string UserId { get; }

    /// <summary>Signs the local user in; <paramref name="result"/> gets success and, on failure, the service's error text.</summary>
    void Login(Action<bool, string> result);

    void LogOut();

    /// <summary>Records a score on a leaderboard; a lower score than the best one kept changes nothing.</summary>
    void ReportScore(string leaderboardId, long score);

    /// <summary>Records progress (0 to 100) on an achievement; 100 unlocks it. Unknown ids are refused.</summary>
    bool ReportProgress(string achievementId, double progress);

    /// <summary>The best scores of a leaderboard, highest first.</summary>
    IReadOnlyList<LeaderboardEntry> Leaderboard(string leaderboardId);

    /// <summary>Every achievement of the game with its progress.</summary>
    IReadOnlyList<AchievementState> Achievements { get; }
}

public sealed record LeaderboardEntry(string UserName, long Score);

public sealed record AchievementState(string Id, double Progress)
{
    public bool Unlocked => Progress >= 100;
}
