using System.Diagnostics;
using System.Globalization;
using Quellbrin.Desktop.Audio;
using Quellbrin.Content;
using Quellbrin.Content.Cache;
using Quellbrin.Desktop.Input;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine;
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Text;
using Quellbrin.Game.Flow;

namespace Quellbrin.Desktop.Host;

/// <summary>
/// The executable's life: read the command line and settings, take the data folder, open the window and the sound device,
/// then run frames until the window closes, the game quits or the process is asked to stop.
/// </summary>
public static class DesktopHost
{
    /// <summary>Runs the game; the result is the process's exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        HostOptions? options = HostOptions.Parse(args, output, error, out int exitCode);
        if (options is null)
        {
            return exitCode;
        }

        try
        {
            return RunGame(options);
        }
        catch (HostStartException fault)
        {
            // Taken before the line is written, so that a stop asked for once it is out ends the refusal cleanly.
            using var shutdown = new Shutdown();
            error.WriteLine(fault.Message);
            if (fault.ExitCode != ExitCodes.NoDisplay)
            {
                RefusalWindow.ShowIfUnseen(fault.Message, shutdown);
            }

            return fault.ExitCode;
        }
    }

    private static int RunGame(HostOptions options)
    {
        string dataFolder = DataFolder.Resolve(options.DataFolder);
        using TakenDataFolder data = TakenDataFolder.Take(dataFolder, echoLog: options.Developer);
        using var shutdown = new Shutdown();

        try
        {
            Log.Info($"Quellbrin starting on the data folder {dataFolder}{(options.Developer ? ", for developers" : "")}.");
            string cache = ContentCacheFolder.Choose(AppContext.BaseDirectory, dataFolder);
            StartupCompiling.Begin(cache);
            GamePlatform platform = data.OpenPlatform(DeviceInfo.FromEnvironment());
            var meter = new BakeMeter();
            var font = new FontAhead();
            Task<GameContent> preparing = PrepareContent(cache, meter, font);
            using GameScreen screen = GameScreen.Open();
            using SoundOutput sound = SoundOutput.Open();
            if (!screen.Window.ShowProgressWhile(preparing, meter.Fraction, () => font.Upload(screen.Renderer)))
            {
                return ExitCodes.Ok;
            }

            font.Upload(screen.Renderer);

            GameContent content = preparing.Result;
            using var session = GameSession.Start(content, seed: Environment.TickCount, GameSession.LogoScene);
            session.World.AddSystem(new StartupCompiling.EndAtTitle(session.World));
            RunFrames(session.World, screen, sound, platform, new InputTranslator(options.Developer), shutdown);
            Log.Info("Quellbrin stopped.");
            return ExitCodes.Ok;
        }
        catch (HostStartException fault)
        {
            Log.Error(fault.Message);
            throw;
        }
        catch (Exception fault) when (DiskFaults.IsFull(fault))
        {
            Log.Error($"The game stopped on a full disk: {fault}");
            throw new HostStartException(ExitCodes.DataFolder, $"The data folder {dataFolder} cannot be written: the disk is full.");
        }
        catch (Exception fault)
        {
            Log.Error($"The game stopped on a fault: {fault}");
            throw new HostStartException(ExitCodes.Failed, $"The game stopped on a fault: {fault.Message} (the log in {dataFolder} has the details).");
        }
    }

    /// <summary>
    /// Opens the content on a worker while the window and the sound device open, bakes what the installation's cache
    /// lacks, and loads the assets, the sounds and figures on a further worker while the splash shows. A disk too full
    /// for the bake is named by the cache's folder, which may not be the data folder's.
    /// </summary>
    private static Task<GameContent> PrepareContent(string cache, BakeMeter meter, FontAhead font) => Task.Run(() =>
    {
        GameContent content = GameContent.Open();
        try
        {
            content.Prepare(cache, meter.Report, splashScene: GameSession.LogoScene, fontLoaded: font.Loaded);
        }
        catch (Exception fault) when (DiskFaults.IsFull(fault))
        {
            Log.Error($"The content could not be baked on a full disk: {fault}");
            throw new HostStartException(ExitCodes.DataFolder, $"The content cache {cache} cannot be written: the disk is full.");
        }

        return content;
    });

    /// <summary>How far the bake has come, written by its workers and read by the window's progress bar.</summary>
    private sealed class BakeMeter
    {
        private int _done;
        private int _total = 1;

        public void Report(BakeProgress progress)
        {
            Volatile.Write(ref _total, Math.Max(1, progress.Total));
            Volatile.Write(ref _done, progress.Done);
        }

        public float Fraction() => Volatile.Read(ref _done) / (float)Volatile.Read(ref _total);
    }

    /// <summary>
    /// The interface font, handed over by the content's worker as soon as it is read and put on the device by the
    /// window's thread while the rest of the content loads: made and uploaded in the splash's first frame instead, its
    /// 24 MB of texels held the splash back by a tenth of a second and more.
    /// </summary>
    private sealed class FontAhead
    {
        private Font? _font;
        private bool _uploaded;

        public void Loaded(Font? font) => Volatile.Write(ref _font, font);

        /// <summary>Uploads the font once it is read; on the window's thread.</summary>
        public void Upload(GlRenderer renderer)
        {
            if (!_uploaded && Volatile.Read(ref _font) is { } font)
            {
                _uploaded = true;
                renderer.UploadAhead(font.Texture);
            }
        }
    }

    /// <summary>The longest a closed window waits for the game to end by itself, in seconds.</summary>
    private const double CloseGraceSeconds = 5;

    private static void RunFrames(
        World world, GameScreen screen, SoundOutput sound, GamePlatform platform, InputTranslator translator, Shutdown shutdown)
    {
        GameWindow window = screen.Window;
        using var devices = new RaylibDevices();
        InputState input = InputState.Current;
        AudioMixer mixer = AudioMixer.Current;
        RenderSystem drawing = RenderSystem.Of(world);
        var clock = Stopwatch.StartNew();

        // The first picture makes the window's render targets, which can take a tenth of a second and more under load.
        // Shown before the world's first step, that time is not taken out of the splash, whose clock starts there.
        screen.Show(drawing);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"The game is on screen {SinceStart():0.00} s after start."));
        double last = clock.Elapsed.TotalSeconds;
        double nextFrame = last;
        bool focused = true;
        double? closeDeadline = null;
        while (!shutdown.Requested && !platform.Lifecycle.QuitRequested)
        {
            // A close that the game takes on (the lobby saves first, as its quit does) runs until the game quits, or at most a few seconds.
            if (window.CloseRequested && closeDeadline is null)
            {
                if (!platform.Lifecycle.AskToClose())
                {
                    shutdown.Request("the window was closed");
                    break;
                }

                Log.Info("The window was closed: the game ends once it has saved.");
                closeDeadline = clock.Elapsed.TotalSeconds + CloseGraceSeconds;
            }
            else if (closeDeadline is { } deadline && clock.Elapsed.TotalSeconds > deadline)
            {
                shutdown.Request("the window was closed, and the game did not end in time");
                break;
            }

            if (window.Focused != focused)
            {
                focused = !focused;
                if (!focused)
                {
                    input.ReleaseAll();
                }

                platform.Lifecycle.SetBackground(!focused);
            }

            if (translator.Translate(devices.Poll(window.Letterbox), input))
            {
                window.ToggleFullScreen();
            }

            double now = clock.Elapsed.TotalSeconds;
            world.Tick(now - last);
            last = now;

            screen.Show(drawing);

            sound.Feed(mixer.Voices, mixer.Reverb);

            // Where the display does not wait for its refresh (a virtual screen, a driver without vertical sync), or
            // when frames are shown at half rate, sleep out the rest of the frame instead of spinning.
            double frameSeconds = FramePace.SecondsPerShownFrame(CGameManager.GameData);
            nextFrame = Math.Max(nextFrame + frameSeconds, clock.Elapsed.TotalSeconds - frameSeconds);
            double spare = nextFrame - clock.Elapsed.TotalSeconds;
            if (spare > 0.002)
            {
                Thread.Sleep(TimeSpan.FromSeconds(spare - 0.001));
            }
        }
    }

    /// <summary>Seconds since the process started, for the log's note of when the game first showed.</summary>
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
