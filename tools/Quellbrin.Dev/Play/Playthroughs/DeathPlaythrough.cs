using Quellbrin.Dev.Play.Steps;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Raylib_cs;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// A careless evening on a folder whose soldier has cleared both missions: in every locked fight the Warden stands
/// still until the enemies, still attacking, have killed it, and each time the continue offer comes up over the fight
/// and is answered by the keys or the mouse. Low Water: taken at the crane, given up at the crew hut (the mission is
/// failed); on a second go taken on the slipway, and the mission played to its result. Pier Nine: taken on the
/// breakwater, given up at the pier head.
/// </summary>
public sealed class DeathPlaythrough : StoryPlaythrough
{
    /// <summary>A soldier who has cleared both missions and no more.</summary>
    public override string? Needs => "new-game";

    /// <summary>
    /// The longest that a still Warden may live in a fight: ten minutes of game time. A Warden of the first two missions
    /// falls well within it; one grown through the whole campaign loses a life point or two to each husk's blow and
    /// would stand for most of an hour.
    /// </summary>
    private const int DeathBudget = 60 * 600;

    /// <summary>The locked fights of both missions.</summary>
    private const int Fights = 5;

    private const string PayGems = "PublisherDialog/UIPanelDialog/base/button_gem";
    private const string WatchAd = "PublisherDialog/UIPanelDialog/base/button_c";

    private int _deaths;

    public DeathPlaythrough()
        : base("death", "On a folder with both missions cleared: dies standing still in every locked fight of both missions and answers each continue offer.")
    {
        ReturningToLobby();
        Check("the soldier comes back with both missions cleared", () => CGameManager.MissionScoreBoard.IsMissionClear(1) && CGameManager.MissionScoreBoard.IsMissionClear(2));

        // A soldier who has gone further has grown too strong for the first missions' enemies to kill within the budget.
        Check("the soldier has cleared no later mission", () => !CGameManager.MissionScoreBoard.IsMissionClear(3));

        StoryRoutes.Route lowWater = StoryRoutes.Get(1);
        StartMission(1);
        DieInTheFight("crane");
        TakeByEnter();
        IReadOnlyList<PlayStep> craneLegs = lowWater.Steps(() => PlayedRun.World, careless: false);
        Add(new BlowPictureStep(craneLegs[0], "death_fight_on_crane"));
        DieInTheFight("hut");
        GiveUpByClick("hut");

        StartMission(1);
        Legs(lowWater, 0, 2);
        DieInTheFight("slipway");
        TakeByClick();
        Legs(lowWater, 2, 3);
        ToLobbyAfterResult(1);

        StoryRoutes.Route pierNine = StoryRoutes.Get(2);
        StartMission(2);
        DieInTheFight("breakwater");
        TakeByClick();
        Legs(pierNine, 0, pierNine.Legs.Count - 1);
        DieInTheFight("pierhead");
        GiveUpByKeys("pierhead");
        Check($"the Warden died in all {Fights} locked fights", () => _deaths == Fights);
    }

    /// <summary>The route's legs from one to before another, walked as the careful player walks them.</summary>
    private void Legs(StoryRoutes.Route route, int from, int to)
    {
        IReadOnlyList<PlayStep> steps = route.Steps(() => PlayedRun.World, careless: false);
        for (int i = from; i < to; i++)
        {
            Add(steps[i]);
        }
    }

    /// <summary>Walks on to the fight, and once its walls close stands in it until the Warden dies and the offer is up.</summary>
    private void DieInTheFight(string fight)
    {
        Add(new FieldStep($"the walls of the {fight}'s fight close", () => CSceneManager.GetInstance() is { } scene && scene.IsFieldLockCollision(), goalSide: 1, FieldBudget));
        Add(new DieStandingStep(DeathBudget, shotAfterHits: 4, $"death_fight_{fight}"));
        Add(new ContinueOfferStep(maxFrames: 600));
        Check("the enemies still stand in the fight", () => DieStandingStep.LivingEnemies() > 0);
        Check("the death is counted", () => ++_deaths > 0);
        Shot($"death_offer_{fight}");
    }

    /// <summary>Enter presses the highlighted answer, the one that goes ahead: the gems when they suffice, else the ad.</summary>
    private void TakeByEnter()
    {
        Press(KeyboardKey.Enter);
        WaitUntil("the continue is granted and the Warden is back on its feet", Continued, maxFrames: 1800);
    }

    /// <summary>A click on the answer that goes ahead: the gems when they suffice, else the ad.</summary>
    private void TakeByClick()
    {
        Add(new ClickStep("click the offer's way on", WayOn, ClickWait, "neither the gems nor the ad can be clicked"));
        WaitUntil("the continue is granted and the Warden is back on its feet", Continued, maxFrames: 1800);
    }

    private void GiveUpByClick(string fight)
    {
        Click(ContinueOfferStep.GiveUp);
        LeaveThroughFailedScreen(fight);
    }

    /// <summary>The left arrow walks the highlight to the give-up button at the panel's left, and Enter presses it.</summary>
    private void GiveUpByKeys(string fight)
    {
        Press(KeyboardKey.Left);
        Press(KeyboardKey.Left);
        Press(KeyboardKey.Enter);
        LeaveThroughFailedScreen(fight);
    }

    private void LeaveThroughFailedScreen(string fight)
    {
        ReadUntil("\"Mission failed\" waits for a tap", () => Run.World.FindComponent<CMissionFaild>() is { Step: CMissionFaild.eSTEP.MAIN }, maxFrames: 3600);
        Shot($"death_failed_{fight}");
        Add(new TapStep());
        ReadUntil("the lobby is back with its buttons", LobbyUp, maxFrames: 1800);
    }

    /// <summary>The gems' button when the player can pay, else the ad's.</summary>
    private static GameObject? WayOn(World world) =>
        UiPaths.Find(world, PayGems) is { } gems && ClickStep.Reachable(gems, out _) ? gems : UiPaths.Find(world, WatchAd);

    private static bool Continued() =>
        CChara.GetControlChara() is { } warden && !warden.IsDead() && CChara.ms_bControl
        && CSceneManager.GetInstance() is { m_RespawnStep: CSceneManager.eRESPAWNSTEP.NONE };
}
