/*
 * Checks the item and equipment inventories of the live record, along with the packing and
 * levelling of a single piece of equipment. Item tests add through AddItem, which limits the
 * stack, or AddItemNoMAX, which can go beyond that limit, and read back counts, marks and lists by
 * item id and element. Equipment tests fill a CEquipData from the table or by hand and look at its
 * raw fields. The base class makes a new game record for each test, so counts start empty.
 */
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Tests.Foundation;

public class InventoryTests : FoundationTest
{
    private const int Shard = 1;
    private static CItemInvntory Items => Live.m_ItemData;

    /// <summary>
    /// The ceiling is the larger of 99 and what is already held. 98 + 5 stops at 99, while a stack
    /// of 300 stays at 300 when one is added and drops to 299 when one is taken. 3 - 5 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 150, 99)]
    [InlineData(3, -5, 0)]
    [InlineData(300, -1, 299)]
    [InlineData(300, 1, 300)]
    [InlineData(98, 5, 99)]
    public void Adding_keeps_a_stack_within_0_and_99_or_what_the_shop_filled_it_to(int start, int add, int expected)
    {
        Items.AddItemNoMAX(Shard, 0, start);
        Items.AddItem(Shard, 0, add);
        Assert.Equal(expected, Items.GetItemNum(Shard, 0));
    }

    [Fact]
    public void The_new_mark_is_set_by_the_first_acquisition_only()
    {
        Items.AddItem(Shard, 2, 1);
        Assert.True(Items.GetNewFlag(Shard, 2));
        // Clears the mark by hand, as if the item had been looked at. The first index is 0 for
        // Shard although its id is 1.
        Items.m_NewFlag[0, 2] = 0;
        Items.AddItem(Shard, 2, 1);
        Assert.False(Items.GetNewFlag(Shard, 2));
        // Init forgets the earlier acquisitions too, so the next add counts as a first one again.
        Items.Init();
        Items.AddItem(Shard, 2, 1);
        Assert.True(Items.GetNewFlag(Shard, 2));
    }

    [Fact]
    public void Rows_past_the_mark_grid_count_but_have_no_marks()
    {
        var rows = new List<CItemParamData>();
        for (int i = 0; i < 490; i++)
        {
            rows.Add(new CItemParamData { m_Id = 1000 + i });
        }

        // The table has to be replaced before the adds, because an id without a row is ignored.
        CGameManager.ItemParam = new CItemParam { m_Param = [.. rows] };
        int past = 1000 + 485;

        Items.AddItem(past, 16, 3);
        Items.SetLockFlag(past, true);

        Assert.Equal(3, Items.GetItemNum(past, 16));
        Assert.False(Items.GetNewFlag(past, 16));
        Assert.False(Items.GetLockFlag(past));
        // The saved size is fixed, so holding an item beyond the mark grid must not lengthen the
        // record.
        Assert.Equal(36100, SizeOf(Items));
    }

    [Theory]
    [InlineData(CConfigData.eLANGUAGE.US)]
    [InlineData(CConfigData.eLANGUAGE.FRENCH)]
    [InlineData(CConfigData.eLANGUAGE.JP)]
    [InlineData(CConfigData.eLANGUAGE.KR)]
    [InlineData(CConfigData.eLANGUAGE.CH_SIMPLE)]
    [InlineData(CConfigData.eLANGUAGE.CH_TRADI)]
    public void A_help_line_sets_the_kind_apart_from_the_words(CConfigData.eLANGUAGE language)
    {
        // The language is set first, since both the kind and the help line are read in the current
        // one.
        Live.m_ConfigData.m_Language = language;
        string kind = CStringParam.Text(CStringParam.eSTRING.ITEMUSETYPE_MATERIAL);
        string help = CGameManager.ItemParam.GetComment(Shard);

        // Where the words are not spaced, the kind's own brackets set it apart.
        Assert.StartsWith(kind, help);
        string rest = help[kind.Length..];
        bool closed = char.GetUnicodeCategory(kind[^1]) == System.Globalization.UnicodeCategory.ClosePunctuation;
        Assert.True(rest.StartsWith(": ", StringComparison.Ordinal) || closed, "\"" + help + "\" runs the kind into the words");
    }

    /// <summary>
    /// IsItemMax answers with the item's save index when the amount fits, -2 when it would pass the
    /// limit and -1 for an unknown id. From 499, one more makes 500 and fits; two more make 501 and
    /// do not.
    /// </summary>
    [Fact]
    public void The_shop_limit_and_unknown_items()
    {
        Items.AddItemNoMAX(Shard, 0, 499);
        Assert.Equal(CGameManager.ItemParam.GetSaveDataIdx(Shard), Items.IsItemMax(Shard, 0, 1));
        Assert.Equal(-2, Items.IsItemMax(Shard, 0, 2));
        Assert.Equal(-1, Items.IsItemMax(424242, 0, 1));
        Items.AddItem(424242, 0, 5);
        Assert.Equal(0, Items.GetItemNum(424242, 0));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0.1f)]
    [InlineData(7, 0.25f)]
    public void Variants_add_to_the_sale_value(int element, float rate) => Assert.Equal(rate, CItemInvntory.Element2AddMoneyRate(element));

    [Fact]
    public void A_list_leaves_out_row_0_and_lists_each_held_variant()
    {
        Items.AddItem(0, 0, 5);
        Items.AddItem(Shard, 0, 1);
        Items.AddItem(Shard, 4, 1);
        var list = new CItemInvntory.CItemInvntoryList();
        list.MakeList(CItemParamData.eUSETYPE.NONE, false, false);
        Assert.Equal([(Shard, 0), (Shard, 4)], list.m_List.Select(e => (e.m_Id, e.m_Element)));
    }

    /// <summary>
    /// Out-of-range values are refused, not cut down: 744 masked to a byte would store 232, and 256
    /// shifted into slot 0 would set the lowest bit of slot 1.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 255)]
    [InlineData(0, 256, 0)]
    [InlineData(2, 744, 0)]
    [InlineData(4, -1, 0)]
    public void An_added_parameter_outside_a_byte_is_ignored_and_never_spills(int idx, int id, int stored)
    {
        var equip = new CEquipData();
        equip.SetElement((int)CEquipData.eELEMENT.FIRE);
        equip.SetAddParam(idx, id);
        Assert.Equal(stored, equip.GetAddParam(idx));
        Assert.Equal((int)CEquipData.eELEMENT.FIRE, equip.GetElement());
        Assert.Equal(0, equip.GetAddParam(idx + 1));
    }

    /// <summary>
    /// The low byte of m_Element holds the element. Slots 0 to 2 fill its three upper bytes, and
    /// slots 3 and 4 the second and third bytes of m_AddEffect. Slot 5 does not exist, so setting
    /// it changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0x0000AB01, 0)]
    [InlineData(1, 0x00AB0001, 0)]
    [InlineData(2, unchecked((int)0xAB000001), 0)]
    [InlineData(3, 1, 0x0000AB00)]
    [InlineData(4, 1, 0x00AB0000)]
    [InlineData(5, 1, 0)]
    public void Added_parameters_sit_in_the_saved_bytes_above_the_kinds(int idx, int element, int addEffect)
    {
        var equip = new CEquipData();
        equip.SetElement(1);
        equip.SetAddParam(idx, 0xAB);
        Assert.Equal((element, addEffect), (equip.m_Element, equip.m_AddEffect));
    }

    [Fact]
    public void Equipment_levels_up_and_drops_the_rest_at_the_cap()
    {
        var equip = new CEquipData();
        CGameManager.EquipParam.Get(10000).SetupEquipData(equip);
        equip.m_Exp = 260;
        equip.UpdateLvUp();
        // Two levels cost 250 together, so 260 leaves 10. The attack gain uses whole numbers: 150
        // * 2 / 100 = 3, giving 15.
        Assert.Equal((3, 10), (equip.m_Lv, equip.m_Exp));
        Assert.Equal(12 + 150 * 2 / 100, equip.m_Atk);

        equip.m_Exp = 1_000_000;
        equip.UpdateLvUp();
        Assert.Equal((10, 0), (equip.m_Lv, equip.m_Exp));
        equip.SetElement((int)CEquipData.eELEMENT.ICE);
        Assert.Equal(15, equip.GetLvMax());
    }

    [Fact]
    public void A_level_past_the_cap_from_a_damaged_save_does_not_climb()
    {
        var equip = new CEquipData();
        CGameManager.EquipParam.Get(10000).SetupEquipData(equip);
        equip.m_Lv = 5000;
        equip.m_Exp = int.MaxValue;
        equip.UpdateLvUp();
        // The cap test must hold for levels above the cap, not just equal to it, or this much
        // experience would keep raising the level.
        Assert.Equal(5000, equip.m_Lv);
    }

    /// <summary>
    /// GetEmpty searches as many slots as it is told and returns null when none is free; a slot is
    /// taken once m_BaseEquipId is set. Exactly 128 pieces are not yet over stock, but one in a
    /// later slot is.
    /// </summary>
    [Fact]
    public void The_equipment_inventory_fills_its_first_128_slots_then_counts_stock_over()
    {
        CEquipInvntory equip = Live.m_EquipData;
        Assert.Same(equip.m_Data[0], equip.GetEmpty(128));
        for (int i = 0; i < 128; i++)
        {
            equip.m_Data[i].m_BaseEquipId = 10000;
        }

        Assert.Null(equip.GetEmpty(128));
        Assert.Null(equip.GetEmpty(0));
        Assert.False(equip.IsStockOver());
        equip.GetEmpty(256)!.m_BaseEquipId = 300;
        Assert.True(equip.IsStockOver());
    }

    private static int SizeOf(CItemInvntory items)
    {
        using var stream = new libdef.CMemoryStream();
        items.SaveReadorWrite(stream, libdef.CMemoryStream.eTYPE.WRITE);
        return stream.ToBytes().Length;
    }
}
