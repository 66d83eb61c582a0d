/*
 * Checks the vertices that a Text produces after its mesh modifiers have run, and the sizes it
 * works out for layout and best fit. A glyph takes six vertices, and an effect such as Shadow or
 * Outline puts its copies of the whole text before the text itself, so the tests find a character
 * by index: copy start plus six times its place. Setting a value is followed by World.Frame, which
 * rebuilds the mesh that is then read.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Tests.Text;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Engine.Tests.Ui;

using Text = Quellbrin.Engine.Ui.Text;

public sealed class TextMeshTests : UiTest
{
    [Fact]
    public void The_rebuild_hook_sees_six_vertices_per_character_with_the_shadow_copy_first()
    {
        Canvas canvas = MakeCanvas();
        RectTransform rt = MakeRect("num", canvas.Transform, 0f, 0f, 300f, 40f);
        Text text = rt.GameObject.AddComponent<Text>();
        text.Font = TestFonts.Monospace();
        text.FontSize = 20;
        text.Color = new Color(1f, 1f, 1f, 0.8f);
        text.Value = "<color=#FF0000>0</color>0 12";
        rt.GameObject.AddComponent<Shadow>();
        // Added after the Shadow, the hook sees the stream with the shadow's copy already in it.
        HalveLeadingZeros hook = rt.GameObject.AddComponent<HalveLeadingZeros>();

        World.Frame();

        // The tags yield no glyphs but the space counts, so there are five characters: two copies
        // of 5 * 6 vertices make 60.
        Assert.Equal(2 * 6 * 5, hook.Seen);
        List<UiVertex> v = text.Mesh.Vertices;
        Assert.Equal(2 * 6 * 5, v.Count);
        // The shadow takes vertices 0 to 29, so the text starts at 30, its second zero at 36 and
        // its last character at 30 + 4 * 6 = 54. The two leading zeros have their alpha halved
        // from 0.8 to 0.4.
        UiVertex firstText = v[30];
        Assert.Equal(new Color(1f, 0f, 0f, 0.4f), firstText.Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.4f), v[36].Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.8f), v[54].Color);
        Assert.Equal(v[30].Position.X + 1f, v[0].Position.X, 4);

        text.Value = "0";
        World.Frame();
        // The list fetched earlier is read again, so the rebuild must refill that same list: one
        // character in two copies is 12 vertices.
        Assert.Equal(12, v.Count);
    }

    /// <summary>A monospaced text of size 20 on a canvas of its own.</summary>
    private Text MonoText(string name, float width, float height)
    {
        Canvas canvas = MakeCanvas();
        RectTransform rt = MakeRect(name, canvas.Transform, 0f, 0f, width, height);
        Text text = rt.GameObject.AddComponent<Text>();
        text.Font = TestFonts.Monospace();
        text.FontSize = 20;
        return text;
    }

    [Fact]
    public void An_outline_draws_four_offset_copies_in_its_colour_under_the_glyphs()
    {
        Text text = MonoText("number", 100f, 24f);
        text.Value = "7";
        Outline outline = text.GameObject.AddComponent<Outline>();
        outline.EffectDistance = new Vector2(2f, 2f);

        World.Frame();

        List<UiVertex> v = text.Mesh.Vertices;
        Assert.Equal(5 * 6, v.Count);
        // Four outline copies of one glyph fill vertices 0 to 23, which puts the glyph itself at
        // 24.
        UiVertex glyph = v[24];
        Assert.Equal(text.Color, glyph.Color);
        // A set leaves the order of the four copies open and checks only that each corner is
        // there.
        var offsets = new HashSet<(float, float)>();
        for (int c = 0; c < 4; c++)
        {
            Assert.Equal(outline.EffectColor, v[c * 6].Color);
            offsets.Add((v[c * 6].Position.X - glyph.Position.X, v[c * 6].Position.Y - glyph.Position.Y));
        }

        Assert.Equal(new HashSet<(float, float)> { (-2f, 2f), (2f, 2f), (-2f, -2f), (2f, -2f) }, offsets);
    }

    [Fact]
    public void A_text_offers_its_size_to_layout_and_best_fit_shrinks_it()
    {
        Text text = MonoText("label", 100f, 24f);
        text.Value = "abcdefghijabcdefghij";
        text.Wrap = false;

        // Twenty characters in 200 units are 10 wide each at size 20, half the font size. To fit
        // the width of 100 each may take 5, which gives the size 10 expected below, inside the
        // allowed 8 to 30.
        Assert.Equal(200f, text.PreferredWidth, 3);
        text.BestFit = true;
        text.MinSize = 8;
        text.MaxSize = 30;
        World.Frame();

        Assert.Equal(10, text.Layout.FontSize);
    }

    /// <summary>A text effect of the kind the game writes: halves the alpha of leading zeros in each copy of the stream.</summary>
    private sealed class HalveLeadingZeros : Component, IMeshModifier
    {
        public int Seen { get; private set; }

        /// <summary>
        /// Walks the stream one copy at a time, since a shadow's copy has the same characters in
        /// the same order as the text.
        /// </summary>
        public void ModifyMesh(UiMesh mesh)
        {
            Seen = mesh.Count;
            Text text = GetComponent<Text>()!;
            int perCopy = text.Layout.Placed.Count * 6;
            for (int start = 0; start + perCopy <= mesh.Count; start += perCopy)
            {
                // The last character is left out, so a lone "0" keeps its full alpha; the run also
                // ends at the first character that is not a zero.
                for (int c = 0; c < text.Layout.Placed.Count - 1 && text.Layout.Placed[c].Char == '0'; c++)
                {
                    for (int k = 0; k < 6; k++)
                    {
                        UiVertex x = mesh.Vertices[start + c * 6 + k];
                        x.Color.A *= 0.5f;
                        // The vertex was changed in a local, so it has to be stored back for the
                        // mesh to take the new alpha.
                        mesh.Vertices[start + c * 6 + k] = x;
                    }
                }
            }
        }
    }
}
