namespace Quellbrin.Engine.Rendering;

/// <summary>Whole pixels of a target from the bottom left: columns X to X + Width - 1, rows Y to Y + Height - 1.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int XMax => X + Width;

    public int YMax => Y + Height;

    public static PixelBox MinMax(int x0, int y0, int x1, int y1) => new(x0, y0, x1 - x0, y1 - y0);
}
