/*
 * Computes how strong each frequency band is in the stretch of a clip around a voice's play
 * position. Of checks the band count, copies twice that many windowed samples into scratch arrays
 * in bit-reversed order, lets Transform turn them into a spectrum in place, and writes the scaled
 * magnitudes to the caller's span. The tables and scratch arrays are kept per thread, so calls on
 * different threads don't disturb each other's work.
 */
using System.Numerics;

namespace Quellbrin.Engine.Audio;

/// <summary>Magnitude spectra of a voice's output, for telling whether it is audible and for simple visuals.</summary>
internal static class Spectrum
{
    private const int MinBands = 64;
    private const int MaxBands = 8192;

    /// <summary>The window, twiddle factors and bit-reversal order of the last size used on this thread.</summary>
    [ThreadStatic]
    private static Tables? s_tables;

    /// <summary>
    /// Re and Im are scratch space that each call overwrites; the other arrays depend on Size alone
    /// and are only read after construction.
    /// </summary>
    private sealed class Tables
    {
        public readonly int Size;
        public readonly float[] Window;
        public readonly float[] Cos;
        public readonly float[] Sin;
        public readonly int[] Reversed;
        public readonly float[] Re;
        public readonly float[] Im;

        public Tables(int size)
        {
            Size = size;
            Window = new float[size];
            for (int n = 0; n < size; n++)
            {
                Window[n] = (float)BlackmanHarris(n, size);
            }

            Cos = new float[size / 2];
            Sin = new float[size / 2];
            for (int k = 0; k < size / 2; k++)
            {
                Cos[k] = (float)Math.Cos(-2 * Math.PI * k / size);
                Sin[k] = (float)Math.Sin(-2 * Math.PI * k / size);
            }

            int bits = BitOperations.Log2((uint)size);
            Reversed = new int[size];
            for (int i = 0; i < size; i++)
            {
                // Reversal covers all 32 bits, so the shift brings the result back to the index
                // width: with size 128 (7 bits), 1 becomes 0x80000000 and then 64.
                Reversed[i] = (int)(ReverseBits((uint)i) >> (32 - bits));
            }

            Re = new float[size];
            Im = new float[size];
        }

        private static uint ReverseBits(uint v)
        {
            v = ((v >> 1) & 0x55555555u) | ((v & 0x55555555u) << 1);
            v = ((v >> 2) & 0x33333333u) | ((v & 0x33333333u) << 2);
            v = ((v >> 4) & 0x0F0F0F0Fu) | ((v & 0x0F0F0F0Fu) << 4);
            v = ((v >> 8) & 0x00FF00FFu) | ((v & 0x00FF00FFu) << 8);
            return (v >> 16) | (v << 16);
        }
    }

    public static void Of(AudioPlayback voice, Span<float> output, int channel)
    {
        int bands = output.Length;
        if (bands < MinBands || bands > MaxBands || !BitOperations.IsPow2(bands))
        {
            throw new ArgumentException("The spectrum has a power of two of bands, from 64 to 8192.", nameof(output));
        }

        // Clearing first means a stopped voice or an empty clip yields all zeros, not the caller's
        // old values.
        output.Clear();
        AudioClip? clip = voice.Clip;
        if (!voice.IsPlaying || clip is null || clip.Frames == 0)
        {
            return;
        }

        int size = bands * 2;
        // Only one size is kept, so a thread that alternates between band counts rebuilds the
        // tables at each change.
        Tables t = s_tables is { } cached && cached.Size == size ? cached : s_tables = new Tables(size);

        // The window is centred on the play position: what is being heard now.
        ReadOnlySpan<float> samples = clip.Samples;
        int channels = clip.Channels;
        // A channel beyond the clip's last falls back to the last, so a mono clip answers for
        // channel 1 too.
        int pick = Math.Min(channel, channels - 1);
        int frames = clip.Frames;
        int start = voice.TimeSamples - bands;
        float gain = voice.Volume;
        for (int n = 0; n < size; n++)
        {
            int frame = start + n;
            if (voice.Loop)
            {
                // The second modulo keeps frames before the start positive: in a 100-frame clip,
                // -5 wraps to 95.
                frame = ((frame % frames) + frames) % frames;
            }

            // As unsigned, a negative frame becomes huge, so one comparison rejects both ends and
            // silence is read there.
            float value = (uint)frame < (uint)frames ? samples[(frame * channels) + pick] : 0f;
            int at = t.Reversed[n];
            t.Re[at] = value * gain * t.Window[n];
            // Must be reset, as the previous transform left its results here.
            t.Im[at] = 0f;
        }

        Transform(t);
        // Real input gives a mirrored upper half, so the first half of the bins is enough.
        for (int k = 0; k < bands; k++)
        {
            output[k] = MathF.Sqrt((t.Re[k] * t.Re[k]) + (t.Im[k] * t.Im[k])) / size;
        }
    }

    /// <summary>The four-term Blackman–Harris window.</summary>
    internal static double BlackmanHarris(int n, int size)
    {
        double x = 2 * Math.PI * n / (size - 1);
        // The coefficients sum to 1 at the middle and leave about 0.00006 at both ends.
        return 0.35875 - (0.48829 * Math.Cos(x)) + (0.14128 * Math.Cos(2 * x)) - (0.01168 * Math.Cos(3 * x));
    }

    /// <summary>Radix-2 fast Fourier transform, in place, of input already in bit-reversed order.</summary>
    private static void Transform(Tables t)
    {
        float[] re = t.Re;
        float[] im = t.Im;
        int size = t.Size;
        for (int length = 2; length <= size; length <<= 1)
        {
            int half = length / 2;
            int stride = size / length;
            for (int i = 0; i < size; i += length)
            {
                for (int k = 0; k < half; k++)
                {
                    // One table serves all lengths: at size 128 and length 8 the stride is 16,
                    // giving steps of 45 degrees.
                    float wr = t.Cos[k * stride];
                    float wi = t.Sin[k * stride];
                    int a = i + k;
                    int b = a + half;
                    float oddRe = (re[b] * wr) - (im[b] * wi);
                    float oddIm = (re[b] * wi) + (im[b] * wr);
                    // The b half is written first because it needs re[a] and im[a] before they
                    // change.
                    re[b] = re[a] - oddRe;
                    im[b] = im[a] - oddIm;
                    re[a] += oddRe;
                    im[a] += oddIm;
                }
            }
        }
    }
}
