using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// The draw pass: nodes pushed priority by priority into one set of buffers, cut into batches wherever the texture,
/// font, blend mode or owning figure changes. Buffers and meshes grow when a batch or a render needs more room than
/// was reserved, so chains, attached figures and late vertex keys never overrun them.
/// </summary>
public sealed partial class CMotGfx2
{
    /// <summary>The first render queue of a figure's materials; material k draws at this + k.</summary>
    private const int FirstQueue = 3001;

    [Runtime] public Mesh[] m_Mesh = [];
    [Runtime] public Material[] m_Material = [];
    [Runtime] public List<int[]> m_TrianglesCacheArray = [];
    [Runtime] public int m_MeshIndx;
    [Runtime] public int m_MeshPushVtxCount;
    [Runtime] public int m_MeshPushIdxCount;
    [Runtime] public int m_MeshPushTextureBnkIdx = -1;
    [Runtime] public eNODETYPE m_MeshPushNodeType = eNODETYPE.NULL;
    [Runtime] public int m_MeshPushFontId = -1;
    [Runtime] public CMotGfx2? m_MeshPushMotGfx;
    [Runtime] public eNODEFLAG m_MeshPushFlag;
    [Runtime] public Vector3[] m_MeshVertices = [];
    [Runtime] public Vector2[] m_MeshUV = [];
    [Runtime] public Color[] m_MeshColors = [];
    [Runtime] public int[] m_Triangles = [];

    /// <summary>The draw matrix: a translation by the draw offset.</summary>
    [Runtime] public Matrix4x4 s_MeshOffsetMtx = Matrix4x4.Identity;

    /// <summary>Vertex and index room for every node, text at its capacity, grids at their cells.</summary>
    public void CalcPrimCount(out int primCnt, out int triCnt)
    {
        primCnt = 0;
        triCnt = 0;
        if (m_Data is not { } data)
        {
            return;
        }

        bool grids = IsVertexAnimation();
        for (int i = 0; i < m_NodeList.Length; i++)
        {
            ref readonly CMotGfxData.sNode node = ref data.m_NodeArray[i];
            int n;
            switch (node.m_Type)
            {
                case eNODETYPE.FONT when m_FontNodeOptionList is { } fonts:
                    n = TextRoom(ref data.m_FontNodeOption[fonts[m_NodeList[i].m_OpParamIndex].m_DataIndex].m_BuffNum, fonts[m_NodeList[i].m_OpParamIndex].m_String)
                        * ((data.m_FontNodeOption[fonts[m_NodeList[i].m_OpParamIndex].m_DataIndex].m_Flag & (int)sFontNodeOption.eFLAG.SHADOW) != 0 ? 2 : 1);
                    primCnt += 4 * n;
                    triCnt += 6 * n;
                    break;
                case eNODETYPE.ASCII when m_ASCIINodeOptionList is { } asciis:
                    n = TextRoom(ref data.m_ASCIINodeOption[asciis[m_NodeList[i].m_OpParamIndex].m_DataIndex].m_BuffNum, asciis[m_NodeList[i].m_OpParamIndex].m_String)
                        * ((data.m_ASCIINodeOption[asciis[m_NodeList[i].m_OpParamIndex].m_DataIndex].m_Flag & (int)sASCIINodeOption.eFLAG.SHADOW) != 0 ? 2 : 1);
                    primCnt += 4 * n;
                    triCnt += 6 * n;
                    break;
                case eNODETYPE.PRIM when grids:
                    primCnt += 6 * node.m_DivW * node.m_DivH;
                    triCnt += 6 * node.m_DivW * node.m_DivH;
                    break;
                default:
                    primCnt += 4;
                    triCnt += 6;
                    break;
            }
        }
    }

    /// <summary>Characters of room for a text; an unset capacity takes the text's length, in the shared asset.</summary>
    private static int TextRoom(ref int buffNum, string? text)
    {
        if (text is null)
        {
            return buffNum;
        }

        if (buffNum == 0)
        {
            buffNum = text.Length;
        }

        return Math.Max(buffNum, text.Length);
    }

    /// <summary>Meshes, materials and buffers; with primCount 0, sized from the nodes.</summary>
    public void MeshRenderAlloc(int matCount, int primCount)
    {
        int vertices, indices;
        if (primCount != 0)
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

            matCount = m_NodeList.Length;
            if (m_bMeshRenderAllocAddCallbackPrim)
            {
                vertices *= 2;
                indices *= 2;
            }
        }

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

    /// <summary>The figure's render step, called by the manager after the frame's updates.</summary>
    public void RenderObject()
    {
        if (!m_bDraw || !Enabled || m_bListDrawChild)
        {
            return;
        }

        if (m_bListDrawParent)
        {
            ResetOpenBatch();
            for (int i = 0; i < m_MeshDrawList.Count; i++)
            {
                CMotGfx2 c = m_MeshDrawList[i];
                if (c.Enabled)
                {
                    s_MeshOffsetMtx = Matrix4x4.Translate(c.m_MeshDrawOffset);
                    c.Draw(this, -2);
                }
            }

            _FlushDrawMesh();
            return;
        }

        s_MeshOffsetMtx = Matrix4x4.Translate(m_MeshDrawOffset);
        if (m_bHalfDrawMesh && World.Current.FrameCount % 2 == m_HalfDrawMeshCount && m_MeshIndx >= 1)
        {
            for (int k = 0; k < m_MeshIndx; k++)
            {
                Graphics.DrawMesh(m_Mesh[k], s_MeshOffsetMtx, m_Material[k], GameObject.Layer);
            }

            return;
        }

        Draw(this, -2);
    }

    /// <summary>Draws this figure's nodes into buffMg's buffers; prwNo -2 for every priority.</summary>
    public void Draw(CMotGfx2 buffMg, int prwNo)
    {
        if (!m_bCallbackDraw && (!Enabled || !GameObject.ActiveInHierarchy))
        {
            return;
        }

        bool own = ReferenceEquals(buffMg, this);
        if (own)
        {
            ResetOpenBatch();
        }

        _Draw(buffMg, prwNo);
        if (own)
        {
            _FlushDrawMesh();
        }
    }

    private void ResetOpenBatch()
    {
        m_MeshIndx = 0;
        m_MeshPushVtxCount = 0;
        m_MeshPushIdxCount = 0;
        m_MeshPushTextureBnkIdx = -1;
        m_MeshPushFontId = -1;
        m_MeshPushMotGfx = null;
        m_MeshPushFlag = 0;
    }

    /// <summary>The priority passes, in node order within each.</summary>
    public void _Draw(CMotGfx2 buffMg, int prwNo)
    {
        int first = prwNo == -2 ? -1 : prwNo;
        int last = prwNo == -2 ? m_PrwMax - 1 : prwNo;
        int drawn = 0;
        for (int prw = first; prw <= last; prw++)
        {
            for (int i = 0; i < m_NodeList.Length; i++)
            {
                ref sMotGfxNode node = ref m_NodeList[i];
                if (m_bCallbackUsed)
                {
                    if (node.m_Type == eNODETYPE.CALLBACK || node.m_Param.m_Prw == prw)
                    {
                        node.DrawNode(i, prw, buffMg, this);
                    }
                }
                else if (node.m_Param.m_Prw == prw)
                {
                    node.DrawNode(i, prw, buffMg, this);
                    drawn++;
                }
            }

            if (!m_bCallbackUsed && drawn >= m_NodeList.Length)
            {
                return;
            }
        }
    }

    /// <summary>Whether a node of this key must start a new batch.</summary>
    public bool IsDrawMeshFlush(CMotGfx2 mg, eNODETYPE type, eNODEFLAG flag, int bnkIdx, int fontId)
    {
        bool open = m_MeshPushNodeType != eNODETYPE.NULL;
        if (open && ((int)flag & BlendMask) != ((int)m_MeshPushFlag & BlendMask))
        {
            return true;
        }

        if (!ReferenceEquals(mg, m_MeshPushMotGfx))
        {
            return true;
        }

        if (open && (type == eNODETYPE.FONT) != (m_MeshPushNodeType == eNODETYPE.FONT))
        {
            return true;
        }

        if (m_MeshPushTextureBnkIdx != -1 && bnkIdx != m_MeshPushTextureBnkIdx)
        {
            return true;
        }

        return m_MeshPushNodeType == eNODETYPE.FONT && fontId != m_MeshPushFontId;
    }

    /// <summary>Flushes when the node does not fit the open batch, then makes the node the batch's key.</summary>
    public void FlushDrawMesh(CMotGfx2 mg, eNODETYPE type, eNODEFLAG flag, int bnkIdx, int fontId)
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
        if (m_MeshPushVtxCount == 0)
        {
            return;
        }

        GrowMeshes(m_MeshIndx + 1);
        Mesh m = m_Mesh[m_MeshIndx];
        FillMesh(m);
        if (m_bViewClip && m_CamPlane is { } planes && !Plane.TestBounds(planes, m.Bounds))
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
        CMotGfx2 owner = m_MeshPushMotGfx ?? this;
        Texture? texture = m_MeshPushNodeType == eNODETYPE.FONT
            ? CFontManager.GetTexture(m_MeshPushFontId)
            : (uint)m_MeshPushTextureBnkIdx < (uint)owner.m_TextureArray.Length ? owner.m_TextureArray[m_MeshPushTextureBnkIdx] : null;
        CShaderManager.eSHADER type = ((int)m_MeshPushFlag & ShaderMask) switch
        {
            (int)eNODEFLAG.BLENDADD => CShaderManager.eSHADER.DEFAULT_ADD,
            (int)eNODEFLAG.BLENDSUB => CShaderManager.eSHADER.DEFAULT_SUB,
            (int)eNODEFLAG.BLENDDOUBLE => CShaderManager.eSHADER.DEFAULT_DOUBLE,
            (int)eNODEFLAG.SILHOUETTE => CShaderManager.eSHADER.DEFAULT_SILHOUETTE,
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

        if (type == CShaderManager.eSHADER.DEFAULT_DOUBLEBLURE)
        {
            mat.SetFloat("_Rate", m_BlureRate);
        }
        else if (type == CShaderManager.eSHADER.DEFAULT_DOUBLE_TONECURVE)
        {
            mat.SetFloat("_Slider", MathF.Sin(World.Current.FrameCount * 0.017453292f));
        }
    }

    /// <summary>Writes one quad's six indices at the open counts.</summary>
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
