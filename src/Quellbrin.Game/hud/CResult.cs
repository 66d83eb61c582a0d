namespace Quellbrin.Game.Hud;

/// <summary>The result screen's booking of a mission.</summary>
[Unbuilt]
public static partial class CResult
{
    [Unbuilt]
    public static void SetResult()
    {
    }

    /// <summary>The booked score is a new best.</summary>
    [Unbuilt]
    public static bool CheckOnlineScoreEntry() => false;

    [Unbuilt]
    public static void SetOnlineRanking()
    {
    }
}
