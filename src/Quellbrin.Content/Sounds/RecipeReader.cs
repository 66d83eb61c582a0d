/*
 * Deserializes YAML into a SoundRecipe, then throws a ContentException at the first value that
 * breaks a rule. SoundSynth calls Read before it renders anything; Read passes the object to
 * Check, which branches on the kind and hands music on to CheckMusic. Layers of a recipe and of
 * its instruments share CheckLayer, which differs only in whether a pitch must be written. Values
 * are refused, not corrected, and omitted keys keep their class defaults.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Quellbrin.Content.Sounds;

/// <summary>Reads a sound recipe and checks that its kind has what it needs; a fault names the file and line.</summary>
public static class RecipeReader
{
    /// <summary>
    /// Enum values are written in lower case, so Wave.Saw is 'saw'. Unmatched keys are not ignored:
    /// a misspelt one raises a YamlException instead of leaving a default in place.
    /// </summary>
    private static readonly IDeserializer Yaml = new DeserializerBuilder()
        .WithNamingConvention(UnderscoredNamingConvention.Instance)
        .WithEnumNamingConvention(LowerCaseNamingConvention.Instance)
        .Build();

    public static SoundRecipe Read(string yaml, string file)
    {
        SoundRecipe recipe;
        try
        {
            recipe = Yaml.Deserialize<SoundRecipe>(yaml) ?? throw new ContentException(new ContentProblem(file, 1, 0, "expected a sound recipe, found nothing"));
        }
        catch (YamlException e)
        {
            throw new ContentException(new ContentProblem(file, (int)e.Start.Line, (int)e.Start.Column, "sound recipe: " + ModelYaml.Reason(e, yaml, typeof(SoundRecipe))));
        }

        Check(recipe, file);
        return recipe;
    }

    private static void Check(SoundRecipe recipe, string file)
    {
        if (recipe.Gain is <= 0f or >= 1f)
        {
            throw new ContentException(new ContentProblem(file, 0, 0, "expected a gain above 0 and below 1, found " + Text(recipe.Gain)));
        }

        // The null cases come before those that read the settings, so CheckMusic gets a non-null
        // recipe.
        switch (recipe.Kind)
        {
            case SoundKind.Effect when recipe.Layers.Count == 0:
                throw new ContentException(new ContentProblem(file, 0, 0, "expected 'layers:' for an effect"));
            case SoundKind.Voice when recipe.Voice is null:
                throw new ContentException(new ContentProblem(file, 0, 0, "expected 'voice:' settings for a voice"));
            case SoundKind.Music when recipe.Music is null:
                throw new ContentException(new ContentProblem(file, 0, 0, "expected 'music:' for music"));
            case SoundKind.Music:
                CheckMusic(recipe.Music!, file);
                break;
            case SoundKind.Voice when recipe.Voice is { } v && (v.Rate <= 0f || v.Pitch <= 0f || v.Formant <= 0f || v.Low <= 0f || v.High <= v.Low):
                throw new ContentException(new ContentProblem(file, 0, 0, "expected a positive rate, pitch and formant, and a band with low under high"));
        }

        // Runs whatever the kind, so layers in a voice or music recipe must be valid too. No note
        // supplies their pitch.
        foreach (LayerRecipe layer in recipe.Layers)
        {
            CheckLayer(layer, file, "layer", needsPitch: true);
        }
    }

    private static void CheckMusic(MusicRecipe music, string file)
    {
        // MusicSynth divides by the tempo, and zero bars or beats would make a loop of no samples,
        // which Fold cannot take a remainder by.
        if (music.Tempo <= 0f || music.Bars <= 0 || music.Beats <= 0 || music.Steps <= 0)
        {
            throw new ContentException(new ContentProblem(file, 0, 0, "expected a positive tempo, bars, beats and steps"));
        }

        foreach (KeyValuePair<string, List<LayerRecipe>> instrument in music.Instruments)
        {
            foreach (LayerRecipe layer in instrument.Value)
            {
                CheckLayer(layer, file, "instrument '" + instrument.Key + "'", needsPitch: false);
            }
        }

        for (int t = 0; t < music.Tracks.Count; t++)
        {
            TrackRecipe track = music.Tracks[t];
            if (!music.Instruments.ContainsKey(track.Instrument))
            {
                throw new ContentException(new ContentProblem(file, 0, 0, "track " + (t + 1) + " expected an instrument of 'instruments:', found '" + track.Instrument + "'"));
            }

            for (int b = 0; b < track.Bars.Count; b++)
            {
                string where = "track " + (t + 1) + " (" + track.Instrument + ") bar " + (b + 1);
                // ParseBar throws unless the bar has beats times steps tokens, 16 for 4 and 4.
                // Listed bars past the loop's length are parsed too.
                foreach (NoteEvent note in NotePattern.ParseBar(track.Bars[b], music.Beats * music.Steps, file, where))
                {
                    // A hit has no pitches, so MusicSynth plays its layers with a null pitch. One
                    // sine layer without its own freq therefore rules out 'x' for the whole
                    // instrument.
                    if (note.Pitches.Length == 0 && music.Instruments[track.Instrument].Exists(l => l.Wave != Wave.Noise && l.Freq is null))
                    {
                        throw new ContentException(new ContentProblem(file, 0, 0, where + ": expected notes, since instrument '" + track.Instrument + "' has a layer without 'freq:'; found a hit 'x'"));
                    }
                }
            }
        }
    }

    private static void CheckLayer(LayerRecipe layer, string file, string where, bool needsPitch)
    {
        if (needsPitch && layer.Wave != Wave.Noise && layer.Freq is null)
        {
            throw new ContentException(new ContentProblem(file, 0, 0, where + " expected 'freq:' for a " + layer.Wave.ToString().ToLowerInvariant() + " wave"));
        }

        // An unset Exp is null, and null compared with 0 gives false, so it passes.
        if (layer.Length < 0f || layer.Attack < 0f || layer.Decay < 0f || layer.Release < 0f || layer.Exp <= 0f || layer.At < 0f)
        {
            throw new ContentException(new ContentProblem(file, 0, 0, where + " expected times of 0 or more, and a positive 'exp:'"));
        }

        foreach (FilterRecipe f in layer.Filters)
        {
            // An unset To passes in the same way.
            if (f.Freq <= 0f || f.To <= 0f || f.Q <= 0f)
            {
                throw new ContentException(new ContentProblem(file, 0, 0, where + " expected a filter with a positive freq, to and q"));
            }
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, 1.5 and not 1,5, on any machine.
    /// </summary>
    private static string Text(float v) => v.ToString(CultureInfo.InvariantCulture);
}
