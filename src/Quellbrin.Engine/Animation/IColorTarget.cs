using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Animation;

/// <summary>A component whose colour clips may animate: a renderer's tint, an image's or a text's colour.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
