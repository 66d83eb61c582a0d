using Quellbrin.Dev.Play.Steps;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// One story mission alone: on a data folder whose soldier has it open, the title, the lobby, mission select and the
/// mission to its result. From an empty folder the missions before it are played first, as the campaign plays them.
/// </summary>
public sealed class MissionPlaythrough : StoryPlaythrough
{
    private readonly FramingWatch _framing = new();

    public MissionPlaythrough(int id)
        : base($"mission {id}", "One story or free mission by keys and mouse: 'mission N'. On a folder with it open it starts there; from an empty one the missions before it come first.")
    {
        Add(new WatchStep("watch how the camera frames the Warden", _framing.Watcher));
        WaitUntil("the title has settled", TitleSettled, maxFrames: 900);
        Add(new BranchStep(
            "see whether a soldier is saved",
            FirstStart,
            context => new Road(id, firstStart: true, context.Run).Steps,
            context => new Road(id, firstStart: false, context.Run).Steps));
        PlayMission(id);
        Add(new SayStep("say how the camera framed the Warden", _framing.Report));
    }

    /// <summary>The way to the start of the mission: a first start plays the story up to it, a return goes there from the lobby.</summary>
    private sealed class Road : StoryPlaythrough
    {
        public Road(int id, bool firstStart, GameRun run)
            : base("road", "")
        {
            PlayOn(run);
            if (!firstStart)
            {
                ReturningToLobby();
                Check($"mission {id} is open to this soldier", () => Offered(id));
                StartMission(id);
                return;
            }

            NewPlayerToMissionOne();
            if (StoryRoutes.IsFree(id))
            {
                // A free mission opens at the story's end: the whole built story comes first.
                foreach (StoryRoutes.Route story in StoryRoutes.Built)
                {
                    if (story.Id != StoryRoutes.Built[0].Id)
                    {
                        StartMission(story.Id);
                    }

                    PlayMission(story.Id);
                }

                StartMission(id);
                return;
            }

            for (int i = 0; StoryRoutes.Built[i].Id != id; i++)
            {
                PlayMission(StoryRoutes.Built[i].Id);
                StartMission(StoryRoutes.Built[i + 1].Id);
            }
        }
    }
}
