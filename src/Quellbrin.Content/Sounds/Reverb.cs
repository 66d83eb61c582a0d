/*
 * Adds a room's echo to a buffer in place. Each comb reads the untouched dry buffer and adds to a
 * shared wet buffer; the all-passes then rework that in series, and only the last loop writes to
 * the caller's samples. The buffer is not lengthened, so the caller must leave room for the tail.
 */
namespace Quellbrin.Content.Sounds;

/// <summary>
/// A small room: parallel damped feedback combs at unrelated lengths, then two all-pass diffusers, mixed under the dry sound.
/// </summary>
public static class Reverb
{
    private static readonly float[] CombSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
    private static readonly float[] AllPassSeconds = [0.005f, 0.0017f];

    /// <summary>Seconds for the room to fall by 60 dB.</summary>
    public static float Tail(ReverbRecipe reverb) => 0.3f + (2.2f * Math.Clamp(reverb.Size, 0f, 1f));

    public static void Apply(ReverbRecipe reverb, float[] buffer)
    {
        float tail = Tail(reverb);
        float scale = 0.6f + (0.8f * Math.Clamp(reverb.Size, 0f, 1f));
        var wet = new float[buffer.Length];
        foreach (float seconds in CombSeconds)
        {
            int delay = Math.Max(1, SoundFormat.Samples(seconds * scale));
            // Gives a loss of 60 dB after tail seconds, whatever the delay. At size 0.5 the tail
            // is 1.4 s and the first delay 1310 samples, so feedback is about 0.864.
            float feedback = MathF.Pow(10f, -3f * delay / SoundFormat.SampleRate / tail);
            var line = new float[delay];
            var damp = new OnePole(highpass: false);
            damp.Tune(12000.0 * (1.0 - Math.Clamp(reverb.Damp, 0f, 0.95f)));
            int at = 0;
            for (int i = 0; i < buffer.Length; i++)
            {
                float y = line[at];
                // The filter sits inside the loop, so highs fade faster with each pass.
                line[at] = buffer[i] + (damp.Process(y) * feedback);
                at = (at + 1) % delay;
                // A quarter each, for four combs.
                wet[i] += y * 0.25f;
            }
        }

        foreach (float seconds in AllPassSeconds)
        {
            int delay = Math.Max(1, SoundFormat.Samples(seconds));
            var line = new float[delay];
            int at = 0;
            for (int i = 0; i < wet.Length; i++)
            {
                const float g = 0.5f;
                float delayed = line[at];
                float input = wet[i] + (delayed * g);
                // Storing the input with its feedback, and subtracting half of it below, keeps all
                // frequencies at equal gain.
                line[at] = input;
                at = (at + 1) % delay;
                wet[i] = delayed - (input * g);
            }
        }

        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] += wet[i] * reverb.Mix;
        }
    }
}
