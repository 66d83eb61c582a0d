/*
 * Checks how rigid bodies fall, rest, wake and answer to impulses, forces and torques. A test
 * places a body, gives it a push or a floor, runs frames through the world and then reads the
 * transform. The expected numbers rest on one physics step of 1/60 second per frame.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsTest
{
    private static Rigidbody Pickup(Vector3 at, float spin = 0f)
    {
        var o = new GameObject("pickup") { Layer = 19 };
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(0f, 0f, spin);
        o.AddComponent<BoxCollider>().Size = Vector3.One;
        Rigidbody body = o.AddComponent<Rigidbody>();
        // Frozen z and rotation keep the cube in the plane and upright, so its resting height is
        // its floor's top plus 0.5.
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        return body;
    }

    [Theory]
    [InlineData(Ground)]
    [InlineData(DropFloor)]
    public void A_dropped_body_comes_to_rest_with_exactly_the_same_height_every_frame(int layer)
    {
        BoxCollider floor = Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 4f), layer);
        Rigidbody body = Pickup(new Vector3(0f, 3f, 0f));
        Recorder r = body.GameObject.AddComponent<Recorder>();
        // The z part of the impulse must have no effect, since that axis is frozen; the test later
        // expects z to be exactly 0.
        body.AddImpulse(new Vector3(1.5f, 6f, 2f));

        Frames(240);
        float y = body.Transform.Position.Y;
        for (int i = 0; i < 60; i++)
        {
            Frames(1);
            // The comparison has no tolerance: a resting body may not jitter even by the last bit.
            Assert.Equal(y, body.Transform.Position.Y);
        }

        Assert.Equal(0.5f, y, 2);
        Assert.True(body.IsSleeping);
        Assert.Equal(0f, body.Transform.Position.Z);
        Assert.True(body.Transform.Position.X > 0.5f);
        Assert.Contains(floor, r.Touches);
        Assert.Equal(r.Touches.Count, r.Touches.FindAll(t => t == floor).Count);
    }

    [Fact]
    public void An_impulse_given_before_the_first_step_launches_the_body()
    {
        Rigidbody body = Pickup(Vector3.Zero);
        body.Mass = 2f;
        body.AddImpulse(new Vector3(0f, 8f, 0f));

        Frames(1);

        // The impulse gives 8 / 2 = 4 units a second. Gravity is taken off before the position
        // moves, so one step gives (4 - 0.1635) / 60, about 0.064.
        Assert.Equal((4f - 9.81f / 60f) / 60f, body.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_body_falls_through_other_layers_and_wakes_when_its_floor_rises_or_goes()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 4f), layer: 10);
        BoxCollider floor = Box(new Vector3(0f, -5.5f, 0f), new Vector3(40f, 1f, 4f));
        Rigidbody body = Pickup(new Vector3(0f, 1f, 0f));

        // The upper box is on layer 10, which does not stop the pickup, so it lands on the lower
        // one, whose top is at -5, and rests at -4.5.
        Frames(120);
        Assert.Equal(-4.5f, body.Transform.Position.Y, 2);

        floor.Transform.Position += Vector3.Up * 0.3f;
        Frames(30);
        Assert.Equal(-4.2f, body.Transform.Position.Y, 2);

        floor.GameObject.SetActive(false);
        Frames(30);
        Assert.True(body.Transform.Position.Y < -5f);
    }

    [Fact]
    public void Kinematic_bodies_stay_put_and_forces_spin_free_bodies()
    {
        Rigidbody still = Pickup(new Vector3(0f, 10f, 0f));
        still.IsKinematic = true;
        var o = new GameObject("case");
        o.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.1f, 0.1f);
        Rigidbody free = o.AddComponent<Rigidbody>();
        free.UseGravity = false;

        free.AddRelativeTorque(new Vector3(0f, 0f, -1f));
        free.AddForce(new Vector3(60f, 0f, 0f));
        Frames(30);

        Assert.True(still.Transform.Position == new Vector3(0f, 10f, 0f));
        Assert.True(free.AngularVelocity.Z < 0f);
        Assert.NotEqual(0f, o.Transform.EulerAngles.Z);
        // A force lasts for one step only: 60 / 60 gives a speed of 1 at mass 1, and 30 frames at
        // that speed cover 0.5.
        Assert.Equal(0.5f, free.Transform.Position.X, 2);
    }
}
