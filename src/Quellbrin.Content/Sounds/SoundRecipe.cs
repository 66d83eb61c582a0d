namespace Quellbrin.Content.Sounds;

public enum SoundKind
{
    /// <summary>Layers of synthesis mixed once: hits, shots, steps, interface sounds.</summary>
    Effect,

    /// <summary>Radio chatter: a speaker's voice, baked once for each line it reads.</summary>
    Voice,

    /// <summary>Patterns of notes and drums rendered to a seamless loop.</summary>
    Music,
}

/// <summary>
/// A sound recipe as written in <c>content/sounds/</c>. Times are seconds, frequencies hertz, gains linear. What a
/// recipe needs depends on its kind: an effect has <c>layers</c>, a voice its speaker's settings, music its patterns.
/// </summary>
public sealed class SoundRecipe
{
    public SoundKind Kind { get; set; } = SoundKind.Effect;

    /// <summary>The ceiling once mastered, below 1: the loudest peak is rounded off under it.</summary>
    public float Gain { get; set; } = 0.9f;

    public List<LayerRecipe> Layers { get; set; } = [];

    public EchoRecipe? Echo { get; set; }

    public ReverbRecipe? Reverb { get; set; }

    public VoiceRecipe? Voice { get; set; }

    public MusicRecipe? Music { get; set; }
}

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

/// <summary>One voice of synthesis: an oscillator, its envelope, pitch bend, filters and drive, placed at an offset.</summary>
public sealed class LayerRecipe
{
    public Wave Wave { get; set; } = Wave.Sine;

    /// <summary>Pitch in hertz; in an instrument, the note's pitch is used unless this is set.</summary>
    public float? Freq { get; set; }

    /// <summary>Multiplies the played note's pitch in an instrument (2 is an octave up).</summary>
    public float Ratio { get; set; } = 1f;

    /// <summary>Semitones the pitch moves over <see cref="Sweep"/> seconds, on an exponential glide.</summary>
    public float Bend { get; set; }

    public float Sweep { get; set; } = 0.1f;

    /// <summary>Start, in seconds after the sound's or note's own start.</summary>
    public float At { get; set; }

    /// <summary>How long the gate is held; a note in music holds it for its own length instead.</summary>
    public float Length { get; set; } = 0.2f;

    public float Attack { get; set; } = 0.002f;

    public float Decay { get; set; } = 0.05f;

    public float Sustain { get; set; } = 1f;

    public float Release { get; set; } = 0.05f;

    /// <summary>When set, the level falls by e every this many seconds from its peak, and the gate is ignored.</summary>
    public float? Exp { get; set; }

    public List<FilterRecipe> Filters { get; set; } = [];

    /// <summary>Soft saturation: 0 is clean, 4 is hard.</summary>
    public float Drive { get; set; }

    public float Gain { get; set; } = 1f;
}

public enum FilterType
{
    Lowpass,
    Highpass,
    Bandpass,

    /// <summary>A gentle one-pole slope, 6 dB an octave.</summary>
    Lowpass1,

    Highpass1,
}

/// <summary>A filter whose cut-off may glide from <see cref="Freq"/> to <see cref="To"/> over the layer's life.</summary>
public sealed class FilterRecipe
{
    public FilterType Type { get; set; } = FilterType.Lowpass;

    public float Freq { get; set; } = 1000f;

    public float? To { get; set; }

    public float Q { get; set; } = 0.707f;
}

/// <summary>A feedback delay: repeats <see cref="Delay"/> seconds apart, each darker and quieter.</summary>
public sealed class EchoRecipe
{
    public float Delay { get; set; } = 0.08f;

    public float Feedback { get; set; } = 0.3f;

    public float Mix { get; set; } = 0.25f;

    /// <summary>How much each repeat loses of its highs, 0 to 1.</summary>
    public float Damp { get; set; } = 0.4f;
}

/// <summary>A small room: <see cref="Size"/> from 0 (a cupboard) to 1 (a hall).</summary>
public sealed class ReverbRecipe
{
    public float Size { get; set; } = 0.5f;

    public float Mix { get; set; } = 0.2f;

    public float Damp { get; set; } = 0.4f;
}

/// <summary>A radio speaker: how the voice sounds, and how fast it reads.</summary>
public sealed class VoiceRecipe
{
    /// <summary>The speaking pitch in hertz.</summary>
    public float Pitch { get; set; } = 120f;

    /// <summary>How far the pitch wanders, as a fraction of it.</summary>
    public float Intonation { get; set; } = 0.12f;

    /// <summary>Characters read in a second.</summary>
    public float Rate { get; set; } = 14f;

    /// <summary>Formant frequencies scale by this: above 1 a smaller throat.</summary>
    public float Formant { get; set; } = 1f;

    /// <summary>The radio's pass band in hertz.</summary>
    public float Low { get; set; } = 350f;

    public float High { get; set; } = 3200f;

    public float Drive { get; set; } = 2f;

    /// <summary>The level of the hiss under the voice.</summary>
    public float Static { get; set; } = 0.04f;
}

/// <summary>A loop: tempo, length, the instruments and their patterns.</summary>
public sealed class MusicRecipe
{
    /// <summary>Beats in a minute.</summary>
    public float Tempo { get; set; } = 90f;

    public int Bars { get; set; } = 8;

    public int Beats { get; set; } = 4;

    /// <summary>Pattern steps in a beat: 4 makes sixteenth notes.</summary>
    public int Steps { get; set; } = 4;

    /// <summary>Instruments by name; each is layers of synthesis, as in an effect.</summary>
    public Dictionary<string, List<LayerRecipe>> Instruments { get; set; } = [];

    public List<TrackRecipe> Tracks { get; set; } = [];
}

/// <summary>
/// One instrument's part. Each bar is a line of steps: a note (<c>A3</c>, <c>C#4</c>), a chord (<c>A3+C4+E4</c>),
/// <c>x</c> for an unpitched hit, <c>.</c> for silence and <c>-</c> to hold what sounds. A trailing <c>!</c> accents a step.
/// Bars repeat from the first when the track has fewer than the loop.
/// </summary>
public sealed class TrackRecipe
{
    public string Instrument { get; set; } = "";

    public float Gain { get; set; } = 1f;

    public List<string> Bars { get; set; } = [];
}
