using Quellbrin.Content.Cache;
using Quellbrin.Content.Strings;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Foundation;
using SkiaSharp;

namespace Quellbrin.Content.Fonts;

/// <summary>
/// Bakes the interface font into the cache for the characters that the English strings use, with every printable
/// ASCII character besides, every character of the other languages' strings and table texts, and whatever other
/// character a scene, template or script writes: their texts reach the screen without passing through the string table.
/// Korean and the two Chinese scripts get a font each, for their own characters, drawn from their own region's face:
/// the same character is written differently in each, and the shared font takes the Japanese forms. The installed faces
/// it draws from belong to its version, so that another machine's fonts bake it again.
/// </summary>
public sealed class InterfaceFontBaker : IBaker
{
    /// <summary>The font's name among the assets, and its output in the cache.</summary>
    public const string FontName = InterfaceFonts.Shared;

    private const string English = "en";

    private static readonly Lazy<string> Faces = new(InstalledFaces);

    public string Name => "fonts";

    public string Version => "4:" + Faces.Value + ":" + CDebugMenu.TextCharacters;

    /// <summary>The languages with a font of their own, by string file, and the face of their region that comes first.</summary>
    public static readonly IReadOnlyList<(string Language, string Family)> Regional =
    [
        ("ko", "Noto Sans CJK KR"),
        ("zh-Hans", "Noto Sans CJK SC"),
        ("zh-Hant", "Noto Sans CJK TC"),
    ];

    /// <summary>The font of a language's texts: its own where it has one, else the shared one.</summary>
    public static string FontFor(string language) => InterfaceFonts.NameOf(language);

    /// <summary>The kinds whose files may write texts of their own.</summary>
    private static readonly string[] TextKinds = ["scenes", "templates", "scripts", "strings", TableTexts.Kind];

    public IReadOnlyList<BakeJob> Plan(ContentIndex index)
    {
        if (!FontBaker.AnyFontInstalled || index.Find("strings", English) is not { } english)
        {
            return [];
        }

        // Scenes, templates and scripts write texts in every language; the string files each in their own.
        var shared = new List<string>();
        var byLanguage = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (string kind in TextKinds)
        {
            foreach (string name in index.Names(kind))
            {
                if (index.Lookup(kind, name) is { } path && path != english && BeyondAscii(File.ReadAllText(path)))
                {
                    if (kind is "strings" or TableTexts.Kind)
                    {
                        (byLanguage.TryGetValue(name, out List<string>? own) ? own : byLanguage[name] = []).Add(path);
                    }
                    else
                    {
                        shared.Add(path);
                    }
                }
            }
        }

        var all = new List<string> { english };
        foreach (List<string> files in byLanguage.Values)
        {
            all.AddRange(files);
        }

        all.AddRange(shared);
        var jobs = new List<BakeJob> { new(FontName, [.. all]) };
        foreach ((string language, _) in Regional)
        {
            if (byLanguage.TryGetValue(language, out List<string>? own))
            {
                jobs.Add(new BakeJob(FontFor(language), [english, .. own, .. shared]));
            }
        }

        return jobs;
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
        FontFile.Write(FontBaker.Bake(new FontBakeRequest(job.Output, string.Concat(characters)) { Families = FamiliesOf(job.Output) }), bytes);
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

    /// <summary>The faces of a font, in order of preference: a regional font's own face before the shared ones.</summary>
    private static IReadOnlyList<string> FamiliesOf(string font)
    {
        foreach ((string language, string family) in Regional)
        {
            if (font == FontFor(language))
            {
                return [FontBakeRequest.DefaultFamilies[0], family, .. FontBakeRequest.DefaultFamilies[1..]];
            }
        }

        return FontBakeRequest.DefaultFamilies;
    }

    /// <summary>The family each preferred face resolves to on this machine.</summary>
    private static string InstalledFaces()
    {
        var names = new List<string>();
        foreach (string family in FontBakeRequest.DefaultFamilies.Concat(Regional.Select(static r => r.Family)))
        {
            using SKTypeface? face = SKFontManager.Default.MatchFamily(family);
            names.Add(face?.FamilyName ?? "-");
        }

        return string.Join(",", names);
    }
}
