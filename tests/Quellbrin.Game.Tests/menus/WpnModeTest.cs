using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>
/// The weapon construction menu's build, strengthen, dismantle and sale modes, entered from the top menu and played by
/// clicks on the real scene, with the first-visit pop-ups already seen.
/// </summary>
public abstract class WpnModeTest : MenuTest
{
    protected const string Root = "weaponconstructionmenu/menu/";
    protected const string Item = Root + "weapon_list_item/base/";
    protected const string Strong = Root + "weapon_list_strong/base/";
    protected const string Buy = Root + "weapon_list_buy/base/";
    protected const string Dialog = Root + "weapon_dialog/base/base_01/";
    protected const string Yes = "ind_common/CommonDialog/base/button_r";

    /// <summary>Items of the table: plain materials, the strengthening core and the scrap of a dismantle.</summary>
    protected const int Shard = 1, Plate = 2, Core = 3;

    protected const int Fire = (int)CItemInvntory.eITEMELEMENT.FIRE, Ice = (int)CItemInvntory.eITEMELEMENT.ICE, Burn = (int)CItemInvntory.eITEMELEMENT.BURN;

    protected WpnModeTest()
    {
        foreach (CGameManager.eFLAG seen in new[]
                 {
                     CGameManager.eFLAG.TUTORIAL_WPNCONST, CGameManager.eFLAG.TUTORIAL_WPNCONST_ITEMGET, CGameManager.eFLAG.TUTORIAL_WPNBUILD_1,
                     CGameManager.eFLAG.TUTORIAL_WPNBUILD_2, CGameManager.eFLAG.TUTORIAL_WPNSTRENGTHEN, CGameManager.eFLAG.TUTORIAL_WPNDISMANTLE,
                     CGameManager.eFLAG.TUTORIAL_MATDISMANTLE,
                 })
        {
            CGameManager.GameData.SetFlag(seen, true);
        }
    }

    protected static CItemInvntory Items => CGameManager.ItemData;

    protected static CEquipData[] Inventory => CGameManager.EquipData.m_Data;

    protected static CGameData Data => CGameManager.GameData;

    protected CWpnConstMenu Menu => Find("weaponconstructionmenu").GetComponent<CWpnConstMenu>()!;

    /// <summary>Opens the screen and chooses a top menu entry, then waits for that mode's main step.</summary>
    protected void OpenMode(CWpnConstMenu.eCURSOR_TOP entry, string panel)
    {
        CGameManager.Instance!.SetGameStatus(CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU);
        Until(() => TryFind(Root + "weapon_top/base") is not null && TakesTouches(Root + "weapon_top/base"), 900);
        Click(Root + "weapon_top/base/button_" + (int)entry);
        UntilMain(panel);
    }

    /// <summary>Runs until the running mode is in its main step and its panel takes touches.</summary>
    protected void UntilMain(string panel) => Until(() => Menu.SubStep == CWpnConstMenu.eSTEP.MAIN && TakesTouches(panel));

    protected bool TakesTouches(string panel) => Find(panel.TrimEnd('/')).GetComponent<CanvasGroup>() is { BlocksRaycasts: true };

    /// <summary>Row n of a panel's scroll list, on screen.</summary>
    protected CWpnConstMenu_ScrollListItem_Inventory Row(string panel, int n) =>
        Assert.IsType<CWpnConstMenu_ScrollListItem_Inventory>(Find(panel + "Scroll View").GetComponent<UGUIScrollList>()!.GetItem(n));

    /// <summary>The data of every row of a panel's list, in order.</summary>
    protected List<CWpnConstMenu_ScrollListItem_Inventory.Data> Rows(string panel)
    {
        var list = Find(panel + "Scroll View").GetComponent<UGUIScrollList>()!;
        var rows = new List<CWpnConstMenu_ScrollListItem_Inventory.Data>();
        for (int i = 0; list.GetArg(i) is CWpnConstMenu_ScrollListItem_Inventory.Data row; i++)
        {
            rows.Add(row);
        }

        return rows;
    }

    protected void Plus(string panel, int n, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            ClickObject(Row(panel, n).m_RButton!.GameObject);
        }
    }

    protected void Minus(string panel, int n) => ClickObject(Row(panel, n).m_LButton!.GameObject);

    /// <summary>Presses and releases at the middle of an object that has no path of its own, as pooled rows have not.</summary>
    protected void ClickObject(GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.Of(target).GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        GameObject? hit = EventSystem.Current?.Raycast(centre)?.GameObject;
        Assert.True(hit is not null && (hit == target || hit.Transform.IsChildOf(target.Transform)), "a click on " + target.Name + " lands on " + (hit?.Name ?? "nothing"));
        InputState.Current.SetPointer(centre, true);
        Session.Frame();
        InputState.Current.SetPointer(centre, false);
        Session.Frame();
    }

    /// <summary>A tap on the middle of the screen, wherever it lands.</summary>
    protected void TapScreen()
    {
        var centre = new Vector2(640f, 360f);
        InputState.Current.SetPointer(centre, true);
        Session.Frame();
        InputState.Current.SetPointer(centre, false);
        Session.Frame();
    }

    protected void UntilDialog() => Until(() => CGIndCommonDialog.Instance?.Step == CGIndCommonDialog.eSTEP.MAIN);

    /// <summary>Answers the common dialog's question with Yes.</summary>
    protected void AnswerYes()
    {
        UntilDialog();
        Click(Yes);
        Until(() => !CGIndCommonDialog.IsRuning());
    }

    /// <summary>Fills the first inventory slots with pieces of the given ids.</summary>
    protected static void Own(params int[] equipIds)
    {
        for (int i = 0; i < equipIds.Length; i++)
        {
            CGameManager.EquipParam.Get(equipIds[i]).SetupEquipData(Inventory[i]);
        }
    }
}
