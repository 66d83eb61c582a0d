/*
 * Runs the title's select menu and what it leads to: the warning, the licences and the way out to
 * the system menu. RunMenu calls the update that belongs to m_MenuType, and m_SubStep says how far
 * that menu has come, with 0 as its opening step. OpenSelect shows the buttons and requests the
 * slot loads that the slot menu later waits for. The button handlers act while IsSelectIdle holds
 * and then change m_MenuType, so the next frame runs another update.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>The slot front end's select menu (new game, load game, options, licences), its warning and licences panels.</summary>
public sealed partial class CTitle
{
    private const float SelectFadeFrames = 30f;

    /// <summary>Frames the warning must show before a touch may close it.</summary>
    private const float WarningMinFrames = 30f;

    private const int SelectWait = 1;

    private bool m_bInit;
    private float m_WarningTime;

    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    private void SELECT_Update()
    {
        switch (m_SubStep)
        {
            case 0:
                OpenSelect();
                break;
            case SelectWait when SelectOpened():
                // The flag is cleared after the opening has ended, because SelectOpened reads it
                // to choose what to wait for. Clicks pass IsSelectIdle from WaitPress on.
                CGameManager.Instance!.m_bTitleSystemMenu = false;
                SetTouches(true);
                SetSubStep(WaitPress);
                break;
        }
    }

    private void OpenSelect()
    {
        // A return from the licences comes through sub-step 0 again with the panel still open, so
        // it skips the opening and goes straight to the load requests.
        if (!m_bInit)
        {
            // After the system menu the panels have been hidden by Created, so both are shown
            // under a fade from black; otherwise the press panel just gets its open trigger.
            if (CGameManager.Instance is { m_bTitleSystemMenu: true })
            {
                SetPanel(m_TitleMainBaseObject, true);
                m_TitleMainAnimator?.SetTrigger(animator.open());
                SetPanel(m_TitleMainPressBaseObject, true);
                m_TitleMainPressAnimator?.SetTrigger(s_Open2);
                CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, Clear, SelectFadeFrames, bNotPause: true);
            }
            else
            {
                m_TitleMainPressAnimator?.SetTrigger(animator.open());
            }

            m_PressStartButton?.SetActive(false);
            foreach (GameObject? button in m_MenuButton)
            {
                button?.SetActive(true);
            }

            m_bInit = true;
        }

        // The array index doubles as the eSAVEDATATYPE value, so request 2 belongs to slot 2.
        // Sub-step 0 of SLOT_Update waits until the loads are done.
        for (int i = 0; i < m_LoadRequestIdArray.Length; i++)
        {
            m_LoadRequestIdArray[i] = CSaveLoad.LoadReq((CSaveLoad.eSAVEDATATYPE)i);
        }

        SetSubStep(SelectWait);
    }

    private static readonly int s_Open2 = Engine.Animation.Animator.ParameterId("open2");

    /// <summary>
    /// With the flag set the fade is what to wait for, otherwise the press panel's animation; a
    /// null animator counts as finished, so the menu cannot hang on it.
    /// </summary>
    private bool SelectOpened() => CGameManager.Instance is { m_bTitleSystemMenu: true }
        ? !CFade.IsFade()
        : m_TitleMainPressAnimator is null || animator.IsEnd(m_TitleMainPressAnimator, 0);

    /// <summary>Whether the select menu waits for its buttons: one click of a menu button acts, the next finds it closed.</summary>
    private bool IsSelectIdle() => m_MenuType == eMENUTYPE.SELECT && m_SubStep == WaitPress;

    /// <summary>The four buttons of the select menu, in the order new game, load game, options, licences.</summary>
    public void OnClick_MenuButton(int no)
    {
        switch ((eMENUNO)no)
        {
            case eMENUNO.NEWGAME:
                OnClick_NewGame();
                break;
            case eMENUNO.LOADGAME:
                OnClick_LoadGame();
                break;
            case eMENUNO.SYSTEM:
                OnClick_Gamepad();
                break;
            case eMENUNO.LICENCE:
                OnClick_License();
                break;
        }
    }

    public void OnClick_NewGame() => OpenFromSelect(eMENUTYPE.NEWGAME);

    public void OnClick_LoadGame() => OpenFromSelect(eMENUTYPE.LOADGAME);

    public void OnClick_Gamepad() => OpenFromSelect(eMENUTYPE.SYSMENU);

    private void OpenFromSelect(eMENUTYPE type)
    {
        if (!IsSelectIdle())
        {
            return;
        }

        SetTouches(false);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        SetMenuType(type);
    }

    public void OnClick_License()
    {
        if (!IsSelectIdle())
        {
            return;
        }

        SetTouches(false);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        if (m_LicenseBaseObject?.Transform.Find("Scroll View")?.GameObject.GetComponent<ScrollRect>() is { } scroll)
        {
            // A normalised position of 1 is the top, so the licences open at their beginning even
            // if they were scrolled down before.
            scroll.VerticalNormalizedPosition = 1f;
        }

        SetPanel(m_LicenseBaseObject, true);
        SetMenuType(eMENUTYPE.LICENCE);
    }

    public void OnClick_LicenseClose()
    {
        if (m_MenuType != eMENUTYPE.LICENCE)
        {
            return;
        }

        SetTouches(true);
        SetPanel(m_LicenseBaseObject, false);
        CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        // This restarts the select menu at sub-step 0, which requests the slot loads anew; clicks
        // are refused until it is back at WaitPress.
        SetMenuType(eMENUTYPE.SELECT);
    }

    /// <summary>The licences close with the OK button or, as every panel here, with the back key.</summary>
    private void LICENCE_Update()
    {
        if (CInputManager.IsPadTrigger(CInputManager.GetOK()) || Engine.Input.InputState.Current.TryConsumeBack())
        {
            OnClick_LicenseClose();
        }
    }

    private void WARNING_Update()
    {
        if (m_SubStep == 0)
        {
            SetPanel(m_WarningBaseObject, true);
            m_WarningAnimator?.SetTrigger(animator.open());
            if (m_WarningTextArray[(int)eTEXT.WARNING_TEXT] is { } text)
            {
                text.Value = CStringParam.Text(CStringParam.eSTRING.TITLE_WARNING);
            }

            m_WarningTime = 0f;
            SetSubStep(WaitPress);
            return;
        }

        // Time is counted in frames: a press at 29 is ignored, one at 30 closes the panel with a
        // sound. Without a press the end of the animation closes it silently, and with a null
        // animator it closes on the first update after opening.
        m_WarningTime += libdef.GetDeltaTimeCount();
        bool tapped = m_WarningTime >= WarningMinFrames && CInputManager.IsPadTrigger(ePAD.TOUCH | CInputManager.GetOK());
        if (tapped)
        {
            CSoundManager.PlaySE(CSoundManager.eID.OK, Vector3.Zero);
        }

        if (tapped || m_WarningAnimator is null || animator.IsEnd(m_WarningAnimator, 0))
        {
            SetPanel(m_WarningBaseObject, false);
            SetMenuType(eMENUTYPE.SELECT);
        }
    }

    private void SYSTEMMENU_Update()
    {
        if (m_SubStep == 0)
        {
            CFade.SetFade(CFade.eTYPE.NORMAL, Clear, Color.Black, SelectFadeFrames, bNotPause: true);
            SetSubStep(WaitPress);
        }
        else if (m_SubStep == WaitPress && !CFade.IsFade() && CGameManager.Instance is { } manager)
        {
            // The flag goes up before the status changes, so the next title's Start goes directly
            // to the select menu. Leaving WaitPress keeps the request from being repeated.
            manager.m_bTitleSystemMenu = true;
            manager.SetGameStatus(CGameManager.eGAMESTATUS.SYSTEMMENU);
            SetSubStep(Closing);
        }
    }
}
