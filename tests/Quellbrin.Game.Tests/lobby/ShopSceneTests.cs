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
        Assert.Equal("x" + crate.Value3, Label("base/panel/page_material/boxes/box2/buy/price").Value);
        Assert.Equal(UIPanelShop.MaterialDraws + " materials, x" + crate.Value1 + " each", Label("base/panel/page_material/boxes/box2/value").Value);
        Assert.Equal(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_SHOP_WPN_BOX3), Label("base/panel/page_equip/boxes/box2/title").Value);
        Assert.Equal("x" + armour.Value3, Label("base/panel/page_equip/boxes/box2/buy/price").Value);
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
        Assert.Equal(_shop.m_LastResult[0], Label("result/base/panel/lines/line0/text").Value);
    }
}
