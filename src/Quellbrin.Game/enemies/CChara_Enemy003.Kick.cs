using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The dive kick: it rises and draws back for half a second, then drops feet first on the target and skids.</summary>
public partial class CChara_Enemy003
{
    private const ATK_FLAG KickFlags = ATK_FLAG.POW_W | ATK_FLAG.CANCEL | ATK_FLAG.NBACK;
    private const float KickPow = 1f, KickTec = 1f, KickAngle = 40f;

    /// <summary>The dive starts at frame 30; the feet stay live until the skid, whenever that comes.</summary>
    private const float DiveFrame = 30f, KickWindowEnd = 999f;

    private const float KickRadius = 0.5f;

    /// <summary>The rise and short pull-back of the wind-up.</summary>
    private const float RiseSpeed = 0.145f, RiseBrake = -0.00483f, PullBack = -0.025f, PullBackBrake = 0.00083f;

    /// <summary>The dive: forward and steeply down.</summary>
    private const float DiveSpeed = 0.125f, DiveFall = -0.28f;

    /// <summary>The skid after the dive, and the climb back into the air from 21 frames after it.</summary>
    private const float SkidSpeed = 0.125f, SkidBrake = -0.00245f, ClimbDelay = 21f, ClimbSpeed = 0.03f, ClimbThrust = 0.0036f;

    /// <summary>From 36 frames after the skid the climb eases off.</summary>
    private const float EaseDelay = 36f, EaseAcc = -0.0026f;

    /// <summary>The height above the floor that the kick is held from: the feet reach it.</summary>
    private const float KickTakeOnOffset = 1f;

    /// <summary>Scratch slot of the frame the skid began.</summary>
    private const int SkidSlot = 0;

    protected override bool ActFAttack1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                setATKFLG(KickFlags);
                SetAtkPowRate(KickPow, KickTec, eATKTYPE.NORMAL);
                SetAttackAngle(0f, KickAngle);
                PlayAnim(CLIP_FATTACK1);
                SetAttackTime(DiveFrame, KickWindowEnd);
                SetAttackCollision(NODE_L_FOOT, KickRadius, Vector3.Zero);
                SetAttackCollision(NODE_L_LEG, KickRadius, Vector3.Zero);
                m_TakeOnOffsetY = KickTakeOnOffset;
                SetYSpd(RiseSpeed, RiseBrake);
                SetXSpd(PullBack, PullBackBrake);
                PlayFlapSE();
                CheckTutorialOffset();
                AddActStep();
                break;
            case 1 when IsActionTime(DiveFrame):
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                SetXSpd(DiveSpeed, 0f);
                SetYSpd(DiveFall, 0f);
                AddActStep();
                break;
            case 2 when IsAnimEnd() || tstPRGFLG(PRG_FLAG.GROUNDHIT) != 0:
                SHAKE_S();
                PlaySE(CSoundManager.eID.DOWN, false);
                ResetAttackParam();
                PlayAnim(CLIP_FATTACK1_1);
                SetXSpd(SkidSpeed, SkidBrake);
                SetYSpd(0f, 0f);
                m_ScripteFTmp[SkidSlot] = m_ActionTime;
                AddActStep();
                break;
            case 3:
                CEffectManager.Create(CEffectManager.eEFTID.SMOKE_FOOT, GetNodePos(NODE_L_FOOT), Transform.Rotation);
                if (IsActionTime(m_ScripteFTmp[SkidSlot] + ClimbDelay))
                {
                    PlayFlapSE();
                    SetYSpd(ClimbSpeed, ClimbThrust);
                    AddActStep();
                }

                break;
            case 4 when IsActionTime(m_ScripteFTmp[SkidSlot] + EaseDelay):
                m_YAcc = EaseAcc;
                AddActStep();
                break;
            case 5 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
