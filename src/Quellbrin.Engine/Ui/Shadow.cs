using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>A drop shadow: a copy of the graphic's mesh, offset and coloured, drawn first, then the graphic itself.</summary>
public sealed class Shadow : Component, IMeshModifier
{
    public Color EffectColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the shadow in the graphic's local units; down and right by default.</summary>
    public Vector2 EffectDistance = new(1f, -1f);

    /// <summary>Multiplies the shadow's alpha by each vertex's own.</summary>
    public bool UseGraphicAlpha = true;

    public void ModifyMesh(UiMesh mesh)
    {
        List<UiVertex> v = mesh.Vertices;
        int n = v.Count;
        v.EnsureCapacity(2 * n);
        for (int i = 0; i < n; i++)
        {
            v.Add(v[i]);
        }

        for (int i = 0; i < n; i++)
        {
            UiVertex s = v[i];
            s.Position = new Vector3(s.Position.X + EffectDistance.X, s.Position.Y + EffectDistance.Y, s.Position.Z);
            Color c = EffectColor;
            if (UseGraphicAlpha)
            {
                c.A *= s.Color.A;
            }

            s.Color = c;
            v[i] = s;
        }
    }
}
