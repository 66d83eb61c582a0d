/*
 * Checks the platform layer: file storage, preferences, layered settings, logging, clean-up of
 * temporary files and the choice of language from a locale. Most tests write real files to a
 * temporary folder, then read them back through a new object or straight from disk, so that what
 * counts is what was stored and not what is in memory. Many cases feed in damaged or refused input
 * and pin down what survives it. The log is shared by the whole process, so a test that adds a
 * sink removes it again in a finally block.
 */
using Quellbrin.Engine.Platform;

namespace Quellbrin.Engine.Tests.Platform;

public sealed class PlatformTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so no case sees
    /// files left by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quellbrin-platform-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_write_that_fails_part_way_leaves_the_old_file_whole_and_no_stray_file()
    {
        var files = new PersistentStorage(_folder);
        files.Write("save/slot0.dat", "old record"u8);

        // The callback fails after seven bytes are written. The old record survives because the
        // new content does not reach the real name until the write has finished; the folder
        // listing then proves that the partial file was removed too.
        var fault = Assert.Throws<IOException>(() => files.Write("save/slot0.dat", stream =>
        {
            stream.Write("new rec"u8);
            throw new IOException("the disk is full");
        }));

        Assert.Equal("the disk is full", fault.Message);
        Assert.Equal("old record"u8.ToArray(), files.Read("save/slot0.dat"));
        Assert.Equal(["slot0.dat"], Directory.GetFiles(Path.Combine(_folder, "save")).Select(Path.GetFileName));

        files.Write("save/slot0.dat", "new record"u8);
        Assert.Equal("new record"u8.ToArray(), files.Read("save/slot0.dat"));
        Assert.True(files.Delete("save/slot0.dat"));
        Assert.False(files.Exists("save/slot0.dat"));
        Assert.Null(files.Read("save/slot0.dat"));
    }

    /// <summary>
    /// Names are relative, use forward slashes and consist of plain parts. Steps to a parent,
    /// rooted paths, empty or dot parts, backslashes and drive prefixes are refused for writing and
    /// reading alike.
    /// </summary>
    [Theory]
    [InlineData("../outside.dat")]
    [InlineData("save/../../outside.dat")]
    [InlineData("/etc/passwd")]
    [InlineData("save//slot.dat")]
    [InlineData("./slot.dat")]
    [InlineData("save\\slot.dat")]
    [InlineData("C:slot.dat")]
    [InlineData("")]
    public void A_path_that_is_not_a_name_inside_the_folder_is_refused(string name)
    {
        var files = new PersistentStorage(_folder);
        Assert.Throws<ArgumentException>(() => files.Write(name, "x"u8));
        Assert.Throws<ArgumentException>(() => files.Read(name));
        // The refusal has to come before the disk is touched: not even the "save" folder may have
        // been created.
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void Preferences_keep_each_kind_across_runs()
    {
        string path = Path.Combine(_folder, "preferences.json");
        var first = new Preferences(path);
        first.SetInt("Language", 3);
        first.SetFloat("Volume", 0.25f);
        first.SetString("UUID", "5f0c");

        // There is no call to save: a second object on the same path finds the values because each
        // change is written at once.
        var second = new Preferences(path);
        Assert.Equal(3, second.GetInt("Language"));
        Assert.Equal(0.25f, second.GetFloat("Volume"));
        Assert.Equal("5f0c", second.GetString("UUID"));
        // The key exists but holds a string. Asking for another kind gives the caller's default
        // and does not convert or throw.
        Assert.Equal(7, second.GetInt("UUID", 7));
        Assert.Equal(-1, second.GetInt("Missing", -1));

        second.DeleteKey("UUID");
        Assert.False(new Preferences(path).HasKey("UUID"));
    }

    /// <summary>A preferences file that cannot be replaced (here a folder stands in its place, as a refusing disk would) throws nothing.</summary>
    [Fact]
    public void A_preference_the_disk_refuses_is_kept_in_memory_and_written_with_the_next_change()
    {
        string path = Path.Combine(_folder, "preferences.json");
        var preferences = new Preferences(path);
        // The folder is made after the preferences are opened, so opening meets a missing file and
        // only the write is refused.
        Directory.CreateDirectory(path);
        var warnings = new List<string>();
        void Sink(LogLevel level, string line) => warnings.Add(line);
        Log.AddSink(Sink);
        try
        {
            preferences.SetInt("Language", 3);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }

        Assert.Equal(3, preferences.GetInt("Language"));
        Assert.Contains(warnings, w => w.StartsWith("The preferences could not be written to " + path, StringComparison.Ordinal));
        Directory.Delete(path);
        // Changing another key writes the whole set, which is how the language that failed to
        // reach the disk earlier gets there now.
        preferences.SetString("UUID", "5f0c");
        Assert.Equal(3, new Preferences(path).GetInt("Language"));
    }

    /// <summary>
    /// The four cases break at different depths: JSON cut short, a root that is not an object, an
    /// entry that is not an object, and an int entry that holds text. All are treated as damage to
    /// the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ \"Language\": { \"int\": 3 ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Language\": 3 }")]
    [InlineData("{ \"Language\": { \"int\": \"three\" } }")]
    public void Damaged_preferences_are_moved_aside_and_logged_and_the_game_starts_afresh(string damaged)
    {
        string path = Path.Combine(_folder, "preferences.json");
        File.WriteAllText(path, damaged);
        var warnings = new List<string>();
        void Sink(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        }

        Log.AddSink(Sink);
        Preferences preferences;
        try
        {
            preferences = new Preferences(path);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }

        Assert.False(preferences.HasKey("Language"));
        // The damaged text is kept byte for byte under a new name, so it can still be looked at,
        // and the old name is free for the next write.
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        Assert.Contains(warnings, w => w.Contains(path + ".damaged", StringComparison.Ordinal));

        preferences.SetInt("Language", 1);
        Assert.Equal(1, new Preferences(path).GetInt("Language"));
    }

    [Fact]
    public void The_data_folders_settings_override_those_beside_the_executable_key_by_key()
    {
        string beside = Path.Combine(_folder, "beside.json");
        string data = Path.Combine(_folder, "data.json");
        File.WriteAllText(beside, "{ \"endpoint\": \"\", \"service\": \"quellbrin\", \"retries\": 3 }");
        File.WriteAllText(data, "{\n  // a local server\n  \"endpoint\": \"http://127.0.0.1:8080\"\n}");

        // Later paths win over earlier ones, key by key, so "service" from the first file survives
        // although the second lacks it. A file that does not exist is passed over. Comments are
        // allowed, and a number is handed out as its text, "3".
        Settings settings = Settings.Load(beside, data, Path.Combine(_folder, "absent.json"));

        Assert.Equal("http://127.0.0.1:8080", settings.Get("endpoint"));
        Assert.Equal("quellbrin", settings.Get("service"));
        Assert.Equal("3", settings.Get("retries"));
        Assert.Equal("none", settings.Get("absent", "none"));
    }

    /// <summary>
    /// Lines count from 1 and point at the offending token. In the first case the colon is missing
    /// on the third line; in the last, two line breaks come before an array where an object is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"endpoint\": \"x\",\n  \"service\" \"y\"\n}", 3)]
    [InlineData("{\n  \"endpoint\": [\"x\"]\n}", 2)]
    [InlineData("\n\n[]", 3)]
    public void A_malformed_settings_file_is_named_with_its_line(string text, int line)
    {
        string path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, text);
        var fault = Assert.Throws<SettingsException>(() => Settings.Load(path));
        Assert.StartsWith($"{path}:{line}:", fault.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new byte[] { 0xFF }, 2)]
    [InlineData(new byte[] { 0xC3 }, 2)]
    [InlineData(new byte[] { 0xC0, 0xAF }, 2)]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 }, 2)]
    [InlineData(new byte[] { 0x80, 0x80 }, 2)]
    public void Settings_bytes_that_are_not_UTF_8_are_refused_with_the_file_and_line(byte[] bad, int line)
    {
        string path = Path.Combine(_folder, "settings.json");
        byte[] head = "{\n  \"service\": \"quell"u8.ToArray();
        File.WriteAllBytes(path, [.. head, .. bad, .. "\"\n}"u8]);

        var fault = Assert.Throws<SettingsException>(() => Settings.Load(path));
        Assert.Equal($"{path}:{line}: not valid UTF-8 text.", fault.Message);

        // Bad bytes inside a comment are refused as well, although the comment's text has no
        // effect on the settings.
        File.WriteAllBytes(path, [.. "{\n  // "u8, .. bad, .. "\n  \"service\": \"x\"\n}"u8]);
        Assert.StartsWith($"{path}:2:", Assert.Throws<SettingsException>(() => Settings.Load(path)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_settings_file_may_begin_with_a_byte_order_mark()
    {
        string path = Path.Combine(_folder, "settings.json");
        // The three leading bytes are the UTF-8 byte order mark, which must be skipped before
        // parsing. The value holds a two-byte letter, so the test also covers decoding after the
        // mark.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{ \"service\": \"h\u00e4fen\" }"u8]);
        Assert.Equal("häfen", Settings.Load(path).Get("service"));
    }

    [Fact]
    public void A_log_sink_that_throws_loses_its_line_and_the_caller_and_the_other_sinks_go_on()
    {
        // Other tests log at the same time: each sink here minds only this test's lines.
        static bool Ours(string line) => line is "one" || line.StartsWith("two: ", StringComparison.Ordinal);
        var taken = new List<string>();
        Action<LogLevel, string> full = (_, line) =>
        {
            if (Ours(line))
            {
                throw new IOException("No space left on device");
            }
        };
        Action<LogLevel, string> keeps = (_, line) =>
        {
            if (Ours(line))
            {
                taken.Add(line);
            }
        };
        // The failing sink is added first, so that the second gets its lines only if the log
        // carries on after a throw.
        Log.AddSink(full);
        Log.AddSink(keeps);
        // The count belongs to the whole process, so the test compares the difference and not the
        // value itself.
        int lost = Log.LostCount;
        try
        {
            Log.Info("one");
            Log.Exception(new InvalidOperationException("x"), "two");
        }
        finally
        {
            Log.RemoveSink(full);
            Log.RemoveSink(keeps);
        }

        Assert.Equal(2, Log.LostCount - lost);
        Assert.Equal("one", taken[0]);
        Assert.StartsWith("two: ", taken[1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_temporary_files_of_cut_short_writes_are_removed_and_nothing_else()
    {
        var files = new PersistentStorage(_folder);
        files.Write("userdata/Data0.dat", "record"u8);
        // A leftover is recognised by its whole pattern: a leading dot, the file name, eight hex
        // digits and .tmp. One lies in the root and one in a subfolder, so the search must go down
        // into folders.
        string[] leftovers =
        [
            Path.Combine(_folder, "userdata", ".Data0.dat.0badf00d.tmp"),
            Path.Combine(_folder, ".preferences.json.1234abcd.tmp"),
        ];
        string[] kept =
        [
            Path.Combine(_folder, "userdata", "notes.tmp"),
            Path.Combine(_folder, "userdata", ".Data0.dat.tmp"),
            Path.Combine(_folder, "userdata", "Data0.dat"),
        ];
        // Only the first two kept files are created here; the third, Data0.dat, was written above
        // and must not be overwritten.
        foreach (string file in leftovers.Concat(kept[..2]))
        {
            File.WriteAllText(file, "half");
        }

        Assert.Equal(2, AtomicFile.RemoveLeftovers(_folder));

        Assert.All(leftovers, file => Assert.False(File.Exists(file)));
        Assert.All(kept, file => Assert.True(File.Exists(file)));
    }

    /// <summary>
    /// The encoding after the dot is ignored. The region matters for Chinese, where TW and CN
    /// select the script and a bare "zh" stays general, while "pt_BR" gives plain Portuguese. The
    /// "C" locale names no language and gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    public void The_system_language_comes_from_the_locale(string locale, SystemLanguage language) =>
        Assert.Equal(language, DeviceInfo.LanguageOf(locale));
}
