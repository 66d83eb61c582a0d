/*
 * Checks a single list row, built by hand from bare parts, without opening the workshop. The
 * constructor wires the parts into _row, and the tests then bind data with OnUpdateItem and read
 * which parts are active, what they say and what the buttons call. Several tests bind the same row
 * twice, because a row carries over whatever the new layout does not set. HideAll gives the layout
 * test a known start, and Shown reads the result back.
 */
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Menus;
using Row = Quellbrin.Game.Menus.CWpnConstMenu_ScrollListItem_Inventory;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The workshop's list row: what each layout shows, and which entry its buttons call back with.</summary>
public sealed class WpnConstRowTests : WorldTest
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no binding carries
    /// over from one test to another.
    /// </summary>
    private readonly Row _row;

    public WpnConstRowTests()
    {
        var root = new GameObject("row");
        _row = root.AddComponent<Row>();
        // The row's own button sits on the same object as the row, while minus and plus are
        // children that can be hidden by themselves.
        _row.m_Button = root.AddComponent<Button>();
        _row.m_LButton = Part<Button>(root, "minus");
        _row.m_RButton = Part<Button>(root, "plus");
        _row.m_Text = Part<Text>(root, "name");
        _row.m_NewText = Part<Text>(root, "new");
        // The price icon and the worn mark are kept as objects and not as components, so they are
        // switched directly.
        _row.m_PriceIcon = Part<Image>(root, "price_icon").GameObject;
        _row.m_Equip = Part<Image>(root, "equip").GameObject;
        _row.m_Category = Part<Image>(root, "category");
        _row.m_Rank = Part<Image>(root, "rank");
        _row.m_PriceText = Part<Text>(root, "price");
        _row.m_NumText1 = Part<Text>(root, "num1");
        _row.m_NumText2 = Part<Text>(root, "num2");
        _row.m_NumSlash = Part<Text>(root, "slash");
    }

    /// <summary>
    /// Makes a child object with one component and returns the component. The false keeps the
    /// child's local placement when it gets its parent.
    /// </summary>
    private static T Part<T>(GameObject root, string name)
        where T : Component, new()
    {
        var part = new GameObject(name);
        part.Transform.SetParent(root.Transform, false);
        return part.AddComponent<T>();
    }

    /// <summary>Price icon, selected count, owned count, slash, minus and plus, category icon, worn mark.</summary>
    private bool[] Shown() =>
    [
        _row.m_PriceIcon!.ActiveSelf, _row.m_NumText1!.GameObject.ActiveSelf, _row.m_NumText2!.GameObject.ActiveSelf, _row.m_NumSlash!.GameObject.ActiveSelf,
        _row.m_LButton!.GameObject.ActiveSelf && _row.m_RButton!.GameObject.ActiveSelf, _row.m_Category!.GameObject.ActiveSelf, _row.m_Equip!.ActiveSelf,
    ];

    /// <summary>
    /// Hides the same eight parts that Shown reads. A true in an expected row then proves that the
    /// layout switched the part on, and not that it was active from the start.
    /// </summary>
    private void HideAll()
    {
        foreach (GameObject part in (GameObject[])[_row.m_PriceIcon!, _row.m_NumText1!.GameObject, _row.m_NumText2!.GameObject, _row.m_NumSlash!.GameObject,
                     _row.m_LButton!.GameObject, _row.m_RButton!.GameObject, _row.m_Category!.GameObject, _row.m_Equip!])
        {
            part.SetActive(false);
        }
    }

    // From a row with every part hidden, a part that a layout keeps stays hidden; the worn mark follows the flag.
    [Theory]
    [InlineData(Row.eType.Normal, false, new[] { false, false, false, false, false, false, false })]
    [InlineData(Row.eType.Count, false, new[] { false, true, true, true, true, true, false })]
    [InlineData(Row.eType.Count_DrawPrice, false, new[] { true, true, true, true, true, true, false })]
    [InlineData(Row.eType.Equip, true, new[] { false, false, false, false, false, false, true })]
    [InlineData(Row.eType.Equip_Buy, true, new[] { true, false, true, false, false, false, true })]
    [InlineData(Row.eType.Material, false, new[] { false, true, true, true, true, false, false })]
    public void Each_layout_shows_its_parts_and_leaves_the_kept_ones_as_they_were(Row.eType type, bool worn, bool[] expected)
    {
        // This has to come before the binding; afterwards it would wipe out the result.
        HideAll();
        _row.OnUpdateItem(0, new Row.Data { type = type, isEquip = worn });
        Assert.Equal(expected, Shown());
    }

    [Fact]
    public void A_count_row_bound_again_as_a_plain_row_keeps_its_owned_count_and_loses_the_rest()
    {
        _row.OnUpdateItem(0, new Row.Data { type = Row.eType.Count, nowCountStr = "02", maxCountStr = "07" });
        // The plain layout does not touch the owned count's visibility, so it stays on from the
        // count layout, but its text is still written: "07" becomes "03". The selected count and
        // the minus button are switched off.
        _row.OnUpdateItem(0, new Row.Data { type = Row.eType.Normal, maxCountStr = "03" });
        Assert.True(_row.m_NumText2!.GameObject.ActiveSelf);
        Assert.Equal("03", _row.m_NumText2.Value);
        Assert.False(_row.m_NumText1!.GameObject.ActiveSelf);
        Assert.False(_row.m_LButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_buttons_call_back_with_the_entry_last_bound_and_a_missing_callback_does_nothing()
    {
        var calls = new List<string>();
        // onClickL is left out on purpose here: the minus press that follows must neither throw
        // nor add a call.
        _row.OnUpdateItem(3, new Row.Data { type = Row.eType.Material, onClick = n => calls.Add("row " + n), onClickR = n => calls.Add("plus " + n) });
        _row.m_LButton!.Press();
        _row.m_RButton!.Press();
        // The same row is bound to entry 5. Handlers that piled up or held on to the old entry
        // would bring "plus 3" a second time.
        _row.OnUpdateItem(5, new Row.Data
        {
            type = Row.eType.Material,
            onClick = n => calls.Add("row " + n),
            onClickL = n => calls.Add("minus " + n),
            onClickR = n => calls.Add("plus " + n),
        });
        _row.m_LButton.Press();
        _row.m_RButton.Press();
        _row.m_Button!.Press();
        // Five presses give four calls: the first minus had no callback, and the later ones carry
        // 5, the index bound last.
        Assert.Equal(["plus 3", "minus 5", "plus 5", "row 5"], calls);
    }

    [Fact]
    public void An_argument_that_is_no_row_data_unbinds_the_row_and_leaves_its_look()
    {
        _row.OnUpdateItem(1, new Row.Data { type = Row.eType.Count, text = "Rust Plate", isNew = true, newText = "New" });
        // The string is not Row.Data, so m_data becomes null while the text, the new mark and the
        // count from the first binding stay in place.
        _row.OnUpdateItem(1, "not a row");
        Assert.Null(_row.m_data);
        Assert.Equal("Rust Plate", _row.m_Text!.Value);
        Assert.True(_row.m_NewText!.GameObject.ActiveSelf);
        Assert.True(_row.m_NumText1!.GameObject.ActiveSelf);
    }
}
