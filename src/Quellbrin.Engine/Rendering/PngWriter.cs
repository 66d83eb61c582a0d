using System.Buffers.Binary;
using System.IO.Compression;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// Encodes a texture as a PNG file: eight bits a channel, every row filtered by its left neighbour. An opaque picture,
/// such as a copy of the screen, is written without its alpha; otherwise clear pixels stay clear.
/// </summary>
public static class PngWriter
{
    private const byte ColourTypeRgb = 2;
    private const byte ColourTypeRgba = 6;
    private const byte FilterSub = 1;
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The PNG file of a picture.</summary>
    public static byte[] Encode(Texture picture, bool opaque = false)
    {
        using var file = new MemoryStream();
        Write(picture, file, opaque);
        return file.ToArray();
    }

    /// <summary>Writes the PNG file of a picture to a stream.</summary>
    public static void Write(Texture picture, Stream output, bool opaque = false)
    {
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], picture.Height);
        header[8] = 8;
        header[9] = opaque ? ColourTypeRgb : ColourTypeRgba;
        WriteChunk(output, "IHDR"u8, header);
        WriteChunk(output, "IDAT"u8, Compress(picture, opaque));
        WriteChunk(output, "IEND"u8, []);
    }

    /// <summary>The picture's rows, each led by its filter byte, in one zlib stream.</summary>
    private static byte[] Compress(Texture picture, bool opaque)
    {
        int channels = opaque ? 3 : 4;
        var row = new byte[1 + (picture.Width * channels)];
        row[0] = FilterSub;
        using var data = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
        {
            byte[] pixels = picture.Pixels;
            for (int y = 0; y < picture.Height; y++)
            {
                int source = y * picture.Width * 4;
                for (int x = 0; x < picture.Width; x++)
                {
                    for (int c = 0; c < channels; c++)
                    {
                        int at = 1 + (x * channels) + c;
                        byte left = x == 0 ? (byte)0 : pixels[source + ((x - 1) * 4) + c];
                        row[at] = (byte)(pixels[source + (x * 4) + c] - left);
                    }
                }

                zlib.Write(row);
            }
        }

        return data.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        output.Write(type);
        output.Write(body);
        uint crc = Crc(Crc(uint.MaxValue, type), body) ^ uint.MaxValue;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        const uint polynomial = 0xEDB88320;
        var table = new uint[256];
        for (uint n = 0; n < table.Length; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? polynomial ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
