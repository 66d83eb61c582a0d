using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Particles;

/// <summary>A value drawn anew for each particle between two bounds, both included; equal bounds give a constant.</summary>
public struct FloatRange
{
    public float Min;
    public float Max;

    public FloatRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public FloatRange(float value)
        : this(value, value)
    {
    }

    public readonly float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A colour drawn for each particle between two colours; equal colours give a constant.</summary>
public struct ColorRange
{
    public Color A;
    public Color B;

    public ColorRange(Color a, Color b)
    {
        A = a;
        B = b;
    }

    public ColorRange(Color color)
        : this(color, color)
    {
    }

    public readonly Color Pick(RandomSource random) => A == B ? A : Color.Lerp(A, B, random.Value);
}
