using SkiaSharp;
using Texture = Quellbrin.Engine.Rendering.Texture;

namespace Quellbrin.Dev;

/// <summary>Writes the pictures of the tools (sheets, shot grids, playthrough shots) as PNG files.</summary>
public static class PictureFile
{
    /// <summary>
    /// Writes a picture, its rows from the top down, making the file's folder. An opaque picture, such as a copy of the
    /// screen, has its alpha ignored; otherwise clear pixels stay clear.
    /// </summary>
    public static void Write(Texture picture, string path, bool opaque = false)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(picture.Pixels, 0, bitmap.GetPixels(), picture.Pixels.Length);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null)
        {
            Directory.CreateDirectory(dir);
        }

        File.WriteAllBytes(path, png.ToArray());
    }
}
