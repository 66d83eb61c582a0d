namespace Quellbrin.Content.Sounds;

/// <summary>Renders one layer of synthesis and adds it into a buffer: oscillator, filters, envelope, drive, gain.</summary>
public static class LayerSynth
{
    /// <summary>Seconds the layer sounds for, from its own start, with the gate held <paramref name="gate"/> seconds.</summary>
    public static float Duration(LayerRecipe layer, float gate) => new Envelope(layer, gate).Duration;

    /// <param name="note">The played note's pitch in an instrument; null in an effect.</param>
    /// <param name="start">The sample at which the layer's owner starts; the layer's own offset is added.</param>
    public static void Add(LayerRecipe layer, float? note, float gate, float level, int seed, float[] into, int start)
    {
        var envelope = new Envelope(layer, gate);
        float duration = envelope.Duration;
        var oscillator = new Oscillator(layer.Wave, seed);
        var filters = new Filter[layer.Filters.Count];
        for (int f = 0; f < filters.Length; f++)
        {
            filters[f] = new Filter(layer.Filters[f], duration);
        }

        double pitch = layer.Freq ?? (note ?? 440f) * layer.Ratio;
        float drive = layer.Drive > 0f ? MathF.Tanh(layer.Drive) : 1f;
        int first = start + SoundFormat.Samples(layer.At);
        int count = Math.Min(SoundFormat.Samples(duration), into.Length - first);
        float gain = layer.Gain * level;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SoundFormat.SampleRate;
            double bend = layer.Bend * Math.Min(1.0, t / Math.Max(layer.Sweep, 1e-4f));
            float x = oscillator.Next(bend == 0.0 ? pitch : pitch * Math.Pow(2.0, bend / 12.0));
            foreach (Filter f in filters)
            {
                x = f.Process(x, i);
            }

            x *= envelope.Level(t);
            if (layer.Drive > 0f)
            {
                x = MathF.Tanh(layer.Drive * x) / drive;
            }

            into[first + i] += x * gain;
        }
    }
}
