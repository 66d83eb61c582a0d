using System.Globalization;
using System.Text;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>The game-services sub-menu: the leaderboard and the achievements, signing in first when needed.</summary>
public partial class Lobby
{
    /// <summary>The plain panel that lists what the game services keep.</summary>
    public GameServicesPanel? PanelGameServices;

    public void OnClickGPGSLeaderBoard() => SignedIn(ShowLeaderboard);

    public void OnClickGPGSAchievement() => SignedIn(ShowAchievements);

    /// <summary>Runs <paramref name="show"/> once signed in; a failed sign-in shows "ERROR" with the service's text.</summary>
    private static void SignedIn(Action<IGameServices> show)
    {
        if (GamePlatform.Current.Services.GameServices is not { } services)
        {
            UIPanelDialog.Instance?.Open("ERROR", "no game services are installed");
            return;
        }

        if (services.IsLoggedIn)
        {
            show(services);
            return;
        }

        services.Login((success, error) =>
        {
            if (success)
            {
                show(services);
            }
            else
            {
                UIPanelDialog.Instance?.Open("ERROR", error);
            }
        });
    }

    private void ShowLeaderboard(IGameServices services)
    {
        var lines = new StringBuilder();
        int rank = 1;
        foreach (LeaderboardEntry entry in services.Leaderboard(GamePlatform.Current.Settings.Get(ServiceSettings.LeaderboardId)))
        {
            lines.Append(CultureInfo.InvariantCulture, $"{rank++,3}.  {entry.UserName}  {entry.Score:N0}\n");
        }

        PanelGameServices?.Show(CStringParam.Text(CStringParam.eSTRING.LOBBY_BTN_LEADERBOARD), lines.Length > 0 ? lines.ToString() : "-");
    }

    /// <summary>The achievement of each mission from 1 on, in order, under the mission's name: lit once cleared.</summary>
    private void ShowAchievements(IGameServices services)
    {
        var lines = new StringBuilder();
        int missionId = 1;
        foreach (AchievementState state in services.Achievements)
        {
            string name = CGameManager.MissionParam.GetIdxFromId(missionId) >= 0
                ? CGameManager.MissionParam.GetName(missionId, true)
                : "Mission " + missionId.ToString(CultureInfo.InvariantCulture);
            lines.Append(state.Unlocked ? "<color=#FFB238>" : "<color=#9AA3AE>").Append(name)
                .Append("  - ")
                .Append(CStringParam.Text(state.Unlocked ? CStringParam.eSTRING.SAVEDATA_CLEAR : CStringParam.eSTRING.LOBBY_RECORD_NOT_YET)).Append("</color>\n");
            missionId++;
        }

        PanelGameServices?.Show(CStringParam.Text(CStringParam.eSTRING.LOBBY_BTN_ACHIEVEMENTS), lines.Length > 0 ? lines.ToString() : "-");
    }
}
