using YamlDotNet.Core;

namespace Quellbrin.Content.Scenes;

/// <summary>A reference to an object by path, found once the whole tree is described.</summary>
internal sealed class PendingRef
{
    /// <summary>From the top of the build: "canvas/panel/ok".</summary>
    public required string Path { get; init; }

    public required string File { get; init; }

    public required Mark Mark { get; init; }

    /// <summary>A component type that the object must carry, if any.</summary>
    public Type? Component { get; init; }

    public required Action<ObjectDescription> Assign { get; init; }
}

/// <summary>Where a value is read: its file, the start of its references' paths, the object that holds it, the repeat index.</summary>
internal readonly record struct ReadContext(SceneFile Source, string Prefix, ObjectDescription Self, int? Index, string Field, string Owner);
