using System.Collections;
using System.Reflection;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Content.Scenes;

/// <summary>What one build of a scene shares: the objects made so far, by description, and the asset store.</summary>
internal sealed class BuildContext(AssetStore assets)
{
    public AssetStore Assets { get; } = assets;

    public Dictionary<ObjectDescription, GameObject> Objects { get; } = new(ReferenceEqualityComparer.Instance);

    public GameObject? Of(ObjectDescription? d) => d is not null && Objects.TryGetValue(d, out GameObject? o) ? o : null;
}

/// <summary>An authored value, read once; each build makes its own value from it.</summary>
internal abstract class ValueDescription
{
    public abstract object? Make(BuildContext build);
}

/// <summary>A value that builds may share: a number, text, enumeration, vector or colour.</summary>
internal sealed class LiteralValue(object? value) : ValueDescription
{
    public object? Value { get; } = value;

    public override object? Make(BuildContext build) => Value;
}

internal sealed class ArrayValue(Type elementType, ValueDescription[] items) : ValueDescription
{
    public ValueDescription[] Items => items;

    public override object? Make(BuildContext build)
    {
        var array = Array.CreateInstance(elementType, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            array.SetValue(items[i].Make(build), i);
        }

        return array;
    }
}

internal sealed class ListValue(Type listType, ValueDescription[] items) : ValueDescription
{
    public override object? Make(BuildContext build)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (ValueDescription item in items)
        {
            list.Add(item.Make(build));
        }

        return list;
    }
}

/// <summary>A nested plain class or struct, field by field.</summary>
internal sealed class PlainValue(Type type, List<(FieldInfo Field, ValueDescription Value)> fields) : ValueDescription
{
    public override object? Make(BuildContext build)
    {
        object o = Activator.CreateInstance(type)!;
        foreach ((FieldInfo f, ValueDescription v) in fields)
        {
            f.SetValue(o, v.Make(build));
        }

        return o;
    }
}

/// <summary>An object of the same build, its transform, or a component on it.</summary>
internal sealed class ObjectRefValue(Type type) : ValueDescription
{
    public ObjectDescription? Target;

    public override object? Make(BuildContext build)
    {
        GameObject? o = build.Of(Target);
        if (o is null || type == typeof(GameObject))
        {
            return o;
        }

        if (type == typeof(Transform))
        {
            return o.Transform;
        }

        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (type.IsInstanceOfType(o.GetComponentAt(i)))
            {
                return o.GetComponentAt(i);
            }
        }

        return null;
    }
}

/// <summary>An asset by name, looked up by the field's type when the scene is built; a miss is logged once.</summary>
internal sealed class AssetValue(Type type, string name) : ValueDescription
{
    private static readonly MethodInfo GetMethod = typeof(AssetStore).GetMethod(nameof(AssetStore.Get))!;
    private static readonly Dictionary<Type, MethodInfo> Getters = [];

    public Type Type { get; } = type;

    public string Name { get; } = name;

    public override object? Make(BuildContext build)
    {
        MethodInfo get;
        lock (Getters)
        {
            if (!Getters.TryGetValue(Type, out get!))
            {
                get = GetMethod.MakeGenericMethod(Type);
                Getters[Type] = get;
            }
        }

        return get.Invoke(build.Assets, [Name]);
    }
}

/// <summary>A handler: a method of a component on an object of the same build, with its argument.</summary>
internal sealed class HandlerValue(string component, string method, object? argument) : ValueDescription
{
    public ObjectDescription? Target;

    public override object? Make(BuildContext build) => new Handler
    {
        Target = build.Of(Target),
        Component = component,
        Method = method,
        Argument = argument,
    };
}
