using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The fire sweep: the boss leaps into the back lane, well inside the lock area, and the centre head sweeps the front lane
/// with flame, swinging side to side; then it jumps back. Untouchable throughout. A script can ask for the sweep where it
/// stands, a faster one, followed by the jump to the front.
/// </summary>
public partial class CChara_Boss001
{
    /// <summary>The back lane's depth for the sweep, and how far inside the lock area it starts.</summary>
    private const float SweepDepth = 12f, SweepMargin = 8f;

    /// <summary>Sweep frames: the glow, the first flame, the last.</summary>
    private const float GlowFrame = 10f, GlowTime = 20f, FlameFrom = 40f, FlameTo = 270f;

    private const float SweepBlurLoop = 30f, SweepBlurEnd = 15f;

    /// <summary>A flame hits again each time the id is renewed.</summary>
    private const float FlameIdInterval = 10f;

    private const float FlamePow = 0.5f, FlameSide = 0.4f, FlameLift = 0.15f, FlameDepthSpeed = -0.75f;

    /// <summary>The back-lane sweep: a flame every 4 frames, the swing 8 and 16 degrees a flame.</summary>
    private static readonly FlameCadence LaneSweep = new(4f, 8f, 16f, 0f);

    /// <summary>The sweep where it stands: a flame every 2 frames, swinging half as far a flame, and aimed a little lower.</summary>
    private static readonly FlameCadence StandingSweep = new(2f, 4f, 8f, -0.1f);

    private readonly record struct FlameCadence(float Interval, float SideStep, float LiftStep, float LiftBias);

    /// <summary>Scratch: the emission counter, the id's age, the side and lift angles; the sub-step and the attack id.</summary>
    private const int EmitSlot = 0, IdAgeSlot = 1, SideSlot = 2, LiftSlot = 3, SubStepSlot = 0, FlameIdSlot = 1;

    private const float SideStart = 180f;

    /// <summary>The sweep's steps, as <see cref="CChara.m_ActStep"/> counts them.</summary>
    private const int SweepJumpOut = 0, SweepFlying = 1, SweepLanded = 2, SweepLanding = 3, SweepFire = 4, SweepJumpBack = 5, SweepReturning = 6, SweepBackDown = 7, SweepBackLanding = 8;

    /// <summary>Into the back lane, the sweep, and back.</summary>
    protected override bool ActAttack3()
    {
        switch (m_ActStep)
        {
            case SweepJumpOut:
                BeginSweep();
                BeginJump(JumpFlags, CLIP_JUMP, eACT.ATTACK3);
                AddActStep();
                break;
            case SweepFlying when IsAnimEnd():
                TakeOff(CLIP_FALL_SML, HopRise, HopGravity);
                JumpToLane(SweepLaneX(), SweepDepth, aimX: true);
                AddActStep();
                break;
            case SweepLanded when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                LandSweep(setDepth: false);
                AddActStep();
                break;
            case SweepLanding when IsAnimEnd():
                m_ActStep = SweepFire;
                BeginFlames();
                break;
            default:
                return SweepAndJumpBack(LaneSweep, eACT.ATTACK3);
        }

        return true;
    }

    /// <summary>The faster sweep where it stands, then the jump to the front lane.</summary>
    protected override bool ActShot1()
    {
        switch (m_ActStep)
        {
            case 0:
                BeginSweep();
                m_ActStep = SweepFire;
                BeginFlames();
                break;
            default:
                return SweepAndJumpBack(StandingSweep, eACT.SHOT1);
        }

        return true;
    }

    /// <summary>The sweep's flames, then the jump back to the front lane; the jump is counted as the given action.</summary>
    private bool SweepAndJumpBack(FlameCadence cadence, eACT act)
    {
        switch (m_ActStep)
        {
            case SweepFire:
                if (SweepFlames(cadence))
                {
                    m_ActStep = SweepJumpBack;
                }

                break;
            case SweepJumpBack:
                BeginJump(JumpFlags, CLIP_JUMP_SML, act);
                AddActStep();
                break;
            case SweepReturning when IsAnimEnd():
                TakeOff(CLIP_FALL_SML, HopRise, HopGravity);
                JumpToLane(Transform.Position.X, FrontLaneDepth, aimX: false);
                AddActStep();
                break;
            case SweepBackDown when tstPRGFLG(PRG_FLAG.FLOAT) == 0:
                LandSweep(setDepth: true);
                AddActStep();
                break;
            case SweepBackLanding when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    /// <summary>No hit lands on it for the whole sweep, and it leaves the play plane for its depth.</summary>
    private void BeginSweep()
    {
        orNOTFLG(NOT_FLAG.DAMAGE);
        m_bNotZFix = true;
        m_ScripteTmp[SubStepSlot] = 0;
    }

    /// <summary>The x of the back-lane sweep: at least the margin inside the lock area.</summary>
    private float SweepLaneX()
    {
        (float min, float max) = LockAreaX();
        float x = Transform.Position.X;
        if (x < min + SweepMargin)
        {
            return min + SweepMargin;
        }

        return x > max - SweepMargin ? max - SweepMargin : x;
    }

    /// <summary>Speeds that bring the jump down at the depth (and x) given when it is back at its take-off height.</summary>
    private void JumpToLane(float x, float depth, bool aimX)
    {
        float frames = FlightFrames(HopRise, HopGravity);
        if (aimX)
        {
            SetXSpdToward(x - Transform.Position.X, frames);
        }

        SetZSpd((depth - Transform.Position.Z) / frames, 0f);
    }

    private void LandSweep(bool setDepth)
    {
        setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
        if (setDepth)
        {
            Vector3 pos = Transform.Position;
            Transform.Position = new Vector3(pos.X, pos.Y, FrontLaneDepth);
        }

        SetXSpd(0f, 0f);
        SetYSpd(0f, 0f);
        SetZSpd(0f, 0f);
        PlayAnim(CLIP_TAKEON);
        HeavyLanding();
        FootSmoke();
    }

    private void BeginFlames()
    {
        m_ActionTime = 0f;
        m_ScripteTmp[SubStepSlot] = 0;
        PlayAnim(CLIP_ATTACK3);
        SetXSpd(0f, 0f);
        m_ScripteTmp[FlameIdSlot] = unchecked((int)GetAttackId());
        m_ScripteFTmp[EmitSlot] = CEffectManager.TryGetInstance()?.m_BreathEmitFrame ?? 0f;
        m_ScripteFTmp[IdAgeSlot] = 0f;
        m_ScripteFTmp[SideSlot] = SideStart;
        m_ScripteFTmp[LiftSlot] = 0f;
    }

    /// <summary>One frame of the sweep; true once the clip has ended after the last flame.</summary>
    private bool SweepFlames(FlameCadence cadence)
    {
        switch (m_ScripteTmp[SubStepSlot])
        {
            case 0 when IsActionTime(GlowFrame):
                ChargeGlow(NODE_CENTERMOUTH, GlowTime);
                m_ScripteTmp[SubStepSlot]++;
                break;
            case 1 when IsActionTime(FlameFrom):
                STOP_CONVERGE(0f);
                RadialBurst(GetNodePos(NODE_CENTERMOUTH), SweepBlurLoop, SweepBlurEnd);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                m_ScripteTmp[SubStepSlot]++;
                Flames(cadence);
                break;
            case 2:
                Flames(cadence);
                if (IsActionTime(FlameTo))
                {
                    m_ScripteTmp[SubStepSlot]++;
                }

                break;
            case 3 when IsAnimEnd():
                m_ScripteTmp[SubStepSlot] = 0;
                return true;
        }

        return false;
    }

    private void Flames(FlameCadence cadence)
    {
        if (m_ScripteFTmp[IdAgeSlot] >= FlameIdInterval)
        {
            m_ScripteTmp[FlameIdSlot] = unchecked((int)GetAttackId());
            m_ScripteFTmp[IdAgeSlot] = 0f;
        }

        if (m_ScripteFTmp[EmitSlot] >= cadence.Interval)
        {
            float side = m_ScripteFTmp[SideSlot] * Mathf.Deg2Rad, lift = m_ScripteFTmp[LiftSlot] * Mathf.Deg2Rad;
            var speed = new Vector3(FlameSide * MathF.Sin(side), (FlameLift * MathF.Sin(lift)) + cadence.LiftBias, FlameDepthSpeed);
            CShotManager.CreateBREATH(this, CEquipData.eELEMENT.FIRE, eWEAPONHANDTYPE.NONE, GetNodePos(NODE_CENTERMOUTH), speed, 0f, FlamePow,
                Transform.EulerAngles.Y + 180f, unchecked((uint)m_ScripteTmp[FlameIdSlot]), 1);
            m_ScripteFTmp[EmitSlot] -= cadence.Interval;
            m_ScripteFTmp[SideSlot] += cadence.SideStep;
            m_ScripteFTmp[LiftSlot] += cadence.LiftStep;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_ScripteFTmp[EmitSlot] += dt;
        m_ScripteFTmp[IdAgeSlot] += dt;
    }
}
