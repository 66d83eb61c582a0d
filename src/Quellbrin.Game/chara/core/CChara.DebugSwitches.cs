namespace Quellbrin.Game.Chara;

/// <summary>The developers' display switches of the characters, set from the debug menu.</summary>
public partial class CChara
{
    /// <summary>Each character prints its state over itself.</summary>
    [Unbuilt]
    public static bool ms_DebugPrint;

    /// <summary>The characters' hit and body volumes are drawn.</summary>
    [Unbuilt]
    public static bool ms_DebugColl;

    /// <summary>The player's weapon use counters are printed.</summary>
    [Unbuilt]
    public static bool ms_DebugCountTblPrint;
}
