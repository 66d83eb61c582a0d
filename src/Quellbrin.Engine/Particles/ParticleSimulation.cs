/*
 * Drives a world's particle effects in two calls: Animate steps the particle systems, and Submit
 * steps the trails, then draws trails, systems and lines in that order. Simulation goes on without
 * a camera, and only mesh building and drawing depend on one. The component lists are fields so
 * that their storage is reused from frame to frame, and they are emptied after use so that they do
 * not keep removed components alive. Both calls share the systems list, so they must not overlap.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Particles;

/// <summary>
/// Simulates every particle system on an active object after the clips and animators, and samples the trails
/// once the after-frame calls have placed everything, all whether drawn or not. Then it submits their meshes,
/// facing the main camera (else the first camera); with no camera nothing is built. The first system, trail or
/// line made in a world adds it.
/// </summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly List<ParticleSystem> _systems = [];
    private readonly List<TrailRenderer> _trails = [];
    private readonly List<LineRenderer> _lines = [];
    private readonly List<Camera> _cameras = [];

    private ParticleSimulation(World world) => World = world;

    public World World { get; }

    /// <summary>
    /// The constructor is private, so code elsewhere gets its simulation here, and the components
    /// of one world share a single instance.
    /// </summary>
    public static ParticleSimulation In(World world) => world.GetOrAddSystem(static w => new ParticleSimulation(w));

    public void Animate()
    {
        float dt = World.Clock.Delta;
        _systems.Clear();
        World.FindComponents(_systems);
        for (int i = 0; i < _systems.Count; i++)
        {
            ParticleSystem ps = _systems[i];
            if (ps.HasStarted && ps.IsActiveAndEnabled)
            {
                ps.Step(dt);
            }
        }

        _systems.Clear();
    }

    public void Submit()
    {
        float dt = World.Clock.Delta;
        bool draw = FacedCamera(out ViewBasis view);
        _trails.Clear();
        World.FindComponents(_trails);
        for (int i = 0; i < _trails.Count; i++)
        {
            TrailRenderer trail = _trails[i];
            if (!trail.HasStarted || !trail.IsActiveAndEnabled)
            {
                continue;
            }

            // Stepped before the camera and material are looked at, so an undrawn trail still
            // ages, and the point count tested next is the current one.
            trail.Step(dt);
            if (draw && trail.Material is { } material && trail.PointCount > 0)
            {
                Graphics.DrawMesh(trail.BuildMesh(view), Matrix4x4.Identity, material, trail.GameObject.Layer, sortingOrder: trail.SortingOrder);
            }
        }

        _trails.Clear();
        // Systems and lines have nothing left to simulate here, so without a view to face there is
        // no more to do.
        if (!draw)
        {
            return;
        }

        World.FindComponents(_systems);
        for (int i = 0; i < _systems.Count; i++)
        {
            ParticleSystem ps = _systems[i];
            if (ps.IsActiveAndEnabled && ps.Material is { } material && ps.ParticleCount > 0)
            {
                // BuildMesh writes world-space vertices, so the matrix is the identity; passing
                // the object's own matrix would apply its transform twice.
                Graphics.DrawMesh(ps.BuildMesh(view), Matrix4x4.Identity, material, ps.GameObject.Layer, sortingOrder: ps.SortingOrder);
            }
        }

        _systems.Clear();
        World.FindComponents(_lines);
        for (int i = 0; i < _lines.Count; i++)
        {
            LineRenderer line = _lines[i];
            // A strip needs at least two points to have any length.
            if (line.IsActiveAndEnabled && line.Material is { } material && line.PositionCount > 1)
            {
                Graphics.DrawMesh(line.BuildMesh(view), Matrix4x4.Identity, material, line.GameObject.Layer, sortingOrder: line.SortingOrder);
            }
        }

        _lines.Clear();
    }

    private bool FacedCamera(out ViewBasis view)
    {
        Camera? camera = Camera.Main;
        if (camera is null)
        {
            _cameras.Clear();
            Camera.AllCameras(_cameras);
            camera = _cameras.Count > 0 ? _cameras[0] : null;
            _cameras.Clear();
        }

        // An out parameter must be assigned, so SideView fills it when there is no camera; Submit
        // does not read it after a false result.
        view = camera is null ? ViewBasis.SideView : ViewBasis.Of(camera);
        return camera is not null;
    }
}
