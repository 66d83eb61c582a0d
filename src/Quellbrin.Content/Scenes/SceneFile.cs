namespace Quellbrin.Content.Scenes;

/// <summary>One parsed scene or template file: its top-level objects and the templates it declares.</summary>
internal sealed class SceneFile
{
    public required string Display { get; init; }

    public required string Kind { get; init; }

    public required string Name { get; init; }

    public List<RawObject> Objects { get; } = [];

    public Dictionary<string, RawObject> Templates { get; } = new(StringComparer.Ordinal);
}
