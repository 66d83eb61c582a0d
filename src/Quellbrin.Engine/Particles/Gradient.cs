using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Particles;

/// <summary>One colour at one point of a gradient, 0 to 1.</summary>
public readonly record struct GradientKey(float Time, Color Color);

/// <summary>
/// Colours along 0 to 1, blended straight between keys in time order; it holds its end colours beyond its keys,
/// and is white without any.
/// </summary>
public sealed class Gradient
{
    public Gradient(params GradientKey[] keys)
    {
        Keys = keys;
        StableSort.InsertionSort<GradientKey>(keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public GradientKey[] Keys { get; }

    /// <summary>A gradient from one colour to another.</summary>
    public static Gradient Between(Color from, Color to) => new(new GradientKey(0f, from), new GradientKey(1f, to));

    public Color Evaluate(float t)
    {
        GradientKey[] keys = Keys;
        if (keys.Length == 0)
        {
            return Color.White;
        }

        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                float span = keys[i].Time - keys[i - 1].Time;
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, span > 0f ? (t - keys[i - 1].Time) / span : 1f);
            }
        }

        return keys[^1].Color;
    }
}
