using Quellbrin.Dev.Play.Steps;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// A way through the story missions by keys and mouse: a new player's start (sign-in, creation, the opening, which
/// leads into mission 1) or a returning one's (the title to the lobby), each mission begun from mission select, played
/// field by field along its route (<see cref="StoryRoutes"/>) to its result, and the lobby after it.
/// </summary>
public abstract class StoryPlaythrough(string name, string summary) : GamePlaythrough(name, summary)
{
    /// <summary>The most frames that one field may take to play: three minutes of game time.</summary>
    protected const int FieldBudget = 60 * 180;

    protected const string PanelNo = "PublisherDialog/UIPanelDialog/base/button_r";
    protected const string DialogYes = "ind_common/CommonDialog/base/button_r";
    protected const string ResultOk = "result/mission_result/base/button_ok";
    protected const string LobbyMission = "Lobby/ui/RaycastSystemCanvas/menu/mission";
    protected const string MapView = "missionselectmenu/canvas/mission_select/base/Scroll View";
    protected const string MapIcons = "missionselectmenu/canvas/mission_select/base/Scroll View/Viewport/Content/mission_select_map/map_icon_0";
    protected const string DetailStart = "missionselectmenu/canvas/mission_detail/base/button_ok";
    protected const string ModeDropdown = "missionselectmenu/canvas/mission_detail/base/mode_dropdown";
    protected const string GuestLogin = "title/canvas/ButtonGroupLogin/ButtonGuestLogin";
    protected const string PressStart = "title/canvas/title_main_press/base/pressstart/Button";

    /// <summary>From the title, the new player's way into mission 1: sign-in, creation, and the opening, skipped part way.</summary>
    protected void NewPlayerToMissionOne()
    {
        WaitUntil("the title is up", () => Status(CGameManager.eGAMESTATUS.TITLE), maxFrames: 600);
        ShotWhenUp("title", GuestLogin);
        SignInAsGuestAndCreate();
        WaitUntil("the opening plays", () => Status(CGameManager.eGAMESTATUS.DEMO), maxFrames: 900);
        Frames(600);
        Shot("opening");
        Press(Button.Pause);
        Click(DialogYes);
        WaitUntil("mission 1 begins on its first field", () => OnField(StoryRoutes.Get(1).FirstField), maxFrames: 1800);
        Shot("mission1_start");
    }

    /// <summary>From the title, a returning player's way to the lobby.</summary>
    protected void ReturningToLobby()
    {
        WaitUntil("the title is up", () => Status(CGameManager.eGAMESTATUS.TITLE), maxFrames: 600);
        Click(PressStart);
        ReadUntil("the lobby field runs with its buttons", LobbyUp, maxFrames: 1800);
    }

    /// <summary>Whether the title offers the sign-in of a first start, so that no soldier is saved yet.</summary>
    protected bool FirstStart() => ClickStep.Reachable(UiPaths.Find(Run.World, GuestLogin), out _);

    /// <summary>Whether the title is up and has settled on either a first start's sign-in or a return's press-start.</summary>
    protected bool TitleSettled() =>
        Status(CGameManager.eGAMESTATUS.TITLE)
        && (ClickStep.Reachable(UiPaths.Find(Run.World, GuestLogin), out _) || ClickStep.Reachable(UiPaths.Find(Run.World, PressStart), out _));

    /// <summary>From the lobby, mission select, the mission's line and row, the difficulty when one is given, and its start.</summary>
    protected void StartMission(int id, CGameData.eDIFFICULT? difficulty = null)
    {
        StoryRoutes.Route route = StoryRoutes.Get(id);
        ReadThenClick(LobbyMission);
        WaitUntil("mission select is up", () => Status(CGameManager.eGAMESTATUS.MISSIONMENU), maxFrames: 900);
        if (id == 2)
        {
            Shot("missionselect");
        }

        // The map opens over the line last played: a line far from it is dragged into view first.
        ReadUntil("the map can be dragged", () => ClickStep.Reachable(UiPaths.Find(Run.World, MapView), out _), ClickWait);
        Add(new DragStep($"drag the map until line {route.Line} can be clicked", MapView, MapIcons + route.Line, ClickWait));
        ReadThenClick(MapIcons + route.Line);
        Add(new ClickStep($"click the row of mission {id}", world => UiPaths.FindText(world, MissionName(id)), ClickWait, "no active row reads the mission's name"));
        if (difficulty is { } level)
        {
            ChooseDifficulty(level);
        }

        Shot($"mission{id}_detail");
        Click(DetailStart);
        Click(DialogYes);
        WaitUntil($"mission {id} begins on its first field", () => OnField(route.FirstField), maxFrames: 1800);
        Shot($"mission{id}_start");
    }

    /// <summary>On a mission's detail, the difficulty from its list.</summary>
    protected void ChooseDifficulty(CGameData.eDIFFICULT level)
    {
        Click(ModeDropdown);
        Add(new ClickStep($"choose {level}", world => UiPaths.Find(world, $"{ModeDropdown}/Dropdown List/Item {(int)level}: {DifficultyName(level)}"), ClickWait, "the list has no such item"));
        WaitUntil($"the game is set to {level}", () => CGameManager.GameData.m_Difficult == level, maxFrames: 60);
    }

    /// <summary>
    /// A begun mission along its route to its end, and on to the lobby with the mission cleared: past the result, or,
    /// after the last story mission, through the ending.
    /// </summary>
    protected void PlayMission(int id)
    {
        StoryRoutes.Route route = StoryRoutes.Get(id);
        route.Play(this);
        if (route.EndsStory)
        {
            ToLobbyAfterEnding(id);
        }
        else
        {
            ToLobbyAfterResult(id);
        }
    }

    /// <summary>
    /// Through the ending to the lobby: the staff roll, which no key skips; the closing cut-scene, watched to its end;
    /// the morning at Low Water, which plays by itself; and the lobby, with the story cleared and the free missions open.
    /// </summary>
    protected void ToLobbyAfterEnding(int id)
    {
        WaitUntil("the staff roll is up", () => Status(CGameManager.eGAMESTATUS.ENDING) && Run.World.FindObject(CStaffRoll.SceneName) != null, maxFrames: 600);
        Frames(480);
        Shot("staffroll");
        Press(Button.Pause);
        Frames(600);
        Shot("staffroll_thanks");
        Check("the staff roll still runs, the pause key having skipped nothing", () => Status(CGameManager.eGAMESTATUS.ENDING));
        WaitUntil("the closing cut-scene plays", () => Status(CGameManager.eGAMESTATUS.DEMO) && ClosingFigure() != null, maxFrames: 60 * 60);
        Frames(300);
        Shot("closing");
        WaitUntil("THE END shows", () => ClosingFigure() is { Enabled: true }, maxFrames: 60 * 45);
        Frames(100);
        Shot("the_end");
        WaitUntil("the morning at Low Water is up", () => OnFieldAt(CStaffRoll.ClosingField), maxFrames: 60 * 20);
        Frames(300);
        Shot("morning");
        ReadUntil("the lobby is back with its buttons after the ending", LobbyUp, maxFrames: 60 * 60);
        Frames(60);
        Shot("lobby_after_ending");
        Check($"mission {id} is cleared", () => CGameManager.MissionScoreBoard.IsMissionClear(id));
        Check($"the free missions that wait on mission {id} are open", () => FreeMissionsOpen(id));
    }

    /// <summary>Whether the mission's close has asked for the ending.</summary>
    internal static bool EndingBegins() =>
        Status(CGameManager.eGAMESTATUS.ENDING) || CGameManager.GetInstance()?.m_NextGameStatus == CGameManager.eGAMESTATUS.ENDING;

    private CMotGfx? ClosingFigure() => Run.World.FindObject(CDemo.RootName)?.GetComponent<CDemo>()?.m_MotGfx;

    /// <summary>The game is on the field, whether its start or battle script holds the controls or the player has them.</summary>
    internal static bool OnFieldAt(string field) =>
        Status(CGameManager.eGAMESTATUS.GAME) && CSceneManager.GetInstance() is { m_Step: CSceneManager.eSTEP.MAIN or CSceneManager.eSTEP.EVENT } scene && scene.m_FieldName == field;

    private static bool FreeMissionsOpen(int id)
    {
        foreach (CMissionParamData row in CGameManager.MissionParam.m_Param)
        {
            // A row that also waits on a flag, as the waves wait on the end-game's notice, opens later.
            if (row.m_Type == (int)CMissionParamData.eTYPE.FREE && row.m_CondMission == id && row.m_CondFlag == -1 && !row.IsAppend())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Past the result (and a review request over a first clear's result) to the lobby.</summary>
    protected void ToLobbyAfterResult(int id)
    {
        Add(new AnswerUntilStep("the result's OK can be pressed", PanelNo, () => ClickStep.Reachable(UiPaths.Find(Run.World, ResultOk), out _), maxFrames: 1200));
        Frames(30);
        Shot($"mission{id}_result");
        Click(ResultOk, maxFrames: 1200);
        ReadUntil($"the lobby is back with its buttons after mission {id}", LobbyUp, maxFrames: 1800);
        Frames(60);
        Shot($"lobby_after_mission{id}");
        Check($"mission {id} is cleared", () => CGameManager.MissionScoreBoard.IsMissionClear(id));
    }

    /// <summary>A step of a mission's route, and the picture after it.</summary>
    internal void Leg(PlayStep step) => Add(step);

    internal void LegShot(string name) => Shot(name);

    internal GameRun PlayedRun => Run;

    private static string MissionName(int id) => CGameManager.MissionParam.Get(id).GetName(true);

    private static string DifficultyName(CGameData.eDIFFICULT level) => CStringParam.Text(CStringParam.eSTRING.DIFFICULT_0 + (int)level);

    protected static bool LobbyUp() =>
        CSceneManager.GetInstance() is { IsLobbyField: true, m_Step: CSceneManager.eSTEP.MAIN }
        && Lobby.FindAndGet() is { } lobby && lobby.GetButton((int)Lobby.eBUTTON.MISSION).GameObject.ActiveInHierarchy;

    /// <summary>The game is playing the field, with its start over.</summary>
    internal static bool OnField(string field) =>
        Status(CGameManager.eGAMESTATUS.GAME) && CSceneManager.GetInstance() is { m_Step: CSceneManager.eSTEP.MAIN } scene && scene.m_FieldName == field;

    internal static bool AtResult() => Status(CGameManager.eGAMESTATUS.RESULT);

    /// <summary>Whether the mission is open to the soldier, so that mission select lists it.</summary>
    protected static bool Offered(int id) => CGameManager.MissionParam.IsAppend(id);
}
