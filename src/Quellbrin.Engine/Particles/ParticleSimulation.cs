using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Particles;

/// <summary>
/// Simulates every particle system on an active object after the clips and animators, and samples the trails
/// once the after-frame calls have placed everything, all whether drawn or not. The first system or trail made
/// in a world adds it.
/// </summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly List<ParticleSystem> _systems = [];
    private readonly List<TrailRenderer> _trails = [];

    private ParticleSimulation(World world) => World = world;

    public World World { get; }

    public static ParticleSimulation In(World world) => world.GetSystem<ParticleSimulation>() ?? world.AddSystem(new ParticleSimulation(world));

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
        _trails.Clear();
        World.FindComponents(_trails);
        for (int i = 0; i < _trails.Count; i++)
        {
            TrailRenderer trail = _trails[i];
            if (trail.HasStarted && trail.IsActiveAndEnabled)
            {
                trail.Step(dt);
            }
        }

        _trails.Clear();
    }
}
