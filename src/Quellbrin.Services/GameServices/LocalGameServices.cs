/*
 * Keeps a local user, best scores and achievement progress as JSON files in one folder, and
 * answers queries from memory. The constructor loads scores and progress, while the user id is
 * read or made only in Login. A report that improves a value changes memory first and then
 * rewrites that record's whole file, so a failed write is made good by the next successful one.
 * Reporting does not depend on being signed in.
 */
using System.Text.Json;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;

namespace Quellbrin.Services.GameServices;

/// <summary>
/// The game services, kept in a folder: one stable local user (made on the first sign-in), the best score of each
/// leaderboard, and the progress of the game's achievements. Sign-in always succeeds.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public const string UserFile = "user.json";
    public const string ScoresFile = "scores.json";
    public const string AchievementsFile = "achievements.json";
    public const string LocalUserName = "Warden";

    private readonly string _folder;
    /// <summary>
    /// The constructor fixes the keys, and ReportProgress treats a missing key as an unknown
    /// achievement. The separate list keeps the game's order, which a dictionary does not promise.
    /// </summary>
    private readonly Dictionary<string, double> _achievements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _scores;
    private readonly List<string> _achievementOrder;
    private string _userId = "";

    /// <param name="achievementIds">The game's achievements, in order; empty ids are left out.</param>
    public LocalGameServices(string folder, IEnumerable<string> achievementIds)
    {
        _folder = Path.GetFullPath(folder);
        _achievementOrder = [];
        Dictionary<string, double> stored = Read<Dictionary<string, double>>(AchievementsFile) ?? [];
        foreach (string id in achievementIds)
        {
            if (id.Length > 0 && !_achievements.ContainsKey(id))
            {
                _achievementOrder.Add(id);
                // Stored progress is taken over only for listed ids; any other id in the file
                // disappears at the next write.
                _achievements[id] = stored.TryGetValue(id, out double progress) ? progress : 0;
            }
        }

        _scores = Read<Dictionary<string, long>>(ScoresFile) ?? [];
    }

    public bool IsLoggedIn => _userId.Length > 0;

    public string UserId => _userId;

    /// <summary>
    /// The callback runs before this method returns. Signing in while already signed in keeps the
    /// current id.
    /// </summary>
    public void Login(Action<bool, string> result)
    {
        if (_userId.Length == 0)
        {
            _userId = Read<string>(UserFile) ?? "";
            if (_userId.Length == 0)
            {
                _userId = "local-" + Guid.NewGuid().ToString("N");
                Write(UserFile, _userId);
            }
        }

        result(true, "");
    }

    /// <summary>
    /// The user file stays, so the next Login reads the same id back from it.
    /// </summary>
    public void LogOut() => _userId = "";

    public void ReportScore(string leaderboardId, long score)
    {
        // An equal score is not written again: with a best of 500, another 500 is ignored and 501
        // is stored. A board's first score is stored whatever its value.
        if (_scores.TryGetValue(leaderboardId, out long best) && best >= score)
        {
            return;
        }

        _scores[leaderboardId] = score;
        Write(ScoresFile, _scores);
    }

    /// <summary>
    /// False means only that the id is unknown; progress that brings no rise still returns true.
    /// From 40, a report of 30 changes nothing and 250 is stored as 100.
    /// </summary>
    public bool ReportProgress(string achievementId, double progress)
    {
        if (!_achievements.TryGetValue(achievementId, out double old))
        {
            return false;
        }

        double next = Math.Clamp(progress, 0, 100);
        // NaN passes through the clamp but fails this comparison, so it never reaches the record.
        if (next > old)
        {
            _achievements[achievementId] = next;
            Write(AchievementsFile, _achievements);
        }

        return true;
    }

    public IReadOnlyList<LeaderboardEntry> Leaderboard(string leaderboardId) =>
        _scores.TryGetValue(leaderboardId, out long best) ? [new LeaderboardEntry(LocalUserName, best)] : [];

    public IReadOnlyList<AchievementState> Achievements
    {
        // Each read builds a new list, so one handed out earlier does not follow later progress.
        get
        {
            var list = new List<AchievementState>(_achievementOrder.Count);
            foreach (string id in _achievementOrder)
            {
                list.Add(new AchievementState(id, _achievements[id]));
            }

            return list;
        }
    }

    private T? Read<T>(string name)
    {
        string path = Path.Combine(_folder, name);
        return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path)) : default;
    }

    /// <summary>Replaces a record's file; a disk that refuses is logged, never thrown, and the record is kept for its next change.</summary>
    private void Write<T>(string name, T value)
    {
        string path = Path.Combine(_folder, name);
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The full stop is trimmed because the description sits inside brackets in the middle
            // of a sentence.
            Log.Warn($"The game services' record {path} could not be written ({DiskFaults.Describe(e).TrimEnd('.')}); it is kept until its next change.");
        }
    }
}
