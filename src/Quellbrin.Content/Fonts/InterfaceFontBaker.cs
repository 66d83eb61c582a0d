using Quellbrin.Content.Cache;
using Quellbrin.Content.Strings;
using Quellbrin.Game.Debug;
using SkiaSharp;

namespace Quellbrin.Content.Fonts;

/// <summary>
/// Bakes the interface font into the cache for the characters that the English strings use, with every printable
/// ASCII character besides, every character of the other languages' strings and table texts, and whatever other
/// character a scene, template or script writes: their texts reach the screen without passing through the string table. The installed faces it draws from belong to its version, so that another machine's fonts
/// bake it again.
/// </summary>
public sealed class InterfaceFontBaker : IBaker
{
    /// <summary>The font's name among the assets, and its output in the cache.</summary>
    public const string FontName = "ui";

    private const string English = "en";

    private static readonly Lazy<string> Faces = new(InstalledFaces);

    public string Name => "fonts";

    public string Version => "2:" + Faces.Value + ":" + CDebugMenu.TextCharacters;

    /// <summary>The kinds whose files may write texts of their own.</summary>
    private static readonly string[] TextKinds = ["scenes", "templates", "scripts", "strings", TableTexts.Kind];

    public IReadOnlyList<BakeJob> Plan(ContentIndex index)
    {
        if (!FontBaker.AnyFontInstalled || index.Find("strings", English) is not { } english)
        {
            return [];
        }

        var inputs = new List<string> { english };
        foreach (string kind in TextKinds)
        {
            foreach (string name in index.Names(kind))
            {
                if (index.Lookup(kind, name) is { } path && path != english && BeyondAscii(File.ReadAllText(path)))
                {
                    inputs.Add(path);
                }
            }
        }

        return [new BakeJob(FontName, [.. inputs])];
    }

    public byte[] Bake(BakeJob job)
    {
        var problems = new ProblemList();
        var characters = new SortedSet<char>();
        for (char c = ' '; c <= '~'; c++)
        {
            characters.Add(c);
        }

        foreach ((_, StringTable.Entry entry) in StringTable.Read(File.ReadAllText(job.Inputs[0]), "content/strings/" + English + ".csv", problems))
        {
            foreach (char c in entry.Text)
            {
                if (!char.IsControl(c))
                {
                    characters.Add(c);
                }
            }
        }

        characters.UnionWith(CDebugMenu.TextCharacters);
        for (int i = 1; i < job.Inputs.Count; i++)
        {
            foreach (char c in File.ReadAllText(job.Inputs[i]))
            {
                if (c > '~' && !char.IsControl(c))
                {
                    characters.Add(c);
                }
            }
        }

        using var bytes = new MemoryStream();
        FontFile.Write(FontBaker.Bake(new FontBakeRequest(FontName, string.Concat(characters))), bytes);
        return bytes.ToArray();
    }

    private static bool BeyondAscii(string text)
    {
        foreach (char c in text)
        {
            if (c > '~')
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The family each preferred face resolves to on this machine.</summary>
    private static string InstalledFaces()
    {
        var names = new List<string>();
        foreach (string family in FontBakeRequest.DefaultFamilies)
        {
            using SKTypeface? face = SKFontManager.Default.MatchFamily(family);
            names.Add(face?.FamilyName ?? "-");
        }

        return string.Join(",", names);
    }
}
