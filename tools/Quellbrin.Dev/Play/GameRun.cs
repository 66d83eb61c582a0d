using Quellbrin.Content;
using Quellbrin.Desktop.Host;
using Quellbrin.Desktop.Input;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Lobby;
using Quellbrin.Services;
using Quellbrin.Services.Sharing;

namespace Quellbrin.Dev.Play;

/// <summary>What a playthrough or a soak run starts the game with.</summary>
/// <param name="DataFolder">The data folder to play on; none makes a fresh temporary one, removed when the run passes.</param>
/// <param name="Window">Shows every frame in the game's real window, through its renderer.</param>
/// <param name="Clock">The wall-clock instant at which the run's first frame begins; its web service's time runs on from it with the frames.</param>
/// <param name="Developer">The developer keys reach the game, as with the game's own --developer.</param>
public sealed record RunOptions(int Seed, string? DataFolder = null, bool Window = false, DateTimeOffset? Clock = null, bool Developer = false)
{
    /// <summary>A weekday morning in Korea, outside every hot-time window, when no playthrough asks for another.</summary>
    public static readonly DateTimeOffset DefaultClock = new(2026, 3, 2, 1, 0, 0, TimeSpan.Zero);
}

/// <summary>
/// The game as playthroughs and soak runs drive it: a data folder taken as the game takes it, the content prepared, one
/// session with its seed, and the window only when asked. The run holds its own keyboard, mouse and pad; each frame
/// gives them to the game through the host's translator, steps the world one 60 Hz frame whatever the display does, and
/// shows the frame when there is a window. The web service's clock is the run's own, and every reply to the game
/// is in before the frame after its request: so the same seed and steps give the same run with a window or without,
/// at any hour. Errors logged meanwhile are kept for the caller to fail on.
/// </summary>
public sealed class GameRun : IDisposable
{
    /// <summary>What a playthrough's device reports as; the language is fixed so that every machine plays alike.</summary>
    private static readonly DeviceInfo Device = new(DeviceInfo.PhonePlatform, SystemLanguage.English, "Playthrough", "Playthrough");

    private readonly TakenDataFolder _data;
    private readonly bool _temporary;
    private readonly GameContent _content;
    private readonly InputTranslator _translator;
    private readonly List<string> _errors = [];
    private readonly List<Action<World>> _watchers = [];
    private readonly Action<LogLevel, string> _sink;
    private readonly TextWriter _output;
    private readonly long _clockStartMilliseconds;
    private InputState _input = null!;
    private RenderSystem _drawing = null!;
    private long _frames;
    private long _clockFrames;
    private volatile string _where = "starting";
    private bool _disposed;

    /// <summary>A reply that takes longer than this to come from the web stand-in is left to come when it will.</summary>
    private static readonly TimeSpan ReplyWait = TimeSpan.FromSeconds(30);

    private GameRun(TakenDataFolder data, bool temporary, GameContent content, GameScreen? screen, TextWriter output, DateTimeOffset clock, bool developer)
    {
        _translator = new InputTranslator(developer);
        _clockStartMilliseconds = clock.ToUnixTimeMilliseconds();
        _data = data;
        _temporary = temporary;
        _content = content;
        Screen = screen;
        _output = output;
        _sink = Keep;
        Log.AddSink(_sink);
    }

    /// <summary>Where the run writes what it has to say.</summary>
    public TextWriter Output => _output;

    /// <summary>The keyboard, mouse and pad that the run presses; they reach the game at the next frame.</summary>
    public DeviceState Devices { get; } = new();

    public GameSession Session { get; private set; } = null!;

    public World World => Session.World;

    public GamePlatform Platform { get; private set; } = null!;

    /// <summary>The seed that the session was booted with.</summary>
    public int Seed { get; private set; }

    public string DataFolder => _data.Path;

    /// <summary>The window, when the run shows one.</summary>
    public GameScreen? Screen { get; }

    /// <summary>Frames run since the start, across restarts; safe to read from another thread.</summary>
    public long Frames => Interlocked.Read(ref _frames);

    /// <summary>Errors logged since the start, in order.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors)
            {
                return [.. _errors];
            }
        }
    }

    public bool HasErrors
    {
        get
        {
            lock (_errors)
            {
                return _errors.Count > 0;
            }
        }
    }

    /// <summary>Where the driver stands, such as the step being played, for a report from another thread.</summary>
    public string Where
    {
        get => _where;
        set => _where = value;
    }

    /// <summary>Keeps the data folder when it is a temporary one, so that its log can be read after a failure.</summary>
    public bool KeepDataFolder { get; set; }

    /// <summary>Starts a run as <see cref="Start"/> does; when the host cannot start, writes why and gives the exit code to leave with.</summary>
    public static GameRun? TryStart(RunOptions options, TextWriter output, TextWriter error, out int exitCode)
    {
        exitCode = ExitCodes.Ok;
        try
        {
            return Start(options, output);
        }
        catch (HostStartException fault)
        {
            error.WriteLine(fault.Message);
            exitCode = fault.ExitCode;
            return null;
        }
    }

    /// <summary>Takes the data folder, prepares the content into the developers' cache, opens the window if asked and boots the game.</summary>
    /// <param name="output">Where warnings of the log are echoed.</param>
    public static GameRun Start(RunOptions options, TextWriter output)
    {
        bool temporary = options.DataFolder is null;
        string folder = options.DataFolder is { } asked ? Path.GetFullPath(asked) : Directory.CreateTempSubdirectory("quellbrin-play-").FullName;
        TakenDataFolder data = TakenDataFolder.Take(folder, echoLog: false);
        GameScreen? screen = null;
        GameRun? run = null;
        try
        {
            Log.ResetCounts();
            if (options.Window && VirtualDisplay.Missing is { } reason)
            {
                throw new InvalidOperationException(reason);
            }

            screen = options.Window ? GameScreen.Open() : null;
            GameContent content = GameContent.Open();
            run = new GameRun(data, temporary, content, screen, output, options.Clock ?? RunOptions.DefaultClock, options.Developer);
            content.Prepare(CacheFolder(content), splashScene: GameSession.LogoScene);
            run.Boot(options.Seed);
            return run;
        }
        catch
        {
            if (run is not null)
            {
                run.KeepDataFolder = true;
                run.Dispose();
            }
            else
            {
                screen?.Dispose();
                data.Dispose();
            }

            throw;
        }
    }

    /// <summary>Gives the devices to the game, runs one frame and shows it.</summary>
    public void Frame()
    {
        WaitForReplies();
        Interlocked.Exchange(ref _clockFrames, Frames);
        _translator.Translate(Devices, _input);
        Devices.NextPoll();
        Session.Frame();
        Interlocked.Increment(ref _frames);
        foreach (Action<World> watcher in _watchers)
        {
            watcher(World);
        }

        Screen?.Show(_drawing);
    }

    /// <summary>Looks at the world after each frame from now on, to the end of the run.</summary>
    public void Watch(Action<World> watcher) => _watchers.Add(watcher);

    /// <summary>Ends the session and boots a new one on the same data folder, as a player who starts the game again.</summary>
    public void Restart(int seed)
    {
        Session.Dispose();
        Boot(seed);
    }

    /// <summary>Ends the session and lets the data folder go; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Session?.Dispose();
        Log.RemoveSink(_sink);
        Screen?.Dispose();
        _data.Dispose();
        if (_temporary && !KeepDataFolder && Directory.Exists(_data.Path))
        {
            Directory.Delete(_data.Path, recursive: true);
        }
    }

    private void Boot(int seed)
    {
        Seed = seed;
        Platform = _data.OpenPlatform(Device);
        (Platform.Services.Web as IDisposable)?.Dispose();
        Platform.Services.Web = LocalServices.CreateWeb(Platform.Settings, Platform.ServicesFolder, ClockMilliseconds);
        Platform.Services.Sharing = new LocalSharing(Path.Combine(Platform.ServicesFolder, LocalServices.SharedFolder), NoteAddress);
        Session = GameSession.Start(_content, seed, GameSession.LogoScene);
        _input = Session.World.GetSystem<InputState>()!;
        _drawing = RenderSystem.Of(Session.World);
    }

    /// <summary>
    /// Where the game hands an outside address to the system: a run of the tools only notes it, so that a playthrough on
    /// a developer's desktop opens no browser.
    /// </summary>
    private static void NoteAddress(string address) => Log.Info("The outside address " + address + " is not opened in a run of the tools.");

    /// <summary>
    /// The web service's wall clock: the run's start instant, and a sixtieth of a second for each frame run before the
    /// current one. It moves only as a frame begins, once every reply to the frame before is in, so a request that the
    /// game sends during a frame reads the same instant however late the worker that answers it gets to run.
    /// </summary>
    private long ClockMilliseconds() => _clockStartMilliseconds + (Interlocked.Read(ref _clockFrames) * 1000 / GameClock.FramesPerSecond);

    /// <summary>Holds the next frame until the replies to the game's requests have come, so that each is handed on in the frame after its request.</summary>
    private void WaitForReplies()
    {
        if (World.FindComponent<VurelService>() is not { } service || service.AllRepliesIn())
        {
            return;
        }

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!service.AllRepliesIn() && waited.Elapsed < ReplyWait)
        {
            Thread.Sleep(1);
        }
    }

    /// <summary>Baked content is cached by its hash, so every run on any data folder shares one cache under the build's artifacts.</summary>
    private static string CacheFolder(GameContent content) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content.Index.Root))!, "artifacts", "content-cache");

    private void Keep(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
        {
            lock (_errors)
            {
                _errors.Add(line);
            }
        }
        else if (level == LogLevel.Warning)
        {
            lock (_output)
            {
                _output.WriteLine("warn: " + line);
            }
        }
    }
}
