using Quellbrin.Content.Fonts;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Text;

namespace Quellbrin.Content.Tests.Fonts;

public sealed class InterfaceFontLoadTests
{
    /// <summary>The game's window takes the font as soon as it is read; the tools and tests wait for nobody, and still get it.</summary>
    [NeedsFontFact]
    public void The_interface_font_and_the_figures_fonts_are_stored_whether_or_not_a_window_waits_for_the_font()
    {
        foreach (bool waited in new[] { false, true })
        {
            Prepare(waited);
        }
    }

    private static void Prepare(bool waited)
    {
        using var folder = new ContentFolder(
            ("strings/en.csv", "id,text\nA,Ready\n"),
            ("scenes/plain.yaml", "- name: p\n"));
        var store = new AssetStore();
        Font? handed = null;
        GameContent content = GameContent.Open(folder.Root, store);
        content.Prepare(folder.Path("cache"), fontLoaded: waited ? f => handed = f : null);

        Assert.True(store.Contains<Font>(GameContent.InterfaceFont), waited ? "waited" : "not waited");
        Assert.True(store.Contains<Texture>(FigureFonts.TextureName));
        Assert.Equal(waited, handed is not null);
    }
}
