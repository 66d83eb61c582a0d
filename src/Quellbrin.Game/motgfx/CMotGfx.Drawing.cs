using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// The draw pass: the nodes pushed layer by layer into the batch of a buffer figure (this figure, the list parent
/// of a list child, or the host of an attached figure), a mesh for each run that shares a key.
/// </summary>
public sealed partial class CMotGfx
{
    /// <summary>1×1 white, for the immediate path.</summary>
    public static Texture? m_WhiteTexture;

    /// <summary>The immediate path's line material, for rectangle nodes.</summary>
    public static Material? m_GLLineMaterial;

    /// <summary>The immediate path's texture materials: normal, additive, subtractive, double.</summary>
    public static Material[]? m_GLTextureMaterial;

    /// <summary>Vertex and index room for every node: text at its capacity (twice with a shadow), grids at their cells.</summary>
    public override void CalcPrimCount(out int primCnt, out int triCnt)
    {
        primCnt = 0;
        triCnt = 0;
        bool grids = IsVertexAnimation();
        for (int i = 0; i < m_NodeList.Count; i++)
        {
            CMotGfxNode node = m_NodeList[i];
            if (node.m_Type == CMotGfx2.eNODETYPE.PRIM && grids)
            {
                primCnt += 6 * node.m_DivW * node.m_DivH;
                triCnt += 6 * node.m_DivW * node.m_DivH;
                continue;
            }

            int quads = node.m_Type is CMotGfx2.eNODETYPE.FONT or CMotGfx2.eNODETYPE.ASCII ? TextRoom(GetNodeOptionParam(node)) : 1;
            primCnt += 4 * quads;
            triCnt += 6 * quads;
        }
    }

    /// <summary>Characters of room of a text option; an unset capacity takes the text's length for good.</summary>
    private static int TextRoom(CNodeOption? option)
    {
        switch (option)
        {
            case CFontNodeOption f:
                return TextRoom(ref f.m_BuffNum, f.m_String) * ((f.m_Flag & (int)CFontNodeOption.eFLAG.SHADOW) != 0 ? 2 : 1);
            case CASCIINodeOption a:
                return TextRoom(ref a.m_BuffNum, a.m_String) * ((a.m_Flag & (int)CASCIINodeOption.eFLAG.SHADOW) != 0 ? 2 : 1);
            default:
                return 0;
        }
    }

    protected override int NodeCount => m_NodeList.Count;

    /// <summary>Renders the figure once: the manager calls it after the frame's updates.</summary>
    public void RenderObject()
    {
        if (!RendersOwnPass)
        {
            return;
        }

        s_MeshOffsetMtx = Matrix4x4.Translate(m_MeshDrawOffset);
        if (!m_bListDrawParent)
        {
            Draw(this, -2, false);
            return;
        }

        ResetOpenBatch();
        for (int i = 0; i < m_MeshDrawList.Count; i++)
        {
            CMotGfx child = m_MeshDrawList[i];
            if (child.Enabled)
            {
                child.Draw(this, -2, false);
            }
        }

        _FlushDrawMesh();
    }

    /// <summary>Draws this figure into buffMg's batch; prwNo -2 draws every layer.</summary>
    public void Draw(CMotGfx buffMg, int prwNo, bool bEdit)
    {
        if (!m_bCallbackDraw && !bEdit && (!Enabled || !GameObject.ActiveInHierarchy))
        {
            return;
        }

        bool own = ReferenceEquals(buffMg, this);
        if (own)
        {
            ResetOpenBatch();
        }

        _Draw(buffMg, prwNo, bEdit);
        if (own)
        {
            _FlushDrawMesh();
        }
    }

    /// <summary>The layers in rising order, each in node order; attached figures are visited on every layer.</summary>
    public void _Draw(CMotGfx buffMg, int prwNo, bool bEdit)
    {
        int first = prwNo == -2 ? -1 : prwNo;
        int last = prwNo == -2 ? m_PrwMax - 1 : prwNo;
        int count = m_NodeList.Count;
        int drawn = 0;
        for (int prw = first; prw <= last; prw++)
        {
            for (int i = 0; i < count; i++)
            {
                CMotGfxNode node = m_NodeList[i];
                if (m_bCallbackUsed)
                {
                    if ((node.m_Type == CMotGfx2.eNODETYPE.CALLBACK || node.m_Prw == prw) && node.Draw(i, prw, buffMg, this, bEdit))
                    {
                        drawn++;
                    }
                }
                else if (node.m_Prw == prw)
                {
                    node.Draw(i, prw, buffMg, this, bEdit);
                    drawn++;
                }

                if (drawn >= count)
                {
                    return;
                }
            }
        }
    }

    protected override Plane[]? ClipPlanes => m_CamPlane;

    protected override Texture? BankTexture(int bnkIdx) =>
        (uint)bnkIdx < (uint)m_TextureAtlasBnk.Count ? m_TextureAtlasBnk[bnkIdx].m_Texture : null;

    /// <summary>The blur and tone-curve values follow the buffer figure's own shader, whatever the batch took.</summary>
    protected override void SetShaderParams(Material mat, CShaderManager.eSHADER type)
    {
        if (((int)m_MeshPushFlag & ShaderMask) is (int)CMotGfx2.eNODEFLAG.BLENDADD or (int)CMotGfx2.eNODEFLAG.BLENDSUB
            or (int)CMotGfx2.eNODEFLAG.BLENDDOUBLE or (int)CMotGfx2.eNODEFLAG.SILHOUETTE)
        {
            return;
        }

        if (m_ShaderType == CShaderManager.eSHADER.DEFAULT_DOUBLEBLURE)
        {
            mat.SetFloat("_Rate", m_BlureRate);
        }
        else if (m_ShaderType == CShaderManager.eSHADER.DEFAULT_DOUBLE_TONECURVE)
        {
            if (CEffectManager.GetTexture(CEffectManager.eTEXID.CHARATONECURVE) is { } curve)
            {
                mat.SetTexture("_ToneCurveTex", curve);
            }

            mat.SetFloat("_Slider", MathF.Sin(World.Current.FrameCount * 0.017453292f));
        }
    }

    /// <summary>Makes the immediate path's texture and materials, each once.</summary>
    public static void CreateMaterial()
    {
        m_WhiteTexture ??= WhiteTexture();
        m_GLLineMaterial ??= new Material(ShaderNames.Default) { MainTexture = m_WhiteTexture };
        m_GLTextureMaterial ??=
        [
            new Material(ShaderNames.Default),
            new Material(ShaderNames.Additive),
            new Material(ShaderNames.Subtractive),
            new Material(ShaderNames.Double),
        ];
    }

    private static Texture WhiteTexture()
    {
        var white = new Texture("motgfx white", 1, 1);
        white.Fill(Color.White);
        return white;
    }
}
