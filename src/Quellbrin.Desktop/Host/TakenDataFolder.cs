using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Time;
using Quellbrin.Services;

namespace Quellbrin.Desktop.Host;

/// <summary>
/// A data folder held for one run of the game: its settings read over the installation's, the folder proved writable and
/// locked against a second copy, and the run's log started in it. The executable and the developers' playthroughs both
/// start the game on one.
/// </summary>
public sealed class TakenDataFolder : IDisposable
{
    private readonly InstanceLock _instance;
    private readonly LogFile _log;

    private TakenDataFolder(string path, Settings settings, InstanceLock instance, LogFile log)
    {
        Path = path;
        Settings = settings;
        _instance = instance;
        _log = log;
    }

    public string Path { get; }

    public Settings Settings { get; }

    /// <summary>
    /// Takes the folder, or throws the player's message. A bad settings file or an unwritable folder refuses before
    /// anything is written. Once the folder is held, what writes cut short by an earlier run left behind is removed.
    /// </summary>
    /// <param name="echoLog">Each log line also goes to standard output.</param>
    public static TakenDataFolder Take(string folder, bool echoLog)
    {
        Settings settings = LoadSettings(folder);
        DataFolder.EnsureWritable(folder);
        InstanceLock instance = InstanceLock.Take(folder);
        LogFile log;
        try
        {
            log = LogFile.Open(
                System.IO.Path.Combine(folder, GamePlatform.LogFileName), System.IO.Path.Combine(folder, GamePlatform.PreviousLogFileName), echoLog);
        }
        catch
        {
            instance.Dispose();
            throw;
        }

        int removed = AtomicFile.RemoveLeftovers(folder);
        if (removed > 0)
        {
            Log.Info($"Removed {removed} temporary files of writes cut short by an earlier run.");
        }

        return new TakenDataFolder(folder, settings, instance, log);
    }

    /// <summary>Opens the platform on the folder with the local services installed, and makes it the running game's.</summary>
    public GamePlatform OpenPlatform(DeviceInfo device)
    {
        var platform = GamePlatform.Open(Path, Settings, device);
        GamePlatform.Current = platform;
        LocalServices.Install(platform, () => GameTime.RealTime);
        return platform;
    }

    public void Dispose()
    {
        _log.Dispose();
        _instance.Dispose();
    }

    private static Settings LoadSettings(string dataFolder)
    {
        try
        {
            return Settings.Load(
                System.IO.Path.Combine(AppContext.BaseDirectory, GamePlatform.SettingsFileName),
                System.IO.Path.Combine(dataFolder, GamePlatform.SettingsFileName));
        }
        catch (SettingsException fault)
        {
            throw new HostStartException(ExitCodes.Settings, $"The settings cannot be used: {fault.Message}");
        }
    }
}
