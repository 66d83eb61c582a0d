using Quellbrin.Desktop.Rendering;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Desktop.Host;

/// <summary>The window with its renderer: shows the draw lists of each frame, letterboxed, and reads the logical screen back.</summary>
public sealed class GameScreen : IDisposable
{
    private GameScreen(GameWindow window, GlRenderer renderer)
    {
        Window = window;
        Renderer = renderer;
    }

    public GameWindow Window { get; }

    public GlRenderer Renderer { get; }

    /// <summary>Opens the window and the renderer, or throws the player's message when there is no display or no OpenGL 3.3.</summary>
    public static GameScreen Open()
    {
        GameWindow window = GameWindow.Open();
        try
        {
            return new GameScreen(window, new GlRenderer(ShaderFolder.Find()));
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>Draws the last frame's lists and shows them; this also polls the window's devices.</summary>
    public void Show(RenderSystem drawing)
    {
        Renderer.Render(drawing);
        Window.Present(Renderer);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Window.Dispose();
    }
}
