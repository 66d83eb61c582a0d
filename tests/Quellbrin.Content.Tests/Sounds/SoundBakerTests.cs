/*
 * Bakes sound recipes and checks the samples, the byte format and the error messages. The
 * repository's recipes are found on disk and each is measured for peak, loudness and offset
 * through `SoundMeasure`; small inline recipes cover limiting and faults. Voice recipes go through
 * `SoundSynth.BakeLine` with a text to speak, the others through `SoundSynth.Bake`.
 */
using Quellbrin.Content.Sounds;

namespace Quellbrin.Content.Tests.Sounds;

public sealed class SoundBakerTests
{
    private const string Line = "Warden, the crust is moving under the east pier.";

    /// <summary>
    /// The cases come from the folder itself, so a new recipe file is tested as soon as it exists.
    /// Backslashes become slashes so that the `voices/` prefix test below works on Windows as well.
    /// </summary>
    public static TheoryData<string> Recipes()
    {
        var data = new TheoryData<string>();
        foreach (string path in Directory.GetFiles(SoundMeasure.SoundsFolder, "*.yaml", SearchOption.AllDirectories))
        {
            data.Add(Path.GetRelativePath(SoundMeasure.SoundsFolder, path).Replace('\\', '/'));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_recipe_sounds_without_clipping_or_offset(string file)
    {
        // A voice recipe describes only the speaker, so it needs a line of text before there is
        // anything to measure.
        BakedSound sound = file.StartsWith("voices/", StringComparison.Ordinal)
            ? SoundSynth.BakeLine(SoundMeasure.Read(file), file, Line)
            : SoundSynth.Bake(SoundMeasure.Read(file), file);
        SoundRecipe recipe = RecipeReader.Read(SoundMeasure.Read(file), file);

        // The recipe's own `gain` is the ceiling for its peak, and the lower bound catches a
        // recipe that is nearly silent.
        Assert.InRange(SoundMeasure.Peak(sound.Samples), 0.3f, recipe.Gain);
        Assert.InRange(SoundMeasure.Rms(sound.Samples), 0.02, 0.35);
        Assert.InRange(SoundMeasure.Mean(sound.Samples), -0.002, 0.002);
        // A one-shot sound must end on exactly zero, or stopping would click. A loop runs on into
        // its first sample, so the check is made to pass for it.
        Assert.Equal(0f, sound.Loop ? 0f : sound.Samples[^1]);
    }

    [Fact]
    public void Overdriven_layers_are_limited_under_the_ceiling()
    {
        // Layer gains of 40 and 25 go far beyond full scale, so the result can stay under 0.9 only
        // if the mix is limited.
        const string loud = """
            gain: 0.9
            layers:
              - { wave: square, freq: 60, length: 0.3, gain: 40, drive: 4 }
              - { wave: noise, length: 0.3, gain: 25 }
            """;
        BakedSound sound = SoundSynth.Bake(loud, "loud.yaml");
        Assert.True(SoundMeasure.Peak(sound.Samples) < 0.9f);
        // Without this lower bound, a limiter that simply turned everything down would pass.
        Assert.True(SoundMeasure.Rms(sound.Samples) > 0.3, "a loud recipe stays loud");
    }

    [Theory]
    [InlineData("voices/control.yaml", "Fall back.")]
    [InlineData("voices/control.yaml", "Warden, the crust is moving under the east pier. Fall back to the cranes and wait for the squad.")]
    public void A_radio_line_lasts_as_long_as_it_takes_to_read(string file, string text)
    {
        BakedSound sound = SoundSynth.BakeLine(SoundMeasure.Read(file), file, text);
        // Reading speed is taken as 14 characters a second, with at least half a second. `Fall
        // back.` has 10 characters, so it must last between about 0.71 and 0.86 seconds. The floor
        // applies only to texts of 7 characters or fewer.
        float reading = MathF.Max(0.5f, text.Length / 14f);
        Assert.InRange(sound.Seconds, reading, reading + 0.15f);
    }

    [Fact]
    public void A_recipe_bakes_the_same_bytes_every_time_and_reads_back()
    {
        // Noise and any other varying part must come out the same on each bake, since whole byte
        // arrays are compared.
        byte[] shot = SoundSynth.Bake(SoundMeasure.Read("se/shot.yaml"), "se/shot.yaml").ToBytes();
        Assert.Equal(shot, SoundSynth.Bake(SoundMeasure.Read("se/shot.yaml"), "se/shot.yaml").ToBytes());
        byte[] line = SoundSynth.BakeLine(SoundMeasure.Read("voices/control.yaml"), "voices/control.yaml", Line).ToBytes();
        Assert.Equal(line, SoundSynth.BakeLine(SoundMeasure.Read("voices/control.yaml"), "voices/control.yaml", Line).ToBytes());
        // Only the case of the letters changes here, and that alone must give different audio.
        Assert.NotEqual(line, SoundSynth.BakeLine(SoundMeasure.Read("voices/control.yaml"), "voices/control.yaml", Line.ToUpperInvariant()).ToBytes());

        BakedSound read = BakedSound.FromBytes(shot);
        // Exact equality shows that the byte format keeps the samples without loss.
        Assert.Equal(SoundSynth.Bake(SoundMeasure.Read("se/shot.yaml"), "se/shot.yaml").Samples, read.Samples);
        Assert.False(read.Loop);
    }

    [Theory]
    [InlineData("layers:\n  - { wave: sinus, freq: 440 }", "bad.yaml:2:13: sound recipe: expected one of sine, triangle, saw, square, noise, found 'sinus' for 'wave'")]
    [InlineData("layers:\n  - { wave: sine, frequency: 440 }", "bad.yaml:2:19: sound recipe: unknown key 'frequency'")]
    [InlineData("layers:\n  - { wave: sine, freq: [440] }", "bad.yaml:2:25: sound recipe: expected a number, found a list or a map")]
    [InlineData("layers:\n  - { wave: sine }", "bad.yaml:0: layer expected 'freq:' for a sine wave")]
    [InlineData("gain: 1.2\nlayers:\n  - { wave: noise }", "bad.yaml:0: expected a gain above 0 and below 1")]
    [InlineData("layers:\n  - { wave: noise, gain: 0 }", "bad.yaml:0: the recipe makes no sound")]
    [InlineData("kind: music\nmusic:\n  instruments: { b: [{ wave: sine }] }\n  tracks: [{ instrument: b, bars: ['A2 . . .'] }]", "bad.yaml:0: track 1 (b) bar 1: expected 16 steps, found 4")]
    [InlineData("kind: music\nmusic:\n  beats: 1\n  instruments: { b: [{ wave: sine }] }\n  tracks: [{ instrument: b, bars: ['A2 . H2 .'] }]", "bad.yaml:0: track 1 (b) bar 1: expected a note like A3")]
    [InlineData("kind: music\nmusic:\n  beats: 1\n  instruments: { b: [{ wave: sine }] }\n  tracks: [{ instrument: b, bars: ['x . . .'] }]", "bad.yaml:0: track 1 (b) bar 1: expected notes")]
    [InlineData("kind: music\nmusic:\n  beats: 1\n  tracks: [{ instrument: drum, bars: ['x . . .'] }]", "bad.yaml:0: track 1 expected an instrument")]
    [InlineData("kind: voice\nvoice: { rate: 0 }", "bad.yaml:0: expected a positive rate")]
    public void A_fault_in_a_recipe_names_the_file_and_what_was_expected(string yaml, string message)
    {
        var e = Assert.Throws<ContentException>(() => SoundSynth.Bake(yaml, "bad.yaml"));
        // Only the start is compared, so a message may go on with further detail.
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }
}
