/*
 * Holds two floats as a mutable value and supplies the plane arithmetic built on them. Lengths,
 * distances and angles derive from SqrMagnitude, and the operators return new values, so an
 * instance changes only through its fields, the indexer's setter, Set or plain assignment.
 * Equality comes in two kinds: == and != allow a small tolerance, while Equals and GetHashCode
 * work on the exact components, and those are what hashed collections use.
 */
namespace Quellbrin.Engine.Maths;

/// <summary>A point or direction on a plane, or a screen position in pixels.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    public float X;
    public float Y;

    public Vector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Right => new(1f, 0f);
    public static Vector2 Left => new(-1f, 0f);

    public readonly float SqrMagnitude => X * X + Y * Y;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    public readonly Vector2 Normalized
    {
        get
        {
            float m = Magnitude;
            // A length of 1e-5 or less gives Zero, so a zero length is never divided by. (3, 4)
            // has length 5 and gives (0.6, 0.8).
            return m > 1e-5f ? this / m : Zero;
        }
    }

    public float this[int i]
    {
        readonly get => i switch { 0 => X, 1 => Y, _ => throw new IndexOutOfRangeException() };
        set
        {
            if (i == 0)
            {
                X = value;
            }
            else if (i == 1)
            {
                Y = value;
            }
            else
            {
                throw new IndexOutOfRangeException();
            }
        }
    }

    public void Set(float nx, float ny)
    {
        X = nx;
        Y = ny;
    }

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
    {
        // Clamping keeps the result on the segment: a factor of 1.5 gives b, not a point beyond
        // it.
        t = Mathf.Clamp01(t);
        return new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
    }

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>The unsigned angle in degrees; 0 when either vector is Zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float d = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        // Rounding can push the quotient just past 1 or -1, where Acos returns NaN, hence the
        // clamp. For (1, 0) and (0, 2), d is 2 and the dot product 0, which gives 90 degrees.
        return d < 1e-15f ? 0f : MathF.Acos(Mathf.Clamp(Dot(from, to) / d, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.X * d, a.Y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.X * d, a.Y * d);
    public static Vector2 operator /(Vector2 a, float d) => new(a.X / d, a.Y / d);

    /// <summary>Equal within a tolerance: the squared distance is below 1e-10.</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < 1e-10f;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Exact, to agree with GetHashCode. A NaN component equals itself here, but makes == false.
    /// </summary>
    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);

    public override readonly bool Equals(object? obj) => obj is Vector2 v && Equals(v);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2})");
}
