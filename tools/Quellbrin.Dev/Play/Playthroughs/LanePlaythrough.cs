using Quellbrin.Dev.Play.Steps;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// Pier Nine by its low road, on a data folder where both missions are cleared (as 'campaign' leaves it): the pause
/// menu and the full map on the first field, the crane yard's quay to the flooded lane, the crew's recorder on the
/// ledge's crate, the crust seal, the crate stack, a click that brings the on-screen controls back, and the pier head to
/// the result and its objective.
/// </summary>
public sealed class LanePlaythrough : StoryPlaythrough
{
    /// <summary>A soldier who has cleared both missions.</summary>
    public override string? Needs => "new-game";

    private const string Breakwater = "field_001_004";
    private const string CraneYard = "field_001_005";
    private const string Lane = "field_001_007";
    private const string PierHead = "field_001_008";

    private const string PauseSave = "MenuCanvas/PauseMenu/base/button_save";

    /// <summary>Where the recorder stands on the ledge's crate, the seal's left face, and the crate stack's upper edge.</summary>
    private const float RecorderX = -2f;
    private const float SealX = 5.8f;
    private const float StackEdgeX = 10.6f;

    public LanePlaythrough()
        : base("lane", "On a folder with both missions cleared: Pier Nine by the flooded lane, its recorder and seal, to the result.")
    {
        ReturningToLobby();
        StartMission(2);
        WaitUntil("the Warden takes the keys on the breakwater", () => OnField(Breakwater) && CChara.ms_bControl, maxFrames: 1800);

        Press(Button.Pause);
        ShotWhenUp("lane_pause_first_field", PauseSave);
        WaitUntil("the pause menu takes keys", () => CPauseMenu.TryGetInstance() is { Step: CPauseMenu.eSTEP.MAIN }, maxFrames: 120);
        Frames(45);
        Press(Button.Back);
        WaitUntil("the pause menu has let the game go", () => !CGameManager.TstPause(), maxFrames: 120);
        LookAtMap("lane_map_first_field");

        Add(new FieldStep("the crane yard is up", () => OnField(CraneYard), goalSide: 1, FieldBudget));
        Add(new FieldStep("the flooded lane is up", () => OnField(Lane), goalSide: 1, FieldBudget));
        WaitUntil("the lane's objective is open", () => CGIndExtra.TryGetInstance() is { m_Type: CGIndExtra.eTYPE.ITEM }, maxFrames: 600);
        Frames(90);
        Shot("lane_objective");

        // The husks wait beyond the seal, out of reach: the recorder first, walking past them.
        Add(new FieldStep("the recorder is found", () => CGIndExtra.TryGetInstance() is { Count: 1 }, goalX: RecorderX, FieldBudget) { PassesEnemies = true });
        Shot("lane_recorder_found");
        LookAtMap("lane_map");

        // At the seal's face the prompt names A, as the radio does, and A breaks it.
        Add(new FieldStep("the seal's prompt is up", SealPromptUp, goalX: SealX, FieldBudget) { PassesEnemies = true });
        Frames(20);
        Shot("lane_seal_prompt");
        Press(Button.Fire1);
        WaitUntil("the seal is broken", () => CGameManager.GameData.GetFlag(CGameManager.eFLAG.CRYSTALBREAKBOX_0), maxFrames: 600);
        Add(new FieldStep("the Warden stands at the crate stack's upper edge", OnStackEdge, goalX: StackEdgeX, FieldBudget) { PassesEnemies = true });
        Frames(30);
        Shot("lane_crate_stack");
        Add(new TapStep());
        Frames(30);
        Shot("lane_controls_back");

        Add(new FieldStep("the pier head is up", () => OnField(PierHead), goalSide: 1, FieldBudget));
        Add(new FieldStep("the result is up", () => Status(CGameManager.eGAMESTATUS.RESULT), goalSide: 1, FieldBudget));
        Add(new AnswerUntilStep("the result's OK can be pressed", PanelNo, () => ClickStep.Reachable(UiPaths.Find(Run.World, ResultOk), out _), maxFrames: 1200));
        Frames(30);
        Shot("lane_result");
        Click(ResultOk, maxFrames: 1200);
        WaitUntil("the result hands the recorder over", () => CGIndCommonDialog.Instance is { Step: CGIndCommonDialog.eSTEP.MAIN }, maxFrames: 600);
        Shot("lane_result_objective");
        Check("the objective names the recorder and its goal", () => CGIndCommonDialog.Instance!.DialogText!.Value == "Recover Crew's Recorder. Goal: 1. Done: 1 recovered.");
    }

    /// <summary>The map key opens the full map over the paused game, and the same key closes it again.</summary>
    private void LookAtMap(string shot)
    {
        Press(Button.Select);
        WaitUntil($"the full map is open for '{shot}'", () => CGIndMinMapAll.TryGetInstance() is { m_Step: CGIndMinMapAll.eSTEP.MAIN }, maxFrames: 120);
        Shot(shot);
        Press(Button.Select);
        WaitUntil("the map key has closed the full map", () => CGIndMinMapAll.TryGetInstance() is { IsShown: false } && !CGameManager.TstPause(), maxFrames: 120);
    }

    private static bool SealPromptUp() =>
        CGIndButtonInfo.TryGetInstance() is { Enabled: true, PromptText.Value: "Break" };

    private static bool OnStackEdge() =>
        CChara.GetControlChara() is { } warden && warden.Transform.Position.Y > 3f && warden.Transform.Position.X < StackEdgeX + 0.3f;
}
