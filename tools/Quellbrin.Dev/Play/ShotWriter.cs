using Quellbrin.Desktop.Host;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Dev.Play;

/// <summary>Saves the logical screen, as the window's renderer last drew it, as a PNG file under a folder.</summary>
public sealed class ShotWriter(GameScreen screen, string folder, TextWriter output)
{
    private readonly Texture _picture = new("shot", 1, 1);

    public void Save(string name)
    {
        screen.Renderer.ReadScene(_picture);
        string path = Path.Combine(folder, name + ".png");
        PictureFile.Write(_picture, path, opaque: true);
        output.WriteLine($"picture: {path}");
    }
}
