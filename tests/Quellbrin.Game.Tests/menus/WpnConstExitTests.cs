/*
 * Opens the material dismantling with or without a sale, then leaves by two presses of the back
 * key, from the task to the top menu and from there out. The sale makes the menu dirty, which
 * decides whether the auto-save sign shows on the way out. IsLobbyStartMode, set before the menu
 * opens, picks the lobby or the base menu.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>Leaving the workshop by the back key: one save when a task changed the record, none otherwise, and back where it came from.</summary>
public sealed class WpnConstExitTests : WpnModeTest
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Leaving_saves_only_after_a_change_and_returns_to_the_screen_it_came_from(bool sell, bool fromLobby)
    {
        CGameManager manager = CGameManager.Instance!;
        manager.IsLobbyStartMode = fromLobby;
        Items.AddItem(Plate, 0, 2);
        OpenMode(CWpnConstMenu.eCURSOR_TOP.WEAPONITEMDISMANTLE, Buy);
        if (sell)
        {
            Plus(Buy, 0);
            Click(Buy + "button_ok");
            AnswerYes();
            CloseMessage();
            UntilMain(Buy);
        }

        Assert.Equal(sell, Menu.IsDirty);
        Back();
        Until(() => Menu is { MenuType: CWpnConstMenu.eMENUTYPE.TOP, SubStep: CWpnConstMenu.eSTEP.MAIN } && TakesTouches(Root + "weapon_top/base"));
        // A sign still up at this point would be taken for the save of leaving.
        Until(() => CGIndAutoSave.TryGetInstance() is not { IsShown: true });

        Back();
        bool saved = false;
        Until(() =>
        {
            // The sign may be gone before the status changes, so every poll adds to the flag.
            saved |= CGIndAutoSave.TryGetInstance() is { IsShown: true };
            return manager.m_GameStatus != CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU;
        }, 240);

        Assert.Equal(sell, saved);
        Assert.Equal(fromLobby ? CGameManager.eGAMESTATUS.LOBBY : CGameManager.eGAMESTATUS.BASEMENU, manager.m_GameStatus);
        Until(() => TryFind(CWpnConstMenu.SceneName) is null, 60);
    }
}
