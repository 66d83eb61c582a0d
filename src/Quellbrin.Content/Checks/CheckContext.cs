using Quellbrin.Content.Animation;
using Quellbrin.Content.Scenes;

namespace Quellbrin.Content.Checks;

/// <summary>What every check reads, and where it puts what it finds.</summary>
public sealed class CheckContext
{
    public CheckContext(ContentIndex index, ComponentCatalog? catalog = null)
    {
        Index = index;
        Scenes = new SceneLibrary(index, catalog)
        {
            LogsProblems = false,
            AssetExists = (type, name) => AnimationAssets.KindOf(type) is { } kind ? index.Contains(kind, name) : null,
        };
    }

    public ContentIndex Index { get; }

    /// <summary>The scenes and templates, read without logging.</summary>
    public SceneLibrary Scenes { get; }

    public ProblemList Problems { get; } = new();
}
