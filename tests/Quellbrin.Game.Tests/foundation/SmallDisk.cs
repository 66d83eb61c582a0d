using System.Diagnostics;

namespace Quellbrin.Game.Tests.Foundation;

/// <summary>A small file system mounted on a folder for one test, which can be filled to the last byte; superuser only.</summary>
public sealed class SmallDisk : IDisposable
{
    private const string FillerName = ".filler";

    private readonly string _folder;

    private SmallDisk(string folder)
    {
        _folder = folder;
    }

    /// <summary>Mounts an empty file system of <paramref name="kilobytes"/> on the folder, made if needed.</summary>
    public static SmallDisk Mount(string folder, int kilobytes = 320)
    {
        Directory.CreateDirectory(folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        return new SmallDisk(folder);
    }

    /// <summary>Takes every free byte with one file, so that the next write that needs room fails.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(_folder, FillerName), FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            Assert.Equal(0, new DriveInfo(_folder).AvailableFreeSpace);
        }
    }

    /// <summary>Gives back the room that <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(Path.Combine(_folder, FillerName));

    public void Dispose() => Run("umount", "--lazy", _folder);

    public static void Run(string program, params string[] args)
    {
        using Process process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, program + " failed: " + process.StandardError.ReadToEnd());
    }
}
