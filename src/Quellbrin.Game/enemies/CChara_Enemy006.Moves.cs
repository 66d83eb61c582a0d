using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The gallop with its one heavy footfall a stride, the walk back, the jump and its landing, the howl and the dodge leap.</summary>
public partial class CChara_Enemy006
{
    private const float GallopStartSpeed = 0.05f, GallopStartAccel = 0.0065f, GallopSpeed = 0.1725f, BackSpeed = -0.1f;

    /// <summary>Frames into each stride at which the weight comes down.</summary>
    private const float FootfallFrame = 19f;

    /// <summary>The stride timer's scratch slot.</summary>
    private const int StrideSlot = 0;

    /// <summary>The jump the AI base presses: its lift off the ground, its rise and its pull.</summary>
    private const float JumpLift = 1.8f, JumpRise = 0.565f, JumpPull = -0.025f;

    /// <summary>The frame of the howl at which the voice comes.</summary>
    private const float HowlVoiceFrame = 49f;

    /// <summary>Anyone, in every direction, is near enough to turn toward after a landing.</summary>
    private const float FaceAnyoneDist = 9999.9f, FaceAnyoneAngle = 180f;

    /// <summary>The dodge: a draw in [1, 11) below this leaps forward; the leaps' rises, speeds and brakes; the slide on landing.</summary>
    private const int ForwardLeapBelow = 5;
    private const float EscPull = -0.015f;
    private const float EscForwardRise = 0.245f, EscForwardSpeed = 0.245f, EscForwardBrake = -0.0025f;
    private const float EscBackRise = 0.2f, EscBackSpeed = -0.225f, EscBackBrake = 0.0045f;
    private const float EscSlideSpeed = -0.15f, EscSlideBrake = 0.005f;

    /// <summary>The scripted lunge and its retreat.</summary>
    private const float LungeSpeed = 0.1725f, LungeBrake = -0.0035f;

    protected override bool ActRun()
    {
        switch (m_ActStep)
        {
            case 0:
                StartRun(CLIP_RUN_START, GallopStartSpeed, GallopStartAccel, CLIP_RUN, GallopSpeed);
                SetYSpd(0f, 0f);
                break;
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.STAND_FORWARD);
                NextStride();
                SetXSpd(GallopSpeed, 0f);
                AddActStep();
                break;
            case 2:
                m_ScripteFTmp[StrideSlot] += libdef.GetDeltaTimeCount();
                if (m_ScripteFTmp[StrideSlot] >= FootfallFrame)
                {
                    FourFootSmoke();
                    PlaySE(CSoundManager.eID.DOWN, false);
                    SHAKE_S();
                    AddActStep();
                }

                break;
            case 3 when IsAnimEnd():
                NextStride();
                m_ActStep = 2;
                break;
        }

        return true;
    }

    /// <summary>A new stride: the gallop from its start, dust under all four feet, and the footfall timer from zero.</summary>
    private void NextStride()
    {
        PlayAnim(CLIP_RUN);
        FourFootSmoke();
        m_ScripteFTmp[StrideSlot] = 0f;
    }

    private void FourFootSmoke()
    {
        foreach (string node in FeetNodes)
        {
            CEffectManager.Create(CEffectManager.eEFTID.SMOKE_FOOT, GetNodePos(node), Transform.Rotation);
        }
    }

    protected override bool ActBack()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.BACK);
                PlayAnim(CLIP_BACK);
                SetXSpd(BackSpeed, 0f);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                NextAction(eACT.BACK);
                return false;
        }

        return true;
    }

    protected override bool ActJump()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.JUMP);
                PlayAnim(CLIP_JUMPSIT);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                m_ActTakeOnRev = eACT.NONE;
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                Effect(CEffectManager.eEFTID.SMOKE_JUMP);
                setACTFLG(ACT_FLAG.FLOAT);
                SetFloat();
                SetYSpd(JumpRise, JumpPull);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_JUMP);
                SetTakeOnOffsetY(FOOT_OFFSET, false);
                AddPos(new Vector3(0f, JumpLift, 0f), true, false);
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                PlayAnim(CLIP_FALL);
                AddActStep();
                break;
        }

        return true;
    }

    protected override bool ActTakeOn()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.JUMP | ACT_FLAG.SIT);
            PlayAnim(CLIP_TAKEON);
            Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
            SetXSpd(0f, 0f);
            SetYSpd(0f, 0f);
            SetTargetRoll(CCharaManager.GetNearCharaFromDistRange(m_No, Transform, FaceAnyoneDist, FaceAnyoneAngle));
            AddActStep();
        }

        return IsAnimEnd() ? EndToKamae() : true;
    }

    /// <summary>The howl: it throws its head up and roars, and does no harm.</summary>
    protected override bool ActStartup1() => ThreatPose(CLIP_STARTUP1, HowlVoiceFrame, CSoundManager.eID.ENEMYVOICE2);

    /// <summary>The dodge leap, forward over the Warden when its back is to a wall or by chance, else back away.</summary>
    protected override bool ActEscape()
    {
        if (m_ActStep == 0)
        {
            setACTFLG(ACT_FLAG.STAND_ATTACK);
            SetForceUpdate();
            orNOTFLG(NOT_FLAG.DAMAGE);
            setATKFLG(0);
            SetXSpd(0f, 0f);
            PlayAnim(CLIP_ESCSIT);
            SetNearAttackTargetRoll();
            m_ActTakeOnRev = eACT.ESCAPE;
            AddActStep();
        }

        switch (m_ActStep)
        {
            case 1 when IsAnimEnd():
                setACTFLG(ACT_FLAG.FLOAT_ATTACK);
                SetTakeOnOffset(FOOT_OFFSET, false);
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.JUMP, false);
                PlaySE(CSoundManager.eID.ENEMYVOICE2, false);
                if (tstPRGFLG(PRG_FLAG.BACKKABE) != 0 || RANDAI(ChoiceDraw - 1) < ForwardLeapBelow)
                {
                    PlayAnim(CLIP_ESC);
                    SetYSpd(EscForwardRise, EscPull);
                    SetXSpd(EscForwardSpeed, EscForwardBrake);
                }
                else
                {
                    PlayAnim(CLIP_FALL);
                    SetYSpd(EscBackRise, EscPull);
                    SetXSpd(EscBackSpeed, EscBackBrake);
                }

                AddActStep();
                break;
            case 2 when !IsFloatState():
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                clrNOTFLG(NOT_FLAG.DAMAGE);
                PlayAnim(CLIP_TAKEON);
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                PlaySE(CSoundManager.eID.DOWN, false);
                SetXSpd(EscSlideSpeed, EscSlideBrake);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>A scripted lunge, then backing off for as long as the script leaves it there.</summary>
    protected override bool ActEvent1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_EVENT1);
                SetXSpd(LungeSpeed, LungeBrake);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                PlayAnim(CLIP_BACK);
                SetXSpd(BackSpeed, 0f);
                break;
        }

        return true;
    }

    protected override bool ActEvent2() => ActZJumpMove(m_JumpInLandingSe);
}
