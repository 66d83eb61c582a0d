/*
 * Builds a synthetic field of idle objects, walking characters, particle emitters and interface
 * panels, runs it until it is warm, then counts the bytes allocated over a further run of frames.
 * The world and its systems are set up before Build fills it, and Build names no world: its
 * objects are created while that world is the one in being. The Walker component keeps the
 * characters moving, so the measured frames include controller moves as well as resting objects.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Dev.Bench;

/// <summary>What the engine allocates in a steady frame of a full field: it must be nothing.</summary>
public sealed class EngineLoadFigures : IBenchSource
{
    private const int Objects = 5000;
    private const int Walkers = 50;
    private const int Emitters = 20;
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 300;

    public IEnumerable<BenchFigure> Figures()
    {
        yield return new BenchFigure("engine_bytes_per_frame", 0, Comparison.AtMost, MeasureSteadyFrame);
    }

    private static double MeasureSteadyFrame()
    {
        using var world = new World(seed: 7);
        PhysicsWorld.Install(world);
        UiSystems.Install(world);
        RenderSystem.Of(world);
        Build();
        // Start calls, first-use buffers and the like fall in these frames, outside the count.
        for (int i = 0; i < WarmFrames; i++)
        {
            world.Frame();
        }

        // The counter covers this thread alone. The target is 0, so a single 24-byte object in 300
        // frames already gives 0.08 and misses.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            world.Frame();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
    }

    private static void Build()
    {
        var camera = new GameObject("camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2f, -36f);

        var floor = new GameObject("floor") { Layer = 8 };
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 4f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);

        var crowd = new GameObject("crowd");
        for (int i = 0; i < Objects; i++)
        {
            // Lays the objects out as a grid 100 wide and 50 high: number 4999 lands at (99, 49).
            // Depth 5 keeps them off the walkers' plane at 0.
            new GameObject("o" + i, crowd.Transform).Transform.LocalPosition = new Vector3(i % 100, i / 100, 5f);
        }

        for (int i = 0; i < Walkers; i++)
        {
            var o = new GameObject("walker" + i);
            // Walkers stand 2 apart from -50 to 48, well inside the 400-wide floor, and a little
            // above it so that they first drop onto it.
            o.Transform.Position = new Vector3(i * 2f - 50f, 1.2f, 0f);
            o.AddComponent<CharacterController>();
            o.AddComponent<Walker>().Phase = i;
        }

        for (int i = 0; i < Emitters; i++)
        {
            var o = new GameObject("emitter" + i);
            o.Transform.Position = new Vector3(i * 3f - 30f, 2f, 0f);
            ParticleSystem p = o.AddComponent<ParticleSystem>();
            p.Loop = true;
            p.Rate = 30f;
        }

        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 8; i++)
        {
            var panel = new GameObject("panel" + i, canvas.Transform);
            RectTransform r = RectTransform.Of(panel);
            r.SizeDelta = new Vector2(200f, 48f);
            r.AnchoredPosition = new Vector2(-500f + i * 130f, 300f);
            panel.AddComponent<Image>().Color = new Color(0.22f, 0.26f, 0.31f, 0.9f);
        }
    }

    /// <summary>Walks to and fro under a gravity of its own, as a character does.</summary>
    private sealed class Walker : Component
    {
        public int Phase;
        private CharacterController? _controller;
        private float _fall;

        protected override void Start() => _controller = GetComponent<CharacterController>();

        protected override void Update()
        {
            // The phase shifts each walker by 7 frames from the one before, so they do not all
            // turn in the same frame.
            long frame = GameObject.World.FrameCount + Phase * 7;
            // Direction flips every 90 frames: shifted frames 0 to 89 go right, 90 to 179 left. At
            // 0.08 a frame that is at most 7.2 units each way, so a walker stays near its start
            // however long the run.
            float dx = (frame / 90 % 2 == 0 ? 1f : -1f) * 0.08f;
            // On the ground the fall is reset to a slight downward push rather than 0, which keeps
            // the controller pressed to the floor; in the air it grows by 0.008 each frame.
            _fall = _controller!.IsGrounded ? -0.01f : _fall - 0.008f;
            _controller.Move(new Vector3(dx, _fall, 0f));
        }
    }
}
