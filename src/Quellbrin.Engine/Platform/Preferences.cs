/*
 * Keeps typed values in a dictionary and mirrors them to one JSON file, where each key holds an
 * object whose field name gives the kind, such as {"int": 3}. The path constructor loads the file
 * once; after that, reads are answered from memory. Setters meet in Set, which calls Save only
 * when the entry differs, and Save rewrites the whole file through AtomicFile. Without a path, the
 * same calls work on the dictionary alone.
 */
using System.Globalization;
using System.Text.Json;

namespace Quellbrin.Engine.Platform;

/// <summary>
/// Small values stored by key across runs: whole numbers, floats and text. Each change is written to the file at once;
/// a write that the disk refuses (full, or not writable) is logged, never thrown, and the values stay in memory for the
/// next change to write. A key read as a kind it was not stored as gives the caller's default. A file that cannot be
/// read is moved aside, logged, and the preferences start empty.
/// </summary>
public sealed class Preferences
{
    private enum Kind
    {
        Int,
        Float,
        String,
    }

    /// <summary>
    /// Only the field that Kind names carries the value; the others stay at 0 or null, so that
    /// record equality in Set compares like with like.
    /// </summary>
    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means memory only, and Save then returns at once.
    /// </summary>
    private readonly string? _path;

    /// <summary>Preferences kept in memory only.</summary>
    public Preferences()
    {
    }

    /// <summary>Preferences kept in the file at <paramref name="path"/>, read now.</summary>
    public Preferences(string path)
    {
        _path = path;
        Load();
    }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : fallback;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    /// <summary>
    /// A null text is stored as empty, because ReadEntry refuses a JSON null and the next load
    /// would then set the whole file aside.
    /// </summary>
    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        if (_entries.Count > 0)
        {
            _entries.Clear();
            Save();
        }
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Equality includes the kind, so int 1 over float 1 counts as a change. An equal entry
        // returns before Save, so it does not retry a write that failed earlier.
        if (_entries.TryGetValue(key, out var old) && old == entry)
        {
            return;
        }

        _entries[key] = entry;
        Save();
    }

    private void Save()
    {
        if (_path is null)
        {
            return;
        }

        try
        {
            Write(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Describe may end in a full stop, which is trimmed because the text sits inside
            // brackets.
            Log.Warn($"The preferences could not be written to {_path} ({DiskFaults.Describe(e).TrimEnd('.')}); they are kept until the next change.");
        }
    }

    private void Write(string path)
    {
        AtomicFile.Write(path, stream =>
        {
            // Disposed as the callback ends, which pushes the writer's buffered text into the
            // stream before AtomicFile flushes and renames the file.
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            json.WriteStartObject();
            foreach (var (key, e) in _entries)
            {
                json.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Int:
                        json.WriteNumber("int", e.Int);
                        break;
                    case Kind.Float:
                        json.WriteNumber("float", e.Float);
                        break;
                    default:
                        json.WriteString("string", e.Text);
                        break;
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        });
    }

    private void Load()
    {
        if (!File.Exists(_path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path!));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the top is not an object");
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                // A key that appears twice keeps its last value.
                _entries[property.Name] = ReadEntry(property.Value);
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // Entries read before the fault are dropped too, so the result is empty and not half
            // loaded. Moving the file away keeps the next Save from replacing it.
            _entries.Clear();
            MoveAside(e.Message);
        }
    }

    private static Entry ReadEntry(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Object)
        {
            // The first known field decides and unknown ones are passed over: {"note": 1, "int":
            // 3} gives the int 3. With no known field, the loop ends at the throw below.
            foreach (var field in value.EnumerateObject())
            {
                switch (field.Name)
                {
                    case "int":
                        // GetInt32 throws FormatException for 1.5 or a number beyond the int
                        // range, and InvalidOperationException for a non-number; Load takes either
                        // as damage to the whole file.
                        return new Entry(Kind.Int, field.Value.GetInt32(), 0f, null);
                    case "float":
                        return new Entry(Kind.Float, 0, field.Value.GetSingle(), null);
                    case "string":
                        return new Entry(Kind.String, 0, 0f, field.Value.GetString() ?? throw new FormatException("a null text"));
                }
            }
        }

        throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"a value of the wrong shape: {value.GetRawText()}"));
    }

    private void MoveAside(string reason)
    {
        string aside = _path + ".damaged";
        // Looks for a free name, since File.Move without overwrite throws on a taken one:
        // ".damaged", then ".damaged.1", then ".damaged.2".
        for (int n = 1; File.Exists(aside); n++)
        {
            aside = _path + ".damaged." + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(_path!, aside);
        Log.Warn($"The preferences in {_path} could not be read ({reason}); moved to {aside}, starting afresh.");
    }
}
