/*
 * Builds the surroundings for each service test and takes them down again. The constructor
 * attaches a log sink, makes a seeded world, writes a settings file into a new temporary folder
 * and opens the platform from it. Tests then move time forward with RunUntil and read the
 * collected lines through LogText or TakeErrors. Dispose ends by failing the test if an error line
 * is left.
 */
using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Services.Tests;

/// <summary>
/// A fresh world on a data folder of its own, with the web settings set and every log line kept. An error logged
/// while the test ran fails it unless the test takes it.
/// </summary>
public abstract class ServicesTest : IDisposable
{
    public const string ServiceName = "quellbrin-test";
    /// <summary>
    /// Tests use this constant both to encrypt replies as the service would and to search the log
    /// for it.
    /// </summary>
    public const string PassKey = "wire-Pass#Key-77";

    private readonly Action<LogLevel, string> _sink;

    protected ServicesTest(float timeoutSeconds = 3f)
    {
        Log.ResetCounts();
        _sink = (level, line) =>
        {
            // Log lines can come from threads other than the test's, so every access to the list
            // takes this lock.
            lock (Lines)
            {
                Lines.Add((level, line));
            }
        };
        // The sink goes in before the world and the platform are made, so errors during their
        // start count as well.
        Log.AddSink(_sink);
        World = new World(seed: 1);
        DataFolder = Directory.CreateTempSubdirectory("qb-services-").FullName;
        string settings = Path.Combine(DataFolder, GamePlatform.SettingsFileName);
        // The file has to exist before Settings.Load reads it below; the time-out chosen by the
        // derived class reaches the services this way.
        File.WriteAllText(settings, $$"""
            { "{{ServiceSettings.WebServiceName}}": "{{ServiceName}}", "{{ServiceSettings.WebPassKey}}": "{{PassKey}}",
              "{{ServiceSettings.WebTimeoutSeconds}}": "{{timeoutSeconds}}", "savePassPhrase": "tOmuK7#!2" }
            """);
        Platform = GamePlatform.Open(DataFolder, Settings.Load(settings), new DeviceInfo(DeviceInfo.PhonePlatform, SystemLanguage.English, "test", "test"));
        GamePlatform.Current = Platform;
    }

    protected World World { get; }

    protected GamePlatform Platform { get; }

    protected string DataFolder { get; }

    protected List<(LogLevel Level, string Text)> Lines { get; } = [];

    protected string LogText
    {
        get
        {
            lock (Lines)
            {
                return string.Join("\n", Lines.ConvertAll(l => l.Text));
            }
        }
    }

    /// <summary>Runs frames until the condition holds, or fails after the wall-clock limit.</summary>
    protected int RunUntil(Func<bool> done, double limitSeconds = 10)
    {
        // The limit is measured in real time because replies may depend on work outside the
        // frames. A condition that already holds returns 0 without running a frame.
        var started = DateTime.UtcNow;
        int frames = 0;
        while (!done())
        {
            Assert.True((DateTime.UtcNow - started).TotalSeconds < limitSeconds, "The condition never came within " + limitSeconds + " s.");
            World.Frame();
            frames++;
            // The short sleep lets background tasks get on between frames, so the loop does not
            // use up its frames before a reply can arrive.
            Thread.Sleep(1);
        }

        return frames;
    }

    protected List<string> TakeErrors()
    {
        lock (Lines)
        {
            var errors = Lines.FindAll(l => l.Level == LogLevel.Error).ConvertAll(l => l.Text);
            // Errors are removed as they are handed out, so a test that expects one calls this to
            // keep Dispose from failing.
            Lines.RemoveAll(l => l.Level == LogLevel.Error);
            return errors;
        }
    }

    public virtual void Dispose()
    {
        World.Dispose();
        Log.RemoveSink(_sink);
        GC.SuppressFinalize(this);
        (Platform.Services.Web as IDisposable)?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        // This check comes last so that the world, the sink and the folder are already cleaned up
        // when it fails.
        Assert.Empty(TakeErrors());
    }
}
