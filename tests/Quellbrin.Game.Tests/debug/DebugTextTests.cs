/*
 * Reads the debug menus' C# sources from the repository as plain text, picks out their string
 * literals and collects the characters above '~' that CDebugMenu.TextCharacters lacks. The sources
 * must therefore be on disk when the test runs.
 */
using System.Text.RegularExpressions;
using Quellbrin.Game.Debug;

namespace Quellbrin.Game.Tests.Debug;

public sealed partial class DebugTextTests
{
    /// <summary>
    /// Group 1 is the text between the quotes; a backslash is taken together with the character
    /// after it, so \" does not end the literal.
    /// </summary>
    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex Literal();

    /// <summary>The interface font is cut for the characters the menus declare: every one their texts use must be declared.</summary>
    [Fact]
    public void Every_character_beyond_ascii_in_the_debug_menus_texts_is_declared_for_the_font()
    {
        string folder = Path.Combine(RepoRoot(), "src", "Quellbrin.Game", "debug");
        var missing = new SortedSet<char>();
        foreach (string file in Directory.GetFiles(folder, "*.cs"))
        {
            foreach (Match m in Literal().Matches(File.ReadAllText(file)))
            {
                foreach (char c in m.Groups[1].Value)
                {
                    if (c > '~' && !CDebugMenu.TextCharacters.Contains(c))
                    {
                        missing.Add(c);
                    }
                }
            }
        }

        Assert.Empty(missing);
    }

    private static string RepoRoot()
    {
        string dir = AppContext.BaseDirectory;
        // With no Quellbrin.slnx in any parent folder, dir becomes null past the root and
        // Path.Combine throws.
        while (!File.Exists(Path.Combine(dir, "Quellbrin.slnx")))
        {
            dir = Path.GetDirectoryName(dir)!;
        }

        return dir;
    }
}
