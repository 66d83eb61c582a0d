namespace Quellbrin.Game.Chara;

/// <summary>The spawn database and the placing of requested characters.</summary>
public partial class CCharaManager
{
    /// <summary>Places the requested characters; false while their scenes still load.</summary>
    [Unbuilt]
    public static bool SetupRequest() => true;
}
