using System.IO.Compression;
using System.Runtime.InteropServices;
using Quellbrin.Engine.Audio;

namespace Quellbrin.Content.Sounds;

/// <summary>A baked sound: mono samples at <see cref="SoundFormat.SampleRate"/>, and whether it is a seamless loop.</summary>
public sealed record BakedSound(float[] Samples, bool Loop)
{
    private const uint Magic = 0x444E5351; // "QSND"

    /// <summary>Enough bytes of the compact form to hold its head and its sample count.</summary>
    public const int HeadSize = 256;

    public float Seconds => Samples.Length / (float)SoundFormat.SampleRate;

    /// <summary>The engine's clip of these samples; the clip keeps the array.</summary>
    public AudioClip ToClip(string name) => new(name, Samples, channels: 1, SoundFormat.SampleRate);

    /// <summary>The compact form kept in the cache.</summary>
    public byte[] ToBytes()
    {
        using var raw = new MemoryStream();
        using (var w = new BinaryWriter(raw, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(SoundSynth.Version);
            w.Write(SoundFormat.SampleRate);
            w.Write(Loop);
            w.Write(Samples.Length);
        }

        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(MemoryMarshal.AsBytes(Samples.AsSpan()));
        }

        return raw.ToArray();
    }

    /// <summary>A clip of the samples that load gives at its first use: mono, at the baked rate.</summary>
    public static AudioClip Clip(string name, int samples, Func<float[]> load) => new(name, samples, channels: 1, SoundFormat.SampleRate, load);

    /// <summary>How many samples the compact form holds, read from its head (the first <see cref="HeadSize"/> bytes will do) without unpacking them.</summary>
    public static int SampleCount(byte[] bytes)
    {
        using var raw = new MemoryStream(bytes);
        using var r = new BinaryReader(raw, System.Text.Encoding.UTF8, leaveOpen: true);
        ReadHead(bytes, r);
        return r.ReadInt32();
    }

    public static BakedSound FromBytes(byte[] bytes)
    {
        using var raw = new MemoryStream(bytes);
        using var r = new BinaryReader(raw, System.Text.Encoding.UTF8, leaveOpen: true);
        bool loop = ReadHead(bytes, r);
        var samples = new float[r.ReadInt32()];
        using var z = new ZLibStream(raw, CompressionMode.Decompress);
        z.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return new BakedSound(samples, loop);
    }

    /// <summary>Checks the mark, the baker's version and the rate, and gives the loop switch.</summary>
    private static bool ReadHead(byte[] bytes, BinaryReader r)
    {
        if (bytes.Length < 4 || r.ReadUInt32() != Magic)
        {
            throw new InvalidDataException("expected a baked sound");
        }

        string version = r.ReadString();
        if (version != SoundSynth.Version || r.ReadInt32() != SoundFormat.SampleRate)
        {
            throw new InvalidDataException("expected a sound of baker " + SoundSynth.Version + ", found " + version);
        }

        return r.ReadBoolean();
    }
}
