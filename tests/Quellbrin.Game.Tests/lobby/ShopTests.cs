/*
 * Checks the shop's rules without its scene: prices, draws, saving, odds and the back key. The
 * constructor puts a bare UIPanelShop on a new object, gives it the authored price table and has
 * it take its sheets, so the tests can buy at once. ItemTotal and Held count what the player owns
 * before or after a purchase. Pool and OddsPanel build small hand-made inputs whose results can be
 * worked out exactly.
 */
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Lobby;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Lobby;

/// <summary>The gem shop on the authored tables.</summary>
public sealed class ShopTests : FoundationTest
{
    private readonly UIPanelShop _shop;

    public ShopTests()
    {
        new GameObject("CSaveLoad").AddComponent<CSaveLoad>();
        _shop = new GameObject(UIPanelShop.ShopName).AddComponent<UIPanelShop>();
        // The table has to be in place before TakeSheets, which fills the box lists and pools the
        // tests read.
        _shop.m_BMTable = BusinessModel.Load(new ContentTables());
        _shop.TakeSheets();
    }

    /// <summary>The fixture has no effect content: the make flash of a bought box is the effect tests' concern.</summary>
    protected override bool IsExpectedError(string line) => Chara.CharaTest.IsMissingEffect(line);

    private static int ItemTotal()
    {
        int total = 0;
        foreach (int n in Live.m_ItemData.m_ItemNum)
        {
            total += n;
        }

        return total;
    }

    [Fact]
    public void Every_box_has_a_price_and_the_authored_pools_can_give_something()
    {
        Assert.Equal(3, _shop.m_MaterialTable.Count);
        Assert.Equal(3, _shop.m_EquipTable.Count);
        // A pool whose weights add up to 0 could give nothing, so each total must be above 0.
        Assert.All([_shop.m_dicMetalItem, _shop.m_dicSkinlItem, _shop.m_dicBodyItem], pool => Assert.True(GachaPool.TotalWeight(pool, UIPanelShop.ItemWeight) > 0));
        Assert.True(GachaPool.TotalWeight(_shop.m_dicEquipSwordItem, UIPanelShop.EquipWeight) > 0);
        Assert.True(GachaPool.TotalWeight(_shop.m_dicEquipBowItem, UIPanelShop.EquipWeight) > 0);
    }

    [Fact]
    public void A_material_box_costs_its_price_once_gives_five_draws_and_is_saved()
    {
        BusinessModel.Param box = _shop.m_MaterialTable[0];
        // This pays for one box only. The second purchase must return false and change neither
        // gems nor items.
        Live.AddGem(box.Value3);
        Assert.True(_shop.GetRandomMaterialItem(0));
        Assert.Equal(0, Live.Gem);
        Assert.Equal(UIPanelShop.MaterialDraws * box.Value1, ItemTotal());
        Assert.Equal(UIPanelShop.MaterialDraws, _shop.m_LastResult.Count);
        Assert.True(GamePlatform_Saved());

        Assert.False(_shop.GetRandomMaterialItem(0));
        Assert.Equal(0, Live.Gem);
        Assert.Equal(UIPanelShop.MaterialDraws * box.Value1, ItemTotal());
    }

    [Fact]
    public void An_equipment_box_gives_one_piece_of_its_group_and_a_full_inventory_costs_nothing()
    {
        BusinessModel.Param box = _shop.m_EquipTable[0];
        // Two prices are added and one is spent, so the refusal below cannot come from a lack of
        // gems; the full inventory is the sole cause left.
        Live.AddGem(box.Value3 * 2);
        int before = Held();
        Assert.True(_shop.GetRandomEquipItem(0));
        Assert.Equal(before + 1, Held());
        Assert.Equal(box.Value3, Live.Gem);

        // A slot counts as taken once m_BaseEquipId is not 0. Setting it on each free slot makes
        // GetEmpty move on until it returns null and the loop ends.
        while (Live.m_EquipData.GetEmpty(UIPanelShop.EquipShopMax) is CEquipData free)
        {
            free.m_BaseEquipId = _shop.m_dicEquipSwordItem.GetAt(0).Key;
        }

        Assert.False(_shop.GetRandomEquipItem(0));
        Assert.Equal(box.Value3, Live.Gem);
    }

    [Fact]
    public void Draws_follow_the_published_odds()
    {
        // The weights add up to 100, so each weight is also its expected percentage. Row 12 has
        // weight 0 and must never come up.
        OrderedDictionary<int, CItemParamData> pool = Pool((11, 50), (12, 0), (13, 30), (14, 20));
        var counts = new Dictionary<int, int>();
        const int Draws = 20000;
        for (int i = 0; i < Draws; i++)
        {
            int id = GachaPool.Draw(pool, UIPanelShop.ItemWeight, World.Random);
            counts[id] = counts.GetValueOrDefault(id) + 1;
        }

        Assert.False(counts.ContainsKey(12));
        foreach ((int id, CItemParamData row) in pool)
        {
            double share = 100.0 * counts.GetValueOrDefault(id) / Draws;
            // Over 20000 draws the share of a row with 50 percent has a standard deviation of
            // about 0.35 points, so a margin of 1.5 is more than four of them. A fair draw will
            // hardly ever fail, while a clearly wrong weight will.
            Assert.InRange(share, row.m_BaseGachaPercent - 1.5, row.m_BaseGachaPercent + 1.5);
        }
    }

    /// <summary>A pool of rows by id with these weights.</summary>
    private static OrderedDictionary<int, CItemParamData> Pool(params (int Id, int Weight)[] rows)
    {
        var pool = new OrderedDictionary<int, CItemParamData>();
        foreach ((int id, int weight) in rows)
        {
            pool.Add(id, new CItemParamData { m_Id = id, m_BaseGachaPercent = weight });
        }

        return pool;
    }

    private UIPanelGacha OddsPanel()
    {
        var panel = new GameObject("odds");
        new GameObject("base", panel.Transform);
        var template = new GameObject("line");
        UISlotGachaPer slot = template.AddComponent<UISlotGachaPer>();
        slot.GachaPer = new GameObject("per", template.Transform).AddComponent<Text>();
        // The template is switched off so that it does not show as a line itself.
        template.SetActive(false);
        UIPanelGacha odds = panel.AddComponent<UIPanelGacha>();
        odds.SlotGachaPer = template;
        odds.ContentGachaPer = new GameObject("content", panel.Transform);
        return odds;
    }

    [Fact]
    public void The_odds_list_every_drawable_row_highest_first_and_add_up_to_a_hundred()
    {
        OrderedDictionary<int, CItemParamData> pool = Pool((21, 20), (22, 0), (23, 95), (24, 60));
        UIPanelGacha odds = OddsPanel();
        odds.Open(pool, _shop.m_dicSkinlItem, _shop.m_dicBodyItem);
        Assert.Equal(UIPanelShop.eRandomMaterial.Metal, odds.m_eNowTabMaterial);
        Assert.Equal(3, odds.Lines.Count);
        // The weights add up to 175 without the zero row: 95 / 175 is 54.29, 60 / 175 is 34.29 and
        // 20 / 175 is 11.43. The pool was filled with 20 first, so the order also proves the
        // sorting.
        Assert.Equal(
            ["<color=white>54.29%</color>", "<color=orange>34.29%</color>", "<color=red>11.43%</color>"],
            odds.Lines.Select(l => l.GachaPer!.Value));

        odds.OnClickTabSkin();
        Assert.Equal(UIPanelShop.eRandomMaterial.Skin, odds.m_eNowTabMaterial);
        Assert.Equal(odds.m_dicSkinlItem.Count(r => r.Value.m_BaseGachaPercent > 0), odds.Lines.Count(l => l.GameObject.ActiveSelf));
        // CleanUp leaves no tab chosen, and opening again must start from Metal, not from the Skin
        // tab used last.
        odds.CleanUp();
        Assert.Equal(UIPanelShop.eRandomMaterial.Count, odds.m_eNowTabMaterial);
        odds.Open(pool, _shop.m_dicSkinlItem, _shop.m_dicBodyItem);
        Assert.Equal(UIPanelShop.eRandomMaterial.Metal, odds.m_eNowTabMaterial);
    }

    [Fact]
    public void The_back_key_closes_the_open_shop_and_nothing_under_it()
    {
        _shop.BaseObject = new GameObject("base", _shop.Transform);
        _shop.Open();
        World.Frame();
        InputState.Current.PressBack();
        bool underneath = false;
        // The reader tries to take the same back press in the same frame. It hears nothing only if
        // the shop has consumed the press, not merely read it.
        new GameObject("menu").AddComponent<BackReader>().Heard = () => underneath = true;
        World.Frame();
        Assert.False(_shop.IsActive);
        Assert.False(underneath);
    }

    private sealed class BackReader : Component
    {
        public Action? Heard;

        protected override void Update()
        {
            if (InputState.Current.TryConsumeBack())
            {
                // Heard is set after the component has been added, so it can still be null.
                Heard?.Invoke();
            }
        }
    }

    private static int Held()
    {
        int held = 0;
        foreach (CEquipData data in Live.m_EquipData.m_Data)
        {
            held += data.m_BaseEquipId != 0 ? 1 : 0;
        }

        return held;
    }

    /// <summary>
    /// This asks only whether the first save file exists, not what it holds.
    /// </summary>
    private static bool GamePlatform_Saved() =>
        Engine.Platform.GamePlatform.Current.Files.Exists(CSaveLoad.FileName(CSaveLoad.eSAVEDATATYPE.DATA0)!);
}
