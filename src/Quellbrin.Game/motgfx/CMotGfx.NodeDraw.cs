/*
 * Turns one node of a figure into drawing work when the layer loop in _Draw reaches it, and tells
 * that loop whether the node counts as drawn. Prims and texts look up an atlas or font, then push
 * vertices into the batch of buffMg, which may be a different figure from mg, the node's own.
 * Rectangles bypass that batch and go out through the immediate materials. Positions come from
 * m_WorldMtx, so CalcHierarchy has to run first. Options, overriders and callbacks are read from
 * lists on mg at the node's own index, so those lists must stay in step with m_NodeList.
 */
using System.Runtime.CompilerServices;
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.MotGfx;

/// <summary>What one node contributes to a draw pass, by its type.</summary>
public sealed partial class CMotGfx
{
    public sealed partial class CMotGfxNode
    {
        /// <summary>
        /// Draws node idx of mg for layer prw into buffMg's batch. False only for an attached figure drawn with all its
        /// layers at its node's own layer, asked for another layer.
        /// </summary>
        public bool Draw(int idx, int prw, CMotGfx buffMg, CMotGfx mg, bool bEdit)
        {
            // Handled ahead of the DISPOFF and visibility test, so neither hides a rectangle; a
            // line node pushes nothing yet counts as drawn.
            switch (m_Type)
            {
                case CMotGfx2.eNODETYPE.RECT:
                    DrawRect(mg);
                    return true;
                case CMotGfx2.eNODETYPE.LINE:
                    return true;
            }

            // A hidden node still returns true: _Draw stops once its count of drawn nodes reaches
            // the number of nodes, and false would leave this one uncounted.
            if ((m_Flag & (int)CMotGfx2.eNODEFLAG.DISPOFF) != 0 || !m_bVisibility)
            {
                return true;
            }

            switch (m_Type)
            {
                case CMotGfx2.eNODETYPE.CALLBACK:
                    return DrawAttached(idx, prw, buffMg, mg);
                case CMotGfx2.eNODETYPE.USERDRAW:
                    // The parameter array is read without a null check, so it must exist, with an
                    // entry at idx, whenever a callback is set there.
                    if (mg.m_NodeUserDrawCallback is { } calls && calls[idx] is { } call)
                    {
                        call(mg, buffMg, this, prw, false, mg.m_NodeUserDrawCallbackParam![idx]);
                    }

                    return true;
            }

            // Textured nodes draw only through the batch while the game runs.
            if (!mg.m_bMeshRender || bEdit)
            {
                return true;
            }

            switch (m_Type)
            {
                case CMotGfx2.eNODETYPE.PRIM:
                    DrawPrim(idx, buffMg, mg);
                    break;
                case CMotGfx2.eNODETYPE.FONT:
                    DrawFont(idx, buffMg, mg);
                    break;
                case CMotGfx2.eNODETYPE.ASCII:
                    DrawAscii(idx, buffMg, mg);
                    break;
            }

            return true;
        }

        /// <summary>
        /// Without PARENTPRW the attached figure is asked only for the layer now being drawn. With
        /// it, a node on layer 3 returns false for layers -1 to 2, which _Draw does not count, and
        /// on layer 3 draws the whole attached figure.
        /// </summary>
        private bool DrawAttached(int idx, int prw, CMotGfx buffMg, CMotGfx mg)
        {
            if (mg.m_NodeOverrider is not { } o || o[idx].m_MotGfx is not { } attached)
            {
                return true;
            }

            int layer = prw;
            if ((o[idx].m_Flag & CMotGfxNodeOverrider.PARENTPRW) != 0)
            {
                if (prw != m_Prw)
                {
                    return false;
                }

                // _Draw expands -2 to the attached figure's own range, from -1 to its m_PrwMax -
                // 1.
                layer = -2;
            }

            mg._FlushDrawMesh();
            // With attached and buffMg being different figures, Draw neither resets nor flushes
            // the batch; that stays with whoever started the pass on buffMg.
            attached.Draw(buffMg, layer, false);
            return true;
        }

        private void DrawPrim(int idx, CMotGfx buffMg, CMotGfx mg)
        {
            CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas = default;
            int bank = -1;
            CMotGfx? owner = null;
            // The override wins only when it has both a figure and an atlas name, and that figure
            // knows the name; failing any of these, the node's own atlas name is tried.
            if (mg.m_NodeOverrider is { } o && o[idx].m_MotGfx is { } other && o[idx].m_AtlasName is { } name
                && other.GetAtlasFromName(name, out atlas, out _, out bank))
            {
                owner = other;
            }
            else if (m_AtlasName is { } own && mg.GetAtlasFromName(own, out atlas, out _, out bank))
            {
                owner = mg.m_bCallbackDraw ? mg : buffMg;
            }

            if (owner is null)
            {
                return;
            }

            // Comes before any push, because the batch key (owner, type, flags, bank) must be
            // settled for the vertices that follow. A bank index is only a position in one
            // figure's bank list, hence the owner beside it.
            buffMg.FlushDrawMesh(owner, m_Type, (CMotGfx2.eNODEFLAG)m_Flag, bank, -1);
            Vector2 pivot = m_Pivot + atlas.m_Pivot;
            // Vertex offsets are used only if their number fits the divisions: 2 by 3 cells need 3
            // * 4 = 12 records. Any other length falls through to the laid or plain quad. A
            // fitting grid takes precedence over LAYPRIM.
            if (m_Param.m_VertexParam is { } grid && grid.Length == CalcVertexNum())
            {
                PushGrid(buffMg, m_WorldMtx, atlas, pivot, m_Color, m_DivW, m_DivH, grid);
            }
            else if ((m_Flag & (int)CMotGfx2.eNODEFLAG.LAYPRIM) != 0)
            {
                PushLaid(buffMg, m_WorldMtx, atlas, pivot, m_Color);
            }
            else
            {
                PushQuad(buffMg, m_WorldMtx, atlas, pivot, m_Color);
            }
        }

        private void DrawFont(int idx, CMotGfx buffMg, CMotGfx mg)
        {
            if (mg.m_NodeOptionList[idx] is not CFontNodeOption op || CFontManager.GetTexture(op.m_FontId) is null)
            {
                return;
            }

            var run = new FontRun(op.m_FontId, op.m_Flag, op.m_String, op.m_FontIndexList, op.m_KerningList)
            {
                Color = op.m_Color,
                ShadowColor = op.m_ShadowColor,
                XOffset = op.m_XOffset,
                YOffset = op.m_YOffset,
                ShadowOffset = new Vector2(op.m_ShadowOffsetX, op.m_ShadowOffsetY),
            };
            PushFontRun(buffMg, m_WorldMtx, m_Pivot, m_Color, m_Flag, run);
        }

        private void DrawAscii(int idx, CMotGfx buffMg, CMotGfx mg)
        {
            if (mg.m_NodeOptionList[idx] is not CASCIINodeOption op)
            {
                return;
            }

            // The start code's atlas chooses the bank whose list the whole text indexes, and its
            // width is handed on as the reference size. When it is missing, the method leaves
            // before touching the batch, and logs again on each draw.
            if (!mg.GetAtlasFromName(op.m_BaseNameStartCode, out CMotGfxData.sTextureAtlasBnk.sTextureAtlas reference, out CTextureAtlasBnk? bank, out int bankIdx) || bank is null)
            {
                Log.Error(op.m_BaseName + "に使うStartCode[" + op.m_StartCode + "]のアトラスが存在しません。");
                return;
            }

            buffMg.FlushDrawMesh(buffMg, m_Type, (CMotGfx2.eNODEFLAG)m_Flag, bankIdx, -1);
            var run = new AsciiRun(op.m_Flag, op.m_String, op.m_AtlasIndexList, bank.m_TextureAtlasList)
            {
                Color = op.m_Color,
                ShadowColor = op.m_ShadowColor,
                ZeroPaddingColor = op.m_ZeroPaddingColor,
                OffsetX = op.m_OffsetX,
                OffsetY = op.m_OffsetY,
                ShadowOffset = new Vector2(op.m_ShadowOffsetX, op.m_ShadowOffsetY),
            };
            PushAsciiRun(buffMg, m_WorldMtx, m_Pivot, m_Color, reference.m_Size.X, run);
        }

        /// <summary>A flat rectangle, drawn at once with the immediate line material (made on first use).</summary>
        private void DrawRect(CMotGfx mg)
        {
            if (mg.GetNodeOptionParam(this) is not CRectNodeOption op)
            {
                return;
            }

            CreateMaterial();
            GLUtil.SetPass(m_GLLineMaterial, mg.GameObject.Layer);
            Rect r = op.m_Rect;
            // Corners go row by row, not round the edge: a rectangle from (0, 0) to (10, 4) gives
            // (0, 0), (10, 0), (0, 4), (10, 4). The shared array is filled and drawn within this
            // call, so nothing may keep it afterwards.
            s_RectVertex[0] = RectCorner(r.X, r.Y);
            s_RectVertex[1] = RectCorner(r.XMax, r.Y);
            s_RectVertex[2] = RectCorner(r.X, r.YMax);
            s_RectVertex[3] = RectCorner(r.XMax, r.YMax);
            GLUtil.DrawSpriteVertexLow(s_RectVertex, 4);
        }

        /// <summary>
        /// The pivot is added before the matrix, so it is in the node's local units and turns and
        /// scales with it. One uv serves all corners because the line material's texture is a
        /// single white pixel; the colour comes from the vertex.
        /// </summary>
        private GLUtil.sVertex3D RectCorner(float x, float y) => new()
        {
            vertex = m_WorldMtx.MultiplyPoint3x4(new Vector3(x + m_Pivot.X, y + m_Pivot.Y, 0f)),
            uv = Vector2.Zero,
            color = m_Color,
        };

        /// <summary>During play the parent index found at creation.</summary>
        public int GetParentIdx(CMotGfx mg) => m_ParentIdx;

        /// <summary>
        /// Must be -1 or a valid index, and must not close a loop: CalcHierarchy climbs the parents
        /// until it meets -1.
        /// </summary>
        public void SetParentIdx(int idx) => m_ParentIdx = idx;

        /// <summary>The points of the vertex grid.</summary>
        public int CalcVertexNum() => (m_DivW + 1) * (m_DivH + 1);

        /// <summary>The place of that very record among the node's vertex offsets; 0 when absent.</summary>
        public int GetVtxIndex(ref CMotGfxData.sVertexKeyframeParam param)
        {
            if (m_Param.m_VertexParam is not { } list)
            {
                return 0;
            }

            for (int i = 0; i < list.Length; i++)
            {
                // Compares addresses, not values: the caller must pass a reference into this
                // node's own array, since an equal copy is not found. A result of 0 can therefore
                // also mean the first record.
                if (Unsafe.AreSame(ref list[i], ref param))
                {
                    return i;
                }
            }

            return 0;
        }

        /// <summary>Makes the immediate texture material of the node's blend bits current, with that texture.</summary>
        public void SetGLShader(Texture? texture)
        {
            CreateMaterial();
            // The numbers follow the order in which CreateMaterial fills the array. The masked
            // bits must equal one constant exactly; anything else takes the normal material at 0.
            int k = (m_Flag & BlendMask) switch
            {
                (int)CMotGfx2.eNODEFLAG.BLENDADD => 1,
                (int)CMotGfx2.eNODEFLAG.BLENDSUB => 2,
                (int)CMotGfx2.eNODEFLAG.BLENDDOUBLE => 3,
                _ => 0,
            };
            Material mat = m_GLTextureMaterial![k];
            // The material is shared by all nodes of the same blend, so the texture is set on each
            // call, before the pass is made current.
            mat.MainTexture = texture;
            GLUtil.SetPass(mat, 0);
        }
    }

    /// <summary>The corners of a rectangle node, reused by every such node: main thread only.</summary>
    private static readonly GLUtil.sVertex3D[] s_RectVertex = new GLUtil.sVertex3D[4];
}
