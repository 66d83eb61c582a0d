namespace Quellbrin.Content.Art;

/// <summary>
/// Where a part lies in its atlas: its page, its pixel rectangle (top-left origin, rows downward, padding outside it),
/// and its pivot in pixels from the rectangle's top-left corner.
/// </summary>
public sealed record AtlasPart(string Name, int Page, int X, int Y, int Width, int Height, float PivotX, float PivotY);

/// <summary>One power-of-two page: straight-alpha RGBA8, rows from the top, transparent pixels carrying their neighbours' colour.</summary>
public sealed record AtlasPage(int Width, int Height, byte[] Pixels);

/// <summary>The baked atlas of one art file, or of one of its variants: pages and the parts on them, in the file's order.</summary>
public sealed record AtlasSet(string Name, IReadOnlyList<AtlasPage> Pages, IReadOnlyList<AtlasPart> Parts)
{
    public AtlasPart? Find(string part)
    {
        foreach (AtlasPart p in Parts)
        {
            if (p.Name == part)
            {
                return p;
            }
        }

        return null;
    }
}
