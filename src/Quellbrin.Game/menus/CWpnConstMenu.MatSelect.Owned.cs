/*
 * Lists the owned copies of the piece being built in a dialog, then returns to the picking with
 * its picks kept. The sub-step runs on m_InnerStep: it fills and opens the dialog, waits for the
 * animation, then idles in InnerMain until OnClick_WeaponDialogC starts the close. It refills
 * m_EquipInvntoryList, which the owned-equipment list also reads.
 */
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>From the picking, a look at the copies of the piece that the player owns already, worn ones first.</summary>
public sealed partial class CWpnConstMenu
{
    private void WEAPONBUILD_SubStep_BUILDHAVEWEAPONCHECK()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                m_EquipInvntoryList.MakeDetailList(CEquipInvntory.CEquipInvntoryList.eDETAILCATEGORY.ALL, true, false, false, m_BuildEquipId);
                WEAPONBUILD_UpdateHaveWeaponCheckList();
                OpenWeaponDialog(false);
                CGIndHelper.SetText(DialogTitleText, T(S.WPNCONST_HAVEEQIPWEAPON_DIALOG_TITLE));
                m_YesNoCursor = DialogAnswerNone;
                m_InnerStep = InnerReturn;
                break;
            case InnerReturn when IsAnimEnd(m_DialogAnimator):
                SetInfoButton(S.INFO_BUTTON_WEAPONBUILD_2);
                SetTouches(m_DialogCanvasGroup, true);
                m_InnerStep = InnerMain;
                break;
            case InnerClose when IsAnimEnd(m_DialogAnimator):
                m_DialogBaseObject?.SetActive(false);
                SetInfoButton(S.INFO_BUTTON_WEAPONBUILD_1);
                ClearWeaponDialogContentArray();
                // Resuming at InnerCostLabel skips BUILDMATSELECT_ShowPage, so the page is not
                // built again. InnerMain then gives the list back the touches that
                // OnClick_HaveWeaponList took away.
                SetSubStep(eSTEP.BUILDMATSELECT, InnerCostLabel);
                break;
        }

        // Called here as well, so gauges and counters still moving when the dialog opened carry on
        // behind it.
        BUILDMATSELECT_UpdateAnim();
    }

    /// <summary>One dialog row per owned copy.</summary>
    private void WEAPONBUILD_UpdateHaveWeaponCheckList()
    {
        ClearWeaponDialogContentArray();
        for (int i = 0; i < m_EquipInvntoryList.GetNum(); i++)
        {
            if (m_EquipInvntoryList.GetEquipData(i) is { } piece)
            {
                AddWeaponDialogRow(piece.GetName(false, false), GetCategoryIconSprite(piece.GetEquipType()), GetRankIconSprite(piece.GetRank()));
            }
        }

        ScrollWeaponDialogToTop();
    }

    /// <summary>The weapon dialog's single button, which closes the list of owned copies.</summary>
    public void OnClick_WeaponDialogC()
    {
        // A tap counts only once the opening has ended, and a second tap during the close is
        // ignored.
        if (m_SubStep != eSTEP.BUILDHAVEWEAPONCHECK || m_InnerStep != InnerMain)
        {
            return;
        }

        PlaySE(CSoundManager.eID.OK);
        SetTouches(m_DialogCanvasGroup, false);
        m_DialogAnimator?.SetTrigger(animator.close());
        m_InnerStep = InnerClose;
    }
}
