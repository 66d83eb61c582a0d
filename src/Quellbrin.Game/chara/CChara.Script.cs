using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Chara;

/// <summary>What event scripts and field volumes ask of a character: its kind of control, and a fresh stance at a point.</summary>
public partial class CChara
{
    /// <summary>A character under the ceiling roll is placed this much higher, so that it hangs below the floor it stands on.</summary>
    private const float CeilingLift = 3.5f;

    /// <summary>The gravity roll of a character that stands on the ceiling.</summary>
    private const float CeilingRoll = 180f;

    /// <summary>Event volumes may fire.</summary>
    public static bool ms_EventColl = true;

    /// <summary>The character is steered by its AI, not by the pad.</summary>
    public bool IsAIControl() => m_ControlMode == eCONTROLMODE.AI;

    /// <summary>Places this character at a point with a heading in degrees, standing in its ready stance on the floor, or floating to fall.</summary>
    public void SetDefaultKamae(Vector3 position, float roll, bool bFloat)
    {
        SetXSpd(0f, 0f);
        if (IsRoll(CeilingRoll))
        {
            position.Y += CeilingLift;
        }

        SetPosHelper(position);
        SetRoll(roll);
        if (bFloat)
        {
            clrPRGFLG(PRG_FLAG.COLLIDERTAKEON | PRG_FLAG.TAKEONREV);
            orPRGFLG(PRG_FLAG.FLOAT);
            ActNoReq(eACT.FALL);
        }
        else
        {
            ForceTakeOn(true);
            ActNoReq(eACT.KAMAE);
        }
    }
}
