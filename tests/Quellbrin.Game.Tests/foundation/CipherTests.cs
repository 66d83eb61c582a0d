/*
 * Checks the format and the failure behaviour of the text cipher that Security offers. Encrypting
 * turns a value into JSON, pads it with zero characters, enciphers it and appends an IV and a tag
 * before base64; decrypting checks the tag and returns null on failure. The string methods leave
 * the padding on, so callers trim it or compare only the start, while the typed Decrypt copes with
 * it.
 */
using System.Text;
using Quellbrin.Engine;
using Quellbrin.Game.TOVRAMINE;

namespace Quellbrin.Game.Tests.Foundation;

public class CipherTests
{
    private const string Key = "a-test-key";

    /// <summary>
    /// The IV and tag take 64 bytes together, and the text is padded to a multiple of 32. So 32
    /// characters give 32 + 64 = 96, and one more character gives 64 + 64 = 128.
    /// </summary>
    [Theory]
    [InlineData(0, 64)]
    [InlineData(32, 96)]
    [InlineData(33, 128)]
    public void Text_is_padded_to_whole_blocks_and_followed_by_the_iv_and_tag(int textLength, int decodedLength)
    {
        string text = new('x', textLength);
        string sealedText = Security.EncryptString(text, Key, Security.BlockSize);

        Assert.Equal(decodedLength, Convert.FromBase64String(sealedText).Length);
        Assert.Equal(text, Security.DecryptString(sealedText, Key, Security.BlockSize)!.TrimEnd('\0'));
    }

    /// <summary>
    /// A new IV for each call makes equal texts encipher differently, so enciphered texts cannot be
    /// compared to find out whether their contents match.
    /// </summary>
    [Fact]
    public void Two_encipherings_differ_and_both_read_back()
    {
        string a = Security.EncryptString("pier nine", Key, Security.BlockSize);
        string b = Security.EncryptString("pier nine", Key, Security.BlockSize);

        Assert.NotEqual(a, b);
        Assert.StartsWith("pier nine", Security.DecryptString(a, Key, Security.BlockSize));
        Assert.StartsWith("pier nine", Security.DecryptString(b, Key, Security.BlockSize));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(-1)]
    public void A_changed_byte_of_the_ciphertext_or_tag_fails_with_a_short_log_line(int at)
    {
        byte[] bytes = Convert.FromBase64String(Security.EncryptString(new string('q', 4000), Key, Security.BlockSize));
        // A negative position counts from the end, so -1 changes the last byte, which belongs to
        // the tag. The XOR flips a single bit.
        bytes[at < 0 ? bytes.Length + at : at] ^= 0x10;
        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.AddSink(Sink);

        string? plain = Security.DecryptString(Convert.ToBase64String(bytes), Key, Security.BlockSize);

        // The sink comes off before the asserts, so a failed assert does not leave it attached to
        // the shared log.
        Log.RemoveSink(Sink);
        Assert.Null(plain);
        string line = Assert.Single(lines, l => l.StartsWith("hmac error - indata : ", StringComparison.Ordinal));
        // The log line gives the length of the input and not its content, which would run to
        // thousands of characters here.
        Assert.Contains(bytes.Length + " bytes", line, StringComparison.Ordinal);
        Assert.True(line.Length < 100, line);
    }

    /// <summary>
    /// The second text is valid base64 but decodes to three bytes, too few for an IV and tag. Both
    /// cases return null and do not throw.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    public void Text_that_is_not_an_enciphered_text_fails(string text) =>
        Assert.Null(Security.DecryptString(text, Key, Security.BlockSize));

    [Fact]
    public void A_byte_array_goes_as_a_json_array_of_numbers_and_comes_back_despite_the_padding()
    {
        byte[] record = [110, 0, 0, 0, 255, 7];
        string sealedText = Security.Encrypt(record, Key);

        string json = Security.DecryptString(sealedText, Key, Security.BlockSize)!;
        Assert.StartsWith("[110,0,0,0,255,7]\0", json, StringComparison.Ordinal);
        Assert.Equal(record, Security.Decrypt<byte[]>(sealedText, Key));
    }

    [Fact]
    public void An_object_goes_as_its_public_fields()
    {
        var data = new Quellbrin.Game.Flow.CField.SaveData { MissionId = 3, CurrentFieldName = "field_001_002", PlayedField = ["field_001_001"] };

        string json = Security.DecryptString(Security.Encrypt(data, Key), Key, Security.BlockSize)!.TrimEnd('\0');

        // The exact text pins the field names and their order, so renaming a field of the saved
        // type changes the stored format.
        Assert.Equal("{\"MissionId\":3,\"CurrentFieldName\":\"field_001_002\",\"PlayedField\":[\"field_001_001\"]}", json);
        Assert.Equal("field_001_002", Security.Decrypt<Quellbrin.Game.Flow.CField.SaveData>(Security.Encrypt(data, Key), Key)!.CurrentFieldName);
    }

    [Fact]
    public void The_wrong_key_fails() =>
        Assert.Null(Security.Decrypt<byte[]>(Security.Encrypt(new byte[] { 1, 2 }, Key), "other"));
}
