/*
 * Starts the built desktop program as a child process with chosen arguments and a prepared data
 * folder, then checks its exit code, what it printed and what lies on disk afterwards. Game hands
 * its arguments to Run, which hides the display, collects both output streams and ends a process
 * that hangs. The test of a log filling up during play differs: it opens a LogFile in the test
 * process itself. Tests of a full disk mount a SmallDisk inside the temporary folder, and their
 * using declarations end before Dispose deletes that folder.
 */
using System.Diagnostics;
using Quellbrin.Desktop.Host;
using Quellbrin.Desktop.Rendering;
using Quellbrin.Engine;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Desktop.Tests;

/// <summary>The executable's refusals, run as a player would run it: each says one clear thing, and a bad command line,
/// settings file or data folder writes nothing.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each row of the theory also gets an empty
    /// folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quellbrin-start-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// What lies on disk before the start; the switch in the test turns each value into files or
    /// folders.
    /// </summary>
    public enum Setup
    {
        Nothing,
        MalformedSettings,
        SettingsNotUtf8,
        DataFolderUnderAFile,
        LogIsAFolder,
    }

    /// <summary>
    /// A row without arguments is started with --data-dir on the prepared folder; a row with
    /// arguments is passed as it stands. The last value picks the closing check: nothing new on
    /// disk, or exactly one line on the error stream.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, Setup.Nothing, ExitCodes.Usage, "--fullscreen", true)]
    [InlineData(new[] { "--data-dir" }, Setup.Nothing, ExitCodes.Usage, "--data-dir", true)]
    [InlineData(new string[0], Setup.MalformedSettings, ExitCodes.Settings, "settings.json:3:", true)]
    [InlineData(new string[0], Setup.SettingsNotUtf8, ExitCodes.Settings, "settings.json:2: not valid UTF-8", true)]
    [InlineData(new string[0], Setup.DataFolderUnderAFile, ExitCodes.DataFolder, "cannot be written", true)]
    [InlineData(new string[0], Setup.LogIsAFolder, ExitCodes.DataFolder, "log.txt cannot be written", false)]
    [InlineData(new string[0], Setup.Nothing, ExitCodes.NoDisplay, "No display", false)]
    public void A_start_that_cannot_go_ahead_says_why_in_one_line(string[] args, Setup setup, int code, string said, bool writesNothing)
    {
        // Only a path so far: under Setup.Nothing the folder does not exist when the game starts.
        string data = Path.Combine(_folder, "data");
        switch (setup)
        {
            case Setup.MalformedSettings:
                Directory.CreateDirectory(data);
                // The colon after "service" is missing on the third line, which is why the row
                // expects "settings.json:3:".
                File.WriteAllText(Path.Combine(data, "settings.json"), "{\n  \"endpoint\": \"\",\n  \"service\" \"x\"\n}");
                break;
            case Setup.SettingsNotUtf8:
                Directory.CreateDirectory(data);
                File.WriteAllBytes(Path.Combine(data, "settings.json"), [.. "{\n  \"service\": \""u8, 0xC3, 0x28, .. "\"\n}"u8]);
                break;
            case Setup.LogIsAFolder:
                // The data folder itself can be written; only opening log.txt as a file must fail.
                Directory.CreateDirectory(Path.Combine(data, "log.txt"));
                break;
            case Setup.DataFolderUnderAFile:
                File.WriteAllText(Path.Combine(_folder, "plain-file"), "");
                // No folder can be created beneath a plain file, not even by a superuser, whom
                // permission bits would not stop.
                data = Path.Combine(_folder, "plain-file", "data");
                break;
        }

        // Taken after the setup, so that only what the game adds or removes makes a difference.
        string[] before = Listing();
        var run = Game([.. args.Length > 0 ? args : ["--data-dir", data]]);

        Assert.Equal(code, run.ExitCode);
        Assert.Contains(said, run.Error, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way, so an unhandled exception would be caught
        // here.
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
        if (writesNothing)
        {
            Assert.Equal(before, Listing());
        }
        else
        {
            Assert.Single(run.Error.TrimEnd().Split('\n'));
        }
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_leaves()
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // The test process plays the first copy and holds the lock for as long as the child runs.
        using (InstanceLock.Take(data))
        {
            var run = Game("--data-dir", data);
            Assert.Equal(ExitCodes.AlreadyRunning, run.ExitCode);
            Assert.Contains("already running", run.Error, StringComparison.Ordinal);
        }

        // The lock file outlasts its release and must be alone here: the second copy may not leave
        // a log behind.
        Assert.Equal([InstanceLock.FileName], Directory.GetFiles(data).Select(Path.GetFileName));
    }

    [SuperuserFact]
    public void A_full_disk_at_start_is_named_as_such_not_as_another_copy_running()
    {
        string data = Path.Combine(_folder, "data");
        using var disk = SmallDisk.Mount(data);
        // With no space left, the start must fail for want of room, and that failure must not be
        // mistaken for a lock held by another copy.
        disk.Fill();

        var run = Game("--data-dir", data);

        Assert.Equal(ExitCodes.DataFolder, run.ExitCode);
        Assert.Contains($"The data folder {data} cannot be written: the disk is full.", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("already running", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A first start bakes the content into the installation's cache, beside the game; a disk with no room for it is
    /// named, not a stack. The game is copied, so that its cache can lie on a small disk of its own.
    /// </summary>
    [SuperuserFact(Display = true)]
    public void A_first_start_on_a_disk_too_small_for_the_content_says_the_disk_is_full()
    {
        string game = Path.Combine(_folder, "game");
        Directory.CreateDirectory(game);
        // GetFiles stays at the top level, so the two subfolders the game needs are linked below
        // instead of copied.
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory))
        {
            File.Copy(file, Path.Combine(game, Path.GetFileName(file)));
        }

        Directory.CreateSymbolicLink(Path.Combine(game, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        Directory.CreateSymbolicLink(Path.Combine(game, "shaders"), ShaderFolder.Find());
        string cache = Path.Combine(game, "cache");
        // The disk starts with 1024 kilobytes free, so the cache can be begun and runs out of room
        // partway. The data folder lies outside the mount and is not affected.
        using var disk = SmallDisk.Mount(cache, kilobytes: 1024);

        string refusal = $"The content cache {cache} cannot be written: the disk is full.";
        // Passing the refusal makes Run keep the display, so the start gets past the window check
        // that stops the other runs.
        var run = Run(refusal, ["--data-dir", Path.Combine(_folder, "data")], Path.Combine(game, "Quellbrin.Desktop.dll"));

        Assert.Equal(ExitCodes.DataFolder, run.ExitCode);
        // Other lines may come first on the error stream; the refusal has to be the last and match
        // in full.
        Assert.Equal(refusal, run.Error.Trim().Split('\n')[^1]);
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
    }

    [SuperuserFact]
    public void A_log_whose_disk_fills_while_playing_drops_its_lines_and_throws_nothing()
    {
        string data = Path.Combine(_folder, "data");
        using var disk = SmallDisk.Mount(data, kilobytes: 64);
        string path = Path.Combine(data, "log.txt");
        using (LogFile log = LogFile.Open(path, Path.Combine(data, "log.previous.txt"), echo: false))
        {
            Log.Info("before the disk filled");
            disk.Fill();
            // An exception from any of these calls would fail the test, which is how "throws
            // nothing" is checked.
            for (int i = 0; i < 1000; i++)
            {
                Log.Warn("a line the disk has no room for");
            }

            Assert.True(log.Dropped > 0);
        }

        // Read once the log is closed: the line written while there was room must have survived
        // the failed ones.
        Assert.Contains(" info  before the disk filled\n", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void The_previous_runs_log_is_kept_beside_the_new_one()
    {
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "log.txt"), "the run that crashed\n");

        // The missing display stops the start only after the logs have been moved and opened, so
        // this refusal is enough to see both files.
        Assert.Equal(ExitCodes.NoDisplay, Game("--data-dir", data).ExitCode);

        Assert.Equal("the run that crashed\n", File.ReadAllText(Path.Combine(data, "log.previous.txt")));
        Assert.Contains("Quellbrin starting", File.ReadAllText(Path.Combine(data, "log.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_the_options()
    {
        var run = Game("--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--data-dir", run.Output, StringComparison.Ordinal);
        Assert.Contains("--developer", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Sorted because the file system promises no order, and two listings are compared element by
    /// element.
    /// </summary>
    private string[] Listing() =>
        [.. Directory.GetFileSystemEntries(_folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    private static (int ExitCode, string Output, string Error) Game(params string[] args) => Run(null, args);

    /// <summary>
    /// Runs the executable as a player would. Without a display, a start that got past its checks stops at the window
    /// rather than opening one. Given the <paramref name="refusal"/> awaited, it runs on a display, where a refusal shows
    /// its own window, which waits for the player: once the refusal is on the error stream the process is asked to stop,
    /// as closing that window would.
    /// </summary>
    private static (int ExitCode, string Output, string Error) Run(string? refusal, string[] args, string? game = null)
    {
        bool onDisplay = refusal is not null;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(game ?? Path.Combine(AppContext.BaseDirectory, "Quellbrin.Desktop.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (!onDisplay)
        {
            // Both are removed, since either one could let a window open.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using Process process = Process.Start(start)!;
        // A child that reads its input meets the end at once instead of waiting for someone to
        // type.
        process.StandardInput.Close();
        // Both streams are drained while the process runs; a pipe left to fill up would block the
        // child and look like a hang.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        var error = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, line) =>
        {
            lock (error)
            {
                // The end of the stream arrives as null data and adds an empty line, so callers
                // trim the text before they split it.
                error.AppendLine(line.Data);
            }
        };
        process.BeginErrorReadLine();
        DateTime until = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        // Only a run on a display waits here, until the refusal shows, the process ends or 60
        // seconds pass.
        while (onDisplay && !process.HasExited && DateTime.UtcNow < until && !Text(error).Contains(refusal!, StringComparison.Ordinal))
        {
            Thread.Sleep(50);
        }

        if (onDisplay && !process.HasExited)
        {
            // TERM lets the game end with its own exit code, which the caller checks; Process.Kill
            // would end it by force.
            SmallDisk.Run("kill", "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not end by itself.");
        }

        // The timed wait can return before the last error lines are delivered; this one also waits
        // for the redirected streams to finish.
        process.WaitForExit();
        return (process.ExitCode, output.Result, Text(error));
    }

    /// <summary>
    /// The handler appends from another thread and StringBuilder is not thread-safe, so reader and
    /// writer lock the same object.
    /// </summary>
    private static string Text(System.Text.StringBuilder error)
    {
        lock (error)
        {
            return error.ToString();
        }
    }
}
