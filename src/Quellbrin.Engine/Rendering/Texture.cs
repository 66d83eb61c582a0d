using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

public enum FilterMode
{
    Point,
    Bilinear,
}

public enum WrapMode
{
    Clamp,
    Repeat,
}

/// <summary>
/// An RGBA8 picture. <see cref="Pixels"/> holds rows from the top row down, as pictures are drawn and baked;
/// texture coordinates have v upward (v 0 at the bottom row), and the host flips the rows once, at upload.
/// After rewriting the pixels, call <see cref="MarkChanged"/> so the host uploads them again.
/// </summary>
public class Texture : IUnloadableAsset
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        int size = Width * Height * 4;
        if (pixels is not null && pixels.Length != size)
        {
            throw new ArgumentException($"Texture '{name}' of {Width}x{Height} needs {size} bytes, not {pixels.Length}.", nameof(pixels));
        }

        Pixels = pixels ?? new byte[size];
        Version = 1;
    }

    /// <summary>
    /// A texture whose pixels <paramref name="load"/> makes at their first use (unpacked from baked content, say), so
    /// that a picture that is never drawn never takes room. Each call must give a new array, which the texture owns.
    /// </summary>
    public Texture(string name, int width, int height, Func<byte[]> load)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        _load = load;
        Version = 1;
    }

    private static readonly System.Collections.Concurrent.ConcurrentQueue<Texture> s_unloaded = new();

    private Func<byte[]>? _load;
    private byte[]? _pixels;

    /// <summary>The sprites cut from a texture of baked content, which find their shown parts when its pixels are made.</summary>
    private List<Sprite>? _sprites;

    /// <summary>A host holds these pixels on its device, having let go of them here.</summary>
    private bool _onDevice;

    /// <summary>Whether <see cref="ShownUv"/> was asked for, so that it is found whenever the pixels are made.</summary>
    private bool _followsShown;
    private (Rect Clamped, Rect Wrapped) _shown = (new(0f, 0f, 1f, 1f), new(0f, 0f, 1f, 1f));

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Red, green, blue, alpha bytes, top row first.</summary>
    public byte[] Pixels
    {
        get => _pixels ??= Loaded();
        private set => _pixels = value;
    }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    public WrapMode Wrap { get; set; } = WrapMode.Clamp;

    /// <summary>Moves on every change of the pixels or the size.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>Gives the texture a new size; the pixels are cleared.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
        _load = null;
        MarkChanged();
    }

    /// <summary>
    /// Lets go of the pixels of a texture that can make them again, once the device holds its own copy; they are made
    /// anew if asked for. A texture built from its pixels keeps them.
    /// </summary>
    public void ReleasePixels()
    {
        if (_load is not null)
        {
            _pixels = null;
            _onDevice = true;
        }
    }

    /// <summary>
    /// Whether the pixels can be made again once let go of: a host that uploads them, and lets go of them after, may
    /// rewrite them in place on the way, as no one else reads them before they are made anew.
    /// </summary>
    public bool RemakesPixels => _load is not null;

    /// <summary>Whether the pixels are in memory, or on a device that took them; false before they are first made and after an unload.</summary>
    public bool IsLoaded => _pixels is not null || _onDevice;

    /// <summary>
    /// Lets go of the pixels of a texture that can make them again, and asks the host to drop its device copy; the next
    /// draw makes and uploads them anew.
    /// </summary>
    void IUnloadableAsset.Unload()
    {
        if (_load is null)
        {
            return;
        }

        _pixels = null;
        if (_onDevice)
        {
            _onDevice = false;
            s_unloaded.Enqueue(this);
        }
    }

    /// <summary>A texture unloaded since the host last asked, whose device copy it drops; false when there is none.</summary>
    public static bool TryTakeUnloaded([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Texture? texture) => s_unloaded.TryDequeue(out texture);

    /// <summary>
    /// The part of the texture that a quad of all of it shows, in texture coordinates (v upward): the texels with any
    /// alpha and the ring around them that bilinear filtering reaches; for a repeating texture whose box meets an
    /// edge, across which filtering wraps, the whole of that axis. Elsewhere a texel of alpha 0 leaves what is behind it as it was in
    /// every blend, so a quad may leave it out. Only baked content, whose pixels stay as they were made, is followed,
    /// from the first time this is asked for: until its pixels are next made, and for any other texture, it is the
    /// whole texture. The pixels are not made for this alone.
    /// </summary>
    public Rect ShownUv
    {
        get
        {
            if (!_followsShown && _load is not null)
            {
                _followsShown = true;
                if (_pixels is not null)
                {
                    _shown = FindShown(_pixels);
                }
            }

            return Wrap == WrapMode.Repeat ? _shown.Wrapped : _shown.Clamped;
        }
    }

    /// <summary>The box of <see cref="ShownUv"/> in a copy of the pixels, for a clamped texture and for a repeating one.</summary>
    private (Rect Clamped, Rect Wrapped) FindShown(byte[] pixels)
    {
        int x0 = Width, y0 = Height, x1 = -1, y1 = -1;
        for (int row = 0; row < Height; row++)
        {
            // Rows run from the top down; y counts from the bottom.
            int y = Height - 1 - row, start = row * Width * 4;
            for (int x = 0; x < Width; x++)
            {
                if (pixels[start + x * 4 + 3] != 0)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y);
                    y1 = Math.Max(y1, y);
                }
            }
        }

        if (x1 < 0)
        {
            return (default, default);
        }

        // A clamped texture repeats its edge texels beyond it, and those lie in the box when they show.
        (int Low, int High) Ring(int low, int high, int size) => (Math.Max(0, low - 1), Math.Min(size - 1, high + 1));
        (int cx0, int cx1) = Ring(x0, x1, Width);
        (int cy0, int cy1) = Ring(y0, y1, Height);
        Rect clamped = Uv(cx0, cy0, cx1, cy1);
        (int wx0, int wx1) = cx0 == 0 || cx1 == Width - 1 ? (0, Width - 1) : (cx0, cx1);
        (int wy0, int wy1) = cy0 == 0 || cy1 == Height - 1 ? (0, Height - 1) : (cy0, cy1);
        return (clamped, Uv(wx0, wy0, wx1, wy1));
    }

    /// <summary>Texels from (x0, y0) to (x1, y1), ends included, in texture coordinates.</summary>
    private Rect Uv(int x0, int y0, int x1, int y1) =>
        new((float)x0 / Width, (float)y0 / Height, (float)(x1 + 1 - x0) / Width, (float)(y1 + 1 - y0) / Height);

    /// <summary>
    /// Tells a sprite cut from this texture its shown parts once the pixels are made, at once if they are here. Only
    /// baked content, whose pixels stay as they were made, is followed; the pixels are not made for this alone.
    /// </summary>
    internal void AddSprite(Sprite sprite)
    {
        if (_load is null)
        {
            return;
        }

        (_sprites ??= []).Add(sprite);
        if (_pixels is not null)
        {
            sprite.FindShownParts(_pixels);
        }
    }

    private byte[] Loaded()
    {
        byte[] pixels = _load!();
        int size = Width * Height * 4;
        if (pixels.Length != size)
        {
            throw new InvalidOperationException($"Texture '{Name}' of {Width}x{Height} needs {size} bytes, not {pixels.Length}.");
        }

        if (_followsShown)
        {
            _shown = FindShown(pixels);
        }

        if (_sprites is { } sprites)
        {
            for (int i = 0; i < sprites.Count; i++)
            {
                sprites[i].FindShownParts(pixels);
            }
        }

        return pixels;
    }

    /// <summary>The pixel at x from the left and y from the bottom.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = PixelIndex(x, y);
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Sets the pixel at x from the left and y from the bottom; call <see cref="MarkChanged"/> when done.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        int i = PixelIndex(x, y);
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>Fills every pixel with one colour and marks the change.</summary>
    public void Fill(Color c)
    {
        byte r = ToByte(c.R), g = ToByte(c.G), b = ToByte(c.B), a = ToByte(c.A);
        byte[] p = Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            p[i] = r;
            p[i + 1] = g;
            p[i + 2] = b;
            p[i + 3] = a;
        }

        MarkChanged();
    }

    private int PixelIndex(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return ((Height - 1 - y) * Width + x) * 4;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>
/// A texture that a camera draws into on the host. Its pixels stay on the graphics device; the CPU copy is
/// left as it is.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height)
        : base(name, width, height)
    {
    }
}
