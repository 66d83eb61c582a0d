namespace Quellbrin.Content.Sounds;

/// <summary>
/// Bakes sound recipes to mono samples at <see cref="SoundFormat.SampleRate"/>: an effect or a music loop from its
/// recipe alone, a voice once for each line it reads. Pure functions of their inputs.
/// </summary>
public static class SoundSynth
{
    /// <summary>Changes whenever the baked samples would, so that cached sounds from an older baker are baked again.</summary>
    public const string Version = "sound-1";

    /// <summary>An effect or a music loop.</summary>
    public static BakedSound Bake(string yaml, string file)
    {
        SoundRecipe recipe = RecipeReader.Read(yaml, file);
        return recipe.Kind switch
        {
            SoundKind.Effect => new BakedSound(EffectSynth.Render(recipe, file), Loop: false),
            SoundKind.Music => new BakedSound(MusicSynth.Render(recipe, file), Loop: true),
            _ => throw new ContentException(new ContentProblem(file, 0, 0, "a voice is baked for each line it reads, expected an effect or music")),
        };
    }

    /// <summary>A line of radio chatter in the voice of a speaker's recipe.</summary>
    public static BakedSound BakeLine(string yaml, string file, string text)
    {
        SoundRecipe recipe = RecipeReader.Read(yaml, file);
        if (recipe.Kind != SoundKind.Voice)
        {
            throw new ContentException(new ContentProblem(file, 0, 0, "expected a voice to read a line"));
        }

        return new BakedSound(ChatterSynth.Render(recipe, text, file), Loop: false);
    }
}
