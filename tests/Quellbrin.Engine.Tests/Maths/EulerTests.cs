/*
 * Pins the numeric conventions of the engine's maths types: angle ranges, handedness, the order of
 * matrix products and the results of degenerate input.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Tests.Maths;

public sealed class EulerTests
{
    /// <summary>
    /// Euler triples are not unique, so read-back may differ from the input: (180, 0, 90) is the
    /// same rotation as (0, 180, 270). Negative angles wrap, so -10 reads 350, but -0.00001 must
    /// snap to 0 and not read as nearly 360.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 0f, 0f, 180f, 0f)]
    [InlineData(0f, 0f, 250f, 0f, 0f, 250f)]
    [InlineData(180f, 0f, 90f, 0f, 180f, 270f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(-10f, 0f, 0f, 350f, 0f, 0f)]
    [InlineData(0f, -0.00001f, 0f, 0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    public void Angles_read_back_in_range_with_noise_snapped(float x, float y, float z, float ex, float ey, float ez)
    {
        Vector3 e = Quaternion.Euler(x, y, z).EulerAngles;
        Assert.Equal(ex, e.X, 3);
        Assert.Equal(ey, e.Y, 3);
        Assert.Equal(ez, e.Z, 3);
    }

    [Fact]
    public void Rotations_follow_the_left_handed_conventions()
    {
        Assert.True(Quaternion.Euler(0f, 0f, 90f) * Vector3.Right == Vector3.Up);
        Assert.True(Quaternion.Euler(0f, 180f, 0f) * Vector3.Right == Vector3.Left);
        Assert.True(Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward == Vector3.Right);
        Matrix4x4 a = Matrix4x4.Translate(new Vector3(1f, 0f, 0f));
        Matrix4x4 b = Matrix4x4.Scale(new Vector3(2f, 2f, 2f));
        // The right-hand matrix acts first: (1, 1, 1) doubles to (2, 2, 2), then shifts to (3, 2,
        // 2). The other order would give x = 4.
        Assert.True((a * b).MultiplyPoint(Vector3.One) == new Vector3(3f, 2f, 2f));
    }

    [Fact]
    public void Degenerate_inputs_give_no_nan()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(30f, Vector3.Zero));
        Assert.Equal(0f, Vector3.Angle(Vector3.Zero, Vector3.Up));
        // With the bounds crossed, 5 still comes down to the upper bound, 2.
        Assert.Equal(2f, Mathf.Clamp(5f, 3f, 2f));
        Assert.Equal(1f, Mathf.Lerp(0f, 1f, 3f));
        Assert.Equal(1f, 1f / 60f * 60f);
    }
}
