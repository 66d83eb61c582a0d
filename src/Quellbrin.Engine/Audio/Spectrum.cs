using System.Numerics;

namespace Quellbrin.Engine.Audio;

/// <summary>Magnitude spectra of a voice's output, for telling whether it is audible and for simple visuals.</summary>
internal static class Spectrum
{
    private const int MinBands = 64;
    private const int MaxBands = 8192;

    [ThreadStatic]
    private static Complex[]? s_buffer;

    public static void Of(AudioPlayback voice, Span<float> output, int channel)
    {
        int bands = output.Length;
        if (bands < MinBands || bands > MaxBands || !BitOperations.IsPow2(bands))
        {
            throw new ArgumentException("The spectrum has a power of two of bands, from 64 to 8192.", nameof(output));
        }

        output.Clear();
        AudioClip? clip = voice.Clip;
        if (!voice.IsPlaying || clip is null || clip.Frames == 0)
        {
            return;
        }

        int size = bands * 2;
        if (s_buffer is null || s_buffer.Length < size)
        {
            s_buffer = new Complex[size];
        }

        Span<Complex> buffer = s_buffer.AsSpan(0, size);
        int start = voice.TimeSamples - bands;
        double gain = voice.Volume;
        for (int n = 0; n < size; n++)
        {
            int frame = start + n;
            if (voice.Loop)
            {
                frame = ((frame % clip.Frames) + clip.Frames) % clip.Frames;
            }

            buffer[n] = new Complex(clip.Sample(frame, channel) * gain * BlackmanHarris(n, size), 0);
        }

        Transform(buffer);
        for (int k = 0; k < bands; k++)
        {
            output[k] = (float)(buffer[k].Magnitude / size);
        }
    }

    /// <summary>The four-term Blackman–Harris window.</summary>
    internal static double BlackmanHarris(int n, int size)
    {
        double x = 2 * Math.PI * n / (size - 1);
        return 0.35875 - (0.48829 * Math.Cos(x)) + (0.14128 * Math.Cos(2 * x)) - (0.01168 * Math.Cos(3 * x));
    }

    /// <summary>In-place radix-2 fast Fourier transform.</summary>
    private static void Transform(Span<Complex> data)
    {
        int size = data.Length;
        for (int i = 1, j = 0; i < size; i++)
        {
            int bit = size >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        for (int length = 2; length <= size; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < size; i += length)
            {
                Complex w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    Complex even = data[i + k];
                    Complex odd = data[i + k + (length / 2)] * w;
                    data[i + k] = even + odd;
                    data[i + k + (length / 2)] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
