/*
 * Checks that TextFit.Overflows reports the labels whose text outgrows its box, by path and
 * reason. Label hangs each text under the canvas, which must therefore exist first, and one frame
 * runs before the survey.
 */
using Quellbrin.Content.Fonts;
using Quellbrin.Dev.Panels;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests;
using Quellbrin.Engine.Text;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Tests.Panels;

public sealed class TextFitTests : WorldTest
{
    /// <summary>
    /// Size and wrapping decide each case; the font size stays at 20 so that the boxes can be
    /// compared.
    /// </summary>
    private Text Label(Font font, string name, string value, Vector2 size, bool wrap)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(World.FindObject("canvas")!.Transform, false);
        Text text = o.AddComponent<Text>();
        RectTransform.Of(o).SizeDelta = size;
        text.Font = font;
        text.FontSize = 20;
        text.Wrap = wrap;
        text.Value = value;
        return text;
    }

    [Fact]
    public void A_line_wider_than_its_box_and_wrapped_lines_taller_than_it_are_named_and_a_hidden_text_is_not()
    {
        // Without an installed font there is nothing to bake, and the test passes without checking
        // anything.
        if (!FontBaker.AnyFontInstalled)
        {
            return;
        }

        UiSystems.Install(World);
        new GameObject("canvas").AddComponent<Canvas>();
        Font font = FontBaker.Bake(new FontBakeRequest("fit", "abcdefghijklmnopqrstuvwxyz") { Bold = false });
        Label(font, "fits", "short", new Vector2(200f, 40f), wrap: false);
        Label(font, "wide", "a line much longer than its box", new Vector2(60f, 40f), wrap: false);
        Label(font, "tall", "words that wrap onto many lines here", new Vector2(80f, 30f), wrap: true);
        Label(font, "wrapped", "two lines", new Vector2(60f, 80f), wrap: true);
        // It has the same text and box as the wide label, so only being inactive can keep it out
        // of the list.
        Label(font, "hidden", "a line much longer than its box", new Vector2(60f, 40f), wrap: false).GameObject.SetActive(false);
        Frames(1);

        List<string> found = TextFit.Overflows(World);

        // Exactly two leaves out the short line, the wrapped text with enough height and the
        // hidden one.
        Assert.Equal(2, found.Count);
        Assert.StartsWith("canvas/wide: \"a line much longer than its box\" is ", found.Single(f => f.Contains("/wide", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains(" lines, ", found.Single(f => f.Contains("/tall", StringComparison.Ordinal)), StringComparison.Ordinal);
    }
}
