using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Lobby;

/// <summary>The hub's start-up: it hides its buttons, runs the start-up chain, and acts once on its result.</summary>
public partial class Lobby
{
    /// <summary>The build's store type, which picks the game-services icon: 0 the main phone store, 1 the other vendor's, 2 a second store.</summary>
    public const string StoreTypeSetting = "storeType";

    public Image? IconGooglePlayorGamecenter;
    public Sprite? IconGooglePlay;
    public Sprite? IconGameCenter;

    private LobbyStartup? m_Startup;

    /// <summary>The start-up's result has been acted on.</summary>
    private bool m_bStartupDone;

    protected override void Start()
    {
        SetButtons(false);
        SetCanvasCamera();
        if (World.Current.FindComponent<VurelService>() is { } service)
        {
            CGIndNowLoading.m_bForceDisp = true;
            m_Startup = new LobbyStartup(service);
            m_Startup.Begin();
        }
        else
        {
            Log.Warn("The lobby has no web service client; it plays the saved file.");
            m_Startup = new LobbyStartup(null);
            m_Startup.LoadLocalData();
        }

        SetStoreIcon();
    }

    private void SetStoreIcon()
    {
        if (IconGooglePlayorGamecenter is null)
        {
            return;
        }

        switch (GamePlatform.Current.Settings.Get(StoreTypeSetting, "0"))
        {
            case "0":
                IconGooglePlayorGamecenter.Sprite = IconGooglePlay;
                break;
            case "1":
                IconGooglePlayorGamecenter.Sprite = IconGameCenter;
                break;
        }
    }

    /// <summary>Acts once on the start-up's result: the ban notice, character creation, or the base menu.</summary>
    private void UpdateStartup()
    {
        if (m_bStartupDone || m_Startup is not { IsDone: true } startup)
        {
            return;
        }

        m_bStartupDone = true;
        CGIndNowLoading.m_bForceDisp = false;
        switch (startup.Result)
        {
            case LobbyStartup.eRESULT.BANNED:
                UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_INFOMATION_TITLE),
                    CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_INFO_BANNED), OnClickSaveOK, true);
                break;
            case LobbyStartup.eRESULT.CHARAMAKEMENU:
                CGameManager.TryGetInstance()?.SetGameStatus(CGameManager.eGAMESTATUS.CHARAMAKEMENU);
                break;
            case LobbyStartup.eRESULT.BASEMENU:
                CreateBaseMenu();
                break;
        }
    }

    /// <summary>The banned player's only button: quit.</summary>
    public void OnClickSaveOK() => GamePlatform.Current.Lifecycle.Quit();

    /// <summary>
    /// Copies the base menu, which starts the field through <see cref="Init"/>. A lobby without a template starts its
    /// field itself, so that its own buttons still lead on.
    /// </summary>
    private void CreateBaseMenu()
    {
        if (BaseMenuTemplate is null)
        {
            Log.Warn("The lobby has no base menu template; it starts its field alone.");
            Init();
            return;
        }

        m_ClonedBaseMenu = World.Current.Instantiate(BaseMenuTemplate);
        m_ClonedBaseMenu.SetActive(true);
    }
}
