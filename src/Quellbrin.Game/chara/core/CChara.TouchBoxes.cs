namespace Quellbrin.Game.Chara;

/// <summary>The field's touch boxes that the character stands in: each box writes its id here and clears it as the character leaves.</summary>
public partial class CChara
{
    /// <summary>The switch, chest and crystal-break box the character touches; -1 for none.</summary>
    public int m_TouchSwitchId = -1;

    public int m_TouchTreasureBoxId = -1;

    public int m_TouchCystalBreakBoxId = -1;

    /// <summary>Forgets the treasure-box, crystal-break-box and switch last touched.</summary>
    public void ClearTouchId() => m_TouchTreasureBoxId = m_TouchCystalBreakBoxId = m_TouchSwitchId = -1;
}
