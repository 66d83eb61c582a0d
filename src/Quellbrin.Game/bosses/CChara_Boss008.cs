namespace Quellbrin.Game.Bosses;

/// <summary>The boss whose arena has two areas; its AI picks its behaviour by where the player stands.</summary>
public partial class CChara_Boss008
{
    /// <summary>The player stands in the arena's first area; set by the field's area volumes.</summary>
    public static bool ms_bArea0;

    /// <summary>The player stands in the arena's second area.</summary>
    public static bool ms_bArea1;
}
