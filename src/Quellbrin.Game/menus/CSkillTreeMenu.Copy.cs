using System.Globalization;
using System.Text;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The slot copy: dialogs ask for the destination skill set and for the kinds of skills to copy, then the current
/// set's switches, and the boost skills' links, are written into it.
/// </summary>
public sealed partial class CSkillTreeMenu
{
    /// <summary>Inner steps of the copy, each waiting for the dialog of the step before.</summary>
    private const eSTEP CopyPickSlot = (eSTEP)100, CopyAskAttack = (eSTEP)101, CopyAskBoost = (eSTEP)102, CopyAskOther = (eSTEP)103,
        CopyConfirm = (eSTEP)104, CopyDone = (eSTEP)105;

    /// <summary>The copy button, in the tree's normal mode.</summary>
    public void OnClick_Copy()
    {
        if (m_Mode != eMODE.ONOFF)
        {
            return;
        }

        m_SubStep = eSTEP.COPY;
        m_InnerStep = eSTEP.INIT;
    }

    private void SET_SubStep_COPY()
    {
        if (m_InnerStep != eSTEP.INIT && CGIndCommonDialog.IsRuning())
        {
            return;
        }

        bool yes = CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES;
        switch (m_InnerStep)
        {
            case eSTEP.INIT:
                OpenCopySlotPicker();
                m_InnerStep = CopyPickSlot;
                break;
            case CopyPickSlot when yes:
                m_DstSkillSlotNo = CGIndCommonDialog.GetNumber() - 1;
                m_bCopyAttackSkill = m_bCopyBoostSkill = m_bCopyOtherSkill = false;
                OpenCopyQuestion(CStringParam.eSTRING.SKILLTREE_COPY_TITLE_1, CStringParam.eSTRING.SKILLTREE_COPY_BODY_1);
                m_InnerStep = CopyAskAttack;
                break;
            case CopyAskAttack:
                m_bCopyAttackSkill = yes;
                OpenCopyQuestion(CStringParam.eSTRING.SKILLTREE_COPY_TITLE_2, CStringParam.eSTRING.SKILLTREE_COPY_BODY_2);
                m_InnerStep = CopyAskBoost;
                break;
            case CopyAskBoost:
                m_bCopyBoostSkill = yes;
                OpenCopyQuestion(CStringParam.eSTRING.SKILLTREE_COPY_TITLE_3, CStringParam.eSTRING.SKILLTREE_COPY_BODY_3);
                m_InnerStep = CopyAskOther;
                break;
            case CopyAskOther:
                m_bCopyOtherSkill = yes;
                AfterCopyKinds();
                break;
            case CopyConfirm when yes:
                CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.SKILLTREE_COPY_TITLE_5),
                    CStringParam.Text(CStringParam.eSTRING.SKILLTREE_COPY_BODY_5));
                m_InnerStep = CopyDone;
                break;
            case CopyDone:
                CopySkillData(CGameManager.SkillData, CGameManager.GetSkillData(m_DstSkillSlotNo), m_bCopyAttackSkill, m_bCopyBoostSkill, m_bCopyOtherSkill);
                EndCopy();
                break;
            default:
                EndCopy();
                break;
        }
    }

    /// <summary>Slots show as 1 to 5; the current one is skipped, so the picker starts on the first other slot.</summary>
    private static void OpenCopySlotPicker()
    {
        int current = CGameManager.GameData.m_CurrentSkillDataSlotNo;
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NUMBER, CStringParam.Text(CStringParam.eSTRING.SKILLTREE_COPY_TITLE_0),
            CStringParam.Text(CStringParam.eSTRING.SKILLTREE_COPY_BODY_0));
        CGIndCommonDialog.SetNumber(current == 0 ? 2 : 1, 1, CGameData.SKILLDATASLOT_MAX, current + 1);
    }

    private static void OpenCopyQuestion(CStringParam.eSTRING title, CStringParam.eSTRING body) =>
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(title), CStringParam.Text(body));

    /// <summary>With no kind chosen the copy ends; otherwise the player confirms what goes where.</summary>
    private void AfterCopyKinds()
    {
        if (!m_bCopyAttackSkill && !m_bCopyBoostSkill && !m_bCopyOtherSkill)
        {
            EndCopy();
            return;
        }

        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CopyConfirmTitle(), CopyConfirmBody());
        m_InnerStep = CopyConfirm;
    }

    private void EndCopy()
    {
        m_SubStep = eSTEP.MAIN;
        m_InnerStep = eSTEP.INIT;
    }

    private string CopyConfirmTitle()
    {
        string from = (CGameManager.GameData.m_CurrentSkillDataSlotNo + 1).ToString(CultureInfo.InvariantCulture);
        string to = (m_DstSkillSlotNo + 1).ToString(CultureInfo.InvariantCulture);
        string t0 = CStringParam.Text(CStringParam.eSTRING.SKILLTREE_COPY_TITLE_4_0);
        string t1 = CStringParam.Text(CStringParam.eSTRING.SKILLTREE_COPY_TITLE_4_1);
        string t2 = CStringParam.Text(CStringParam.eSTRING.SKILLTREE_COPY_TITLE_4_2);
        return IsJapanese ? t0 + from + t1 + to + t2 : t0 + " " + from + " " + t1 + " " + t2 + " " + to;
    }

    /// <summary>"All skills", or the chosen kinds in a list, followed by the closing words.</summary>
    private string CopyConfirmBody()
    {
        string tail = CStringParam.Text(CStringParam.eSTRING.SKILLTREE_COPY_BODY_4);
        if (m_bCopyAttackSkill && m_bCopyBoostSkill && m_bCopyOtherSkill)
        {
            return CStringParam.Text(CStringParam.eSTRING.SKILLTREE_COPY_BODY_4_ALL) + tail;
        }

        string comma = CStringParam.Text(CStringParam.eSTRING.SKILLTREE_COPY_BODY_4_COMMA) + (IsJapanese ? "" : " ");
        var body = new StringBuilder();
        AppendKind(body, m_bCopyAttackSkill, CStringParam.eSTRING.SKILLTREE_COPY_BODY_4_ATK, comma);
        AppendKind(body, m_bCopyBoostSkill, CStringParam.eSTRING.SKILLTREE_COPY_BODY_4_BOOST, comma);
        AppendKind(body, m_bCopyOtherSkill, CStringParam.eSTRING.SKILLTREE_COPY_BODY_4_OHTER, comma);
        return body.Append(tail).ToString();
    }

    private static void AppendKind(StringBuilder body, bool chosen, CStringParam.eSTRING kind, string comma)
    {
        if (!chosen)
        {
            return;
        }

        if (body.Length > 0)
        {
            body.Append(comma);
        }

        body.Append(CStringParam.Text(kind));
    }

    /// <summary>
    /// Copies the chosen kinds index by index: boost skills with their links, attack skills and the rest by their
    /// switches alone, with no ancestor rule. Learned marks are shared by every set and stay as they are.
    /// </summary>
    private static void CopySkillData(CSkillData src, CSkillData dst, bool attack, bool boost, bool other)
    {
        CSkillParamData[] rows = CGameManager.SkillParam.m_Param;
        for (int i = 0; i < rows.Length && i < CSkillData.SKILL_MAX; i++)
        {
            bool chosen = (CSkillParamData.eTYPE)rows[i].m_Type switch
            {
                CSkillParamData.eTYPE.ATKPLUS or CSkillParamData.eTYPE.TECPLUS => boost,
                CSkillParamData.eTYPE.ATTACK => attack,
                _ => other,
            };
            if (!chosen)
            {
                continue;
            }

            if (rows[i].m_Type is (int)CSkillParamData.eTYPE.ATKPLUS or (int)CSkillParamData.eTYPE.TECPLUS)
            {
                dst.m_LinkSkillId[i] = src.GetLinkSkillIdFromIdx(i);
            }

            dst._SetFlag(i, src._GetFlag(i));
        }
    }
}
