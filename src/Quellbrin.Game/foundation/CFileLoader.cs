using Quellbrin.Engine.Platform;

namespace Quellbrin.Game.Foundation;

/// <summary>Reads a whole file of the game's own folder; the fonts and other assets do not come through here.</summary>
public static class CFileLoader
{
    /// <summary>
    /// The whole content of the file at <paramref name="path"/> (a name inside the game's folder), or null when there
    /// is none. A name that would leave the folder is refused by the storage.
    /// </summary>
    public static byte[]? LoadBytes(string path) => GamePlatform.Current.Files.Read(path);
}
