/*
 * Gives Security.Encrypt and Security.Decrypt one shared set of serializer options, whose private
 * converter replaces the Base64 string that System.Text.Json would write for a byte array, so that
 * 1 and 255 become [1,255].
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quellbrin.Game.TOVRAMINE;

/// <summary>
/// The JSON of enciphered records: byte arrays as arrays of decimal numbers without spaces, objects as their public
/// fields by name.
/// </summary>
public static class SaveJson
{
    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set, and would lose their
    /// values.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new ByteArrayAsNumbers() },
    };

    private sealed class ByteArrayAsNumbers : JsonConverter<byte[]>
    {
        public override byte[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("A byte array is written as an array of numbers.");
            }

            var bytes = new List<byte>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // The token type is tested first because TryGetByte throws
                // InvalidOperationException on a non-number, while Decrypt catches JsonException.
                // TryGetByte itself refuses 256, -1 and 1.5.
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetByte(out byte b))
                {
                    throw new JsonException("A byte array holds numbers from 0 to 255 only.");
                }

                bytes.Add(b);
            }

            return [.. bytes];
        }

        public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (byte b in value)
            {
                writer.WriteNumberValue(b);
            }

            writer.WriteEndArray();
        }
    }
}
