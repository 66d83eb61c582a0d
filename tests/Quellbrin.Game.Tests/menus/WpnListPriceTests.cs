using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>What a material variant sells for in the workshop's lists, as its row shows it.</summary>
public sealed class WpnListPriceTests
{
    [Theory]
    [InlineData(100, 0, "000100@")]
    [InlineData(100, 1, "000110@")]
    [InlineData(100, 5, "000125@")]
    [InlineData(33, 4, "000036@")]
    [InlineData(33, 16, "000041@")]
    public void A_variant_adds_its_surcharge_cut_to_whole_money_and_shows_six_digits(int selMoney, int element, string shown) =>
        Assert.Equal(shown, CWpnConstMenu.FormatMoney6(CWpnConstMenu.MaterialPrice(selMoney, element)));
}
