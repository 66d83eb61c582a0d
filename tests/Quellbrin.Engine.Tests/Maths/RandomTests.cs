/*
 * Checks the bounds of RandomSource.Range for whole and float values, and that equal seeds give
 * equal sequences.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Tests.Maths;

public sealed class RandomTests
{
    [Fact]
    public void Whole_ranges_exclude_the_top_and_float_ranges_take_bounds_in_either_order()
    {
        // The fixed seed makes the 2000 draws repeatable, so whether the four whole values turn up
        // does not vary from run to run.
        var random = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(-1, 3));
            float f = random.Range(5f, 2f);
            Assert.InRange(f, 2f, 5f);
        }

        Assert.Equal([-1, 0, 1, 2], seen.Order());
        // An empty whole range returns its lower bound.
        Assert.Equal(4, random.Range(4, 4));
        Assert.Equal(1.5f, random.Range(1.5f, 1.5f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.NextULong(), b.NextULong());
        }
    }
}
