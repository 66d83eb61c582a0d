using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Animation;

/// <summary>How a curve passes from one key to the next.</summary>
public enum CurveMode
{
    /// <summary>A straight line between keys.</summary>
    Linear,

    /// <summary>Each key's value holds until the next key.</summary>
    Step,

    /// <summary>Eases out of each key and into the next.</summary>
    Smooth,
}

/// <summary>One value at one time, in seconds.</summary>
public readonly record struct Keyframe(float Time, float Value);

/// <summary>
/// A value over time, from keys that it puts in time order in place. Before the first key it holds the first value, after the last
/// key the last value; a curve without keys is 0.
/// </summary>
public sealed class Curve
{
    /// <summary>
    /// Seconds by which a time may fall short of a key and still take its value, so that a key on a frame's time
    /// is reached on that frame whatever the sum of frame times rounded to.
    /// </summary>
    private const float KeyTolerance = 1e-5f;

    public Curve(CurveMode mode, params Keyframe[] keys)
    {
        Mode = mode;
        Keys = keys;
        // In time order; two keys at one time keep their order and make a jump.
        StableSort.InsertionSort<Keyframe>(keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public Curve(params Keyframe[] keys)
        : this(CurveMode.Linear, keys)
    {
    }

    public CurveMode Mode { get; }

    public Keyframe[] Keys { get; }

    /// <summary>The time of the last key, or 0.</summary>
    public float EndTime => Keys.Length == 0 ? 0f : Keys[^1].Time;

    /// <summary>A curve that holds one value.</summary>
    public static Curve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>A straight line from one value to another.</summary>
    public static Curve Line(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public float Evaluate(float time)
    {
        Keyframe[] keys = Keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time - KeyTolerance)
        {
            return keys[^1].Value;
        }

        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        Keyframe a = keys[lo], b = keys[hi];
        if (b.Time - time <= KeyTolerance)
        {
            return b.Value;
        }

        float span = b.Time - a.Time;
        float t = span > 0f ? (time - a.Time) / span : 1f;
        return Mode switch
        {
            CurveMode.Step => a.Value,
            CurveMode.Smooth => a.Value + (b.Value - a.Value) * (t * t * (3f - 2f * t)),
            _ => a.Value + (b.Value - a.Value) * t,
        };
    }
}
