using Quellbrin.Content.Animation;
using Quellbrin.Engine.Assets;

namespace Quellbrin.Content.Checks;

/// <summary>Reads every clip and animator: their form, and the clips, states and parameters they name.</summary>
public sealed class AnimationCheck : ICheck
{
    public string Name => "animation";

    public void Run(CheckContext context) => AnimationAssets.Load(context.Index, new AssetStore(), context.Problems, context.Catalog);
}
