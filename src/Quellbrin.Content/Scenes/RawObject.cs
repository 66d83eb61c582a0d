using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quellbrin.Content.Scenes;

/// <summary>An object as written in a file, before templates and repeats are applied.</summary>
internal sealed class RawObject
{
    public required SceneFile Source { get; init; }

    public required Mark Mark { get; init; }

    public string? Name;
    public string? Tag;
    public int? Layer;
    public bool? Active;
    public RawValue? Position;
    public RawValue? Rotation;
    public RawValue? Scale;
    public RawValue? Step;
    public string? Use;
    public Mark UseMark;
    public int Repeat;
    public List<RawComponent> Components = [];
    public List<RawObject> Children = [];

    /// <summary>The template uses whose references are relative to this object.</summary>
    public List<RefScope> ScopeRoots = [];

    /// <summary>Built on a template; such a child is added, never merged into a template's child of its name.</summary>
    public bool Instanced;

    public RawObject CopyShallow() => new()
    {
        Source = Source,
        Mark = Mark,
        Name = Name,
        Tag = Tag,
        Layer = Layer,
        Active = Active,
        Position = Position,
        Rotation = Rotation,
        Scale = Scale,
        Step = Step,
        Use = Use,
        UseMark = UseMark,
        Repeat = Repeat,
    };
}

/// <summary>A component as written: its type name and its fields in order.</summary>
internal sealed class RawComponent
{
    public required string TypeName { get; init; }

    public required Mark Mark { get; init; }

    public required SceneFile Source { get; init; }

    public List<RawField> Fields = [];
}

/// <summary>A field as written, with the scope its references are read in.</summary>
internal sealed record RawField(string Name, YamlNode Value, SceneFile Source, RefScope? Scope)
{
    public Mark KeyMark { get; init; }
}

/// <summary>A value as written, with its file.</summary>
internal sealed record RawValue(YamlNode Node, SceneFile Source);

/// <summary>
/// Where object paths in references start: the top of a scene, or the root of one use of a template.
/// </summary>
internal sealed class RefScope;
