/*
 * Measures a crowd of 60 animated figures in two ways, each in a World of its own. The first
 * figure calls the animation and matrix steps directly and divides their time by that of BareLoop,
 * which does plain matrix work for the same number of nodes. The second lets World.Frame drive the
 * figures and counts the managed bytes that a settled frame allocates. Crowd builds the figures
 * for both, and the World must exist before it runs, since its objects are created without naming
 * one.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using Num = System.Numerics;

namespace Quellbrin.Dev.Bench;

/// <summary>The cost of the cut-out figures: their animation and matrices, and what a frame of them allocates.</summary>
public sealed class MotGfxFigures : IBenchSource
{
    /// <summary>
    /// With NodeCount this makes 60 * 40 = 2400 nodes a pass, for the crowd and the bare loop
    /// alike, so the ratio compares equal amounts of work.
    /// </summary>
    private const int FigureCount = 60;
    private const int NodeCount = 40;
    private const int Rounds = 7;

    public IEnumerable<BenchFigure> Figures()
    {
        // Against one Euler-built local matrix and one product a node, the least that any figure system pays.
        yield return new BenchFigure("figures_vs_bare", 3, Comparison.AtMost, () =>
        {
            using var world = new World(seed: 1);
            List<CMotGfx2> crowd = Crowd(world);
            // This flag is static and outlives the world, so the finally block puts it back to
            // false even when a timing throws; otherwise later figures would run with it set.
            libdef.m_bNextGetDeltaTimeCountNormal = true;
            try
            {
                Action figures = () =>
                {
                    foreach (CMotGfx2 mg in crowd)
                    {
                        // The animation goes first, so that the matrices are built from the pose
                        // of this pass and not of the one before.
                        mg.UpdateAnimation();
                        mg.UpdateMtx();
                    }
                };
                Action bare = BareLoop();

                // Rounds of each in turn, and the quickest of each: other work on the machine slows a round, never speeds it.
                double best = double.MaxValue, bestBare = double.MaxValue;
                for (int round = 0; round < Rounds; round++)
                {
                    best = Math.Min(best, Timing.MicrosecondsPerCall(figures, 0.1));
                    bestBare = Math.Min(bestBare, Timing.MicrosecondsPerCall(bare, 0.1));
                }

                // A ratio of two times on one machine, so its speed largely cancels out: 300
                // against 120 microseconds gives 2.5, within the limit of 3.
                return best / bestBare;
            }
            finally
            {
                libdef.m_bNextGetDeltaTimeCountNormal = false;
            }
        });

        yield return new BenchFigure("figures_bytes_per_frame", 0, Comparison.AtMost, () =>
        {
            using var world = new World(seed: 1);
            new GameObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -10f);
            List<CMotGfx2> crowd = Crowd(world);
            foreach (CMotGfx2 mg in crowd)
            {
                // Crowd hands the figures over with this off, which suits the direct calls of the
                // other figure; here only World.Frame runs them.
                mg.m_bUpdate = true;
            }

            // Unmeasured frames first, so that one-time allocations, such as buffers growing to
            // their size, are not charged to the measured ones.
            for (int i = 0; i < 120; i++)
            {
                world.Frame();
            }

            // The counter only grows and covers this thread alone, so the difference leaves out
            // whatever other threads allocate.
            long before = GC.GetAllocatedBytesForCurrentThread();
            const int frames = 120;
            for (int i = 0; i < frames; i++)
            {
                world.Frame();
            }

            // The cast keeps fractions: 60 bytes over 120 frames give 0.5, which still exceeds the
            // limit of 0, where whole-number division would hide it.
            return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        });
    }

    /// <summary>Sixty figures of a 40-node tree, each node drawn and keyed, playing a loop at different times.</summary>
    private static List<CMotGfx2> Crowd(World world)
    {
        new GameObject("shaders").AddComponent<CShaderManager>();
        new GameObject("motgfx").AddComponent<CMotGfxManager>();
        var nodes = new CMotGfxData.sNode[NodeCount];
        var tracks = new CMotGfxData.sNodeKeyframeHeader[NodeCount];
        for (int i = 0; i < NodeCount; i++)
        {
            string name = "n" + i;
            var layout = new CMotGfxData.sNodeParam
            {
                m_Pos = new Vector3(4f, 9f, 0f),
                m_Scale = Vector3.One,
                m_Color = Color.White,
                m_Prw = i % 9,
                m_AtlasName = "plate",
            };
            // Parents follow the layout of a binary heap: node 0 is the root with -1, nodes 1 and
            // 2 hang from 0, and node 39 from 19. A parent thus stands before its children in the
            // array.
            nodes[i] = new CMotGfxData.sNode { m_Name = name, m_Hash = libdef.MakeHash(name), m_ParentIdx = i == 0 ? -1 : (i - 1) / 2, m_ParentName = "", m_Param = layout };
            var keys = new CMotGfxData.sNodeKeyframe[4];
            for (int k = 0; k < keys.Length; k++)
            {
                // Keys keep the layout except for position and rotation. Node 5 at key 2 gets
                // position (2, -2, 0), rotation 10 * 2 - 5 = 15 and time 16; the last key is at
                // 24.
                CMotGfxData.sNodeParam p = layout;
                p.m_Pos = new Vector3(k, -k, 0f);
                p.m_Rot = new Vector3(0f, 0f, 10f * k - i);
                keys[k] = new CMotGfxData.sNodeKeyframe { m_Param = p, m_Time = 8f * k };
            }

            tracks[i] = new CMotGfxData.sNodeKeyframeHeader { m_NodeName = name, m_Hash = nodes[i].m_Hash, m_Keyframe = keys };
        }

        var plate = new CMotGfxData.sTextureAtlasBnk.sTextureAtlas
        {
            m_Name = "plate",
            m_Hash = libdef.MakeHash("plate"),
            m_Size = new Vector2(20f, 40f),
            m_bVaild = true,
            m_UV = [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f)],
        };
        var data = new CMotGfxData
        {
            m_NodeArray = nodes,
            m_TextureAtlasBnk = [new CMotGfxData.sTextureAtlasBnk { m_TextureAtlasArray = [plate] }],
            m_AnimationBnk = [new CMotGfxData.sAnimationBnk { m_Name = "loop", m_NodeKeyframeHeaderArray = tracks }],
        };
        var template = new GameObject("figure");
        ((CMotGfx2)template.AttachForLoad(typeof(CMotGfx2))).m_Data = data;
        var crowd = new List<CMotGfx2>();
        for (int f = 0; f < FigureCount; f++)
        {
            CMotGfx2 mg = world.Instantiate(template).GetComponent<CMotGfx2>()!;
            mg.Transform.Position = new Vector3(f * 0.1f, 0f, 0f);
            mg.m_bUpdate = false;
            // Start times run from 0 to 23, short of the last key at 24, and repeat after 24
            // figures: 0, 24 and 48 start together.
            mg.Play("loop", f % 24, true);
            crowd.Add(mg);
        }

        // The template must last until the final Instantiate, and go before any frame runs, or it
        // would count as a 61st figure.
        template.DestroyImmediate();
        return crowd;
    }

    /// <summary>
    /// Gives the baseline pass. The arrays and the time are captured by the returned action, so
    /// they are allocated once and repeated calls reuse them.
    /// </summary>
    private static Action BareLoop()
    {
        var local = new Num.Matrix4x4[FigureCount * NodeCount];
        var worldM = new Num.Matrix4x4[FigureCount * NodeCount];
        float t = 0f;
        return () =>
        {
            t += 1f;
            for (int f = 0; f < FigureCount; f++)
            {
                int b = f * NodeCount;
                for (int i = 0; i < NodeCount; i++)
                {
                    float z = (t + i) * 0.01f;
                    Num.Matrix4x4 m = Num.Matrix4x4.CreateFromYawPitchRoll(0f, 0f, z);
                    m.Translation = new Num.Vector3(4f + i, 9f, 0f);
                    local[b + i] = m;
                    // The parent's world matrix is ready because (i - 1) / 2 is below i. For
                    // figure 2, node 5, the block starts at 80, so slot 85 multiplies by slot 82.
                    // System.Numerics uses row vectors, hence local times parent.
                    worldM[b + i] = i == 0 ? m : m * worldM[b + (i - 1) / 2];
                }
            }
        };
    }
}
