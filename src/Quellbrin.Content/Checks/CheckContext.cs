using Quellbrin.Content.Scenes;

namespace Quellbrin.Content.Checks;

/// <summary>What every check reads, and where it puts what it finds.</summary>
public sealed class CheckContext
{
    public CheckContext(ContentIndex index, ComponentCatalog? catalog = null)
    {
        Index = index;
        Catalog = catalog ?? ComponentCatalog.Game;
        Scenes = new SceneLibrary(index, Catalog)
        {
            LogsProblems = false,
            AssetExists = new AssetNames(index).Exists,
        };
    }

    public ContentIndex Index { get; }

    /// <summary>The components that content may name.</summary>
    public ComponentCatalog Catalog { get; }

    /// <summary>The scenes and templates, read without logging.</summary>
    public SceneLibrary Scenes { get; }

    public ProblemList Problems { get; } = new();
}
