using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Parameters;
using Quellbrin.Engine;

namespace Quellbrin.Game.TOVRAMINE;

/// <summary>
/// Enciphered, authenticated text: Rijndael with a 256-bit block and key in CBC mode over zero-padded UTF-8, then the
/// IV and an HMAC-SHA-256 of the ciphertext, all in Base64. Protects the main save, the continue file and the web service.
/// </summary>
public static class Security
{
    public const int HMAC_SIZE = 32;

    /// <summary>The cipher's block, and the IV length of every use.</summary>
    public const int BlockSize = 32;

    public static byte[] getSha256Hash(string pw) => SHA256.HashData(Encoding.UTF8.GetBytes(pw));

    public static void setRandIV(byte[] arrIV) => RandomNumberGenerator.Fill(arrIV);

    public static byte[] GenerateNewHMAC(string pw, byte[] challenge) => HMACSHA256.HashData(getSha256Hash(pw), challenge);

    public static bool checkHmac(byte[] hmac, byte[] checkHmac)
    {
        if (checkHmac.Length < hmac.Length)
        {
            return false;
        }

        return CryptographicOperations.FixedTimeEquals(hmac, checkHmac.AsSpan(0, hmac.Length));
    }

    public static string EncryptString(string Input, string key, int ivSize)
    {
        byte[] k = getSha256Hash(key);
        byte[] iv = new byte[ivSize];
        setRandIV(iv);
        byte[] plain = Encoding.UTF8.GetBytes(Input);
        int padded = (plain.Length + BlockSize - 1) / BlockSize * BlockSize;
        Array.Resize(ref plain, padded);
        byte[] cipher = Run(true, k, iv, plain);
        byte[] tag = HMACSHA256.HashData(k, cipher);
        byte[] all = new byte[cipher.Length + iv.Length + tag.Length];
        cipher.CopyTo(all, 0);
        iv.CopyTo(all, cipher.Length);
        tag.CopyTo(all, cipher.Length + iv.Length);
        return Convert.ToBase64String(all);
    }

    /// <summary>The plaintext, padding NULs and all; null when the text is not ours or was changed.</summary>
    public static string? DecryptString(string Input, string key, int ivSize)
    {
        byte[] all;
        try
        {
            all = Convert.FromBase64String(Input);
        }
        catch (FormatException)
        {
            return null;
        }

        if (all.Length < ivSize + HMAC_SIZE)
        {
            return null;
        }

        int cipherLength = all.Length - ivSize - HMAC_SIZE;
        byte[] cipher = all.AsSpan(0, cipherLength).ToArray();
        byte[] iv = all.AsSpan(cipherLength, ivSize).ToArray();
        byte[] tag = all.AsSpan(cipherLength + ivSize, HMAC_SIZE).ToArray();
        byte[] k = getSha256Hash(key);
        if (!checkHmac(HMACSHA256.HashData(k, cipher), tag))
        {
            // A summary, not the data: a save's ciphertext runs to hundreds of kilobytes, and it tells a reader nothing.
            Log.Warn("hmac error - indata : " + all.Length + " bytes, tag " + Convert.ToHexString(tag.AsSpan(0, 4)) + "...");
            return null;
        }

        if (cipherLength % BlockSize != 0 || ivSize != BlockSize)
        {
            return null;
        }

        return Encoding.UTF8.GetString(Run(false, k, iv, cipher));
    }

    /// <summary>The JSON of <paramref name="data"/>, enciphered.</summary>
    public static string Encrypt<T>(T data, string passwordKey) =>
        EncryptString(JsonSerializer.Serialize(data, SaveJson.Options), passwordKey, BlockSize);

    /// <summary>Deciphers and reads the JSON; the default (null) when either fails.</summary>
    public static T? Decrypt<T>(string encryptedJson, string passwordKey)
    {
        string? json = DecryptString(encryptedJson, passwordKey, BlockSize);
        if (json is null)
        {
            return default;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(json.TrimEnd('\0'), SaveJson.Options);
        }
        catch (JsonException e)
        {
            Log.Warn("An enciphered text held no readable record: " + e.Message);
            return default;
        }
    }

    /// <summary>A web reply body deciphered; null when it fails.</summary>
    public static string? DecryptBytes(byte[] encryptedBytes, string passwordKey) =>
        DecryptString(Encoding.UTF8.GetString(encryptedBytes), passwordKey, BlockSize);

    private static byte[] Run(bool encrypt, byte[] key, byte[] iv, byte[] data)
    {
        var cipher = new CbcBlockCipher(new RijndaelEngine(BlockSize * 8));
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        byte[] output = new byte[data.Length];
        for (int offset = 0; offset < data.Length; offset += BlockSize)
        {
            cipher.ProcessBlock(data, offset, output, offset);
        }

        return output;
    }
}
