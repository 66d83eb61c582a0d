using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Lobby;

/// <summary>The lobby field: it runs as a mission under the mission scene manager while the lobby UI stays up.</summary>
public partial class Lobby
{
    /// <summary>The lobby's own mission id; no mission row has it.</summary>
    public const int LobbyMissionId = 200;

    public const string LobbyObjectName = "Lobby";

    public const string LobbySceneName = "Lobby";

    /// <summary>The field has been asked for; the base menu asks again each frame while the journal is not set up.</summary>
    private bool m_bInit;

    /// <summary>
    /// Starts the field and the first defence enemy. Only the first call acts: a second field request would tear the
    /// lobby down, and a second enemy would join the first.
    /// </summary>
    public void Init()
    {
        if (m_bInit)
        {
            return;
        }

        m_bInit = true;
        LoadField();
        LoadEnemy(CGameManager.GameData.LobbyEnemyIndex);
    }

    /// <summary>Runs the lobby field as mission 200 under GAME; the lobby scene stays loaded beside it.</summary>
    public void LoadField()
    {
        if (CGameManager.TryGetInstance() is not { } manager)
        {
            return;
        }

        manager.IsLobbyStartMode = true;
        manager.m_bUI = false;
        if (CSceneManager.TryGetInstance() is { } scene)
        {
            scene.m_MissionId = LobbyMissionId;
            scene.m_ReqStartFieldName = CSceneManager.LobbyFieldName;
        }

        manager.SetGameStatus(CGameManager.eGAMESTATUS.GAME);
    }

    /// <summary>The base menu has come up: after one or more missions, the held interstitial shows.</summary>
    public void BlackScreenEnd()
    {
        if (CSceneManager.TryGetInstance() is { PlayMissionCount: > 0 } scene
            && World.Current.FindComponent<GoogleADInterstitial>() is { } interstitial)
        {
            interstitial.ShowAds(() => scene.PlayMissionCount = 0);
        }
    }

    /// <summary>The field has loaded: the share button shows while its reward is not taken, and hot time is checked.</summary>
    public void EndLoadField()
    {
        if (listButton.Count > (int)eBUTTON.SHARE)
        {
            listButton[(int)eBUTTON.SHARE].GameObject.SetActive(!CGameManager.GameData.m_bURLShareEventRewardCompleted);
        }

        StartHotTimeCheck();
    }

    /// <summary>
    /// Tears the lobby down when its status ends: the enemy load stops, a wait's loading mark is let go, the field and the
    /// mission scene end, the base menu goes and both scenes unload. The cross pad, silenced while the lobby's menu was up,
    /// works again.
    /// </summary>
    public static void Term()
    {
        if (World.Current.FindObject(LobbyObjectName) is not { } lobbyObject)
        {
            return;
        }

        lobbyObject.GetComponent<Lobby>()?.StopLoad();
        CGIndNowLoading.m_bForceDisp = false;
        CSceneManager.TryGetInstance()?.FreeField(true);
        CSceneManager.TermScene();
        CSceneManager.UnloadUnusedAssets();
        m_ClonedBaseMenu?.Destroy();
        m_ClonedBaseMenu = null;
        if (CInputManager.TryGetInstance() is { } input)
        {
            input.IsLobby = false;
        }

        CSceneLoader.Unload(LobbySceneName);
        if (World.Current.Scenes.IsLoadedOrLoading(CSceneManager.LobbyFieldName))
        {
            CSceneLoader.Unload(CSceneManager.LobbyFieldName);
        }

        lobbyObject.Destroy();
        Log.Info("Lobby.Term");
    }
}
