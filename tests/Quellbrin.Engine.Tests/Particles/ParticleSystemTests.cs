/*
 * Checks how a ParticleSystem emits, ages, pauses, copies and draws its particles, by running
 * frames and comparing the outcome with hand-worked numbers. Make adds a system and applies its
 * settings before another frame runs, Puff is the shared one-shot setting, and Centre finds a
 * particle from its quad. Frame counts rest on a step of 1/60 second, so 15 frames cover a delay
 * of 0.25. Timing is read from ParticleCount, IsRunning and IsEmitting, and placement from
 * BuildMesh, whose vertices are in world space, four to a quad.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Particles;

public sealed class ParticleSystemTests : WorldTest
{
    private static ParticleSystem Make(GameObject o, Action<ParticleSystem> set)
    {
        // On an active object the system is already running when the settings are applied, so they
        // must take effect without a restart.
        var ps = o.AddComponent<ParticleSystem>();
        set(ps);
        return ps;
    }

    /// <summary>A one-shot puff: 5 particles after a quarter second, living half a second.</summary>
    private static void Puff(ParticleSystem ps)
    {
        ps.Loop = false;
        ps.Duration = 0.5f;
        ps.StartDelay = 0.25f;
        ps.Rate = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 5));
        ps.Lifetime = new FloatRange(0.5f);
    }

    [Fact]
    public void A_system_runs_from_creation_through_its_delay_until_its_last_particle_dies_with_no_camera()
    {
        // No camera is created, so the life cycle must not depend on being drawn.
        ParticleSystem ps = Make(new GameObject("puff"), Puff);
        Assert.True(ps.IsRunning());

        // The delay of 0.25 seconds is 15 frames: after 14 the system counts as running with no
        // particles, and the next frame fires the burst.
        Frames(14);
        Assert.True(ps.IsRunning());
        Assert.Equal(0, ps.ParticleCount);
        Frames(1);
        Assert.Equal(5, ps.ParticleCount);

        // Born on frame 15 with half a second to live, the particles last 29 more frames and die
        // on the 30th. The 0.5 second duration, counted from the end of the delay, runs out on
        // that same frame.
        Frames(29);
        Assert.True(ps.IsRunning());
        Frames(1);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        Assert.False(ps.IsRunning());
    }

    [Fact]
    public void A_copy_of_a_template_runs_its_own_particles_and_pool()
    {
        var template = new GameObject("template");
        template.SetActive(false);
        Make(template, p =>
        {
            Puff(p);
            // The cap is below the burst of 5, so a count of 3 in the copy shows that the setting
            // was carried over and that the surplus is dropped.
            p.MaxParticles = 3;
        });

        GameObject copy = World.Instantiate(template);
        // The template stays inactive, so its own count must still be 0 after the copy has run.
        copy.SetActive(true);
        var ps = copy.GetComponent<ParticleSystem>()!;
        Frames(15);

        Assert.Equal(3, ps.ParticleCount);
        Assert.Equal(0, template.GetComponent<ParticleSystem>()!.ParticleCount);
    }

    [Fact]
    public void A_loop_runs_until_its_loop_is_switched_off_then_runs_out()
    {
        ParticleSystem ps = Make(new GameObject("aura"), p =>
        {
            p.Duration = 1f;
            p.Rate = 60f;
            p.Lifetime = new FloatRange(0.5f);
        });

        Frames(300);
        Assert.True(ps.IsRunning());
        // At 60 a second and half a second of life, 60 x 0.5 = 30 particles are alive at once; the
        // range allows one either way for rounding at the edges of a frame.
        Assert.InRange(ps.ParticleCount, 29, 31);

        // Switching the loop off lets the current cycle finish. Its duration is one second, so 60
        // frames are enough to end emission, and 30 more outlast the last particle's half second.
        ParticleSystem.SetLoop(ps.GameObject, false);
        Frames(60);
        Assert.False(ps.IsEmitting);
        Frames(30);
        Assert.False(ps.IsRunning());
    }

    [Fact]
    public void Bursts_in_any_order_fire_once_in_each_cycle()
    {
        ParticleSystem ps = Make(new GameObject("pops"), p =>
        {
            p.Duration = 0.5f;
            p.Rate = 0f;
            // Ten seconds of life outlasts the test, so the count is the total emitted so far.
            p.Lifetime = new FloatRange(10f);
            // The later burst is added first, so the system cannot rely on the list being in time
            // order.
            p.Bursts.Add(new ParticleBurst(0.25f, 2));
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });

        Frames(1);
        Assert.Equal(1, ps.ParticleCount);
        // Frame 15 reaches 0.25 seconds and adds the burst of 2 to the first 1.
        Frames(14);
        Assert.Equal(3, ps.ParticleCount);
        Frames(14);
        Assert.Equal(3, ps.ParticleCount);

        // The second cycle begins as the first ends, half a second in.
        Frames(1);
        Assert.Equal(4, ps.ParticleCount);
        // A cycle is 30 frames and emits 3. From 4 particles on frame 30, frame 45 adds 2, frame
        // 60 adds 1, frame 75 adds 2 and frame 90 adds 1, which makes 10.
        Frames(60);
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void Reactivation_restarts_a_system_that_ran_out()
    {
        var o = new GameObject("puff");
        ParticleSystem ps = Make(o, Puff);
        // The puff is over after 45 frames, so 60 leave it finished.
        Frames(60);
        Assert.False(ps.IsRunning());

        o.SetActive(false);
        o.SetActive(true);
        Assert.True(ps.IsRunning());
        // The start delay applies again after reactivation, so the burst needs its 15 frames once
        // more.
        Frames(15);
        Assert.Equal(5, ps.ParticleCount);
    }

    [Fact]
    public void A_hidden_system_holds_still_and_is_counted_out_by_its_parent()
    {
        var root = new GameObject("effect");
        var child = new GameObject("sparks", root.Transform);
        ParticleSystem parent = Make(root, p => p.Rate = 0f);
        // The parent is stopped and has no particles of its own, so any running state it reports
        // comes from the child.
        parent.Stop();
        ParticleSystem sparks = Make(child, Puff);
        Assert.True(parent.IsRunning());
        Assert.False(parent.IsRunning(withChildren: false));

        child.SetActive(false);
        Frames(120);
        // An inactive child does not keep its parent running, although the child itself still
        // reports that it runs, because its clock has stood still for the 120 frames.
        Assert.False(parent.IsRunning());
        Assert.True(sparks.IsRunning());

        // Simulate steps the hidden child too. The first half second passes the 0.25 delay and
        // leaves the particles 0.25 old; the second brings them to 0.75, past their 0.5 of life.
        parent.Simulate(0.5f);
        Assert.Equal(5, sparks.ParticleCount);
        parent.Simulate(0.5f);
        Assert.False(sparks.IsRunning());
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_ones_stay_behind()
    {
        var localObj = new GameObject("local");
        var worldObj = new GameObject("world");
        Action<ParticleSystem> still = p =>
        {
            // A point shape at zero speed keeps the particle where it was born, so any shift in
            // the mesh comes from the simulation space.
            p.Shape = ParticleShape.Point;
            p.StartSpeed = new FloatRange(0f);
            p.Rate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        };
        ParticleSystem local = Make(localObj, still);
        ParticleSystem world = Make(worldObj, p =>
        {
            still(p);
            p.Space = SimulationSpace.World;
        });
        // The particles must be born before the objects move; otherwise both would start at x = 5
        // and the two spaces would look alike.
        Frames(1);
        localObj.Transform.Position = new Vector3(5f, 0f, 0f);
        worldObj.Transform.Position = new Vector3(5f, 0f, 0f);
        Frames(1);

        Assert.Equal(5f, Centre(local.BuildMesh(ViewBasis.SideView), 0).X, 4);
        Assert.Equal(0f, Centre(world.BuildMesh(ViewBasis.SideView), 0).X, 4);
    }

    [Fact]
    public void Gravity_pulls_down_in_the_world_and_the_system_scales_with_its_object()
    {
        var holder = new GameObject("holder");
        holder.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var o = new GameObject("drop", holder.Transform);
        o.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        ParticleSystem ps = Make(o, p =>
        {
            p.Shape = ParticleShape.Point;
            p.StartSpeed = new FloatRange(0f);
            p.StartSize = new FloatRange(0.5f);
            p.Rate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
            p.Lifetime = new FloatRange(2f);
            // Without a loop there is no second burst, which keeps quad 0 the one particle under
            // test.
            p.Loop = false;
            p.GravityScale = 1f;
            p.Space = SimulationSpace.World;
        });
        // The first frame gives birth to the particle and the other 60 let it fall for one second.
        Frames(61);
        Assert.Equal(1, ps.ParticleCount);

        Mesh quads = ps.BuildMesh(ViewBasis.SideView);
        Vector3 c = Centre(quads, 0);
        // The parent's scale of 2 puts the local offset of 1 at x = 2 and doubles the size of 0.5
        // to 1. The fall is not scaled: it stays near 9.81 / 2 = 4.9, with 0.1 allowed for
        // stepping.
        Assert.Equal(2f, c.X, 4);
        Assert.InRange(c.Y, -9.81f * 0.5f - 0.1f, -9.81f * 0.5f + 0.1f);
        Assert.Equal(1f, quads.Positions[1].X - quads.Positions[0].X, 4);
    }

    [Fact]
    public void Quads_face_the_camera_stretch_along_motion_or_lie_along_the_beam_axis()
    {
        ParticleSystem Shot(ParticleRenderMode mode) => Make(new GameObject(mode.ToString()), p =>
        {
            p.Shape = ParticleShape.Box;
            // A box of no size gives birth at the object's own position, and the particle leaves
            // straight up, which makes the stretched quad's direction known.
            p.BoxSize = Vector3.Zero;
            p.StartSpeed = new FloatRange(3f);
            p.StartSize = new FloatRange(1f);
            p.Rate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
            p.RenderMode = mode;
            p.LengthScale = 2f;
            p.SpeedScale = 1f;
            p.BeamAxis = Vector3.Right;
        });

        ParticleSystem billboard = Shot(ParticleRenderMode.Billboard);
        ParticleSystem stretched = Shot(ParticleRenderMode.Stretched);
        ParticleSystem beam = Shot(ParticleRenderMode.Beam);
        Frames(1);

        Vector3[] b = billboard.BuildMesh(ViewBasis.SideView).Positions;
        // Vertices run bottom left, bottom right, top left, top right. The quad is still centred
        // on the origin because a particle does not move on the frame of its birth.
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0f), b[0]);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), b[3]);

        // Moving up at 3: 2 sizes plus 3 x 1 second of motion, ending at the particle.
        Vector3[] s = stretched.BuildMesh(ViewBasis.SideView).Positions;
        Assert.Equal(5f, s[2].Y - s[0].Y, 4);
        Assert.Equal(1f, MathF.Abs(s[1].X - s[0].X), 4);

        Vector3[] m = beam.BuildMesh(ViewBasis.SideView).Positions;
        // The beam is size 1 x length scale 2 long on its own axis; unlike the stretched quad, it
        // gains nothing from the speed of 3.
        Assert.Equal(2f, m[2].X - m[0].X, 4);
        Assert.Equal(1f, MathF.Abs(m[1].Y - m[0].Y), 4);
    }

    [Theory]
    [InlineData(0.1f, 0f, 0.5f)]
    [InlineData(0.3f, 0.5f, 0.5f)]
    [InlineData(0.6f, 0f, 0f)]
    [InlineData(0.9f, 0.5f, 0f)]
    public void The_texture_sheet_plays_its_frames_over_each_life_from_the_top_row(float life, float u, float v)
    {
        ParticleSystem ps = Make(new GameObject("sheet"), p =>
        {
            p.SheetColumns = 2;
            p.SheetRows = 2;
            // One second of life makes the simulated seconds equal to the fraction of life, and
            // each of the four frames lasts a quarter of it.
            p.Lifetime = new FloatRange(1f);
            p.Rate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });
        Frames(1);
        ps.Simulate(life, withChildren: false);

        // Vertex 0 is the bottom left of the frame, with v rising upward. At 0.6 of its life the
        // particle shows frame 2, the first of the bottom row, so the corner is (0, 0); frame 0 in
        // the top row starts at v = 0.5.
        Vector2 corner = ps.BuildMesh(ViewBasis.SideView).Uv[0];
        Assert.Equal(u, corner.X, 4);
        Assert.Equal(v, corner.Y, 4);
    }

    /// <summary>
    /// A particle's quad is cut to the texels of its baked texture that hold alpha, with the ring that filtering
    /// reaches, once the pixels are made: every point of the texture stays where the whole quad put it, and the mesh
    /// keeps the whole quads' bounds. On a repeating texture a box that reaches an edge keeps that axis whole, as
    /// filtering wraps there; a shader that reads beside each texel keeps the whole quad.
    /// </summary>
    [Theory]
    [InlineData(ShaderNames.ParticleAdditive, false, 20, 40, 26, 30, true)]
    [InlineData(ShaderNames.Particle, false, 20, 40, 0, 30, true)]
    [InlineData(ShaderNames.Particle, true, 20, 40, 0, 30, true)]
    [InlineData(ShaderNames.DoubleBlur, false, 20, 40, 26, 30, false)]
    public void A_quad_is_cut_to_the_texels_that_show(string shader, bool repeat, int x0, int x1, int y0, int y1, bool cut)
    {
        // A 64 x 64 page, clear but for texels x0..x1 across and y0..y1 up (from the bottom left, ends included).
        var pixels = new byte[64 * 64 * 4];
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // The array's rows run from the top down, so row y from the bottom is 63 - y.
                // Offset 3 is the alpha byte, which is what the cut looks at; the colour bytes
                // stay 0.
                pixels[(((63 - y) * 64) + x) * 4 + 3] = 200;
            }
        }

        var page = new Texture("effects/spark#0", 64, 64, () => (byte[])pixels.Clone()) { Wrap = repeat ? WrapMode.Repeat : WrapMode.Clamp };
        ParticleSystem ps = Make(new GameObject("sparks"), p =>
        {
            p.Shape = ParticleShape.Box;
            p.BoxSize = Vector3.Zero;
            p.StartSpeed = new FloatRange(0f);
            p.StartSize = new FloatRange(2f);
            p.Rate = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
            p.Material = new Material(shader) { MainTexture = page };
        });
        Frames(1);

        // Until the pixels are made the quad is whole: the square from (-1, -1) to (1, 1), uv 0 to 1.
        Mesh whole = ps.BuildMesh(ViewBasis.SideView);
        Assert.Equal(new Vector2(0f, 0f), whole.Uv[0]);
        Assert.Equal(new Vector3(-1f, -1f, 0f), whole.Positions[0]);
        // The bounds are taken while the quad is whole, to compare with those after the cut.
        Bounds before = whole.Bounds;
        // Reading Pixels makes the pixels, so this check is also the step that lets the next
        // BuildMesh cut the quad.
        Assert.NotNull(page.Pixels);

        Mesh mesh = ps.BuildMesh(ViewBasis.SideView);
        Assert.Equal(before.Min, mesh.Bounds.Min);
        Assert.Equal(before.Max, mesh.Bounds.Max);
        (float u0, float u1) = cut ? ((x0 - 1) / 64f, (x1 + 2) / 64f) : (0f, 1f);
        (float v0, float v1) = !cut || (repeat && y0 <= 1) ? (0f, 1f) : (Math.Max(0, y0 - 1) / 64f, (y1 + 2) / 64f);
        // Texels 20 to 40 end at edge 41, and one texel of ring on both sides gives u from 19/64
        // to 42/64. Rows 0 to 30 give v from 0, held at the edge, to 32/64; on the repeating page
        // they touch the edge, so v stays 0 to 1 while u is still cut.
        for (int k = 0; k < 4; k++)
        {
            Vector2 uv = mesh.Uv[k];
            // Bit 0 of k picks the right-hand vertices and bit 1 the upper ones.
            Assert.Equal((k & 1) == 0 ? u0 : u1, uv.X, 5);
            Assert.Equal((k & 2) == 0 ? v0 : v1, uv.Y, 5);

            // The whole quad maps uv (0, 0) to (1, 1) onto (-1, -1) to (1, 1).
            Assert.Equal(uv.X * 2f - 1f, mesh.Positions[k].X, 4);
            Assert.Equal(uv.Y * 2f - 1f, mesh.Positions[k].Y, 4);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector3 Run()
        {
            // Both runs draw on the world's one particle generator, so it has to be reseeded at
            // the start of each.
            World.ParticleRandom.Reseed(7);
            ParticleSystem ps = Make(new GameObject("spray"), p => p.Rate = 120f);
            Frames(20);
            // Twenty frames at 120 a second emit about 40 particles, so quad 3 is in use.
            Vector3 at = Centre(ps.BuildMesh(ViewBasis.SideView), 3);
            // The first system has to be gone before the second run, or it would go on taking
            // numbers from the shared generator.
            ps.GameObject.DestroyImmediate();
            return at;
        }

        Vector3 first = Run();
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Particles_scatter_without_drawing_on_the_rules_randomness()
    {
        // This is the first number that seed 0 yields. World.Random must still give it after the
        // frames, which shows that the scattered lifetimes and sizes took nothing from that
        // generator.
        ulong untouched = new RandomSource(0).NextULong();
        World.Random.Reseed(0);
        Make(new GameObject("spray"), p =>
        {
            p.Rate = 120f;
            p.Lifetime = new FloatRange(0.2f, 0.6f);
            p.StartSize = new FloatRange(0.1f, 0.4f);
        });
        Frames(20);

        Assert.Equal(untouched, World.Random.NextULong());
    }

    /// <summary>
    /// Vertices 0 and 3 are opposite corners, so their midpoint is the quad's centre. The index
    /// must be that of a particle in use.
    /// </summary>
    private static Vector3 Centre(Mesh quads, int quad) => (quads.Positions[4 * quad] + quads.Positions[4 * quad + 3]) * 0.5f;
}
