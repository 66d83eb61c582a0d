namespace Quellbrin.Engine.Rendering;

/// <summary>The logical screen the game draws on, in pixels. The host letterboxes it into the window.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; set; } = DefaultWidth;

    public static int Height { get; set; } = DefaultHeight;
}
