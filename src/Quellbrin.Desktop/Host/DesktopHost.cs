using System.Diagnostics;
using Quellbrin.Desktop.Audio;
using Quellbrin.Content;
using Quellbrin.Desktop.Input;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Desktop.Session;
using Quellbrin.Engine;
using Quellbrin.Engine.Audio;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Services;

namespace Quellbrin.Desktop.Host;

/// <summary>
/// The executable's life: read the command line and settings, take the data folder, open the window and the sound device,
/// then run frames until the window closes, the game quits or the process is asked to stop.
/// </summary>
public static class DesktopHost
{
    private const double FrameSeconds = 1.0 / 60.0;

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
            error.WriteLine(fault.Message);
            return fault.ExitCode;
        }
    }

    private static int RunGame(HostOptions options)
    {
        string dataFolder = DataFolder.Resolve(options.DataFolder);

        // A bad settings file or an unwritable data folder refuses the start before anything is written.
        Settings settings = LoadSettings(dataFolder);
        DataFolder.EnsureWritable(dataFolder);
        using InstanceLock instance = InstanceLock.Take(dataFolder);
        using var log = LogFile.Open(Path.Combine(dataFolder, GamePlatform.LogFileName), echo: options.Developer);
        using var shutdown = new Shutdown();

        try
        {
            Log.Info($"Quellbrin starting on the data folder {dataFolder}{(options.Developer ? ", for developers" : "")}.");
            var platform = GamePlatform.Open(dataFolder, settings, DeviceInfo.FromEnvironment());
            GamePlatform.Current = platform;
            LocalServices.Install(platform, () => GameTime.RealTime);
            using GameWindow window = GameWindow.Open();
            using var renderer = new GlRenderer(ShaderFolder.Find());
            using SoundOutput sound = SoundOutput.Open();
            GameContent content = GameContent.Open();
            if (!PrepareContent(content, window, dataFolder))
            {
                return ExitCodes.Ok;
            }

            using var session = GameSession.Start(content, seed: Environment.TickCount);
            RunFrames(session.World, window, renderer, sound, platform, new InputTranslator(options.Developer), shutdown);
            Log.Info("Quellbrin stopped.");
            return ExitCodes.Ok;
        }
        catch (HostStartException fault)
        {
            Log.Error(fault.Message);
            throw;
        }
        catch (Exception fault)
        {
            Log.Error($"The game stopped on a fault: {fault}");
            throw new HostStartException(ExitCodes.Failed, $"The game stopped on a fault: {fault.Message} (the log in {dataFolder} has the details).");
        }
    }

    /// <summary>Bakes what the cache lacks behind a progress bar, then loads every asset; false when the window was closed meanwhile.</summary>
    private static bool PrepareContent(GameContent content, GameWindow window, string dataFolder)
    {
        int done = 0, total = 1;
        Task work = Task.Run(() => content.Prepare(Path.Combine(dataFolder, GamePlatform.CacheFolderName), p =>
        {
            Volatile.Write(ref total, Math.Max(1, p.Total));
            Volatile.Write(ref done, p.Done);
        }));
        return window.ShowProgressWhile(work, () => Volatile.Read(ref done) / (float)Volatile.Read(ref total));
    }

    private static Settings LoadSettings(string dataFolder)
    {
        try
        {
            return Settings.Load(
                Path.Combine(AppContext.BaseDirectory, GamePlatform.SettingsFileName),
                Path.Combine(dataFolder, GamePlatform.SettingsFileName));
        }
        catch (SettingsException fault)
        {
            throw new HostStartException(ExitCodes.Settings, $"The settings cannot be used: {fault.Message}");
        }
    }

    private static void RunFrames(
        World world, GameWindow window, GlRenderer renderer, SoundOutput sound, GamePlatform platform, InputTranslator translator, Shutdown shutdown)
    {
        InputState input = InputState.Current;
        AudioMixer mixer = AudioMixer.Current;
        RenderSystem drawing = RenderSystem.Of(world);
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        double nextFrame = last;
        bool focused = true;
        while (!shutdown.Requested && !platform.Lifecycle.QuitRequested)
        {
            if (window.CloseRequested)
            {
                shutdown.Request("the window was closed");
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

            if (translator.Translate(input, window.Letterbox))
            {
                window.ToggleFullScreen();
            }

            double now = clock.Elapsed.TotalSeconds;
            world.Tick(now - last);
            last = now;

            renderer.Render(drawing);
            window.Present(renderer);
            sound.Feed(mixer.Voices);

            // Where the display does not wait for its refresh (a virtual screen, a driver without vertical sync),
            // sleep out the rest of the 60 Hz frame instead of spinning.
            nextFrame = Math.Max(nextFrame + FrameSeconds, clock.Elapsed.TotalSeconds - FrameSeconds);
            double spare = nextFrame - clock.Elapsed.TotalSeconds;
            if (spare > 0.002)
            {
                Thread.Sleep(TimeSpan.FromSeconds(spare - 0.001));
            }
        }
    }
}
