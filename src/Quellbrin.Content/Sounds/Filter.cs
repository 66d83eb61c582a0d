namespace Quellbrin.Content.Sounds;

/// <summary>A recipe's filter over a layer's life, gliding its cut-off exponentially when it has a target.</summary>
public sealed class Filter
{
    // The cut-off is moved every this many samples: smooth to the ear, and cheap.
    private const int TuneEvery = 16;

    private readonly FilterRecipe _recipe;
    private readonly Biquad? _biquad;
    private readonly OnePole? _onePole;
    private readonly float _duration;

    public Filter(FilterRecipe recipe, float duration)
    {
        _recipe = recipe;
        _duration = Math.Max(duration, 1e-3f);
        if (recipe.Type is FilterType.Lowpass1 or FilterType.Highpass1)
        {
            _onePole = new OnePole(recipe.Type == FilterType.Highpass1);
        }
        else
        {
            _biquad = new Biquad(recipe.Type, recipe.Q);
        }
    }

    public float Process(float x, int sample)
    {
        if (sample % TuneEvery == 0 && (sample == 0 || _recipe.To is not null))
        {
            double f = _recipe.To is { } to
                ? _recipe.Freq * Math.Pow(to / _recipe.Freq, Math.Min(1.0, sample / (double)SoundFormat.SampleRate / _duration))
                : _recipe.Freq;
            _biquad?.Tune(f);
            _onePole?.Tune(f);
        }

        return _biquad?.Process(x) ?? _onePole!.Process(x);
    }
}
