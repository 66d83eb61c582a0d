using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>Finding nodes, and bringing them up to date when the skill set changes.</summary>
public sealed partial class CSkillTreeNodeManager
{
    /// <summary>The node of a skill; none for id 0 or a skill without a node.</summary>
    public CSkillTreeNode? GetNode(int skillId)
    {
        if (skillId == 0)
        {
            return null;
        }

        for (int i = 0; i < m_NodeList.Count; i++)
        {
            if (m_NodeList[i].m_SkillId == skillId)
            {
                return m_NodeList[i];
            }
        }

        return m_NodeList.Count == 0 ? FindChildNode(skillId) : null;
    }

    private CSkillTreeNode? FindChildNode(int skillId)
    {
        for (int c = 0; c < Transform.ChildCount; c++)
        {
            if (Transform.GetChild(c).GameObject.GetComponent<CSkillTreeNode>() is { } node && node.m_SkillId == skillId)
            {
                return node;
            }
        }

        return null;
    }

    public CSkillTreeNode? GetNodeFromIdx(int idx) => idx >= 0 && idx < m_NodeList.Count ? m_NodeList[idx] : null;

    /// <summary>The node's transform, or the content's when the skill has none.</summary>
    public Transform GetNodeTransform(int skillId) => GetNode(skillId)?.Transform ?? NodeParent();

    /// <summary>Shows or hides a node's name and icon.</summary>
    public void SetTreeNodeText(int skillId, bool enable) => GetNode(skillId)?.SetText(enable);

    /// <summary>Marks a node as the boost being linked, which shows its link mark; the default state leaves the mark.</summary>
    public void SetTreeNodeEditStatus(int skillId, CSkillTreeNode.eEDITSTATUS status)
    {
        if (GetNode(skillId) is not { } node)
        {
            return;
        }

        node.m_EditStatus = status;
        if (status == CSkillTreeNode.eEDITSTATUS.LINKEDIT)
        {
            node.m_LinkTs?.SetActive(true);
        }
    }

    /// <summary>Refreshes a node, its ancestors and the chain below it, then paints them.</summary>
    public void UpdateTreeNode(int skillId)
    {
        int idx = Table.GetIdxFromId(skillId);
        if (idx < 0)
        {
            return;
        }

        CSkillParamData[] rows = Table.m_Param;
        m_TmpNodes.Clear();
        Collect(idx, rows);
        for (int p = rows[idx].m_ParentIdx; p >= 0 && m_TmpNodes.Count < ChainMax; p = rows[p].m_ParentIdx)
        {
            Collect(p, rows);
        }

        for (int c = rows[idx].m_ChildIdx; c >= 0 && m_TmpNodes.Count < ChainMax; c = rows[c].m_ChildIdx)
        {
            Collect(c, rows);
        }

        for (int i = 0; i < m_TmpNodes.Count; i++)
        {
            m_TmpNodes[i].UpdateMotGfx();
        }
    }

    private void Collect(int idx, CSkillParamData[] rows)
    {
        if (GetNodeFromIdx(idx) is { } node)
        {
            node.UpdateNode(rows[idx]);
            m_TmpNodes.Add(node);
        }
    }

    /// <summary>Refreshes every enabled node, then paints every node.</summary>
    public void UpdateTreeNodeAll()
    {
        CSkillParamData[] rows = Table.m_Param;
        for (int i = 0; i < m_NodeList.Count && i < rows.Length; i++)
        {
            if (m_NodeList[i].Enabled)
            {
                m_NodeList[i].UpdateNode(rows[i]);
            }
        }

        for (int i = 0; i < m_NodeList.Count; i++)
        {
            m_NodeList[i].UpdateMotGfx();
        }
    }

    /// <summary>Switches a skill in the current set (on takes its ancestors with it, off its descendants) and repaints.</summary>
    public void SetNodeFlag(int skillId, bool flag)
    {
        CGameManager.SkillData.SetFlag(skillId, flag);
        UpdateTreeNode(skillId);
    }

    /// <summary>Links a boost skill to an attack skill and brings the marks and counts of the old and new targets up to date.</summary>
    public void SetLink(int baseSkillId, int linkSkillId)
    {
        CSkillData skill = CGameManager.SkillData;
        int previous = skill.GetLinkSkillId(baseSkillId);
        skill.SetLinkSkillId(baseSkillId, linkSkillId);
        if (GetNode(previous) is { } old)
        {
            int left = skill.GetBoostSkillLinkNum(previous);
            old.SetLinkShown(left > 0);
            old.SetCount(left);
        }

        skill.SetLinkSkillId(baseSkillId, linkSkillId);
        bool linked = skill.GetLinkSkillId(baseSkillId) != 0;
        GetNode(baseSkillId)?.m_LinkTs?.SetActive(linked);
        if (GetNode(linkSkillId) is { } target)
        {
            target.SetLinkShown(linked);
            target.SetCount(skill.GetBoostSkillLinkNum(linkSkillId));
        }
    }
}
