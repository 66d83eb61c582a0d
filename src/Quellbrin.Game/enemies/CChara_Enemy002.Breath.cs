/*
 * Runs the hound's breath as a step machine on m_ActStep: set up, wait for the jaws, stream, then
 * wait for the clip to end. Step 2 calls Breathe on each update, and Breathe itself moves on to
 * step 3 once the stream has run its length. The attack id and three timers live in the action's
 * scratch slots, which step 1 must fill before Breathe reads them.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The breath: the jaws open at frame 22 and pour a stream of the row's element for 60 frames.</summary>
public partial class CChara_Enemy002
{
    private const float JawsOpenFrame = 22f, BreathLength = 60f;

    /// <summary>Scratch slots: the attack id, the emission counter, the id's age and the stream's age.</summary>
    private const int AttackIdSlot = 0, EmitSlot = 1, IdAgeSlot = 2, StreamAgeSlot = 3;

    /// <summary>A fresh attack id every 10 frames, so the stream hits again.</summary>
    private const float BreathIdInterval = 10f;

    private const float BreathPow = 0.35f, SprayRiseMax = 0.05f;
    private static readonly Vector3 BreathSpeed = new(0.125f, 0f, 0f);

    /// <summary>Each puff hits one target once per attack id.</summary>
    private const int BreathRefCount = 1;

    protected override bool ActShot1()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                setATKFLG(0);
                PlayAnim(CLIP_SHOT1);
                SetForceUpdate();
                AddActStep();
                break;
            case 1 when IsActionTime(JawsOpenFrame):
                m_ScripteTmp[AttackIdSlot] = unchecked((int)GetAttackId());
                // Starting at a full interval makes the first Breathe call emit at once instead of
                // waiting.
                m_ScripteFTmp[EmitSlot] = BreathInterval();
                m_ScripteFTmp[IdAgeSlot] = 0f;
                m_ScripteFTmp[StreamAgeSlot] = 0f;
                AddActStep();
                break;
            case 2:
                Breathe(libdef.GetDeltaTimeCount());
                break;
            case 3 when IsAnimEnd():
                return EndToKamae();
        }

        return true;
    }

    private static float BreathInterval() => CEffectManager.Instance?.m_BreathEmitFrame ?? 0f;

    private void Breathe(float dt)
    {
        // The id is renewed ahead of the emission, so a puff made in this same call already
        // carries the new one.
        if (m_ScripteFTmp[IdAgeSlot] >= BreathIdInterval)
        {
            m_ScripteTmp[AttackIdSlot] = unchecked((int)GetAttackId());
            m_ScripteFTmp[IdAgeSlot] = 0f;
        }

        float interval = BreathInterval();
        // At most one puff leaves per call and the remainder carries over: with an interval of 4
        // and a dt of 1.5 the counter reaches 4.5, emits and keeps 0.5. An interval of 0 emits on
        // every call.
        if (m_ScripteFTmp[EmitSlot] >= interval)
        {
            Vector3 speed = m_CodeTypeIndex == SprayKind ? BreathSpeed + new Vector3(0f, DrawBetween(0f, SprayRiseMax), 0f) : BreathSpeed;
            var element = (CEquipData.eELEMENT)m_BaseParam.m_DefAtkElement;
            CShotManager.CreateBREATH(this, element, eWEAPONHANDTYPE.NONE, GetNodePos(NODE_MOUTH), speed, m_RollZ, BreathPow, Transform.EulerAngles.Y + 180f, unchecked((uint)m_ScripteTmp[AttackIdSlot]), BreathRefCount);
            m_ScripteFTmp[EmitSlot] -= interval;
        }

        m_ScripteFTmp[EmitSlot] += dt;
        m_ScripteFTmp[IdAgeSlot] += dt;
        m_ScripteFTmp[StreamAgeSlot] += dt;
        if (m_ScripteFTmp[StreamAgeSlot] >= BreathLength)
        {
            SetBackStabStiff();
            AddActStep();
        }
    }
}
