/*
 * Turns nested key-value records into the compact JSON text of the web service, and reads such
 * text back. Write creates one StringBuilder that the private writers share: WriteObject hands
 * each value to WriteValue, which picks a form by runtime type and returns to WriteObject for a
 * nested record. The two readers work apart from this and answer unfit JSON with null instead of
 * an exception. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The web service's JSON: compact, keys in insertion order, plain ASCII (everything outside 32..126, and "&lt;",
/// escaped as \u with four upper-case hex digits), byte arrays as arrays of decimals.
/// </summary>
public static class WireJson
{
    public static string Write(IEnumerable<KeyValuePair<string, object>> record)
    {
        var text = new StringBuilder();
        WriteObject(text, record);
        return text.ToString();
    }

    /// <summary>A JSON array of decimals 0..255 read back as bytes; null when it is anything else.</summary>
    public static byte[]? ReadBytes(JsonElement array)
    {
        if (array.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        var bytes = new byte[array.GetArrayLength()];
        int i = 0;
        foreach (JsonElement item in array.EnumerateArray())
        {
            // The kind is tested first because TryGetByte throws on an element that is not a
            // number. For a number that does not fit a byte it returns false, so [12,256] gives
            // null and not a shortened array.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetByte(out bytes[i]))
            {
                return null;
            }

            i++;
        }

        return bytes;
    }

    /// <summary>The first JSON value of a deciphered text, without the cipher's NUL padding; null when it is not an object.</summary>
    public static JsonDocument? ReadObject(string text)
    {
        try
        {
            // Parse takes exactly one value, so an empty text, or other text left after the value
            // once the NULs are trimmed, raises JsonException and ends as null. The caller owns a
            // returned document and has to dispose it.
            var document = JsonDocument.Parse(text.TrimEnd('\0'));
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                return document;
            }

            // A document that is not handed out is released here, since no caller will get the
            // chance.
            document.Dispose();
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Pairs are written as enumerated, without sorting or a check for repeated keys; an empty
    /// record gives {}.
    /// </summary>
    private static void WriteObject(StringBuilder text, IEnumerable<KeyValuePair<string, object>> record)
    {
        text.Append('{');
        bool first = true;
        foreach (KeyValuePair<string, object> pair in record)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            WriteString(text, pair.Key);
            text.Append(':');
            WriteValue(text, pair.Value);
        }

        text.Append('}');
    }

    /// <summary>
    /// A type with no case, such as double, throws, so Write then returns no partial text. Nested
    /// records recurse without a depth limit, so a record must not contain itself.
    /// </summary>
    private static void WriteValue(StringBuilder text, object value)
    {
        switch (value)
        {
            case string s:
                WriteString(text, s);
                break;
            case byte[] bytes:
                WriteBytes(text, bytes);
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case int i:
                text.Append(i.ToString(CultureInfo.InvariantCulture));
                break;
            case long l:
                text.Append(l.ToString(CultureInfo.InvariantCulture));
                break;
            case IEnumerable<KeyValuePair<string, object>> inner:
                WriteObject(text, inner);
                break;
            default:
                throw new ArgumentException("The web service's JSON holds no " + value.GetType().Name + ".", nameof(value));
        }
    }

    private static void WriteBytes(StringBuilder text, byte[] bytes)
    {
        text.Append('[');
        for (int i = 0; i < bytes.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(bytes[i].ToString(CultureInfo.InvariantCulture));
        }

        text.Append(']');
    }

    private static void WriteString(StringBuilder text, string s)
    {
        text.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\b':
                    text.Append("\\b");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\f':
                    text.Append("\\f");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                default:
                    if (c < ' ' || c > '~' || c == '<')
                    {
                        text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }

                    break;
            }
        }

        text.Append('"');
    }
}
