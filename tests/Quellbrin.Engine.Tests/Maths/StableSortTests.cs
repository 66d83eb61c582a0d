/*
 * Checks that StableSort keeps equal keys in insertion order and that it survives a comparer with
 * no consistent order.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Tests.Maths;

public sealed class StableSortTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(300)]
    public void Equal_keys_keep_their_order(int n)
    {
        var source = new RandomSource(n);
        var items = new List<(int Key, int Order)>();
        for (int i = 0; i < n; i++)
        {
            // Seven possible keys make ties certain from eight items up; Order records the
            // insertion index so that the check below can see a swapped tie.
            items.Add((source.Range(0, 7), i));
        }

        StableSort.Sort(items, static (a, b) => a.Key.CompareTo(b.Key));

        for (int i = 1; i < n; i++)
        {
            Assert.True(items[i - 1].Key < items[i].Key || (items[i - 1].Key == items[i].Key && items[i - 1].Order < items[i].Order));
        }
    }

    [Fact]
    public void A_comparer_that_is_not_transitive_gives_an_order_and_no_exception()
    {
        var items = new List<int>();
        for (int i = 0; i < 200; i++)
        {
            items.Add(i % 3);
        }

        // Each beats the next one round: 0 before 1, 1 before 2, 2 before 0.
        StableSort.Sort(items, static (a, b) => a == b ? 0 : (a + 1) % 3 == b ? -1 : 1);

        // The order itself is undefined here, so the counts show that nothing was lost or doubled:
        // 0, 3, ... 198 makes 67 zeros.
        Assert.Equal(200, items.Count);
        Assert.Equal(67, items.FindAll(i => i == 0).Count);
    }
}
