namespace Quellbrin.Content.Sounds;

/// <summary>An effect: its layers mixed at their offsets, then the echo and the room, then mastered.</summary>
public static class EffectSynth
{
    public static float[] Render(SoundRecipe recipe, string what)
    {
        float end = 0f;
        foreach (LayerRecipe layer in recipe.Layers)
        {
            end = MathF.Max(end, layer.At + LayerSynth.Duration(layer, layer.Length));
        }

        float tail = TailSeconds(recipe);
        var mix = new float[SoundFormat.Samples(end + tail) + 1];
        for (int i = 0; i < recipe.Layers.Count; i++)
        {
            LayerSynth.Add(recipe.Layers[i], null, recipe.Layers[i].Length, 1f, Seed(i), mix, 0);
        }

        Tails(recipe, mix);
        return Mastering.OneShot(mix, recipe.Gain, what);
    }

    /// <summary>Seconds that the echo and the room ring on after the dry sound ends.</summary>
    public static float TailSeconds(SoundRecipe recipe) =>
        (recipe.Echo is { } echo ? Echo.Tail(echo) : 0f) + (recipe.Reverb is { } room ? Reverb.Tail(room) : 0f);

    /// <summary>The recipe's echo, then its room, over a mix.</summary>
    public static void Tails(SoundRecipe recipe, float[] mix)
    {
        if (recipe.Echo is { } echo)
        {
            Echo.Apply(echo, mix);
        }

        if (recipe.Reverb is { } room)
        {
            Reverb.Apply(room, mix);
        }
    }

    /// <summary>The noise seed of a layer: fixed, so a recipe always bakes the same samples.</summary>
    public static int Seed(int layer, int note = 0) => unchecked((layer * 7919) + (note * 104729) + 17);
}
