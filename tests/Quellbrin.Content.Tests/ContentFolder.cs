/*
 * Writes the given files below a uniquely named temporary folder, so tests cannot meet each
 * other's content, and deletes them on Dispose.
 */
namespace Quellbrin.Content.Tests;

/// <summary>A content folder of a few files, made for one test and removed after it.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder(params (string Path, string Text)[] files)
    {
        Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "qb-content-" + Guid.NewGuid().ToString("N"), "content");
        Directory.CreateDirectory(Root);
        foreach ((string path, string text) in files)
        {
            Write(path, text);
        }
    }

    public string Root { get; }

    /// <summary>
    /// Opens the folder anew on each access; keep the result if one index is to be shared.
    /// </summary>
    public ContentIndex Index => ContentIndex.Open(Root);

    public string Path(string relative) => System.IO.Path.Combine(Root, relative);

    public void Write(string relative, string text)
    {
        string full = Path(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// Root is the 'content' folder inside the unique one, so the parent is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(System.IO.Path.GetDirectoryName(Root)!, recursive: true);
}
