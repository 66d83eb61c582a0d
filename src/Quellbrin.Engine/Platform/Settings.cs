using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quellbrin.Engine.Platform;

/// <summary>A settings file that cannot be used, with where it went wrong.</summary>
public sealed class SettingsException(string message) : Exception(message);

/// <summary>
/// The installation's settings: endpoint, service name, pass phrases, outside addresses and ids, read-only. They come
/// from JSON files of one object each, name to text (numbers and true/false are taken as their text); a later file
/// overrides an earlier one key by key.
/// </summary>
public sealed class Settings
{
    private readonly Dictionary<string, string> _values;

    public Settings()
        : this(new Dictionary<string, string>(StringComparer.Ordinal))
    {
    }

    private Settings(Dictionary<string, string> values)
    {
        _values = values;
    }

    public IReadOnlyDictionary<string, string> All => _values;

    /// <summary>The value, or <paramref name="fallback"/> when the key is not set.</summary>
    public string Get(string key, string fallback = "") => _values.TryGetValue(key, out string? v) ? v : fallback;

    public bool TryGet(string key, out string value)
    {
        if (_values.TryGetValue(key, out string? v))
        {
            value = v;
            return true;
        }

        value = "";
        return false;
    }

    /// <summary>Reads the files that exist, in order. Throws <see cref="SettingsException"/> naming the file and line of a fault.</summary>
    public static Settings Load(params string[] paths)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string path in paths)
        {
            if (File.Exists(path))
            {
                Read(path, values);
            }
        }

        return new Settings(values);
    }

    private static void Read(string path, Dictionary<string, string> values)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{path}: cannot be read: {e.Message}");
        }

        bytes = WithoutByteOrderMark(bytes);
        if (FirstInvalidByte(bytes) is int bad)
        {
            throw new SettingsException(string.Create(CultureInfo.InvariantCulture, $"{path}:{LineAt(bytes, bad)}: not valid UTF-8 text."));
        }

        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            Expect(reader.Read() && reader.TokenType == JsonTokenType.StartObject, path, bytes, reader, "an object of names and values");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                string key = reader.GetString()!;
                Expect(reader.Read(), path, bytes, reader, "a value");
                string value = reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString()!,
                    JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
                    JsonTokenType.True => "true",
                    JsonTokenType.False => "false",
                    _ => Fail(path, bytes, reader, $"text, a number, true or false for \"{key}\""),
                };
                values[key] = value;
            }

            Expect(reader.TokenType == JsonTokenType.EndObject, path, bytes, reader, "the end of the object");
            Expect(!reader.Read(), path, bytes, reader, "nothing after the object");
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1;
            throw new SettingsException(string.Create(CultureInfo.InvariantCulture, $"{path}:{line}: not valid JSON: {Reason(e.Message)}"));
        }
    }

    /// <summary>The bytes after a UTF-8 byte-order mark, which some editors write at the start of a file.</summary>
    private static byte[] WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;

    /// <summary>Where the first byte that is not part of well-formed UTF-8 stands; null when all are.</summary>
    private static int? FirstInvalidByte(byte[] bytes)
    {
        int at = 0;
        while (at < bytes.Length)
        {
            if (Rune.DecodeFromUtf8(bytes.AsSpan(at), out _, out int used) != OperationStatus.Done)
            {
                return at;
            }

            at += used;
        }

        return null;
    }

    /// <summary>The line, counted from 1, that holds the byte at <paramref name="end"/>.</summary>
    private static int LineAt(byte[] bytes, long end)
    {
        int line = 1;
        for (long i = 0; i < Math.Min(end, bytes.Length); i++)
        {
            if (bytes[i] == '\n')
            {
                line++;
            }
        }

        return line;
    }

    private static void Expect(bool ok, string path, byte[] bytes, Utf8JsonReader reader, string what)
    {
        if (!ok)
        {
            Fail(path, bytes, reader, what);
        }
    }

    private static string Fail(string path, byte[] bytes, Utf8JsonReader reader, string what)
    {
        throw new SettingsException(string.Create(CultureInfo.InvariantCulture, $"{path}:{LineAt(bytes, reader.TokenStartIndex)}: expected {what}."));
    }

    /// <summary>The reader's message without its own position, which the caller gives as a line.</summary>
    private static string Reason(string message)
    {
        int at = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return at > 0 ? message[..at].TrimEnd() : message;
    }
}
