/*
 * Boots a real session into the idle lobby on a prepared record, then tests the base menu, the
 * journal and the records list there. The constructor makes the whole journey for each test and
 * returns once the menu has reached its main step. A test then clears the tutorials, acts on the
 * menu, runs frames until the awaited state comes, and ends with Finish. The game's state sits in
 * static instances, so steps that change flags or status affect all that follows in the same test.
 */
using System.Text;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;
using Quellbrin.Game.TOVRAMINE;
using Quellbrin.Game.Tests.Flow;
using Quellbrin.Game.Tests.Foundation;
using Quellbrin.Services;
using LobbyHub = Quellbrin.Game.Lobby.Lobby;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The lobby's base menu over the idle lobby field, as the lobby copies it from its template.</summary>
public sealed class LobbyBaseMenuTests : FlowTest
{
    private readonly GameSession _session;

    public LobbyBaseMenuTests()
    {
        var json = new StringBuilder("{ \"" + CSaveLoad_PC.PassPhraseSetting + "\": \"" + FoundationTest.PassPhrase + "\", \"" + ServiceSettings.WebServiceName
            + "\": \"quellbrin\", \"" + ServiceSettings.WebPassKey + "\": \"web-test\"");
        // Gives achievement k the id "mission.k", so a cleared mission 7 can be recognised as
        // "mission.7" in the reported list.
        for (int k = 1; k <= ServiceSettings.AchievementCount; k++)
        {
            json.Append(", \"").Append(ServiceSettings.AchievementKey(k)).Append("\": \"mission.").Append(k).Append('"');
        }

        string settings = Path.Combine(DataFolder, GamePlatform.SettingsFileName);
        File.WriteAllText(settings, json.Append(" }").ToString());
        // The settings file must be written before it is loaded, and the platform replaced before
        // the boot, so that the session starts with these settings. The current device is carried
        // over.
        GamePlatform.Current = GamePlatform.Open(DataFolder, Settings.Load(settings), GamePlatform.Current.Device);
        InstallQuietServices();
        _session = BootToTitle();
        var record = new CGameData();
        record.Init(false);
        record.m_CharaData.m_Sex = (int)CCharaData.eSEXTYPE.MAN;
        // Entries whose flag is set do not count as new. Tests later take this first flag away to
        // make the journal open by itself.
        record.SetFlag(CGIndJournalMenu.JournalFlagFirst, true);
        record.SetFlag(CGIndJournalMenu.JournalFlagFirst + 2, true);
        // The gap between 2 and 7 tells a lookup by mission id from a mere count of clears.
        foreach (int cleared in (int[])[1, 2, 7])
        {
            record.m_MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.NORMAL, cleared, 100, 2);
        }

        // The record goes to the device, not into the running game, so it has to be there before
        // the lobby is asked for.
        DeviceSave.WriteMain(record.SaveGameData());
        _session.Frame();
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.LOBBY);
        RunUntil(_session, () =>
        {
            // The limit of 2000 counts frames, not time. The short sleep gives work on other
            // threads a chance to finish before the frames run out.
            Thread.Sleep(1);
            return CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.GAME && CSceneManager.Instance!.m_Step == CSceneManager.eSTEP.MAIN;
        }, 2000);
        Assert.NotNull(LobbyHub.m_ClonedBaseMenu);
        RunUntil(_session, () => Menu is { Step: BaseMenuScreen.eSTEP.MENUMAIN }, 600);
    }

    /// <summary>
    /// Looked up anew at each use, so it turns null once the menu is gone; the mission entry test
    /// relies on that.
    /// </summary>
    private static CBaseMenu_Lobby? Menu => CBaseMenu_Lobby.FindAndGet();

    [Fact]
    public void It_reports_the_cleared_missions_achievements_and_shows_a_base_entry_of_the_journal_in_the_idle_lobby()
    {
        IReadOnlyList<AchievementState> achievements = GamePlatform.Current.Services.GameServices!.Achievements;
        string[] unlocked = [.. achievements.Where(a => a.Unlocked).Select(a => a.Id)];
        Assert.Equal(["mission.1", "mission.2", "mission.7"], unlocked);
        Assert.True(CInputManager.Instance!.IsLobby);

        CloseTutorials();
        // Done after the tutorials are closed, so the page that opens next is this entry's, at
        // index 0. The game status must stay GAME, since the journal lies over the lobby without
        // leaving it.
        CGameManager.GameData.SetFlag(CGIndJournalMenu.JournalFlagFirst, false);
        RunUntil(_session, () => CGIndJournalMenu.TryGetInstance() is { m_bEnable: true, m_bCheckJournal: true }, 120);
        Assert.Equal(0, CGIndJournalMenu.TryGetInstance()!.m_journalIdx);
        Assert.Equal(CGameManager.eGAMESTATUS.GAME, CGameManager.Instance!.m_GameStatus);
        Finish();
    }

    [Fact]
    public void The_records_list_each_mission_as_cleared_or_not_yet_in_the_text_language()
    {
        CloseTutorials();
        // Must come before the list is opened, because the test reads the lines as they were
        // written at that moment.
        CGameManager.ConfigData.SetLanguage(CConfigData.eLANGUAGE.FRENCH);
        LobbyHub.FindAndGet()!.OnClickGPGSAchievement();
        string[] lines = LobbyHub.FindAndGet()!.PanelGameServices!.Body!.Value!.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string cleared = "  - " + CStringParam.Text(CStringParam.eSTRING.SAVEDATA_CLEAR) + "</color>";
        string notYet = "  - " + CStringParam.Text(CStringParam.eSTRING.LOBBY_RECORD_NOT_YET) + "</color>";
        // Pins the French wording itself; the comparisons below would also pass if both sides fell
        // back to the same other language.
        Assert.Equal("pas encore", CStringParam.Text(CStringParam.eSTRING.LOBBY_RECORD_NOT_YET));
        // A line's place gives its mission: index 6 is mission 7. The list must therefore run from
        // mission 1 without gaps.
        Assert.Equal([1, 2, 7], lines.Select((line, i) => (line, i)).Where(l => l.line.EndsWith(cleared, StringComparison.Ordinal)).Select(l => l.i + 1));
        Assert.All(lines.Where(line => !line.EndsWith(cleared, StringComparison.Ordinal)), line => Assert.EndsWith(notYet, line, StringComparison.Ordinal));
        Finish();
    }

    [Fact]
    public void An_entry_unlocked_in_the_lobby_stays_unlocked_after_its_page_is_closed_and_mission_select_is_asked_for()
    {
        CloseTutorials();
        CGameManager.GameData.SetFlag(CGIndJournalMenu.JournalFlagFirst, false);
        RunUntil(_session, () => CGIndJournalMenu.TryGetInstance() is { m_bEnable: true, SubStep: CGIndJournalMenu.eSTEP.MAIN }, 240);
        InputState.Current.PressBack();
        // Waits for the menu's input as well as the closed journal, since the mission click that
        // follows needs a menu that takes clicks.
        RunUntil(_session, () => CGIndJournalMenu.TryGetInstance() is { m_bEnable: false } && Menu!.IsInputOn, 240);
        Assert.True(CGameManager.GameData.GetFlag(CGIndJournalMenu.JournalFlagFirst));

        Menu!.OnClick_Mission();
        RunUntil(_session, () => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.MISSIONMENU, 240);
        // Checked again after leaving the lobby: the flag must survive the change of status, not
        // just the closing of the page.
        Assert.True(CGameManager.GameData.GetFlag(CGIndJournalMenu.JournalFlagFirst));
        Finish();
    }

    [Fact]
    public void Its_mission_entry_gives_the_cross_pad_and_the_hud_back_before_it_leaves()
    {
        CloseTutorials();
        Menu!.OnClick_Mission();
        RunUntil(_session, () => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.MISSIONMENU, 120);
        Assert.False(CInputManager.Instance!.IsLobby);
        Assert.True(CGameManager.Instance!.m_bUI);
        // A null menu shows that the lobby's copy was removed and not merely hidden from input.
        Assert.Null(Menu);
        Finish();
    }

    [Fact]
    public void The_back_key_closes_the_journal_over_the_base_and_does_not_ask_to_quit()
    {
        CloseTutorials();
        Menu!.OnClick_JournalButton();
        RunUntil(_session, () => CGIndJournalMenu.TryGetInstance() is { m_bEnable: true, SubStep: CGIndJournalMenu.eSTEP.MAIN }, 240);

        InputState.Current.PressBack();
        RunUntil(_session, () => CGIndJournalMenu.TryGetInstance() is { m_bEnable: false }, 240);
        // The one press must be used up by the journal; passed on to the lobby, it could raise the
        // quit question. No dialog instance counts as none showing.
        Assert.False(UIPanelDialog.Instance?.IsShowing ?? false);
        Finish();
    }

    /// <summary>Answers the base's tutorials and closes the journal pages that the cleared missions open, until the menu takes clicks.</summary>
    private void CloseTutorials() =>
        RunUntil(_session, () =>
        {
            // Answers at most one thing per call, and only at its MAIN step, so nothing is pressed
            // while still opening. Dialogs and pages may come in any number until the menu takes
            // input or the 600 frames run out.
            if (CGIndCommonDialog.Instance is { Step: CGIndCommonDialog.eSTEP.MAIN } dialog)
            {
                dialog.OnClickButton_Ok();
            }
            else if (CGIndJournalMenu.TryGetInstance() is { m_bEnable: true, SubStep: CGIndJournalMenu.eSTEP.MAIN })
            {
                InputState.Current.PressBack();
            }

            return Menu!.IsInputOn;
        }, 600);

    private void Finish() => LetRequestsFinish(_session);

    public override void Dispose()
    {
        // The session runs on what the base class set up, so it has to end first.
        _session.Dispose();
        base.Dispose();
    }
}
