using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Animation;

/// <summary>A component whose texture offset clips may animate, so that a texture scrolls.</summary>
public interface IUvOffsetTarget
{
    Vector2 UvOffset { get; set; }
}
