using Quellbrin.Engine.Rendering;

namespace Quellbrin.Content.Art;

/// <summary>
/// Where a part lies in its atlas: its page, its pixel rectangle (top-left origin, rows downward, padding outside it),
/// and its pivot in pixels from the rectangle's top-left corner.
/// </summary>
public sealed record AtlasPart(string Name, int Page, int X, int Y, int Width, int Height, float PivotX, float PivotY);

/// <summary>
/// One power-of-two page: straight-alpha RGBA8, rows from the top, transparent pixels carrying their neighbours' colour.
/// A page read from the cache may hold only its size, and unpack its pixels anew each time they are asked for.
/// </summary>
public sealed record AtlasPage(int Width, int Height)
{
    private readonly byte[]? _pixels;
    private readonly Func<byte[]>? _unpack;

    public AtlasPage(int width, int height, byte[] pixels)
        : this(width, height) => _pixels = pixels;

    public AtlasPage(int width, int height, Func<byte[]> unpack)
        : this(width, height) => _unpack = unpack;

    public byte[] Pixels => _pixels ?? _unpack!();

    /// <summary>A texture of this page, named <paramref name="name"/>, whose pixels are unpacked when it is first drawn.</summary>
    public Texture ToTexture(string name) => _pixels is { } pixels ? new Texture(name, Width, Height, pixels) : new Texture(name, Width, Height, _unpack!);
}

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
