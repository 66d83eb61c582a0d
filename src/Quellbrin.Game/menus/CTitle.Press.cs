/*
 * Drives the press-start menu through its sub-steps: fade in, login choice, waiting for a press,
 * and closing. PRESS_Update is polled and moves on when a case's condition holds, while
 * ChooseLogin decides from the stored choice whether to show the login buttons. A finished login
 * starts the Wait routine, whose PressInit brings up the prompt. A press then plays the closing
 * animation, after which the lobby status is requested.
 */
using System.Collections;
using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;
using static Quellbrin.Game.Hud.VantelUtil;

namespace Quellbrin.Game.Menus;

/// <summary>The press-start menu: fade in, the first-start login choice, the prompt, and the way to the lobby.</summary>
public sealed partial class CTitle
{
    /// <summary>Frames of the opening fade from black.</summary>
    private const float FadeInFrames = 60f;

    /// <summary>Seconds between a login's end and the prompt.</summary>
    private const float PromptDelay = 1f;

    /// <summary>Real seconds that a sign-in may take before the login choice comes back.</summary>
    private const float SignInLimit = 10f;

    private static IGameServices? GameServices => GamePlatform.Current.Services.GameServices;

    private static Preferences Prefs => GamePlatform.Current.Preferences;

    private void PRESS_Update()
    {
        switch (m_SubStep)
        {
            case FadeIn:
                CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, new Color(0f, 0f, 0f, 0f), FadeInFrames, bNotPause: true);
                SetSubStep(LoginChoice);
                break;
            // ShowLoginChoice stays in this sub-step and sets m_bInitFirstLogin, which keeps the
            // choice from being made again on each update while the buttons wait.
            case LoginChoice when !CFade.IsFade() && !m_bInitFirstLogin:
                ChooseLogin();
                break;
            // A touch through the pad input counts only with the game services logged in.
            // OnClick_PressStart itself does not check the login.
            case WaitPress when GameServices?.IsLoggedIn == true && CInputManager.IsPadTrigger(ePAD.TOUCH):
                OnClick_PressStart();
                break;
            case Closing when m_TitleMainPressAnimator is null || animator.IsEnd(m_TitleMainPressAnimator, 0):
                CGameManager.TryGetInstance()?.SetGameStatus(CGameManager.eGAMESTATUS.LOBBY);
                // Closing + 1 is 201, which matches no case, so the lobby is requested once.
                SetSubStep(Closing + 1);
                break;
        }
    }

    /// <summary>A later start signs in again by the stored choice; the first start shows the login buttons.</summary>
    private void ChooseLogin()
    {
        // With nothing stored the default is FirstLogin, which leads to the login buttons.
        int choice = Prefs.GetInt(Common.Const.IsVurelSave, Common.Const.FirstLogin);
        if (choice == Common.Const.GuestLogin)
        {
            StartRoutine(Wait());
            SetSubStep(WaitPress);
        }
        else if (choice != Common.Const.FirstLogin)
        {
            // The sub-step moves on while the sign-in is still running. If it fails, SignInFailed
            // calls ShowLoginChoice, which sets the sub-step back.
            StartRoutine(CheckLogin());
            SetSubStep(WaitPress);
        }
        else
        {
            ShowLoginChoice();
        }
    }

    /// <summary>
    /// Used for the first start and again after a failed sign-in, so it sets the whole panel state:
    /// one of the two platform buttons by store, with the menu and start buttons hidden.
    /// </summary>
    private void ShowLoginChoice()
    {
        ButtonGroupLogin?.SetActive(true);
        bool otherStore = GamePlatform.Current.Settings.Get(StoreSetting) == OtherPhoneStore;
        ButtonGoogleLogin?.SetActive(!otherStore);
        ButtonAppleLogin?.SetActive(otherStore);
        SetPanel(m_TitleMainBaseObject, true);
        m_TitleMainAnimator?.SetTrigger(animator.open());
        foreach (GameObject? button in m_MenuButton)
        {
            button?.SetActive(false);
        }

        m_PressStartButton?.SetActive(false);
        SetPanel(m_TitleMainPressBaseObject, true);
        m_bInitFirstLogin = true;
        SetSubStep(LoginChoice);
    }

    public void OnClick_PressStart()
    {
        // Once closing has begun the sub-step is no longer WaitPress, so a second press does
        // nothing.
        if (m_MenuType != eMENUTYPE.PRESS || m_SubStep != WaitPress)
        {
            return;
        }

        SetTouches(false);
        m_TitleMainPressAnimator?.SetTrigger(animator.close());
        CSoundManager.PlaySE(CSoundManager.eID.START, Vector3.Zero);
        SetSubStep(Closing);
    }

    private void SetTouches(bool on)
    {
        if (m_TitleMainPressInput is { } group)
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        }
    }

    /// <summary>Shows the prompt a second after the login.</summary>
    private IEnumerator Wait()
    {
        // The full name is needed because a plain Wait here would mean this method.
        yield return Engine.Scenes.Wait.Seconds(PromptDelay);
        PressInit();
    }

    /// <summary>
    /// Swaps the login buttons for the prompt. The start button's parent is activated too, since an
    /// active child of an inactive parent stays hidden, and touches are turned on again after
    /// OnClick_PressStart may have turned them off.
    /// </summary>
    public void PressInit()
    {
        SetPanel(m_TitleMainBaseObject, true);
        ButtonGroupLogin?.SetActive(false);
        m_TitleMainAnimator?.SetTrigger(animator.open());
        SetPanel(m_TitleMainPressBaseObject, true);
        m_TitleMainPressAnimator?.SetTrigger(animator.loop());
        m_PressStartButton?.SetActive(true);
        m_PressStartButton?.Transform.Parent?.GameObject.SetActive(true);
        foreach (GameObject? button in m_MenuButton)
        {
            button?.SetActive(false);
        }

        SetTouches(true);
        Login?.SetActive(false);
        GameObject.World.FindComponent<GoogleADReward>()?.CreateAndLoadRewardedAd();
    }
}
