using Quellbrin.Engine.Maths;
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

    /// <summary>A scripted walk within this x distance of its target has arrived.</summary>
    private const float TargetMoveArriveDist = 0.1f;

    /// <summary>Gravity rolls at which the lever is turned; between them the pad is empty.</summary>
    private const float RollRight = 90f, RollHalf = 180f, RollLeft = 270f;

    public sPAD m_Pad;
    public eFUNCPADTYPE m_FuncPadType;

    /// <summary>Where a scripted walk goes, and whether it starts without the run-up.</summary>
    public Vector3 m_TargetPos;

    public bool m_TargetMoveNotRunStart;

    /// <summary>Rebuilds the pad record for this frame: held bits by the control mode, then the edges against the last frame.</summary>
    public void MakePad()
    {
        m_Pad.old = m_Pad.normal;
        if (m_FuncPadType == eFUNCPADTYPE.TGTMOVE)
        {
            MakeTargetMovePad();
        }
        else if (!ms_bControl && m_AIType < eAITYPE.NPCTYPE1)
        {
            ClearHeldPad();
        }
        else if (m_ControlMode == eCONTROLMODE.AI)
        {
            ClearHeldPad();
            if (ms_bAI && m_bAI)
            {
                UpdateAI();
            }
        }
        else
        {
            MakeDevicePad();
        }

        m_Pad.allt = m_Pad.old ^ m_Pad.normal;
        m_Pad.trigger = m_Pad.normal & ~m_Pad.old;
        m_Pad.endt = m_Pad.old & ~m_Pad.normal;
    }

    /// <summary>Clears the pad words and the left stick and the repeat state; the raw word and the right stick stay.</summary>
    public void InitPad()
    {
        m_Pad.normal = m_Pad.old = m_Pad.trigger = m_Pad.endt = m_Pad.allt = m_Pad.rep = ePAD.NONE;
        m_Pad.analogx = m_Pad.analogy = 0f;
        m_Pad.repCnt = m_Pad.repInterval = 0f;
    }

    /// <summary>The pad word that a command step or an attack operator tests.</summary>
    public ePAD GetPadData(ePADTYPE type) => type switch
    {
        ePADTYPE.NORMAL => m_Pad.normal,
        ePADTYPE.TRIG => m_Pad.trigger,
        ePADTYPE.ENDT => m_Pad.endt,
        ePADTYPE.ALLT => m_Pad.allt,
        _ => ePAD.NONE,
    };

    public void StopMoveTo() => m_FuncPadType = eFUNCPADTYPE.NONE;

    private void ClearPad() => m_Pad = default;

    private void ClearHeldPad()
    {
        m_Pad.low = m_Pad.normal = ePAD.NONE;
        m_Pad.analogx = m_Pad.analogy = 0f;
    }

    /// <summary>Steers toward the target's x, and ends the walk once the target is reached or passed.</summary>
    private void MakeTargetMovePad()
    {
        ClearHeldPad();
        Vector3 pos = Transform.Position;
        var d = new Vector3(m_TargetPos.X - pos.X, 0f, 0f);
        Vector3 n = d.Normalized;
        Vector3 p = new Vector3(m_TargetPos.X - m_OldPos.X, 0f, 0f).Normalized;
        if (Vector3.Dot(n, p) <= 0f || d.Magnitude < TargetMoveArriveDist)
        {
            m_FuncPadType = eFUNCPADTYPE.NONE;
            return;
        }

        bool front = IsFrontVector(m_TargetPos);
        m_Pad.normal = front ? ePAD.FORWARD : ePAD.BACK;
        if (front && m_MoveType != eMOVETYPE.NORMAL)
        {
            m_Pad.analogx = n.X;
            m_Pad.analogy = n.Y;
        }
    }

    /// <summary>The device's word, turned by the gravity roll and made relative to facing.</summary>
    private void MakeDevicePad()
    {
        sPAD device = CInputManager.TryGetInstance()?.m_Pad ?? default;
        m_Pad.low = device.low;
        Vector3 stick = CalcVectorFromRollZ(new Vector3(device.analogx, device.analogy, 0f));
        m_Pad.analogx = stick.X;
        m_Pad.analogy = stick.Y;
        ePAD pad = RollLever(device.low);
        if (IsRev())
        {
            pad = SwapBits(pad, ePAD.BACK, ePAD.FORWARD);
            pad = SwapBits(pad, ePAD.R_BACK, ePAD.R_FORWARD);
        }

        if (IsAddEffConf())
        {
            pad = SwapBits(pad, ePAD.BACK, ePAD.FORWARD);
        }

        m_Pad.normal = pad;
    }

    /// <summary>The four lever bits turned by the gravity roll; the whole word is empty between right angles.</summary>
    private ePAD RollLever(ePAD low)
    {
        ePAD rest = low & ~ePAD.LEVER;
        if (IsRoll(0f))
        {
            return low;
        }

        if (IsRoll(RollHalf))
        {
            return rest | MapLever(low, ePAD.RIGHT, ePAD.LEFT, ePAD.DOWN, ePAD.UP);
        }

        if (IsRoll(RollRight))
        {
            return rest | MapLever(low, ePAD.UP, ePAD.DOWN, ePAD.RIGHT, ePAD.LEFT);
        }

        return IsRoll(RollLeft) ? rest | MapLever(low, ePAD.DOWN, ePAD.UP, ePAD.LEFT, ePAD.RIGHT) : ePAD.NONE;
    }

    /// <summary>What the device's LEFT, RIGHT, UP and DOWN become.</summary>
    private static ePAD MapLever(ePAD low, ePAD left, ePAD right, ePAD up, ePAD down) =>
        ((low & ePAD.LEFT) != 0 ? left : ePAD.NONE)
        | ((low & ePAD.RIGHT) != 0 ? right : ePAD.NONE)
        | ((low & ePAD.UP) != 0 ? up : ePAD.NONE)
        | ((low & ePAD.DOWN) != 0 ? down : ePAD.NONE);

    private static ePAD SwapBits(ePAD pad, ePAD a, ePAD b)
    {
        ePAD swapped = ((pad & a) != 0 ? b : ePAD.NONE) | ((pad & b) != 0 ? a : ePAD.NONE);
        return (pad & ~(a | b)) | swapped;
    }
}
