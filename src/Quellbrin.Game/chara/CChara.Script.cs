namespace Quellbrin.Game.Chara;

/// <summary>The player's control and item pull, as event scripts switch them, and the lookup by script id.</summary>
public partial class CChara
{
    /// <summary>The player has control.</summary>
    public static bool ms_bControl;

    /// <summary>Event volumes may fire.</summary>
    public static bool ms_EventColl = true;

    /// <summary>Gives the player control back; the on-screen pad, pausing, the gauge and the mini-map follow once built.</summary>
    public static void OnControl() => ms_bControl = true;

    /// <summary>Takes control away; the on-screen pad hides once built.</summary>
    public static void OffControl() => ms_bControl = false;

    /// <summary>The character is steered by its AI, not by the pad.</summary>
    [Unbuilt]
    public bool IsAIControl() => false;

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

    /// <summary>The last point where the character stood on ground.</summary>
    public Quellbrin.Engine.Maths.Vector3 m_LastTakeOnPos;

    /// <summary>Places this character in its ready stance at a point, facing a heading, floating to fall or standing.</summary>
    [Unbuilt]
    public void SetDefaultKamae(Quellbrin.Engine.Maths.Vector3 position, float yaw, bool bFloat)
    {
    }
}
