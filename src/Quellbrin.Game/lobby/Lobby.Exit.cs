using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>The exit dialog: quit after saving, look at the maker's other games, or stay.</summary>
public partial class Lobby
{
    public const string MoreGamesLabel = "MORE GAMES";

    public void OnClickExit() =>
        UIPanelDialog.Instance?.Open(CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_QUIT),
            CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_QUIT_DIALOG_BODY),
            OnClickExitOK, OnClickExitMoreGames, OnClickExitNO,
            CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_OK), MoreGamesLabel, CStringParam.Text(CStringParam.eSTRING.UILOCALIZE_NO));

    /// <summary>Saves once the dialog has closed, and quits when the file is written.</summary>
    public void OnClickExitOK() => UIPanelDialog.Instance?.Close(() => CSaveLoad.SaveReq(CSaveLoad.eSAVEDATATYPE.DATA0, ResSave));

    private AppLifecycle? m_Lifecycle;

    protected override void OnEnabled()
    {
        m_Lifecycle = GamePlatform.Current.Lifecycle;
        m_Lifecycle.CloseAsked += OnCloseAsked;
    }

    protected override void OnDisabled()
    {
        if (m_Lifecycle is not null)
        {
            m_Lifecycle.CloseAsked -= OnCloseAsked;
            m_Lifecycle = null;
        }
    }

    /// <summary>
    /// The window closed in the lobby quits as the quit question's OK does: the record is saved, and the game ends
    /// when the file is written. Before the soldier's record is loaded there is nothing to save.
    /// </summary>
    private bool OnCloseAsked()
    {
        if (!CGameManager.GameData.IsLoaded)
        {
            return false;
        }

        CSaveLoad.SaveReq(CSaveLoad.eSAVEDATATYPE.DATA0, ResSave);
        return true;
    }

    private static void ResSave(string _)
    {
        Log.Info("Exit ResSave");
        GamePlatform.Current.Lifecycle.Quit();
    }

    public void OnClickExitMoreGames()
    {
        UIPanelDialog.Instance?.Close();
        OpenAddress(ServiceSettings.MoreGamesAddress, ServiceSettings.DefaultMoreGamesAddress);
    }

    public void OnClickExitNO() => UIPanelDialog.Instance?.Close();
}
