namespace Quellbrin.Content.Fonts;

/// <summary>
/// Places rectangles on shelves, tallest first, in an atlas whose width is a power of two and whose height is what the
/// shelves take, to a multiple of four: a height rounded up to the next power of two would leave up to half the atlas
/// empty, to be unpacked, uploaded and held for nothing.
/// </summary>
internal static class GlyphPacker
{
    /// <summary>Finds a place for every size; returns the atlas size and the top-left corner of each, in input order.</summary>
    public static (int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int W, int H)> sizes, int padding)
    {
        long area = 0;
        int widest = 1;
        for (int i = 0; i < sizes.Count; i++)
        {
            area += (long)(sizes[i].W + padding) * (sizes[i].H + padding);
            widest = Math.Max(widest, sizes[i].W + 2 * padding);
        }

        int width = NextPowerOfTwo(Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area * 1.15))));
        int[] order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        Array.Sort(order, (a, b) => sizes[b].H != sizes[a].H ? sizes[b].H.CompareTo(sizes[a].H) : a.CompareTo(b));
        var places = new (int X, int Y)[sizes.Count];
        int x = padding, y = padding, shelf = 0;
        foreach (int i in order)
        {
            (int w, int h) = sizes[i];
            if (x + w + padding > width)
            {
                x = padding;
                y += shelf + padding;
                shelf = 0;
            }

            places[i] = (x, y);
            x += w + padding;
            shelf = Math.Max(shelf, h);
        }

        return (width, (y + shelf + padding + 3) & ~3, places);
    }

    private static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v)
        {
            p <<= 1;
        }

        return p;
    }
}
