namespace Quellbrin.Game.Bosses;

/// <summary>The boss whose arena has two areas; its AI picks its behaviour by where the player stands.</summary>
public partial class CChara_Boss008
{
    [Unbuilt]
    public static bool ms_bArea0;

    [Unbuilt]
    public static bool ms_bArea1;
}
