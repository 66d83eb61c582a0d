namespace Quellbrin.Content.Sounds;

/// <summary>
/// A layer's level over time: attack, decay to a sustain held while the gate is open, then a release that reaches
/// exactly zero; or, with an exponential decay time, an attack and a fall by e every that many seconds.
/// </summary>
public readonly struct Envelope
{
    // A decay spans this many time constants: the level is then under 1% of its start.
    private const float DecaySpan = 5f;

    // An exponential fall ends at -60 dB, then fades out over its last tenth.
    private static readonly float ExpSpan = MathF.Log(1000f);

    private readonly float _attack;
    private readonly float _decay;
    private readonly float _sustain;
    private readonly float _release;
    private readonly float _gate;
    private readonly float? _exp;

    public Envelope(LayerRecipe layer, float gate)
    {
        _attack = layer.Attack;
        _decay = layer.Decay;
        _sustain = layer.Sustain;
        _release = layer.Release;
        _gate = gate;
        _exp = layer.Exp;
    }

    /// <summary>Seconds from the start until the level is zero for good.</summary>
    public float Duration => _exp is { } tau ? _attack + (tau * ExpSpan) : _gate + _release;

    public float Level(float t)
    {
        if (t < 0f || t >= Duration)
        {
            return 0f;
        }

        if (_exp is { } tau)
        {
            if (t < _attack)
            {
                return t / _attack;
            }

            float fall = MathF.Exp(-(t - _attack) / tau);
            float end = Duration;
            float fade = Math.Clamp((end - t) / (0.1f * (end - _attack)), 0f, 1f);
            return fall * fade;
        }

        if (t < _gate)
        {
            return Held(t);
        }

        float r = 1f - ((t - _gate) / _release);
        return Held(_gate) * r * r;
    }

    private float Held(float t)
    {
        if (t < _attack)
        {
            return t / _attack;
        }

        return _decay <= 0f ? _sustain : _sustain + ((1f - _sustain) * MathF.Exp(-DecaySpan * (t - _attack) / _decay));
    }
}
