using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// An outline: four copies of the graphic's mesh, offset up-left, up-right, down-left and down-right and coloured,
/// drawn first, then the graphic itself; so a glyph keeps a dark edge on every side over any background.
/// </summary>
public sealed class Outline : Component, IMeshModifier
{
    public Color EffectColor = new(0f, 0f, 0f, 1f);

    /// <summary>How far each copy stands out, in the graphic's local units.</summary>
    public Vector2 EffectDistance = new(1f, 1f);

    /// <summary>Multiplies the outline's alpha by each vertex's own.</summary>
    public bool UseGraphicAlpha = true;

    private const int Copies = 4;

    public void ModifyMesh(UiMesh mesh)
    {
        List<UiVertex> v = mesh.Vertices;
        int n = v.Count;
        v.EnsureCapacity((Copies + 1) * n);
        for (int c = 0; c < Copies; c++)
        {
            for (int i = 0; i < n; i++)
            {
                v.Add(v[i]);
            }
        }

        // The original stays last, drawn over its copies; the first four blocks become the edge.
        for (int c = 0; c < Copies; c++)
        {
            float dx = (c & 1) == 0 ? -EffectDistance.X : EffectDistance.X;
            float dy = (c & 2) == 0 ? EffectDistance.Y : -EffectDistance.Y;
            for (int i = 0; i < n; i++)
            {
                int at = (c * n) + i;
                UiVertex s = v[at];
                s.Position = new Vector3(s.Position.X + dx, s.Position.Y + dy, s.Position.Z);
                Color col = EffectColor;
                if (UseGraphicAlpha)
                {
                    col.A *= s.Color.A;
                }

                s.Color = col;
                v[at] = s;
            }
        }
    }
}
