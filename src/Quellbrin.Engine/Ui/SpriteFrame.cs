using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// What an image reads of its sprite: the texture, the sprite's rectangle in it as texture coordinates with v up,
/// its size in pixels and its nine-slice border in pixels (left, bottom, right, top).
/// </summary>
public readonly record struct SpriteFrame(object? Texture, Rect Uv, Vector2 PixelSize, Vector4 Border)
{
    /// <summary>No sprite: the whole of a white texture.</summary>
    public static SpriteFrame White => new(null, new Rect(0f, 0f, 1f, 1f), new Vector2(1f, 1f), Vector4.Zero);

    public bool HasBorder => Border.X > 0f || Border.Y > 0f || Border.Z > 0f || Border.W > 0f;
}
