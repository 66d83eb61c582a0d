/*
 * Checks that turning a direction to world space and back uses rotation only, whatever the
 * parent's scale.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Maths;

public sealed class DirectionTests : WorldTest
{
    [Theory]
    [InlineData(2f, 2f, 2f)]
    [InlineData(-1f, 3f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void Turning_a_direction_ignores_scale_even_when_it_is_zero_or_negative(float sx, float sy, float sz)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(sx, sy, sz);
        parent.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalRotation = Quaternion.Euler(0f, 180f, 0f);

        // The child's half turn about Y takes right to left, and the parent's 90 degrees about Z
        // takes left to down.
        Vector3 turned = child.Transform.TransformDirection(Vector3.Right);

        Assert.True(turned == Vector3.Down, turned.ToString());
        Assert.True(child.Transform.InverseTransformDirection(turned) == Vector3.Right);
        // NaN spreads through a sum, so one check covers both values.
        Assert.False(float.IsNaN(child.Transform.Position.X + child.Transform.LossyScale.X));
    }
}
