using System.Collections;
using Quellbrin.Engine;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Menus;

/// <summary>The sign-in: the platform login, the guest choice, the silent sign-in of later starts, and the quit question.</summary>
public sealed partial class CTitle
{
    /// <summary>The setting that names the store the build is made for: "0" the platform's own store.</summary>
    public const string StoreSetting = "storeType";

    /// <summary>The store value of the other phone platform, whose login button differs.</summary>
    public const string OtherPhoneStore = "1";

    /// <summary>The store value of the second Android store, which shows no sign-in failure message.</summary>
    public const string SecondAndroidStore = "2";

    /// <summary>Which common-dialog question is open.</summary>
    private enum eASK
    {
        NONE = 0,
        GUEST = 1,
        QUIT = 2,
        NOTICE = 3,
    }

    private eASK m_Ask;
    private bool m_bSignInAnswered;

    public void OnClickGoogleLogin()
    {
        if (!m_bInitFirstLogin || m_Ask != eASK.NONE)
        {
            return;
        }

        if (GameServices is not { } services)
        {
            SignInFailed("no game services");
            return;
        }

        m_bInitFirstLogin = false;
        ButtonGroupLogin?.SetActive(false);
        Login?.SetActive(true);
        services.Login((success, error) =>
        {
            if (!success)
            {
                SignInFailed(error);
                return;
            }

            Log.Info("Google ID is signed in");
            Prefs.SetInt(Common.Const.IsVurelSave, Common.Const.GoogleLogin);
            StartRoutine(Wait());
            SetSubStep(WaitPress);
        });
    }

    /// <summary>A failed sign-in says so and brings the login choice back.</summary>
    private void SignInFailed(string error)
    {
        Log.Warn("OnClickGoogleLogin Error is " + error);
        Login?.SetActive(false);
        ShowLoginChoice();
        if (GamePlatform.Current.Settings.Get(StoreSetting) != SecondAndroidStore)
        {
            Ask(eASK.NOTICE, CGIndCommonDialog.eFLAG.NONE, CStringParam.eSTRING.UILOCALIZE_INFOMATION_TITLE, CStringParam.eSTRING.UILOCALIZE_GOOGLE_LOGIN_FAILED);
        }
    }

    public void OnClickGuestLogin()
    {
        if (m_bInitFirstLogin && m_Ask == eASK.NONE)
        {
            Ask(eASK.GUEST, CGIndCommonDialog.eFLAG.YESNO, CStringParam.eSTRING.UILOCALIZE_INFOMATION_TITLE, CStringParam.eSTRING.UILOCALIZE_INFO_GUEST_LOGIN);
        }
    }

    private void OnClickGuestLoginOK()
    {
        Prefs.SetInt(Common.Const.IsVurelSave, Common.Const.GuestLogin);
        ButtonGroupLogin?.SetActive(false);
        m_bInitFirstLogin = false;
        StartRoutine(Wait());
        SetSubStep(WaitPress);
    }

    /// <summary>
    /// A later start with the platform login signs in silently. When it fails or takes too long, the login choice
    /// comes back in place of asking for ever.
    /// </summary>
    private IEnumerator CheckLogin()
    {
        Login?.SetActive(true);
        if (GameServices is { IsLoggedIn: false } services)
        {
            m_bSignInAnswered = false;
            services.Login((_, _) => m_bSignInAnswered = true);
            float waited = 0f;
            while (!m_bSignInAnswered && waited < SignInLimit)
            {
                waited += SignInPoll;
                yield return Engine.Scenes.Wait.RealSeconds(SignInPoll);
            }
        }

        if (GameServices?.IsLoggedIn == true)
        {
            StartRoutine(Wait());
            yield break;
        }

        SignInFailed("the silent sign-in did not complete");
    }

    /// <summary>Seconds between two looks at a pending sign-in.</summary>
    private const float SignInPoll = 0.2f;

    private void Ask(eASK ask, CGIndCommonDialog.eFLAG flag, CStringParam.eSTRING title, CStringParam.eSTRING message)
    {
        m_Ask = ask;
        CGIndCommonDialog.Open(flag, CStringParam.Text(title), CStringParam.Text(message));
    }

    /// <summary>The back key asks whether to quit, in every menu and step; answers of the open question are acted on here.</summary>
    private void UpdateQuit()
    {
        if (m_Ask != eASK.NONE)
        {
            if (!CGIndCommonDialog.IsRuning())
            {
                Answer(m_Ask, CGIndCommonDialog.GetResult() == (int)CGIndCommonDialog.eRESULT.YES);
            }

            return;
        }

        if (InputState.Current.TryConsumeBack())
        {
            Ask(eASK.QUIT, CGIndCommonDialog.eFLAG.YESNO, CStringParam.eSTRING.UILOCALIZE_QUIT, CStringParam.eSTRING.UILOCALIZE_QUIT_DIALOG_BODY);
        }
    }

    private void Answer(eASK ask, bool yes)
    {
        m_Ask = eASK.NONE;
        if (!yes)
        {
            return;
        }

        switch (ask)
        {
            case eASK.GUEST:
                OnClickGuestLoginOK();
                break;
            case eASK.QUIT:
                GamePlatform.Current.Lifecycle.Quit();
                break;
        }
    }
}
