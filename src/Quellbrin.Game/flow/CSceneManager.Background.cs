using Quellbrin.Engine.Platform;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Lobby;

namespace Quellbrin.Game.Flow;

/// <summary>Sent to the background in a mission, the game opens its pause menu.</summary>
public sealed partial class CSceneManager
{
    /// <summary>The pause menu may open when the app goes to the background; an interstitial ad sets it again.</summary>
    public bool ApplicationPause = true;

    private AppLifecycle? _lifecycle;

    protected override void OnEnabled()
    {
        _lifecycle = GamePlatform.Current.Lifecycle;
        _lifecycle.BackgroundChanged += OnApplicationPause;
    }

    protected override void OnDisabled()
    {
        if (_lifecycle != null)
        {
            _lifecycle.BackgroundChanged -= OnApplicationPause;
            _lifecycle = null;
        }
    }

    /// <summary>
    /// Opens the pause menu, without its save-and-exit button, unless the game is already paused, a dialog, the shop or
    /// an ad-reward panel is up, or the mission is the lobby: a second opening would remember the on-screen controls as hidden.
    /// </summary>
    public void OnApplicationPause(bool pausing)
    {
        if (!pausing || !ApplicationPause || CGameManager.GetInstance() is not { m_GameStatus: CGameManager.eGAMESTATUS.GAME })
        {
            return;
        }

        if (CGameManager.TstPause() || CGIndCommonDialog.IsRuning() || IsLobbyField || UIPanelShop.Find() is { IsActive: true } || UIPanelADReward.IsAnyShown())
        {
            return;
        }

        CGIndPauseMenu.Open(false);
    }

    /// <summary>The lobby hub runs as a field.</summary>
    public bool IsLobbyField => m_ReqStartFieldName == LobbyFieldName;

    public const string LobbyFieldName = "Lobby_Field";
}
