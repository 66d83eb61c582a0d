namespace Quellbrin.Content.Cache;

/// <summary>The bakers of the content: every <see cref="IBaker"/> of this assembly with a constructor without parameters.</summary>
public static class Bakers
{
    public static List<IBaker> Discover()
    {
        var bakers = new List<IBaker>();
        var types = new List<Type>();
        foreach (Type t in typeof(IBaker).Assembly.GetTypes())
        {
            if (typeof(IBaker).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) is not null)
            {
                types.Add(t);
            }
        }

        types.Sort(static (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        foreach (Type t in types)
        {
            bakers.Add((IBaker)Activator.CreateInstance(t)!);
        }

        return bakers;
    }
}
