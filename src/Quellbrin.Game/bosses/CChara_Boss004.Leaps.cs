using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Bosses;

/// <summary>The leap to the middle of the arena and the jump slam that comes down on both fists.</summary>
public partial class CChara_Boss004
{
    /// <summary>The free mission of the brawler's return, whose leap lands on its own placement.</summary>
    private const int ReturnMission = 184;

    private const ATK_FLAG JumpSlamFlags = ATK_FLAG.POW_S | ATK_FLAG.TATAB | ATK_FLAG.NOFFSET | ATK_FLAG.BLOW;
    private const float JumpSlamPow = 2f, JumpSlamTec = 1f, JumpSlamAngle = -90f, JumpSlamWindow = 5f;

    /// <summary>The jump slam's flight: climb, gravity and forward speed.</summary>
    private const float JumpSlamRise = 0.6f, JumpSlamGravity = -0.01986f, JumpSlamForward = 0.075f;

    /// <summary>The leap to the middle: climb and gravity, which with the distance give its forward speed.</summary>
    private const float LeapRise = 0.265f, LeapGravity = -0.01286f;

    /// <summary>Anyone at any distance and to either side is turned to after a landing.</summary>
    private const float FaceAnyoneDist = 9999.9f, FaceAnyoneAngle = 180f;

    /// <summary>The jump slam: a crouch, a high jump, and both fists driven into the floor on landing.</summary>
    protected override bool ActUpAttack1()
    {
        // The first two steps each go straight on to the next in the same frame.
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
            setATKFLG(JumpSlamFlags);
            SetAtkPowRate(JumpSlamPow, JumpSlamTec, eATKTYPE.NORMAL);
            SetAttackAngle(0f, JumpSlamAngle);
            SetXSpd(0f, 0f);
            PlayAnim(CLIP_UPATTACK1);
            m_ActTakeOnRev = eACT.UPATTACK1;
            if (ms_bControl)
            {
                SetExclamation();
            }

            AddActStep();
        }

        if (m_ActStep == 1 && IsAnimEnd())
        {
            FaceNearest();
            PlayAnim(CLIP_UPATTACK1_1);
            SHAKE_S();
            PlaySE(CSoundManager.eID.DOWN, false);
            setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
            SetFloat();
            SetTakeOnOffset(FOOT_OFFSET * 2f, false);
            SetYSpd(JumpSlamRise, JumpSlamGravity);
            SetXSpd(JumpSlamForward, 0f);
            AddActStep();
        }

        switch (m_ActStep)
        {
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                SetAttackTime(m_ActionTime, m_ActionTime + JumpSlamWindow);
                PlayAnim(CLIP_UPATTACK1_2);
                AddFistRow(NODE_R_HAND_TOP);
                AddFistRow(NODE_L_HAND_TOP);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                HeavyLanding();
                RadialBurst(Transform.Position + BurstDrop);
                AddActStep();
                break;
            case 3:
                GroundBreakAt(NODE_R_HAND_TOP);
                GroundBreakAt(NODE_L_HAND_TOP);
                AddActStep();
                break;
            case 4 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The leap to the middle of the locked arena (in its return mission, to its own placement), then the roar.</summary>
    protected override bool ActEscape()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_JUMPSIT);
                SetXSpd(0f, 0f);
                m_ActTakeOnRev = eACT.ESCAPE;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_JUMP);
                SetYSpd(LeapRise, LeapGravity);
                SetTakeOnOffset(FOOT_OFFSET * 2f, false);
                float dx = LeapGoalX() - Transform.Position.X;
                float speed = dx / (2f * MathF.Abs(LeapRise) / MathF.Abs(LeapGravity));
                SetXSpd(IsRev() ? -speed : speed, 0f);
                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                PlayAnim(CLIP_TAKEON);
                CGIndPlayerGauge.SetShake();
                SHAKE_L();
                RadialBurst(Transform.Position + BurstDrop);
                FaceNearest();
                EFT_GroundBreak(Transform.Position, true);
                PlaySE(CSoundManager.eID.DOWN, false);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                NextAction(eACT.STARTUP1);
                return false;
        }

        return true;
    }

    /// <summary>The x the leap lands on: the lock area's centre, or in the return mission the placement.</summary>
    private float LeapGoalX()
    {
        if (CSceneManager.TryGetInstance() is not { } scene)
        {
            return Transform.Position.X;
        }

        return scene.m_MissionId == ReturnMission
            ? m_DefaultArrangementPos.X
            : scene.m_LockAreaMin.X + ((scene.m_LockAreaMax.X - scene.m_LockAreaMin.X) * 0.5f);
    }

    private void FaceNearest() => SetTargetRoll(CCharaManager.GetNearCharaFromDistRange(m_No, Transform, FaceAnyoneDist, FaceAnyoneAngle));
}
