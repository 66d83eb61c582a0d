using Quellbrin.Dev.Play.Steps;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// The whole story as far as it is built: from an empty data folder, a new player's start into mission 1, then every
/// built story mission in turn from mission select to its result and the lobby; after the last story mission, the
/// ending and back to the lobby; else the next story mission is still locked. At the end it says which enemy and boss
/// classes of the game it met and which it did not.
/// </summary>
public sealed class CampaignPlaythrough : StoryPlaythrough
{
    private readonly ClassWatch _classes = new();
    private readonly FramingWatch _framing = new();

    public CampaignPlaythrough()
        : this(null)
    {
    }

    /// <param name="beforeMission">Called in the lobby as each story mission after the first is about to be begun, with its id and the run.</param>
    public CampaignPlaythrough(Action<int, GameRun>? beforeMission)
        : base("campaign", "From an empty data folder through every built story mission, each to its result, and after the last through the ending.")
    {
        Add(new WatchStep("note the class of every character met", _classes.See));
        Add(new WatchStep("watch how the camera frames the Warden", _framing.Watcher));
        NewPlayerToMissionOne();
        foreach (StoryRoutes.Route route in StoryRoutes.Built)
        {
            if (route.Id != StoryRoutes.Built[0].Id)
            {
                if (beforeMission is not null)
                {
                    int id = route.Id;
                    Add(new DoStep($"hand on the soldier as mission {id} is about to begin", context => beforeMission(id, context.Run)));
                }

                StartMission(route.Id);
            }

            PlayMission(route.Id);
        }

        int next = StoryRoutes.Built[^1].Id + 1;
        Add(new BranchStep(
            $"see whether a story mission {next} is still to come",
            () => CGameManager.MissionParam.GetIdxFromId(next) >= 0 && CGameManager.MissionParam.Get(next).m_Type == (int)CMissionParamData.eTYPE.KEY,
            _ => [new WaitStep($"mission {next}, not built yet, stays locked", () => !Offered(next), 0)],
            _ => []));
        Add(new SayStep("say which classes were met", _classes.Report));
        Add(new SayStep("say how the camera framed the Warden", _framing.Report));
    }
}
