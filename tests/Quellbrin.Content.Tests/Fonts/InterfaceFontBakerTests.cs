using Quellbrin.Content.Cache;
using Quellbrin.Content.Fonts;
using Quellbrin.Engine.Text;

namespace Quellbrin.Content.Tests.Fonts;

public sealed class InterfaceFontBakerTests
{
    [NeedsFontFact]
    public void Characters_that_scenes_and_scripts_write_are_baked_and_an_ascii_edit_bakes_nothing()
    {
        using var content = new ContentFolder(
            ("strings/en.csv", "id,text\nA,Ready\n"),
            ("scenes/wait.yaml", "- name: t\n  components:\n    Text: { text: \"Signing in\u2026\" }\n"),
            ("scenes/plain.yaml", "- name: p\n"),
            ("scripts/intro.qbs", "caption 1 \"Caf\u00E9\"\n"));
        var cache = new BakeCache(Path.Combine(content.Root, "..", "cache"), content.Index);
        var bakers = new IBaker[] { new InterfaceFontBaker() };

        Assert.Equal(["fonts/ui"], cache.Run(bakers).Baked);
        Font font = FontFile.Read(new MemoryStream(cache.Read("fonts", InterfaceFontBaker.FontName)!));
        Assert.True(font.IndexOf('\u2026') >= 0, "the ellipsis of a scene's text");
        Assert.True(font.IndexOf('\u00E9') >= 0, "the accent of a script's caption");

        content.Write("scenes/plain.yaml", "- name: q\n");
        Assert.Empty(new BakeCache(cache.Folder, content.Index).Run(bakers).Baked);
    }
}
