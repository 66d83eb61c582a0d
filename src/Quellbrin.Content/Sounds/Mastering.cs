namespace Quellbrin.Content.Sounds;

/// <summary>
/// The last stage of every sound: no DC, loudest sample brought to 1, peaks above the knee rounded off, then scaled
/// to the recipe's gain, so that nothing clips. A loop keeps its seam: only steps without memory are used on it.
/// </summary>
public static class Mastering
{
    // Samples above this share of full scale are bent smoothly toward full scale, never past it.
    private const float Knee = 0.6f;

    // Silence under this level at the end of a one-shot sound is cut.
    private const float Floor = 1e-4f;

    private const float FadeSeconds = 0.004f;

    public static float[] OneShot(float[] mix, float gain, string what)
    {
        var dc = new OnePole(highpass: true);
        dc.Tune(20.0);
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = dc.Process(mix[i]);
        }

        Level(mix, gain, what);
        int end = mix.Length;
        while (end > 0 && MathF.Abs(mix[end - 1]) < Floor)
        {
            end--;
        }

        float[] result = mix[..end];
        int fade = Math.Min(result.Length, SoundFormat.Samples(FadeSeconds));
        for (int i = 0; i < fade; i++)
        {
            result[result.Length - 1 - i] *= i / (float)fade;
        }

        return result;
    }

    public static float[] Loop(float[] loop, float gain, string what)
    {
        double sum = 0.0;
        foreach (float s in loop)
        {
            sum += s;
        }

        float mean = (float)(sum / Math.Max(1, loop.Length));
        for (int i = 0; i < loop.Length; i++)
        {
            loop[i] -= mean;
        }

        Level(loop, gain, what);
        return loop;
    }

    private static void Level(float[] x, float gain, string what)
    {
        float peak = 0f;
        foreach (float s in x)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        if (peak < 1e-6f || !float.IsFinite(peak))
        {
            throw new ContentException(new ContentProblem(what, 0, 0, "the recipe makes no sound"));
        }

        for (int i = 0; i < x.Length; i++)
        {
            float v = x[i] / peak;
            float a = MathF.Abs(v);
            if (a > Knee)
            {
                a = Knee + ((1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee)));
                v = MathF.CopySign(a, v);
            }

            x[i] = v * gain;
        }
    }
}
