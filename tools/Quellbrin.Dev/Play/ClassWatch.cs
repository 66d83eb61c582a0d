using System.Reflection;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Dev.Play;

/// <summary>
/// Which of the game's enemy and boss classes a run has met: a class is met once a character of it stands active in
/// the world. The classes are those of the game's own code, each concrete character class of its enemies and bosses;
/// a class built on another such class (a lobby form) is told apart from the story's classes.
/// </summary>
public sealed class ClassWatch
{
    private static readonly string[] Namespaces = ["Quellbrin.Game.Enemies", "Quellbrin.Game.Bosses"];

    private readonly HashSet<Type> _met = [];

    /// <summary>Every concrete enemy and boss class of the game, in name order.</summary>
    public static IReadOnlyList<Type> Classes { get; } = Find();

    public IReadOnlyCollection<Type> Met => _met;

    /// <summary>Notes the class of every character that stands active in the world now.</summary>
    public void See(World world)
    {
        foreach (CChara chara in CChara.m_ObjectList)
        {
            if (chara.m_bActive && chara.GameObject.ActiveInHierarchy)
            {
                _met.Add(chara.GetType());
            }
        }
    }

    /// <summary>A class built on another concrete class of the game, as a lobby form is built on its story class.</summary>
    public static bool IsForm(Type type) => type.BaseType is { IsAbstract: false } parent && Classes.Contains(parent);

    /// <summary>The report: the story's classes met and not met, then the forms met and not met.</summary>
    public IEnumerable<string> Report()
    {
        foreach (bool forms in new[] { false, true })
        {
            string kind = forms ? "lobby forms" : "enemy and boss classes";
            List<Type> of = Classes.Where(t => IsForm(t) == forms).ToList();
            List<string> met = of.Where(_met.Contains).Select(t => t.Name).ToList();
            List<string> missed = of.Where(t => !_met.Contains(t)).Select(t => t.Name).ToList();
            yield return $"{kind} met: {met.Count} of {of.Count}: {(met.Count > 0 ? string.Join(", ", met) : "none")}";
            yield return $"{kind} not met: {(missed.Count > 0 ? string.Join(", ", missed) : "none")}";
        }
    }

    private static List<Type> Find() =>
        typeof(CChara).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(CChara)) && !t.IsAbstract && Namespaces.Contains(t.Namespace))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ToList();
}
