using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// After the story, on the folder that 'campaign' left: every built free mission is open, each is played from mission
/// select to its result, and back in the lobby after the last the base announces the end-game.
/// </summary>
public sealed class FreePlaythrough : StoryPlaythrough
{
    public override string? Needs => "campaign";

    public FreePlaythrough()
        : base("free", "On the folder that 'campaign' left: every built free mission to its result, then the lobby announces the end-game.")
    {
        ReturningToLobby();
        foreach (StoryRoutes.Route route in StoryRoutes.Free)
        {
            Check($"mission {route.Id} is open after the story", () => Offered(route.Id));
            Check("the free missions are not all cleared yet", () => !CGameManager.MissionScoreBoard.IsFreeMissionAllClear());
            StartMission(route.Id);
            PlayMission(route.Id);
        }

        Check("every free mission is cleared", () => CGameManager.MissionScoreBoard.IsFreeMissionAllClear());
        Check("the lobby has announced the end-game", () => CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_ENDCONTENT_1));
        Shot("lobby_after_free_missions");
    }
}
