namespace Quellbrin.Content.Sounds;

/// <summary>
/// Music: every track's notes played by its instrument into one mix, with the room over it. A loop is one pass
/// whose ringing tail is folded back onto its head, so that played end to start it sounds exactly as an endless
/// performance would, with no click at the seam.
/// </summary>
public static class MusicSynth
{
    // An unaccented step plays at this share of an accented one.
    private const float Unaccented = 0.75f;

    public static float[] Render(SoundRecipe recipe, string what)
    {
        int length = LoopSamples(recipe.Music!);
        return Mastering.Loop(Fold(Mix(recipe, passes: 1), length), recipe.Gain, what);
    }

    /// <summary>Samples in one pass of the loop.</summary>
    public static int LoopSamples(MusicRecipe music) => SoundFormat.Samples(music.Bars * music.Beats * 60.0 / music.Tempo);

    /// <summary>The unmastered mix of some passes played back to back, and every tail that rings past them.</summary>
    public static float[] Mix(SoundRecipe recipe, int passes)
    {
        MusicRecipe music = recipe.Music!;
        int pass = LoopSamples(music);
        double step = 60.0 / music.Tempo / music.Steps;
        int stepsInBar = music.Beats * music.Steps;
        var notes = new List<(int Track, int Index, int Start, NoteEvent Note)>();
        float ring = 0f;
        for (int t = 0; t < music.Tracks.Count; t++)
        {
            TrackRecipe track = music.Tracks[t];
            int index = 0;
            for (int bar = 0; bar < music.Bars && track.Bars.Count > 0; bar++)
            {
                foreach (NoteEvent note in NotePattern.ParseBar(track.Bars[bar % track.Bars.Count], stepsInBar, "music", track.Instrument))
                {
                    notes.Add((t, index++, SoundFormat.Samples(((bar * stepsInBar) + note.Step) * step), note));
                    ring = MathF.Max(ring, Ring(music.Instruments[track.Instrument], (float)(note.Length * step)));
                }
            }
        }

        float tail = EffectSynth.TailSeconds(recipe);
        int samples = (passes * pass) + SoundFormat.Samples(ring + tail) + 1;

        // Notes play into buffers of their own on all cores, and are summed in order, so the mix never varies.
        var played = new float[notes.Count * passes][];
        Parallel.For(0, played.Length, n =>
        {
            (int t, int index, _, NoteEvent note) = notes[n % notes.Count];
            float gate = (float)(note.Length * step);
            played[n] = new float[SoundFormat.Samples(Ring(music.Instruments[music.Tracks[t].Instrument], gate)) + 1];
            Play(music, music.Tracks[t], t, index, note, gate, played[n], 0);
        });

        var mix = new float[samples];
        for (int n = 0; n < played.Length; n++)
        {
            int start = ((n / notes.Count) * pass) + notes[n % notes.Count].Start;
            float[] note = played[n];
            for (int i = 0; i < note.Length && start + i < samples; i++)
            {
                mix[start + i] += note[i];
            }
        }

        EffectSynth.Tails(recipe, mix);
        return mix;
    }

    /// <summary>A loop of <paramref name="length"/> samples: each sample with everything that rings over it from the passes before.</summary>
    public static float[] Fold(float[] mix, int length)
    {
        var loop = new float[length];
        for (int i = 0; i < mix.Length; i++)
        {
            loop[i % length] += mix[i];
        }

        return loop;
    }

    // Seconds from a note's start until its last layer falls silent.
    private static float Ring(List<LayerRecipe> layers, float gate)
    {
        float ring = 0f;
        foreach (LayerRecipe layer in layers)
        {
            ring = MathF.Max(ring, layer.At + LayerSynth.Duration(layer, gate));
        }

        return ring;
    }

    private static void Play(MusicRecipe music, TrackRecipe track, int trackIndex, int noteIndex, NoteEvent note, float gate, float[] mix, int start)
    {
        List<LayerRecipe> layers = music.Instruments[track.Instrument];
        float level = track.Gain * (note.Accent ? 1f : Unaccented);
        if (note.Pitches.Length == 0)
        {
            for (int l = 0; l < layers.Count; l++)
            {
                LayerSynth.Add(layers[l], null, gate, level, EffectSynth.Seed(l, (trackIndex * 4096) + noteIndex), mix, start);
            }

            return;
        }

        // The notes of a chord share the level of one, so that a chord is not three times as loud.
        float share = level / MathF.Sqrt(note.Pitches.Length);
        for (int n = 0; n < note.Pitches.Length; n++)
        {
            for (int l = 0; l < layers.Count; l++)
            {
                LayerSynth.Add(layers[l], note.Pitches[n], gate, share, EffectSynth.Seed(l, (trackIndex * 4096) + noteIndex + (n * 131)), mix, start);
            }
        }
    }
}
