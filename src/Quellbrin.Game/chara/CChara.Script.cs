namespace Quellbrin.Game.Chara;

/// <summary>The player's control and item pull, as event scripts switch them, and the lookup by script id.</summary>
public partial class CChara
{
    /// <summary>Gives the player control back: the on-screen pad, pausing, the gauge and the mini-map.</summary>
    [Unbuilt]
    public static void OnControl()
    {
    }

    /// <summary>Takes control away and hides the on-screen pad.</summary>
    [Unbuilt]
    public static void OffControl()
    {
    }

    /// <summary>Dropped items fly to the player.</summary>
    [Unbuilt]
    public static void OnAdsorbItem()
    {
    }

    [Unbuilt]
    public static void OffAdsorbItem()
    {
    }

    /// <summary>The first character with that script id; none yet, as characters are still to be built.</summary>
    [Unbuilt]
    public static CChara? GetObjectFromId(int id) => null;

    /// <summary>The program flag word AND the flag.</summary>
    [Unbuilt]
    public bool tstPRGFLG(PRG_FLAG flag) => false;

    /// <summary>Sets the level of a wave-survival enemy.</summary>
    [Unbuilt]
    public void SetEndContentLv()
    {
    }
}
