using Quellbrin.Game.Menus;

namespace Quellbrin.Game.Tests.Menus;

/// <summary>The icon codes and ranks that material variants show in the menus and the shop.</summary>
public sealed class WpnConstIconTests
{
    [Theory]
    [InlineData(0, "0", 3)]
    [InlineData(2, "h", 4)]
    [InlineData(4, "j", 4)]
    [InlineData(5, "1", 5)]
    [InlineData(12, "9", 5)]
    [InlineData(13, "8", 5)]
    [InlineData(16, "c", 5)]
    [InlineData(-1, "", 4)]
    public void A_variant_shows_its_element_or_effect_icon_and_ranks_one_or_two_up(int element, string icon, int rank)
    {
        Assert.Equal(icon, CWpnConstMenu.GetItemElementIcon(element));
        Assert.Equal(rank, CWpnConstMenu.GetItemRank(3, element));
    }
}
