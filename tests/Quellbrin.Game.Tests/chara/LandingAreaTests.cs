/*
 * Checks the landing estimate of a throw from height 3, with and without vertical acceleration.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Tests.Chara;

public sealed class LandingAreaTests : CharaTest
{
    [Fact]
    public void A_throw_without_vertical_acceleration_gets_a_finite_landing_estimate()
    {
        Ground();
        CChara c = Spawn(Vector3.Zero);
        Frames(1);
        Vector3 at = c.CalcGrenadeLandingPos(new Vector3(0f, 3f, 0f), 0.1f, -0.1f, 0f, out float time);
        Assert.True(float.IsFinite(time));
        Assert.Equal(21f, time);
        // Distance follows from the time: 21 * 0.1 = 2.1.
        Assert.Equal(2.1f, at.X, 3);
        Assert.Equal(0f, at.Y, 3);

        at = c.CalcGrenadeLandingPos(new Vector3(0f, 3f, 0f), 0.1f, 0.1f, -0.01f, out time);
        // Rising at 0.1 and losing 0.01 a frame, it needs about 20 frames just to regain its
        // starting height.
        Assert.True(time > 20f);
        Assert.Equal(0f, at.Y, 3);
    }
}
