/*
 * Builds lightning bolts between two points and checks their mesh and their lifetime. Bolt makes
 * and sets one up, but the mesh is read only after two frames have run. Vertices come in pairs,
 * one pair per joint plus one for the start, so joint j owns 2j and 2j + 1.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Combat;

public class ThunderTests : FoundationTest
{
    public ThunderTests()
    {
        new GameObject("shaders").AddComponent<CShaderManager>();
        new GameObject("EffectManager").AddComponent<CEffectManager>().m_ThunderLineWidth = 0.1f;
        GameTime.Scale = 1f;
    }

    private static CThunder Bolt(int joints, Vector3 from, Vector3 to)
    {
        CThunder bolt = new GameObject("bolt").AddComponent<CThunder>();
        bolt.SetupTargetThunder(joints, Vector3.Up, from, to, CShaderManager.eSHADER.DEFAULT_ADD);
        return bolt;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(30)]
    public void The_bolt_starts_at_its_start_and_lands_exactly_on_its_end(int joints)
    {
        var from = new Vector3(-2f, 1f, 0f);
        var to = new Vector3(3f, -1f, 0f);
        CThunder bolt = Bolt(joints, from, to);
        World.Frame();
        World.Frame();
        Vector3[] v = bolt.m_Mesh!.m_Vertices;
        Assert.Equal(from, (v[0] + v[1]) * 0.5f);
        Assert.Equal(to, (v[2 * joints] + v[2 * joints + 1]) * 0.5f);
        // The line width of 0.1 counts to each side of the centre, so a pair lies at most 0.2
        // apart. With 10 joints the last pair is 20 and 21.
        Assert.InRange(Vector3.Distance(v[2 * joints], v[2 * joints + 1]), 0.15f, 0.2001f);
        Assert.Equal(1f, bolt.m_Mesh.m_UV[2 * joints].Y);
    }

    [Fact]
    public void A_bolt_onto_its_own_start_lies_across_x()
    {
        CThunder bolt = Bolt(3, Vector3.Zero, Vector3.Zero);
        World.Frame();
        World.Frame();
        // With both ends at one point there is no direction to take a width from, so the bolt must
        // fall back to X. Vertex 7 is the second of the last pair for 3 joints.
        Assert.Equal(new Vector3(-0.1f, 0f, 0f), bolt.m_Mesh!.m_Vertices[0]);
        Assert.Equal(new Vector3(0.1f, 0f, 0f), bolt.m_Mesh.m_Vertices[7]);
    }

    [Theory]
    [InlineData(20f, 1f, 21)]
    [InlineData(1f, 2f, 2)]
    public void A_timed_bolt_removes_itself_even_when_a_long_frame_overshoots(float time, float dt, int frames)
    {
        CThunder bolt = Bolt(4, Vector3.Zero, Vector3.One);
        bolt.SetTime(time);
        // The first case reaches its limit exactly and goes on frame 21. In the second, one frame
        // of 2 jumps past a limit of 1, so removal must not wait for an exact match; the bolt goes
        // on frame 2.
        GameTime.Scale = dt;
        for (int i = 0; i < frames - 1; i++)
        {
            World.Frame();
        }

        Assert.True(bolt.IsAlive);
        World.Frame();
        Assert.False(bolt.IsAlive);
    }

    [Fact]
    public void An_unlimited_bolt_stays()
    {
        // SetTime is not called here, and without it a bolt has no end.
        CThunder bolt = Bolt(4, Vector3.Zero, Vector3.One);
        for (int i = 0; i < 200; i++)
        {
            World.Frame();
        }

        Assert.True(bolt.IsAlive);
    }
}
