using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>Tints a graphic from one colour at the top of its mesh to another at the bottom, multiplying each vertex's colour.</summary>
public sealed class VerticalGradient : Component, IMeshModifier
{
    public Color Top = Color.White;
    public Color Bottom = Color.White;

    public void ModifyMesh(UiMesh mesh)
    {
        List<UiVertex> v = mesh.Vertices;
        if (v.Count == 0)
        {
            return;
        }

        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < v.Count; i++)
        {
            min = MathF.Min(min, v[i].Position.Y);
            max = MathF.Max(max, v[i].Position.Y);
        }

        float range = max - min;
        for (int i = 0; i < v.Count; i++)
        {
            UiVertex x = v[i];
            float t = range > 0f ? (x.Position.Y - min) / range : 1f;
            x.Color = x.Color * Color.Lerp(Bottom, Top, t);
            v[i] = x;
        }
    }
}
