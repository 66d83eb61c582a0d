using System.Reflection;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content.Checks;

/// <summary>The strings that the code fills in: every static <see cref="StringFormat1"/> and <see cref="StringFormat2"/> of an assembly.</summary>
internal static class DeclaredFormats
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>One declaration: the string id, how many values the code gives it, and the class that formats it.</summary>
    public readonly record struct Use(CStringParam.eSTRING Id, int Args, string Owner);

    public static List<Use> Of(Assembly assembly)
    {
        var uses = new List<Use>();
        foreach (Type type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (FieldInfo f in type.GetFields(Declared))
            {
                if (f.FieldType == typeof(StringFormat1) && f.GetValue(null) is StringFormat1 one)
                {
                    uses.Add(new Use(one.Id, StringFormat1.Args, type.Name));
                }
                else if (f.FieldType == typeof(StringFormat2) && f.GetValue(null) is StringFormat2 two)
                {
                    uses.Add(new Use(two.Id, StringFormat2.Args, type.Name));
                }
            }
        }

        return uses;
    }
}
