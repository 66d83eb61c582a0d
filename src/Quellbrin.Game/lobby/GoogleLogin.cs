using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The link to the platform's game services (sign-in, leaderboard, achievements), with a login that shows an "ERROR"
/// dialog on failure. The signed-in user's id never goes to the log.
/// </summary>
public sealed class GoogleLogin : Component
{
    public delegate void LoginSuccess();

    public delegate void LoginFaild();

    public LoginSuccess? m_loginSuccess;
    public LoginFaild? m_loginFailed;

    private static IGameServices? Services => GamePlatform.Current.Services.GameServices;

    protected override void Start() =>
        Log.Info(Services is null ? "No game services platform is installed." : "The game services platform was activated.");

    /// <summary>Replaces both handlers, then signs in unless already signed in.</summary>
    public void AutoLogin(LoginSuccess? success, LoginFaild? failed)
    {
        Log.Info("AutoLogin.");
        m_loginSuccess = success;
        m_loginFailed = failed;
        if (Services?.IsLoggedIn != true)
        {
            Log.Info("Try Google Login.");
            Login();
            return;
        }

        Log.Info("Already Google Logined.");
        m_loginSuccess?.Invoke();
    }

    public void Login()
    {
        if (Services is not IGameServices services)
        {
            Failed("no game services are installed");
            return;
        }

        services.Login((success, error) =>
        {
            if (success)
            {
                Log.Info("Google Login Success.");
                m_loginSuccess?.Invoke();
            }
            else
            {
                Failed(error);
            }
        });
    }

    private void Failed(string error)
    {
        Log.Warn("Google Login Failed Error : " + error);
        m_loginFailed?.Invoke();
        UIPanelDialog.Instance?.Open("ERROR", error);
    }

    public void LogOut()
    {
        Services?.LogOut();
        Log.Info("Google LogOut.");
    }
}
