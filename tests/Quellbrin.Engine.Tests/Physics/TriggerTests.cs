/*
 * Checks when trigger contacts begin, last and end, for characters, for shots moved by position
 * and for colliders changed inside a callback. Each test places colliders, attaches recording
 * components, moves things between frames and then compares the recorded events. Contacts are
 * raised while a frame runs, so a move shows up in the records only after the next Frames call.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsTest
{
    [Fact]
    public void A_character_walking_through_reports_enter_and_exit_once_and_stay_every_step()
    {
        BoxCollider volume = Box(new Vector3(5f, 1f, 0f), new Vector3(2f, 4f, 4f), layer: 0, trigger: true);
        Recorder inside = volume.GameObject.AddComponent<Recorder>();
        CharacterController c = Character(Vector3.Zero);
        Recorder walker = c.GameObject.AddComponent<Recorder>();

        for (int i = 0; i < 100; i++)
        {
            c.Move(new Vector3(0.1f, 0f, 0f));
            Frames(1);
        }

        Assert.Equal(1, inside.Count("enter"));
        Assert.Equal(1, inside.Count("exit"));
        // The volume spans x = 4 to 6 and the capsule's radius is 0.5, so they touch while the
        // centre is between 3.5 and 6.5: 3 units at 0.1 a step make 30 steps.
        Assert.Equal(30, inside.Count("stay"));
        Assert.Equal(inside.Events, walker.Events);
    }

    [Fact]
    public void A_character_teleported_in_and_standing_still_stays_until_it_leaves()
    {
        var volume = new GameObject("collectible");
        volume.Transform.Position = new Vector3(50f, 1f, 0f);
        SphereCollider ball = volume.AddComponent<SphereCollider>();
        ball.Radius = 1f;
        ball.IsTrigger = true;
        Recorder r = volume.AddComponent<Recorder>();
        CharacterController c = Character(Vector3.Zero);
        Frames(3);

        c.Transform.Position = new Vector3(50f, 0f, 0f);
        Frames(10);
        // Ten frames give ten stays besides the enter, so the step that raises enter raises a stay
        // as well. The character is not moved again; a contact needs no motion to last.
        Assert.Equal(["enter", .. Enumerable.Repeat("stay", 10)], r.Events);

        c.GameObject.SetActive(false);
        Frames(3);
        Assert.Equal(1, r.Count("exit"));
        Assert.Equal(10, r.Count("stay"));
    }

    /// <summary>
    /// The steps jump over the wall. At 1.25 a frame the shot stands at 10 and then at 11.25, and
    /// with its radius of 0.1 it touches the wall around 10.3 in neither place. The contact can
    /// only be found along the path between them, and it must still give one enter and one exit.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 0.2f)]
    [InlineData(1.25f, 0.05f)]
    [InlineData(0.5f, 0.1f)]
    public void A_shot_moved_by_position_enters_a_thin_static_box(float perFrame, float thickness)
    {
        BoxCollider wall = Box(new Vector3(10.3f, 0f, 0f), new Vector3(thickness, 6f, 4f));
        var shot = new GameObject("shot") { Layer = 13 };
        SphereCollider ball = shot.AddComponent<SphereCollider>();
        ball.Radius = 0.1f;
        ball.IsTrigger = true;
        Recorder r = shot.AddComponent<Recorder>();
        Collider? met = null;
        shot.AddComponent<OnEnter>().Seen = other => met = other;

        for (int i = 0; i < 30; i++)
        {
            shot.Transform.Position += new Vector3(perFrame, 0f, 0f);
            Frames(1);
        }

        Assert.Equal(1, r.Count("enter"));
        Assert.Equal(1, r.Count("exit"));
        Assert.Same(wall, met);
    }

    [Fact]
    public void Solid_colliders_raise_no_trigger_contacts()
    {
        BoxCollider a = Box(Vector3.Zero, Vector3.One);
        Box(new Vector3(0.5f, 0f, 0f), Vector3.One);
        Recorder r = a.GameObject.AddComponent<Recorder>();
        Character(Vector3.Zero).GameObject.AddComponent<Recorder>();

        Frames(3);

        Assert.Empty(r.Events);
    }

    [Fact]
    public void Callbacks_may_destroy_and_move_colliders_while_contacts_are_dispatched()
    {
        BoxCollider volume = Box(Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        BoxCollider first = Box(Vector3.Zero, Vector3.One);
        BoxCollider second = Box(new Vector3(1f, 0f, 0f), Vector3.One);
        // The first callback moves the volume far away while the second contact is still waiting.
        // Both contacts were found in the same step, so the second enter must be delivered all the
        // same, and destroyed colliders must still bring their exits.
        volume.GameObject.AddComponent<OnEnter>().Seen = other =>
        {
            other.GameObject.DestroyImmediate();
            volume.Transform.Position = new Vector3(100f, 0f, 0f);
        };
        Recorder r = volume.GameObject.AddComponent<Recorder>();

        Frames(3);

        Assert.Equal(2, r.Count("enter"));
        Assert.Equal(2, r.Count("exit"));
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
    }

    private sealed class OnEnter : Component
    {
        /// <summary>
        /// Starts as an empty action, so a contact that comes before a test sets it does nothing
        /// instead of failing on null.
        /// </summary>
        public Action<Collider> Seen = _ => { };

        protected override void OnTriggerEnter(Collider other) => Seen(other);
    }
}
