using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Hovering, flying on and away along the AI's heading, the turn, the roar and the fade-in.</summary>
public partial class CChara_Enemy010
{
    /// <summary>Flying on and away: a start speed that grows to its cruise, in units a frame along the heading.</summary>
    private const float CruiseStart = 0.035f, CruiseSpeed = 0.075f, AwayStart = 0.025f, AwaySpeed = 0.06f;
    private const float Thrust = 0.00234375f;

    /// <summary>The roar's cry comes at frame 36 of its clip.</summary>
    private const float HowlFrame = 36f;

    protected override bool ActKamae()
    {
        switch (m_ActStep)
        {
            case 0:
                PlayAnim(tstACTFLG(ACT_FLAG.FORWARD) != 0 ? CLIP_RUN_END : CLIP_STAND);
                setACTFLG(ACT_FLAG.FLOAT);
                HoldStill();
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FORWARD | ACT_FLAG.FLOAT);
                PlayAnim(CLIP_RUN_START);
                SetXSpd(CruiseStart, Thrust);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when m_XSpd > CruiseSpeed:
                SetXSpd(CruiseSpeed, 0f);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_RUN);
                SetXSpd(CruiseSpeed, 0f);
                break;
        }

        return true;
    }

    /// <summary>Flying away from the target; each beat of it ends the action, and the AI's next press decides.</summary>
    protected override bool ActBack()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.BACK | ACT_FLAG.FLOAT);
                PlayAnim(CLIP_BACK);
                SetXSpd(AwayStart, Thrust);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when m_XSpd > AwaySpeed:
                SetXSpd(AwaySpeed, 0f);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_BACK);
                SetXSpd(AwaySpeed, 0f);
                return false;
        }

        return true;
    }

    protected override bool ActTurn()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.TURN | ACT_FLAG.FLOAT);
            SetXSpd(0f, 0f);
        }

        return DefaultAction(CLIP_TURN);
    }

    /// <summary>The roar, when it throws its riders off or loses them.</summary>
    protected override bool ActStartup1() =>
        RoarPose(CLIP_STARTUP1, HowlFrame, NODE_MOUTH, CSoundManager.eID.ENEMYVOICE3, ACT_FLAG.FLOAT_ATTACK);

    /// <summary>Fading in where it hovers.</summary>
    protected override bool ActEvent1() => FadeInWhereItStands(CLIP_STAND);

    private void HoldStill()
    {
        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
    }

    private void Howl() => EFT_Howling(NODE_MOUTH, Vector3.Zero, CSoundManager.eID.ENEMYVOICE3);
}
