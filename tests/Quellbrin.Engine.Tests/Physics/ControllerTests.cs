/*
 * Checks how CharacterController.Move sweeps a capsule against boxes: where it stops, what it
 * flags and which hits it reports. Each test places boxes, makes a controller with Airborne or
 * Character, moves it and compares the position with one worked out from the box faces, the
 * capsule's radius of 0.5 and the skin. Move acts at once, so most tests run no frames; a Recorder
 * on the same object collects the hits during the call.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using PhysicsQueries = Quellbrin.Engine.Physics.Physics;

namespace Quellbrin.Engine.Tests.Physics;

/// <summary>
/// PhysicsQueries is an alias because plain Physics would mean the enclosing namespace here, not
/// the class.
/// </summary>
public sealed class ControllerTests : PhysicsTest
{
    private const float Skin = CharacterController.SkinWidth;

    [Fact]
    public void A_fall_onto_a_floor_stops_a_skin_above_it_and_reports_the_floor_inside_the_move()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 4f));
        CharacterController c = Airborne(new Vector3(0f, 3f, 0f));
        Recorder r = c.GameObject.AddComponent<Recorder>();

        CollisionFlags flags = c.Move(new Vector3(0f, -5f, 0f));

        // The box is centred at -0.5 and is 1 high, so its top is at y = 0 and the capsule's
        // bottom rests at the skin width.
        Assert.Equal(CollisionFlags.Below, flags);
        Assert.True(c.IsGrounded);
        Assert.Equal(Skin, Bottom(c), 3);
        ControllerHit hit = Assert.Single(r.Hits);
        Assert.Equal(Ground, hit.Layer);
        Assert.True(hit.Normal == Vector3.Up);
        Assert.Equal(0f, hit.Point.Y, 4);

        // Grounding describes the latest move alone: a purely sideways one does not touch the
        // floor, so the flag clears although the character has not risen.
        c.Move(new Vector3(0.3f, 0f, 0f));
        Assert.False(c.IsGrounded);
        Assert.Equal(0.3f, c.Transform.Position.X, 5);
    }

    [Fact]
    public void A_disabled_controller_still_moves_and_collides_but_one_on_an_inactive_object_stays()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 4f));
        CharacterController c = Airborne(new Vector3(0f, 3f, 0f));
        c.Enabled = false;

        Assert.Equal(CollisionFlags.Below, c.Move(new Vector3(0f, -5f, 0f)));
        Assert.Equal(Skin, Bottom(c), 3);

        CharacterController hidden = Airborne(new Vector3(5f, 3f, 0f));
        hidden.GameObject.SetActive(false);
        // An inactive object makes Move return without moving, so the height stays at 3 and no
        // flag is set.
        Assert.Equal(CollisionFlags.None, hidden.Move(new Vector3(0f, -5f, 0f)));
        Assert.Equal(3f, hidden.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_walk_into_a_slope_climbs_it_without_entering_it()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 4f));
        BoxCollider slope = Box(new Vector3(6f, 0f, 0f), new Vector3(8f, 1f, 4f), roll: 30f);
        // The bottom of this capsule is 1.35 below the object, so it starts resting a skin above
        // the floor.
        CharacterController c = Airborne(new Vector3(0f, 1.35f + Skin, 0f));
        var found = new List<Collider>();
        float before = c.Transform.Position.Y;

        for (int i = 0; i < 70; i++)
        {
            c.Move(new Vector3(0.1f, -0.02f, 0f));
            // The lower cap is a sphere of radius 0.5 centred 0.85 below the object. An empty
            // overlap after each move shows that it has not sunk into the floor or the slope.
            Assert.Equal(0, PhysicsQueries.OverlapSphere(c.Transform.Position + Vector3.Down * 0.85f, 0.5f, PhysicsQueries.AllLayers, found));
        }

        Assert.True(c.Transform.Position.Y > before + 0.5f, c.Transform.Position.ToString());
        Assert.True(c.IsGrounded);
        Assert.True(PhysicsQueries.Raycast(c.Transform.Position, Vector3.Down, out RaycastHit under));
        Assert.Same(slope, under.Collider);
    }

    [Fact]
    public void A_wall_stops_the_sideways_part_and_lets_the_rest_slide()
    {
        BoxCollider wall = Box(new Vector3(3f, 0f, 0f), new Vector3(1f, 20f, 4f));
        CharacterController c = Airborne(Vector3.Zero);
        Recorder r = c.GameObject.AddComponent<Recorder>();

        CollisionFlags flags = c.Move(new Vector3(5f, -1f, 0f));

        Assert.Equal(CollisionFlags.Sides, flags);
        // The wall's near face is at 3 - 0.5 = 2.5, and the capsule's centre stops a radius and a
        // skin before it. The downward part of the move is kept whole.
        Assert.Equal(2.5f - 0.5f - Skin, c.Transform.Position.X, 3);
        Assert.Equal(-1f, c.Transform.Position.Y, 3);
        Assert.Same(wall, r.Hits[0].Collider);
        Assert.True(r.Hits[0].Normal == Vector3.Left);
    }

    [Fact]
    public void A_ceiling_blocks_a_rise_and_flags_above()
    {
        Box(new Vector3(0f, 5f, 0f), new Vector3(20f, 1f, 4f));
        CharacterController c = Character(Vector3.Zero);

        Assert.Equal(CollisionFlags.Above, c.Move(new Vector3(0f, 10f, 0f)));
        // The ceiling's underside is at 4.5. The capsule's centre is 1.25 above the object and its
        // top another 0.8 above that.
        Assert.Equal(4.5f - Skin, c.Transform.Position.Y + 1.25f + 0.8f, 3);
    }

    [Theory]
    [InlineData(1.1f, 0.1f)]
    [InlineData(1.1f, 0.01f)]
    [InlineData(3f, 0.05f)]
    public void A_fast_move_into_a_thin_wall_never_passes_it(float perFrame, float thickness)
    {
        // A move can be many times the wall's thickness, 1.1 against 0.01, so testing the end
        // position alone would miss the wall.
        Box(new Vector3(5f, 0f, 0f), new Vector3(thickness, 10f, 4f));
        CharacterController c = Airborne(Vector3.Zero);

        for (int i = 0; i < 20; i++)
        {
            c.Move(new Vector3(perFrame, 0f, 0f));
            Frames(1);
        }

        // For a thickness of 0.1 the near face is at 4.95, so the centre rests at 4.45 less the
        // skin, although the 20 moves add up to 22 units.
        Assert.Equal(5f - thickness / 2f - 0.5f - Skin, c.Transform.Position.X, 3);
    }

    [Fact]
    public void Only_the_mask_layers_block_and_never_other_controllers()
    {
        Box(new Vector3(0f, -1f, 0f), new Vector3(20f, 1f, 4f), layer: DropFloor);
        Box(new Vector3(0f, -3f, 0f), new Vector3(20f, 1f, 4f), layer: 10);
        // This second controller stands where the first one's move ends, and must not stop it.
        Character(new Vector3(0f, -10f, 0f));
        CharacterController c = Character(Vector3.Zero);

        Assert.Equal(CollisionFlags.None, c.Move(new Vector3(0f, -10f, 0f)));
        Assert.Equal(-10f, c.Transform.Position.Y, 5);

        // The mask now names the layer of the upper box, so the same fall that went through it is
        // blocked.
        c.CollisionMask = PhysicsQueries.Mask(DropFloor);
        c.Transform.Position = Vector3.Zero;
        Assert.Equal(CollisionFlags.Below, c.Move(new Vector3(0f, -10f, 0f)));
    }

    [Fact]
    public void Moves_are_exact_however_small_and_a_position_write_is_kept()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 4f));
        CharacterController c = Character(new Vector3(1f, 0f, 0f));

        // No smallest step is ignored: two moves of 0.0001 must add up.
        c.Move(new Vector3(0.0001f, 0f, 0f));
        c.Move(new Vector3(0.0001f, 0f, 0f));
        Assert.Equal(1.0002f, c.Transform.Position.X, 6);

        c.Transform.Position = new Vector3(-4f, 0.3f, 2f);
        c.Move(Vector3.Zero);
        Frames(2);
        c.Move(new Vector3(0f, -0.3f, 0f));
        // The capsule's bottom is 1.25 - 0.8 = 0.45 above the object, so it clears the floor and
        // the whole 0.3 is travelled from the position that was written.
        Assert.True(c.Transform.Position == new Vector3(-4f, 0f, 2f), c.Transform.Position.ToString());
    }

    [Fact]
    public void A_low_capsule_is_a_sphere_and_its_centre_turns_with_the_object()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 4f));
        Box(new Vector3(-6f, 0f, 0f), new Vector3(1f, 20f, 4f));
        // A height of 0.4 is less than the diameter of 1, so the shape is a sphere of radius 0.5.
        CharacterController c = Character(new Vector3(0f, 2f, 0f), height: 0.4f, centerY: 0f);
        c.Center = new Vector3(1f, 0f, 0f);
        // The half turn swings the centre from 1 right of the object to 1 left of it.
        c.Transform.EulerAngles = new Vector3(0f, 180f, 0f);

        c.Move(new Vector3(0f, -5f, 0f));
        Assert.Equal(0.5f + Skin, c.Transform.Position.Y, 3);

        c.Move(new Vector3(-10f, 0f, 0f));
        // The wall's right face is at -5.5, so the sphere's centre stops at -5 plus the skin, and
        // the object is 1 to the right of that.
        Assert.Equal(-5.5f + 0.5f + Skin + 1f, c.Transform.Position.X, 3);
    }

    [Fact]
    public void A_rising_platform_never_swallows_a_character_that_rides_it_by_its_own_moves()
    {
        BoxCollider platform = Box(new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 4f));
        CharacterController c = Airborne(new Vector3(0f, 1.35f + Skin, 0f));
        Recorder r = c.GameObject.AddComponent<Recorder>();
        var shift = new Vector3(0.05f, 0.2f, 0f);

        for (int frame = 0; frame < 20; frame++)
        {
            // The platform rises before the character moves, and the move passes on the sideways
            // shift but not the rise. Move itself has to lift the capsule clear.
            platform.Transform.Position += shift;
            float top = platform.Transform.Position.Y + 0.5f;
            // Old hits are cleared so that the floor contact checked below comes from this frame's
            // move.
            r.Hits.Clear();
            c.Move(new Vector3(shift.X, -0.1f, 0f));
            Assert.True(Bottom(c) >= top + Skin - 1e-3f, $"frame {frame}: bottom {Bottom(c)} top {top}");
            Assert.Contains(r.Hits, h => h.Normal == Vector3.Up);
        }

        Assert.Equal(1f, c.Transform.Position.X, 3);
    }

    [Fact]
    public void A_capsule_grown_into_a_ceiling_in_mid_air_gets_out_and_moves_on()
    {
        Box(new Vector3(0f, 4f, 0f), new Vector3(20f, 1f, 4f));
        CharacterController c = Character(new Vector3(0f, 1f, 0f), height: 1.6f, centerY: 0f);

        // Half of 6 is 3, so the top goes to y = 4, half a unit into the ceiling, whose underside
        // is at 3.5.
        c.Height = 6f;
        c.Move(new Vector3(0.5f, 0f, 0f));

        Assert.Equal(0.5f, c.Transform.Position.X, 3);
        // The capsule is pushed down until its top is a skin below 3.5, without losing any of the
        // sideways move.
        Assert.Equal(3.5f - 3f - Skin, c.Transform.Position.Y, 3);
        Assert.Equal(CollisionFlags.Above, c.Move(new Vector3(0f, 1f, 0f)));
    }
}
