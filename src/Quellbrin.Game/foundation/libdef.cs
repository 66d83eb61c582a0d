using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;

#pragma warning disable CS8981 // The base library keeps its established lower-case name.

namespace Quellbrin.Game.Foundation;

/// <summary>
/// The base library: frame-unit time (60 a second), flag-word helpers, float comparisons, a name hash, easing, a
/// quadratic curve, a falling-time estimate and a few angle and matrix helpers.
/// </summary>
public static partial class libdef
{
    /// <summary>While set, both frame-time counts are exactly 1, so the frame after a long blocking step takes no jump.</summary>
    public static bool m_bNextGetDeltaTimeCountNormal;

    /// <summary>Asks for the exact frame step in the next frame; the mission scene manager moves it over at the frame's start.</summary>
    public static bool m_bNextGetDeltaTimeCountNormalPrev;

    public static uint orFLG(ref uint data, uint flag) => data |= flag;

    public static uint andFLG(ref uint data, uint flag) => data &= flag;

    public static uint xorFLG(ref uint data, uint flag) => data ^= flag;

    public static uint clrFLG(ref uint data, uint flag) => data &= ~flag;

    public static uint tstFLG(uint data, uint flag) => data & flag;

    /// <summary>Scaled frame time in frame units.</summary>
    public static float GetDeltaTimeCount() =>
        m_bNextGetDeltaTimeCountNormal ? 1f : GameTime.Delta * GameClock.FramesPerSecond;

    /// <summary>Frame time in frame units that keeps running while the game is paused (time scale 0).</summary>
    public static float GetUnscaledTimeCount()
    {
        if (m_bNextGetDeltaTimeCountNormal)
        {
            return 1f;
        }

        return GameTime.Scale > 0f
            ? GameTime.Delta * GameClock.FramesPerSecond
            : GameTime.UnscaledDelta * GameClock.FramesPerSecond;
    }

    public static bool IsDelta(float data, float check) => MathF.Abs(data - check) < 0.01f;

    public static bool IsDelta2(float data, float check) => MathF.Abs(data - check) < 0.000001f;

    /// <summary>The same threshold as <see cref="IsDelta"/>.</summary>
    public static bool IsDelta3(float data, float check) => MathF.Abs(data - check) < 0.01f;

    /// <summary>The sum of the UTF-16 code units, wrapping: a cheap integer key for a name.</summary>
    public static int MakeHash(string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return 0;
        }

        int hash = 0;
        for (int i = 0; i < str.Length; i++)
        {
            hash = unchecked(hash + str[i]);
        }

        return hash;
    }

    /// <summary>Depth first through the descendants of <paramref name="ts"/> (never itself), each child before its subtree.</summary>
    public static Transform? FindChildAll(string name, Transform ts)
    {
        for (int i = 0; i < ts.ChildCount; i++)
        {
            Transform child = ts.GetChild(i);
            if (child.GameObject.Name == name)
            {
                return child;
            }

            Transform? found = FindChildAll(name, child);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Ease-in: start + (end - start) t² / T².</summary>
    public static Vector3 InterAcc(Vector3 start, Vector3 end, float nowTime, float endTime)
    {
        if (endTime <= 0f)
        {
            return end;
        }

        return start + (end - start) * (nowTime * nowTime / (endTime * endTime));
    }

    /// <summary>Ease-out: end + (start - end) (T - t)² / T².</summary>
    public static Vector3 InterBrk(Vector3 start, Vector3 end, float nowTime, float endTime)
    {
        if (endTime <= 0f)
        {
            return end;
        }

        float rest = endTime - nowTime;
        return end + (start - end) * (rest * rest / (endTime * endTime));
    }

    /// <summary>Ease-out for whole numbers, truncated toward zero.</summary>
    public static int InterBrk(int start, int end, float nowTime, float endTime)
    {
        if (endTime <= 0f)
        {
            return end;
        }

        float rest = endTime - nowTime;
        return (int)(rest * rest * (start - end) / (endTime * endTime) + end);
    }

    /// <summary>Index wrap: a negative index wraps once; max 0 keeps the index and max -1 gives 0.</summary>
    public static int MOD(int data, int max)
    {
        if (data < 0)
        {
            return data + max;
        }

        return max switch
        {
            0 => data,
            -1 => 0,
            _ => data % max,
        };
    }

    /// <summary>The quadratic curve point (1 - t)² P0 + 2 (1 - t) t P1 + t² P2.</summary>
    public static Vector3 BSPLINE(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        float u = 1f - t;
        return p0 * (u * u) + p1 * (2f * u * t) + p2 * (t * t);
    }

    /// <summary>Frames needed to cover <paramref name="length"/> at a speed that grows by <paramref name="acc"/> a frame.</summary>
    public static float CalcFallTimeFromLength(float length, float spd, float acc) =>
        CalcFallTimeFromLength(length, spd, acc, 0f);

    /// <summary>
    /// As the other form, with the speed capped at <paramref name="clamp"/> when it is above 0. When a frame covers nothing
    /// and the speed cannot grow, the length is never covered: the count so far is returned.
    /// </summary>
    public static float CalcFallTimeFromLength(float length, float spd, float acc, float clamp)
    {
        float count = 0f;
        while (length > 0f)
        {
            float before = length;
            float spdBefore = spd;
            length -= spd;
            spd += acc;
            if (clamp > 0f && spd > clamp)
            {
                spd = clamp;
            }

            count += 1f;
            if (!(length < before) && (acc <= 0f || !(spd > spdBefore)))
            {
                break;
            }
        }

        return count;
    }

    /// <summary>The left-handed look-at view matrix: rows are the camera's x, y and z axes.</summary>
    public static void LookAtLH(Vector3 eye, Vector3 target, Vector3 up, out Matrix4x4 result)
    {
        Vector3 z = Vector3.Normalize(target - eye);
        Vector3 x = Vector3.Normalize(Vector3.Cross(up, z));
        Vector3 y = Vector3.Cross(z, x);
        result = new Matrix4x4
        {
            M00 = x.X,
            M01 = x.Y,
            M02 = x.Z,
            M03 = -Vector3.Dot(x, eye),
            M10 = y.X,
            M11 = y.Y,
            M12 = y.Z,
            M13 = -Vector3.Dot(y, eye),
            M20 = z.X,
            M21 = z.Y,
            M22 = z.Z,
            M23 = -Vector3.Dot(z, eye),
            M33 = 1f,
        };
    }

    /// <summary>The rotation about z of a matrix, in radians.</summary>
    public static float Matrix2AngleZ(Matrix4x4 mat)
    {
        float c1z = mat.M21;
        float c2y = mat.M12;
        float product = c1z * c2y;
        if (product == 1f || product == -1f)
        {
            return 0f;
        }

        return MathF.Atan2(-mat.M10, mat.M11);
    }

    /// <summary>The signed smallest difference of two angles in radians.</summary>
    public static float GapAngle(float ang0, float ang1)
    {
        float d = (ang0 + MathF.PI) - (ang1 + MathF.PI);
        float up = d + 2f * MathF.PI;
        float down = d - 2f * MathF.PI;
        if (MathF.Abs(d) < MathF.Abs(up) && MathF.Abs(d) < MathF.Abs(down))
        {
            return d;
        }

        return MathF.Abs(up) < MathF.Abs(down) ? up : down;
    }

    /// <summary>A turn by the angle between world up and <paramref name="normal"/>, about cross(upVector, normal).</summary>
    public static Quaternion Normal2Quaternion(Vector3 normal, Vector3 upVector)
    {
        float cos = Math.Clamp(Vector3.Dot(Vector3.Up, normal), -1f, 1f);
        float degrees = MathF.Acos(cos) * (180f / MathF.PI);
        return Quaternion.AngleAxis(degrees, Vector3.Cross(upVector, normal));
    }
}
