using System.Reflection;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Content.Scenes;

/// <summary>
/// The component types that content may name, by their short type name: those of the engine and the game,
/// found once by scanning their assemblies. Anything else named in a scene is an error.
/// </summary>
public sealed class ComponentCatalog
{
    private static ComponentCatalog? _game;
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public ComponentCatalog(params Assembly[] assemblies)
    {
        foreach (Assembly a in assemblies)
        {
            foreach (Type t in a.GetTypes())
            {
                if (t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && !t.IsGenericTypeDefinition && t.GetConstructor(Type.EmptyTypes) is not null)
                {
                    _types.TryAdd(t.Name, t);
                }
            }
        }
    }

    /// <summary>The components of the engine and the game.</summary>
    public static ComponentCatalog Game => _game ??= new ComponentCatalog(typeof(Component).Assembly, typeof(Quellbrin.Game.UnbuiltAttribute).Assembly);

    public int Count => _types.Count;

    public Type? Find(string name) => _types.GetValueOrDefault(name);
}
