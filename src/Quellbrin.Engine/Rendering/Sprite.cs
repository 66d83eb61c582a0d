using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// A part of a texture drawn as one picture: its pixel rectangle (from the texture's bottom left, y up), the
/// pivot as a fraction of that rectangle, how many pixels make one world unit, and the border in pixels that
/// nine-slicing keeps unstretched (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
        Border = border;
        texture.AddSprite(this);
    }

    public string Name { get; }

    public Texture Texture { get; }

    public Rect Rect { get; }

    /// <summary>The fixed point, (0, 0) the bottom left of the rectangle and (1, 1) its top right.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Left, bottom, right and top borders in pixels.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border.X > 0f || Border.Y > 0f || Border.Z > 0f || Border.W > 0f;

    /// <summary>
    /// The parts of the rectangle that show anything, in its pixels from its bottom left (see <see cref="SpriteCoverage"/>),
    /// found when the texture's pixels are first made; null until then, and on a texture whose pixels may be
    /// rewritten, which is drawn whole.
    /// </summary>
    public IReadOnlyList<Rect>? ShownParts { get; private set; }

    /// <summary>
    /// The shown parts parted into an opaque core and the rim around it (see <see cref="SpriteCoverage.Split"/>), found
    /// with <see cref="ShownParts"/>; both empty when the sprite has no opaque cell or nothing to leave out.
    /// </summary>
    public IReadOnlyList<Rect> CoreParts { get; private set; } = [];

    /// <inheritdoc cref="CoreParts"/>
    public IReadOnlyList<Rect> RimParts { get; private set; } = [];

    /// <summary>
    /// Whether every texel of the rectangle, and of the ring around it that bilinear filtering reaches, is opaque; found
    /// with <see cref="ShownParts"/>, and false until then.
    /// </summary>
    public bool IsSolid { get; private set; }

    /// <summary>The rectangle in texture coordinates, v upward.</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>The size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>A sprite of a whole texture, pivot at the centre.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture.Name, texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>A sprite from a rectangle measured from the texture's top left, y down, as atlases record them.</summary>
    public static Sprite FromTopLeft(string name, Texture texture, float x, float yTop, float width, float height, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(name, texture, new Rect(x, texture.Height - yTop - height, width, height), pivot, pixelsPerUnit, border);

    /// <summary>Finds the shown parts in the texture's pixels as they are made; once, for they never change.</summary>
    internal void FindShownParts(byte[] pixels)
    {
        if (ShownParts is null)
        {
            (Rect[] shown, Rect[] core, Rect[] rim) = SpriteCoverage.Split(this, pixels);
            CoreParts = core;
            RimParts = rim;
            ShownParts = shown;
            IsSolid = SpriteCoverage.IsSolid(this, pixels);
        }
    }
}
