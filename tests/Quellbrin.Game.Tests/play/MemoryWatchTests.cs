/*
 * Checks that MemoryWatch.Growth returns null for samples that settle and a text for samples that
 * keep climbing.
 */
using Quellbrin.Dev.Soak;

namespace Quellbrin.Game.Tests.Play;

public sealed class MemoryWatchTests
{
    private const long Mb = 1 << 20;

    /// <summary>
    /// A single step from 50 to 70 that then holds passes. After 40, 40, the climb 50, 60, 70 is
    /// reported, but 50, 60 alone is too short to count.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 90, 40, 50, 50, 50, 50, 50, 50, 50, 50, 50, 50 }, false)]
    [InlineData(new long[] { 90, 40, 50, 51, 50, 49, 51, 50, 50, 51, 49, 50 }, false)]
    [InlineData(new long[] { 90, 40, 50, 50, 50, 50, 70, 70, 70, 70, 70, 70 }, false)]
    [InlineData(new long[] { 90, 40, 50, 55, 60, 65, 70, 75, 80, 85, 90, 95 }, true)]
    [InlineData(new long[] { 40, 40, 50, 60, 70 }, true)]
    [InlineData(new long[] { 40, 40, 50, 60 }, false)]
    public void Memory_fails_only_when_it_keeps_growing_after_the_warm_up(long[] megabytes, bool growing)
    {
        long[] samples = Array.ConvertAll(megabytes, m => m * Mb);

        string? growth = MemoryWatch.Growth(samples);

        Assert.Equal(growing, growth is not null);
    }
}
