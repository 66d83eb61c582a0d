using System.Globalization;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using InventoryRow = Quellbrin.Game.Menus.CWpnConstMenu_ScrollListItem_Inventory;
using Slot = Quellbrin.Game.Chara.CCharaData.eEQUIPMENTSLOT;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The equipment screen's slot list beside the preview figure: each slot's piece with its icons, the chosen slot's
/// part of the figure lit, its level and comment, and the weapons' effects.
/// </summary>
public sealed partial class CWpnConstMenu
{
    /// <summary>Slot rows: dark names over their icons' own colours; an empty hand that leaves the set without a pair is greyed.</summary>
    private static readonly Color SlotTextColor = new(0f, 0f, 0f, 1f);
    private static readonly Color EmptyHandColor = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color HandTint = new(1.5f, 1.26f, 1f, 1f);
    private static readonly Color GearTint = new(1.9f, 1.9f, 1f, 1f);

    /// <summary>A mastery needs more than this summed skill value before a hand takes a second weapon of its kind.</summary>
    private const int MasteryNeeded = 4;

    /// <summary>Redraws the nine slot rows, the figure's highlight, the level group and the help line for the chosen row.</summary>
    private void WEAPONEQUIPMENT_UpdateEquipMentList()
    {
        for (int row = 0; row < EquipSlotNum; row++)
        {
            bool filled = WEAPONEQUIPMENT_GetEquipId(row) != 0;
            CGIndHelper.SetText(GetEquipButtonText(row), filled ? WEAPONEQUIPMENT_GetEquipName(row) : "");
            SetSlotIcons(GetEquipIconCategoryImage(row), GetEquipIconRankImage(row), row, filled);
            SetColor(GetEquipButtonText(row), SlotTextColor);
            SetColor(GetEquipIconCategoryImage(row), Color.White);
            SetColor(GetEquipIconRankImage(row), Color.White);
        }

        HighlightChosenPart();
        if (CGameManager.CharaData.m_EquipWeaponType == CCharaData.eEQUIPWEAPONTYPE.NONE)
        {
            for (int hand = (int)Slot.WEAPONL; hand <= (int)Slot.WEAPONR; hand++)
            {
                if (WEAPONEQUIPMENT_GetEquipId(hand) == 0)
                {
                    SetSlotRowColor(hand, EmptyHandColor);
                }
            }
        }

        UpdateSlotLevel(m_ListCursor);
        SetHelp(WEAPONEQUIPMENT_GetEquipCommnet(m_ListCursor));
    }

    /// <summary>A slot's category and rank icons; an empty slot shows none.</summary>
    private void SetSlotIcons(Image? category, Image? rank, int row, bool filled)
    {
        ShowPicture(category, filled ? GetCategoryIconSprite(WEAPONEQUIPMENT_GetEquipType(row)) : null);
        ShowPicture(rank, filled ? GetRankIconSprite(WEAPONEQUIPMENT_GetRank(row)) : null);
    }

    private void SetSlotRowColor(int row, Color color)
    {
        SetColor(GetEquipButtonText(row), color);
        SetColor(GetEquipIconCategoryImage(row), color);
        SetColor(GetEquipIconRankImage(row), color);
    }

    /// <summary>Whites the whole figure, then lights the part that the chosen row dresses; armour and the body light nothing.</summary>
    private void HighlightChosenPart()
    {
        if (CChara.GetObjectFromId(PlayerCharaId) is not { } chara)
        {
            return;
        }

        for (int figure = 0; figure < (int)CChara.eMOTGFXTYPE.NUM; figure++)
        {
            chara.GetMotGfx((CChara.eMOTGFXTYPE)figure)?.SetBaseColor(Color.White);
        }

        int set = CurrentWeaponSet;
        (CChara.eMOTGFXTYPE part, Color tint) = (Slot)m_ListCursor switch
        {
            Slot.WEAPONL => (HandPart(CChara.eMOTGFXTYPE.WEAPON_L, set), HandTint),
            Slot.WEAPONR => (HandPart(CChara.eMOTGFXTYPE.WEAPON_R, set), HandTint),
            Slot.AVATARACCES1 => (CChara.eMOTGFXTYPE.ACCES1, GearTint),
            Slot.AVATARACCES2 => (CChara.eMOTGFXTYPE.ACCES2, GearTint),
            Slot.EXCEED => (CChara.eMOTGFXTYPE.EXCEED, GearTint),
            _ => (CChara.eMOTGFXTYPE.NONE, Color.White),
        };
        chara.GetMotGfx(part)?.SetBaseColor(tint);
    }

    /// <summary>The picture panel's level group for a filled slot that can level; hidden otherwise.</summary>
    private void UpdateSlotLevel(int row)
    {
        int cap = WEAPONEQUIPMENT_GetLvMax(row);
        bool shown = WEAPONEQUIPMENT_GetEquipId(row) > 0 && cap > 1;
        InventoryRow.SetActive(m_ImageLvObject, shown);
        if (!shown)
        {
            return;
        }

        int lv = WEAPONEQUIPMENT_GetLv(row);
        int exp = WEAPONEQUIPMENT_GetExp(row);
        bool atCap = lv >= cap;
        int next = atCap ? 0 : WEAPONEQUIPMENT_GetNextExp(row);
        CGIndHelper.SetText(ImageLvNoText0, lv.ToString("D2", CultureInfo.InvariantCulture));
        CGIndHelper.SetText(ImageLvNoText1, cap.ToString("D2", CultureInfo.InvariantCulture));
        SetExpGroup(exp, next, atCap);
    }

    /// <summary>The effect rows of the chosen hand's weapon; the other slots list none.</summary>
    private void WEAPONEQUIPMENT_UpdateEquipEffList() => UpdateEquipEffList(IsHandSlot(m_ListCursor) ? SlotRecord(m_ListCursor) : null);

    /// <summary>The slot panel's title names the weapon set in use, counted from 1.</summary>
    private void WEAPONEQUIPMENT_UpdateSlotNo() =>
        CGIndHelper.SetText(GetEquipListTitle(0),
            CStringParam.Text(CStringParam.eSTRING.WPNCONST_EQUIPSLOT_NAME) + (CurrentWeaponSet + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>A second sword for the left hand needs the sword mastery, a second gun for the right hand the gun mastery.</summary>
    private bool WEAPONEQUIPMENT_IsEquipByCurrentSkill(CEquipData equipNew)
    {
        CEquipParamData.eEQUIPTYEP type = equipNew.GetEquipType();
        CSkillData skills = CGameManager.SkillData;
        return (m_EquipmentSlot, type) switch
        {
            ((int)Slot.WEAPONR, CEquipParamData.eEQUIPTYEP.GUN) => skills.GetTotalLearnParam(CSkillParamData.eTYPE.GUNMST) > MasteryNeeded,
            ((int)Slot.WEAPONL, CEquipParamData.eEQUIPTYEP.SWORD) => skills.GetTotalLearnParam(CSkillParamData.eTYPE.SWORDMST) > MasteryNeeded,
            _ => true,
        };
    }

    /// <summary>
    /// Takes the chosen slot's piece off into a free inventory slot. Without one the no-space message follows and
    /// nothing changes.
    /// </summary>
    private bool WEAPONEQUIPMENU_EquipTakeOff()
    {
        if (CGameManager.EquipData.GetEmpty(StockLimit) is not { } empty)
        {
            m_NextSubStep = eSTEP.MAIN;
            m_NextInnerStep = eSTEP.INIT;
            SetSubStep(eSTEP.NOTSPACEERROR, eSTEP.INIT);
            return false;
        }

        m_EquipmentSlot = m_ListCursor;
        WEAPONEQUIPMENT_SetEquipmet(CGameManager.CharaData, empty, true);
        WEAPONEQUIPMENT_UpdateSlotNo();
        WEAPONEQUIPMENT_SetCharactorParameterPreview(CGameManager.CharaData, CGameManager.CharaData);
        WEAPONEQUIPMENT_UpdateEquipMentList();
        WEAPONEQUIPMENT_UpdateEquipEffList();
        CSoundManager.PlaySE(CSoundManager.eID.EQUIP, Vector3.Zero);
        return true;
    }

    /// <summary>The inventory pieces that fit the slot being changed, for the chosen tab; the first becomes the chosen one.</summary>
    private void WEAPONEQUIPMENT_MakeHaveEquipList()
    {
        CEquipInvntory.CEquipInvntoryList.eDETAILCATEGORY category = Idx2Category(m_EquipCategory);
        if (category != CEquipInvntory.CEquipInvntoryList.eDETAILCATEGORY.ALL)
        {
            m_EquipInvntoryList.MakeDetailList(category, false, false, true, -1);
        }
        else
        {
            m_EquipInvntoryList.MakeEquipCategory(CEquipParamData.EquipSlot2EquipCategory((Slot)m_EquipmentSlot), false, true);
        }

        m_HaveItemListCursor = 0;
    }
}
