namespace Quellbrin.Game.Chara;

/// <summary>The exceed mode.</summary>
public partial class CChara
{
    /// <summary>Whether the exceed movement is on.</summary>
    [Unbuilt]
    public bool IsExceedMove() => false;

    /// <summary>The weapon type of the exceed equipment; 0 without one.</summary>
    [Unbuilt]
    public int GetExceedType() => 0;
}
