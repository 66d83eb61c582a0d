using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Foundation.libdef;

namespace Quellbrin.Game.Menus;

/// <summary>The lines between learned skills and their parents, and the curves from boost skills to what they boost.</summary>
public sealed partial class CSkillTreeNodeManager
{
    /// <summary>A parent line stops this far from each node's centre, and is this thick either side.</summary>
    private const float LineInset = 88f, LineHalfWidth = 1.5f;

    /// <summary>A link curve leaves and reaches its nodes this far below their centres, and sags this much more in the middle.</summary>
    private const float CurveDrop = 20f, CurveSag = 64f, CurveHalfWidth = 0.85f;
    private const int CurveSegments = 9;

    private static readonly Color LineGrey = new(0.59f, 0.59f, 0.59f, 1f);
    private static readonly Vector3 ViewAxis = new(0f, 0f, -1f);

    protected override void LateUpdate()
    {
        if (!m_bInit || m_ConectLineMesh is not { } lines || m_LinkLineMesh is not { } curves)
        {
            return;
        }

        lines.Clear();
        curves.Clear();
        CSkillData skill = CGameManager.SkillData;
        CSkillParamData[] rows = Table.m_Param;
        int lineQuad = 0, curveQuad = 0;
        for (int i = 0; i < rows.Length && i < m_NodeList.Count; i++)
        {
            CSkillParamData row = rows[i];
            if (row.m_ParentIdx >= 0 && skill.IsLearnFromIdx(i))
            {
                AddParentLine(lines, ref lineQuad, row, skill);
            }

            if (row.IsLinkSkill() && skill.GetLinkSkillIdFromIdx(i) != 0)
            {
                AddLinkCurve(curves, ref curveQuad, row, skill.GetLinkSkillIdFromIdx(i));
            }
        }

        lines.Render();
        curves.Render();
    }

    private void AddParentLine(CMesh mesh, ref int quad, CSkillParamData row, CSkillData skill)
    {
        if (GetNodeFromIdx(row.m_ParentIdx) is not { } parent)
        {
            return;
        }

        Vector3 p = m_NodeList[row.m_Idx].Transform.Position;
        Vector3 q = parent.Transform.Position;
        Color category = CSkillTreeNode.CategoryColor(row.m_Category);
        Color childEnd = skill._GetFlag(row.m_Idx) ? category : LineGrey;
        Color parentEnd = skill._GetFlag(row.m_ParentIdx) ? category : LineGrey;
        if (MathF.Abs(p.Y - q.Y) < SameRowTolerance)
        {
            Vector3 d = Vector3.Normalize(q - p);
            AddSegment(mesh, ref quad, p + (d * LineInset), q - (d * LineInset), childEnd, parentEnd);
            return;
        }

        // A child on a row of its own hangs from a trunk halfway between the two columns, so that its line crosses no other node.
        float side = p.X >= q.X ? 1f : -1f;
        float trunkX = q.X + (side * ColumnStep * 0.5f);
        AddSegment(mesh, ref quad, new Vector3(q.X + (side * LineInset), q.Y, q.Z), new Vector3(trunkX, q.Y, q.Z), parentEnd, parentEnd);
        AddSegment(mesh, ref quad, new Vector3(trunkX, q.Y, q.Z), new Vector3(trunkX, p.Y, p.Z), parentEnd, childEnd);
        AddSegment(mesh, ref quad, new Vector3(trunkX, p.Y, p.Z), new Vector3(p.X - (side * LineInset), p.Y, p.Z), childEnd, childEnd);
    }

    /// <summary>Rows closer than this in height, in content units, are the same row.</summary>
    private const float SameRowTolerance = 1f;

    /// <summary>One straight piece of a parent line, coloured from its start to its end.</summary>
    private static void AddSegment(CMesh mesh, ref int quad, Vector3 a, Vector3 b, Color atA, Color atB)
    {
        if (quad >= QuadCapacity(mesh))
        {
            return;
        }

        Vector3 n = Vector3.Cross(Vector3.Normalize(b - a), ViewAxis) * LineHalfWidth;
        SetQuad(mesh, quad++, a + n, a - n, b + n, b - n, atA, atA, atB, atB);
    }

    private void AddLinkCurve(CMesh mesh, ref int quad, CSkillParamData row, int linkId)
    {
        int target = Table.GetIdxFromId(linkId);
        if (GetNodeFromIdx(target) is not { } linked)
        {
            return;
        }

        CSkillTreeNode node = m_NodeList[row.m_Idx];
        Vector3 p0 = node.Transform.Position - new Vector3(0f, CurveDrop, 0f);
        Vector3 p2 = linked.Transform.Position - new Vector3(0f, CurveDrop, 0f);
        Vector3 p1 = ((p0 + p2) * 0.5f) - new Vector3(0f, CurveSag, 0f);
        float alpha = node.m_EditStatus == CSkillTreeNode.eEDITSTATUS.LINKEDIT ? 0.5f : 1f;
        var color = new Color(0.9f, 0.9f, 0.9f, alpha);
        AddCurve(mesh, ref quad, p0, p1, p2, CurveHalfWidth, color);
    }

    /// <summary>Adds a curve through three points as nine flat segments; quads past the mesh's end are dropped.</summary>
    public static void AddCurve(CMesh mesh, ref int quad, Vector3 p0, Vector3 p1, Vector3 p2, float halfWidth, Color color)
    {
        Vector3 s = p0;
        for (int k = 1; k <= CurveSegments; k++)
        {
            Vector3 e = BSPLINE(p0, p1, p2, (float)k / CurveSegments);
            if (quad >= QuadCapacity(mesh))
            {
                return;
            }

            Vector3 n = Vector3.Cross(Vector3.Normalize(e - s), ViewAxis) * halfWidth;
            SetQuad(mesh, quad++, s + n, s - n, e + n, e - n, color, color, color, color);
            s = e;
        }
    }

    /// <summary>Quads that the mesh's triangles hold.</summary>
    private static int QuadCapacity(CMesh mesh) => Math.Min(mesh.m_TriNum / 2, mesh.m_VtxNum / 4);

    private static void SetQuad(CMesh mesh, int quad, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 v3, Color c0, Color c1, Color c2, Color c3)
    {
        int v = quad * 4;
        mesh.m_Vertices[v] = v0;
        mesh.m_Vertices[v + 1] = v1;
        mesh.m_Vertices[v + 2] = v2;
        mesh.m_Vertices[v + 3] = v3;
        mesh.m_Colors[v] = c0;
        mesh.m_Colors[v + 1] = c1;
        mesh.m_Colors[v + 2] = c2;
        mesh.m_Colors[v + 3] = c3;
        mesh.m_UV[v] = mesh.m_UV[v + 1] = mesh.m_UV[v + 2] = mesh.m_UV[v + 3] = Vector2.Zero;
    }
}
