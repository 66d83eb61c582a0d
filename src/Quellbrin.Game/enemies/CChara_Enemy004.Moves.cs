using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The scuttling run, the leaps clear of an attacker and the big jump.</summary>
public partial class CChara_Enemy004
{
    private const float ScuttleStartSpeed = 0.05f, ScuttleStartAccel = 0.005f, ScuttleSpeed = 0.105f;

    /// <summary>Frame units between two puffs of dust of the run.</summary>
    private const float RunDustEvery = 13f;

    /// <summary>The scratch slot of the run's dust timer.</summary>
    private const int DustTimerSlot = 0;

    /// <summary>The leaps: back, and the longer one forward over the attacker, both pulled down hard.</summary>
    private const float LeapGravity = -0.015f;
    private const float BackLeapRise = 0.195f, BackLeapSpeed = -0.165f, BackLeapDrag = 0.0025f;
    private const float ForwardLeapRise = 0.225f, ForwardLeapSpeed = 0.215f, ForwardLeapDrag = -0.0025f;
    private const float LeapSkid = -0.15f, LeapSkidDrag = 0.005f;

    /// <summary>Of a draw in [1, 11), below this leaps forward over the attacker.</summary>
    private const int ForwardLeapBelow = 5;

    /// <summary>The big jump: straight up and down again, then it turns to whoever is nearest.</summary>
    private const float BigJumpRise = 0.565f, BigJumpGravity = -0.02f, TurnSearchDist = 9999.9f, TurnSearchAngle = 180f;

    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                StartRun(CLIP_RUN_START, ScuttleStartSpeed, ScuttleStartAccel, CLIP_RUN, ScuttleSpeed);
                Effect(CEffectManager.eEFTID.SMOKE_FOOT);
                PlayFootSE();
                break;
            case 1 when IsAnimEnd():
                BeginRunStrides(CLIP_RUN, ScuttleSpeed, DustTimerSlot);
                break;
            case 2:
                KeepRunning(CLIP_RUN, DustTimerSlot, RunDustEvery);
                break;
        }

        return true;
    }

    /// <summary>The dodge: a leap forward over the attacker when a wall is behind or on a lucky draw, else back.</summary>
    protected override bool ActEscape() => Leap(canLeapForward: true);

    protected override bool ActBackStep() => Leap(canLeapForward: false);

    /// <summary>A crouch, a leap untouchable until it lands, and a skid back.</summary>
    private bool Leap(bool canLeapForward)
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                orNOTFLG(NOT_FLAG.DAMAGE);
                setATKFLG(0);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_JUMPSIT);
                SetNearAttackTargetRoll();
                m_ActTakeOnRev = m_ActNo;
                if (canLeapForward)
                {
                    SetForceUpdate();
                }

                AddActStep();
                return Leap(canLeapForward);
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                LiftOff();
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.JUMP, false);
                PlaySE(CSoundManager.eID.ENEMYVOICE1, false);
                bool forward = canLeapForward
                    && (tstPRGFLG(PRG_FLAG.BACKKABE) != 0 || RANDAI(ChoiceDraw - 1) < ForwardLeapBelow);
                if (forward)
                {
                    PlayAnim(CLIP_ESC);
                    SetYSpd(ForwardLeapRise, LeapGravity);
                    SetXSpd(ForwardLeapSpeed, ForwardLeapDrag);
                }
                else
                {
                    PlayAnim(CLIP_ESC2);
                    SetYSpd(BackLeapRise, LeapGravity);
                    SetXSpd(BackLeapSpeed, BackLeapDrag);
                }

                AddActStep();
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                clrNOTFLG(NOT_FLAG.DAMAGE);
                PlayAnim(CLIP_TAKEON);
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlayFootSE();
                SetXSpd(LeapSkid, LeapSkidDrag);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The big jump, straight up off a mount or a floor; it lands facing whoever is nearest.</summary>
    protected override bool ActAttack3()
    {
        switch (m_ActStep)
        {
            case 0:
                CrouchToJump(CLIP_JUMPSIT, eACT.ATTACK3);
                break;
            case 1 when IsAnimEnd():
                Effect(CEffectManager.eEFTID.SMOKE_JUMP);
                TakeOff(ACT_FLAG.FLOAT, CLIP_JUMP, BigJumpRise, BigJumpGravity, 0f);
                break;
            case 2 when tstPRGFLG(PRG_FLAG.FLOAT) != 0:
                if (IsAnimEnd())
                {
                    PlayAnim(CLIP_FALL);
                }

                break;
            case 2:
                setACTFLG(ACT_FLAG.JUMP | ACT_FLAG.SIT);
                PlayAnim(CLIP_TAKEON);
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                SetTargetRoll(CCharaManager.GetNearCharaFromDistRange(m_No, Transform, TurnSearchDist, TurnSearchAngle));
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
