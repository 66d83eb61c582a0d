/*
 * Runs the breath attack as a timed sequence on m_ActStep: glow, voice, then a stream of puffs
 * until the clip ends. ActShot4 fills the scratch slots in step 0, and Pour, called on each update
 * of step 3, reads and advances them. Pour therefore relies on that setup, and on no other action
 * writing the slots in between.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The breath: drawn in with a glow at the maw, then poured forward and down, widening, to a reach of 5.</summary>
public partial class CChara_Enemy009
{
    private const float BreathGlowFrame = 10f, BreathGlowTime = 40f, BreathPourFrame = 84f;

    /// <summary>A new attack id every 10 frames, so that the breath can hit the same target again.</summary>
    private const float BreathIdFrames = 10f;

    /// <summary>Each puff reaches a quarter unit farther, up to 5, and the spread widens by a tenth.</summary>
    private const float ReachStep = 0.25f, ReachMax = 5f, SpreadStep = 0.1f, DriftMax = 0.05f, BreathPow = 0.5f;

    private const int BreathRefCount = 1;

    /// <summary>The scratch values of the breath.</summary>
    private const int BreathIdSlot = 0, EmitSlot = 0, IdTimerSlot = 1, SpreadSlot = 2, ReachSlot = 3;

    protected override bool ActShot4()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND_ATTACK);
                PlayAnim(CLIP_SHOT4);
                SetXSpd(0f, 0f);
                SetForceUpdate();
                // The id lives in the int array and the emit timer in the float array, so both can
                // use slot 0. The unchecked casts carry the id's bits through unchanged.
                m_ScripteTmp[BreathIdSlot] = unchecked((int)GetAttackId());
                m_ScripteFTmp[EmitSlot] = BreathInterval;
                // The pillar attack writes these same slots, so old values must be cleared here.
                m_ScripteFTmp[IdTimerSlot] = m_ScripteFTmp[SpreadSlot] = m_ScripteFTmp[ReachSlot] = 0f;
                AddActStep();
                break;
            case 1 when IsActionTime(BreathGlowFrame):
                ConvergeAt(NODE_MOUTH, BreathGlowTime);
                AddActStep();
                break;
            case 2 when IsActionTime(BreathPourFrame):
                STOP_CONVERGE(0f);
                PlaySE(CSoundManager.eID.ENEMYVOICE3, false);
                AddActStep();
                break;
            // This guarded case comes before the plain one, so the call that finds the clip ended
            // pours no puff.
            case 3 when IsAnimEnd():
                return EndToKamae();
            case 3:
                Pour();
                break;
        }

        return true;
    }

    /// <summary>
    /// Without an effect manager the interval is 0, and Pour then emits one puff per call.
    /// </summary>
    private static float BreathInterval => CEffectManager.Instance?.m_BreathEmitFrame ?? 0f;

    private void Pour()
    {
        float[] t = m_ScripteFTmp;
        if (t[IdTimerSlot] >= BreathIdFrames)
        {
            m_ScripteTmp[BreathIdSlot] = unchecked((int)GetAttackId());
            t[IdTimerSlot] = 0f;
        }

        if (t[EmitSlot] >= BreathInterval)
        {
            // Reach grows before use and spread after it: the first puff has 0.25 and 0, the
            // second 0.5 and 0.1. Reach stops at 5 with the twentieth puff; spread has no cap.
            float reach = t[ReachSlot] = MathF.Min(t[ReachSlot] + ReachStep, ReachMax);
            float spread = t[SpreadSlot];
            Vector3 jitter = new(DrawBetween(-spread, spread) - DrawBetween(reach - ReachStep, reach), 0f, 0f);
            Vector3 at = GetNodePos(NODE_MOUTH) + jitter + Transform.TransformDirection(new Vector3(reach, 0f, 0f));
            Vector3 drift = new(DrawBetween(-DriftMax, DriftMax), 0f, 0f);
            if (CShotManager.CreateBREATH(this, RowElement, eWEAPONHANDTYPE.NONE, at, drift, 0f, BreathPow, Transform.EulerAngles.Y + 180f,
                    unchecked((uint)m_ScripteTmp[BreathIdSlot]), BreathRefCount) is { } puff)
            {
                puff.m_bIgnoreHitZPos = true;
            }

            t[SpreadSlot] += SpreadStep;
            // At most one puff leaves per call, and the remainder carries over: with an interval
            // of 3, a timer at 4 keeps 1.
            t[EmitSlot] -= BreathInterval;
        }

        float dt = libdef.GetDeltaTimeCount();
        t[EmitSlot] += dt;
        t[IdTimerSlot] += dt;
    }
}
