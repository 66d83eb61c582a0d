/*
 * Checks a rope of linked points that is stepped directly, without a world or frames. Both tests
 * start from four points laid out level, 0.5 apart, and run 600 steps of 1/60 second, so that the
 * swinging has died down before positions are compared.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;

namespace Quellbrin.Engine.Tests.Physics;

public sealed class RopeTests
{
    private static Rope Sideways() =>
        new([Vector3.Zero, new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1.5f, 0f, 0f)]);

    [Fact]
    public void A_rope_hangs_from_its_moving_root_at_its_lengths()
    {
        Rope rope = Sideways();

        for (int i = 0; i < 600; i++)
        {
            rope.Root = new Vector3(2f, 5f, 0f);
            rope.Step(1f / 60f);
        }

        Assert.True(rope[0] == new Vector3(2f, 5f, 0f));
        for (int i = 1; i < rope.Count; i++)
        {
            Assert.Equal(0.5f, Vector3.Distance(rope[i - 1], rope[i]), 2);
            Assert.Equal(2f, rope[i].X, 1);
        }

        // Three links of 0.5 below a root at 5 end at 3.5.
        Assert.Equal(3.5f, rope[3].Y, 1);
    }

    [Fact]
    public void A_plane_holds_the_rope_up_and_wind_pushes_it()
    {
        Rope rope = Sideways();
        // Hanging free from the origin, the rope would reach down to -1.5, so the plane at -0.6
        // has to carry its lower part.
        rope.SetPlane(Vector3.Up, new Vector3(0f, -0.6f, 0f));

        for (int i = 0; i < 600; i++)
        {
            // The push is given again before each step; the end starts at x = 1.5 and must be
            // driven past the root to the negative side.
            rope.Push(new Vector3(-3f, 0f, 0f));
            rope.Step(1f / 60f);
        }

        for (int i = 1; i < rope.Count; i++)
        {
            Assert.True(rope[i].Y >= -0.6f - 1e-4f, rope[i].ToString());
        }

        Assert.True(rope[3].X < 0f, rope[3].ToString());
    }
}
