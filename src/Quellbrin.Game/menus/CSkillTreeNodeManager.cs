using System.Collections;
using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>
/// Builds one node for every row of the skill table, a twentieth of the table a frame, places them in rows, keeps
/// their colours, link marks and badges up to date, and draws the lines from learned skills to their parents and the
/// curves of the skill links.
/// </summary>
public sealed partial class CSkillTreeNodeManager : Component
{
    /// <summary>The build takes one share of this many of the table a frame.</summary>
    public const int INIT_DIV = 20;

    /// <summary>Most nodes that one chain, root to tip, may hold.</summary>
    public const int ChainMax = 100;

    private const int ConectLineTriangles = 1024, LinkLineTriangles = 3000;
    private const int ConectLineQueue = 3050, LinkLineQueue = 3201;

    [Runtime] public List<CSkillTreeNode> m_NodeList = [];
    [Runtime] public CMesh? m_ConectLineMesh;
    [Runtime] public CMesh? m_LinkLineMesh;
    [Runtime] public bool m_bInit;
    [Runtime] public bool m_bSkillLeanAll;
    [Runtime] public int m_StartI;
    [Runtime] public int m_EndI;

    /// <summary>Roots placed so far, boost roots aside, in rows.</summary>
    [Runtime] public int m_Cnt;

    /// <summary>The next row of the boost roots, which start at the height of the first attack root.</summary>
    [Runtime] public int m_AttackCategoryCnt;
    [Runtime] public CSkillTreeMenu? m_Menu;

    /// <summary>The object made for each node, carrying a <see cref="CSkillTreeNode"/> and a button.</summary>
    public GameObject? m_NodeTemplate;

    /// <summary>Icons by category ("skill_icon_" and the number) and plates, looked up by name.</summary>
    public Sprite?[] m_SkillTypeIconSpriteArray = [];
    public Sprite?[] m_SkillNodeSpriteArray = [];
    private readonly List<CSkillTreeNode> m_TmpNodes = new(ChainMax);

    /// <summary>Each row's place in the content, worked out before the first node is built.</summary>
    private Vector2[] m_RowPos = [];

    private static CSkillParam Table => CGameManager.SkillParam;

    protected override void Created()
    {
        m_ConectLineMesh = MakeLineMesh(ConectLineTriangles, ConectLineQueue);
        m_LinkLineMesh = MakeLineMesh(LinkLineTriangles, LinkLineQueue);
        m_NodeList = new List<CSkillTreeNode>(Table.GetNum());
        m_EndI = Table.GetNum() / INIT_DIV;
        m_RowSpan = CountRowSpans(Table.m_Param);
        m_RowPos = LayoutRows(Table.m_Param, m_RowSpan);
        CGIndNowLoading.m_bForceDisp = true;
    }

    private CMesh MakeLineMesh(int triangles, int queue)
    {
        var mesh = new CMesh();
        mesh.Alloc(triangles, CShaderManager.eSHADER.DEFAULT);
        mesh.SetLayer(GameObject.Layer);
        mesh.SetRenderQueue(queue);
        return mesh;
    }

    /// <summary>Builds the next share of the nodes; the menu begins it once a frame until all are built.</summary>
    public IEnumerator Setup()
    {
        int num = Table.GetNum();
        for (; m_StartI < m_EndI && m_StartI < num; m_StartI++)
        {
            BuildRow(Table.m_Param[m_StartI]);
        }

        if (m_EndI >= num)
        {
            m_bSkillLeanAll = IsEveryRowLearned();
            m_bInit = true;
        }
        else
        {
            m_EndI = Math.Min(m_EndI + Math.Max(1, num / INIT_DIV), num);
        }

        yield return null;
        FixBasePositions();
    }

    private static bool IsEveryRowLearned()
    {
        CSkillData skill = CGameManager.SkillData;
        for (int i = 0; i < Table.GetNum(); i++)
        {
            if (!skill.IsLearnFromIdx(i))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Takes each node's place for hit tests, with the content's starting scroll removed.</summary>
    private void FixBasePositions()
    {
        float offset = m_Menu?.BaseScrollOffset ?? 0f;
        for (int i = 0; i < m_NodeList.Count; i++)
        {
            CSkillTreeNode node = m_NodeList[i];
            Vector3 world = node.Transform.Position;
            node.m_BasePos = new Vector3(world.X - offset, world.Y * BasePosYScale, world.Z);
            node.m_CullingIdx = CalcCullingIdx(node.m_BasePos.X, node.m_BasePos.Y);
        }
    }

    /// <summary>Heights in the content read slightly short of the scroll's, so the view aims a touch low without this.</summary>
    private const float BasePosYScale = 1.0035f;

    /// <summary>The hit-test cell of a point: cells of 400 by 250 units, each part truncated toward zero.</summary>
    public static int CalcCullingIdx(float x, float y) => (int)(x * 0.0025f) + ((int)(y * 0.004f) * 1000);

    private void BuildRow(CSkillParamData row)
    {
        if (m_NodeTemplate is null)
        {
            Log.Error("skilltreemenu: the node manager has no node template");
            return;
        }

        CountRoot(row);
        CreateNode(row);
    }

    /// <summary>Keeps the root counters as the rows are built, as the layout counted them.</summary>
    private void CountRoot(CSkillParamData row)
    {
        if (row.m_Category == (int)CSkillParamData.eCATEGORY.ATTACK && m_AttackCategoryCnt == 0)
        {
            m_AttackCategoryCnt = m_Cnt;
        }

        if (row.m_ParentId != 0)
        {
            return;
        }

        if (row.IsLinkSkill())
        {
            m_AttackCategoryCnt += RowSpan(row.m_Idx);
        }
        else
        {
            m_Cnt += RowSpan(row.m_Idx);
        }
    }

    private void CreateNode(CSkillParamData row)
    {
        Transform content = NodeParent();
        GameObject obj = GameObject.World.Instantiate(m_NodeTemplate!, content);
        obj.Name = "skillnode_" + row.m_NodeName;
        obj.SetActive(true);
        Vector2 pos = row.m_Idx < m_RowPos.Length ? m_RowPos[row.m_Idx] : Vector2.Zero;
        if (obj.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = pos;
        }
        else
        {
            obj.Transform.LocalPosition = new Vector3(pos.X, pos.Y, 0f);
        }

        CSkillTreeNode node = obj.GetComponent<CSkillTreeNode>() ?? obj.AddComponent<CSkillTreeNode>();
        FillNode(node, row);
        m_NodeList.Add(node);
    }

    /// <summary>The content object the nodes are built under: the menu's node content, else this object.</summary>
    private Transform NodeParent() => m_Menu?.NodeContentTransform ?? Transform;

    private void FillNode(CSkillTreeNode node, CSkillParamData row)
    {
        node.m_SkillId = row.m_Id;
        node.m_Idx = row.m_Idx;
        node.m_Offset = SideOf(row);
        node.m_Category = row.m_Category;
        node.m_Status = GetNodeDispStatus(row.m_Idx);
        node.m_EditStatus = CSkillTreeNode.eEDITSTATUS.DEFAULT;
        node.m_bTop = row.m_ParentId == 0;
        int skillId = row.m_Id;
        node.m_Button?.Click.AddListener(() => OnClick_SkillNode(skillId));
        switch (node.m_Status)
        {
            case CSkillTreeNode.eNODEDISPSTATUS.LEARN:
                node.SetText(!CGameManager.SkillData.GetNewLearnFlag(row.m_Idx));
                break;
            case CSkillTreeNode.eNODEDISPSTATUS.UNKNOWN:
                node.SetText(false);
                break;
            default:
                node.GameObject.SetActive(false);
                break;
        }

        node.UpdateNode(row);
        if (node.m_NameText is { } name)
        {
            // A name of several words may take two lines of its plate. One word, or a script written without spaces,
            // stays on one line and shrinks, unless even its smallest size passes the plate.
            name.Value = row.GetName();
            name.Wrap = false;
            name.Wrap = name.Value.Contains(' ', StringComparison.Ordinal)
                || name.PreferredWidth * name.MinSize / Math.Max(1, name.FontSize) > name.RectTransform.Rect.Width;
        }

        if (node.m_IconImage is { } icon)
        {
            icon.Sprite = GetIconSprite(row.m_Category.ToString(CultureInfo.InvariantCulture));
        }

        node.UpdateMotGfx();
    }

    /// <summary>How a row shows: learned, learnable next (a root, or its parent learned), or not yet in reach.</summary>
    public CSkillTreeNode.eNODEDISPSTATUS GetNodeDispStatus(int idx)
    {
        CSkillData skill = CGameManager.SkillData;
        if (skill.IsLearnFromIdx(idx))
        {
            return CSkillTreeNode.eNODEDISPSTATUS.LEARN;
        }

        CSkillParamData row = Table.m_Param[idx];
        return row.m_ParentId == 0 || skill.IsLearnFromIdx(row.m_ParentIdx)
            ? CSkillTreeNode.eNODEDISPSTATUS.UNKNOWN
            : CSkillTreeNode.eNODEDISPSTATUS.NOLEARNING;
    }

    public Sprite? GetIconSprite(string code) => FindSprite(m_SkillTypeIconSpriteArray, "skill_icon_" + code);

    public Sprite? GetNodeSprite(string code) => FindSprite(m_SkillNodeSpriteArray, code);

    /// <summary>The sprite whose name ends in the given name (sprite names carry their folder); none when absent.</summary>
    private static Sprite? FindSprite(Sprite?[] sprites, string name)
    {
        for (int i = 0; i < sprites.Length; i++)
        {
            if (sprites[i] is { } sprite && (sprite.Name == name || sprite.Name.EndsWith("/" + name, StringComparison.Ordinal)))
            {
                return sprite;
            }
        }

        return null;
    }

    /// <summary>Hands a tap on a node to the menu.</summary>
    public void OnClick_SkillNode(int skillId) => m_Menu?.OnNodeButton(skillId);

    /// <summary>While disabled, no lines are drawn.</summary>
    public void SetEnable(bool enable) => Enabled = enable;

    /// <summary>Node names stay as the nodes' own states leave them.</summary>
    public void SetTreeNodeTextVisibility(bool flag)
    {
    }
}
