using Quellbrin.Desktop.Rendering;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Raylib_cs;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Dev;

/// <summary>A hidden window whose logical screen is the size of a picture, for the tools that draw with the game's renderer.</summary>
public static class HiddenWindow
{
    /// <summary>Opens the window, sets the logical screen to its size, runs the drawing and closes it again.</summary>
    public static T Draw<T>(int width, int height, string title, Func<T> draw)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        (int oldW, int oldH) = (Screen.Width, Screen.Height);
        (Screen.Width, Screen.Height) = (width, height);
        try
        {
            return draw();
        }
        finally
        {
            (Screen.Width, Screen.Height) = (oldW, oldH);
            Raylib.CloseWindow();
        }
    }

    /// <summary>Draws the lists of the world's last frame and reads the logical screen into a new picture.</summary>
    public static Texture Picture(GlRenderer renderer, World world, string name)
    {
        renderer.Render(RenderSystem.Of(world));
        var picture = new Texture(name, Screen.Width, Screen.Height);
        renderer.ReadScene(picture);
        return picture;
    }
}
