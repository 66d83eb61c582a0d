namespace Quellbrin.Engine.Rendering;

/// <summary>
/// Render queue values. Below <see cref="FirstTransparent"/> a draw is opaque: drawn front to back and writing depth.
/// From it on a draw is transparent: back to front, testing depth without writing it.
/// </summary>
public static class RenderQueues
{
    public const int Background = 1000;
    public const int Geometry = 2000;

    /// <summary>The opaque cores of transparent draws, drawn after the other opaque draws and back to front among themselves.</summary>
    public const int Cores = Geometry + 1;
    public const int AlphaTest = 2450;
    public const int FirstTransparent = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;

    public static bool IsTransparent(int queue) => queue >= FirstTransparent;
}
