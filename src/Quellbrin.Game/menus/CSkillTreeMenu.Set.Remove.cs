using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>Removing links after a question, and the capacity dialog that keeps the player from leaving over capacity.</summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>Waiting for the dialog that the sub-step opened.</summary>
    private const eSTEP DialogWait = eSTEP.MAIN;

    /// <summary>The boost skill's own link.</summary>
    private void SET_SubStep_REMOVELINK() => RemoveLinksStep(CStringParam.eSTRING.SKILLTREE_LEARN_UNLOCK_TITLE,
        CStringParam.eSTRING.SKILLTREE_LEARN_UNLOCK_BODY, static (skill, id) => skill.SetLinkSkillId(id, 0));

    /// <summary>Every boost skill linked to the attack skill.</summary>
    private void SET_SubStep_REMOVEALLLINK() => RemoveLinksStep(CStringParam.eSTRING.SKILLTREE_LEARN_UNLOCK_ALL_TITLE,
        CStringParam.eSTRING.SKILLTREE_LEARN_UNLOCK_ALL_BODY, static (skill, id) => skill.ClearBoostSkill(id));

    /// <summary>Every link of the current skill set.</summary>
    private void SET_SubStep_REMOVEALLLINK2() => RemoveLinksStep(CStringParam.eSTRING.SKILLTREE_LEARN_UNLOCK_ALL2_TITLE,
        CStringParam.eSTRING.SKILLTREE_LEARN_UNLOCK_ALL2_BODY, static (skill, _) => skill.ClearLinkSkillId());

    /// <summary>Asks, and on Yes removes the links, redraws the tree and marks the visit for saving; either answer returns to the tree.</summary>
    private void RemoveLinksStep(CStringParam.eSTRING title, CStringParam.eSTRING body, Action<CSkillData, int> remove)
    {
        switch (m_InnerStep)
        {
            case eSTEP.INIT:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(title), CStringParam.Text(body));
                m_InnerStep = DialogWait;
                break;
            case DialogWait when !CGIndCommonDialog.IsRuning():
                if (CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES)
                {
                    remove(CGameManager.SkillData, m_CurrentSkillId);
                    m_TreeNodeManager?.UpdateTreeNodeAll();
                    m_bDirty = true;
                }

                m_SubStep = eSTEP.MAIN;
                m_InnerStep = eSTEP.INIT;
                break;
        }
    }

    /// <summary>The remove-link button: asks to remove every link of the skill set.</summary>
    public void OnClick_RemoveLink()
    {
        SetTreeTouch(false);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        m_SubStep = eSTEP.REMOVEALLLINK2;
        m_InnerStep = eSTEP.INIT;
    }

    /// <summary>Tells the player that the set skills cost more than the capacity, then returns to the main sub-step unchanged.</summary>
    private void SET_SubStep_CAPAOVER()
    {
        switch (m_InnerStep)
        {
            case eSTEP.INIT:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.SKILLTREE_CAPAOVER_DIALOG_TITLE),
                    CStringParam.Text(CStringParam.eSTRING.SKILLTREE_CAPAOVER_DIALOG_BODY));
                m_InnerStep = DialogWait;
                break;
            case DialogWait when !CGIndCommonDialog.IsRuning():
                m_SubStep = eSTEP.MAIN;
                m_InnerStep = eSTEP.INIT;
                break;
        }
    }
}
