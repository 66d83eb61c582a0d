using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Combat;

/// <summary>Heat shimmer: bends the picture by what the shimmer camera draws into its render texture.</summary>
public sealed class CShimmerFilter : SourceFilterSwitch<ShimmerFilter>
{
    protected override void SetSource(ShimmerFilter filter, RenderTexture? source) => filter.Source = source;
}
