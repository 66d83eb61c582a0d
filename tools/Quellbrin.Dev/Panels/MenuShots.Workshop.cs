using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Panels;

/// <summary>The workshop between missions: its top menu, and each task as it opens, with money and materials to show.</summary>
public sealed partial class MenuShots
{
    private const string WorkshopTop = "weaponconstructionmenu/menu/weapon_top/base/";

    private static readonly (int Entry, string Name)[] WorkshopEntries =
        [(0, "workshop-build"), (1, "workshop-strengthen"), (2, "workshop-dismantle"), (3, "workshop-sell"), (4, "workshop-equip")];

    public void Workshop()
    {
        using GameSession session = Boot();
        CGameManager.GameData.m_Money = 123456;
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU);
        Until(session, () => WorkshopOf(session) is { Step: CWpnConstMenu.eSTEP.MAIN });
        bool tutorialShot = false;
        foreach ((int entry, string name) in WorkshopEntries)
        {
            CloseDialogs(session, ref tutorialShot);
            Settle(session);
            if (entry == 0)
            {
                Shoot(session, "workshop-top");
            }

            Click(session, WorkshopTop + "button_" + entry);
            Until(session, () => WorkshopOf(session) is { MenuType: not CWpnConstMenu.eMENUTYPE.TOP });
            CloseDialogs(session, ref tutorialShot);
            Settle(session);
            Shoot(session, name);
            Back(session);
            Until(session, () => WorkshopOf(session) is { MenuType: CWpnConstMenu.eMENUTYPE.TOP });
        }
    }

    /// <summary>Closes the pop-ups over the workshop one by one; the first is kept in a picture.</summary>
    private void CloseDialogs(GameSession session, ref bool tutorialShot)
    {
        Until(session, () => CGIndCommonDialog.IsRuning() || TakesTouches(session));
        while (CGIndCommonDialog.IsRuning())
        {
            Until(session, () => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
            if (!tutorialShot)
            {
                Settle(session);
                Shoot(session, "workshop-tutorial");
                tutorialShot = true;
            }

            Click(session, DialogClose);
            Until(session, () => !CGIndCommonDialog.IsRuning());
            Until(session, () => CGIndCommonDialog.IsRuning() || TakesTouches(session));
        }
    }

    /// <summary>Whether the panel of the running task, or the top menu, takes touches: the menu waits for a tap.</summary>
    private static bool TakesTouches(GameSession session)
    {
        string panel = WorkshopOf(session)?.MenuType switch
        {
            CWpnConstMenu.eMENUTYPE.TOP => "weapon_top",
            CWpnConstMenu.eMENUTYPE.MATERIALDISMANTLE => "weapon_list_buy",
            CWpnConstMenu.eMENUTYPE.WEAPONEQUIPMENT => "weapon_equip",
            _ => "weapon_list_item",
        };
        return session.World.FindObject(CWpnConstMenu.SceneName)?.Transform.Find("menu/" + panel + "/base")?.GameObject.GetComponent<CanvasGroup>() is { BlocksRaycasts: true };
    }

    private static CWpnConstMenu? WorkshopOf(GameSession session) => session.World.FindObject(CWpnConstMenu.SceneName)?.GetComponent<CWpnConstMenu>();
}
