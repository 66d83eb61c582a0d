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
public sealed class AtlasPage
{
    private readonly byte[]? _pixels;
    private readonly Func<byte[]>? _unpack;
    private Texture? _texture;

    public AtlasPage(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public AtlasPage(int width, int height, Func<byte[]> unpack)
    {
        Width = width;
        Height = height;
        _unpack = unpack;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels => _pixels ?? _unpack!();

    /// <summary>
    /// The page's one texture, whose pixels are unpacked when it is first drawn: made at the first asking, named
    /// <paramref name="name"/>, and the same for every later caller, so that the sprites and the figures of an atlas
    /// draw from one texture and the page is unpacked once.
    /// </summary>
    public Texture Texture(string name) =>
        _texture ??= _pixels is { } pixels ? new Texture(name, Width, Height, pixels) : new Texture(name, Width, Height, _unpack!);
}

/// <summary>The baked atlas of one art file, or of one of its variants: pages and the parts on them, in the file's order.</summary>
public sealed record AtlasSet(string Name, IReadOnlyList<AtlasPage> Pages, IReadOnlyList<AtlasPart> Parts)
{
    /// <summary>The texture of a page, named "atlas#page": one for the page, whoever asks.</summary>
    public Texture PageTexture(int page) => Pages[page].Texture(Name + "#" + page);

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
