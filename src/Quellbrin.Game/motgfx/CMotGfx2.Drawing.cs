/*
 * Turns the node list into meshes once per render. RenderObject either submits last time's meshes
 * again, gathers the figures of m_MeshDrawList into its own buffers, or draws itself; Draw then
 * runs _Draw, which calls DrawNode for each priority pass. Whoever owns the buffers resets the
 * open batch before the first node and flushes it after the last, while a figure drawing into
 * another's buffers only adds to them. The mesh offset is static, so it is set before the draw
 * that uses it.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>
/// The draw pass: nodes pushed priority by priority into one set of buffers, cut into batches wherever the texture,
/// font, blend mode or owning figure changes. Buffers and meshes grow when a batch or a render needs more room than
/// was reserved, so chains, attached figures and late vertex keys never overrun them.
/// </summary>
public sealed partial class CMotGfx2
{
    /// <summary>Vertex and index room for every node, text at its capacity, grids at their cells.</summary>
    public override void CalcPrimCount(out int primCnt, out int triCnt)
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
            // The type is read from the data, not the live node, so a node switched to CALLBACK or
            // USERDRAW still counts as what it was authored as.
            ref readonly CMotGfxData.sNode node = ref data.m_NodeArray[i];
            int n;
            switch (node.m_Type)
            {
                case eNODETYPE.FONT when m_FontNodeOptionList is { } fonts:
                    // A shadow draws the text twice: room for 10 characters becomes n = 20, giving
                    // 80 vertices and 120 indices.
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
                    // Cells share no vertices, so a 3 by 2 grid needs 36 vertices and 36 indices.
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

    protected override int NodeCount => m_NodeList.Length;

    /// <summary>The figure's render step, called by the manager after the frame's updates.</summary>
    public void RenderObject()
    {
        if (!RendersOwnPass)
        {
            return;
        }

        if (m_bListDrawParent)
        {
            // Draw resets and flushes only when a figure fills its own buffers, so the parent does
            // both around the whole list.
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
        // Every second frame the meshes already built are submitted again, with the current offset
        // but no rebuild. With m_HalfDrawMeshCount 0 that is the even frames. At least one built
        // mesh is required, otherwise the figure is drawn normally.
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
        // A figure marked m_bCallbackDraw is drawn even when disabled or inactive.
        if (!m_bCallbackDraw && (!Enabled || !GameObject.ActiveInHierarchy))
        {
            return;
        }

        // An attached figure must leave the host's batch open, since the host goes on pushing
        // nodes after it.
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

    /// <summary>The priority passes, in node order within each.</summary>
    public void _Draw(CMotGfx2 buffMg, int prwNo)
    {
        // For -2 the passes start at -1: with m_PrwMax 3 they are -1, 0, 1 and 2.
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
                    // Callback nodes are visited in every pass because the attached figure may
                    // have nodes at any of these priorities; DrawNode decides what is due.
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

            // Once each node has had its pass, the later ones would be empty. Five nodes all at
            // priority 0 end the loop after pass 0. Hidden nodes are counted too, or the exit
            // would not be reached.
            if (!m_bCallbackUsed && drawn >= m_NodeList.Length)
            {
                return;
            }
        }
    }

    protected override Plane[]? ClipPlanes => m_CamPlane;

    /// <summary>
    /// The cast turns -1 into a huge value, so one comparison rejects negative and too large banks
    /// alike.
    /// </summary>
    protected override Texture? BankTexture(int bnkIdx) => (uint)bnkIdx < (uint)m_TextureArray.Length ? m_TextureArray[bnkIdx] : null;

    protected override void SetShaderParams(Material mat, CShaderManager.eSHADER type)
    {
        if (type == CShaderManager.eSHADER.DEFAULT_DOUBLEBLURE)
        {
            mat.SetFloat("_Rate", m_BlureRate);
        }
        else if (type == CShaderManager.eSHADER.DEFAULT_DOUBLE_TONECURVE)
        {
            if (CEffectManager.GetTexture(CEffectManager.eTEXID.CHARATONECURVE) is { } curve)
            {
                mat.SetTexture("_ToneCurveTex", curve);
            }

            // The factor is pi / 180, so the angle advances one degree per frame: the slider
            // swings between -1 and 1, reaching 1 at frame 90 and repeating after 360.
            mat.SetFloat("_Slider", MathF.Sin(World.Current.FrameCount * 0.017453292f));
        }
    }
}
