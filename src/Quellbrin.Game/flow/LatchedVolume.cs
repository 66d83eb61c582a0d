using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>A volume that keeps an enter/exit latch, so that overlapping volumes of its kind can hand over.</summary>
public interface ILatchedVolume
{
    bool IsHolding { get; }
}

/// <summary>The hand-over between overlapping latched volumes of one kind.</summary>
public static class LatchedVolumes
{
    /// <summary>True while any volume of the kind still holds a body; the scratch list is left empty.</summary>
    public static bool AnyHolding<T>(World world, List<T> scratch)
        where T : Component, ILatchedVolume
    {
        scratch.Clear();
        world.FindComponents(scratch);
        bool held = false;
        foreach (T volume in scratch)
        {
            held |= volume.IsHolding;
        }

        scratch.Clear();
        return held;
    }
}
