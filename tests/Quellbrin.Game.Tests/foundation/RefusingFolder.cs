namespace Quellbrin.Game.Tests.Foundation;

/// <summary>A folder that refuses new files for the length of a test.</summary>
public static class RefusingFolder
{
    /// <summary>
    /// Makes a folder refuse new files until disposed: for a user by its mode; for the superuser, whom modes do not
    /// stop, by the immutable attribute, which only the superuser may set.
    /// </summary>
    public static IDisposable Make(string folder)
    {
        Undo undo;
        if (Environment.IsPrivilegedProcess)
        {
            SmallDisk.Run("chattr", "+i", folder);
            undo = new Undo(() => SmallDisk.Run("chattr", "-i", folder));
        }
        else
        {
            UnixFileMode mode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            undo = new Undo(() => File.SetUnixFileMode(folder, mode));
        }

        string probe = Path.Combine(folder, "probe");
        Assert.ThrowsAny<Exception>(() => File.WriteAllText(probe, "x"));
        return undo;
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
