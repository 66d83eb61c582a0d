using Quellbrin.Engine.Maths;

namespace Quellbrin.Engine.Ui;

/// <summary>One corner of interface geometry: position in the element's local units, texture coordinate with v up, colour.</summary>
public struct UiVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Color Color;

    public UiVertex(Vector3 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}

/// <summary>
/// The geometry of one graphic as a triangle list: every three vertices make a triangle and every quad is six
/// vertices, so a text's stream holds six vertices for each character in character order. Mesh modifiers rewrite it.
/// </summary>
public sealed class UiMesh
{
    public List<UiVertex> Vertices { get; } = [];

    public int Count => Vertices.Count;

    public void Clear() => Vertices.Clear();

    /// <summary>Adds a quad from its corners counter-clockwise from the lower left.</summary>
    public void AddQuad(in UiVertex lowerLeft, in UiVertex upperLeft, in UiVertex upperRight, in UiVertex lowerRight)
    {
        Vertices.Add(upperLeft);
        Vertices.Add(upperRight);
        Vertices.Add(lowerRight);
        Vertices.Add(lowerRight);
        Vertices.Add(lowerLeft);
        Vertices.Add(upperLeft);
    }

    /// <summary>Adds an axis-aligned quad over a rectangle with its texture rectangle and one colour.</summary>
    public void AddRect(Rect r, Rect uv, Color color)
    {
        AddQuad(
            new UiVertex(new Vector3(r.XMin, r.YMin, 0f), new Vector2(uv.XMin, uv.YMin), color),
            new UiVertex(new Vector3(r.XMin, r.YMax, 0f), new Vector2(uv.XMin, uv.YMax), color),
            new UiVertex(new Vector3(r.XMax, r.YMax, 0f), new Vector2(uv.XMax, uv.YMax), color),
            new UiVertex(new Vector3(r.XMax, r.YMin, 0f), new Vector2(uv.XMax, uv.YMin), color));
    }
}

/// <summary>A component that changes its object's graphic geometry each time it is rebuilt, such as a shadow or a text effect.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UiMesh mesh);
}
