/*
 * Works on the label's vertices whenever ModifyMesh is handed a mesh, halving the alpha of those
 * that belong to leading zeros. Created looks up the label and whether a Shadow shares its object;
 * ModifyMesh uses both to tell whether the list holds one copy of the text or two, and runs
 * DimLeadingZeros over each. Text and vertices are walked in step, so this relies on six vertices
 * for each character that isn't white space, in text order.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>Dims the leading zeros of a padded number, so "000120" reads as 120; a lone 0 stays bright.</summary>
public sealed class CTextEffectZeroPadding : Component, IMeshModifier
{
    private const int VerticesPerCharacter = 6;

    private Text? m_Text;
    private bool m_bShadow;

    protected override void Created()
    {
        m_Text = GetComponent<Text>();
        m_bShadow = GetComponent<Shadow>() is not null;
    }

    public void ModifyMesh(UiMesh mesh)
    {
        if (m_Text is null)
        {
            return;
        }

        string text = m_Text.Value;
        int glyphs = CountGlyphs(text);
        List<UiVertex> v = mesh.Vertices;
        int part = glyphs * VerticesPerCharacter;
        // A list no longer than one copy counts as a single copy even with a Shadow: "120" needs
        // 18 vertices, so 36 are split at 18.
        if (m_bShadow && v.Count > part)
        {
            // The shadow's copy comes first, then the text itself.
            int half = v.Count / 2;
            DimLeadingZeros(v, 0, half, text);
            DimLeadingZeros(v, half, v.Count, text);
        }
        else
        {
            DimLeadingZeros(v, 0, v.Count, text);
        }
    }

    private static int CountGlyphs(string text)
    {
        int n = 0;
        foreach (char c in text)
        {
            if (!char.IsWhiteSpace(c))
            {
                n++;
            }
        }

        return n;
    }

    private static void DimLeadingZeros(List<UiVertex> v, int start, int end, string text)
    {
        int at = start;
        for (int i = 0; i < text.Length && at + VerticesPerCharacter <= end; i++)
        {
            char c = text[i];
            if (char.IsWhiteSpace(c))
            {
                // White space has no vertices here, so the vertex position stays put.
                continue;
            }

            // The last character is never dimmed: "000" dims two zeros, "0" none.
            if (c != '0' || i == text.Length - 1)
            {
                return;
            }

            for (int k = at; k < at + VerticesPerCharacter; k++)
            {
                UiVertex vertex = v[k];
                Color color = vertex.Color;
                // Halves in whole steps of 1/255, rounding down: full alpha becomes 127/255.
                color.A = MathF.Floor(color.A * 255f / 2f) / 255f;
                vertex.Color = color;
                v[k] = vertex;
            }

            at += VerticesPerCharacter;
        }
    }
}
