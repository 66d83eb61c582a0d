using Raylib_cs;
using Quellbrin.Engine.Rendering;
using EngineTexture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Desktop.Rendering;

/// <summary>
/// The device copies of textures, uploaded once for each version. The engine keeps rows from the top down with v
/// upward; the rows are turned over here, at upload, and nowhere else. Render textures get a frame buffer.
/// </summary>
internal sealed unsafe class GlTextures : IDisposable
{
    private readonly Dictionary<EngineTexture, Uploaded> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private byte[] _flip = [];

    public GlTextures()
    {
        byte* white = stackalloc byte[4] { 255, 255, 255, 255 };
        White = Rlgl.LoadTexture(white, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
    }

    /// <summary>A 1x1 white texture: what a draw without a texture samples.</summary>
    public uint White { get; }

    /// <summary>The device texture for a texture, uploaded if its version moved; white for none.</summary>
    public uint Get(EngineTexture? texture)
    {
        if (texture is null)
        {
            return White;
        }

        if (texture is RenderTexture rt)
        {
            return Target(rt).Texture.Id;
        }

        if (_uploaded.TryGetValue(texture, out Uploaded u) && u.Version == texture.Version)
        {
            return u.Id;
        }

        uint id = Upload(texture, u);
        _uploaded[texture] = new Uploaded(id, texture.Version, texture.Width, texture.Height);

        // The device has the picture now; pixels unpacked from baked content need not stay in memory as well.
        texture.ReleasePixels();
        return id;
    }

    /// <summary>Drops the device copies of the textures that the game has unloaded since; a later draw uploads them again.</summary>
    public void DropUnloaded()
    {
        while (EngineTexture.TryTakeUnloaded(out EngineTexture? texture))
        {
            if (_uploaded.Remove(texture, out Uploaded u) && u.Id != 0)
            {
                Rlgl.UnloadTexture(u.Id);
            }
        }
    }

    /// <summary>The frame buffer of a render texture, made (or remade at a new size) on demand.</summary>
    public RenderTexture2D Target(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out RenderTexture2D rt) && rt.Texture.Width == texture.Width && rt.Texture.Height == texture.Height)
        {
            return rt;
        }

        if (rt.Id != 0)
        {
            Raylib.UnloadRenderTexture(rt);
        }

        // Making a frame buffer unbinds the one being drawn into, when a draw samples a target before any camera filled it.
        uint drawing = Rlgl.GetActiveFramebuffer();
        rt = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        ApplySampling(rt.Texture.Id, texture);
        _targets[texture] = rt;
        if (drawing != 0)
        {
            Rlgl.EnableFramebuffer(drawing);
        }

        return rt;
    }

    public void Dispose()
    {
        foreach (Uploaded u in _uploaded.Values)
        {
            Rlgl.UnloadTexture(u.Id);
        }

        foreach (RenderTexture2D rt in _targets.Values)
        {
            Raylib.UnloadRenderTexture(rt);
        }

        Rlgl.UnloadTexture(White);
        _uploaded.Clear();
        _targets.Clear();
    }

    private uint Upload(EngineTexture texture, Uploaded old)
    {
        int w = texture.Width, h = texture.Height, row = w * 4;
        byte[] src = texture.Pixels;
        byte[] flipped;
        if (texture.RemakesPixels)
        {
            // Let go of once uploaded: the rows are turned over where they lie, and no copy of the picture is held.
            FlipInPlace(src, row, h);
            flipped = src;
        }
        else
        {
            if (_flip.Length < row * h)
            {
                _flip = new byte[row * h];
            }

            for (int y = 0; y < h; y++)
            {
                Buffer.BlockCopy(src, (h - 1 - y) * row, _flip, y * row, row);
            }

            flipped = _flip;
        }

        fixed (byte* p = flipped)
        {
            if (old.Id != 0 && old.Width == w && old.Height == h)
            {
                Rlgl.UpdateTexture(old.Id, 0, 0, w, h, PixelFormat.UncompressedR8G8B8A8, p);
                ApplySampling(old.Id, texture);
                return old.Id;
            }

            if (old.Id != 0)
            {
                Rlgl.UnloadTexture(old.Id);
            }

            uint id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
            ApplySampling(id, texture);
            return id;
        }
    }

    private static void FlipInPlace(byte[] pixels, int row, int height)
    {
        Span<byte> all = pixels;
        byte[] spare = System.Buffers.ArrayPool<byte>.Shared.Rent(row);
        Span<byte> held = spare.AsSpan(0, row);
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            Span<byte> a = all.Slice(top * row, row), b = all.Slice(bottom * row, row);
            a.CopyTo(held);
            b.CopyTo(a);
            held.CopyTo(b);
        }

        System.Buffers.ArrayPool<byte>.Shared.Return(spare);
    }

    private static void ApplySampling(uint id, EngineTexture texture)
    {
        int filter = texture.Filter == FilterMode.Point ? GlConstants.Nearest : GlConstants.Linear;
        int wrap = texture.Wrap == WrapMode.Repeat ? GlConstants.Repeat : GlConstants.ClampToEdge;
        Rlgl.TextureParameters(id, GlConstants.TextureMinFilter, filter);
        Rlgl.TextureParameters(id, GlConstants.TextureMagFilter, filter);
        Rlgl.TextureParameters(id, GlConstants.TextureWrapS, wrap);
        Rlgl.TextureParameters(id, GlConstants.TextureWrapT, wrap);
    }

    private readonly record struct Uploaded(uint Id, int Version, int Width, int Height);
}
