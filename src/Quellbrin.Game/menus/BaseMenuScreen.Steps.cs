using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Menus;

/// <summary>The menu's steps: the base cut-scenes, the opening, the idle menu with its countdown, the dialogs and the exit.</summary>
public abstract partial class BaseMenuScreen
{
    /// <summary>Where the camera looks at the base from.</summary>
    protected static readonly Vector3 CameraPos = new(5f, 4f, -50f);

    protected override void Update()
    {
        UpdateCamera();
        if (!RunStep())
        {
            UpdateTimeCounter();
        }
    }

    /// <summary>
    /// The base menu screen lets the camera drift once the menu has placed it; a drift begun before would glide from
    /// wherever the last screen left the camera. The lobby's menu does not drift.
    /// </summary>
    protected virtual void UpdateCamera()
    {
        if (m_Step is not (eSTEP.LOGO or eSTEP.DEMO or eSTEP.MENUINIT))
        {
            CCamera.GetCamera()?.UpdateCameraMove();
        }
    }

    /// <summary>Runs the current step; true in the frames of the exit's last sub-step, which leave the countdown alone.</summary>
    private bool RunStep()
    {
        switch (m_Step)
        {
            case eSTEP.LOGO:
                CGameManager.GameData.m_BaseMenuStep = CGameData.eBASEMENUSTEP.MENU;
                SetStep(eSTEP.DEMO);
                break;
            case eSTEP.DEMO:
                UpdateDemo();
                break;
            case eSTEP.MENUINIT:
                UpdateMenuInit();
                break;
            case eSTEP.MENUMAIN:
                UpdateMenuMain();
                break;
            case eSTEP.COUNTERATTACKDIALOG:
                UpdateCounterAttackDialog();
                break;
            case eSTEP.WEAPONSTOCKERRORDIALOG:
                UpdateStockErrorDialog();
                break;
            case eSTEP.COUNTERATTACKDEMO:
                UpdateCounterAttackDemo();
                break;
            case eSTEP.MENUEXIT:
                return UpdateMenuExit();
        }

        return false;
    }

    private void UpdateDemo()
    {
        if (m_SubStep == eSTEP.INIT)
        {
            if (CSceneLoader.GetNum() > 0)
            {
                return;
            }

            AdoptField();
            if (!CDemo.ReqBaseDemo())
            {
                ShowField(true);
                SetStep(eSTEP.MENUINIT);
                return;
            }

            ShowField(false);
            m_SubStep = eSTEP.MAIN;
        }
        else if (World.Current.FindObject(CDemo.RootName)?.GetComponent<CDemo>() is not { } demo || !demo.IsRuning())
        {
            CDemo.Term();
            m_SubStep = eSTEP.INIT;
        }
    }

    /// <summary>
    /// Finds the base field once it has loaded. It stays a top-level object of its own scene: under the menu's canvas
    /// it would be posed in the canvas's pixels. Its scene goes with the menu.
    /// </summary>
    protected virtual void AdoptField() => m_Field ??= World.Current.FindObject(FieldObjectName);

    protected void ShowField(bool on) => m_Field?.SetActive(on);

    private void UpdateMenuInit()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                if (!BeginMenuInit())
                {
                    return;
                }

                PlaceCamera();
                CSoundManager.PlayBGM(CSoundManager.eBGMCHANNEL.BGM_0, CSoundManager.eBGM.KYOTEN, 1f, true, false, 120f);
                ShowCountdownBlock();
                CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.OFF);
                ApplyBackdropLook();
                m_BaseObject?.SetActive(true);
                CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, new Color(0f, 0f, 0f, 0f), FadeFrames, bNotPause: true);
                m_SubStep = eSTEP.MAIN;
                break;
            case eSTEP.MAIN when !CFade.IsFade():
                m_Animator?.SetTrigger(VantelUtil.animator.open());
                m_OngoingAnimator?.SetTrigger(VantelUtil.animator.open());
                m_SubStep = eSTEP.EXIT;
                break;
            case eSTEP.EXIT when m_Animator is null || VantelUtil.animator.IsEnd(m_Animator, 0):
                m_OngoingAnimator?.SetTrigger(VantelUtil.animator.loop());
                OnScreenUp();
                SetStep(eSTEP.MENUMAIN);
                break;
        }
    }

    /// <summary>The menu's first set-up step; false ends the frame here and the step runs again on the next.</summary>
    protected virtual bool BeginMenuInit() => true;

    /// <summary>Places the camera over the base; where the game's camera rig is not loaded, the plain main camera stands in.</summary>
    protected virtual void PlaceCamera()
    {
        CCameraHelper.SetState(CCamera.eSTATE.FIX);
        CCameraHelper.SetPos(CameraPos);
        if (CCamera.GetCamera() is null && Camera.Main is { } main)
        {
            main.Transform.Position = CameraPos;
            main.FieldOfView = CCamera.FieldOfView;
        }
    }

    /// <summary>While a main mission is under way and no countdown runs, the "under way" panel shows in place of the countdown.</summary>
    private void ShowCountdownBlock()
    {
        bool mainCleared = CGameManager.MissionScoreBoard.IsMissionClear(FirstMainMissionId);
        bool running = CGameManager.GameData.m_CounterAttackRemainingTime != -1f;
        if (mainCleared && !running && ShowsOngoing())
        {
            m_OngoingBaseObject?.SetActive(true);
        }

        if (!mainCleared || !running)
        {
            m_TimeBaseObject?.SetActive(false);
        }
    }

    /// <summary>The first main mission: once it is cleared the counter-attacks begin.</summary>
    protected const int FirstMainMissionId = 2;

    protected virtual bool ShowsOngoing() => true;

    protected virtual void ApplyBackdropLook() => SetPostEffect();

    /// <summary>The screen has come up and waits for the player.</summary>
    protected virtual void OnScreenUp()
    {
    }

    private void UpdateMenuMain()
    {
        OnIdleFrame();
        if (CheckJournal() || CheckTutorial())
        {
            return;
        }

        SetInput(true);
        if (m_SubStep == eSTEP.INIT)
        {
            m_SubStep = eSTEP.MAIN;
        }

        CGameData data = CGameManager.GameData;
        if (data.m_CounterAttackRemainingTime != -1f && !IsCountdownHeld())
        {
            data.m_CounterAttackRemainingTime -= libdef.GetDeltaTimeCount();
            if (data.m_CounterAttackRemainingTime < 0f)
            {
                OnCountdownOut();
                SetInput(false);
                data.m_CounterAttackRemainingTime = -1f;
                SetStep(eSTEP.COUNTERATTACKDEMO);
                return;
            }
        }

        OnIdlePassed();
    }

    /// <summary>Every idle frame, before the journal and the tutorials are asked.</summary>
    protected virtual void OnIdleFrame()
    {
    }

    /// <summary>An idle frame that no notice held and in which the countdown did not run out.</summary>
    protected virtual void OnIdlePassed()
    {
    }

    protected virtual bool CheckJournal() => CGIndJournalMenu.CheckJournal();

    /// <summary>Whether the countdown stands still this frame although the menu is idle.</summary>
    protected virtual bool IsCountdownHeld() => false;

    protected virtual void OnCountdownOut()
    {
    }

    private void UpdateCounterAttackDialog()
    {
        if (m_SubStep == eSTEP.INIT)
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.YESNO, CStringParam.Text(CStringParam.eSTRING.BASEMENU_DIALOG_TITLE_MAINMISSION_START),
                CStringParam.Text(CStringParam.eSTRING.BASEMENU_DIALOG_BODY_MAINMISSION_START));
            m_SubStep = eSTEP.MAIN;
        }
        else if (!CGIndCommonDialog.IsRuning())
        {
            if (CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES)
            {
                CGameManager.GameData.m_CounterAttackRemainingTime = -1f;
                SetStep(eSTEP.COUNTERATTACKDEMO);
                return;
            }

            SetInput(true);
            SetStep(eSTEP.MENUMAIN);
        }
    }

    private void UpdateStockErrorDialog()
    {
        if (m_SubStep == eSTEP.INIT)
        {
            CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, CStringParam.Text(CStringParam.eSTRING.BASEMENU_DIALOG_TITLE_EQUIPSTOCKOVER),
                CStringParam.Text(CStringParam.eSTRING.BASEMENU_DIALOG_BODY_EQUIPSTOCKOVER));
            m_SubStep = eSTEP.MAIN;
        }
        else if (!CGIndCommonDialog.IsRuning())
        {
            SetInput(true);
            SetStep(eSTEP.MENUMAIN);
        }
    }

    private bool UpdateMenuExit()
    {
        switch (m_SubStep)
        {
            case eSTEP.INIT:
                m_SubStep = eSTEP.MAIN;
                return false;
            case eSTEP.MAIN:
                CFade.SetFade(CFade.eTYPE.NORMAL, new Color(0f, 0f, 0f, 0f), Color.Black, FadeFrames, bNotPause: true);
                m_SubStep = eSTEP.EXIT;
                return false;
        }

        if (CFade.IsFade() || CGameManager.Instance is not { } manager)
        {
            return true;
        }

        GetMenuNo2Cursor(m_SelectMenuNo, out m_CursorX, out m_CursorY);
        manager.m_BackupBaseMenuCursorX = m_CursorX;
        manager.m_BackupBaseMenuCursorY = m_CursorY;
        BeforeLeaving(manager);
        switch (m_SelectMenuNo)
        {
            case eMENUNO.MISSION:
                manager.SetGameStatus(CGameManager.eGAMESTATUS.MISSIONMENU);
                break;
            case eMENUNO.WEAPONCONSTRUCTION:
                manager.SetGameStatus(CGameManager.eGAMESTATUS.WEAPONCONSTRUCTIONMENU);
                break;
            case eMENUNO.SKILLTREEDIAGRAM:
                manager.SetGameStatus(CGameManager.eGAMESTATUS.SKILLTREEMENU);
                break;
            case eMENUNO.SYSTEM:
                manager.m_bTitleSystemMenu = false;
                manager.SetGameStatus(CGameManager.eGAMESTATUS.SYSTEMMENU);
                break;
        }

        return true;
    }

    /// <summary>Just before an entry's status is requested.</summary>
    protected virtual void BeforeLeaving(CGameManager manager)
    {
    }
}
