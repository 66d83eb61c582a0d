namespace Quellbrin.Engine.Platform;

/// <summary>
/// The device services that the game uses, rooted at one data folder: <c>files/</c> is the game's persistent folder, and
/// beside it are the preferences, the services' records and the log.
/// </summary>
public sealed class GamePlatform
{
    public const string FilesFolderName = "files";
    public const string PreferencesFileName = "preferences.json";
    public const string ServicesFolderName = "services";
    public const string LogFileName = "log.txt";
    public const string PreviousLogFileName = "log.previous.txt";
    public const string CacheFolderName = "cache";
    public const string SettingsFileName = "settings.json";

    private static GamePlatform? s_current;

    private GamePlatform(string dataFolder, PersistentStorage files, Preferences preferences, Settings settings, DeviceInfo device)
    {
        DataFolder = dataFolder;
        Files = files;
        Preferences = preferences;
        Settings = settings;
        Device = device;
    }

    /// <summary>The platform of the running game. The host (or a test) opens it before the first frame.</summary>
    public static GamePlatform Current
    {
        get => s_current ?? throw new InvalidOperationException("No platform is open: the host opens one on its data folder first.");
        set => s_current = value;
    }

    /// <summary>True once a platform is open.</summary>
    public static bool HasCurrent => s_current != null;

    public string DataFolder { get; }

    public PersistentStorage Files { get; }

    public Preferences Preferences { get; }

    public Settings Settings { get; }

    public DeviceInfo Device { get; }

    public AppLifecycle Lifecycle { get; } = new();

    /// <summary>The web service, game services, advertisements and sharing, as the host installed them.</summary>
    public OutsideServices Services { get; } = new();

    /// <summary>Where the web and game-service stand-ins keep their records.</summary>
    public string ServicesFolder => Path.Combine(DataFolder, ServicesFolderName);

    /// <summary>Opens the platform on a data folder that exists and is writable.</summary>
    public static GamePlatform Open(string dataFolder, Settings settings, DeviceInfo device)
    {
        string root = Path.GetFullPath(dataFolder);
        var files = new PersistentStorage(Path.Combine(root, FilesFolderName));
        var preferences = new Preferences(Path.Combine(root, PreferencesFileName));
        return new GamePlatform(root, files, preferences, settings, device);
    }
}
