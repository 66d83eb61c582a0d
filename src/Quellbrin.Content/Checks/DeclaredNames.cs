using System.Reflection;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content.Checks;

/// <summary>
/// The names that the game's classes declare they look up in content: nodes and clips of their figures, children of
/// their panels. Read from the marked constants of a class and of its bases, once for each class.
/// </summary>
internal sealed class DeclaredNames
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<Type, Needs> _needs = [];

    /// <summary>What one class looks up, in the order declared, children by their paths from its object; empty lists when it names nothing.</summary>
    public sealed record Needs(List<string> Nodes, List<string> Clips, List<string> Children, List<NamedParts> Parts)
    {
        /// <summary>Clips that only one bank of a human's body holds, with their bank.</summary>
        public List<(string Clip, CCharaData.eEQUIPWEAPONTYPE Bank)> BankClips { get; init; } = [];

        public bool NeedsFigure => Nodes.Count > 0 || Clips.Count > 0 || BankClips.Count > 0;
    }

    /// <summary>Names looked up depth first below a path, each for an object that carries a component of a type.</summary>
    public sealed record NamedParts(string Under, Type Of, string[] Names);

    public Needs Of(Type type)
    {
        if (_needs.TryGetValue(type, out Needs? known))
        {
            return known;
        }

        var needs = new Needs([], [], [], []);
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(Declared))
            {
                if (f.IsLiteral && f.GetRawConstantValue() is string name)
                {
                    Take(f, type, name, needs);
                }
                else if (f.IsInitOnly && f.FieldType == typeof(string[]) && f.GetCustomAttribute<PanelNamesAttribute>() is { } parts
                    && f.GetValue(null) is string[] names)
                {
                    needs.Parts.Add(new NamedParts(parts.Under, parts.Of, names));
                }
            }
        }

        _needs[type] = needs;
        return needs;
    }

    private static void Take(FieldInfo field, Type bound, string name, Needs needs)
    {
        if (field.GetCustomAttribute<FigureNodeAttribute>() is { } node && Applies(node.For, field, bound))
        {
            AddOnce(needs.Nodes, name);
        }

        if (field.GetCustomAttribute<FigureClipAttribute>() is { } clip && Applies(clip.For, field, bound))
        {
            if (clip.Bank == CCharaData.eEQUIPWEAPONTYPE.NONE)
            {
                AddOnce(needs.Clips, name);
            }
            else if (!needs.BankClips.Contains((name, clip.Bank)))
            {
                needs.BankClips.Add((name, clip.Bank));
            }
        }

        if (field.GetCustomAttribute<PanelChildAttribute>() is { } child)
        {
            AddOnce(needs.Children, child.Under.Length == 0 ? name : child.Under + "/" + name);
        }
    }

    private static bool Applies(Type? target, FieldInfo field, Type bound) => (target ?? field.DeclaringType!).IsAssignableFrom(bound);

    private static void AddOnce(List<string> list, string name)
    {
        if (!list.Contains(name))
        {
            list.Add(name);
        }
    }
}
