/*
 * Plays the dismantle mode and the material sale of the workshop by clicks and checks what reaches
 * the game data. Each test stocks the inventory first, opens the mode through the inherited
 * OpenMode, confirms, and waits for the main step before it reads slots, item counts and money.
 * The reads go straight to the live inventory, so they show what was booked and not only what the
 * screen displays.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>Dismantling pieces into scrap, and selling materials.</summary>
public sealed class WpnDismantleTests : WpnModeTest
{
    /// <summary>An exceed unit built from two kinds of material, so its dismantle draws two scrap units.</summary>
    private const int ExceedUnit = 11000, ExceedMaterialKinds = 2;

    /// <summary>
    /// Item ids whose counts ScrapHeld adds up; a unit of any other id would not be seen by these
    /// tests.
    /// </summary>
    private static readonly int[] Scrap = [900, 901, 902];

    /// <summary>
    /// Sums the three scrap ids at element 0, so a test can check how many units came out without
    /// depending on which kind was drawn.
    /// </summary>
    private static int ScrapHeld()
    {
        int held = 0;
        foreach (int id in Scrap)
        {
            held += Items.GetItemNum(id, 0);
        }

        return held;
    }

    [Fact]
    public void The_last_exceed_unit_is_kept_while_none_is_fitted()
    {
        Own(ExceedUnit);
        OpenMode(CWpnConstMenu.eCURSOR_TOP.WEAPONDISMANTLE, Item);

        // No row is tapped before this, so the button acts on the row the list starts with.
        Click(Item + "button_ok");
        CloseMessage();
        UntilMain(Item);

        Assert.Equal(ExceedUnit, Inventory[0].m_BaseEquipId);
        Assert.Equal(0, ScrapHeld());
    }

    [Fact]
    public void One_of_two_exceed_units_breaks_up_into_a_scrap_unit_for_each_material_kind_and_frees_its_slot()
    {
        Own(ExceedUnit, ExceedUnit);
        OpenMode(CWpnConstMenu.eCURSOR_TOP.WEAPONDISMANTLE, Item);

        Click(Item + "button_ok");
        AnswerYes();
        // Closes one message per pass until the menu leaves the result step, so the test does not
        // depend on how many messages a dismantle shows.
        while (Menu.SubStep == CWpnConstMenu.eSTEP.DISMANTLERESULT)
        {
            CloseMessage();
        }

        UntilMain(Item);
        // The first slot is emptied in place: the second unit stays at index 1 and is not moved
        // down.
        Assert.Equal(0, Inventory[0].m_BaseEquipId);
        Assert.Equal(ExceedUnit, Inventory[1].m_BaseEquipId);
        Assert.Equal(ExceedMaterialKinds, ScrapHeld());
        Assert.Single(Rows(Item));
    }

    [Fact]
    public void A_sale_pays_each_variant_at_its_surcharged_price_truncated_per_row_and_the_list_comes_back_without_them()
    {
        Items.AddItem(Plate, Fire, 3);
        Items.AddItem(Plate, Ice, 1);
        Items.AddItem(Core, 0, 2);
        OpenMode(CWpnConstMenu.eCURSOR_TOP.WEAPONITEMDISMANTLE, Buy);

        Plus(Buy, 0, 3);
        Plus(Buy, 1);
        // One minus on an untouched row wraps from zero to the held count, so both cores are
        // picked, which gives the 2 x 30 in the sum below.
        Minus(Buy, 2);
        Assert.Equal("00000094@", Find(Buy.TrimEnd('/')).Transform.FindDeep("en_text")!.GameObject.GetComponent<Engine.Ui.Text>()!.Value);
        Click(Buy + "button_ok");
        AnswerYes();
        CloseMessage();
        UntilMain(Buy);

        // 3 x (1.1 x 8) = 26.4, 1.1 x 8 = 8.8 and 2 x 30: 95.2 in all, but 94 by rows.
        Assert.Equal(94, Data.m_Money);
        Assert.Equal((0, 0, 0), (Items.GetItemNum(Plate, Fire), Items.GetItemNum(Plate, Ice), Items.GetItemNum(Core, 0)));
        Assert.Empty(Rows(Buy));
        Assert.False(CGIndCommonDialog.IsRuning());
    }
}
