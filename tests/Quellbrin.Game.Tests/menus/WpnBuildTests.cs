/*
 * Plays the workshop's build task from the list through the material pages and the confirmation to
 * the finished weapon card, and checks stock, money and inventory afterwards. The usual path is
 * OpenBuild, PickTheBlade, ConfirmTheBuild and a tap to close the card; the refusal tests leave it
 * at the point where the menu should stop. Materials have to be in stock before OpenBuild, and
 * money is set there too where the price matters. The steps move by SubStep and InnerStep, which
 * the helpers wait on before they click.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The build mode with its material picking: what a build takes, when it is refused, and the picks' limits.</summary>
public sealed class WpnBuildTests : WpnModeTest
{
    /// <summary>The first row of a new game's build list: four shards and two plates for 150.</summary>
    private const int Blade = 10000, BladePrice = 150, BladeShards = 4, BladePlates = 2;

    private void OpenBuild() => OpenMode(CWpnConstMenu.eCURSOR_TOP.WEAPONBUILD, Item);

    /// <summary>The list OK on the chosen row, into the picking of its first material.</summary>
    private void StartPicking()
    {
        // This click starts the picking only if the materials suffice; otherwise the wait below
        // would run out, so the refusal tests click the button themselves.
        Click(Item + "button_ok");
        UntilPage();
    }

    /// <summary>Both pages of the blade picked whole from plain units, and the last page's OK.</summary>
    private void PickTheBlade()
    {
        StartPicking();
        // Row 0 of a page is the plain variant, so four plus clicks complete the shards page and
        // two the plates page.
        Plus(Item, 0, BladeShards);
        Click(Item + "button_ok");
        UntilPage();
        Plus(Item, 0, BladePlates);
        // No wait follows, because this OK leads to the confirmation or, with too little money, to
        // a message. The caller waits for the one it expects.
        Click(Item + "button_ok");
    }

    /// <summary>The confirmation's Yes, and the finished weapon card up to be closed.</summary>
    private void ConfirmTheBuild()
    {
        // SubStep names the stage and InnerStep tells how far it has come; the click on Yes waits
        // until the stage has reached its MAIN.
        Until(() => Menu is { SubStep: CWpnConstMenu.eSTEP.BUILDMATCHECK, InnerStep: CWpnConstMenu.eSTEP.MAIN });
        Click(Dialog + "button_r");
        Until(() => Menu is { SubStep: CWpnConstMenu.eSTEP.BUILDCOMPLETE, InnerStep: CWpnConstMenu.eSTEP.MAIN });
    }

    /// <summary>
    /// The steps alone are not enough for a click: the panel must take touches as well.
    /// </summary>
    private void UntilPage() =>
        Until(() => Menu is { SubStep: CWpnConstMenu.eSTEP.BUILDMATSELECT, InnerStep: CWpnConstMenu.eSTEP.MAIN } && TakesTouches(Item));

    /// <summary>
    /// Reads the picked count of each row on the current page, in row order, as the two-digit text
    /// of the row, such as "03" or "00".
    /// </summary>
    private List<string> Picks()
    {
        var picks = new List<string>();
        foreach (CWpnConstMenu_ScrollListItem_Inventory.Data row in Rows(Item))
        {
            picks.Add(row.nowCountStr);
        }

        return picks;
    }

    [Fact]
    public void A_build_takes_the_picked_units_and_the_price_with_one_surcharge_for_each_variant_and_gives_the_element_picked()
    {
        Items.AddItem(Shard, 0, 2);
        Items.AddItem(Shard, Fire, 3);
        Items.AddItem(Plate, 0, 3);
        Data.m_Money = 1000;
        OpenBuild();

        StartPicking();
        // Row 0 holds the plain shards and row 1 the fire ones; two of each make up the four that
        // the blade needs.
        Plus(Item, 0, 2);
        Plus(Item, 1, 2);
        Click(Item + "button_ok");
        UntilPage();
        Plus(Item, 0, BladePlates);
        Click(Item + "button_ok");
        ConfirmTheBuild();
        TapScreen();
        UntilMain(Item);

        // The price is 150 plus a tenth of it, 15, which leaves 835 of 1000. Two fire shards are
        // one variant and add one surcharge, not two.
        Assert.Equal(1000 - BladePrice - BladePrice / 10, Data.m_Money);
        // Stocks of 2 plain shards, 3 fire shards and 3 plates have each lost two.
        Assert.Equal((0, 1, 1), (Items.GetItemNum(Shard, 0), Items.GetItemNum(Shard, Fire), Items.GetItemNum(Plate, 0)));
        Assert.Equal(Blade, Inventory[0].m_BaseEquipId);
        Assert.Equal((int)CEquipData.eELEMENT.FIRE, Inventory[0].GetElement());
        Assert.Equal(0, Inventory[0].GetAddEffect());
        Assert.True(Menu.IsDirty);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_finished_weapon_card_closes_on_a_tap_or_on_Enter(bool enter)
    {
        Items.AddItem(Shard, 0, BladeShards);
        Items.AddItem(Plate, 0, BladePlates);
        Data.m_Money = 1000;
        OpenBuild();
        PickTheBlade();
        ConfirmTheBuild();

        if (enter)
        {
            // The key is down for one frame and up for the next, so the card sees one full stroke
            // and the shared input state is left released.
            InputState.Current.SetKey(KeyCode.Return, true);
            Session.Frame();
            InputState.Current.SetKey(KeyCode.Return, false);
            Session.Frame();
        }
        else
        {
            TapScreen();
        }

        UntilMain(Item);
        Assert.False(Find(Root + "weapon_direct/base").ActiveInHierarchy);
    }

    [Fact]
    public void The_make_flash_of_a_finished_weapon_is_drawn_once_and_inside_the_cards_picture()
    {
        Items.AddItem(Shard, 0, BladeShards);
        Items.AddItem(Plate, 0, BladePlates);
        Data.m_Money = 1000;
        OpenBuild();
        PickTheBlade();
        Until(() => Menu is { SubStep: CWpnConstMenu.eSTEP.BUILDMATCHECK, InnerStep: CWpnConstMenu.eSTEP.MAIN });
        Click(Dialog + "button_r");
        // ConfirmTheBuild would wait for InnerStep MAIN and could miss the flash, so this wait
        // ends as soon as the card's stage begins.
        Until(() => Menu is { SubStep: CWpnConstMenu.eSTEP.BUILDCOMPLETE });
        Session.Frame();

        var effects = new List<CEffectInstance>();
        Session.World.FindComponents(effects);
        // Single fails the test when the flash is missing and also when it was started twice.
        GameObject flash = effects.Single(e => e.m_Id == CEffectManager.eEFTID.UI_WEAPON_MAKE).GameObject;
        var particles = new List<ParticleSystem>();
        flash.GetComponentsInChildren(particles);
        // The flash's own materials tell its draw items from everything else in the cameras'
        // lists.
        Material[] materials = particles.Select(p => p.Material!).ToArray();
        RectTransform frame = RectTransform.Of(Find(Root + "weapon_direct/base/card/picture"));
        Span<Vector3> corners = stackalloc Vector3[4];

        // The card slides in as the flash goes off, so its picture is measured in every frame.
        var cameras = new HashSet<Camera>();
        int shown = 0;
        for (int f = 0; f < 60; f++)
        {
            Session.Frame();
            frame.GetWorldCorners(corners);
            // Corners 0 and 2 lie opposite each other and serve as the least and greatest point.
            // They are compared with screen points below, so the check relies on the frame's world
            // units being screen pixels.
            Rect picture = Rect.MinMax(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
            foreach (DrawList list in RenderSystem.Of(Session.World).CameraLists)
            {
                foreach (DrawItem item in list.Items)
                {
                    // Items with other materials are passed over, and so is a list without a
                    // camera, since nothing could project its vertices.
                    if (Array.IndexOf(materials, item.Material) < 0 || list.Camera is not { } camera)
                    {
                        continue;
                    }

                    // The camera is noted before its vertices are looked at, so one that draws the
                    // flash wholly clear still counts as a second camera.
                    cameras.Add(camera);

                    // A particle mesh keeps spare and bounding quads past the live ones, clear: they show nothing.
                    for (int v = 0; v < item.Mesh.VertexCount; v++)
                    {
                        if (item.Mesh.Colors[v].A <= 0f)
                        {
                            continue;
                        }

                        // The item's matrix takes the vertex into the world, and the camera that
                        // owns the list takes it on to the screen.
                        Vector3 at = camera.WorldToScreenPoint(item.Matrix.MultiplyPoint3x4(item.Mesh.Positions[v]));
                        Assert.True(picture.Contains(new Vector2(at.X, at.Y)), $"frame {f}: {camera.GameObject.Name} draws the flash at {at.X:0}, {at.Y:0}, outside the picture {picture}");
                        shown++;
                    }
                }
            }
        }

        // Without this count the loop would also pass if no visible vertex ever came up. The
        // camera set below then proves that a single camera drew the flash.
        Assert.True(shown > 0, "the make flash was never drawn");
        Assert.Equal(["CameraGUI3D"], cameras.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Short_materials_open_the_notice_and_the_picking_does_not_start()
    {
        // Three shards against the four needed: one short, while the plates suffice.
        Items.AddItem(Shard, 0, BladeShards - 1);
        Items.AddItem(Plate, 0, BladePlates);
        OpenBuild();

        Click(Item + "button_ok");
        Session.Frame();

        // The notice is a UIPanelDialog and not the common dialog, and SubStep stays at MAIN
        // instead of moving to BUILDMATSELECT.
        Assert.True(UIPanelDialog.Instance?.IsShowing);
        Assert.Equal(CWpnConstMenu.eSTEP.MAIN, Menu.SubStep);
        Assert.False(CGIndCommonDialog.IsRuning());
    }

    [Fact]
    public void A_full_inventory_refuses_the_build_with_its_message_and_leaves_everything_as_it_was()
    {
        for (int i = 0; i < (int)CEquipInvntory.eCONST.EQUIP_INV_MAX; i++)
        {
            CGameManager.EquipParam.Get(Blade).SetupEquipData(Inventory[i]);
        }

        // Materials and money suffice, so only the full inventory can be the reason for the
        // refusal.
        Items.AddItem(Shard, 0, BladeShards);
        Items.AddItem(Plate, 0, BladePlates);
        Data.m_Money = 1000;
        OpenBuild();

        Click(Item + "button_ok");
        CloseMessage();
        UntilMain(Item);

        Assert.Equal(1000, Data.m_Money);
        Assert.Equal(BladeShards, Items.GetItemNum(Shard, 0));
        // The index lies one past the slots filled above; a base id of 0 there shows that no
        // weapon was put beyond the limit.
        Assert.Equal(0, Inventory[(int)CEquipInvntory.eCONST.EQUIP_INV_MAX].m_BaseEquipId);
    }

    [Fact]
    public void Too_little_money_after_the_last_page_leaves_the_player_on_that_page_with_the_picks_kept()
    {
        Items.AddItem(Shard, 0, BladeShards);
        Items.AddItem(Plate, 0, BladePlates);
        // 149 against a price of 150, so the refusal is tested right at its edge.
        Data.m_Money = BladePrice - 1;
        OpenBuild();

        PickTheBlade();
        CloseMessage();
        UntilPage();

        // The page on show is the plates page, whose only row still holds its two picks.
        Assert.Equal(["02"], Picks());
        Assert.Equal(BladePrice - 1, Data.m_Money);
        Assert.Equal(BladeShards, Items.GetItemNum(Shard, 0));
        Assert.Equal(0, Inventory[0].m_BaseEquipId);
    }

    [Fact]
    public void Plus_climbs_and_wraps_minus_fills_what_is_missing_and_a_complete_page_takes_no_more()
    {
        Items.AddItem(Shard, 0, 3);
        Items.AddItem(Shard, Fire, 3);
        Items.AddItem(Plate, 0, BladePlates);
        OpenBuild();
        StartPicking();

        Plus(Item, 0, 3);
        Assert.Equal(["03", "00"], Picks());
        // The row owns three units, so a plus at 03 wraps to 00 although the page needs four.
        Plus(Item, 0);
        Assert.Equal(["00", "00"], Picks());

        // A minus at 00 jumps to the smaller of what the row owns and what the page lacks: 3
        // owned, 4 missing, so 03.
        Minus(Item, 0);
        Assert.Equal(["03", "00"], Picks());
        // Here one unit is missing, so the jump stops at 01 even though three fire shards are
        // owned.
        Minus(Item, 1);
        Assert.Equal(["03", "01"], Picks());

        // Three and one complete the page, so this plus changes nothing.
        Plus(Item, 1);
        Assert.Equal(["03", "01"], Picks());
        Minus(Item, 1);
        Assert.Equal(["03", "00"], Picks());
    }

    [Fact]
    public void The_list_offers_what_cleared_missions_open_and_marks_as_new_only_what_the_last_one_opened_and_was_never_built()
    {
        // This is the only clear the test records, so it is also the last one, and nothing has
        // been built that could take a new mark away.
        CGameManager.MissionScoreBoard.SetMissionParam(CGameData.eDIFFICULT.EASY, 1, 1000, 0);
        OpenBuild();

        var listed = new List<(string, bool)>();
        foreach (CWpnConstMenu_ScrollListItem_Inventory.Data row in Rows(Item))
        {
            listed.Add((row.text, row.isNew));
        }

        // The comparison covers the order as well as names and marks: eight rows, five of them
        // new.
        Assert.Equal(
            [
                ("Salvage Blade", false), ("Tide Carbine", false), ("Graze Pistol", true), ("Foam Gun", true), ("Skipper", true),
                ("Gutting Knife", false), ("Reed Bow", true), ("Hound Core", true),
            ],
            listed);
    }
}
