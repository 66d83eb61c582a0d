/*
 * Builds, combines and applies affine and projection transforms. A typical path composes TRS
 * matrices with the product operator, then applies the result with one of the Multiply methods,
 * which differ in how they treat translation and w. Product, inverse, equality and hash are handed
 * to System.Numerics, which works on row vectors; ToNumerics and From transpose on the way out and
 * back, so the two must stay exact mirrors. A default value is all zeros, not Identity.
 */
namespace Quellbrin.Engine.Maths;

/// <summary>
/// A 4x4 matrix acting on column vectors, with the translation in the last column. A x B applies B first.
/// Fields are named Mrc: row r, column c.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    public float M00, M01, M02, M03;
    public float M10, M11, M12, M13;
    public float M20, M21, M22, M23;
    public float M30, M31, M32, M33;

    public static Matrix4x4 Identity => new() { M00 = 1f, M11 = 1f, M22 = 1f, M33 = 1f };

    public readonly Vector3 Translation => new(M03, M13, M23);

    /// <summary>The lengths of the three basis columns.</summary>
    public readonly Vector3 LossyScale => new(
        new Vector3(M00, M10, M20).Magnitude, new Vector3(M01, M11, M21).Magnitude, new Vector3(M02, M12, M22).Magnitude);

    /// <summary>The rotation of the matrix with its scale taken out.</summary>
    public readonly Quaternion Rotation
    {
        get
        {
            Vector3 s = LossyScale;
            // A column of almost no length gets the factor 0 in place of a division by zero, so
            // its entries become 0 and not infinity or NaN.
            float ix = s.X > 1e-12f ? 1f / s.X : 0f, iy = s.Y > 1e-12f ? 1f / s.Y : 0f, iz = s.Z > 1e-12f ? 1f / s.Z : 0f;
            float a00 = M00 * ix, a10 = M10 * ix, a20 = M20 * ix;
            float a01 = M01 * iy, a11 = M11 * iy, a21 = M21 * iy;
            float a02 = M02 * iz, a12 = M12 * iz, a22 = M22 * iz;
            // For a pure rotation the trace is 4ww - 1, so a positive trace means w is above one
            // half in size and can serve as divisor. Otherwise the largest diagonal entry picks x,
            // y or z, which keeps r well away from 0. The identity has trace 3, r = 4 and w = 1; a
            // half turn about x has diagonal (1, -1, -1) and takes the second branch with r = 4
            // and x = 1.
            float trace = a00 + a11 + a22;
            Quaternion q;
            if (trace > 0f)
            {
                float r = MathF.Sqrt(trace + 1f) * 2f;
                q = new Quaternion((a21 - a12) / r, (a02 - a20) / r, (a10 - a01) / r, 0.25f * r);
            }
            else if (a00 > a11 && a00 > a22)
            {
                float r = MathF.Sqrt(1f + a00 - a11 - a22) * 2f;
                q = new Quaternion(0.25f * r, (a01 + a10) / r, (a02 + a20) / r, (a21 - a12) / r);
            }
            else if (a11 > a22)
            {
                float r = MathF.Sqrt(1f + a11 - a00 - a22) * 2f;
                q = new Quaternion((a01 + a10) / r, 0.25f * r, (a12 + a21) / r, (a02 - a20) / r);
            }
            else
            {
                float r = MathF.Sqrt(1f + a22 - a00 - a11) * 2f;
                q = new Quaternion((a02 + a20) / r, (a12 + a21) / r, 0.25f * r, (a10 - a01) / r);
            }

            return q.Normalized;
        }
    }

    /// <summary>
    /// Each axis becomes a column, so the matrix maps x to right, y to up and z to forward. The
    /// axes are neither normalised nor made perpendicular here.
    /// </summary>
    public static Matrix4x4 FromBasis(Vector3 right, Vector3 up, Vector3 forward) => new()
    {
        M00 = right.X,
        M10 = right.Y,
        M20 = right.Z,
        M01 = up.X,
        M11 = up.Y,
        M21 = up.Z,
        M02 = forward.X,
        M12 = forward.Y,
        M22 = forward.Z,
        M33 = 1f,
    };

    public static Matrix4x4 Translate(Vector3 t)
    {
        Matrix4x4 m = Identity;
        m.M03 = t.X;
        m.M13 = t.Y;
        m.M23 = t.Z;
        return m;
    }

    public static Matrix4x4 Scale(Vector3 s) => new() { M00 = s.X, M11 = s.Y, M22 = s.Z, M33 = 1f };

    public static Matrix4x4 Rotate(Quaternion q) => TRS(Vector3.Zero, q, Vector3.One);

    /// <summary>Translation x rotation x scale: scales first, then rotates, then moves.</summary>
    public static Matrix4x4 TRS(Vector3 t, Quaternion q, Vector3 s)
    {
        // The doubled products expand a unit quaternion into a rotation; q is not normalised here.
        // Each scale component multiplies a whole column, which makes scaling come first: with no
        // rotation, s = (2, 1, 1) and t = (5, 0, 0), the point (1, 0, 0) goes to (7, 0, 0).
        float x2 = q.X * 2f, y2 = q.Y * 2f, z2 = q.Z * 2f;
        float xx = q.X * x2, yy = q.Y * y2, zz = q.Z * z2;
        float xy = q.X * y2, xz = q.X * z2, yz = q.Y * z2;
        float wx = q.W * x2, wy = q.W * y2, wz = q.W * z2;
        return new Matrix4x4
        {
            M00 = (1f - (yy + zz)) * s.X,
            M01 = (xy - wz) * s.Y,
            M02 = (xz + wy) * s.Z,
            M03 = t.X,
            M10 = (xy + wz) * s.X,
            M11 = (1f - (xx + zz)) * s.Y,
            M12 = (yz - wx) * s.Z,
            M13 = t.Y,
            M20 = (xz - wy) * s.X,
            M21 = (yz + wx) * s.Y,
            M22 = (1f - (xx + yy)) * s.Z,
            M23 = t.Z,
            M33 = 1f,
        };
    }

    /// <summary>A left-handed perspective projection to clip space with depth in [-1, 1]; fov is vertical, in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * Mathf.Deg2Rad * 0.5f);
        float range = far - near;
        // M32 = 1 copies view z into w, so the later divide by w shrinks things with distance.
        // With near 1 and far 3, M22 is 2 and M23 is -3: z = 1 gives -1 / 1 = -1 and z = 3 gives 3
        // / 3 = 1. This needs near and far to differ and aspect not to be 0.
        return new Matrix4x4
        {
            M00 = f / aspect,
            M11 = f,
            M22 = (far + near) / range,
            M23 = -2f * far * near / range,
            M32 = 1f,
        };
    }

    /// <summary>A left-handed orthographic projection to clip space with depth in [-1, 1].</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float near, float far) => new()
    {
        M00 = 2f / (right - left),
        M03 = -(right + left) / (right - left),
        M11 = 2f / (top - bottom),
        M13 = -(top + bottom) / (top - bottom),
        M22 = 2f / (far - near),
        M23 = -(far + near) / (far - near),
        M33 = 1f,
    };

    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        float x = M00 * p.X + M01 * p.Y + M02 * p.Z + M03;
        float y = M10 * p.X + M11 * p.Y + M12 * p.Z + M13;
        float z = M20 * p.X + M21 * p.Y + M22 * p.Z + M23;
        float w = M30 * p.X + M31 * p.Y + M32 * p.Z + M33;
        // Where w is 0 a point has no finite image, so it is returned undivided and not as
        // infinity.
        if (MathF.Abs(w) < 1e-20f)
        {
            return new Vector3(x, y, z);
        }

        return new Vector3(x / w, y / w, z / w);
    }

    /// <summary>Transforms a point by the affine part only.</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        M00 * p.X + M01 * p.Y + M02 * p.Z + M03,
        M10 * p.X + M11 * p.Y + M12 * p.Z + M13,
        M20 * p.X + M21 * p.Y + M22 * p.Z + M23);

    /// <summary>
    /// Leaves out the translation column, so directions and offsets turn and scale but do not move.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        M00 * v.X + M01 * v.Y + M02 * v.Z,
        M10 * v.X + M11 * v.Y + M12 * v.Z,
        M20 * v.X + M21 * v.Y + M22 * v.Z);

    public readonly Vector4 Multiply(Vector4 v) => new(
        M00 * v.X + M01 * v.Y + M02 * v.Z + M03 * v.W,
        M10 * v.X + M11 * v.Y + M12 * v.Z + M13 * v.W,
        M20 * v.X + M21 * v.Y + M22 * v.Z + M23 * v.W,
        M30 * v.X + M31 * v.Y + M32 * v.Z + M33 * v.W);

    public readonly Matrix4x4 Transposed => new()
    {
        M00 = M00,
        M01 = M10,
        M02 = M20,
        M03 = M30,
        M10 = M01,
        M11 = M11,
        M12 = M21,
        M13 = M31,
        M20 = M02,
        M21 = M12,
        M22 = M22,
        M23 = M32,
        M30 = M03,
        M31 = M13,
        M32 = M23,
        M33 = M33,
    };

    /// <summary>The inverse; a singular matrix gives the identity.</summary>
    public readonly Matrix4x4 Inverse => System.Numerics.Matrix4x4.Invert(ToNumerics(), out var inv) ? From(inv) : Identity;

    /// <summary>
    /// The transpose of a product is the product of the transposes in reverse, so b goes on the
    /// left. Swapping the operands would make a apply first.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => From(b.ToNumerics() * a.ToNumerics());

    /// <summary>The transpose in the library's row-vector layout, for fast products.</summary>
    internal readonly System.Numerics.Matrix4x4 ToNumerics() => new(
        M00, M10, M20, M30,
        M01, M11, M21, M31,
        M02, M12, M22, M32,
        M03, M13, M23, M33);

    internal static Matrix4x4 From(System.Numerics.Matrix4x4 n) => new()
    {
        M00 = n.M11,
        M10 = n.M12,
        M20 = n.M13,
        M30 = n.M14,
        M01 = n.M21,
        M11 = n.M22,
        M21 = n.M23,
        M31 = n.M24,
        M02 = n.M31,
        M12 = n.M32,
        M22 = n.M33,
        M32 = n.M34,
        M03 = n.M41,
        M13 = n.M42,
        M23 = n.M43,
        M33 = n.M44,
    };

    /// <summary>Copies the sixteen values in column order, as GL wants them.</summary>
    public readonly void CopyColumnMajor(Span<float> into)
    {
        // Needs room for sixteen values; a shorter span throws. The translation lands in slots 12
        // to 14.
        into[0] = M00; into[1] = M10; into[2] = M20; into[3] = M30;
        into[4] = M01; into[5] = M11; into[6] = M21; into[7] = M31;
        into[8] = M02; into[9] = M12; into[10] = M22; into[11] = M32;
        into[12] = M03; into[13] = M13; into[14] = M23; into[15] = M33;
    }

    /// <summary>
    /// Exact comparison: a matrix times its inverse may differ from Identity by rounding and so
    /// compare unequal.
    /// </summary>
    public readonly bool Equals(Matrix4x4 o) => ToNumerics().Equals(o.ToNumerics());

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 m && Equals(m);

    public override readonly int GetHashCode() => ToNumerics().GetHashCode();

    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);
}
