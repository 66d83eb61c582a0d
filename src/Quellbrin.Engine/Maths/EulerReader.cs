namespace Quellbrin.Engine.Maths;

/// <summary>
/// Reads a rotation back as Euler angles the way the rules expect: each angle in [0, 360), x within 90 of 0,
/// and rounding noise snapped away, so that (0, 180, 0) never reads (180, 0, 180) and 0 never reads 359.9999.
/// </summary>
internal static class EulerReader
{
    private const float Snap = 1e-3f;

    public static Vector3 Read(Quaternion q)
    {
        q = q.Normalized;
        float x2 = q.X * 2f, y2 = q.Y * 2f, z2 = q.Z * 2f;
        float xx = q.X * x2, yy = q.Y * y2, zz = q.Z * z2;
        float xy = q.X * y2, xz = q.X * z2, yz = q.Y * z2;
        float wx = q.W * x2, wy = q.W * y2, wz = q.W * z2;

        float m00 = 1f - (yy + zz);
        float m02 = xz + wy;
        float m10 = xy + wz;
        float m11 = 1f - (xx + zz);
        float m12 = yz - wx;
        float m20 = xz - wy;
        float m22 = 1f - (xx + yy);

        float sx = Mathf.Clamp(-m12, -1f, 1f);
        float x = MathF.Asin(sx) * Mathf.Rad2Deg;
        float y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(m02, m22) * Mathf.Rad2Deg;
            z = MathF.Atan2(m10, m11) * Mathf.Rad2Deg;
        }
        else
        {
            y = MathF.Atan2(-m20, m00) * Mathf.Rad2Deg;
            z = 0f;
        }

        return new Vector3(Wrap(x), Wrap(y), Wrap(z));
    }

    /// <summary>Maps an angle into [0, 360), snapping values within a thousandth of a degree to the whole degree.</summary>
    public static float Wrap(float degrees)
    {
        float r = MathF.Round(degrees);
        if (MathF.Abs(degrees - r) < Snap)
        {
            degrees = r;
        }

        degrees %= 360f;
        if (degrees < 0f)
        {
            degrees += 360f;
        }

        return degrees >= 360f - Snap * 0.5f ? 0f : degrees;
    }
}
