/*
 * Checks the shop scene as a player meets it: tabs, box labels, purchase results, pictures and
 * odds panels. The constructor opens the shop, so every test begins on the materials page. Label,
 * Icon, Tabs and ClickShop reach parts by their path under the VurelShop object, so renaming or
 * moving a part in the scene breaks them. Purchases go through the shop's own methods, and the
 * tests compare the shown text and sprites with the table rows and with m_LastResult.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Menus;
using Quellbrin.Game.Tests.Foundation;
using Quellbrin.Game.Tests.Hud;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The authored shop: its boxes are labelled from the price rows, and a bought box shows what it gave.</summary>
public sealed class ShopSceneTests : ShopTest
{
    private readonly UIPanelShop _shop;

    public ShopSceneTests()
    {
        _shop = Shop;
        _shop.Open();
        Frames(1);
    }

    /// <summary>The fixture has no effect content: the make flash of a bought box is the effect tests' concern.</summary>
    protected override bool IsExpectedError(string line) => Chara.CharaTest.IsMissingEffect(line);

    /// <summary>
    /// The path starts below the VurelShop object. Nothing guards a wrong path, so it ends the test
    /// with a null reference.
    /// </summary>
    private Text Label(string path) => World.FindObject("VurelShop")!.Transform.Find(path)!.GameObject.GetComponent<Text>()!;

    /// <summary>Presses and releases the pointer at the middle of a part of the shop, as a mouse click does.</summary>
    private void ClickShop(string path)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.Of(World.FindObject("VurelShop")!.Transform.Find(path)!.GameObject).GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their average is the middle: (100, 200) and
        // (300, 260) give (200, 230). The press and the release each get a frame, so that both are
        // seen.
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        InputState pointer = World.GetSystem<InputState>()!;
        pointer.SetPointer(centre, true);
        Frames(1);
        pointer.SetPointer(centre, false);
        Frames(1);
    }

    /// <summary>Which tab is lit and which page shows, materials first.</summary>
    private (bool, bool, bool, bool) Tabs()
    {
        Transform panel = World.FindObject("VurelShop")!.Transform.Find("base/panel")!;
        // A tab is lit when its "on" image is enabled, while a page shows when its object is
        // active. The order is material tab, equipment tab, material page, equipment page.
        return (panel.Find("tabs/tab_material/on")!.GameObject.GetComponent<Image>()!.Enabled, panel.Find("tabs/tab_equip/on")!.GameObject.GetComponent<Image>()!.Enabled,
            panel.Find("page_material")!.GameObject.ActiveSelf, panel.Find("page_equip")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_lit_tab_is_the_one_whose_page_shows()
    {
        Assert.Equal((true, false, true, false), Tabs());
        ClickShop("base/panel/tabs/tab_equip");
        Assert.Equal((false, true, false, true), Tabs());
        // A second click on the lit tab must leave it lit, where a plain toggle would go out and
        // leave no tab chosen.
        ClickShop("base/panel/tabs/tab_equip");
        Assert.Equal((false, true, false, true), Tabs());
        ClickShop("base/panel/tabs/tab_material");
        Assert.Equal((true, false, true, false), Tabs());
    }

    [Fact]
    public void Each_box_shows_its_name_its_contents_and_its_price_from_its_row()
    {
        // Index 2 is the third box. The scene paths count from 0 and the string names from 1, so
        // row 2 goes with box2 and with BOX3.
        BusinessModel.Param crate = _shop.m_MaterialTable[2];
        BusinessModel.Param armour = _shop.m_EquipTable[2];

        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SHOP_MATERIAL_BOX3), Label("base/panel/page_material/boxes/box2/title").Value);
        Assert.Equal("x" + crate.Value3, Label("base/panel/page_material/boxes/box2/price/amount").Value);
        Assert.Equal(UIPanelShop.MaterialDraws + " materials, x" + crate.Value1 + " each", Label("base/panel/page_material/boxes/box2/value").Value);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SHOP_WPN_BOX3), Label("base/panel/page_equip/boxes/box2/title").Value);
        Assert.Equal("x" + armour.Value3, Label("base/panel/page_equip/boxes/box2/price/amount").Value);
    }

    [Fact]
    public void A_bought_crate_lists_its_five_draws_and_a_box_too_dear_shows_the_notice_and_no_result()
    {
        // No gems have been given yet, so the price cannot be paid: the dialog must open and the
        // result must stay hidden.
        World.FindObject("VurelShop")!.Transform.Find("base/panel/page_material/boxes/box0")!.GameObject
            .GetComponent<UISlotPurchase>()!.OnClickPurchaseRandomMaterialItem(0);
        Assert.NotNull(UIPanelDialog.Instance);
        Assert.True(UIPanelDialog.Instance!.IsShowing);
        Assert.False(_shop.GachaResult!.IsShowing);
        UIPanelDialog.Instance.Close();
        // These frames let the dialog's close animation end before the next purchase.
        Frames(30);

        // Exactly one price is added, so a balance of 0 after the purchase shows it was taken
        // once.
        Live.AddGem(_shop.m_MaterialTable[0].Value3);
        _shop.GetRandomMaterialItem(0);
        Assert.True(_shop.GachaResult.IsShowing);
        Assert.Equal(0, Live.Gem);
        int shown = 0;
        // The scene holds 15 line objects. Those beyond the number of draws must be inactive, or
        // old or blank lines would show.
        for (int i = 0; i < 15; i++)
        {
            GameObject line = World.FindObject("VurelShop")!.Transform.Find("result/base/panel/weapon_text_bg/lines/line" + i)!.GameObject;
            shown += line.ActiveSelf ? 1 : 0;
        }

        Assert.Equal(UIPanelShop.MaterialDraws, shown);
        Assert.Equal(_shop.m_LastResult[0].itemName, Label("result/base/panel/weapon_text_bg/lines/line0/text").Value);
        Assert.Equal(_shop.m_LastResult[4].itemName, Label("result/base/panel/weapon_text_bg/lines/line4/text").Value);
        Frames(1);
        // Y grows upwards, so the fifth line must lie more than 100 units below the first. This
        // catches lines left stacked on one spot; the frame before it lets the layout place them.
        Assert.True(Label("result/base/panel/weapon_text_bg/lines/line4/text").Transform.Position.Y < Label("result/base/panel/weapon_text_bg/lines/line0/text").Transform.Position.Y - 100f);

        // With no fighter in the shop a material comes plain: the plain icon and the item's own rank.
        int item = Array.Find(CGameManager.ItemParam.m_Param, p => p.m_Id != 0 && _shop.m_LastResult[0].itemName.StartsWith(CGameManager.ItemParam.GetName(p.m_Id), StringComparison.Ordinal))!.m_Id;
        // The item was found by matching table names against the start of the result's text. Its
        // m_BaseRank then gives the expected rank icon.
        Assert.Equal(UIPanelShop.IconSheet + "/tex_icon_st_0", Icon("line0/icon_left")!.Name);
        Assert.Equal(UIPanelShop.IconSheet + "/tex_icon_rank_" + CGameManager.ItemParam.Get(item).m_BaseRank, Icon("line0/icon_right")!.Name);
    }

    [Fact]
    public void A_bought_piece_of_equipment_shows_its_kind_and_rank()
    {
        Live.AddGem(_shop.m_EquipTable[0].Value3);
        // This is the free slot that the purchase will fill, so it must be fetched first;
        // afterwards GetEmpty would give another slot. The same object is read again below for the
        // type and rank of the new piece.
        CEquipData piece = Live.m_EquipData.GetEmpty(UIPanelShop.EquipShopMax)!;
        _shop.GetRandomEquipItem(0);
        Assert.True(_shop.GachaResult!.IsShowing);
        // Icon names end in the number of the equipment type, except for SHURIKEN, which uses the
        // letter b.
        string kind = piece.GetEquipType() == CEquipParamData.eEQUIPTYEP.SHURIKEN ? "b" : ((int)piece.GetEquipType()).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(UIPanelShop.IconSheet + "/tex_icon_wep_" + kind, Icon("line0/icon_left")!.Name);
        Assert.Equal(UIPanelShop.IconSheet + "/tex_icon_rank_" + piece.GetRank(), Icon("line0/icon_right")!.Name);
        Assert.False(World.FindObject("VurelShop")!.Transform.Find("result/base/panel/weapon_text_bg/lines/line1")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bought_case_shows_the_pieces_picture_above_its_line_and_a_crate_shows_none()
    {
        // The sum pays for both purchases in this test, the case and then the crate.
        Live.AddGem(_shop.m_EquipTable[0].Value3 + _shop.m_MaterialTable[0].Value3);
        CEquipData piece = Live.m_EquipData.GetEmpty(UIPanelShop.EquipShopMax)!;
        _shop.GetRandomEquipItem(0);
        Frames(1);
        Assert.True(_shop.DirectWeaponImage!.GameObject.ActiveSelf);
        Assert.True(_shop.DirectWeaponAddImage!.GameObject.ActiveSelf);
        Assert.Equal(CWpnConstMenu.WeaponImagePrefix + CGameManager.EquipParam.Get(piece.m_BaseEquipId).m_Code, _shop.DirectWeaponImage.Sprite!.Name);
        Assert.True(Label("result/base/panel/weapon_text_bg/lines/line0/text").Transform.Position.Y < _shop.DirectWeaponImage.Transform.Position.Y - 100f, "the line is not under the picture");

        // No frame runs between this close and the checks below. The calls themselves must hide
        // both pictures and bring the text block back to height 0, without help from an animation.
        _shop.GachaResult!.Close();
        _shop.GetRandomMaterialItem(0);
        Assert.False(_shop.DirectWeaponImage.GameObject.ActiveSelf);
        Assert.False(_shop.DirectWeaponAddImage.GameObject.ActiveSelf);
        Assert.Equal(0f, _shop.weapon_text_bg!.LocalPosition.Y);
    }

    [Fact]
    public void The_odds_panels_are_labelled_by_what_their_boxes_give_and_each_tab_lists_its_own_box()
    {
        Assert.Equal("Odds", Label("base/panel/page_material/odds/text").Value);
        _shop.OnClickOpenGachaPerMaterial();
        UIPanelGacha materials = _shop.PanelGachaPerMaterial!;
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.WPNCONST_STRENGTHEN_ITEMCATEGORY_MATERIAL) + " Odds", materials.Title!.Value);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SHOP_MATERIAL_BOX3), materials.TextTab[2]!.Value);
        Assert.Equal(UIPanelShop.eRandomMaterial.Metal, materials.m_eNowTabMaterial);

        // A tap on the Body tab lights it, puts out the Metal tab and lists the Body box's pool.
        Toggle body = Label("odds_material/base/panel/tabs/tab2/base/text").Transform.Parent!.Parent!.GameObject.GetComponent<Toggle>()!;
        // The toggle sits two levels above its text, hence the two Parent steps. Flip changes it
        // as a tap would, and the panel must follow.
        body.Flip();
        Assert.Equal(UIPanelShop.eRandomMaterial.Body, materials.m_eNowTabMaterial);
        // Rows with weight 0 cannot be drawn and so are not listed. Only active lines count,
        // because a list may hold spare lines that are switched off.
        Assert.Equal(_shop.m_dicBodyItem.Count(r => r.Value.m_BaseGachaPercent > 0), materials.Lines.Count(l => l.GameObject.ActiveSelf));
        Assert.False(Label("odds_material/base/panel/tabs/tab0/base/text").Transform.Parent!.Parent!.GameObject.GetComponent<Toggle>()!.IsOn);
        Frames(1);
        float top = Label("odds_material/base/panel/tabs/tab0/base/text").Transform.Position.Y;
        float bottom = Label("odds_material/base/panel/back/text").Transform.Position.Y;
        // The first line must lie between the back button's text and the tab's text, which shows
        // that the list fell inside the panel.
        Assert.InRange(materials.Lines[0].Transform.Position.Y, bottom, top);

        _shop.OnClickOpenGachaPerWeapon();
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.TUTORIAL_TITLE_EQUIP) + " Odds", _shop.PanelGachaPerEquip!.Title!.Value);
        Assert.Equal(UIPanelShop.eRandomEquip.Melee, _shop.PanelGachaPerEquip.m_eNowTabWeapon);

        // Leaving the shop takes the panels back to their first tab.
        _shop.OnClickBack();
        Assert.True(Label("odds_material/base/panel/tabs/tab0/base/text").Transform.Parent!.Parent!.GameObject.GetComponent<Toggle>()!.IsOn);
        Assert.False(body.IsOn);
        // Count is one past the real tabs and here means that none is chosen.
        Assert.Equal(UIPanelShop.eRandomMaterial.Count, materials.m_eNowTabMaterial);
    }

    private Engine.Rendering.Sprite? Icon(string line)
    {
        Image image = World.FindObject("VurelShop")!.Transform.Find("result/base/panel/weapon_text_bg/lines/" + line)!.GameObject.GetComponent<Image>()!;
        // Without this check a sprite left on a hidden icon could pass for a shown one.
        Assert.True(image.GameObject.ActiveInHierarchy);
        return image.Sprite;
    }
}
