using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// Finds the parts of a sprite's rectangle that show anything, so that its quad can leave out the rest: a pixel
/// whose filtered texels all have alpha 0 adds nothing to what is behind it, yet the rasteriser shades and blends it
/// all the same. The rectangle is cut into square cells; a cell is kept when a texel in it, or in the ring of texels
/// around it that bilinear filtering reaches, has any alpha. Kept cells merge into runs along a row, and runs that
/// match the row below grow upward.
/// </summary>
public static class SpriteCoverage
{
    /// <summary>The side of a cell in texels: small enough to follow a skyline and an opaque core close to its edge, large enough to keep the quads few.</summary>
    public const int CellTexels = 5;

    /// <summary>
    /// The shown parts of the sprite's rectangle in its texture's <paramref name="pixels"/>, in its pixels from its
    /// bottom left; one part, the whole rectangle, when nothing can be left out.
    /// </summary>
    public static Rect[] Of(Sprite sprite, byte[] pixels) => Split(sprite, pixels).Shown;

    /// <summary>
    /// The shown parts (as <see cref="Of"/> gives them), and the same cells parted into a core, where every texel of a
    /// cell and of the ring around it is opaque, and the rim of the other shown cells. Drawn opaque, the core gives
    /// every pixel it covers the colour that blending would, and hides by depth what lies behind it. Core and rim are
    /// empty when there is no opaque cell, or no clear one to leave out either.
    /// </summary>
    public static (Rect[] Shown, Rect[] Core, Rect[] Rim) Split(Sprite sprite, byte[] pixels)
    {
        Texture texture = sprite.Texture;
        Rect r = sprite.Rect;
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        int columns = (x1 - x0 + CellTexels - 1) / CellTexels;
        int rows = (y1 - y0 + CellTexels - 1) / CellTexels;
        Rect[] whole = [new Rect(0f, 0f, r.Width, r.Height)];
        if (columns <= 0 || rows <= 0)
        {
            return (whole, [], []);
        }

        var shown = new bool[columns * rows];
        var core = new bool[columns * rows];
        var rim = new bool[columns * rows];
        int count = 0, solid = 0;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int cx = x0 + column * CellTexels, cy = y0 + row * CellTexels;
                (bool any, bool all) = Alphas(pixels, texture.Width, texture.Height, cx - 1, cy - 1, Math.Min(cx + CellTexels, x1) + 1, Math.Min(cy + CellTexels, y1) + 1);
                int i = row * columns + column;
                shown[i] = any;
                core[i] = all;
                rim[i] = any && !all;
                count += any ? 1 : 0;
                solid += all ? 1 : 0;
            }
        }

        if (count == shown.Length)
        {
            return (whole, [], []);
        }

        Rect[] parts = Parts(shown, columns, rows, r, x0, y0);
        return solid == 0 ? (parts, [], []) : (parts, Parts(core, columns, rows, r, x0, y0), Parts(rim, columns, rows, r, x0, y0));
    }

    /// <summary>
    /// Whether every texel of the sprite's rectangle and of the ring around it is opaque in the texture's
    /// <paramref name="pixels"/>; a ring that leaves the texture, where filtering may wrap, is not counted as opaque.
    /// </summary>
    public static bool IsSolid(Sprite sprite, byte[] pixels)
    {
        Texture texture = sprite.Texture;
        Rect r = sprite.Rect;
        int x0 = (int)MathF.Floor(r.X) - 1, y0 = (int)MathF.Floor(r.Y) - 1;
        int x1 = (int)MathF.Ceiling(r.XMax) + 1, y1 = (int)MathF.Ceiling(r.YMax) + 1;
        if (x0 < 0 || y0 < 0 || x1 > texture.Width || y1 > texture.Height || x1 <= x0 + 2 || y1 <= y0 + 2)
        {
            return false;
        }

        for (int y = y0; y < y1; y++)
        {
            int rowStart = (texture.Height - 1 - y) * texture.Width * 4;
            for (int x = x0; x < x1; x++)
            {
                if (pixels[rowStart + x * 4 + 3] != 255)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Whether a texel in the span (bottom-left texel coordinates, ends excluded) has alpha, and whether all of them are
    /// opaque; a span that leaves the texture, where filtering may wrap, is not all opaque.
    /// </summary>
    private static (bool Any, bool All) Alphas(byte[] pixels, int w, int h, int xFrom, int yFrom, int xTo, int yTo)
    {
        bool all = xFrom >= 0 && yFrom >= 0 && xTo <= w && yTo <= h;
        xFrom = Math.Max(xFrom, 0);
        yFrom = Math.Max(yFrom, 0);
        xTo = Math.Min(xTo, w);
        yTo = Math.Min(yTo, h);
        bool any = false;
        for (int y = yFrom; y < yTo; y++)
        {
            // Pixels run from the top row down.
            int rowStart = (h - 1 - y) * w * 4;
            for (int x = xFrom; x < xTo; x++)
            {
                byte a = pixels[rowStart + x * 4 + 3];
                any |= a != 0;
                all &= a == 255;
                if (any && !all)
                {
                    return (true, false);
                }
            }
        }

        return (any, all && any);
    }

    /// <summary>The kept cells as rectangles in the sprite's pixels, clipped to its rectangle.</summary>
    private static Rect[] Parts(bool[] shown, int columns, int rows, Rect r, int x0, int y0)
    {
        var parts = new List<Rect>();
        var open = new List<(int From, int To, int Part)>();
        var next = new List<(int From, int To, int Part)>();
        for (int row = 0; row < rows; row++)
        {
            next.Clear();
            for (int column = 0; column < columns;)
            {
                if (!shown[row * columns + column])
                {
                    column++;
                    continue;
                }

                int from = column;
                while (column < columns && shown[row * columns + column])
                {
                    column++;
                }

                next.Add((from, column, Grow(parts, open, from, column, row, r, x0, y0)));
            }

            (open, next) = (next, open);
        }

        return [.. parts];
    }

    /// <summary>Extends the run of the row below with the same columns up to this row, or starts a part; gives the part's index.</summary>
    private static int Grow(List<Rect> parts, List<(int From, int To, int Part)> below, int from, int to, int row, Rect r, int x0, int y0)
    {
        float top = Math.Min((row + 1) * CellTexels + y0 - r.Y, r.Height);
        for (int i = 0; i < below.Count; i++)
        {
            if (below[i].From == from && below[i].To == to)
            {
                Rect grown = parts[below[i].Part];
                parts[below[i].Part] = new Rect(grown.X, grown.Y, grown.Width, top - grown.Y);
                return below[i].Part;
            }
        }

        float left = Math.Max(from * CellTexels + x0 - r.X, 0f);
        float right = Math.Min(to * CellTexels + x0 - r.X, r.Width);
        float bottom = Math.Max(row * CellTexels + y0 - r.Y, 0f);
        parts.Add(new Rect(left, bottom, right - left, top - bottom));
        return parts.Count - 1;
    }
}
