using Quellbrin.Desktop.Session;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Dev.Panels;

/// <summary>
/// The workshop between missions: its top menu, and each task as it opens, each on a game of its own (so that one task's
/// fault spoils only its own pictures), with money, a few weapons and a stock of materials to show.
/// </summary>
public sealed partial class MenuShots
{
    private const string WorkshopRoot = "weaponconstructionmenu/menu/";
    private const string WorkshopTop = WorkshopRoot + "weapon_top/base/";

    /// <summary>Frames into a finished piece's panel, when its make flash has spread over the whole card.</summary>
    private const int MakeFlashFrames = 30;

    private static readonly (int Entry, string Name, string Panel)[] WorkshopEntries =
    [
        (0, "workshop-build", "weapon_list_item"), (1, "workshop-strengthen", "weapon_list_item"), (2, "workshop-dismantle", "weapon_list_item"),
        (3, "workshop-sell", "weapon_list_buy"), (4, "workshop-equip", "weapon_equip"),
    ];

    /// <summary>Weapons in the first inventory slots, and materials of a few kinds and variants.</summary>
    private static readonly int[] WorkshopWeapons = [10000, 10600, 14000, 12000, 10003];
    private static readonly (int Item, int Element, int Count)[] WorkshopMaterials = [(1, 0, 12), (2, 0, 7), (2, 1, 3), (3, 0, 2), (4, 6, 5), (15, 0, 4), (25, 0, 2), (900, 0, 9)];

    public void Workshop()
    {
        using (GameSession session = OpenWorkshop())
        {
            Shoot(session, "workshop-top");
        }

        foreach ((int entry, string name, string panel) in WorkshopEntries)
        {
            using GameSession session = OpenWorkshop();
            Click(session, WorkshopTop + "button_" + entry);
            Until(session, () => WorkshopOf(session) is { MenuType: not CWpnConstMenu.eMENUTYPE.TOP });
            WaitForTap(session, panel, shootFirst: false);
            Shoot(session, name);
            if (entry == (int)CWpnConstMenu.eCURSOR_TOP.WEAPONEQUIPMENT)
            {
                EquipPictures(session);
            }
            else if (entry == (int)CWpnConstMenu.eCURSOR_TOP.WEAPONBUILD)
            {
                BuildPictures(session);
            }
        }
    }

    /// <summary>The equipment task's piece list for the right hand with its preview, and the slot list's resistance page.</summary>
    private void EquipPictures(GameSession session)
    {
        Click(session, WorkshopRoot + "weapon_equip/base/button_1");
        Click(session, WorkshopRoot + "weapon_equip/base/button_ok");
        WaitForTap(session, "weapon_list_item", shootFirst: false);
        Shoot(session, "workshop-equip-pieces");
        Back(session);
        WaitForTap(session, "weapon_equip", shootFirst: false);
        Click(session, WorkshopRoot + "weapon_list_status/base/button_st_1");
        Settle(session);
        Shoot(session, "workshop-equip-resist");
    }

    /// <summary>The first design built: its first material picked, the last question, and the finished weapon.</summary>
    private void BuildPictures(GameSession session)
    {
        const string item = WorkshopRoot + "weapon_list_item/base/";
        Click(session, item + "button_ok");
        UntilPicking(session);
        PlusOnRow(session, 0, 4);
        Settle(session);
        Shoot(session, "workshop-build-picking");
        Click(session, item + "button_ok");
        UntilPicking(session);
        PlusOnRow(session, 0, 2);
        Click(session, item + "button_ok");
        Until(session, () => WorkshopOf(session) is { SubStep: CWpnConstMenu.eSTEP.BUILDMATCHECK, InnerStep: CWpnConstMenu.eSTEP.MAIN });
        Settle(session);
        Shoot(session, "workshop-build-check");
        Click(session, WorkshopRoot + "weapon_dialog/base/base_01/button_r");
        Until(session, () => WorkshopOf(session) is { SubStep: CWpnConstMenu.eSTEP.BUILDCOMPLETE });
        session.Frames(MakeFlashFrames);
        Shoot(session, "workshop-build-flash");
        Until(session, () => WorkshopOf(session) is { SubStep: CWpnConstMenu.eSTEP.BUILDCOMPLETE, InnerStep: CWpnConstMenu.eSTEP.MAIN });
        Settle(session);
        Shoot(session, "workshop-build-done");
    }

    private void UntilPicking(GameSession session) =>
        Until(session, () => WorkshopOf(session) is { SubStep: CWpnConstMenu.eSTEP.BUILDMATSELECT, InnerStep: CWpnConstMenu.eSTEP.MAIN } && TakesTouches(session, "weapon_list_item"));

    /// <summary>Presses the plus button of a row of the item list, which has no path of its own: rows are pooled.</summary>
    private void PlusOnRow(GameSession session, int row, int times)
    {
        for (int i = 0; i < times; i++)
        {
            UGUIScrollList? list = session.World.FindObject(CWpnConstMenu.SceneName)?.Transform.Find("menu/weapon_list_item/base/Scroll View")?.GameObject.GetComponent<UGUIScrollList>();
            if (list?.GetItem(row) is CWpnConstMenu_ScrollListItem_Inventory { m_RButton: { } plus })
            {
                ClickAt(session, plus.GameObject);
            }
        }
    }

    private GameSession OpenWorkshop()
    {
        GameSession session = Boot();
        CGameManager.GameData.m_Money = 123456;
        for (int i = 0; i < WorkshopWeapons.Length; i++)
        {
            CGameManager.EquipParam.Get(WorkshopWeapons[i]).SetupEquipData(CGameManager.EquipData.m_Data[i]);
        }

        foreach ((int item, int element, int count) in WorkshopMaterials)
        {
            CGameManager.ItemData.AddItem(item, element, count);
        }

        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU);
        Until(session, () => WorkshopOf(session) is { Step: CWpnConstMenu.eSTEP.MAIN });
        WaitForTap(session, "weapon_top", shootFirst: true);
        return session;
    }

    /// <summary>Closes the pop-ups over a panel one by one until the panel takes taps; the first pop-up of a game is kept in a picture.</summary>
    private void WaitForTap(GameSession session, string panel, bool shootFirst)
    {
        Until(session, () => CGIndCommonDialog.IsRuning() || TakesTouches(session, panel));
        while (CGIndCommonDialog.IsRuning())
        {
            Until(session, () => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);
            if (shootFirst)
            {
                Settle(session);
                Shoot(session, "workshop-tutorial");
                shootFirst = false;
            }

            Click(session, DialogClose);
            Until(session, () => CGIndCommonDialog.Instance?.Step != CGIndCommonDialog.eSTEP.MAIN);
            Until(session, () => CGIndCommonDialog.IsRuning() && CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN || TakesTouches(session, panel));
        }

        Settle(session);
    }

    private static bool TakesTouches(GameSession session, string panel) =>
        session.World.FindObject(CWpnConstMenu.SceneName)?.Transform.Find("menu/" + panel + "/base")?.GameObject.GetComponent<CanvasGroup>() is { BlocksRaycasts: true };

    private static CWpnConstMenu? WorkshopOf(GameSession session) => session.World.FindObject(CWpnConstMenu.SceneName)?.GetComponent<CWpnConstMenu>();
}
