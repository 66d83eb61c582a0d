using System.Reflection;
using Quellbrin.Engine.Maths;
using YamlDotNet.Core;

namespace Quellbrin.Content.Scenes;

/// <summary>An object ready to build: templates and repeats applied, every value read and every reference found.</summary>
internal sealed class ObjectDescription
{
    public required string Name { get; init; }

    /// <summary>From the top of the scene, or of the template: "canvas/panel/ok".</summary>
    public required string Path { get; init; }

    /// <summary>Where the object is written: the file and line of its entry, in a template where a template made it.</summary>
    public string File = "";
    public Mark Mark;

    public string? Tag;
    public int Layer;
    public bool Active = true;
    public Vector3 Position;
    public Vector3 Euler;
    public Vector3 Scale = Vector3.One;
    public List<ComponentDescription> Components = [];
    public List<ObjectDescription> Children = [];

    public bool Has(Type componentType) => Components.Exists(c => componentType.IsAssignableFrom(c.Type));
}

/// <summary>A component ready to build, with its authored values.</summary>
internal sealed class ComponentDescription(Type type)
{
    public Type Type { get; } = type;

    /// <summary>Where the component is written.</summary>
    public string File = "";
    public Mark Mark;

    public bool Enabled = true;

    public List<(FieldInfo Field, ValueDescription Value)> Fields = [];

    /// <summary>Where each authored field is written, by name: a use of a template may give it in another file.</summary>
    public Dictionary<string, (string File, Mark Mark)> FieldAt = new(StringComparer.Ordinal);
}
