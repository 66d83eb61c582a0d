using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Menus;

/// <summary>The node pop-up: set or remove the skill, link a boost skill, remove links, or cancel.</summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>The pop-up's buttons by what they do.</summary>
    private const int NodeBtnSet = 0, NodeBtnLink = 1, NodeBtnRemoveLink = 2;

    /// <summary>Labels the set button and enables the pop-up's buttons by the kind of skill; an attack shows its linked bonuses.</summary>
    private void SetupNodePopup(int skillId)
    {
        CSkillData skill = CGameManager.SkillData;
        CSkillParamData row = CGameManager.SkillParam.Get(skillId);
        bool learned = skill.IsLearn(skillId);
        bool boost = learned && row.IsLinkSkill();
        bool attack = learned && row.IsLinkTargetSkill();
        SetTextString(GetText(eTEXT.NODEBTN_BUTTON0_TEXT),
            skill.GetFlag(skillId) ? CStringParam.eSTRING.UILOCALIZE_SKILL_REMOVE : CStringParam.eSTRING.SKILLTREE_NODE_BTN_SET);
        SetNodeButtonUsable(NodeBtnSet, learned);
        SetNodeButtonUsable(NodeBtnLink, boost);
        SetNodeButtonUsable(NodeBtnRemoveLink, boost || attack);
        NodeAddWindow?.SetActive(attack);
        if (attack)
        {
            ShowLinkedBonuses(skill, skillId);
        }
    }

    private void SetNodeButtonUsable(int no, bool usable)
    {
        if (GetNodeButton(no) is { } button)
        {
            button.Interactable = usable;
        }
    }

    /// <summary>The attack and technique that the attack's valid boost skills add.</summary>
    private void ShowLinkedBonuses(CSkillData skill, int attackId)
    {
        int atk = 0, tec = 0;
        CSkillParamData[] rows = CGameManager.SkillParam.m_Param;
        for (int i = 0; i < rows.Length && i < CSkillData.SKILL_MAX; i++)
        {
            if (skill.GetLinkSkillIdFromIdx(i) != attackId || !skill.IsValidFromIdx(i))
            {
                continue;
            }

            if (rows[i].m_Type == (int)CSkillParamData.eTYPE.ATKPLUS)
            {
                atk += rows[i].m_TypeParam;
            }
            else if (rows[i].m_Type == (int)CSkillParamData.eTYPE.TECPLUS)
            {
                tec += rows[i].m_TypeParam;
            }
        }

        SetTextValue(GetText(eTEXT.NODEBTN_ATK_NO), atk.ToString("D3", CultureInfo.InvariantCulture));
        SetTextValue(GetText(eTEXT.NODEBTN_TEC_NO), tec.ToString("D3", CultureInfo.InvariantCulture));
    }

    /// <summary>Closes the pop-up and gives the tree and the buttons back their touches.</summary>
    private void OnClick_SkillNodeButton_Common()
    {
        m_CursorMoveType = eCURSORMOVETYPE.PAD;
        ShowPanel(ePANEL.NODEBUTTON, false);
        SetPanelTouch(ePANEL.NODEBUTTON, false);
        SetTreeTouch(true);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        m_SubStep = eSTEP.MAIN;
        m_InnerStep = eSTEP.INIT;
    }

    /// <summary>Set or remove: switches the skill, and a boost skill switched on without a link goes on to linking.</summary>
    public void OnClick_SkillNodeButton0()
    {
        OnClick_SkillNodeButton_Common();
        if (m_CurrentSkillId != 0)
        {
            SetSkillSwitch(true);
        }
    }

    /// <summary>Link: a learned boost skill waits for the attack it is to boost.</summary>
    public void OnClick_SkillNodeButton1()
    {
        OnClick_SkillNodeButton_Common();
        CSkillParamData row = CGameManager.SkillParam.Get(m_CurrentSkillId);
        if (row.IsLinkSkill() && CGameManager.SkillData.IsLearn(m_CurrentSkillId))
        {
            SetPanelTouch(ePANEL.BUTTON, false);
            SkillLinkSetup();
        }
    }

    /// <summary>Remove links: a boost skill's own link, or every link to an attack, after a question.</summary>
    public void OnClick_SkillNoddeButton2()
    {
        if (m_Mode != eMODE.ONOFF || m_CurrentSkillId == 0 || !CGameManager.SkillData.IsLearn(m_CurrentSkillId))
        {
            return;
        }

        CSkillParamData row = CGameManager.SkillParam.Get(m_CurrentSkillId);
        if (row.IsLinkSkill())
        {
            m_SubStep = eSTEP.REMOVELINK;
        }
        else if (row.IsLinkTargetSkill())
        {
            m_SubStep = eSTEP.REMOVEALLLINK;
        }
        else
        {
            return;
        }

        m_InnerStep = eSTEP.INIT;
        ShowPanel(ePANEL.NODEBUTTON, false);
        SetPanelTouch(ePANEL.NODEBUTTON, false);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
    }

    /// <summary>Cancel.</summary>
    public void OnClick_SkillNoddeButton3() => OnClick_SkillNodeButton_Common();

    public void OnClick_SkillNoddeButton4() => OnClick_SkillNodeButton_Common();

    /// <summary>Switches the current skill, if learned; <paramref name="bLink"/> lets a new boost skill without a link go on to linking.</summary>
    private void SetSkillSwitch(bool bLink)
    {
        CSkillData skill = CGameManager.SkillData;
        if (!skill.IsLearn(m_CurrentSkillId))
        {
            return;
        }

        bool was = skill.GetFlag(m_CurrentSkillId);
        m_TreeNodeManager?.SetNodeFlag(m_CurrentSkillId, !was);
        UpdateCharactorParameter();
        CSoundManager.PlaySE(CSoundManager.eID.SKILLSET, Vector3.Zero);
        if (bLink && !was && CGameManager.SkillParam.Get(m_CurrentSkillId).IsLinkSkill() && skill.GetLinkSkillId(m_CurrentSkillId) == 0)
        {
            SetPanelTouch(ePANEL.BUTTON, false);
            SkillLinkSetup();
        }

        m_bDirty = true;
    }
}
