namespace Quellbrin.Engine.Rendering;

/// <summary>How the vertices of an immediate batch join.</summary>
public enum ImmediatePrimitive
{
    /// <summary>Each two vertices are a segment.</summary>
    Lines,

    /// <summary>Each three vertices are a triangle.</summary>
    Triangles,

    /// <summary>Each vertex after the second makes a triangle with the two before it.</summary>
    TriangleStrip,
}
