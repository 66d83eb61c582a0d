/*
 * Checks the ribbon mesh that CLocus builds from sampled points, and the mesh whose texture offset
 * CMeshUVScroll passes on. Most tests make a trail with Trail, feed it points by hand, call Render
 * and then inspect the vertices, colours and triangles. Other tests let world frames drive the
 * trail, either following the nodes of a figure built by Figure or running down its time. Render
 * must come before a look at the mesh in the hand-fed tests. The newest edge of the ribbon is
 * vertex pair 0, and older points follow at rising indexes.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Time;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Quellbrin.Game.Tests.Foundation;

namespace Quellbrin.Game.Tests.Combat;

public class LocusTests : FoundationTest
{
    public LocusTests()
    {
        // Comes before any trail, because Setup names its shader by a CShaderManager value.
        new GameObject("shaders").AddComponent<CShaderManager>();
        // The scale is static and the timed test changes it, so it is put back to 1 for each test.
        GameTime.Scale = 1f;
    }

    /// <summary>
    /// One point selects NODE and two select NODE2. With the defaults of 40 slots and 8 divisions,
    /// a full ribbon has 40 * 8 = 320 pairs.
    /// </summary>
    private static CLocus Trail(int points, int slots = 40, int divs = 8)
    {
        CLocus trail = new GameObject("trail").AddComponent<CLocus>();
        trail.Setup(points == 2 ? CLocus.eTYPE.NODE2 : CLocus.eTYPE.NODE, points, slots, divs, CShaderManager.eSHADER.DEFAULT_ADD);
        return trail;
    }

    /// <summary>The vertex pairs joined by triangles that are not degenerate.</summary>
    private static int DrawnPairs(CLocus trail)
    {
        int[] t = trail.m_Mesh!.m_Triangles;
        int pairs = 0;
        // Each pair takes six indexes, two triangles. The count stops at the first triangle whose
        // first two indexes are equal, so it relies on the drawn triangles standing at the front
        // of the array with the collapsed ones behind them.
        for (int i = 0; i + 5 < t.Length && t[i] != t[i + 1]; i += 6)
        {
            pairs++;
        }

        return pairs;
    }

    [Fact]
    public void A_trail_starts_on_its_third_sample_and_stops_growing_when_its_ring_is_full()
    {
        CLocus trail = Trail(2);
        for (int i = 0; i < 2; i++)
        {
            trail.Set2SamplingPos(new Vector3(i, 0f, 0f), new Vector3(i, 1f, 0f));
            trail.Render();
        }

        Assert.Equal(0, DrawnPairs(trail));
        trail.Set2SamplingPos(new Vector3(2f, 0f, 0f), new Vector3(2f, 1f, 0f));
        trail.Render();
        // The first two samples draw nothing and each later one adds 8 pairs, so the count is
        // (samples - 2) * 8: three samples give 8.
        Assert.Equal(8, DrawnPairs(trail));
        // Brings the total to 42 samples, and (42 - 2) * 8 = 320 fills the 40 slots exactly. The
        // sample after that must leave the count as it is.
        for (int i = 3; i < 42; i++)
        {
            trail.Set2SamplingPos(new Vector3(i, 0f, 0f), new Vector3(i, 1f, 0f));
        }

        trail.Render();
        Assert.Equal(320, DrawnPairs(trail));
        trail.Set2SamplingPos(new Vector3(50f, 0f, 0f), new Vector3(50f, 1f, 0f));
        trail.Render();
        Assert.Equal(320, DrawnPairs(trail));
    }

    [Fact]
    public void Slots_join_into_one_smoothed_path_that_fades_point_by_point()
    {
        CLocus trail = Trail(2);
        trail.SetAlphaRate(0.96f);
        for (int i = 0; i < 20; i++)
        {
            trail.Set2SamplingPos(new Vector3(i, 0f, 0f), new Vector3(i, 1f, 0f));
        }

        trail.Render();
        Color[] c = trail.m_Mesh!.m_Colors;
        // Even vertices form the first point's edge and odd ones the second's. The first edge is
        // transparent and the second opaque at the newest pair.
        Assert.Equal(0f, c[0].A);
        Assert.Equal(1f, c[1].A);
        // Vertex 2 * j + 3 is the odd vertex of pair j + 1. Its alpha is the rate to the power j,
        // here 0.96 to the 100th or about 0.017, so the fade works per subdivided point and not
        // per sample.
        Assert.Equal(MathF.Pow(0.96f, 100f), c[2 * 100 + 3].A, 5);

        // Samples along a straight line stay on it, evenly spaced, with no gap between slots.
        Vector3[] v = trail.m_Mesh.m_Vertices;
        for (int j = 1; j < 100; j++)
        {
            Assert.Equal(1f, v[2 * j + 3].Y, 5);
            // Samples lie 1 apart and are cut into 8, so neighbouring pairs differ by 0.125. The
            // older pair is subtracted from the newer, which also fixes the order: X falls as the
            // index rises.
            Assert.Equal(1f / 8f, v[2 * j + 1].X - v[2 * j + 3].X, 4);
        }
    }

    /// <summary>A sword's trail: a sway leaves nothing, a swing shows, and the newest edge covers the outer blade only.</summary>
    [Fact]
    public void A_trail_with_a_full_speed_shows_where_the_tip_swept_fast_and_its_head_spans_its_share()
    {
        CLocus trail = Trail(2);
        trail.SetHeadScale(0.5f);
        trail.SetFullSpeed(1f);
        float x = 0f;
        // Twelve slow samples, 0.05 apart, far below the full speed of 1.
        for (int i = 0; i < 12; i++, x += 0.05f)
        {
            trail.Set2SamplingPos(new Vector3(x, 0f, 0f), new Vector3(x, 2f, 0f));
        }

        // Four more samples; the first is still only 0.05 on from the slow ones, and the three
        // after it move 1.5 each, above the full speed.
        for (int i = 0; i < 4; i++, x += 1.5f)
        {
            trail.Set2SamplingPos(new Vector3(x, 0f, 0f), new Vector3(x, 2f, 0f));
        }

        trail.Render();
        Color[] c = trail.m_Mesh!.m_Colors;
        Vector3[] v = trail.m_Mesh.m_Vertices;
        Assert.Equal(1f, c[1].A);
        // With 8 divisions a sample, j = 8 lies one sample back, inside the swing, and is fully
        // opaque. The j = 60 checked next lies seven and a half samples back, inside the sway.
        Assert.Equal(1f, c[(2 * 8) + 3].A);
        Assert.True(c[(2 * 60) + 3].A < 0.01f, $"a sway shows at {c[(2 * 60) + 3].A}");
        // The blade runs from Y 0 to Y 2. A head scale of 0.5 keeps the outer half, so the inner
        // vertex sits at 1 and the tip stays at 2.
        Assert.Equal(1f, v[0].Y, 5);
        Assert.Equal(2f, v[1].Y, 5);
    }

    [Fact]
    public void A_one_point_trail_over_a_standing_point_lies_across_x()
    {
        CLocus trail = Trail(1);
        // Four equal samples give no direction of travel to set the ribbon's width across. It then
        // lies along X, 0.25 to either side of the point at X 1.
        for (int i = 0; i < 4; i++)
        {
            trail.SetSamplingPos(new Vector3(1f, 2f, 0f));
        }

        trail.Render();
        Assert.Equal(new Vector3(0.75f, 2f, 0f), trail.m_Mesh!.m_Vertices[0]);
        Assert.Equal(new Vector3(1.25f, 2f, 0f), trail.m_Mesh.m_Vertices[1]);
    }

    [Fact]
    public void Reset_empties_the_trail_and_too_few_slots_never_draw()
    {
        CLocus trail = Trail(2);
        for (int i = 0; i < 5; i++)
        {
            trail.Set2SamplingPos(new Vector3(i, 0f, 0f), Vector3.Up);
        }

        // Five samples would have drawn (5 - 2) * 8 = 24 pairs, so zero shows that Reset dropped
        // them.
        trail.Reset();
        trail.Render();
        Assert.Equal(0, DrawnPairs(trail));

        // With two slots even ten samples must draw nothing.
        CLocus small = Trail(2, slots: 2);
        for (int i = 0; i < 10; i++)
        {
            small.Set2SamplingPos(new Vector3(i, 0f, 0f), Vector3.Up);
        }

        small.Render();
        Assert.Equal(0, DrawnPairs(small));
    }

    /// <summary>A set-up figure of a root and the named nodes, each a unit further along x.</summary>
    private CMotGfx2 Figure(params string[] names)
    {
        // One manager serves all figures of a test, so a second call reuses the first call's.
        if (World.FindComponent<CMotGfxManager>() == null)
        {
            new GameObject("motgfx").AddComponent<CMotGfxManager>();
        }

        // Slot 0 is the root, so the node for names[i] sits at i + 1. Its position is divided by
        // m_BaseScale, which the figure multiplies back in, to land at i + 1 units.
        var nodes = new CMotGfxData.sNode[names.Length + 1];
        nodes[0] = new CMotGfxData.sNode { m_Name = "root", m_ParentIdx = -1, m_ParentName = "" };
        for (int i = 0; i < names.Length; i++)
        {
            nodes[i + 1] = new CMotGfxData.sNode
            {
                m_Type = CMotGfx2.eNODETYPE.PRIM,
                m_Name = names[i],
                m_Hash = libdef.MakeHash(names[i]),
                m_ParentIdx = 0,
                m_ParentName = "root",
                m_Param = new CMotGfxData.sNodeParam { m_Pos = new Vector3((i + 1) / CMotGfx2.m_BaseScale, 0f, 0f), m_Scale = Vector3.One },
            };
        }

        // The node data goes onto a template, and the figure handed back is an instance of it. The
        // template is then destroyed, leaving the instance alone in the world.
        var template = new GameObject("figure");
        ((CMotGfx2)template.AttachForLoad(typeof(CMotGfx2))).m_Data = new CMotGfxData { m_NodeArray = nodes, m_AnimationBnk = [] };
        GameObject go = World.Instantiate(template, null, keepWorldPose: false);
        template.DestroyImmediate();
        return go.GetComponent<CMotGfx2>()!;
    }

    /// <summary>
    /// A figure without the trail's nodes (an unloaded one finds none, and a changed one may hold fewer) gives nothing to
    /// follow: the trail stops sampling, keeps its last ribbon, and never reads past the figure's nodes.
    /// </summary>
    [Theory]
    [InlineData(CLocus.eTYPE.NODE2)]
    [InlineData(CLocus.eTYPE.NODE)]
    [InlineData(CLocus.eTYPE.NODEOFSET)]
    public void A_figure_without_the_trails_nodes_stops_its_sampling_and_keeps_its_ribbon(CLocus.eTYPE type)
    {
        CMotGfx2 blade = Figure("l_hand", "l_weapon");
        CLocus trail = new GameObject("trail").AddComponent<CLocus>();
        trail.Setup(type, 2, 40, 4, CShaderManager.eSHADER.DEFAULT_ADD);
        trail.SetMotGfx(Figure());
        // This figure has the root only, so neither name can be found. The frame after it must
        // take no sample.
        trail.SetMotGfxNodeIdx(trail.m_MotGfx!.GetNodeIndexFromName("l_hand", 0), trail.m_MotGfx.GetNodeIndexFromName("l_weapon", 0));
        World.Frame();
        Assert.Equal(0, trail.m_SamplingNum);

        trail.SetMotGfx(blade);
        trail.SetMotGfxNodeIdx(blade.GetNodeIndexFromName("l_hand", 0), blade.GetNodeIndexFromName("l_weapon", 0));
        trail.SetVisibleMotGfx(blade, blade.GetNodeIndexFromName("l_weapon", 0));
        Frames(4);
        int drawn = DrawnPairs(trail);
        // Four frames give four samples, and with 4 divisions that makes (4 - 2) * 4 = 8 pairs.
        Assert.Equal(8, drawn);

        CMotGfx2 bare = Figure();
        // Swaps the figure but keeps the node indexes found on the blade, which lie beyond the one
        // node of the bare figure. Three more frames must leave both the 4 samples and the 8 pairs
        // unchanged.
        trail.SetMotGfx(bare);
        trail.SetVisibleMotGfx(bare, trail.m_VisibleNodeIdx);
        Frames(3);
        Assert.Equal(4, trail.m_SamplingNum);
        Assert.Equal(drawn, DrawnPairs(trail));
    }

    /// <summary>
    /// Removal comes one frame after the time is used up. A time of 40 at one unit a frame is spent
    /// after 40 frames and the trail goes on the 41st; a time of 1 at two units is spent in the
    /// first frame and the trail goes on the second.
    /// </summary>
    [Theory]
    [InlineData(40f, 1f, 41)]
    [InlineData(1f, 2f, 2)]
    public void A_timed_trail_removes_itself_after_its_time(float time, float dt, int frames)
    {
        CLocus trail = Trail(2);
        trail.SetTime(time);
        GameTime.Scale = dt;
        for (int i = 0; i < frames - 1; i++)
        {
            World.Frame();
        }

        Assert.True(trail.IsAlive);
        World.Frame();
        Assert.False(trail.IsAlive);
    }

    [Fact]
    public void A_scrolling_mesh_hands_its_offset_to_its_material_each_frame()
    {
        var go = new GameObject("water");
        var renderer = go.AddComponent<Engine.Rendering.MeshRenderer>();
        renderer.Material = new Engine.Rendering.Material();
        CMeshUVScroll scroll = go.AddComponent<CMeshUVScroll>();
        ((Engine.Animation.IUvOffsetTarget)scroll).UvOffset = new Vector2(0.25f, -0.5f);
        World.Frame();
        // The offset fills x and y of the material's vector, with z and w left at 0.
        Assert.Equal(new Vector4(0.25f, -0.5f, 0f, 0f), renderer.Material.GetVector(Engine.Rendering.Material.MainTextureOffsetName));
    }
}
