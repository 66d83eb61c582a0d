namespace Quellbrin.Content.Art;

/// <summary>A straight-alpha RGBA8 picture, rows from the top.</summary>
public sealed class RgbaImage(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    public int Offset(int x, int y) => ((y * Width) + x) * 4;
}
