namespace Quellbrin.Engine.Maths;

/// <summary>
/// The one seedable source of randomness. Integer ranges exclude the top; float ranges include both ends
/// and accept reversed or equal bounds.
/// </summary>
public sealed class RandomSource
{
    private ulong _s0;
    private ulong _s1;

    public RandomSource(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = Mix(ref z);
        _s1 = Mix(ref z);
        if ((_s0 | _s1) == 0)
        {
            _s1 = 1;
        }
    }

    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>A number between the two bounds, both included, in either order.</summary>
    public float Range(float a, float b) => a + (b - a) * Value;

    /// <summary>A number in [0, 1].</summary>
    public float Value => (NextULong() >> 40) / (float)((1UL << 24) - 1);

    public ulong NextULong()
    {
        ulong s0 = _s0, s1 = _s1;
        ulong result = s0 + s1;
        s1 ^= s0;
        _s0 = ((s0 << 55) | (s0 >> 9)) ^ s1 ^ (s1 << 14);
        _s1 = (s1 << 36) | (s1 >> 28);
        return result;
    }

    private static ulong Mix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
