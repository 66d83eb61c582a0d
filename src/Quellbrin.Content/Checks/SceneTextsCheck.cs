using Quellbrin.Content.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Content.Checks;

/// <summary>
/// A scene or template writes no words of its own into a text: a word there reads in English in every language. A
/// fixed text names its string id with <see cref="LocalizedText"/>; marks, numbers, key caps and the names of the game
/// and its publisher stand as they are.
/// </summary>
public sealed class SceneTextsCheck : ICheck
{
    /// <summary>Texts that read the same in every language.</summary>
    public static readonly string[] SameInEveryLanguage = ["Esc", "Tab", "LV", "QUELLBRIN", "KELPGLASS", "GAMES", "60 fps"];

    /// <summary>The authored field of a text's words.</summary>
    private const string TextField = "_text";

    public string Name => "scene texts";

    public void Run(CheckContext context)
    {
        foreach (string kind in new[] { "scenes", "templates" })
        {
            foreach (string name in context.Index.Names(kind))
            {
                if (context.Scenes.Describe(kind, name) is { } roots)
                {
                    Walk(context, roots);
                }
            }
        }
    }

    private static void Walk(CheckContext context, List<ObjectDescription> objects)
    {
        foreach (ObjectDescription d in objects)
        {
            if (!d.Has(typeof(LocalizedText)) && d.Components.Find(static c => c.Type == typeof(Text)) is { } text)
            {
                foreach ((System.Reflection.FieldInfo field, ValueDescription value) in text.Fields)
                {
                    if (field.Name == TextField && value is LiteralValue { Value: string words } && HasWord(words) && Array.IndexOf(SameInEveryLanguage, words) < 0)
                    {
                        (string file, YamlDotNet.Core.Mark mark) = text.FieldAt.TryGetValue("text", out var at) ? at : (text.File, text.Mark);
                        context.Problems.Add(file, mark, "'" + d.Path + "' writes \"" + Short(words) + "\" in every language: expected a LocalizedText with the string id of that text, and the text left empty");
                    }
                }
            }

            Walk(context, d.Children);
        }
    }

    /// <summary>Two letters in a row make a word; a lone letter is a key cap.</summary>
    private static bool HasWord(string text)
    {
        for (int i = 1; i < text.Length; i++)
        {
            if (char.IsLetter(text[i]) && char.IsLetter(text[i - 1]))
            {
                return true;
            }
        }

        return false;
    }

    private static string Short(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
