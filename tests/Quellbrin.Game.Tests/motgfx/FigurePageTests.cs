using System.Text.RegularExpressions;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Tests.Combat;

namespace Quellbrin.Game.Tests.MotGfx;

/// <summary>
/// A figure's art may spill onto further atlas pages, and a node drawn from a page that its object does not list
/// draws with no texture, as a white quad. Every object that shows a figure lists each page of its art, in order.
/// </summary>
public sealed partial class FigurePageTests
{
    [GeneratedRegex(@"m_TextureArray:\s*\[([^\]]*)\]")]
    private static partial Regex TextureList();

    [Fact]
    public void Every_figure_object_lists_every_page_of_its_art()
    {
        var content = BakedContent.Value;
        var faults = new List<string>();
        int looked = 0;
        foreach (string kind in new[] { "scenes", "templates" })
        {
            foreach (string name in content.Index.Names(kind))
            {
                string text = File.ReadAllText(content.Index.Lookup(kind, name)!);
                foreach (Match m in TextureList().Matches(text))
                {
                    string[] listed = [.. m.Groups[1].Value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(t => t.Trim('"'))];
                    foreach (string art in listed.Select(t => t[..t.LastIndexOf('#')]).Distinct())
                    {
                        int pages = 0;
                        while (content.Assets.Contains<Texture>(art + "#" + pages))
                        {
                            pages++;
                        }

                        string[] wanted = [.. Enumerable.Range(0, pages).Select(p => art + "#" + p)];
                        if (!listed.SequenceEqual(wanted))
                        {
                            faults.Add($"{kind}/{name}: lists {string.Join(", ", listed)}; its art has {string.Join(", ", wanted)}");
                        }

                        looked++;
                    }
                }
            }
        }

        Assert.True(looked > 100, "only " + looked + " figure objects were found");
        Assert.Empty(faults);
    }
}
