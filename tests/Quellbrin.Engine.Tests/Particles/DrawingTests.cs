/*
 * Checks which particle meshes reach the main camera's draw list, and that being left out of it
 * does not change the simulation. Spray builds systems with equal settings that differ in place
 * and material, and the test then compares their draws and particle counts.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Tests.Particles;

public sealed class DrawingTests : WorldTest
{
    private static ParticleSystem Spray(string name, Vector3 at, Material? material)
    {
        var o = new GameObject(name);
        o.Transform.Position = at;
        // The object is inactive while its system is set up, so the system first becomes active
        // with its rate and material in place.
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        ps.Rate = 60f;
        ps.Material = material;
        o.SetActive(true);
        return ps;
    }

    [Fact]
    public void Particles_and_trails_face_the_main_camera_and_what_is_off_screen_or_undrawn_runs_the_same()
    {
        var cam = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();
        var material = new Material(ShaderNames.ParticleAdditive);

        ParticleSystem seen = Spray("seen", Vector3.Zero, material);
        ParticleSystem far = Spray("far", new Vector3(5000f, 0f, 0f), material);
        ParticleSystem bare = Spray("bare", Vector3.Zero, null);
        TrailRenderer trail = seen.GameObject.AddComponent<TrailRenderer>();
        trail.Material = material;
        // Moving the object on each frame gives the trail a length of three units to draw.
        for (int i = 0; i < 30; i++)
        {
            seen.Transform.Position += new Vector3(0.1f, 0f, 0f);
            Frames(1);
        }

        List<DrawItem> items = RenderSystem.Of(World).CameraLists[0].Items;
        Assert.Contains(items, d => ReferenceEquals(d.Mesh, seen.BuildMesh(ViewBasis.SideView)));
        Assert.Contains(items, d => ReferenceEquals(d.Mesh, trail.BuildMesh(ViewBasis.SideView)));
        // The two draws are the visible system and its trail; the far system is out of view and
        // the bare one has no material.
        Assert.Equal(2, items.Count);
        Assert.Equal(seen.ParticleCount, far.ParticleCount);
        Assert.Equal(seen.ParticleCount, bare.ParticleCount);
    }
}
