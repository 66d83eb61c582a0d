using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quellbrin.Engine.Scenes;

/// <summary>
/// Copies a component type's authored fields that hold plain values (numbers, switches, enumerations and structs of
/// them, which no copy needs to remap) straight from one instance to another, without boxing each through reflection.
/// The rest are left to the caller. One copier is built for each type, at its first copy.
/// </summary>
internal static class PlainFieldCopier
{
    private static readonly Dictionary<Type, (Action<Component, Component>? Copy, FieldInfo[] Others)> Cache = [];
    private static readonly Dictionary<Type, bool> PlainTypes = [];
    private static readonly MethodInfo ContainsReferences =
        typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;

    /// <summary>The copier of the plain fields of a type, or null when it has none, and the fields it leaves.</summary>
    public static (Action<Component, Component>? Copy, FieldInfo[] Others) For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var entry))
            {
                entry = Build(type);
                Cache[type] = entry;
            }

            return entry;
        }
    }

    private static (Action<Component, Component>? Copy, FieldInfo[] Others) Build(Type type)
    {
        var rest = new List<FieldInfo>();
        var assignments = new List<Expression>();
        ParameterExpression from = Expression.Parameter(typeof(Component), "from");
        ParameterExpression to = Expression.Parameter(typeof(Component), "to");
        Expression typedFrom = Expression.Convert(from, type);
        Expression typedTo = Expression.Convert(to, type);
        foreach (FieldInfo f in AuthoredFields.Of(type))
        {
            if (IsPlain(f.FieldType))
            {
                assignments.Add(Expression.Assign(Expression.Field(typedTo, f), Expression.Field(typedFrom, f)));
            }
            else
            {
                rest.Add(f);
            }
        }

        Action<Component, Component>? copy = assignments.Count == 0
            ? null
            : Expression.Lambda<Action<Component, Component>>(Expression.Block(assignments), from, to).Compile();
        return (copy, [.. rest]);
    }

    /// <summary>A value type that holds no reference at any depth and asks for no copying of its own.</summary>
    public static bool IsPlain(Type t)
    {
        if (!t.IsValueType)
        {
            return false;
        }

        lock (PlainTypes)
        {
            if (!PlainTypes.TryGetValue(t, out bool plain))
            {
                plain = !typeof(ICopyOnInstantiate).IsAssignableFrom(t) && !typeof(IAuthoredData).IsAssignableFrom(t)
                    && !(bool)ContainsReferences.MakeGenericMethod(t).Invoke(null, null)!;
                PlainTypes[t] = plain;
            }

            return plain;
        }
    }
}
