namespace Quellbrin.Game.Chara;

/// <summary>The player's control and the pull of dropped items, as the game flow and scripts switch them.</summary>
public partial class CChara
{
    /// <summary>Dropped items and money fly to the player.</summary>
    public static bool ms_bAdsorbItem;

    /// <summary>Gives the player control back; the on-screen pad, pause button, summary, gauge and mini-map are not switched yet.</summary>
    [Unbuilt]
    public static void OnControl() => ms_bControl = true;

    /// <summary>Takes control away; the on-screen pad is not switched off yet.</summary>
    [Unbuilt]
    public static void OffControl() => ms_bControl = false;

    public static void OnAdsorbItem() => ms_bAdsorbItem = true;

    public static void OffAdsorbItem() => ms_bAdsorbItem = false;

    /// <summary>Sets the level of a wave-survival enemy.</summary>
    [Unbuilt]
    public void SetEndContentLv()
    {
    }
}
