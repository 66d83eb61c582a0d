using Quellbrin.Desktop.Host;
using SkiaSharp;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Dev.Play;

/// <summary>Saves the logical screen, as the window's renderer last drew it, as a PNG file under a folder.</summary>
public sealed class ShotWriter(GameScreen screen, string folder, TextWriter output)
{
    private readonly Texture _picture = new("shot", 1, 1);

    public void Save(string name)
    {
        screen.Renderer.ReadScene(_picture);
        var info = new SKImageInfo(_picture.Width, _picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(_picture.Pixels, 0, bitmap.GetPixels(), _picture.Pixels.Length);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, name + ".png");
        File.WriteAllBytes(path, png.ToArray());
        output.WriteLine($"picture: {path}");
    }
}
