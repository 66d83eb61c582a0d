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
                            attached.Draw(buffMg, prw);
                        }
                    }

                    return true;
                case eNODETYPE.USERDRAW:
                    if (mg.m_NodeUserDrawCallback is { } calls && calls[idx] is { } call)
                    {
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
            if (o[i].m_AtlasName is not { } name)
            {
                return;
            }

            atlas = other.GetAtlasFromName(name, out bank);
            owner = other;
            if (!atlas.m_bVaild)
            {
                atlas = OwnAtlas(node, out bank, b, out owner);
            }
        }
        else
        {
            atlas = OwnAtlas(node, out bank, b, out owner);
        }

        if (!atlas.m_bVaild)
        {
            return;
        }

        b.FlushDrawMesh(owner, eNODETYPE.PRIM, (eNODEFLAG)node.m_Param.m_Flag, bank, -1);
        ref readonly CMotGfxData.sNode data = ref m_Data!.m_NodeArray[i];
        Vector2 pivot = atlas.m_Pivot + data.m_Pivot;
        if (node.m_Param.m_VertexParam is { } grid && grid.Length == data.CalcVertexNum())
        {
            PushGrid(b, node, atlas, pivot, data.m_DivW, data.m_DivH, grid);
        }
        else if ((node.m_Param.m_Flag & (int)eNODEFLAG.LAYPRIM) != 0)
        {
            PushLaid(b, node, atlas, pivot);
        }
        else
        {
            PushQuad(b, node.m_WorldMtx, atlas, pivot, node.m_Param.m_Color);
        }
    }

    private CMotGfxData.sTextureAtlasBnk.sTextureAtlas OwnAtlas(in sMotGfxNode node, out int bank, CMotGfx2 b, out CMotGfx2 owner)
    {
        owner = m_bCallbackDraw ? this : b;
        bank = -1;
        return node.m_Param.m_AtlasName is { } name ? GetAtlasFromName(name, out bank) : default;
    }

    private static void PushQuad(CMotGfx2 b, in Matrix4x4 w, in CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas, Vector2 pivot, Color color)
    {
        float x0 = pivot.X, y0 = pivot.Y, x1 = pivot.X + atlas.m_Size.X, y1 = pivot.Y + atlas.m_Size.Y;
        b.ReserveMesh(4, 6);
        b.SetNormalPrimTrianglesIdx();
        b.m_MeshPushIdxCount += 6;
        Vector2[] uv = atlas.m_UV;
        b.PushVertex(w.MultiplyPoint3x4(new Vector3(x0, y0, 0f)), Flip(uv[0]), color);
        b.PushVertex(w.MultiplyPoint3x4(new Vector3(x1, y0, 0f)), Flip(uv[1]), color);
        b.PushVertex(w.MultiplyPoint3x4(new Vector3(x0, y1, 0f)), Flip(uv[2]), color);
        b.PushVertex(w.MultiplyPoint3x4(new Vector3(x1, y1, 0f)), Flip(uv[3]), color);
    }

    /// <summary>A strip along the node's y axis, its width kept flat across the view; the owner's pose is in world units.</summary>
    private static void PushLaid(CMotGfx2 b, in sMotGfxNode node, in CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas, Vector2 pivot)
    {
        float k = m_BaseScale;
        float h = atlas.m_Size.Y;
        Vector3 p0 = node.m_WorldMtx.MultiplyPoint3x4(new Vector3(pivot.X * k, -pivot.Y * k, 0f));
        Vector3 p2 = node.m_WorldMtx.MultiplyPoint3x4(new Vector3(pivot.X * k, -(h + pivot.Y) * k, 0f));
        Vector3 side = Vector3.Cross(Vector3.Normalize(p2 - p0), new Vector3(0f, 0f, -1f)) * (atlas.m_Size.X * k / 2f);
        Color color = node.m_Param.m_Color;
        Vector2[] uv = atlas.m_UV;
        b.ReserveMesh(4, 6);
        b.SetNormalPrimTrianglesIdx();
        b.m_MeshPushIdxCount += 6;
        b.PushVertex(p0 - side, Flip(uv[0]), color);
        b.PushVertex(p0 + side, Flip(uv[1]), color);
        b.PushVertex(p2 - side, Flip(uv[2]), color);
        b.PushVertex(p2 + side, Flip(uv[3]), color);
    }

    /// <summary>Six vertices a cell, each triangle with its own three.</summary>
    private static void PushGrid(CMotGfx2 b, in sMotGfxNode node, in CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas, Vector2 pivot, int divW, int divH, CMotGfxData.sVertexKeyframeParam[] grid)
    {
        if (divW <= 0 || divH <= 0)
        {
            return;
        }

        Vector2[] uv = atlas.m_UV;
        float du = (uv[1].X - uv[0].X) / divW;
        float dv = (uv[2].Y - uv[0].Y) / divH;
        float cw = atlas.m_Size.X / divW;
        float ch = atlas.m_Size.Y / divH;
        b.ReserveMesh(6 * divW * divH, 6 * divW * divH);
        for (int r = 0; r < divH; r++)
        {
            for (int c = 0; c < divW; c++)
            {
                PushGridPoint(b, node, grid, pivot, c, r, divW, cw, ch, uv[0], du, dv);
                PushGridPoint(b, node, grid, pivot, c + 1, r, divW, cw, ch, uv[0], du, dv);
                PushGridPoint(b, node, grid, pivot, c, r + 1, divW, cw, ch, uv[0], du, dv);
                PushGridPoint(b, node, grid, pivot, c + 1, r, divW, cw, ch, uv[0], du, dv);
                PushGridPoint(b, node, grid, pivot, c, r + 1, divW, cw, ch, uv[0], du, dv);
                PushGridPoint(b, node, grid, pivot, c + 1, r + 1, divW, cw, ch, uv[0], du, dv);
            }
        }
    }

    private static void PushGridPoint(CMotGfx2 b, in sMotGfxNode node, CMotGfxData.sVertexKeyframeParam[] grid, Vector2 pivot, int c, int r, int divW, float cw, float ch, Vector2 uv0, float du, float dv)
    {
        Vector3 p = new Vector3(c * cw + pivot.X, r * ch + pivot.Y, 0f) + grid[r * (divW + 1) + c].m_Pos;
        b.m_Triangles[b.m_MeshPushIdxCount++] = b.m_MeshPushVtxCount;
        b.PushVertex(node.m_WorldMtx.MultiplyPoint3x4(p), new Vector2(uv0.X + c * du, 1f - (uv0.Y + r * dv)), node.m_Param.m_Color);
    }

    /// <summary>Atlas v runs from the top; meshes take it upward.</summary>
    private static Vector2 Flip(Vector2 uv) => new(uv.X, 1f - uv.Y);
}
