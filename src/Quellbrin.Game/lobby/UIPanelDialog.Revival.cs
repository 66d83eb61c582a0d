namespace Quellbrin.Game.TOVRAMINE.UI;

/// <summary>The publisher's dialog, as the mission's continue offer opens it.</summary>
[Unbuilt]
public static partial class UIPanelDialog
{
    /// <summary>
    /// Opens the continue offer: a title and body, the pay, ad and give-up actions with their button texts, whether the
    /// ad revival is used up, and the gem cost. A request while it is open is ignored.
    /// </summary>
    [Unbuilt]
    public static void OpenADRevival(string title, string message, Action onPay, string payText, Action onAd, string adText, Action onNo, string noText, bool bAdUsed, int cost)
    {
    }

    [Unbuilt]
    public static bool IsOpen() => false;

    [Unbuilt]
    public static void Close()
    {
    }
}
