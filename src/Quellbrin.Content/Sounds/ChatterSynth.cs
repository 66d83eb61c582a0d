using Quellbrin.Engine.Maths;

namespace Quellbrin.Content.Sounds;

/// <summary>
/// Radio chatter: a babble of syllables shaped like speech but saying nothing, as long as its line takes to read.
/// Each syllable is a consonant burst and a voiced vowel (a buzzing source through three formant resonances);
/// the pitch falls over the phrase and rises at a question. The radio adds its hiss and the squelch that opens and
/// shuts it, then narrows the band of it all, saturates, and takes off the edge that saturating leaves.
/// </summary>
public static class ChatterSynth
{
    /// <summary>Seconds of the squelch burst after the voice.</summary>
    public const float SquelchTail = 0.09f;

    private const float SquelchOpen = 0.02f;
    private const float MinimumSeconds = 0.5f;

    // First three formants of five vowels, in hertz: a, e, i, o, u.
    private static readonly (float F1, float F2, float F3)[] Vowels =
    [
        (730f, 1090f, 2440f), (530f, 1840f, 2480f), (270f, 2290f, 3010f), (570f, 840f, 2410f), (300f, 870f, 2240f),
    ];

    /// <summary>Seconds the voice itself speaks for a line.</summary>
    public static float Speaking(VoiceRecipe voice, string text) => MathF.Max(MinimumSeconds, text.Length / voice.Rate);

    public static float[] Render(SoundRecipe recipe, string text, string what)
    {
        VoiceRecipe voice = recipe.Voice!;
        float speaking = Speaking(voice, text);
        var mix = new float[SoundFormat.Samples(SquelchOpen + speaking + SquelchTail)];
        var random = new RandomSource(StableHash(text));
        List<Syllable> syllables = Syllables(text, speaking);
        int open = SoundFormat.Samples(SquelchOpen);
        float rise = text.TrimEnd().EndsWith('?') ? 1f : 0f;
        for (int s = 0; s < syllables.Count; s++)
        {
            Syllable syllable = syllables[s];
            float along = syllable.Start / (float)SoundFormat.Samples(speaking);
            float contour = (0.5f - along) + random.Range(-0.5f, 0.5f) + (s == syllables.Count - 1 ? rise * 1.5f : 0f);
            float pitch = voice.Pitch * (1f + (voice.Intonation * contour));
            Speak(voice, pitch, syllable, random, mix, open);
        }

        Radio(voice, mix, random);
        return Mastering.OneShot(mix, recipe.Gain, what);
    }

    // Words share the speaking time by their length; spaces and stops are pauses; each vowel group is a syllable.
    private static List<Syllable> Syllables(string text, float speaking)
    {
        var list = new List<Syllable>();
        float perChar = speaking / Math.Max(1, text.Length);
        int i = 0;
        while (i < text.Length)
        {
            if (!char.IsLetterOrDigit(text[i]))
            {
                i++;
                continue;
            }

            int wordStart = i;
            while (i < text.Length && char.IsLetterOrDigit(text[i]))
            {
                i++;
            }

            string word = text[wordStart..i].ToLowerInvariant();
            List<(char Lead, char Vowel)> groups = VowelGroups(word);
            float wordSeconds = word.Length * perChar;
            for (int g = 0; g < groups.Count; g++)
            {
                float at = (wordStart * perChar) + (g * wordSeconds / groups.Count);
                list.Add(new Syllable(SoundFormat.Samples(at), SoundFormat.Samples(wordSeconds / groups.Count), groups[g].Lead, groups[g].Vowel));
            }
        }

        return list;
    }

    private static List<(char, char)> VowelGroups(string word)
    {
        var groups = new List<(char, char)>();
        char lead = ' ';
        for (int i = 0; i < word.Length; i++)
        {
            char c = word[i];
            if (c > 0x2E80)
            {
                // A character of a syllabic or ideographic script is a syllable of its own.
                groups.Add((' ', "aeiou"[c % 5]));
            }
            else if (IsVowel(c))
            {
                if (i == 0 || !IsVowel(word[i - 1]))
                {
                    groups.Add((lead, c == 'y' ? 'i' : c));
                }

                lead = ' ';
            }
            else if (lead == ' ')
            {
                lead = c;
            }
        }

        if (groups.Count == 0)
        {
            groups.Add((lead, 'e'));
        }

        return groups;
    }

    private static bool IsVowel(char c) => c is 'a' or 'e' or 'i' or 'o' or 'u' or 'y';

    private static void Speak(VoiceRecipe voice, float pitch, Syllable syllable, RandomSource random, float[] mix, int offset)
    {
        (int start, int length, char lead, char vowel) = (offset + syllable.Start, syllable.Length, syllable.Lead, syllable.Vowel);
        int burst = 0;
        if ("szfvhcxj".Contains(lead))
        {
            burst = Burst(mix, start, SoundFormat.Samples(0.04f), 4500f, 0.35f, random);
        }
        else if ("ptkbdgq".Contains(lead))
        {
            burst = Burst(mix, start, SoundFormat.Samples(0.014f), 1800f, 0.6f, random);
        }

        (float f1, float f2, float f3) = Vowels["aeiou".IndexOf(vowel) is >= 0 and int v ? v : 1];
        var formants = new[]
        {
            new Biquad(FilterType.Bandpass, 6f), new Biquad(FilterType.Bandpass, 9f), new Biquad(FilterType.Bandpass, 12f),
        };
        formants[0].Tune(f1 * voice.Formant);
        formants[1].Tune(f2 * voice.Formant);
        formants[2].Tune(f3 * voice.Formant);
        var source = new Oscillator(Wave.Saw, 0);
        int voiced = Math.Max(1, (int)(length * 0.85f) - burst);
        int first = start + burst;
        float glide = random.Range(-0.06f, 0.06f);
        for (int i = 0; i < voiced && first + i < mix.Length; i++)
        {
            float t = i / (float)voiced;
            float level = MathF.Min(1f, t * 8f) * MathF.Min(1f, (1f - t) * 5f);
            float x = source.Next(pitch * (1f + (glide * t)));
            float y = formants[0].Process(x) + (0.6f * formants[1].Process(x)) + (0.3f * formants[2].Process(x));
            mix[first + i] += y * level;
        }
    }

    private static int Burst(float[] mix, int start, int length, float freq, float level, RandomSource random)
    {
        var band = new Biquad(FilterType.Bandpass, 1.5f);
        band.Tune(freq);
        for (int i = 0; i < length && start + i < mix.Length; i++)
        {
            float t = i / (float)length;
            mix[start + i] += band.Process((random.Value * 2f) - 1f) * level * (1f - t) * MathF.Min(1f, t * 10f);
        }

        return length;
    }

    private static void Radio(VoiceRecipe voice, float[] mix, RandomSource random)
    {
        var low = new Biquad(FilterType.Highpass, 0.8f);
        var high = new Biquad(FilterType.Lowpass, 0.8f);
        var hiss = new Biquad(FilterType.Bandpass, 0.7f);
        var after = new Biquad(FilterType.Lowpass, 0.7f);
        low.Tune(voice.Low);
        high.Tune(voice.High);
        after.Tune(voice.High * 1.2f);
        hiss.Tune(2200f);
        float drive = MathF.Tanh(MathF.Max(voice.Drive, 0.01f));
        int open = SoundFormat.Samples(SquelchOpen);
        int close = mix.Length - SoundFormat.Samples(SquelchTail);
        for (int i = 0; i < mix.Length; i++)
        {
            float noise = hiss.Process((random.Value * 2f) - 1f);
            float squelch = i < open ? 1f - (i / (float)open) : i >= close ? 1.5f * (1f - ((i - close) / (float)(mix.Length - close))) : 0f;
            float x = high.Process(low.Process(mix[i] + (noise * (voice.Static + squelch))));
            x = after.Process(MathF.Tanh(MathF.Max(voice.Drive, 0.01f) * x) / drive);
            mix[i] = x * MathF.Min(1f, i / 60f);
        }
    }

    /// <summary>A syllable of the babble: where it starts and how long it lasts, in samples; its leading consonant and its vowel.</summary>
    private readonly record struct Syllable(int Start, int Length, char Lead, char Vowel);

    // The same text gives the same babble on every machine and in every run.
    private static int StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text)
        {
            h = (h ^ c) * 16777619;
        }

        return unchecked((int)h);
    }
}
