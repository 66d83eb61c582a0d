/*
 * Checks ray casts, sphere sweeps and overlap tests against boxes and a ball whose hit distances
 * can be worked out by hand. The base constructor installs the physics world; a test then lays out
 * colliders, queries them and compares collider, distance, point or normal. Queries that can find
 * several colliders fill a list owned by the caller and return the count. No test here runs a
 * frame, so a query has to see the scene as it stands at the moment of the call.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using PhysicsQueries = Quellbrin.Engine.Physics.Physics;

namespace Quellbrin.Engine.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// The unit box has its faces 0.5 from its centre and the ray starts 10 back, hence 9.5 for the
    /// straight rows. In the slanted row the origin is (6, 8): the top face lies 7.5 below, and at
    /// 0.8 down per unit that takes 9.375. The ray has then reached x = 6 - 0.6 * 9.375 = 0.375,
    /// still on the top face, so the normal is up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 0f, 9.5f, 0f, 1f, 0f)]
    [InlineData(40f, 0f, -1f, 0f, 9.5f, 0f, 1f, 0f)]
    [InlineData(-35f, 1f, 0f, 0f, 9.5f, -1f, 0f, 0f)]
    [InlineData(7f, 0f, 0f, 1f, 9.5f, 0f, 0f, -1f)]
    [InlineData(0f, -0.6f, -0.8f, 0f, 7.5f / 0.8f, 0f, 1f, 0f)]
    public void A_ray_hits_a_box_at_any_depth_and_in_any_direction(
        float z, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        var dir = new Vector3(dx, dy, dz);
        Vector3 target = new Vector3(0f, 0f, z);
        BoxCollider box = Box(target, Vector3.One);
        Vector3 origin = target - dir * 10f;

        Assert.True(PhysicsQueries.Raycast(origin, dir, out RaycastHit hit, 99999f, PhysicsQueries.Mask(Ground)));

        Assert.Same(box, hit.Collider);
        Assert.Same(box.Transform, hit.Transform);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(hit.Normal == new Vector3(nx, ny, nz), hit.Normal.ToString());
        Assert.True(hit.Point == origin + dir.Normalized * hit.Distance);
    }

    [Fact]
    public void A_long_ray_and_a_long_sweep_find_a_floor_far_below()
    {
        // The top face is at -50000 + 0.5 = -49999.5, which is 50009.5 below the start. Floats of
        // this size are 1/256 apart, so the checks below compare whole units.
        Box(new Vector3(10f, -50000f, 0f), new Vector3(2000f, 1f, 5f));
        var hits = new List<RaycastHit>();

        Assert.Equal(1, PhysicsQueries.RaycastAll(new Vector3(10f, 10f, 0f), Vector3.Down, 99999f, PhysicsQueries.Mask(Ground), hits));
        Assert.Equal(50009.5f, hits[0].Distance, 0);
        Assert.Equal(1, PhysicsQueries.SphereCastAll(new Vector3(10f, 10f, 0f), 0.5f, Vector3.Down, 99999f, PhysicsQueries.Mask(Ground), hits));
        Assert.Equal(-49999.5f, hits[0].Point.Y, 0);
        // A reach of 40000 ends before the floor at 50009.5, so the limit has to cut the hit off.
        Assert.False(PhysicsQueries.Raycast(new Vector3(10f, 10f, 0f), Vector3.Down, out _, 40000f, PhysicsQueries.Mask(Ground)));
    }

    [Fact]
    public void A_cast_that_starts_inside_hits_at_distance_0_with_a_real_point_and_normal()
    {
        Box(new Vector3(0f, 0f, 0f), new Vector3(4f, 2f, 4f));
        Box(new Vector3(0f, -5f, 0f), new Vector3(4f, 1f, 4f));
        var hits = new List<RaycastHit>();

        // The start is 0.2 below the top face at y = 1, its nearest face. A ray from inside
        // reports that face at distance 0, not the one it would leave by.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0.5f, 0.8f, 0f), Vector3.Down, out RaycastHit inside));
        Assert.Equal(0f, inside.Distance);
        Assert.True(inside.Point == new Vector3(0.5f, 1f, 0f));
        Assert.True(inside.Normal == Vector3.Up);

        // The sphere's centre is 0.3 above the first box and its radius is 0.5, so it overlaps at
        // the start and reports distance 0 with the closest surface point. The second top is at
        // -4.5; the centre stops 0.5 above it, at -4, after 1.3 + 4 = 5.3. The nearer hit comes
        // first.
        Assert.Equal(2, PhysicsQueries.SphereCastAll(new Vector3(0f, 1.3f, 0f), 0.5f, Vector3.Down, 20f, PhysicsQueries.AllLayers, hits));
        Assert.Equal(0f, hits[0].Distance);
        Assert.True(hits[0].Point == new Vector3(0f, 1f, 0f), hits[0].Point.ToString());
        Assert.True(hits[0].Normal == Vector3.Up);
        Assert.Equal(5.3f, hits[1].Distance, 3);

        // Here the centre itself is inside: the right face is 0.5 away, the top 0.8, so the right
        // face gives point and normal although the sweep goes up. The reused list must be emptied
        // by the query, or hits[0] would still be the earlier hit.
        Assert.Equal(1, PhysicsQueries.SphereCastAll(new Vector3(1.5f, 0.2f, 0.3f), 0.2f, Vector3.Up, 20f, PhysicsQueries.AllLayers, hits));
        Assert.Equal(0f, hits[0].Distance);
        Assert.True(hits[0].Point == new Vector3(2f, 0.2f, 0.3f), hits[0].Point.ToString());
        Assert.True(hits[0].Normal == Vector3.Right);
    }

    [Fact]
    public void A_sweep_reports_the_slope_of_a_tilted_box()
    {
        Box(Vector3.Zero, new Vector3(10f, 1f, 2f), roll: 30f);
        var hits = new List<RaycastHit>();

        PhysicsQueries.SphereCastAll(new Vector3(0f, 10f, 0f), 0.5f, Vector3.Down, 99999f, PhysicsQueries.AllLayers, hits);

        Assert.Single(hits);
        // A roll of 30 degrees turns the top face's normal by the same angle, so the sweep must
        // report the face's own normal and not the reversed sweep direction.
        Assert.Equal(30f, Vector3.Angle(hits[0].Normal, Vector3.Up), 2);
        Assert.Equal(1f, hits[0].Normal.Magnitude, 4);
    }

    [Fact]
    public void Masks_and_triggers_decide_what_is_seen()
    {
        // The three boxes lie under one another on the ray. The first is on layer 10, outside the
        // mask, and must not block the others; the second is in the mask but is a trigger, so it
        // shows up only when hitTriggers is set.
        Box(new Vector3(0f, 0f, 0f), Vector3.One, layer: 10);
        BoxCollider trigger = Box(new Vector3(0f, -3f, 0f), Vector3.One, trigger: true);
        BoxCollider floor = Box(new Vector3(0f, -6f, 0f), Vector3.One, layer: DropFloor);
        var hits = new List<RaycastHit>();

        PhysicsQueries.RaycastAll(new Vector3(0f, 5f, 0f), Vector3.Down, 100f, PhysicsQueries.Mask(Ground, DropFloor), hits);
        Assert.Equal([floor], hits.ConvertAll(h => (Collider)h.Collider));

        PhysicsQueries.RaycastAll(new Vector3(0f, 5f, 0f), Vector3.Down, 100f, PhysicsQueries.Mask(Ground, DropFloor), hits, hitTriggers: true);
        Assert.Equal([trigger, floor], hits.ConvertAll(h => (Collider)h.Collider));
    }

    [Fact]
    public void Moves_teleports_and_switches_are_seen_by_the_next_query()
    {
        BoxCollider box = Box(new Vector3(0f, 0f, 0f), Vector3.One);
        var found = new List<Collider>();
        Vector3 probe = new(20f, 0f, 0f);

        Assert.Equal(0, PhysicsQueries.OverlapSphere(probe, 0.5f, PhysicsQueries.AllLayers, found));
        // Only the transform is written here. The next query has to pick up the new place by
        // itself, without a physics step in between.
        box.Transform.Position = probe;
        Assert.Equal(1, PhysicsQueries.OverlapSphere(probe, 0.5f, PhysicsQueries.AllLayers, found));
        box.GameObject.SetActive(false);
        Assert.Equal(0, PhysicsQueries.OverlapSphere(probe, 0.5f, PhysicsQueries.AllLayers, found));
        box.GameObject.SetActive(true);
        // The box now reaches 15 either way along z, so a small probe 14 out touches it. With the
        // old size of 1 it ended at 0.5 and would be missed.
        box.Size = new Vector3(1f, 1f, 30f);
        Assert.Equal(1, PhysicsQueries.OverlapBox(probe + new Vector3(0f, 0f, 14f), new Vector3(0.1f, 0.1f, 0.1f), Quaternion.Identity, PhysicsQueries.AllLayers, found));
        box.Enabled = false;
        Assert.False(PhysicsQueries.Raycast(probe + Vector3.Up * 5f, Vector3.Down, out _));
    }

    /// <summary>
    /// A deck on a walking carrier: a drop-through child whose parent moves and which is itself set onto a node every
    /// frame, far enough to change columns. Rays and sweeps find it at the new place at once; switched off, it is gone.
    /// </summary>
    [Fact]
    public void A_moving_platform_child_is_hit_where_it_was_just_put_and_not_at_all_once_switched_off()
    {
        var carrier = new Quellbrin.Engine.Scenes.GameObject("carrier");
        var deckObject = new Quellbrin.Engine.Scenes.GameObject("coll", carrier.Transform) { Layer = DropFloor };
        deckObject.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        BoxCollider deck = deckObject.AddComponent<BoxCollider>();
        deck.Size = new Vector3(5f, 0.4f, 6f);
        // Half of the 0.4 thickness is shifted down, which puts the deck's top exactly at its
        // pivot, so the expected height below is simply the pivot's y.
        deck.Center = new Vector3(0f, -0.2f, 0f);
        int floors = PhysicsQueries.Mask(Ground, DropFloor);
        var hits = new List<RaycastHit>();

        for (int frame = 1; frame <= 4; frame++)
        {
            carrier.Transform.Position = new Vector3(frame * 9f, 0f, 0f);
            // The world position is set after the carrier has moved, because moving the parent
            // carries the child along. In frame 1 the deck is centred on 9.5 and spans 7 to 12,
            // with its top at 3.7; the ray comes down at 11. Nine units back, at 2, is where the
            // deck stood before the loop.
            deckObject.Transform.Position = new Vector3((frame * 9f) + 0.5f, 4f - (frame * 0.3f), 0f);
            float top = 4f - (frame * 0.3f);
            Vector3 above = new((frame * 9f) + 2f, 10f, 0f);

            Assert.True(PhysicsQueries.Raycast(above, Vector3.Down, out RaycastHit ray, 99999f, floors));
            Assert.Equal(top, ray.Point.Y, 3);
            Assert.Same(deckObject.Transform, ray.Transform);
            Assert.Equal(1, PhysicsQueries.SphereCastAll(above, 0.5f, Vector3.Down, 99999f, floors, hits));
            Assert.Equal(top, hits[0].Point.Y, 3);
            Assert.False(PhysicsQueries.Raycast(above - new Vector3(9f, 0f, 0f), Vector3.Down, out _, 99999f, floors), "the deck was still found where it stood a frame ago");
        }

        deckObject.SetActive(false);
        // After frame 4 the deck spans 34 to 39, so x = 38.5 would hit it if it were still
        // switched on.
        Assert.False(PhysicsQueries.Raycast(new Vector3(38.5f, 10f, 0f), Vector3.Down, out _, 99999f, floors));
        Assert.Equal(0, PhysicsQueries.SphereCastAll(new Vector3(38.5f, 10f, 0f), 0.5f, Vector3.Down, 99999f, floors, hits));
    }

    [Fact]
    public void Overlaps_follow_rotation_and_sphere_shapes()
    {
        Box(Vector3.Zero, new Vector3(4f, 0.2f, 1f), roll: 45f);
        var ball = new Quellbrin.Engine.Scenes.GameObject("ball") { Layer = Ground };
        ball.Transform.Position = new Vector3(10f, 0f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 1f;
        var found = new List<Collider>();

        // The bar is rolled to lie along the x = y diagonal, reaching 2 from the centre. The point
        // (1.2, 1.2) is 1.7 along it and so inside; (1.2, -1.2) is 1.7 to the side of a bar 0.1
        // thick on each side. Both are inside the bar's axis-aligned bounds, so testing bounds
        // alone would wrongly find the second.
        Assert.Equal(1, PhysicsQueries.OverlapSphere(new Vector3(1.2f, 1.2f, 0f), 0.2f, PhysicsQueries.AllLayers, found));
        Assert.Equal(0, PhysicsQueries.OverlapSphere(new Vector3(1.2f, -1.2f, 0f), 0.2f, PhysicsQueries.AllLayers, found));
        // The size argument is half extents: the probe reaches from 11.5 back to 10.9 and touches
        // the ball, whose surface is at 11. Read as a full size it would stop at 11.2.
        Assert.Equal(1, PhysicsQueries.OverlapBox(new Vector3(11.5f, 0f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Quaternion.Identity, PhysicsQueries.AllLayers, found));
        Assert.True(PhysicsQueries.Raycast(new Vector3(10f, 5f, 0f), Vector3.Down, out RaycastHit hit));
        Assert.Equal(4f, hit.Distance, 3);
        Assert.True(hit.Normal == Vector3.Up);
    }

    [Fact]
    public void A_copy_keeps_the_authored_shapes_of_its_colliders_and_controller()
    {
        BoxCollider template = Box(new Vector3(0f, 0f, 0f), new Vector3(1f, 6f, 1f), trigger: true);
        CharacterController controller = template.GameObject.AddComponent<CharacterController>();
        controller.Height = 3f;
        controller.CollisionMask = PhysicsQueries.Mask(DropFloor);

        Quellbrin.Engine.Scenes.GameObject copy = World.Instantiate(template.GameObject);
        copy.Transform.Position = new Vector3(30f, 0f, 0f);

        // The miss shows that the copy kept the trigger flag. The hit after it shows the size: a
        // height of 6 puts the top at 3, which is 7 below the ray's start at 10.
        Assert.False(PhysicsQueries.Raycast(new Vector3(30f, 10f, 0f), Vector3.Down, out _));
        Assert.True(PhysicsQueries.Raycast(new Vector3(30f, 10f, 0f), Vector3.Down, out RaycastHit hit, hitTriggers: true));
        Assert.Equal(7f, hit.Distance, 3);
        CharacterController copied = copy.GetComponent<CharacterController>()!;
        Assert.Equal(3f, copied.Height);
        Assert.Equal(PhysicsQueries.Mask(DropFloor), copied.CollisionMask);
    }
}
