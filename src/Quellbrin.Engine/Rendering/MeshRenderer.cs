using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Rendering;

/// <summary>Draws its mesh every frame with its object's pose and layer, while it is enabled on an active object.</summary>
public class MeshRenderer : Component
{
    public Mesh? Mesh;

    /// <summary>Each copy of the object owns its own material.</summary>
    public Material? Material;

    /// <summary>Orders this draw among draws of the same render queue before distance does.</summary>
    public int SortingOrder;
}
