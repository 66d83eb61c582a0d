/*
 * Measures that a busy but settled scene runs its frames without allocating managed memory. The
 * test builds a long floor with walls, posts and trigger volumes, sets 50 walkers on it and warms
 * up before it reads the thread's allocation counter around 60 frames. The walkers count what
 * happens to them, so that a zero cannot come from a scene in which nothing moved or touched.
 */
using System.Diagnostics;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Xunit.Abstractions;
using PhysicsQueries = Quellbrin.Engine.Physics.Physics;

namespace Quellbrin.Engine.Tests.Physics;

public sealed class SteadyFrameTests(ITestOutputHelper output) : PhysicsTest
{
    [Fact]
    public void Fifty_walking_characters_among_hundreds_of_boxes_allocate_nothing()
    {
        for (int i = 0; i < 300; i++)
        {
            Box(new Vector3(i * 2f, -0.5f, 0f), new Vector3(2f, 1f, 4f));
        }

        Box(new Vector3(-1f, 1f, 0f), new Vector3(1f, 4f, 4f));
        Box(new Vector3(600f, 1f, 0f), new Vector3(1f, 4f, 4f));
        for (int i = 0; i < 30; i++)
        {
            // Posts stand 20 apart and turn the walkers round. A walker of radius 0.5 has 20 - 0.5
            // - 1 = 18.5 units between two of them, 185 frames each way at 0.1 a frame, so there
            // and back fits in the 420 warm-up frames.
            Box(new Vector3(i * 20f + 7f, 1f, 0f), new Vector3(0.5f, 2f, 4f));
            Box(new Vector3(i * 20f + 3f, 1f, 0f), new Vector3(2f, 4f, 4f), layer: 0, trigger: true);
        }

        var walkers = new List<Walker>();
        for (int i = 0; i < 50; i++)
        {
            walkers.Add(Character(new Vector3(i * 12f + 1f, 0f, 0f)).GameObject.AddComponent<Walker>());
        }

        // Long enough for every walker to have crossed its stretch both ways once.
        Frames(420);
        // The counter covers this thread only, and nothing but the frames may run between the two
        // readings; the output line formats its text after the second.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        Frames(60);
        TimeSpan took = Stopwatch.GetElapsedTime(start);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        output.WriteLine($"{took.TotalMilliseconds / 60:F3} ms a frame, {allocated} bytes allocated");
        Assert.Equal(0, allocated);
        Assert.All(walkers, w => Assert.True(w.Turns > 0 && w.FloorsSeen > 0 && w.Hits > 0));
        // Not all walkers can meet a trigger: the last volume is at 583, and the one that starts
        // at 589 is shut in between the post at 587 and the end wall.
        Assert.Contains(walkers, w => w.Stays > 0);
    }

    /// <summary>Walks until a wall turns it round, and looks for its floor as the rules do.</summary>
    private sealed class Walker : Component
    {
        private readonly List<RaycastHit> _hits = [];
        private float _speed = 0.1f;

        public int Turns { get; private set; }

        public int FloorsSeen { get; private set; }

        public int Hits { get; private set; }

        public int Stays { get; private set; }

        protected override void Update()
        {
            CharacterController c = GetComponent<CharacterController>()!;
            // The slight downward part presses the walker onto the floor, so floor contact goes on
            // being reported while it walks.
            if ((c.Move(new Vector3(_speed, -0.01f, 0f)) & CollisionFlags.Sides) != 0)
            {
                _speed = -_speed;
                Turns++;
            }

            Vector3 p = Transform.Position;
            int mask = PhysicsQueries.Mask(8, 23);
            if (PhysicsQueries.SphereCastAll(p + new Vector3(0f, 1.75f, 0f), 0.5f, Vector3.Down, 99999f, mask, _hits) > 0)
            {
                FloorsSeen++;
            }

            // The results are dropped; these two rays at the capsule's edges are here for their
            // share of the work and of the allocation count.
            PhysicsQueries.Raycast(p + new Vector3(0.5f, 0.5f, 0f), Vector3.Down, out _, 99999f, mask);
            PhysicsQueries.Raycast(p + new Vector3(-0.5f, 0.5f, 0f), Vector3.Down, out _, 99999f, mask);
        }

        protected override void OnControllerHit(ControllerHit hit) => Hits++;

        protected override void OnTriggerStay(Collider other) => Stays++;
    }
}
