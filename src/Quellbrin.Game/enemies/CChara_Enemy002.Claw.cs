using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The claw rush: a crouch and a snarl, a lunge, and both claws raked through the target.</summary>
public partial class CChara_Enemy002
{
    private const float ClawPow = 1f, ClawTec = 1f, ClawAngle = 45f;

    /// <summary>The crouch lasts until the lunge at frame 25; the claws are live from 40 to 48; it stops at 55.</summary>
    private const float LungeFrame = 25f, RakeStart = 40f, RakeEnd = 48f, StopFrame = 55f;

    /// <summary>The lunge: fast at first and braking, about 2.3 units by the rake's end.</summary>
    private const float LungeSpeed = 0.2f, LungeBrake = -0.005f;

    private const float ClawRadius = 0.75f;

    /// <summary>The claw trail: the near claw is the figure's sixth node, its ribbon as wide as the claws are long.</summary>
    private const int ClawTrailNode = 5, ClawTrailBuffer = 10, ClawTrailDivisions = 8;
    private const float ClawTrailWidth = 1.25f, ClawTrailAlpha = 0.9f, ClawTrailTime = 40f;

    /// <summary>The claw rush. The fast kinds cannot be parried and raise a mark instead.</summary>
    protected override bool ActAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(IsFastKind ? ATK_FLAG.POW_S | ATK_FLAG.NOFFSET : ATK_FLAG.POW_S);
                if (IsFastKind)
                {
                    SetExclamation();
                }

                PlayAnim(CLIP_ATTACK1);
                SetAtkPowRate(ClawPow, ClawTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, ClawAngle);
                SetAttackTime(RakeStart, RakeEnd);
                m_AtkStiffGap = 0f;
                SetXSpd(0f, 0f);
                SetAttackCollision(NODE_LEFT_HAND, ClawRadius, Vector3.Zero);
                SetAttackCollision(NODE_RIGHT_HAND, ClawRadius, Vector3.Zero);
                CheckTutorialOffset();
                AddActStep();
                break;
            case 1 when IsActionTime(LungeFrame):
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.FOOT2, false);
                Snarl();
                SetXSpd(LungeSpeed, LungeBrake);
                AddActStep();
                break;
            case 2 when IsActionTime(RakeStart):
                AddNodeLocus(ClawTrailNode, ClawTrailBuffer, ClawTrailDivisions, ClawTrailWidth, ClawTrailAlpha, ClawTrailTime);
                AddActStep();
                break;
            case 3 when IsActionTime(StopFrame):
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.FOOT2, false);
                SetXSpd(0f, 0f);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
