using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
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
