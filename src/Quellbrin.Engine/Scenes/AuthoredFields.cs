using System.Reflection;

namespace Quellbrin.Engine.Scenes;

/// <summary>
/// The authored fields of a component type: public instance fields without <see cref="RuntimeAttribute"/>,
/// and non-public ones with <see cref="AuthoredAttribute"/>, along the whole class chain.
/// </summary>
public static class AuthoredFields
{
    private static readonly Dictionary<Type, FieldInfo[]> Cache = [];

    public static FieldInfo[] Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out FieldInfo[]? fields))
            {
                return fields;
            }

            var list = new List<FieldInfo>();
            for (Type? t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly || f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)))
                    {
                        continue;
                    }

                    bool authored = f.IsPublic ? !f.IsDefined(typeof(RuntimeAttribute)) : f.IsDefined(typeof(AuthoredAttribute));
                    if (authored)
                    {
                        list.Add(f);
                    }
                }
            }

            fields = [.. list];
            Cache[type] = fields;
            return fields;
        }
    }

    /// <summary>
    /// Finds an authored field by name, or null. A private field's leading underscore may be left out, so
    /// content says `anchorMin` for `_anchorMin`.
    /// </summary>
    public static FieldInfo? Find(Type type, string name)
    {
        FieldInfo[] fields = Of(type);
        for (int i = 0; i < fields.Length; i++)
        {
            if (fields[i].Name == name)
            {
                return fields[i];
            }
        }

        for (int i = 0; i < fields.Length; i++)
        {
            string n = fields[i].Name;
            if (n.Length == name.Length + 1 && n[0] == '_' && n.AsSpan(1).SequenceEqual(name))
            {
                return fields[i];
            }
        }

        return null;
    }
}
