
namespace Quellbrin.Desktop.Host;

/// <summary>The game's fixed logical screen fitted into a window of any size, centred, with bars where the shapes differ.</summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale)
{
    public const int LogicalWidth = 1280;
    public const int LogicalHeight = 720;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = Math.Max(Math.Min((float)windowWidth / LogicalWidth, (float)windowHeight / LogicalHeight), 1e-6f);
        float width = LogicalWidth * scale;
        float height = LogicalHeight * scale;
        return new Letterbox(MathF.Floor((windowWidth - width) / 2), MathF.Floor((windowHeight - height) / 2), width, height, scale);
    }

    /// <summary>A window point (pixels from the top left) as a logical screen point (pixels from the bottom left).</summary>
    public Engine.Maths.Vector2 ToLogical(System.Numerics.Vector2 windowPoint)
    {
        float x = (windowPoint.X - X) / Scale;
        float yDown = (windowPoint.Y - Y) / Scale;
        return new Engine.Maths.Vector2(x, LogicalHeight - yDown);
    }
}
