/*
 * Checks CShake, which turns an amplitude, a start angle, an angular speed, a decay ratio and a
 * time into an offset per axis. SetShake starts it, Update advances it by the current frame step,
 * and GetShake gives the offset. The step comes from the world's frame, so FrameAt goes before
 * Update when a test wants a new step.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Combat;

public class ShakeTests : FoundationTest
{
    private static readonly Vector3 SmallAmp = new(0f, 0.125f, 0f);
    private static readonly Vector3 SmallSpeed = new(0f, 45f, 0f);

    /// <summary>Runs one frame at a time scale so that the frame step is dt frame units.</summary>
    private void FrameAt(float dt)
    {
        GameTime.Scale = dt;
        World.Frame();
    }

    [Fact]
    public void The_small_camera_shake_swings_and_decays_over_its_twelve_frames()
    {
        // Entry i is 0.125 * 0.85^i * sin(45 * i degrees). Entry 1 is 0.125 * 0.85 * 0.7071 =
        // 0.07513, and entries 0, 4 and 8 are 0 because the sine is.
        float[] expected = [0f, 0.07513f, 0.09031f, 0.05428f, 0f, -0.03922f, -0.04714f, -0.02834f, 0f, 0.02047f, 0.02461f, 0.01479f];
        var shake = new CShake();
        shake.SetShake(SmallAmp, Vector3.Zero, SmallSpeed, new Vector3(0f, 0.85f, 0f), 12f);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(shake.IsShake());
            FrameAt(1f);
            shake.Update();
            // The last Update ends the shake, after which GetShake returns zero, so the twelfth
            // offset is read from m_Pos.
            Vector3 offset = i < expected.Length - 1 ? shake.GetShake() : shake.m_Pos;
            Assert.Equal(expected[i], offset.Y, 4);
            Assert.Equal(0f, offset.X);
            Assert.Equal(0f, offset.Z);
        }

        Assert.False(shake.IsShake());
        Assert.Equal(Vector3.Zero, shake.GetShake());
    }

    /// <summary>
    /// The time of 12 is far from over in both rows, so the decay decides. The results fit a factor
    /// of 1 + (ratio - 1) * dt: 0 for a step of 1, which keeps the shake live, and -1 for a step of
    /// 2, which ends it.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(2f, false)]
    public void A_zero_ratio_ends_the_shake_only_when_a_long_frame_flips_the_amplitude(float dt, bool live)
    {
        var shake = new CShake();
        shake.SetShake(SmallAmp, Vector3.Zero, SmallSpeed, Vector3.Zero, 12f);
        FrameAt(dt);
        shake.Update();
        Assert.Equal(live, shake.IsShake());
    }

    [Fact]
    public void A_paused_shake_holds_everything()
    {
        var shake = new CShake();
        shake.SetShake(SmallAmp, new Vector3(0f, 30f, 0f), SmallSpeed, new Vector3(0f, 0.85f, 0f), 12f);
        FrameAt(1f);
        shake.Update();
        // A step of 0 must freeze the state left by the single real frame: time 12 - 1 = 11 and
        // angle 30 + 45 = 75.
        FrameAt(0f);
        shake.Update();
        Vector3 offset = shake.GetShake();
        shake.Update();
        Assert.Equal(offset, shake.GetShake());
        Assert.Equal(11f, shake.m_Time);
        Assert.Equal(75f, shake.m_Deg.Y);
    }

    [Fact]
    public void A_new_shake_replaces_the_running_one_and_a_zero_time_stays_idle()
    {
        var shake = new CShake();
        shake.SetShake(SmallAmp, Vector3.Zero, SmallSpeed, new Vector3(0f, 0.85f, 0f), 12f);
        FrameAt(1f);
        shake.Update();
        // An axis with speed 0 yields its amplitude directly, since a sine of the zero angle would
        // give 0 and not 2.
        shake.SetShake(new Vector3(2f, 0f, 0f), Vector3.Zero, Vector3.Zero, Vector3.One, 5f);
        shake.Update();
        Assert.Equal(new Vector3(2f, 0f, 0f), shake.GetShake());

        shake.SetShake(SmallAmp, Vector3.Zero, SmallSpeed, Vector3.One, 0f);
        shake.Update();
        Assert.False(shake.IsShake());
        Assert.Equal(Vector3.Zero, shake.m_Pos);
    }
}
