using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Slot = Quellbrin.Game.Chara.CCharaData.eEQUIPMENTSLOT;

namespace Quellbrin.Game.Menus;

/// <summary>The equipment screen's buttons: slot rows, OK and back, take off, the weapon set and share.</summary>
public sealed partial class CWpnConstMenu
{
    private bool IsEquipMain => m_MenuType == eMENUTYPE.WEAPONEQUIPMENT && m_SubStep == eSTEP.MAIN;

    private bool IsPieceListMain => m_MenuType == eMENUTYPE.WEAPONEQUIPMENT && m_SubStep == eSTEP.EQUIPHAVESELECT && m_InnerStep == eSTEP.MAIN;

    private void StopEquipTouches()
    {
        SetTouches(m_EquipCanvasGroup, false);
        SetTouches(m_StatusCanvasGroup, false);
    }

    private void StopPieceListTouches()
    {
        SetPieceListTouches(false);
    }

    /// <summary>Slot row n: it becomes the chosen slot.</summary>
    public void OnClick_EquipMenuButton(int n)
    {
        if (!IsEquipMain)
        {
            return;
        }

        m_ListCursor = n;
        WEAPONEQUIPMENT_UpdateEquipMentList();
        WEAPONEQUIPMENT_UpdateEquipEffList();
    }

    /// <summary>OK: on the slot list opens the pieces for the chosen slot; on the piece list equips the chosen piece.</summary>
    private void OnClick_ItemListOk_WEAPONEQUIPMENT()
    {
        if (IsEquipMain)
        {
            m_EquipmentSlot = m_ListCursor;
            SetSubStep(eSTEP.EQUIPHAVESELECT, eSTEP.INIT);
            CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
            StopEquipTouches();
        }
        else if (IsPieceListMain && CursorEquip() is { } candidate)
        {
            StopPieceListTouches();
            EquipCandidate(candidate);
        }
    }

    private void EquipCandidate(CEquipData candidate)
    {
        if (!WEAPONEQUIPMENT_IsEquipByCurrentSkill(candidate))
        {
            SetSubStep(eSTEP.CURRENTSKILLERROR, eSTEP.INIT);
            return;
        }

        if (!WEAPONEQUIPMENT_SetEquipmet(CGameManager.CharaData, candidate, true))
        {
            m_NextSubStep = eSTEP.EQUIPHAVESELECT;
            m_NextInnerStep = eSTEP.MAIN;
            SetSubStep(eSTEP.NOTSPACEERROR, eSTEP.INIT);
            return;
        }

        m_ItemAnimator?.SetTrigger(Hud.VantelUtil.animator.close());
        CSoundManager.PlaySE(CSoundManager.eID.EQUIP, Vector3.Zero);
        m_InnerStep = EquipInnerClosing;
    }

    /// <summary>Back: the slot list leaves only with a usable pair in weapon set 1; the piece list goes back to the slots.</summary>
    private void OnClick_ItemListBack_WEAPONEQUIPMENT()
    {
        if (IsEquipMain)
        {
            StopEquipTouches();
            if (CGameManager.CharaData.IsCorrectEquip(0))
            {
                CSoundManager.PlaySE(CSoundManager.eID.CANCEL, Vector3.Zero);
                SetSubStep(eSTEP.EXIT, eSTEP.INIT);
            }
            else
            {
                SetSubStep(eSTEP.EQUIPERROR, eSTEP.INIT);
            }
        }
        else if (IsPieceListMain)
        {
            StopPieceListTouches();
            m_ItemAnimator?.SetTrigger(Hud.VantelUtil.animator.close());
            CSoundManager.PlaySE(CSoundManager.eID.CANCEL, Vector3.Zero);
            m_InnerStep = EquipInnerClosing;
        }
    }

    /// <summary>Take off: the avatar body never comes off, the exceed unit only after a question, an empty slot does nothing.</summary>
    public void OnClick_EquipRemove()
    {
        if (!IsEquipMain)
        {
            return;
        }

        switch ((Slot)m_ListCursor)
        {
            case Slot.EXCEED:
                StopEquipTouches();
                SetSubStep(eSTEP.EXCEEDUNITTAKEOFFDIALOG, eSTEP.INIT);
                break;
            case Slot.AVATARBODY:
                StopEquipTouches();
                SetSubStep(eSTEP.AVATABODYTAKEOFFERROR, eSTEP.INIT);
                break;
            default:
                if (WEAPONEQUIPMENT_GetEquipId(m_ListCursor) != 0)
                {
                    WEAPONEQUIPMENU_EquipTakeOff();
                }

                break;
        }
    }

    /// <summary>Switches the figure and the slot list to the other weapon set.</summary>
    public void OnClick_WeaponSlotChange()
    {
        if (!IsEquipMain)
        {
            return;
        }

        if (CChara.GetControlChara() is { } control)
        {
            control.ChangeWeaponSlot(CurrentWeaponSet ^ 1);
            WEAPONEQUIPMENT_UpdateEquipMentList();
            WEAPONEQUIPMENT_UpdateEquipEffList();
            WEAPONEQUIPMENT_UpdateSlotNo();
            WEAPONEQUIPMENT_SetCharactorParameterPreview(CGameManager.CharaData, CGameManager.CharaData);
        }

        CSoundManager.PlaySE(CSoundManager.eID.CURSOR, Vector3.Zero);
    }

    public void OnClick_ShareButton()
    {
        if (!IsEquipMain)
        {
            return;
        }

        SetSubStep(eSTEP.EQUIPSHARE, eSTEP.INIT);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
    }
}
