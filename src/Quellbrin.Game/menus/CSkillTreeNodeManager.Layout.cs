using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>
/// Where each row's node stands. Odd categories grow to the right of their parent, even ones to the left, one column
/// a generation. A root takes the next free row of its column, and the boost roots start on the left at the height
/// where the attack roots start on the right. A node's first child stays on its row; each further child opens the
/// rows below, so that a tree takes as many rows as it has tips and no two nodes share a place.
/// </summary>
public sealed partial class CSkillTreeNodeManager
{
    /// <summary>Distance between a parent and its child, and between two rows, in content units.</summary>
    public const float ColumnStep = 240f, RowStep = 70f;

    /// <summary>Rows that each row's subtree takes, worked out with the layout.</summary>
    private int[] m_RowSpan = [];

    /// <summary>+1 for the odd categories, which grow to the right; -1 for the even ones.</summary>
    public static int SideOf(CSkillParamData row) => row.m_Category % 2 != 0 ? 1 : -1;

    private int RowSpan(int idx) => idx >= 0 && idx < m_RowSpan.Length ? m_RowSpan[idx] : 1;

    /// <summary>Places every row in the content; the table lists every parent before its children.</summary>
    public static Vector2[] LayoutRows(CSkillParamData[] rows, int[] span)
    {
        var pos = new Vector2[rows.Length];
        var nextChildRow = new int[rows.Length];
        var rowOf = new int[rows.Length];
        int cnt = 0, attackCnt = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            CSkillParamData row = rows[i];
            if (row.m_Category == (int)CSkillParamData.eCATEGORY.ATTACK && attackCnt == 0)
            {
                attackCnt = cnt;
            }

            int parent = row.m_ParentIdx;
            float x = SideOf(row) * ColumnStep;
            if (parent >= 0 && parent < i)
            {
                rowOf[i] = rowOf[parent] + nextChildRow[parent];
                nextChildRow[parent] += span[i];
                x += pos[parent].X;
            }
            else if (row.IsLinkSkill())
            {
                rowOf[i] = attackCnt;
                attackCnt += span[i];
            }
            else
            {
                rowOf[i] = cnt;
                cnt += span[i];
            }

            pos[i] = new Vector2(x, -RowStep * rowOf[i]);
        }

        return pos;
    }

    /// <summary>A row with no children takes one row; one with children, the rows of all of them.</summary>
    public static int[] CountRowSpans(CSkillParamData[] rows)
    {
        var span = new int[rows.Length];
        for (int i = rows.Length - 1; i >= 0; i--)
        {
            span[i] = Math.Max(span[i], 1);
            int parent = rows[i].m_ParentIdx;
            if (parent >= 0 && parent < i)
            {
                span[parent] += span[i];
            }
        }

        return span;
    }
}
