namespace Quellbrin.Game.Chara;

/// <summary>The counts of characters that event scripts wait on, and the placing of requested characters.</summary>
[Unbuilt]
public static partial class CCharaManager
{
    /// <summary>Active characters of a team that matter in the play area, of one code or of any when none is given.</summary>
    [Unbuilt]
    public static int GetAreaNum(int team, string? code) => 0;

    /// <summary>All active characters of a team.</summary>
    [Unbuilt]
    public static int GetNum(int team) => 0;

    /// <summary>Places the requested characters; false while their scenes still load.</summary>
    [Unbuilt]
    public static bool SetupRequest() => true;

    /// <summary>Every placed character has finished its set-up.</summary>
    [Unbuilt]
    public static bool IsSetupAll() => true;

    /// <summary>Whether a special enemy is about, and its distance to the player.</summary>
    [Unbuilt]
    public static bool GetSSEnemyDist(out float dist)
    {
        dist = 0f;
        return false;
    }
}
