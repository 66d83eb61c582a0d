using Quellbrin.Engine.Rendering;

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
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null)
        {
            Directory.CreateDirectory(dir);
        }

        File.WriteAllBytes(path, PngWriter.Encode(picture, opaque));
    }
}
