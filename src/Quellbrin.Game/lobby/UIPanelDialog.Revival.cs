using Quellbrin.Engine.Scenes;
using Dialog = Quellbrin.Game.Lobby.UIPanelDialog;

namespace Quellbrin.Game.TOVRAMINE.UI;

/// <summary>The publisher's dialog, as the mission's continue offer reaches it: through the one lasting dialog.</summary>
public static partial class UIPanelDialog
{
    private static Dialog? Instance => Dialog.Instance is { IsAlive: true } dialog ? dialog : null;

    /// <summary>
    /// Opens the continue offer: a title and body, the pay, ad and give-up actions with their button texts, whether the
    /// ad revival is used up, and the gem cost. A request while it is open is ignored. The back key closes it like the
    /// give-up button's own close, and the caller, seeing it shut with no answer, offers it again.
    /// </summary>
    public static void OpenADRevival(string title, string message, Action onPay, string payText, Action onAd, string adText, Action onNo, string noText, bool bAdUsed, int cost) =>
        Instance?.OpenADRevival(title, message, onPay, onAd, onNo, payText, adText, noText, bAdUsed, cost);

    public static bool IsOpen() => Instance?.IsShowing ?? false;

    public static void Close() => Instance?.Close();
}
