using Quellbrin.Dev.Play.Steps;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// A stranger's first evening: from an empty data folder, the logo and title, guest sign-in, creation, the opening,
/// mission 1 to its result, the lobby, mission select, mission 2 to its result, and the lobby again.
/// </summary>
public sealed class NewGamePlaythrough : GamePlaythrough
{
    /// <summary>The most frames that one field may take to play: three minutes of game time.</summary>
    private const int FieldBudget = 60 * 180;

    public NewGamePlaythrough()
        : base("new-game", "From an empty data folder through the first two missions to the lobby; play 'resume' on the same folder next.")
    {
        WaitUntil("the title is up", () => Status(CGameManager.eGAMESTATUS.TITLE), maxFrames: 600);
        ShotWhenUp("title", "title/canvas/ButtonGroupLogin/ButtonGuestLogin");
        SignInAsGuestAndCreate();
        WaitUntil("the opening plays", () => Status(CGameManager.eGAMESTATUS.DEMO), maxFrames: 900);
        Frames(600);
        Shot("opening");
        Press(Button.Pause);
        Click("ind_common/CommonDialog/base/button_r");
        WaitUntil("mission 1 begins on its first field", () => OnField("field_001_001"), maxFrames: 1800);
        Shot("mission1_start");
        Add(new FieldStep("the second field is up", () => OnField("field_001_002"), goalSide: 1, FieldBudget));
        Shot("mission1_field2");
        Add(new FieldStep("the third field is up", () => OnField("field_001_003"), goalSide: 1, FieldBudget));
        Shot("mission1_field3");
        Add(new FieldStep("the result is up", () => Status(CGameManager.eGAMESTATUS.RESULT), goalSide: 1, FieldBudget));

        // The first clear asks once for a review, over the result: not now.
        Frames(90);
        Shot("mission1_review");
        Click(PanelNo);
        Frames(120);
        Shot("mission1_result");
        Click(ResultOk, maxFrames: 1200);
        ReadUntil("the lobby field runs with its buttons", LobbyUp, maxFrames: 1800);
        Frames(30);
        Shot("lobby_first");
        ReadThenClick(LobbyMission);
        WaitUntil("mission select is up", () => Status(CGameManager.eGAMESTATUS.MISSIONMENU), maxFrames: 900);
        Shot("missionselect");
        ReadThenClick(HarbourLine);
        ClickText("Pier Nine");
        Shot("mission2_detail");
        Click(DetailStart);
        Click(DialogYes);
        WaitUntil("mission 2 begins on its first field", () => OnField("field_001_004"), maxFrames: 1800);
        Shot("mission2_start");
        Add(new FieldStep("the crane yard is up", () => OnField("field_001_005"), goalSide: 1, FieldBudget));
        Shot("mission2_yard");
        // The hold's way: the lift carries the Warden up to the gantry, whose hatch lies to its left.
        Add(new FieldStep("the Warden stands on the lift at its foot", () => OnLift(low: true), goalX: LiftX, FieldBudget));
        WaitUntil("the lift is up at the gantry", () => OnLift(low: false), maxFrames: 900);
        Shot("mission2_gantry");
        Add(new FieldStep("the dark hold is up", () => OnField("field_001_006"), goalSide: -1, FieldBudget));
        Shot("mission2_hold");
        Add(new FieldStep("the pier head is up", () => OnField("field_001_008"), goalSide: 1, FieldBudget));
        Shot("mission2_pierhead");
        Add(new FieldStep("the result is up", () => Status(CGameManager.eGAMESTATUS.RESULT), goalSide: 1, FieldBudget));

        // Until a review is written the first missions ask again: still not now.
        Click(PanelNo);
        Frames(120);
        Shot("mission2_result");
        Click(ResultOk, maxFrames: 1200);
        ReadUntil("the lobby is back with its buttons", LobbyUp, maxFrames: 1800);
        Frames(60);
        Shot("lobby_after_mission2");
        Check("both missions are cleared", () => MissionCleared(1) && MissionCleared(2));
    }

    private static bool MissionCleared(int id) => CGameManager.MissionScoreBoard.IsMissionClear(id);

    /// <summary>The crane yard's lift: where it stands, and the heights of its deck at the foot and at the gantry.</summary>
    private const string LiftDeck = "field/lift/deck";
    private const float LiftX = 9f;
    private const float LiftLow = 1.5f;
    private const float LiftHigh = 5f;

    private const string PanelNo = "PublisherDialog/UIPanelDialog/base/button_r";
    private const string DialogYes = "ind_common/CommonDialog/base/button_r";
    private const string ResultOk = "result/mission_result/base/button_ok";
    private const string LobbyMission = "Lobby/ui/RaycastSystemCanvas/menu/mission";
    private const string HarbourLine = "missionselectmenu/canvas/mission_select/base/Scroll View/Viewport/Content/mission_select_map/map_icon_00";
    private const string DetailStart = "missionselectmenu/canvas/mission_detail/base/button_ok";

    /// <summary>The Warden stands on the lift's deck, with the deck at its foot or up at the gantry.</summary>
    private bool OnLift(bool low)
    {
        if (UiPaths.Find(Run.World, LiftDeck) is not { } deck || Game.Chara.CChara.GetControlChara() is not { } warden)
        {
            return false;
        }

        Vector3 d = deck.Transform.Position, w = warden.Transform.Position;
        bool aboard = MathF.Abs(w.X - d.X) < 1.5f && MathF.Abs(w.Y - d.Y) < 0.5f;
        return aboard && (low ? d.Y < LiftLow : d.Y > LiftHigh);
    }

    private static bool LobbyUp() =>
        CSceneManager.GetInstance() is { IsLobbyField: true, m_Step: CSceneManager.eSTEP.MAIN }
        && Lobby.FindAndGet() is { } lobby && lobby.GetButton((int)Lobby.eBUTTON.MISSION).GameObject.ActiveInHierarchy;

    private static bool OnField(string field) =>
        Status(CGameManager.eGAMESTATUS.GAME) && CSceneManager.GetInstance() is { m_Step: CSceneManager.eSTEP.MAIN } scene && scene.m_FieldName == field;
}
