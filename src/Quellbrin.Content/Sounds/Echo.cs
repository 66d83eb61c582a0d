namespace Quellbrin.Content.Sounds;

/// <summary>A feedback delay over a whole buffer, each repeat darker than the one before.</summary>
public static class Echo
{
    /// <summary>Seconds the repeats ring on after the dry sound ends, down to -60 dB.</summary>
    public static float Tail(EchoRecipe echo) =>
        echo.Feedback <= 0f ? echo.Delay : echo.Delay * MathF.Log(0.001f) / MathF.Log(Math.Clamp(echo.Feedback, 0.01f, 0.95f));

    public static void Apply(EchoRecipe echo, float[] buffer)
    {
        int delay = Math.Max(1, SoundFormat.Samples(echo.Delay));
        float feedback = Math.Clamp(echo.Feedback, 0f, 0.95f);
        var line = new float[delay];
        var damp = new OnePole(highpass: false);
        damp.Tune(18000.0 * (1.0 - Math.Clamp(echo.Damp, 0f, 0.95f)));
        int at = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float delayed = line[at];
            float dry = buffer[i];
            line[at] = damp.Process(dry + (delayed * feedback));
            at = (at + 1) % delay;
            buffer[i] = dry + (delayed * echo.Mix);
        }
    }
}
