/*
 * Scripts three walks through the title and the lobby: making a soldier, touring the lobby's
 * panels, and buying in the shop. The constructors queue steps in playing order, while the
 * conditions handed over as lambdas or methods are read once the run reaches them. The walks share
 * no fields; what links them is the data folder, since the second and third name 'newplayer' in
 * Needs and rely on the soldier it saved. Clicks go by UI path, so a panel has to be up before its
 * buttons are clicked and closed before the walk returns to the lobby behind it.
 */
using Raylib_cs;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Dev.Play.Playthroughs;

/// <summary>A first start: guest sign-in at the title, the lobby sends the new player to creation, whose YES saves.</summary>
public sealed class NewPlayerPlaythrough : GamePlaythrough
{
    public NewPlayerPlaythrough()
        : base("newplayer", "Signs in as a guest, makes a soldier and saves it; play 'lobby' on the same data folder next.")
    {
        // Status also asks that no next status is pending, so the sign-in does not start while the
        // game is on its way to another screen.
        WaitUntil("the title is up", () => Status(CGameManager.eGAMESTATUS.TITLE), maxFrames: 600);
        SignInAsGuestAndCreate();
        // The helper's last click answers YES in creation; the run then waits for the record
        // itself to be loaded, not for a screen to appear.
        WaitUntil("the soldier is the live record", () => CGameManager.GameData.IsLoaded, maxFrames: 600);
        Frames(30);
    }
}

/// <summary>A return with a saved soldier: the title leads to the lobby's quay, its records panel and mission select.</summary>
public sealed class LobbyPlaythrough : Playthrough
{
    /// <summary>A saved soldier.</summary>
    public override string? Needs => "newplayer";

    public LobbyPlaythrough()
        : base("lobby", "With a saved soldier ('newplayer' makes one first when no folder is given): title, the lobby's quay, its records, then mission select.")
    {
        // Compares the current status alone, unlike GamePlaythrough.Status, so a pending change to
        // another status does not hold this wait back.
        WaitUntil("the title is up", () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE }, maxFrames: 600);
        Click("title/canvas/title_main_press/base/pressstart/Button");
        WaitUntil("the lobby field runs with its buttons", LobbyUp, maxFrames: 1800);
        Frames(60);
        Shot("lobby_arrival");

        // The base menu's first-visit notice. (Inside a hot-time window of Korea time whose reward the record has not
        // taken yet, the reward's notice would also be up: play outside those hours, or once the reward is taken.)
        Click("ind_common/CommonDialog/base/button_c");
        Frames(30);
        Shot("lobby");
        Click("Lobby/ui/RaycastSystemCanvas/services");
        Click("Lobby/ui/RaycastSystemCanvas/gpgs/base/achievement");
        Frames(15);
        Shot("lobby_records");
        Click("Lobby/ui/RaycastSystemCanvas/ServicesPanel/base/panel/close");
        Click("Lobby/ui/RaycastSystemCanvas/shop");
        Frames(15);
        Shot("shop");
        // No tab is chosen first: the shop is expected to open on its materials page, where this
        // odds button lies.
        Click("VurelShop/base/panel/page_material/odds");
        Frames(15);
        Shot("shop_odds");
        Click("VurelShop/odds_material/base/panel/back");
        Click("VurelShop/base/panel/tabs/tab_equip");
        Frames(5);
        Shot("shop_cases");
        Click("VurelShop/base/panel/back");
        Click("Lobby/ui/RaycastSystemCanvas/ad");
        Frames(15);
        Shot("lobby_rewards");
        Click("Lobby/ui/RaycastSystemCanvas/PanelAD/base/panel/back");
        Click("Lobby/ui/RaycastSystemCanvas/youtube");
        // A missing lobby or window gives null, which fails the pattern, so the wait goes on
        // instead of throwing.
        WaitUntil("the video window is up", () => Lobby.FindAndGet()?.WindowYoutube is { ActiveSelf: true }, maxFrames: 600);
        Frames(10);
        Shot("lobby_guides");
        Click("Lobby/ui/RaycastSystemCanvas/WindowYoutube/panel/close");
        Click("Lobby/ui/RaycastSystemCanvas/menu/exit");
        Frames(20);
        Shot("lobby_quit");
        // The quit dialog is answered with its right button, and the walk goes on in the lobby, so
        // this has to be the answer that keeps the game running.
        Click("PublisherDialog/UIPanelDialog/base/button_r");
        Frames(20);
        Click("Lobby/ui/RaycastSystemCanvas/menu/mission");
        WaitUntil("mission select is up", () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.MISSIONMENU }, maxFrames: 600);
        Frames(120);
        // Looks for both the lobby component and the field's root object, so a field left standing
        // without its lobby would fail the check too.
        Check("the lobby has gone", () => Lobby.FindAndGet() is null && World.Current.FindObject(CField.RootName) is null);
        Shot("missionselect");
    }

    /// <summary>
    /// The lobby counts as ready when the scene manager is in its main step on the lobby field and
    /// the mission button is active along with its parents. While the manager or the lobby is
    /// missing the result is false, so it can be polled during loading.
    /// </summary>
    private static bool LobbyUp() =>
        CSceneManager.GetInstance() is { IsLobbyField: true, m_Step: CSceneManager.eSTEP.MAIN }
        && Lobby.FindAndGet() is { } lobby && lobby.GetButton((int)Lobby.eBUTTON.MISSION).GameObject.ActiveInHierarchy;
}

/// <summary>With a saved soldier: the share event's gems buy a crate of materials and a case of gear in the shop.</summary>
public sealed class ShopPlaythrough : Playthrough
{
    /// <summary>A saved soldier.</summary>
    public override string? Needs => "newplayer";

    public ShopPlaythrough()
        : base("shop", "With a saved soldier ('newplayer' makes one first when no folder is given): the share event's gems, then a crate and a case from the shop.")
    {
        WaitUntil("the title is up", () => CGameManager.GetInstance() is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE }, maxFrames: 600);
        Click("title/canvas/title_main_press/base/pressstart/Button");
        // The same condition as LobbyPlaythrough.LobbyUp, which is private to that class; a change
        // to what makes the lobby ready belongs in both.
        WaitUntil("the lobby field runs with its buttons", () =>
            CSceneManager.GetInstance() is { IsLobbyField: true, m_Step: CSceneManager.eSTEP.MAIN }
            && Lobby.FindAndGet() is { } lobby && lobby.GetButton((int)Lobby.eBUTTON.MISSION).GameObject.ActiveInHierarchy, maxFrames: 1800);
        Frames(60);
        Click("ind_common/CommonDialog/base/button_c");
        Frames(30);
        Click("Lobby/ui/RaycastSystemCanvas/share");
        // Accepts the share event, whose gems pay for the two purchases below, so it has to come
        // before the shop.
        Click("PublisherDialog/UIPanelDialog/base/button_l");
        Frames(20);
        Click("Lobby/ui/RaycastSystemCanvas/shop");
        Frames(15);
        Click("VurelShop/base/panel/tabs/tab_equip");
        Frames(5);
        Click("VurelShop/base/panel/page_equip/boxes/box0/buy");
        Frames(20);
        Shot("shop_case");
        // The result window has to be dismissed before the next tab is clicked; its OK button also
        // shows that the purchase led to a result.
        Click("VurelShop/result/base/panel/ok");
        Click("VurelShop/base/panel/tabs/tab_material");
        Frames(5);
        Click("VurelShop/base/panel/page_material/boxes/box0/buy");
        Frames(20);
        Shot("shop_crate");
        Click("VurelShop/result/base/panel/ok");
        Click("VurelShop/base/panel/back");
        Frames(20);
        Shot("lobby_after_shop");
    }
}
