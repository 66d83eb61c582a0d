using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// What both kinds of cut-out figure share: the batch that a draw pass pushes nodes into, cut wherever the owning
/// figure, texture bank, font, blend mode or kind of geometry changes, and flushed into one mesh a run. Buffers and
/// meshes grow when a pass needs more room than was reserved, so chains, attached figures and late vertex keys never
/// overrun them.
/// </summary>
public abstract partial class CMotGfxBase : Component
{
    /// <summary>The first render queue of a figure's materials; material k draws at this + k.</summary>
    protected const int FirstQueue = 3001;

    /// <summary>The three blend bits of the node flags.</summary>
    protected const int BlendMask = (int)(CMotGfx2.eNODEFLAG.BLENDADD | CMotGfx2.eNODEFLAG.BLENDSUB | CMotGfx2.eNODEFLAG.BLENDDOUBLE);

    /// <summary>The bits that choose a batch's shader.</summary>
    protected const int ShaderMask = BlendMask | (int)CMotGfx2.eNODEFLAG.SILHOUETTE;

    public int m_BaseRenderQueuePrw;

    /// <summary>Twice the batch room, for attached figures drawn into this one's buffers.</summary>
    public bool m_bMeshRenderAllocAddCallbackPrim;
    public CShaderManager.eSHADER m_ShaderType;
    [Runtime] public bool m_bViewClip;
    [Runtime] public float m_BlureRate;

    /// <summary>World offset of the drawn meshes; characters shake through it.</summary>
    [Runtime] public Vector3 m_MeshDrawOffset;

    [Runtime] public Mesh[] m_Mesh = [];
    [Runtime] public Material[] m_Material = [];
    [Runtime] public List<int[]> m_TrianglesCacheArray = [];
    [Runtime] public int m_MeshIndx;
    [Runtime] public int m_MeshPushVtxCount;
    [Runtime] public int m_MeshPushIdxCount;
    [Runtime] public int m_MeshPushTextureBnkIdx = -1;
    [Runtime] public CMotGfx2.eNODETYPE m_MeshPushNodeType = CMotGfx2.eNODETYPE.NULL;
    [Runtime] public int m_MeshPushFontId = -1;
    [Runtime] public CMotGfxBase? m_MeshPushMotGfx;
    [Runtime] public CMotGfx2.eNODEFLAG m_MeshPushFlag;
    [Runtime] public Vector3[] m_MeshVertices = [];
    [Runtime] public Vector2[] m_MeshUV = [];
    [Runtime] public Color[] m_MeshColors = [];
    [Runtime] public int[] m_Triangles = [];

    /// <summary>The draw matrix of the next flush: a translation by the draw offset.</summary>
    [Runtime] public Matrix4x4 s_MeshOffsetMtx = Matrix4x4.Identity;

    /// <summary>Planes that a view-clipped flush tests its batch against; none until a camera pass sets them.</summary>
    protected abstract Plane[]? ClipPlanes { get; }

    /// <summary>The texture of one of this figure's atlas banks, or null.</summary>
    protected abstract Texture? BankTexture(int bnkIdx);

    /// <summary>Extra material values of a shader that takes some; <paramref name="type"/> is the shader chosen.</summary>
    protected abstract void SetShaderParams(Material mat, CShaderManager.eSHADER type);

    /// <summary>The figure's node count, which is its number of draw meshes when it sizes its own batch.</summary>
    protected abstract int NodeCount { get; }

    /// <summary>Vertex and index room for every node: text at its capacity, grids at their cells.</summary>
    public abstract void CalcPrimCount(out int primCnt, out int triCnt);

    /// <summary>Meshes, materials and buffers; with primCount 0, sized from the nodes (nothing when they need no room).</summary>
    public void MeshRenderAlloc(int matCount, int primCount)
    {
        int vertices, indices;
        if (primCount > 0)
        {
            vertices = 4 * primCount;
            indices = 6 * primCount;
        }
        else
        {
            CalcPrimCount(out vertices, out indices);
            if (vertices == 0)
            {
                return;
            }

            matCount = NodeCount;
            if (m_bMeshRenderAllocAddCallbackPrim)
            {
                vertices *= 2;
                indices *= 2;
            }
        }

        AllocBuffers(matCount, vertices, indices);
    }

    private void AllocBuffers(int matCount, int vertices, int indices)
    {
        m_Mesh = [];
        m_Material = [];
        GrowMeshes(matCount);
        m_MeshVertices = new Vector3[vertices];
        m_MeshUV = new Vector2[vertices];
        m_MeshColors = new Color[vertices];
        m_Triangles = new int[indices];
        m_TrianglesCacheArray = [];
    }

    private void GrowMeshes(int count)
    {
        int old = m_Mesh.Length;
        if (count <= old)
        {
            return;
        }

        Array.Resize(ref m_Mesh, count);
        Array.Resize(ref m_Material, count);
        string shader = CShaderManager.GetShader(m_ShaderType);
        for (int k = old; k < count; k++)
        {
            m_Mesh[k] = new Mesh(0, 0) { Name = Name + "#" + k };
            m_Material[k] = new Material(shader) { RenderQueue = m_BaseRenderQueuePrw + FirstQueue + k };
        }
    }

    /// <summary>Makes room for a push of more vertices and indices into the open batch.</summary>
    public void ReserveMesh(int vertices, int indices)
    {
        int needV = m_MeshPushVtxCount + vertices;
        if (needV > m_MeshVertices.Length)
        {
            int size = Math.Max(needV, m_MeshVertices.Length * 2);
            Array.Resize(ref m_MeshVertices, size);
            Array.Resize(ref m_MeshUV, size);
            Array.Resize(ref m_MeshColors, size);
        }

        int needI = m_MeshPushIdxCount + indices;
        if (needI > m_Triangles.Length)
        {
            Array.Resize(ref m_Triangles, Math.Max(needI, m_Triangles.Length * 2));
        }
    }

    public void SetMaterialRenderQueue(int add)
    {
        for (int k = 0; k < m_Material.Length; k++)
        {
            m_Material[k].RenderQueue = add + k + m_BaseRenderQueuePrw + FirstQueue;
        }
    }

    public int GetMaterialRenderQueue(int idx) => m_Material[idx].RenderQueue;

    public void SetMeshDrawOffset(Vector3 offset) => m_MeshDrawOffset = offset;

    /// <summary>Draw mesh 0, nothing pending, no key.</summary>
    protected void ResetOpenBatch()
    {
        m_MeshIndx = 0;
        m_MeshPushVtxCount = 0;
        m_MeshPushIdxCount = 0;
        m_MeshPushTextureBnkIdx = -1;
        m_MeshPushFontId = -1;
        m_MeshPushMotGfx = null;
        m_MeshPushFlag = 0;
    }

    /// <summary>Whether a node of this key must start a new batch.</summary>
    public bool IsDrawMeshFlush(CMotGfxBase mg, CMotGfx2.eNODETYPE type, CMotGfx2.eNODEFLAG flag, int bnkIdx, int fontId)
    {
        bool open = m_MeshPushNodeType != CMotGfx2.eNODETYPE.NULL;
        if (open && ((int)flag & BlendMask) != ((int)m_MeshPushFlag & BlendMask))
        {
            return true;
        }

        if (!ReferenceEquals(mg, m_MeshPushMotGfx))
        {
            return true;
        }

        if (open && (type == CMotGfx2.eNODETYPE.FONT) != (m_MeshPushNodeType == CMotGfx2.eNODETYPE.FONT))
        {
            return true;
        }

        if (m_MeshPushTextureBnkIdx != -1 && bnkIdx != m_MeshPushTextureBnkIdx)
        {
            return true;
        }

        return m_MeshPushNodeType == CMotGfx2.eNODETYPE.FONT && fontId != m_MeshPushFontId;
    }

    /// <summary>Flushes when the node does not fit the open batch, then makes the node the batch's key.</summary>
    public void FlushDrawMesh(CMotGfxBase mg, CMotGfx2.eNODETYPE type, CMotGfx2.eNODEFLAG flag, int bnkIdx, int fontId)
    {
        if (IsDrawMeshFlush(mg, type, flag, bnkIdx, fontId))
        {
            _FlushDrawMesh();
        }

        m_MeshPushNodeType = type;
        m_MeshPushTextureBnkIdx = bnkIdx;
        m_MeshPushFontId = fontId;
        m_MeshPushMotGfx = mg;
        m_MeshPushFlag = flag;
    }

    /// <summary>Submits the open batch as the next mesh.</summary>
    public void _FlushDrawMesh()
    {
        if (m_MeshPushVtxCount <= 0)
        {
            return;
        }

        GrowMeshes(m_MeshIndx + 1);
        Mesh m = m_Mesh[m_MeshIndx];
        FillMesh(m);
        if (m_bViewClip && ClipPlanes is { } planes && !Plane.TestBounds(planes, m.Bounds))
        {
            m_MeshPushVtxCount = 0;
            m_MeshPushIdxCount = 0;
            return;
        }

        Material mat = m_Material[m_MeshIndx];
        SetBatchMaterial(mat);
        Graphics.DrawMesh(m, s_MeshOffsetMtx, mat, GameObject.Layer);
        m_MeshIndx++;
        m_MeshPushVtxCount = 0;
        m_MeshPushIdxCount = 0;
    }

    private void FillMesh(Mesh m)
    {
        int v = m_MeshPushVtxCount;
        if (m.Positions.Length < v)
        {
            m.Positions = new Vector3[m_MeshVertices.Length];
            m.Uv = new Vector2[m_MeshVertices.Length];
            m.Colors = new Color[m_MeshVertices.Length];
        }

        Array.Copy(m_MeshVertices, m.Positions, v);
        Array.Copy(m_MeshUV, m.Uv, v);
        Array.Copy(m_MeshColors, m.Colors, v);
        int[] tri = CachedIndices(m_MeshPushIdxCount);
        Array.Copy(m_Triangles, tri, tri.Length);
        m.Indices = tri;
    }

    /// <summary>Index arrays by exact length, so a steady figure makes none.</summary>
    private int[] CachedIndices(int length)
    {
        for (int i = 0; i < m_TrianglesCacheArray.Count; i++)
        {
            if (m_TrianglesCacheArray[i].Length == length)
            {
                return m_TrianglesCacheArray[i];
            }
        }

        int[] tri = new int[length];
        m_TrianglesCacheArray.Add(tri);
        return tri;
    }

    /// <summary>Shader by the batch's blend bits and silhouette, else the owning figure's own; texture by bank or font.</summary>
    private void SetBatchMaterial(Material mat)
    {
        CMotGfxBase owner = m_MeshPushMotGfx ?? this;
        Texture? texture = m_MeshPushNodeType == CMotGfx2.eNODETYPE.FONT
            ? CFontManager.GetTexture(m_MeshPushFontId)
            : owner.BankTexture(m_MeshPushTextureBnkIdx);
        CShaderManager.eSHADER type = ((int)m_MeshPushFlag & ShaderMask) switch
        {
            (int)CMotGfx2.eNODEFLAG.BLENDADD => CShaderManager.eSHADER.DEFAULT_ADD,
            (int)CMotGfx2.eNODEFLAG.BLENDSUB => CShaderManager.eSHADER.DEFAULT_SUB,
            (int)CMotGfx2.eNODEFLAG.BLENDDOUBLE => CShaderManager.eSHADER.DEFAULT_DOUBLE,
            (int)CMotGfx2.eNODEFLAG.SILHOUETTE => CShaderManager.eSHADER.DEFAULT_SILHOUETTE,
            _ => owner.m_ShaderType,
        };
        string shader = CShaderManager.GetShader(type);
        if (mat.Shader != shader)
        {
            mat.Shader = shader;
        }

        if (!ReferenceEquals(mat.MainTexture, texture))
        {
            mat.MainTexture = texture;
        }

        SetShaderParams(mat, type);
    }

    /// <summary>Writes one quad's six indices at the open counts; the caller advances them.</summary>
    public void SetNormalPrimTrianglesIdx()
    {
        int v = m_MeshPushVtxCount;
        int i = m_MeshPushIdxCount;
        m_Triangles[i] = v;
        m_Triangles[i + 1] = v + 1;
        m_Triangles[i + 2] = v + 2;
        m_Triangles[i + 3] = v + 1;
        m_Triangles[i + 4] = v + 2;
        m_Triangles[i + 5] = v + 3;
    }

    /// <summary>Appends one vertex to the open batch; room was reserved.</summary>
    public void PushVertex(Vector3 position, Vector2 uv, Color color)
    {
        int v = m_MeshPushVtxCount++;
        m_MeshVertices[v] = position;
        m_MeshUV[v] = uv;
        m_MeshColors[v] = color;
    }
}
