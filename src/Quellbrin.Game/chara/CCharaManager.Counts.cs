namespace Quellbrin.Game.Chara;

/// <summary>The counts of characters that event scripts wait on.</summary>
[Unbuilt]
public static partial class CCharaManager
{
    /// <summary>Active characters of a team that matter in the play area, of one code or of any when none is given.</summary>
    [Unbuilt]
    public static int GetAreaNum(int team, string? code) => 0;

    /// <summary>All active characters of a team.</summary>
    [Unbuilt]
    public static int GetNum(int team) => 0;
}
