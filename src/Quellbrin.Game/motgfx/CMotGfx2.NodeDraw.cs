/*
 * Dispatches a node by its live type: attached figures and user callbacks draw themselves into the
 * same buffers, while images and text are pushed here. For an image, DrawPrim picks the atlas and
 * the figure to batch under, opens a matching batch, then pushes a grid, a laid strip or a quad.
 * World matrices and colours must already be computed, because drawing only reads them.
 */
using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

/// <summary>What each node type pushes into the buffers of the figure being drawn.</summary>
public sealed partial class CMotGfx2
{
    public partial struct sMotGfxNode
    {
        /// <summary>Draws node idx of mg into buffMg in pass prw. False only for an attachment not due in this pass.</summary>
        public readonly bool DrawNode(int idx, int prw, CMotGfx2 buffMg, CMotGfx2 mg)
        {
            if ((m_Param.m_Flag & (int)eNODEFLAG.DISPOFF) != 0 || !m_bVisibility)
            {
                return true;
            }

            switch (m_Type)
            {
                case eNODETYPE.CALLBACK:
                    if (mg.m_NodeOverrider is { } o && o[idx].m_MotGfx is { } attached)
                    {
                        // With PARENTPRW the whole attached figure is drawn in this node's own
                        // pass, keeping its parts together between the host's layers.
                        if ((o[idx].m_Flag & (int)CMotGfxNodeOverrider.eFLAG.PARENTPRW) != 0)
                        {
                            if (prw != m_Param.m_Prw)
                            {
                                return false;
                            }

                            attached.Draw(buffMg, -2);
                        }
                        else
                        {
                            // Only the attached nodes of this priority are drawn, so the two
                            // figures interleave. An attached node whose priority lies outside the
                            // host's passes is not reached.
                            attached.Draw(buffMg, prw);
                        }
                    }

                    return true;
                case eNODETYPE.USERDRAW:
                    if (mg.m_NodeUserDrawCallback is { } calls && calls[idx] is { } call)
                    {
                        // The parameter table is made by the same allocation call as the callback
                        // table, so it exists whenever a callback was set.
                        call(mg, buffMg, idx, prw, false, mg.m_NodeUserDrawCallbackParam![idx]);
                    }

                    return true;
                case eNODETYPE.PRIM:
                    mg.DrawPrim(idx, buffMg);
                    return true;
                case eNODETYPE.FONT:
                    mg.DrawFont(idx, buffMg);
                    return true;
                case eNODETYPE.ASCII:
                    mg.DrawAscii(idx, buffMg);
                    return true;
                default:
                    return true;
            }
        }
    }

    private void DrawPrim(int i, CMotGfx2 b)
    {
        ref sMotGfxNode node = ref m_NodeList[i];
        CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas;
        int bank;
        CMotGfx2 owner;
        if (m_NodeOverrider is { } o && o[i].m_MotGfx is { } other)
        {
            // An overriding figure without an atlas name hides the image instead of showing the
            // node's own.
            if (o[i].m_AtlasName is not { } name)
            {
                return;
            }

            atlas = other.GetAtlasFromName(name, out bank);
            owner = other;
            if (!atlas.m_bVaild)
            {
                // A name the other figure lacks falls back to this node's own atlas.
                atlas = OwnAtlas(i, node, out bank, b, out owner);
            }
        }
        else
        {
            atlas = OwnAtlas(i, node, out bank, b, out owner);
        }

        // Checked before the flush, so a missing image does not cut the current batch.
        if (!atlas.m_bVaild)
        {
            return;
        }

        // Must come before any push, so that the vertices land in a batch with this owner, blend
        // mode and bank.
        b.FlushDrawMesh(owner, eNODETYPE.PRIM, (eNODEFLAG)node.m_Param.m_Flag, bank, -1);
        ref readonly CMotGfxData.sNode data = ref m_Data!.m_NodeArray[i];
        Vector2 pivot = atlas.m_Pivot + data.m_Pivot;
        // Vertex offsets are used only when their count fits the node's grid exactly; otherwise
        // the image is drawn without them. A fitting grid takes precedence over LAYPRIM.
        if (node.m_Param.m_VertexParam is { } grid && grid.Length == data.CalcVertexNum())
        {
            PushGrid(b, node.m_WorldMtx, atlas, pivot, node.m_Param.m_Color, data.m_DivW, data.m_DivH, grid);
        }
        else if ((node.m_Param.m_Flag & (int)eNODEFLAG.LAYPRIM) != 0)
        {
            PushLaid(b, node.m_WorldMtx, atlas, pivot, node.m_Param.m_Color);
        }
        else
        {
            PushQuad(b, node.m_WorldMtx, atlas, pivot, node.m_Param.m_Color);
        }
    }

    private CMotGfxData.sTextureAtlasBnk.sTextureAtlas OwnAtlas(int i, in sMotGfxNode node, out int bank, CMotGfx2 b, out CMotGfx2 owner)
    {
        // The name is looked up in this figure's tables, but unless m_bCallbackDraw is set the
        // batch is opened under b, which may be another figure.
        owner = m_bCallbackDraw ? this : b;
        bank = -1;
        return node.m_Param.m_AtlasName is { } name ? NodeAtlas(i, name, out bank) : default;
    }
}
