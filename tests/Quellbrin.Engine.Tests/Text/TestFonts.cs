using Quellbrin.Engine.Text;

namespace Quellbrin.Engine.Tests.Text;

/// <summary>Fonts made in code: every glyph 10 pixels wide with an advance of 10 at a baked size of 20.</summary>
internal static class TestFonts
{
    public const string Cjk = "日本語のテキスト。、";

    public static Font Monospace()
    {
        var glyphs = new List<Glyph>();
        var bold = new List<Glyph>();
        int x = 0;
        void Add(char c)
        {
            glyphs.Add(new Glyph(c, x, 0, 10, 16, 0f, 14f, 10f));
            bold.Add(new Glyph(c, x, 16, 11, 16, 0f, 14f, 11f));
            x += 12;
        }

        for (char c = '!'; c <= '~'; c++)
        {
            Add(c);
        }

        foreach (char c in Cjk)
        {
            Add(c);
        }

        glyphs.Add(new Glyph(' ', 0, 0, 0, 0, 0f, 0f, 10f));
        return new Font("test", 20f, 16f, 4f, 24f, 2048, 32, new byte[2048 * 32], [.. glyphs], [.. bold], []);
    }
}
