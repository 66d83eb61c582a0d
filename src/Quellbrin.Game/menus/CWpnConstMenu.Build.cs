using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using static Quellbrin.Game.Hud.VantelUtil;
using S = Quellbrin.Game.Foundation.CStringParam.eSTRING;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The build mode: the list of what the player may build, its status and materials, and the way into the picking of
/// the materials. The cost, the confirmation, the building and the completion panel are in the other build files.
/// </summary>
public sealed partial class CWpnConstMenu
{
    // Inner steps that the modes share: the entry from the top menu, the return from a later sub-step, the waits for
    // panels to open, the main wait and the wait for a dialog or a closing panel.
    private const eSTEP InnerEnter = eSTEP.INIT;
    private const eSTEP InnerReturn = (eSTEP)1;
    private const eSTEP InnerWaitOpen = (eSTEP)2;
    private const eSTEP InnerCostLabel = (eSTEP)3;
    private const eSTEP InnerMain = eSTEP.MAIN;
    private const eSTEP InnerSecondDialog = (eSTEP)501;
    private const eSTEP InnerClose = eSTEP.EXIT;
    private const eSTEP InnerMoneyDialog = (eSTEP)2001;

    /// <summary>A build row whose materials are short.</summary>
    private static readonly Color ShortRowColor = new(0.59f, 0.59f, 0.59f, 1f);

    /// <summary>The equipment id being built.</summary>
    private int m_BuildEquipId;

    /// <summary>The inventory record that the last build filled, or the piece as it was before the last strengthening.</summary>
    private CEquipData m_BuildEquip = new();

    /// <summary>The answer of the weapon dialog panel: 1 build, 0 back.</summary>
    private int m_YesNoCursor;

    /// <summary>The rows of the weapon dialog panel's list, made from the dialog row template.</summary>
    private readonly List<GameObject> m_WeaponDialogContentArray = [];

    /// <summary>Frames since the completion or level-up panel opened.</summary>
    private float m_Counter;

    private void WEAPONBUILD_Update()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                WEAPONBUILD_SubStep_INIT();
                break;
            case eSTEP.BUILDMATSELECT:
                WEAPONBUILD_SubStep_BUILDMATSELECT();
                break;
            case eSTEP.BUILDMATCHECK:
                WEAPONBUILD_SubStep_BUILDMATCHECK();
                break;
            case eSTEP.BUILDCOMPLETE:
                WEAPONBUILD_SubStep_BUILDCOMPLETE();
                break;
            case eSTEP.NOTSPACEERROR:
                WEAPONBUILD_SubStep_NOTSPACEERROR();
                break;
            case eSTEP.MAIN:
                WEAPONBUILD_SubStep_MAIN();
                break;
            case eSTEP.BUILDHAVEWEAPONCHECK:
                WEAPONBUILD_SubStep_BUILDHAVEWEAPONCHECK();
                break;
            case eSTEP.EXIT:
                WEAPONBUILD_SubStep_EXIT();
                break;
        }
    }

    private void WEAPONBUILD_SubStep_INIT()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                ResetItemCategory();
                SetTabMax(m_ItemCategoryDropdown, (int)eEQUIPLISTCATEGORY.NUM, T(S.NONE));
                m_StatusPage = eSTATUSPAGE.STATUS0;
                m_ImageAnimator?.SetTrigger(animator.open());
                m_StatusAnimator?.SetTrigger(animator.open());
                WEAPONBUILD_ShowBuildList();
                break;
            case InnerReturn:
                WEAPONBUILD_ShowBuildList();
                break;
            case InnerMain when IsAnimEnd(m_ItemAnimator) && IsAnimEnd(m_ImageAnimator) && IsAnimEnd(m_StatusAnimator):
                SetInfoButton(S.INFO_BUTTON_WEAPONBUILD_0);
                SetSubStep(eSTEP.MAIN, InnerEnter);
                break;
        }
    }

    /// <summary>Sets the item panel's category to the first tab without running the dropdown's handler.</summary>
    private void ResetItemCategory()
    {
        m_bOnCategoryValueChanged = false;
        if (m_ItemCategoryDropdown is { } dropdown)
        {
            dropdown.Value = 0;
        }

        m_EquipCategory = 0;
        m_bOnCategoryValueChanged = true;
    }

    /// <summary>Shows the build list in the kept category, with the chosen row's status and picture.</summary>
    private void WEAPONBUILD_ShowBuildList()
    {
        m_ItemBaseObject?.SetActive(true);
        m_ImageBaseObject?.SetActive(true);
        m_StatusBaseObject?.SetActive(true);
        m_ItemHaveWeaponButton?.GameObject.SetActive(false);
        SetStatusButtonCanvasGroupBlocksRaycasts(true);
        m_ItemCategoryDropdown?.GameObject.SetActive(true);
        ItemListInfoText?.GameObject.SetActive(false);
        CGIndHelper.SetText(ItemListTitleText, T(S.UILOCALIZE_WPN_WEAPON_LIST));
        WEAPONBUILD_MakeBuildEquipList();
        m_ItemAnimator?.SetTrigger(animator.open());
        SetLowerStatusTitle(eLOWERSTATUS.MATERIAL);
        WEAPONBUILD_UpdateBuildList();
        SelectListRow(m_ItemScrollList, m_HaveItemListCursor);
        m_InnerStep = InnerMain;
    }

    /// <summary>Selects the button of a list row when that row is on screen.</summary>
    private static void SelectListRow(UGUIScrollList? list, int idx)
    {
        if (list?.GetItem(idx) is CWpnConstMenu_ScrollListItem_Inventory row)
        {
            CUGUIUtil.Select(row.m_Button);
        }
    }

    private void WEAPONBUILD_SubStep_MAIN()
    {
        if (CheckTutorial() || IsJournalOpen())
        {
            return;
        }

        TakePieceListTouches();
    }

    private static bool IsJournalOpen() => CGIndJournalMenu.TryGetInstance() is { } journal && journal.IsCheckJournal();

    private void WEAPONBUILD_SubStep_EXIT() => ExitListPanels();

    /// <summary>The leaving of the modes that show the list, picture and status panels: they close, then the top menu comes back.</summary>
    private void ExitListPanels()
    {
        switch (m_InnerStep)
        {
            case InnerEnter:
                m_ItemAnimator?.SetTrigger(animator.close());
                m_ImageAnimator?.SetTrigger(animator.close());
                m_StatusAnimator?.SetTrigger(animator.close());
                m_InnerStep = InnerMain;
                break;
            case InnerMain when IsAnimEnd(m_ItemAnimator) && IsAnimEnd(m_ImageAnimator) && IsAnimEnd(m_StatusAnimator):
                CGIndHelper.SetText(ImageWeaponText0, "");
                m_ItemBaseObject?.SetActive(false);
                m_ImageBaseObject?.SetActive(false);
                m_StatusBaseObject?.SetActive(false);
                SetMenuType(eMENUTYPE.TOP);
                break;
        }
    }

    /// <summary>A tap on row n of the build list.</summary>
    public void OnClick_BuildEquipList(int n)
    {
        m_PrevListCursor = m_ListCursor;
        m_ListCursor = n;
        WEAPONBUILD_UpdateBuildList();
        PlaySE(CSoundManager.eID.CURSOR);
    }

    private void OnClick_ItemListOk_WEAPONBUILD()
    {
        if (m_SubStep == eSTEP.BUILDMATSELECT)
        {
            BUILDMATSELECT_OnClickOk();
            return;
        }

        if (m_SubStep != eSTEP.MAIN)
        {
            return;
        }

        SetPieceListTouches(false);
        bool chosen = m_List.Count > 0;
        bool enough = chosen && IsBuildMaterialEnough(m_List[m_ListCursor]);
        if (CGameManager.EquipData.GetEmpty((int)CEquipInvntory.eCONST.EQUIP_INV_MAX) is null)
        {
            SetSubStep(eSTEP.NOTSPACEERROR, InnerEnter);
        }
        else if (enough)
        {
            WEAPONBUILD_SetupBuildMaterialParam();
            PlaySE(CSoundManager.eID.OK);
            SetSubStep(eSTEP.BUILDMATSELECT, InnerEnter);
        }

        if (chosen && !enough)
        {
            UIPanelDialog.Instance?.Open(T(S.UILOCALIZE_INFOMATION_TITLE), T(S.UILOCALIZE_NOTENOUGHT_MATERIAL));
        }
    }

    private void OnClick_ItemListBack_WEAPONBUILD()
    {
        if (m_SubStep == eSTEP.BUILDMATSELECT)
        {
            BUILDMATSELECT_OnClickBack();
        }
        else if (m_SubStep == eSTEP.MAIN)
        {
            ExitCommon();
        }
    }

    public void OnClick_MaterialListButton0() => OnClick_MaterialListButton_Common(0);

    public void OnClick_MaterialListButton1() => OnClick_MaterialListButton_Common(1);

    public void OnClick_MaterialListButton2() => OnClick_MaterialListButton_Common(2);

    public void OnClick_MaterialListButton3() => OnClick_MaterialListButton_Common(3);

    public void OnClick_MaterialListButton4() => OnClick_MaterialListButton_Common(4);

    /// <summary>A tap on a material row of the status panel: the journal page of the enemy that drops it.</summary>
    private void OnClick_MaterialListButton_Common(int n)
    {
        if (m_List.Count == 0)
        {
            return;
        }

        CGIndJournalMenu.OpenEnemyJournalFromItemId(CGameManager.EquipParam.GetBuildMaterialItemId(m_List[m_ListCursor], n));
        SetPieceListTouches(false);
    }

    /// <summary>The item panel's category dropdown, shared by the modes that list equipment.</summary>
    public void OnCategoryValueChanged(int value)
    {
        if (!m_bOnCategoryValueChanged)
        {
            return;
        }

        if (value < m_EquipCategoryTabList.Count)
        {
            m_EquipCategory = (int)m_EquipCategoryTabList[value];
        }

        switch (m_MenuType)
        {
            case eMENUTYPE.WEAPONBUILD:
                WEAPONBUILD_MakeBuildEquipList();
                break;
            case eMENUTYPE.WEAPONSTRENGTHEN:
                MakeHaveEquipList(true, true, false);
                UpdateHaveEquipList(true, true);
                UpdateHaveEquipParam(false);
                break;
            case eMENUTYPE.WEAPONDISMANTLE:
                MakeHaveEquipList(false, false, false);
                UpdateHaveEquipList(false, true);
                UpdateHaveEquipParam(false);
                break;
            case eMENUTYPE.WEAPONEQUIPMENT:
                WEAPONEQUIPMENT_MakeHaveEquipList();
                UpdateHaveEquipList(false, true);
                UpdateHaveEquipParam(true);
                break;
        }

        PlaySE(CSoundManager.eID.OK);
    }

    /// <summary>The face change button: the game leaves for the face change screen.</summary>
    public void OnClickButton5()
    {
        if (CGameManager.TryGetInstance() is { } game)
        {
            game.m_NextGameStatus = CGameManager.eGAMESTATUS.CHARAFACECHANGE;
        }
    }

    private static void PlaySE(CSoundManager.eID id) => CSoundManager.PlaySE(id, Vector3.Zero);
}
