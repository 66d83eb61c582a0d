using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// A quad mesh that its owner rewrites and submits every frame in which it is seen: quad k is vertex entries 4k to
/// 4k+3, corners 0 and 3 opposite. The arrays are made once and reused.
/// </summary>
public sealed class CMesh
{
    /// <summary>Drawn after the figures unless the owner says otherwise.</summary>
    public const int DefaultRenderQueue = 3400;

    public Mesh? m_Mesh;
    public Material? m_Material;
    public int[] m_Triangles = [];
    public Vector3[] m_Vertices = [];
    public Vector2[] m_UV = [];
    public Color[] m_Colors = [];
    public int m_TriNum;
    public int m_VtxNum;
    public int m_Layer;

    public void Alloc(int triNum, CShaderManager.eSHADER type)
    {
        m_TriNum = triNum;
        m_VtxNum = 3 * triNum - 3 + (triNum > 1 ? 1 : 0);
        m_Mesh = new Mesh(m_VtxNum, 3 * triNum) { Name = "CMesh" };
        m_Material = new Material(CShaderManager.GetShader(type)) { RenderQueue = DefaultRenderQueue };
        m_Triangles = new int[3 * triNum];
        m_Vertices = new Vector3[m_VtxNum];
        m_UV = new Vector2[m_VtxNum];
        m_Colors = new Color[m_VtxNum];
        for (int i = 0, a = 0; i < m_Triangles.Length; i += 6, a += 4)
        {
            m_Triangles[i] = a;
            m_Triangles[i + 1] = a + 1;
            m_Triangles[i + 2] = a + 2;
            m_Triangles[i + 3] = a + 1;
            m_Triangles[i + 4] = a + 2;
            m_Triangles[i + 5] = a + 3;
        }
    }

    /// <summary>Changes the shader; the render queue stays.</summary>
    public void SetShader(CShaderManager.eSHADER type)
    {
        if (m_Material is not null)
        {
            m_Material.Shader = CShaderManager.GetShader(type);
        }
    }

    public void SetTexture(Texture? texture) => m_Material?.SetTexture(Material.MainTextureName, texture);

    public void SetLayer(int layer) => m_Layer = layer;

    public void SetRenderQueue(int queue)
    {
        if (m_Material is not null)
        {
            m_Material.RenderQueue = queue;
        }
    }

    /// <summary>Hides every quad: alpha 0, the colour kept.</summary>
    public void Clear()
    {
        for (int i = 0; i < m_Colors.Length; i++)
        {
            m_Colors[i].A = 0f;
        }
    }

    /// <summary>Hands the arrays to the mesh and submits it for this frame, untransformed, to every camera.</summary>
    public void Render()
    {
        if (m_Mesh is null || m_Material is null)
        {
            return;
        }

        m_Mesh.Positions = m_Vertices;
        m_Mesh.Uv = m_UV;
        m_Mesh.Colors = m_Colors;
        m_Mesh.Indices = m_Triangles;
        Graphics.DrawMesh(m_Mesh, Matrix4x4.Identity, m_Material, m_Layer);
    }
}
