using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>
/// Linking: a boost skill waits for the attack skill it is to boost, the view on a likely target, a curve drawn from
/// the boost skill to the centre of the view; a tap on a learned attack skill makes the link.
/// </summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>Frames the view takes to travel between a boost skill and its target.</summary>
    private const float LinkTravelFrames = 32f;

    /// <summary>
    /// The attack skill first offered as a boost skill's target, by the equipped weapon type: the first attack of that
    /// weapon's tree. The gun-and-sword, the dual swords and an empty hand take <see cref="DefaultLinkTarget"/>.
    /// </summary>
    private static readonly (CCharaData.eEQUIPWEAPONTYPE Type, int SkillId)[] DefaultLinkTargets =
    [
        (CCharaData.eEQUIPWEAPONTYPE.LONGSWORD, 51),
        (CCharaData.eEQUIPWEAPONTYPE.DUALWIELD, 65),
        (CCharaData.eEQUIPWEAPONTYPE.ARROW, 69),
        (CCharaData.eEQUIPWEAPONTYPE.SHURIKEN, 85),
    ];

    /// <summary>Slash, the root of the gun-and-sword's attacks.</summary>
    private const int DefaultLinkTarget = 6;

    /// <summary>The link curve: colour, half width, and how far its ends and its middle sag below the nodes.</summary>
    private const float LinkLineHalfWidth = 0.85f, LinkLineDrop = 20f, LinkLineSag = 64f;
    private static readonly Color LinkLineColor = new(1f, 0.35f, 0.35f, 1f);

    /// <summary>Enters link mode for the current skill, the view travelling to its target or to the weapon's usual attack.</summary>
    private void SkillLinkSetup()
    {
        int target = CGameManager.SkillData.GetLinkSkillId(m_CurrentSkillId);
        if (target == 0)
        {
            target = GetDefaultLinkTarget(CGameManager.CharaData.m_EquipWeaponType);
        }

        m_TreeNodeManager?.SetTreeNodeEditStatus(m_CurrentSkillId, CSkillTreeNode.eEDITSTATUS.LINKEDIT);
        SetCursorMoveAnim(target, true, LinkTravelFrames);
        m_CurrentLinkSkillId = m_CurrentSkillId;
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        m_Mode = eMODE.LINK;
    }

    private static int GetDefaultLinkTarget(CCharaData.eEQUIPWEAPONTYPE type)
    {
        foreach ((CCharaData.eEQUIPWEAPONTYPE t, int id) in DefaultLinkTargets)
        {
            if (t == type)
            {
                return id;
            }
        }

        return DefaultLinkTarget;
    }

    /// <summary>A tap in link mode: a learned attack skill becomes the boost skill's target; anything else links nothing.</summary>
    private bool SetLinkSkill()
    {
        if (m_CurrentSkillId == 0)
        {
            return false;
        }

        CSkillParamData row = CGameManager.SkillParam.Get(m_CurrentSkillId);
        if (!row.IsLinkTargetSkill() || !CGameManager.SkillData.IsLearn(m_CurrentSkillId))
        {
            return false;
        }

        SetCursorMoveAnim(m_CurrentLinkSkillId, false, LinkTravelFrames);
        m_TreeNodeManager?.SetLink(m_CurrentLinkSkillId, m_CurrentSkillId);
        m_TreeNodeManager?.SetTreeNodeEditStatus(m_CurrentLinkSkillId, CSkillTreeNode.eEDITSTATUS.DEFAULT);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        m_Mode = eMODE.ONOFF;
        m_bDirty = true;
        bTutorialBoostSkillSet = true;
        return true;
    }

    /// <summary>In link mode, the curve from the waiting boost skill down to the centre of the view.</summary>
    private void RenderEditSkillLinkLine()
    {
        if (m_Mode != eMODE.LINK || m_EditLinkLineMesh is not { } mesh || m_TreeNodeManager is not { } nodes)
        {
            return;
        }

        int idx = CGameManager.SkillParam.GetIdxFromId(m_CurrentLinkSkillId);
        if (idx < 0 || nodes.GetNodeFromIdx(idx) is not { } node)
        {
            return;
        }

        Vector3 p0 = node.Transform.Position - new Vector3(0f, LinkLineDrop, 0f);
        var p2 = new Vector3(0f, 0f, p0.Z);
        Vector3 p1 = (p0 + p2) * 0.5f - new Vector3(0f, LinkLineSag, 0f);
        mesh.Clear();
        int quad = 0;
        CSkillTreeNodeManager.AddCurve(mesh, ref quad, p0, p1, p2, LinkLineHalfWidth, LinkLineColor);
        mesh.Render();
    }
}
