using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.MotGfx;

/// <summary>The geometry an image node pushes: a quad, a laid ribbon, or a deformed grid; the same for both kinds.</summary>
public abstract partial class CMotGfxBase
{
    /// <summary>The image's quad with its top-left corner at pivot, through the node's world matrix.</summary>
    protected static void PushQuad(CMotGfxBase b, in Matrix4x4 w, in CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas, Vector2 pivot, Color color)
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

    /// <summary>
    /// A strip along the node's y axis, its width kept flat across the view: the points are scaled to world units
    /// and flipped before the node's matrix, whose pose is then in world units.
    /// </summary>
    protected static void PushLaid(CMotGfxBase b, in Matrix4x4 w, in CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas, Vector2 pivot, Color color)
    {
        float k = CMotGfx2.m_BaseScale;
        float h = atlas.m_Size.Y;
        Vector3 p0 = w.MultiplyPoint3x4(new Vector3(pivot.X * k, -pivot.Y * k, 0f));
        Vector3 p2 = w.MultiplyPoint3x4(new Vector3(pivot.X * k, -(h + pivot.Y) * k, 0f));
        Vector3 side = Vector3.Cross(Vector3.Normalize(p2 - p0), new Vector3(0f, 0f, -1f)) * (atlas.m_Size.X * k / 2f);
        Vector2[] uv = atlas.m_UV;
        b.ReserveMesh(4, 6);
        b.SetNormalPrimTrianglesIdx();
        b.m_MeshPushIdxCount += 6;
        b.PushVertex(p0 - side, Flip(uv[0]), color);
        b.PushVertex(p0 + side, Flip(uv[1]), color);
        b.PushVertex(p2 - side, Flip(uv[2]), color);
        b.PushVertex(p2 + side, Flip(uv[3]), color);
    }

    /// <summary>Six vertices a cell, each triangle with its own three, each grid point moved by its offset.</summary>
    protected static void PushGrid(CMotGfxBase b, in Matrix4x4 w, in CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas, Vector2 pivot, Color color, int divW, int divH, IReadOnlyList<CMotGfxData.sVertexKeyframeParam> grid)
    {
        if (divW <= 0 || divH <= 0)
        {
            return;
        }

        var cell = new GridCell(atlas, divW, divH);
        b.ReserveMesh(6 * divW * divH, 6 * divW * divH);
        for (int r = 0; r < divH; r++)
        {
            for (int c = 0; c < divW; c++)
            {
                PushGridPoint(b, w, color, grid, pivot, c, r, cell);
                PushGridPoint(b, w, color, grid, pivot, c + 1, r, cell);
                PushGridPoint(b, w, color, grid, pivot, c, r + 1, cell);
                PushGridPoint(b, w, color, grid, pivot, c + 1, r, cell);
                PushGridPoint(b, w, color, grid, pivot, c, r + 1, cell);
                PushGridPoint(b, w, color, grid, pivot, c + 1, r + 1, cell);
            }
        }
    }

    /// <summary>The size of one grid cell in pixels and in texture coordinates.</summary>
    private readonly struct GridCell(in CMotGfxData.sTextureAtlasBnk.sTextureAtlas atlas, int divW, int divH)
    {
        public readonly int DivW = divW;
        public readonly float W = atlas.m_Size.X / divW;
        public readonly float H = atlas.m_Size.Y / divH;
        public readonly Vector2 Uv0 = atlas.m_UV[0];
        public readonly float Du = (atlas.m_UV[1].X - atlas.m_UV[0].X) / divW;
        public readonly float Dv = (atlas.m_UV[2].Y - atlas.m_UV[0].Y) / divH;
    }

    private static void PushGridPoint(CMotGfxBase b, in Matrix4x4 w, Color color, IReadOnlyList<CMotGfxData.sVertexKeyframeParam> grid, Vector2 pivot, int c, int r, in GridCell cell)
    {
        Vector3 p = new Vector3(c * cell.W + pivot.X, r * cell.H + pivot.Y, 0f) + grid[r * (cell.DivW + 1) + c].m_Pos;
        b.m_Triangles[b.m_MeshPushIdxCount++] = b.m_MeshPushVtxCount;
        b.PushVertex(w.MultiplyPoint3x4(p), new Vector2(cell.Uv0.X + c * cell.Du, 1f - (cell.Uv0.Y + r * cell.Dv)), color);
    }

    /// <summary>Atlas v runs from the top; meshes take it upward.</summary>
    protected static Vector2 Flip(Vector2 uv) => new(uv.X, 1f - uv.Y);

    /// <summary>The two triangles between the vertex pair at a and the pair after it.</summary>
    protected static void PushLinkIndices(CMotGfxBase b, int a)
    {
        int t = b.m_MeshPushIdxCount;
        b.m_Triangles[t] = a;
        b.m_Triangles[t + 1] = a + 1;
        b.m_Triangles[t + 2] = a + 2;
        b.m_Triangles[t + 3] = a + 1;
        b.m_Triangles[t + 4] = a + 2;
        b.m_Triangles[t + 5] = a + 3;
        b.m_MeshPushIdxCount += 6;
    }
}
