namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// The whole story as far as it is built: from an empty data folder, a new player's start into mission 1, then every
/// built story mission in turn from mission select to its result and the lobby; and the next story mission is still
/// locked.
/// </summary>
public sealed class CampaignPlaythrough : StoryPlaythrough
{
    public CampaignPlaythrough()
        : base("campaign", "From an empty data folder through every built story mission, each to its result.")
    {
        NewPlayerToMissionOne();
        foreach (StoryRoutes.Route route in StoryRoutes.Built)
        {
            if (route.Id != StoryRoutes.Built[0].Id)
            {
                StartMission(route.Id);
            }

            PlayMission(route.Id);
        }

        int next = StoryRoutes.Built[^1].Id + 1;
        Check($"mission {next}, not built yet, stays locked", () => !Offered(next));
    }
}
