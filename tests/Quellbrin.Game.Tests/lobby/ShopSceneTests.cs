using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Foundation;
using Quellbrin.Game.Tests.Hud;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The authored shop: its boxes are labelled from the price rows, and a bought box shows what it gave.</summary>
public sealed class ShopSceneTests : HudTest
{
    private readonly UIPanelShop _shop;
    private readonly ITableSource? _tables = CGameManager.TableSource;

    public ShopSceneTests()
    {
        new GameObject("CSaveLoad").AddComponent<CSaveLoad>();
        CGameManager.TableSource = new ContentTables();
        HudContent.Content.Attach(World);
        World.Scenes.LoadAdditive("publisherdialog");
        World.Scenes.LoadAdditive("VurelShop");
        Frames(3);
        _shop = UIPanelShop.Find()!;
        _shop.Open();
        Frames(1);
    }

    public override void Dispose()
    {
        CGameManager.TableSource = _tables;
        base.Dispose();
    }

    private Text Label(string path) => World.FindObject("VurelShop")!.Transform.Find(path)!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void Each_box_shows_its_name_its_contents_and_its_price_from_its_row()
    {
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
        World.FindObject("VurelShop")!.Transform.Find("base/panel/page_material/boxes/box0")!.GameObject
            .GetComponent<UISlotPurchase>()!.OnClickPurchaseRandomMaterialItem(0);
        Assert.NotNull(UIPanelDialog.Instance);
        Assert.True(UIPanelDialog.Instance!.IsShowing);
        Assert.False(_shop.GachaResult!.IsShowing);
        UIPanelDialog.Instance.Close();
        Frames(30);

        Live.AddGem(_shop.m_MaterialTable[0].Value3);
        _shop.BuyMaterialBox(0);
        Assert.True(_shop.GachaResult.IsShowing);
        Assert.Equal(0, Live.Gem);
        int shown = 0;
        for (int i = 0; i < 15; i++)
        {
            GameObject line = World.FindObject("VurelShop")!.Transform.Find("result/base/panel/lines/line" + i)!.GameObject;
            shown += line.ActiveSelf ? 1 : 0;
        }

        Assert.Equal(UIPanelShop.MaterialDraws, shown);
        Assert.Equal(_shop.m_LastResult[0].itemName, Label("result/base/panel/lines/line0/text").Value);
        Assert.Equal(_shop.m_LastResult[4].itemName, Label("result/base/panel/lines/line4/text").Value);
        Frames(1);
        Assert.True(Label("result/base/panel/lines/line4/text").Transform.Position.Y < Label("result/base/panel/lines/line0/text").Transform.Position.Y - 100f);

        // With no fighter in the shop a material comes plain: the plain icon and the item's own rank.
        int item = Array.Find(CGameManager.ItemParam.m_Param, p => p.m_Id != 0 && _shop.m_LastResult[0].itemName.StartsWith(CGameManager.ItemParam.GetName(p.m_Id), StringComparison.Ordinal))!.m_Id;
        Assert.Equal(UIPanelShop.IconSheet + "/tex_icon_st_0", Icon("line0/icon_left")!.Name);
        Assert.Equal(UIPanelShop.IconSheet + "/tex_icon_rank_" + CGameManager.ItemParam.Get(item).m_BaseRank, Icon("line0/icon_right")!.Name);
    }

    [Fact]
    public void A_bought_piece_of_equipment_shows_its_kind_and_rank()
    {
        Live.AddGem(_shop.m_EquipTable[0].Value3);
        CEquipData piece = Live.m_EquipData.GetEmpty(UIPanelShop.EquipShopMax)!;
        _shop.BuyEquipBox(0);
        Assert.True(_shop.GachaResult!.IsShowing);
        string kind = piece.GetEquipType() == CEquipParamData.eEQUIPTYEP.SHURIKEN ? "b" : ((int)piece.GetEquipType()).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(UIPanelShop.IconSheet + "/tex_icon_wep_" + kind, Icon("line0/icon_left")!.Name);
        Assert.Equal(UIPanelShop.IconSheet + "/tex_icon_rank_" + piece.GetRank(), Icon("line0/icon_right")!.Name);
        Assert.False(World.FindObject("VurelShop")!.Transform.Find("result/base/panel/lines/line1")!.GameObject.ActiveSelf);
    }

    private Engine.Rendering.Sprite? Icon(string line)
    {
        Image image = World.FindObject("VurelShop")!.Transform.Find("result/base/panel/lines/" + line)!.GameObject.GetComponent<Image>()!;
        Assert.True(image.GameObject.ActiveInHierarchy);
        return image.Sprite;
    }
}
