using System.Numerics;

namespace Quellbrin.Content.Art;

/// <summary>A rendered part ready to pack, its pivot in pixels from its top-left.</summary>
public sealed record PartImage(string Name, RgbaImage Image, float PivotX, float PivotY);

/// <summary>
/// Lays parts out on as few power-of-two pages as hold them. Each part sits in a cell with <c>Padding</c> pixels
/// on every side, filled by extruding the part's edge pixels, so a sampler reaching past the edge finds the edge again.
/// </summary>
public static class AtlasPacker
{
    public static AtlasSet Pack(string file, string name, IReadOnlyList<PartImage> parts, AtlasOptions options)
    {
        int pad = options.Padding;
        var order = new List<int>(parts.Count);
        for (int i = 0; i < parts.Count; i++)
        {
            PartImage p = parts[i];
            if (p.Image.Width + (2 * pad) > options.MaxPageSize || p.Image.Height + (2 * pad) > options.MaxPageSize)
            {
                throw new ContentException(new ContentProblem(file, 0, 0, "part '" + p.Name + "' is larger than a page of " + options.MaxPageSize + " pixels"));
            }

            order.Add(i);
        }

        // Tall parts first, then wide; names break ties so that the layout never depends on anything else.
        order.Sort((a, b) =>
        {
            int c = parts[b].Image.Height.CompareTo(parts[a].Image.Height);
            c = c != 0 ? c : parts[b].Image.Width.CompareTo(parts[a].Image.Width);
            return c != 0 ? c : string.CompareOrdinal(parts[a].Name, parts[b].Name);
        });

        var records = new AtlasPart?[parts.Count];
        var pages = new List<AtlasPage>();
        while (order.Count > 0)
        {
            (int w, int h, List<(int Index, int X, int Y)> placed) = FillPage(parts, order, pad, options.MaxPageSize);
            var page = new AtlasPage(w, h, new byte[w * h * 4]);
            foreach ((int index, int x, int y) in placed)
            {
                PartImage p = parts[index];
                Blit(p.Image, page, x, y, pad);
                records[index] = new AtlasPart(p.Name, pages.Count, x + pad, y + pad, p.Image.Width, p.Image.Height, p.PivotX, p.PivotY);
                order.Remove(index);
            }

            pages.Add(page);
        }

        return new AtlasSet(name, pages, [.. records.Select(r => r!)]);
    }

    // The smallest page that takes every part left, else the largest page filled with what fits.
    private static (int W, int H, List<(int, int, int)> Placed) FillPage(IReadOnlyList<PartImage> parts, List<int> order, int pad, int max)
    {
        long area = 0;
        foreach (int i in order)
        {
            area += (long)(parts[i].Image.Width + (2 * pad)) * (parts[i].Image.Height + (2 * pad));
        }

        int w = (int)Math.Min(max, BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, (int)Math.Sqrt(area))));
        int h = w;
        while (true)
        {
            var packer = new SkylinePacker(w, h);
            var placed = new List<(int, int, int)>();
            bool all = true;
            foreach (int i in order)
            {
                if (packer.TryPlace(parts[i].Image.Width + (2 * pad), parts[i].Image.Height + (2 * pad), out int x, out int y))
                {
                    placed.Add((i, x, y));
                }
                else
                {
                    all = false;
                }
            }

            if (all || (w == max && h == max))
            {
                // Rows left empty at the bottom are given back.
                while (h > 1 && packer.UsedHeight <= h / 2)
                {
                    h /= 2;
                }

                return (w, h, placed);
            }

            if (h < w)
            {
                h *= 2;
            }
            else
            {
                w *= 2;
            }
        }
    }

    private static void Blit(RgbaImage image, AtlasPage page, int cellX, int cellY, int pad)
    {
        for (int y = 0; y < image.Height + (2 * pad); y++)
        {
            int sy = Math.Clamp(y - pad, 0, image.Height - 1);
            for (int x = 0; x < image.Width + (2 * pad); x++)
            {
                int sx = Math.Clamp(x - pad, 0, image.Width - 1);
                Buffer.BlockCopy(image.Pixels, image.Offset(sx, sy), page.Pixels, (((cellY + y) * page.Width) + cellX + x) * 4, 4);
            }
        }
    }
}
