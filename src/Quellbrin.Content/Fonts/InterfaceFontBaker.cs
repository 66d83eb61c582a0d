using Quellbrin.Content.Cache;
using Quellbrin.Content.Strings;
using SkiaSharp;

namespace Quellbrin.Content.Fonts;

/// <summary>
/// Bakes the interface font into the cache for the characters that the English texts use, with every printable
/// ASCII character besides. The installed faces it draws from belong to its version, so that another machine's fonts
/// bake it again.
/// </summary>
public sealed class InterfaceFontBaker : IBaker
{
    /// <summary>The font's name among the assets, and its output in the cache.</summary>
    public const string FontName = "ui";

    private const string English = "en";

    private static readonly Lazy<string> Faces = new(InstalledFaces);

    public string Name => "fonts";

    public string Version => "1:" + Faces.Value;

    public IReadOnlyList<BakeJob> Plan(ContentIndex index) =>
        FontBaker.AnyFontInstalled && index.Find("strings", English) is { } path ? [new BakeJob(FontName, [path])] : [];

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

        using var bytes = new MemoryStream();
        FontFile.Write(FontBaker.Bake(new FontBakeRequest(FontName, string.Concat(characters))), bytes);
        return bytes.ToArray();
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
