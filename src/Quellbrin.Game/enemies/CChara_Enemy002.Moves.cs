using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>Standing, running, backing off, landing, the threat pose and the hops back.</summary>
public partial class CChara_Enemy002
{
    /// <summary>Units a frame of the run and the step back; the fast kinds have their own gait.</summary>
    private const float HoundRunSpeed = 0.062f, HoundFastRunSpeed = 0.093f, HoundBackSpeed = -0.032f, HoundFastBackSpeed = -0.048f;

    /// <summary>The frame of the threat pose at which it snarls.</summary>
    private const float SnarlFrame = 18f;

    /// <summary>The snarl is heard in full within this distance of the camera and fades out by the next.</summary>
    private const float VoiceNear = 5f, VoiceFar = 10f;

    /// <summary>The hop back: a kick off at frame 2, a second, slower push at frame 19.</summary>
    private const float HopKickFrame = 2f, HopSecondFrame = 19f;
    private const float HopSpeed = -0.3f, HopDrag = 0.015f, HopSecondSpeed = -0.075f, HopSecondDrag = 0.00425f;

    protected override bool ActKamae() => StandIdle(CLIP_STAND);

    /// <summary>The run: each cycle of the gait scrabbles and kicks up dust once.</summary>
    protected override bool ActRun() => IsFastKind
        ? LoopedGait(ACT_FLAG.STAND | ACT_FLAG.FORWARD, CLIP_RUN2, HoundFastRunSpeed, CSoundManager.eID.SPIDERSTEP)
        : LoopedGait(ACT_FLAG.STAND | ACT_FLAG.FORWARD, CLIP_RUN, HoundRunSpeed, CSoundManager.eID.SPIDERSTEP);

    /// <summary>The step back facing the target, which the AI's walk takes when the target is too near.</summary>
    protected override bool ActBack() => IsFastKind
        ? LoopedGait(ACT_FLAG.STAND | ACT_FLAG.BACK, CLIP_BACK2, HoundFastBackSpeed, CSoundManager.eID.NONE)
        : LoopedGait(ACT_FLAG.STAND | ACT_FLAG.BACK, CLIP_BACK, HoundBackSpeed, CSoundManager.eID.NONE);

    protected override bool ActTakeOn()
    {
        bool going = LandInPlace(CLIP_TAKEON, out bool touchdown);
        if (touchdown)
        {
            Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
            PlaySE(CSoundManager.eID.FOOT2, false);
        }

        return going;
    }

    /// <summary>The threat pose: it rears, bares its jaws and snarls, and does no harm.</summary>
    protected override bool ActStartup1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_STARTUP1);
                SetXSpd(0f, 0f);
                SetYSpd(0f, 0f);
                AddActStep();
                break;
            case 1 when IsActionTime(SnarlFrame):
                Snarl();
                AddActStep();
                break;
            case 2 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The hound's cry, heard only near the camera.</summary>
    private void Snarl() => PlaySE(CSoundManager.eID.ENEMYVOICE1, Transform.Position, 1f, false, true, VoiceNear, VoiceFar, true);

    /// <summary>A plain hop back, asked for by scripts.</summary>
    protected override bool ActAttack7()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(0);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_BACKSTEP);
                AddActStep();
                break;
            case 1 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>The hop back that its own AI presses when it may not claw: two pushes away from the nearest attacker.</summary>
    protected override bool ActEscape()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                orNOTFLG(NOT_FLAG.DAMAGE);
                setATKFLG(0);
                SetXSpd(0f, 0f);
                PlayAnim(CLIP_BACKSTEP);
                SetNearAttackTargetRoll();
                AddActStep();
                break;
            case 1 when IsActionTime(HopKickFrame):
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                SetXSpd(HopSpeed, HopDrag);
                AddActStep();
                break;
            case 2 when IsActionTime(HopSecondFrame):
                Effect(CEffectManager.eEFTID.SMOKE_TAKEON);
                SetXSpd(HopSecondSpeed, HopSecondDrag);
                clrNOTFLG(NOT_FLAG.DAMAGE);
                AddActStep();
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }
}
