using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Combat;

/// <summary>The 3D interface's glow: adds what its glow camera draws into the render texture over the picture.</summary>
public sealed class CGlowGUI3D : SourceFilterSwitch<GlowFilter>
{
    protected override void SetSource(GlowFilter filter, RenderTexture? source) => filter.Source = source;
}
