/*
 * Boots one session, puts it on the title and opens the debug menu there, then shoots each page by
 * its number and after them the start menus over the root page. The menu object is driven directly
 * and not by clicks, so a frame runs after each change and before its picture.
 */
using Quellbrin.Desktop.Session;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Flow;

namespace Quellbrin.Dev.Panels;

/// <summary>The developers' debug menu over the title: each of its pages, and its start menus open beside the root page.</summary>
public sealed partial class MenuShots
{
    public void DebugMenu()
    {
        using GameSession session = Boot();
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
        Until(session, () => CGameManager.Instance is { m_GameStatus: CGameManager.eGAMESTATUS.TITLE, m_Step: 1 });
        Settle(session);
        CGameManager.Instance.OpenDebugMenu();
        CGameManagerDebugMenu menu = CGameManager.Instance.m_DebugMenu!;
        for (int page = 0; page < (int)CGameManagerDebugMenu.eMENUPAGE.NUM; page++)
        {
            menu.SetPage(page);
            session.Frame();
            // Two digits keep the pictures in page order: page 3 gives a name that begins with
            // debug-page-03.
            Shoot(session, "debug-page-" + page.ToString("D2") + "-" + ((CGameManagerDebugMenu.eMENUPAGE)page).ToString().ToLowerInvariant());
        }

        // The loop leaves the last page showing, so the root is set again before its submenus
        // open.
        menu.SetPage((int)CGameManagerDebugMenu.eMENUPAGE.ROOT);
        menu.m_GameStartMenu.OpenMenu(menu);
        session.Frame();
        Shoot(session, "debug-game-start");
        menu.m_GameStartMenu.m_Cursor = (int)CGameManagerDebugMenu.CGameStartMenu.eMENUNO.MISSION;
        menu.m_MissionMenu.OpenMenu(menu.m_GameStartMenu);
        session.Frame();
        Shoot(session, "debug-mission-pick");
        // The inner menu closes before its parent, so that neither is still open when the base
        // start is shot.
        menu.m_MissionMenu.CloseSubMenu();
        menu.m_GameStartMenu.CloseSubMenu();
        menu.m_Cursor = (int)CGameManagerDebugMenu.eMENUNO.BASEMENU;
        menu.m_BaseStartMenu.OpenMenu(menu);
        session.Frame();
        Shoot(session, "debug-base-start");
    }
}
