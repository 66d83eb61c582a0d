using Quellbrin.Dev.Play.Steps;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>
/// The next evening, on the data folder that 'new-game' left: the title finds the soldier and both missions cleared;
/// the lobby's sharing reward pays gems; mission 2 is played through its first fight and into the crane yard, where
/// the Warden dies in the vents' steam and pays gems to go on; it is saved and left from the pause menu, the game is
/// started again, and the mission resumed in the crane yard for gems.
/// </summary>
public sealed class ResumePlaythrough : StoryPlaythrough
{
    /// <summary>The folder that the first two missions leave.</summary>
    public override string? Needs => "new-game";

    /// <summary>The run begins a day after the one of 'new-game'.</summary>
    public override DateTimeOffset Clock => RunOptions.DefaultClock.AddDays(1);

    public ResumePlaythrough()
        : base("resume", "On the folder that 'new-game' left: finds the progress, dies in mission 2 and pays to go on, saves and leaves in the crane yard, and resumes there.")
    {
        ReturningToLobby();
        Check("the soldier comes back with both missions cleared", () => CGameManager.GameData.IsLoaded && Cleared(1) && Cleared(2));
        ReadThenClick(LobbyShare);
        Click(PanelYes);
        WaitUntil("the sharing reward is paid", () => CGameManager.GameData.m_bURLShareEventRewardCompleted, maxFrames: 300);
        Shot("resume_lobby");

        StartPierNine();
        Click(DialogYes);
        WaitUntil("mission 2 begins on its first field", () => OnField(Breakwater), maxFrames: 1800);
        Add(new FieldStep("the crane yard is up", () => OnField(CraneYard), goalSide: 1, FieldBudget));
        Check("the breakwater's fight was played", () => CSceneManager.IsPlayedEvent("EV_BATTLE_002_001_004"));

        // Careless now: the Warden stands in a vent's mouth until the steam has taken all its life, then pays to go on.
        Check("the sharing reward's gems are there to pay with", () => (_gemsBeforeContinue = CGameManager.GameData.m_Gem) > 0);
        Add(new FieldStep("the Warden has fallen", Fallen, goalX: VentX, 60 * 300));
        ReadThenClick(PanelGem, maxFrames: 900);
        WaitUntil("the continue is paid for and the Warden is back on its feet in the crane yard", Continued, maxFrames: 900);
        Shot("resume_continued");

        Add(new FieldStep("the Warden stands clear of the vents", () => true, goalX: ClearOfVents, FieldBudget));
        Press(Button.Pause);
        Click(PauseSave);
        Shot("resume_save_and_exit");
        Click(PanelYes);
        LeaveThroughFailedScreen("the saved mission has been left for the lobby");
        Check("the continue record names the crane yard", () => CMissionSelectMenu.ReadContinueFile() is { MissionId: 2, CurrentFieldName: CraneYard });
        Add(new RestartStep());

        ReturningToLobby();
        StartPierNine();
        Shot("resume_offer");
        Click(PanelResume);
        WaitUntil("the mission resumes in the crane yard", () => OnField(CraneYard) && CSceneManager.GetInstance() is { IsContinueMode: true }, maxFrames: 1800);
        Frames(60);
        Shot("resume_crane_yard");
    }

    private int _gemsBeforeContinue;

    private bool Continued() =>
        CGameManager.GameData.m_Gem < _gemsBeforeContinue && OnField(CraneYard) && !Fallen() && CChara.ms_bControl;

    private static bool Fallen() => CChara.GetControlChara() is not { } warden || warden.IsDead();

    private const string Breakwater = "field_001_004";
    private const string CraneYard = "field_001_005";

    /// <summary>The first vent of the crane yard.</summary>
    private const float VentX = -20f;

    /// <summary>A spot of the crane yard between the vents and the lift, where no breath reaches.</summary>
    private const float ClearOfVents = 0f;

    private const string PanelGem = "PublisherDialog/UIPanelDialog/base/button_gem";
    private const string PanelYes = "PublisherDialog/UIPanelDialog/base/button_l";
    private const string PanelResume = "PublisherDialog/UIPanelDialog/base/button_l";
    private const string LobbyShare = "Lobby/ui/RaycastSystemCanvas/share";
    private const string PauseSave = "MenuCanvas/PauseMenu/base/button_save";

    /// <summary>A mission left unfinished ends on the failed screen, which a tap leaves for the lobby.</summary>
    private void LeaveThroughFailedScreen(string what)
    {
        ReadUntil("the failed screen waits for a tap", () => Run.World.FindComponent<CMissionFaild>() is { Step: CMissionFaild.eSTEP.MAIN }, maxFrames: 3600);
        Shot("resume_failed");
        Add(new TapStep());
        ReadUntil(what, LobbyUp, maxFrames: 1800);
    }

    private void StartPierNine()
    {
        ReadThenClick(LobbyMission);
        WaitUntil("mission select is up", () => Status(CGameManager.eGAMESTATUS.MISSIONMENU), maxFrames: 900);
        ReadThenClick(MapIcons + "0");
        ClickText("Pier Nine");
        Click(DetailStart);
    }

    private static bool Cleared(int id) => CGameManager.MissionScoreBoard.IsMissionClear(id);
}
