/*
 * Drives the lobby through a whole booted game: a test boots to the title, writes a save to the
 * device, sets the LOBBY status and runs frames until the field plays. Only then does it look at
 * the hub, the managers and the dialogs. The save has to be written before arriving, because
 * arrival is what brings the record into CGameManager.GameData. State is read through statics such
 * as CGameManager.Instance and InputState.Current, so input is pressed first and seen only after
 * more frames have run. Each session ends with LetRequestsFinish before it is disposed.
 */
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
using Quellbrin.Services;
using LobbyHub = Quellbrin.Game.Lobby.Lobby;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The lobby on the authored content: arriving with a saved record, its field and buttons, and leaving it.</summary>
public sealed class LobbyHubTests : LobbyTest
{
    /// <summary>Writes a man's record with the given defence row as the device's main save; memory holds no record.</summary>
    private static void SaveManOnDevice(GameSession session, int enemyIndex)
    {
        // The callback runs on the fresh record before it is turned into bytes, so the row is
        // already part of what reaches the device.
        SaveSoldierOnDevice(session, record => record.LobbyEnemyIndex = enemyIndex);
        // Guards the tests' premise: a record found loaded later came from arriving at the lobby,
        // not from writing the save here.
        Assert.False(CGameManager.GameData.IsLoaded);
    }

    /// <summary>
    /// Leaves the first-visit notices open, unlike a call with closeNotices set. A test that needs
    /// the back key for something else must close them first, since they take the press.
    /// </summary>
    private static LobbyHub ArriveAtLobby(GameSession session)
    {
        ArriveAtLobby(session, closeNotices: false);
        return LobbyHub.FindAndGet()!;
    }

    /// <summary>A saved man arrives at a lobby without its soldier, whose fight with the Warden the tests' waits would leave to run.</summary>
    private static void ArriveWithoutSoldiers(GameSession session)
    {
        // Comes ahead of the arrival so that it is already in force when the field is built.
        WithoutSoldiers();
        SaveManOnDevice(session, enemyIndex: 0);
        ArriveAtLobby(session);
    }

    [Fact]
    public void A_saved_man_arrives_at_the_lobby_field_with_its_buttons_and_a_negative_row_asks_for_row_zero()
    {
        using GameSession session = BootToTitle();
        // Minus one is no usable row. The record goes to the device with it, and the check further
        // down expects 0 once the lobby is up.
        SaveManOnDevice(session, enemyIndex: -1);
        LobbyHub lobby = ArriveAtLobby(session);

        Assert.True(CGameManager.GameData.IsLoaded);
        Assert.Equal("human000", CSceneManager.Instance!.m_ReqCharaName);
        Assert.Equal(LobbyHub.LobbyMissionId, CSceneManager.Instance.m_MissionId);
        Assert.False(CGameManager.Instance!.m_bUI);
        Assert.True(lobby.GetButton((int)LobbyHub.eBUTTON.MISSION).GameObject.ActiveSelf);
        Assert.True(lobby.GetButton((int)LobbyHub.eBUTTON.MISSION).Interactable);
        Assert.True(lobby.GetButton((int)LobbyHub.eBUTTON.EQUIP).GameObject.ActiveSelf);
        // The screens between missions are in the content: the weapon screen's, the skill tree's and the options' buttons are usable.
        Assert.True(lobby.GetButton((int)LobbyHub.eBUTTON.EQUIP).Interactable);
        Assert.True(lobby.GetButton((int)LobbyHub.eBUTTON.SKILL).Interactable);
        Assert.True(lobby.GetButton((int)LobbyHub.eBUTTON.SYSTEM).Interactable);
        // The ad button is looked at one frame later than the others, which must be ready as soon
        // as the field plays.
        session.Frame();
        Assert.True(lobby.GetButton((int)LobbyHub.eBUTTON.AD).GameObject.ActiveSelf);
        // Written as -1 and read back as 0, so arrival replaced the row in the record itself and
        // did not merely load another enemy.
        Assert.Equal(0, CGameManager.GameData.LobbyEnemyIndex);
        Assert.Equal(1, lobby.m_currentWave);
        // A warning that names this scene would mean the request for the row zero enemy went
        // wrong, even if the field still came up.
        Assert.DoesNotContain(Warnings, w => w.Contains("enemy001_lobby", StringComparison.Ordinal));
        LetRequestsFinish(session);
    }

    /// <summary>
    /// The defence enemy's scene loads before the Warden is made. However the lobby is reached, the field comes up with
    /// the enemy at its post, out of the Warden's reach, and id 0 names the Warden alone: the field's arrival sets the
    /// player down by that id.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_field_comes_up_with_the_enemy_at_its_post_and_the_player_alone_under_id_0(bool backFromMissionSelect)
    {
        using GameSession session = BootToTitle();
        SaveManOnDevice(session, enemyIndex: 0);
        LobbyHub lobby = ArriveAtLobby(session);
        // The second case leaves and returns, so the same checks cover a field built for the
        // second time. The hub is taken again because the one from the first arrival ends with the
        // lobby.
        if (backFromMissionSelect)
        {
            lobby.OnClickMissionMenu();
            RunUntil(session, () => CGameManager.Instance!.m_GameStatus == CGameManager.eGAMESTATUS.MISSIONMENU, 10);
            lobby = ArriveAtLobby(session);
        }

        CChara warden = CChara.GetControlChara()!;
        Assert.Same(warden, CChara.GetObjectFromId(CChara.PlayerId));
        // Fails on two others as well as on none, so the field must hold exactly one character
        // besides the controlled one.
        CChara enemy = Assert.Single(CChara.m_ObjectList, c => c != warden);
        Assert.NotEqual(CChara.PlayerId, enemy.m_Id);
        // Allows half a unit either way: for a post at X 12, anything from 11.5 to 12.5 passes.
        Assert.InRange(enemy.Transform.Position.X, lobby.RespawnEnemyPosition.X - 0.5f, lobby.RespawnEnemyPosition.X + 0.5f);
        LetRequestsFinish(session);
    }

    /// <summary>The options' button opens the options; their back key returns to a lobby that comes up again.</summary>
    [Fact]
    public void The_options_button_opens_the_options_and_their_back_key_returns_to_the_lobby()
    {
        using GameSession session = BootToTitle();
        SaveManOnDevice(session, enemyIndex: 0);
        LobbyHub lobby = ArriveAtLobby(session);
        // Goes through the button's own click event instead of calling the hub, so the wiring
        // between them is tested too.
        lobby.GetButton((int)LobbyHub.eBUTTON.SYSTEM).Click.Invoke();
        // The scene object may not exist for the first frames, and the null-conditional pattern is
        // simply false until it does. Waiting for MAIN as well as OPTION means the back key is
        // pressed only once the menu has reached its main step.
        RunUntil(session, () => session.World.FindObject(CSystemMenu.SceneName)?.GetComponent<CSystemMenu>() is { MenuType: CSystemMenu.eMENUTYPE.OPTION, SubStep: (int)CSystemMenu.eSTEP.MAIN }, 300);
        InputState.Current.PressBack();
        session.Frame();
        ArriveAtLobby(session);
        Assert.Null(session.World.FindObject(CSystemMenu.SceneName));
        LetRequestsFinish(session);
    }

    [Fact]
    public void The_lobby_enemy_load_is_not_a_mission_load_and_a_second_init_changes_nothing()
    {
        using GameSession session = BootToTitle();
        SaveManOnDevice(session, enemyIndex: 0);
        LobbyHub lobby = ArriveAtLobby(session);

        // Asks for row 0 again with the lobby already up. The scene must count as loaded or
        // loading, while CSceneLoader's number stays at 0.
        lobby.LoadEnemy(0);
        Assert.True(session.World.Scenes.IsLoadedOrLoading("enemy001" + LobbyHub.EnemySceneSuffix));
        Assert.Equal(0, CSceneLoader.GetNum());

        // Two frames give a wrongly requested status change time to show. The status must still be
        // GAME with NONE waiting, and the hub must be the same object.
        lobby.Init();
        session.Frames(2);
        Assert.Equal(CGameManager.eGAMESTATUS.GAME, CGameManager.Instance!.m_GameStatus);
        Assert.Equal(CGameManager.eGAMESTATUS.NONE, CGameManager.Instance.m_NextGameStatus);
        Assert.Same(lobby, LobbyHub.FindAndGet());
        LetRequestsFinish(session);
    }

    [Fact]
    public void The_back_key_asks_to_quit_but_only_closes_the_shop_while_the_shop_is_open()
    {
        using GameSession session = BootToTitle();
        SaveManOnDevice(session, enemyIndex: 0);
        LobbyHub lobby = ArriveAtLobby(session);
        // The base menu's first-visit notices take the back key first, one press each.
        for (int i = 0; i < 5 && CGIndCommonDialog.IsRuning(); i++)
        {
            // Frames run both before and after the press, so the loop's next check sees its
            // effect. After five rounds the loop gives up, and the assertion below then fails
            // instead of the test hanging.
            session.Frames(60);
            InputState.Current.PressBack();
            session.Frames(30);
        }

        Assert.False(CGIndCommonDialog.IsRuning());
        UIPanelDialog dialog = UIPanelDialog.Instance!;
        // Sets the starting point: the question seen at the end can only come from the last press.
        Assert.False(dialog.IsShowing);

        // The shop hides what the lobby's base menu shows, and leaving it brings that back.
        GameObject menu = CBaseMenu_Lobby.FindAndGet()!.BaseObject!;
        Assert.True(menu.ActiveSelf);
        lobby.OnClickShop();
        UIPanelShop shop = UIPanelShop.Find()!;
        Assert.True(shop.IsActive);
        Assert.False(menu.ActiveSelf);
        // This one press must close the shop and go no further. The menu is back and the quit
        // question is still hidden two frames later.
        InputState.Current.PressBack();
        session.Frames(2);
        Assert.False(shop.IsActive);
        Assert.True(menu.ActiveSelf);
        Assert.False(dialog.IsShowing);

        // The same key with no shop open now reaches the quit question.
        InputState.Current.PressBack();
        session.Frames(2);
        Assert.True(dialog.IsShowing);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_QUIT), dialog.Title!.Value);
        LetRequestsFinish(session);
    }

    [Fact]
    public void Closing_the_window_in_the_lobby_saves_the_record_and_then_quits_as_the_quit_question_does()
    {
        using GameSession session = BootToTitle();
        AppLifecycle app = GamePlatform.Current.Lifecycle;
        // At the title the lifecycle answers false to a close request; in the lobby below it
        // answers true, and the quit follows some frames later.
        Assert.False(app.AskToClose());

        SaveManOnDevice(session, enemyIndex: 0);
        ArriveAtLobby(session);
        // The money is added in memory only, so it can reach the file only if closing saves. The
        // total is read back rather than assumed to be 777.
        CGameManager.GameData.AddMoney(777);
        int money = CGameManager.GameData.GetMoeny();

        Assert.True(app.AskToClose());
        // Reading the file only after the quit is requested proves the order: the record must
        // already be on the device by then.
        RunUntil(session, () => app.QuitRequested, 600);
        // Undoes the save's layers in turn: file bytes to text, text deciphered to record bytes,
        // and those loaded into a fresh CGameData so the live record is not compared with itself.
        string sealedText = System.Text.Encoding.UTF8.GetString(GamePlatform.Current.Files.Read(CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!)!);
        var saved = new CGameData();
        Assert.True(saved.LoadGameData(Security.Decrypt<byte[]>(sealedText, Foundation.FoundationTest.PassPhrase)!));
        Assert.Equal(money, saved.GetMoeny());
        LetRequestsFinish(session);
    }

    [Fact]
    public void Leaving_for_mission_select_ends_the_lobby_and_coming_back_builds_it_again()
    {
        using GameSession session = BootToTitle();
        SaveManOnDevice(session, enemyIndex: 0);
        LobbyHub lobby = ArriveAtLobby(session);
        // Set by hand so that finding it false after leaving shows that the lobby's end cleared
        // it.
        CInputManager.Instance!.IsLobby = true;
        CGameManager manager = CGameManager.Instance!;

        lobby.OnClickMissionMenu();
        RunUntil(session, () => manager.m_GameStatus == CGameManager.eGAMESTATUS.MISSIONMENU, 10);
        // The status changes first; two more frames let the hub and the field scene go before they
        // are looked for.
        session.Frames(2);

        Assert.True(manager.m_bUI);
        Assert.False(CInputManager.Instance.IsLobby);
        Assert.Null(LobbyHub.FindAndGet());
        Assert.False(session.World.Scenes.IsLoadedOrLoading(CSceneManager.LobbyFieldName));
        Assert.Null(CSceneManager.GetFieldObject());

        LobbyHub again = ArriveAtLobby(session);
        Assert.NotSame(lobby, again);
        Assert.True(again.GetButton((int)LobbyHub.eBUTTON.MISSION).GameObject.ActiveSelf);
        LetRequestsFinish(session);
    }

    /// <summary>Closes the base menu's first-visit notices with the back key, one press each; how many there were.</summary>
    private static int CloseNotices(GameSession session)
    {
        // The sixty frames before the first check give a notice time to come up; without them a
        // late one would be counted as none. With two notices the result is 2, and the cap of ten
        // stops one that will not close from looping forever.
        int closed = 0;
        session.Frames(60);
        while (closed < 10 && CGIndCommonDialog.IsRuning())
        {
            InputState.Current.PressBack();
            session.Frames(60);
            closed++;
        }

        return closed;
    }

    [Fact]
    public void The_first_visit_notices_are_saved_as_seen_and_after_a_restart_none_shows_again()
    {
        // The block disposes the first session before the second boots, so the flag can only
        // survive by way of the device.
        using (GameSession first = BootToTitle())
        {
            ArriveWithoutSoldiers(first);
            // Without at least one notice here, the zero expected after the restart would prove
            // nothing.
            Assert.True(CloseNotices(first) > 0);
            Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_BASEMENU));
            // Waits for pending saves to be done; disposing earlier could lose the flag that the
            // second session reads.
            RunUntil(first, CSaveLoad.IsDoneAll, 120);
            LetRequestsFinish(first);
        }

        using GameSession second = BootToTitle();
        // No save is written this time: the second session must find the one the first left
        // behind.
        WithoutSoldiers();
        ArriveAtLobby(second);
        Assert.True(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_BASEMENU));
        Assert.Equal(0, CloseNotices(second));
        LetRequestsFinish(second);
    }

    [Fact]
    public void Money_picked_up_in_the_lobby_leaves_its_first_find_pages_for_a_mission()
    {
        using GameSession session = BootToTitle();
        ArriveWithoutSoldiers(session);
        CloseNotices(session);

        // Queues the first-find page directly, with no need for a real pickup in the field.
        FieldPickup.QueueFirstTutorial(CGameManager.eFLAG.TUTORIAL_MONEY, CStringParam.eSTRING.TUTORIAL_TITLE_MONEY_1);
        session.Frames(30);
        Assert.False(CGIndCommonDialog.IsRuning());
        // The flag must stay unset, since a set one would mark the pages as seen before a mission
        // could show them.
        Assert.False(CGameManager.GameData.GetFlag(CGameManager.eFLAG.TUTORIAL_MONEY));
        LetRequestsFinish(session);
    }

    [Fact]
    public void A_first_find_pop_up_waits_for_an_open_panel_instead_of_opening_over_it()
    {
        using GameSession session = BootToTitle();
        ArriveWithoutSoldiers(session);
        CloseNotices(session);
        // Any object serves as the panel's identity, but the same one has to be passed to
        // ClosePanel.
        var panel = new object();
        InputState.Current.OpenPanel(panel);

        // The pop-up's queue as a mission's find fills it.
        CSceneManager.PlayTutorial();
        CSceneManager.AddTutorial((int)CStringParam.eSTRING.TUTORIAL_TITLE_MONEY_1);
        session.Frames(30);
        Assert.False(CGIndCommonDialog.IsRuning());

        InputState.Current.ClosePanel(panel);
        // The queued pop-up is held, not dropped: with nothing queued again, it opens within
        // thirty frames of the panel closing.
        session.Frames(30);
        Assert.True(CGIndCommonDialog.IsRuning());
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.TUTORIAL_TITLE_MONEY_1), CGIndCommonDialog.Instance!.TitleText!.Value);
        InputState.Current.PressBack();
        session.Frames(30);
        LetRequestsFinish(session);
    }
}
