namespace Quellbrin.Game.Chara;

/// <summary>The back lane: a character jumps into it and comes back.</summary>
public partial class CChara
{
    /// <summary>Brings a back-lane character back to the play plane's settings.</summary>
    [Unbuilt]
    public void ClearBackCharaSeetting()
    {
    }
}
