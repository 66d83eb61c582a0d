using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>The menu's machine: opening, the re-make notice, the confirmation, and the way out to the opening or the base menu.</summary>
public partial class CCharaMakeMenu
{
    protected const int InnerFirst = 0;
    protected const int InnerWait = 100;

    private void UpdateMake()
    {
        switch ((eSTEP)m_SubStep)
        {
            case eSTEP.INIT:
                UpdateOpen();
                break;
            case eSTEP.CLEARDIALOG:
                UpdateClearDialog();
                break;
            case eSTEP.SETUPWAIT:
                UpdateSetupWait();
                break;
            case eSTEP.EXIT:
                UpdateConfirm();
                break;
            case eSTEP.MAIN:
                UpdateBack();
                break;
        }
    }

    /// <summary>
    /// The back key closes an open list; otherwise it leaves without enlisting: a new player goes back to the title, a
    /// re-make to the base menu with the soldier as it was and the re-make still owed.
    /// </summary>
    private void UpdateBack()
    {
        if (CGIndCommonDialog.IsRuning() || !InputState.Current.TryConsumeBack())
        {
            return;
        }

        foreach (Dropdown? dropdown in m_DropdownArray)
        {
            if (dropdown is { IsExpanded: true })
            {
                dropdown.Hide();
                return;
            }
        }

        m_bBack = true;
        if (m_bClearCharaMake)
        {
            GameData.SetFlag(CGameManager.eFLAG.CLEARCHARAMAKE, true);
        }

        SetTouches(false);
        SetStep(eSTEP.EXIT);
    }

    protected virtual void UpdateOpen()
    {
        if (m_InnerStep == InnerFirst)
        {
            m_Animator?.SetTrigger(animator.open());
            MAKE_UpdateGender();
            m_InnerStep = InnerWait;
        }
        else if (m_Animator is null || animator.IsEnd(m_Animator, 0))
        {
            if (GameData.GetFlag(CGameManager.eFLAG.CLEARCHARAMAKE))
            {
                m_bClearCharaMake = true;
                GameData.SetFlag(CGameManager.eFLAG.CLEARCHARAMAKE, false);
                SetSubStep(eSTEP.CLEARDIALOG, InnerFirst);
                return;
            }

            SetTouches(true);
            SetSubStep(eSTEP.MAIN, InnerFirst);
        }
    }

    private void UpdateClearDialog()
    {
        if (m_InnerStep == InnerFirst)
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.TUTORIAL_TITLE_REBORN), CStringParam.Text(CStringParam.eSTRING.TUTORIAL_BODY_REBORN));
            m_InnerStep = InnerWait;
        }
        else if (!CGIndCommonDialog.IsRuning())
        {
            SetTouches(true);
            SetSubStep(eSTEP.MAIN, InnerFirst);
        }
    }

    protected virtual void UpdateConfirm()
    {
        if (m_InnerStep == InnerFirst)
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(CStringParam.eSTRING.CHARAMAKE_END_DIALOG_TITLE), CStringParam.Text(CStringParam.eSTRING.CHARAMAKE_END_DIALOG_BODY));
            m_InnerStep = InnerWait;
            return;
        }

        if (CGIndCommonDialog.IsRuning())
        {
            return;
        }

        if (CGIndCommonDialog.GetResult() != (int)CGIndCommonDialog.eRESULT.YES || !Confirm())
        {
            SetTouches(true);
            SetSubStep(eSTEP.MAIN, InnerFirst);
            return;
        }

        SetStep(eSTEP.EXIT);
    }

    /// <summary>
    /// Writes the soldier into the record. A re-make that changes gender moves the worn body and accessories into the
    /// stores first; with too few free entries it says so and changes nothing.
    /// </summary>
    private bool Confirm()
    {
        CCharaData chara = CharaData;
        bool sexChanged = m_bClearCharaMake && chara.m_Sex != m_OldSex;
        if (sexChanged && !StoreWornParts(chara))
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.BASEMENU_DIALOG_TITLE_EQUIPSTOCKOVER), CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_INVENTORY_MAX));
            return false;
        }

        bool man = chara.m_Sex == (int)CCharaData.eSEXTYPE.MAN;
        chara.m_AvatarHeadId = man ? ManHeadBase + m_AvatarHeadIdMan : WomanHeadBase + m_AvatarHeadIdWoman;
        if (!m_bClearCharaMake || sexChanged)
        {
            chara.m_AvatarBodyId = man ? ManDefaultBody : WomanDefaultBody;
        }

        chara.m_VoiceType = m_VoiceType + 1;
        if (CSceneManager.TryGetInstance() is { } scene)
        {
            scene.m_ReqCharaName = man ? "human000" : "human001";
        }

        return true;
    }

    /// <summary>Puts the worn body and the two accessories into free entries; false, with nothing changed, when there are too few.</summary>
    private static bool StoreWornParts(CCharaData chara)
    {
        int needed = 1 + (chara.m_AvatarAccesId1 != 0 ? 1 : 0) + (chara.m_AvatarAccesId2 != 0 ? 1 : 0);
        CEquipInvntory stores = CGameManager.EquipData;
        if (FreeEntries(stores) < needed)
        {
            return false;
        }

        Store(stores, chara.m_AvatarBodyId);
        Store(stores, chara.m_AvatarAccesId1);
        Store(stores, chara.m_AvatarAccesId2);
        chara.m_AvatarAccesId1 = 0;
        chara.m_AvatarAccesId2 = 0;
        return true;
    }

    private static int FreeEntries(CEquipInvntory stores)
    {
        int end = Math.Min(InventorySearch, stores.m_Data.Length);
        int free = 0;
        for (int i = 0; i < end; i++)
        {
            if (stores.m_Data[i].m_BaseEquipId == 0)
            {
                free++;
            }
        }

        return free;
    }

    private static void Store(CEquipInvntory stores, int partId)
    {
        if (partId != 0 && stores.GetEmpty(InventorySearch) is { } entry)
        {
            entry.m_BaseEquipId = partId;
        }
    }

    private void UpdateExit()
    {
        if (m_SubStep == 0)
        {
            if (m_bClearCharaMake)
            {
                CSaveLoad.AutoSaveReq();
            }

            m_Animator?.SetTrigger(animator.close());
            CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), Color.Black, FadeOutFrames, bNotPause: false);
            m_SubStep = (int)eSTEP.MAIN;
            return;
        }

        if (m_SubStep != (int)eSTEP.MAIN || CFade.IsFade())
        {
            return;
        }

        m_Counter += CTimeManager.DeltaTimeCount;
        if (m_Counter >= ExitWaitFrames)
        {
            Leave();
            m_SubStep = (int)eSTEP.EXIT;
        }
    }

    /// <summary>
    /// A re-make goes to the base menu; a new player's record is saved and the opening plays before the first mission.
    /// Left by the back key, a new player returns to the title and a re-make stays owed.
    /// </summary>
    protected virtual void Leave()
    {
        CGameManager? manager = CGameManager.TryGetInstance();
        if (m_bBack && !m_bClearCharaMake)
        {
            manager?.SetGameStatus(CGameManager.eGAMESTATUS.TITLE);
            return;
        }

        if (m_bClearCharaMake)
        {
            manager?.SetGameStatus(CGameManager.eGAMESTATUS.BASEMENU);
            return;
        }

        GameData.IsLoaded = true;
        CSaveLoad.SaveVurel();
        if (manager is not null)
        {
            manager.IsOpening = true;
            manager.m_ReqDemoNo = OpeningDemoNo;
            manager.SetGameStatus(CGameManager.eGAMESTATUS.DEMO);
        }
    }
}
