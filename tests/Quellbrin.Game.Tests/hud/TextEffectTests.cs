/*
 * Checks components that alter a label, image or widget after it is set up: dimmed leading zeros,
 * a smaller two-line label, a per-language adjustment, a blinking colour and the test for very
 * wide screens. Label builds a text with a small baked digit font. The zero-padding tests rebuild
 * its mesh and compare vertex alpha with the text's own, since the effect shows up in the vertices
 * and not in the text's colour.
 */
using Quellbrin.Content.Fonts;
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Font = Quellbrin.Engine.Text.Font;

namespace Quellbrin.Game.Tests.Hud;

public sealed class TextEffectTests : HudTest
{
    /// <summary>
    /// The font is baked on first use and then shared by the tests. It holds just the digits, A and
    /// B, so test labels must keep to those characters.
    /// </summary>
    private static readonly Lazy<Font> Digits = new(() => FontBaker.Bake(new FontBakeRequest("digits", "0123456789AB")));

    private Text Label(string value, bool shadow = false)
    {
        GameObject o = Rect("label", Canvas, 400f, 60f);
        Text text = o.AddComponent<Text>();
        text.Font = Digits.Value;
        text.Wrap = false;
        if (shadow)
        {
            o.AddComponent<Shadow>();
        }

        text.Value = value;
        return text;
    }

    /// <summary>For each drawn character of the text (the shadow's first when there is one): whether it is dimmed.</summary>
    private static bool[] Dimmed(Text text)
    {
        text.Rebuild();
        List<UiVertex> v = text.Mesh.Vertices;
        // A drawn character takes six vertices, so the first vertex of each group stands for the
        // whole character.
        var dimmed = new bool[v.Count / 6];
        for (int i = 0; i < dimmed.Length; i++)
        {
            // Dimmed means below 60 percent of the text's alpha yet still visible; a fully
            // transparent character does not count.
            dimmed[i] = v[i * 6].Color.A < text.Color.A * 0.6f && v[i * 6].Color.A > 0f;
        }

        return dimmed;
    }

    /// <summary>
    /// Dimming stops at the first digit that is not zero, so the last zero of 000120 stays bright,
    /// and the last character is kept even when it is a zero.
    /// </summary>
    [Theory]
    [InlineData("0005", new[] { true, true, true, false })]
    [InlineData("1000", new[] { false, false, false, false })]
    [InlineData("0", new[] { false })]
    [InlineData("000120", new[] { true, true, true, false, false, false })]
    public void Leading_zeros_of_a_number_are_dimmed_but_a_lone_zero_is_not(string value, bool[] expected)
    {
        Text text = Label(value);
        text.GameObject.AddComponent<CTextEffectZeroPadding>();

        Assert.Equal(expected, Dimmed(text));
    }

    [Fact]
    public void The_shadow_of_a_padded_number_is_dimmed_the_same_way()
    {
        Text text = Label("007", shadow: true);
        text.GameObject.AddComponent<CTextEffectZeroPadding>();
        text.Rebuild();
        List<UiVertex> v = text.Mesh.Vertices;

        // Three characters of six vertices, drawn twice, make 36: the shadow has 0 to 17 and the
        // text 18 to 35. The undimmed 7 therefore starts at 12 in the shadow and at 30 in the
        // text, and serves as the measure for the zeros before it.
        Assert.Equal(36, v.Count);
        float shadowAlpha = v[12].Color.A;
        Assert.True(v[0].Color.A < shadowAlpha && v[6].Color.A < shadowAlpha);
        Assert.Equal(text.Color.A, v[30].Color.A);
        Assert.True(v[18].Color.A < text.Color.A && v[24].Color.A < text.Color.A);
    }

    [Fact]
    public void A_label_of_two_lines_shrinks_and_shifts_and_comes_back_on_one_line()
    {
        Text text = Label("12");
        text.Wrap = true;
        // Taken before the effect is added, because both the shift and the return are measured
        // from this position.
        Vector3 basePos = text.Transform.LocalPosition;
        text.GameObject.AddComponent<CTextEffectMultiLineAutoAdjust>();

        text.Value = "1\n2";
        text.Rebuild();
        Assert.Equal(basePos + new Vector3(-12.6f, -3.9f, 0f), text.Transform.LocalPosition);
        Assert.Equal(0.65f, text.Transform.LocalScale.X, 4);

        text.Value = "12";
        text.Rebuild();
        // The return must be exact; a shift that was not fully undone would add up each time the
        // text changed between one and two lines.
        Assert.Equal(basePos, text.Transform.LocalPosition);
        Assert.Equal(Vector3.One, text.Transform.LocalScale);
    }

    [Fact]
    public void A_widget_scaled_in_x_for_one_language_keeps_its_height()
    {
        CGameManager.ConfigData.SetLanguage(CConfigData.eLANGUAGE.GERMAN);
        var o = new GameObject("badge", Canvas.Transform);
        // The badge is switched off before it gets the component, and its German values are filled
        // in before the copy that the test examines is made.
        o.SetActive(false);
        CUGUILanguageAutoAdjust adjust = o.AddComponent<CUGUILanguageAutoAdjust>();
        adjust.m_German = 0.8f;
        adjust.m_ScaleType = CUGUILanguageAutoAdjust.eSCALETYPE.X;
        adjust.m_GermanOfsY = 4f;
        GameObject copy = World.Instantiate(o, Canvas.Transform);

        Assert.Equal(new Vector3(0.8f, 1f, 1f), copy.Transform.LocalScale);
        Assert.Equal(4f, copy.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_blink_runs_along_its_curve_and_a_curve_of_no_length_shows_the_start_colour(float length)
    {
        Image image = Rect("mark", Canvas, 16f, 16f).AddComponent<Image>();
        CUGUIImageBlink blink = image.GameObject.AddComponent<CUGUIImageBlink>();
        blink.m_StartColor = Color.Black;
        blink.m_EndColor = Color.White;
        // The constant curve has the value 1, which would give the white end colour, so an
        // expected red of 0 shows that the start colour was chosen instead.
        blink.m_Curve = length > 0f ? Curve.Line(0f, 0f, length, 1f) : Curve.Constant(1f);

        Frames(31);

        // The blink takes the clock's time at its first frame, then adds each frame's time to it.
        float expected = length > 0f ? (float)(World.Clock.Time + (1f / 60f)) % length : 0f;
        // The colours run from black to white and the line from 0 to 1, so red equals the curve's
        // value at that time.
        Assert.Equal(expected, image.Color.R, 2);
    }

    /// <summary>
    /// 2436 by 1125 is about 2.17 to one and counts; 1920 by 1080 is about 1.78 and does not.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    public void Only_screens_wider_than_two_to_one_count_as_very_wide(int width, int height, bool wide) =>
        Assert.Equal(wide, CGIndIphoneXScreen.IsVeryWide(width, height));
}
