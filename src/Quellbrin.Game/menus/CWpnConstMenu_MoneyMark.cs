using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Text;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The workshop's money mark: money texts end in '@' ("000150@"), which the font would draw as an at-sign. The glyph
/// is left out (its place kept), and the coin picture set in the scene shows in that place while the text holds one.
/// A list row's price has its coin before the number and sets none here.
/// </summary>
public sealed class CWpnConstMenu_MoneyMark : Component, IMeshModifier
{
    /// <summary>The character that the money formats end with.</summary>
    public const char MoneyChar = '@';

    private const int VerticesPerQuad = 6;

    /// <summary>How near two texture coordinates must be to name the same glyph.</summary>
    private const float UvTolerance = 1e-5f;

    /// <summary>The coin drawn where the mark stands; none for a text whose coin is drawn elsewhere.</summary>
    public Image? m_Coin;

    private Text? m_Text;

    protected override void Created() => m_Text = GetComponent<Text>();

    protected override void Update()
    {
        if (m_Coin is not null && m_Text is not null)
        {
            m_Coin.Enabled = m_Text.Value.IndexOf(MoneyChar, StringComparison.Ordinal) >= 0;
        }
    }

    public void ModifyMesh(UiMesh mesh)
    {
        if (m_Text is not { ActiveFont: { } font } text || text.Value.IndexOf(MoneyChar, StringComparison.Ordinal) < 0)
        {
            return;
        }

        bool plain = font.TryGetGlyph(MoneyChar, false, out Glyph mark);
        bool bold = font.TryGetGlyph(MoneyChar, true, out Glyph boldMark);
        Rect markUv = plain ? font.UvOf(mark) : default, boldUv = bold ? font.UvOf(boldMark) : default;
        List<UiVertex> v = mesh.Vertices;
        for (int at = 0; at + VerticesPerQuad <= v.Count; at += VerticesPerQuad)
        {
            Rect uv = UvBounds(v, at);
            if ((plain && Same(uv, markUv)) || (bold && Same(uv, boldUv)))
            {
                Hide(v, at);
            }
        }
    }

    private static Rect UvBounds(List<UiVertex> v, int at)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = at; k < at + VerticesPerQuad; k++)
        {
            Vector2 uv = v[k].Uv;
            minX = MathF.Min(minX, uv.X);
            maxX = MathF.Max(maxX, uv.X);
            minY = MathF.Min(minY, uv.Y);
            maxY = MathF.Max(maxY, uv.Y);
        }

        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    private static bool Same(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) < UvTolerance && MathF.Abs(a.Y - b.Y) < UvTolerance
        && MathF.Abs(a.Width - b.Width) < UvTolerance && MathF.Abs(a.Height - b.Height) < UvTolerance;

    private static void Hide(List<UiVertex> v, int at)
    {
        for (int k = at; k < at + VerticesPerQuad; k++)
        {
            UiVertex vertex = v[k];
            vertex.Color = new Color(vertex.Color.R, vertex.Color.G, vertex.Color.B, 0f);
            v[k] = vertex;
        }
    }
}
