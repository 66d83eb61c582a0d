namespace Quellbrin.Game.Chara;

/// <summary>What the field gimmicks write on a character and read of it.</summary>
public partial class CChara
{
    /// <summary>The switch and chest the character touches; -1 for none.</summary>
    [Unbuilt]
    public int m_TouchSwitchId = -1;

    [Unbuilt]
    public int m_TouchTreasureBoxId = -1;
}
