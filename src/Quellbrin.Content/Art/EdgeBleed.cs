/*
 * Spreads colour outward in place from the pixels whose alpha is not 0, one ring of touching
 * pixels at a time, diagonals included. Bleed finds the first ring with HasDoneNeighbour, then
 * repeats: Average mixes each ring pixel from its finished neighbours, the ring is written and
 * marked done, and its unfinished neighbours become the next ring. Both helpers read the done
 * array, which Bleed alone changes. An image with no covered pixel has an empty first ring and
 * stays as it was.
 */
namespace Quellbrin.Content.Art;

/// <summary>
/// Gives every fully transparent pixel the colour of the nearest covered one, keeping its alpha at 0. Filtering then
/// blends an edge with its own colour and not with black, so light parts get no dark fringe.
/// </summary>
public static class EdgeBleed
{
    private static readonly (int X, int Y)[] Neighbours = [(-1, 0), (1, 0), (0, -1), (0, 1), (-1, -1), (1, -1), (-1, 1), (1, 1)];

    public static void Bleed(RgbaImage image)
    {
        int w = image.Width;
        int h = image.Height;
        byte[] px = image.Pixels;
        var done = new bool[w * h];
        var frontier = new List<int>();
        for (int i = 0; i < w * h; i++)
        {
            // Even an alpha of 1 counts as covered, so faint edge pixels keep their colour and
            // lend it at full weight.
            done[i] = px[(i * 4) + 3] != 0;
        }

        for (int i = 0; i < w * h; i++)
        {
            if (!done[i] && HasDoneNeighbour(done, i % w, i / w, w, h))
            {
                frontier.Add(i);
            }
        }

        var next = new List<int>();
        // A pixel touching several of the ring's pixels enters the next ring once.
        var queued = new bool[w * h];
        while (frontier.Count > 0)
        {
            // A whole ring is coloured from the ring inside it before any pixel of it counts as a source.
            var colours = new (byte R, byte G, byte B)[frontier.Count];
            for (int f = 0; f < frontier.Count; f++)
            {
                colours[f] = Average(px, done, frontier[f] % w, frontier[f] / w, w, h);
            }

            for (int f = 0; f < frontier.Count; f++)
            {
                int i = frontier[f];
                px[i * 4] = colours[f].R;
                px[(i * 4) + 1] = colours[f].G;
                px[(i * 4) + 2] = colours[f].B;
                done[i] = true;
            }

            // This search must follow the marking above, or pixels of the current ring would be
            // queued again.
            next.Clear();
            foreach (int i in frontier)
            {
                foreach ((int dx, int dy) in Neighbours)
                {
                    int x = (i % w) + dx;
                    int y = (i / w) + dy;
                    if (x >= 0 && y >= 0 && x < w && y < h && !done[(y * w) + x] && !queued[(y * w) + x])
                    {
                        queued[(y * w) + x] = true;
                        next.Add((y * w) + x);
                    }
                }
            }

            (frontier, next) = (next, frontier);
        }
    }

    private static bool HasDoneNeighbour(bool[] done, int x, int y, int w, int h)
    {
        foreach ((int dx, int dy) in Neighbours)
        {
            int nx = x + dx;
            int ny = y + dy;
            // The bounds come first: an x of -1 would otherwise index the end of the row above.
            if (nx >= 0 && ny >= 0 && nx < w && ny < h && done[(ny * w) + nx])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Needs at least one finished neighbour, as every ring pixel has; with none, n is 0 and the
    /// division throws.
    /// </summary>
    private static (byte, byte, byte) Average(byte[] px, bool[] done, int x, int y, int w, int h)
    {
        int r = 0, g = 0, b = 0, n = 0;
        foreach ((int dx, int dy) in Neighbours)
        {
            int nx = x + dx;
            int ny = y + dy;
            if (nx >= 0 && ny >= 0 && nx < w && ny < h && done[(ny * w) + nx])
            {
                int o = ((ny * w) + nx) * 4;
                r += px[o];
                g += px[o + 1];
                b += px[o + 2];
                n++;
            }
        }

        // Adding half of n rounds to nearest: reds 10 and 11 give (21 + 1) / 2 = 11.
        return ((byte)((r + (n / 2)) / n), (byte)((g + (n / 2)) / n), (byte)((b + (n / 2)) / n));
    }
}
