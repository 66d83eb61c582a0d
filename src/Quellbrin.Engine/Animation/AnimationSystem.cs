using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Animation;

/// <summary>
/// Steps every clip player and animator on an active object, in creation order, after the frame's routines.
/// It runs whether anything is drawn or not, since the rules wait on clips. The first driver made in a world
/// adds it.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<ClipDriver> _drivers = [];

    private AnimationSystem(World world) => World = world;

    public World World { get; }

    /// <summary>The world's animation system, added on first use.</summary>
    public static AnimationSystem In(World world) => world.GetOrAddSystem(static w => new AnimationSystem(w));

    public void Animate()
    {
        _drivers.Clear();
        World.FindComponents(_drivers);
        for (int i = 0; i < _drivers.Count; i++)
        {
            ClipDriver d = _drivers[i];
            if (!d.HasStarted || !d.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                d.Step();
            }
            catch (Exception e)
            {
                Log.Exception(e, "animation of '" + d.GameObject.Name + "'");
            }
        }

        _drivers.Clear();
    }
}
