/*
 * Checks that particles, trails, clips and animators allocate no managed memory once they have
 * settled. The test builds one effect that uses them together, runs 120 frames to warm up, then
 * measures another 120 with the thread's allocation counter. The last checks show that the effect
 * was really running and being drawn, so that a zero cannot come from idle systems.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Particles;

public sealed class SteadyFrameTests : WorldTest
{
    private const int TrailLayer = 5;

    [Fact]
    public void Particles_trails_clips_and_animators_allocate_nothing_in_a_steady_frame()
    {
        // One draw for each camera's list, so that only these systems' own work is measured.
        var cam = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        // The masks are complements: the main camera skips layer 5 and the trail camera sees
        // nothing else, which splits the particles and the trail between two lists.
        cam.AddComponent<Camera>().CullingMask = ~(1 << TrailLayer);
        var trailCam = new GameObject("trail camera");
        trailCam.Transform.Position = new Vector3(0f, 0f, -10f);
        trailCam.AddComponent<Camera>().CullingMask = 1 << TrailLayer;
        var material = new Material(ShaderNames.Particle);
        var root = new GameObject("effect");
        var child = new GameObject("glow", root.Transform);
        var ps = root.AddComponent<ParticleSystem>();
        ps.Rate = 200f;
        ps.ColorOverLife = Gradient.Between(Color.White, Color.Clear);
        ps.SizeOverLife = Curve.Line(0f, 1f, 1f, 0f);
        ps.Bursts.Add(new ParticleBurst(0.5f, 10));
        ps.GravityScale = 0.5f;
        ps.Material = material;
        var tip = new GameObject("tip", root.Transform) { Layer = TrailLayer };
        var trail = tip.AddComponent<TrailRenderer>();
        trail.Material = material;
        var clip = new AnimationClip("spin") { Loop = true };
        clip.Track("glow", ClipChannel.Rotation).Z = Curve.Line(0f, 0f, 1f, 360f);
        clip.AddEvent(new ClipEvent(0.5f, "half"));
        var player = root.AddComponent<ClipPlayer>();
        player.Clip = clip;
        // An empty handler gives the event a subscriber, so that the cost of raising it is
        // measured too.
        player.EventRaised += _ => { };
        player.Play();
        var controller = new AnimatorController("pulse").Parameter("open", AnimatorParameterType.Trigger);
        controller.Layer("base").State("loop", clip);
        var animator = child.AddComponent<Animator>();
        animator.Controller = controller;
        animator.EventRaised += _ => { };

        void Frame(int i)
        {
            root.Transform.Position = new Vector3(MathF.Sin(i * 0.1f), 0f, 0f);
            // Known and unknown names are both asked for on each frame, because a failed lookup
            // must not allocate either. Playing an unknown clip must also leave the current one
            // running, as IsPlaying confirms at the end.
            animator.SetTrigger("open");
            animator.SetTrigger("absent");
            player.Play("absent");
            World.Frame();
        }

        // First-use costs and growing buffers fall in these frames and stay out of the
        // measurement.
        for (int i = 0; i < 120; i++)
        {
            Frame(i);
        }

        // The counter covers the current thread, so the frames have to run on the thread that
        // reads it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 120; i < 240; i++)
        {
            Frame(i);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(ps.ParticleCount > 50);
        Assert.True(player.IsPlaying);
        Assert.Single(RenderSystem.Of(World).CameraLists[0].Items);
        Assert.Single(RenderSystem.Of(World).CameraLists[1].Items);
    }
}
