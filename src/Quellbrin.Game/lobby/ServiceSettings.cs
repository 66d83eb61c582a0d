using System.Globalization;
using Quellbrin.Engine.Platform;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The names of the installation settings that the lobby's services read. The web pass key and the user id are never
/// logged.
/// </summary>
public static class ServiceSettings
{
    /// <summary>The service name sent with every web request.</summary>
    public const string WebServiceName = "webServiceName";

    /// <summary>The pass phrase of the web cipher.</summary>
    public const string WebPassKey = "webPassKey";

    /// <summary>The web service's address; empty means the local stand-in, and no connection is made.</summary>
    public const string WebEndpoint = "webEndpoint";

    /// <summary>Seconds that one web request may take before it counts as failed.</summary>
    public const string WebTimeoutSeconds = "webTimeoutSeconds";

    /// <summary>The name, beside the endpoint, of the notice document.</summary>
    public const string NoticeDocument = "webNoticeDocument";

    public const string DefaultNoticeDocument = "notice.json";

    public const string LeaderboardId = "leaderboardId";

    /// <summary>Missions 1 to 15 each have one achievement: "achievementMission01" and on.</summary>
    public const string AchievementPrefix = "achievementMission";

    public const int AchievementCount = 15;

    public const float DefaultTimeoutSeconds = 10f;

    /// <summary>The players' community page.</summary>
    public const string CommunityAddress = "communityAddress";

    public const string DefaultCommunityAddress = "https://quellbrin.example/community";

    /// <summary>The open chat room of the players.</summary>
    public const string ChatAddress = "chatAddress";

    public const string DefaultChatAddress = "https://quellbrin.example/chat";

    /// <summary>The maker's page of games in the app store.</summary>
    public const string MoreGamesAddress = "moreGamesAddress";

    public const string DefaultMoreGamesAddress = "https://quellbrin.example/games";

    /// <summary>The game's own page in the app store, where a player leaves a review.</summary>
    public const string ReviewAddress = "reviewAddress";

    public const string DefaultReviewAddress = "https://quellbrin.example/store";

    /// <summary>The maker's page on a social network.</summary>
    public const string SocialAddress = "socialAddress";

    public const string DefaultSocialAddress = "https://quellbrin.example/social";

    /// <summary>The address that players' questions and fault reports are mailed to.</summary>
    public const string SupportMailAddress = "supportMailAddress";

    public const string DefaultSupportMailAddress = "support@quellbrin.example";

    /// <summary>The post composer of the sharing event, for players in Japanese.</summary>
    public const string SharePostAddress = "sharePostAddress";

    public const string DefaultSharePostAddress = "https://post.example/compose?text=Holding%20the%20quay%20in%20Quellbrin&tags=quellbrin";

    /// <summary>The shared video post of the sharing event, for every other language.</summary>
    public const string ShareVideoAddress = "shareVideoAddress";

    public const string DefaultShareVideoAddress = "https://share.example/post?u=https%3A%2F%2Fquellbrin.example%2Ftrailer";

    /// <summary>The setting that holds the achievement of a mission id from 1 to 15.</summary>
    public static string AchievementKey(int missionId) =>
        AchievementPrefix + missionId.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>The web time-out from the settings; a missing or unreadable value gives the default.</summary>
    public static TimeSpan WebTimeout(Settings settings)
    {
        bool ok = float.TryParse(settings.Get(WebTimeoutSeconds), NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds);
        return TimeSpan.FromSeconds(ok && seconds > 0 ? seconds : DefaultTimeoutSeconds);
    }
}
