using Quellbrin.Engine.Platform;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The lobby's links to pages outside the game. A page that does not open is never passed over in silence: a notice
/// says so, over whatever dialog asked for it once that has closed.
/// </summary>
public partial class Lobby
{
    /// <summary>Opens the page of a setting, or its default; false, after the notice, when nothing opened it.</summary>
    private static bool OpenAddress(string setting, string fallback) => OpenOutside(GamePlatform.Current.Settings.Get(setting, fallback));

    /// <summary>Opens an outside page; false, after the notice, when nothing on this computer opened it.</summary>
    public static bool OpenOutside(string address)
    {
        if (GamePlatform.Current.Services.Sharing?.OpenAddress(address) == true)
        {
            return true;
        }

        ShowPageNotOpened();
        return false;
    }

    /// <summary>The notice that a page did not open, shown once the dialog in front, if any, has closed.</summary>
    public static void ShowPageNotOpened()
    {
        if (UIPanelDialog.Instance is not { } dialog)
        {
            return;
        }

        string title = CStringParam.Text(CStringParam.eSTRING.OUTSIDE_PAGE_FAILED_TITLE);
        string body = CStringParam.Text(CStringParam.eSTRING.OUTSIDE_PAGE_FAILED_BODY);
        if (dialog.IsShowing)
        {
            dialog.Close(() => dialog.Open(title, body));
        }
        else
        {
            dialog.Open(title, body);
        }
    }
}
