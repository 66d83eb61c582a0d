using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>Scrolls the texture of the mesh on its object by an offset that a clip animates.</summary>
public sealed class CMeshUVScroll : Component, IUvOffsetTarget
{
    /// <summary>The texture offset, in texture widths and heights.</summary>
    public Vector2 m_Offset;

    [Runtime] public Material? m_Material;

    public Vector2 UvOffset
    {
        get => m_Offset;
        set => m_Offset = value;
    }

    protected override void Start() => m_Material = GetComponent<MeshRenderer>()?.Material;

    protected override void LateUpdate() => m_Material?.SetVector(Material.MainTextureOffsetName, new Vector4(m_Offset.X, m_Offset.Y, 0f, 0f));
}
