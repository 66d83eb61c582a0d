/*
 * Builds the money widget by hand over a HUD scene and checks that UIIngameEnergy brings it up to
 * date within one frame of each change.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Hud;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The money beside its crystal: written on each change, the crystal hidden while the pause menu is open.</summary>
public sealed class IngameCounterTests : HudTest
{
    [Fact]
    public void The_money_follows_the_record_and_its_crystal_hides_under_the_pause_menu()
    {
        AddTablelessGameManager();
        LoadHudScene();

        GameObject widget = Rect("money", Canvas, 200, 40);
        GameObject crystal = Rect("Crystal_money_UI", Rect("Image_en_bg", widget, 40, 40), 40, 40);
        Text shown = Rect("value", widget, 160, 40).AddComponent<Text>();
        // The text is assigned below but the crystal never is, so the component has to find it in
        // the tree. The tree therefore stands, with these object names, before the component is
        // added.
        UIIngameEnergy money = widget.AddComponent<UIIngameEnergy>();
        money.Energy = shown;
        Frames(1);
        Assert.Equal(CGameManager.GameData.strMoney(), shown.Value);

        CGameManager.GameData.AddMoney(1200);
        Frames(1);
        Assert.Equal(CGameManager.GameData.strMoney(), shown.Value);
        Assert.True(crystal.ActiveSelf);

        // The crystal was seen active just before, so its hiding can be put down to the menu.
        CGIndPauseMenu.Open(false);
        Frames(1);
        Assert.False(crystal.ActiveSelf);
    }
}
