using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.MotGfx;

/// <summary>A cut-out figure: nodes, clips and their meshes.</summary>
[Unbuilt]
public sealed partial class CMotGfx2 : Component
{
    /// <summary>Drawn this frame; the character manager's culling clears it off screen.</summary>
    public bool m_bDraw = true;

    /// <summary>Updated even when not drawn.</summary>
    public bool m_bForceUpdate;

    /// <summary>A rotation about z applied to the whole figure.</summary>
    public Quaternion m_BaseRot = Quaternion.Identity;

    /// <summary>An offset added to every vertex when the figure is drawn.</summary>
    public Vector3 m_MeshDrawOffset;

    public bool IsUpdateAndDraw() => m_bForceUpdate || m_bDraw;

    [Unbuilt]
    public void UpdateMtx()
    {
    }

    [Unbuilt]
    public void UpdateHierarchyMtx(bool bWorldOnly)
    {
    }

    /// <summary>Plays a clip on an animation slot; false when the figure has no clip of that name.</summary>
    [Unbuilt]
    public bool Play(int id, string animName, float startTime, bool bLoop, bool bRev) => false;

    [Unbuilt]
    public bool IsAnimation(string animName) => false;

    /// <summary>Whether the clip of a slot has ended; with no clip to play, it always has.</summary>
    [Unbuilt]
    public bool IsAnimEnd(int id) => true;

    /// <summary>The world matrix of a node; without nodes, the figure's object stands for its root.</summary>
    [Unbuilt]
    public Matrix4x4 GetWorldMatrix(int idx) => Transform.LocalToWorld;

    /// <summary>The index of a node by name and hash; without nodes, the root stands for every node.</summary>
    [Unbuilt]
    public int GetNodeIndexFromName(string? name, int hash) => 0;

    [Unbuilt]
    public bool IsNodeVisibility(int idx) => true;

    /// <summary>The world position of a node; without nodes, the figure's object.</summary>
    [Unbuilt]
    public Vector3 GetNodePos(string nodeName) => Transform.Position;

    [Unbuilt]
    public void SetMaterialRenderQueue(int add)
    {
    }

    [Unbuilt]
    public void HalfDrawMesh(bool bFlag, int count)
    {
    }
}
