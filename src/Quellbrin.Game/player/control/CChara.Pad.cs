using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The character's pad record, built each frame from the device or by the AI.</summary>
public partial class CChara
{
    public enum eFUNCPADTYPE
    {
        NONE = 0,
        TGTMOVE = 1,
    }

    public sPAD m_Pad;
    public eFUNCPADTYPE m_FuncPadType;

    /// <summary>Where a scripted walk goes, and whether it starts without the run-up.</summary>
    public Quellbrin.Engine.Maths.Vector3 m_TargetPos;

    public bool m_TargetMoveNotRunStart;

    [Unbuilt]
    public void MakePad()
    {
    }

    /// <summary>Clears the pad words, both sticks and the repeat state.</summary>
    [Unbuilt]
    private void ClearPad() => m_Pad = default;

    public void StopMoveTo() => m_FuncPadType = eFUNCPADTYPE.NONE;
}
