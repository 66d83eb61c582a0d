using System.Diagnostics;
using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;

namespace Quellbrin.Services.Sharing;

/// <summary>
/// Sharing on a desktop: a shared picture is saved as a numbered PNG in a folder, and outside addresses go to the
/// system's opener, without a shell, when they are http, https or mailto.
/// </summary>
public sealed class LocalSharing : ISharing
{
    private readonly string _folder;
    private readonly Func<string, bool> _open;

    /// <param name="open">
    /// Hands a checked address to the system, true when something took it; the default runs the desktop's opener
    /// without a shell.
    /// </param>
    public LocalSharing(string folder, Func<string, bool>? open = null)
    {
        _folder = Path.GetFullPath(folder);
        _open = open ?? OpenWithSystem;
    }

    /// <param name="open">Takes every checked address.</param>
    public LocalSharing(string folder, Action<string> open)
        : this(folder, address =>
        {
            open(address);
            return true;
        })
    {
    }

    /// <summary>Where the last shared picture was saved; null before the first.</summary>
    public string? LastPicture { get; private set; }

    public bool SharePicture(byte[] png, string text)
    {
        try
        {
            Directory.CreateDirectory(_folder);
            int number = Directory.GetFiles(_folder, "shared-*.png").Length + 1;
            string path = Path.Combine(_folder, "shared-" + number.ToString("D4", CultureInfo.InvariantCulture) + ".png");
            AtomicFile.Write(path, png);
            LastPicture = path;
            Log.Info("Shared picture saved as " + Path.GetFileName(path) + ".");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("The shared picture could not be saved: " + e.Message);
            return false;
        }
    }

    /// <summary>False when the address is refused or nothing on this computer took it.</summary>
    public bool OpenAddress(string address)
    {
        if (!IsOpenable(address))
        {
            Log.Warn("An outside address was refused: it is not an http, https or mailto address.");
            return false;
        }

        return _open(address);
    }

    /// <summary>True for absolute http, https and mailto addresses with nothing that a command line could take apart.</summary>
    public static bool IsOpenable(string address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out Uri? uri))
        {
            return false;
        }

        foreach (char c in address)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c) || c == '"')
            {
                return false;
            }
        }

        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto;
    }

    /// <summary>False when the desktop's opener could not be started: then nothing opened the address.</summary>
    private static bool OpenWithSystem(string address)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warn("The outside address could not be opened: " + e.Message);
            return false;
        }
    }
}
