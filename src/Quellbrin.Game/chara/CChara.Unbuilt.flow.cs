using Quellbrin.Engine.Maths;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Chara;

/// <summary>What the field gimmicks write on a character and read of it.</summary>
public partial class CChara
{
    /// <summary>The switch, chest and crystal block the character touches; -1 for none.</summary>
    [Unbuilt]
    public int m_TouchSwitchId = -1;

    [Unbuilt]
    public int m_TouchTreasureBoxId = -1;

    [Unbuilt]
    public int m_TouchCystalBreakBoxId = -1;

    /// <summary>Where an auto-move volume stands, what it does and its angle, for the auto-move action.</summary>
    [Unbuilt]
    public Vector3 m_AutoMoveBoxPos;

    [Unbuilt]
    public CFieldAutoMoveBox.eTYPE m_AutoMoveType;

    [Unbuilt]
    public float m_AutoMoveAngle;
}
