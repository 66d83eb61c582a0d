/*
 * Runs the boss's ice attack as a stepped action: set up, glow at the left mouth, then emit until
 * the clip ends. ActAttack5 drives it through m_ActStep, and from the third step on calls IceFrame
 * on each update, which picks icicles or missiles by kind. Timers and counts live in the shared
 * scratch arrays, so step 0 must reset them before any emission reads them.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Bosses;

/// <summary>
/// The left head's ice: a charge, then a curtain of icicles dropped below the mouth that widens and deepens with every
/// icicle. Two kinds fire four homing ice missiles instead.
/// </summary>
public partial class CChara_Boss001
{
    private const float IceGlowFrame = 18f, IceGlowTime = 50f, IceFrom = 91f;

    /// <summary>The curtain: an icicle every 4 frames, each 0.2 wider and deeper than the last, down to 5.</summary>
    private const float IcicleInterval = 4f, IcicleIdInterval = 10f, CurtainStep = 0.2f, CurtainDepthMax = 5f, CurtainRowHeight = 0.25f;
    private const float IcicleDrift = 0.05f, IciclePow = 0.5f;

    /// <summary>The missiles: four, the first 3 frames after the charge ends and then every 20.</summary>
    private const int MissileCount = 4;
    private const float MissileCounterStart = 7f, MissileReady = 10f, MissileInterval = 20f;
    private const float MissileAngleMin = 160f, MissileAngleMax = 200f, MissileTopSpeed = 0.125f, MissileTurn = 3.5f, MissileLife = 600f;

    /// <summary>Scratch: the emission counter, the id's age, the curtain's half width and depth; the attack id or missile count.</summary>
    private const int IceEmitSlot = 0, IceIdAgeSlot = 1, CurtainWidthSlot = 2, CurtainDepthSlot = 3, IceIdSlot = 0, MissileSlot = 0;

    private const int FirstMissileKind = 2, SecondMissileKind = 4;

    /// <summary>
    /// Kinds 2 and 4 only; kind 3 between them drops icicles like the early kinds.
    /// </summary>
    private bool FiresMissiles => m_CodeTypeIndex is FirstMissileKind or SecondMissileKind;

    protected override bool ActAttack5()
    {
        switch (m_ActStep)
        {
            case 0:
                setACTFLG(ACT_FLAG.STAND | ACT_FLAG.ATTACK);
                PlayAnim(CLIP_ATTACK4);
                SetXSpd(0f, 0f);
                m_ScripteTmp[IceIdSlot] = unchecked((int)GetAttackId());
                // Seeds the emission counter, so a higher value brings the first icicle sooner;
                // without an effect manager it starts at 0 and waits the full interval.
                m_ScripteFTmp[IceEmitSlot] = CEffectManager.TryGetInstance()?.m_BreathEmitFrame ?? 0f;
                m_ScripteFTmp[IceIdAgeSlot] = 0f;
                m_ScripteFTmp[CurtainWidthSlot] = 0f;
                m_ScripteFTmp[CurtainDepthSlot] = 0f;
                AddActStep();
                break;
            case 1 when IsActionTime(IceGlowFrame):
                ChargeGlow(NODE_L_MOUTH, IceGlowTime);
                AddActStep();
                break;
            case 2 when IsActionTime(IceFrom):
                // The missile count shares its scratch slot with the attack id stored in step 0,
                // so it must be zeroed here, before the first IceFrame call. The icicle kinds keep
                // both the id and the seeded counter.
                if (FiresMissiles)
                {
                    m_ScripteFTmp[IceEmitSlot] = MissileCounterStart;
                    m_ScripteTmp[MissileSlot] = 0;
                }

                STOP_CONVERGE(0f);
                PlaySE(CSoundManager.eID.ENEMYVOICE4, false);
                AddActStep();
                IceFrame();
                break;
            case 3:
                IceFrame();
                break;
        }

        // Short-circuiting means EndToKamae runs only in step 3 with the clip over; until then the
        // action reports that it continues.
        return m_ActStep < 3 || !IsAnimEnd() || EndToKamae();
    }

    private void IceFrame()
    {
        if (FiresMissiles)
        {
            Missiles();
        }
        else
        {
            Icicles();
        }
    }

    private void Icicles()
    {
        // Icicles created within one ten-frame span share an attack id; the next span draws a new
        // one.
        if (m_ScripteFTmp[IceIdAgeSlot] >= IcicleIdInterval)
        {
            m_ScripteTmp[IceIdSlot] = unchecked((int)GetAttackId());
            m_ScripteFTmp[IceIdAgeSlot] = 0f;
        }

        if (m_ScripteFTmp[IceEmitSlot] >= IcicleInterval)
        {
            // Depth grows before use and width after it. The first icicle thus has width 0 and
            // depth 0.2, falling straight below the mouth between 0.05 above and 0.2 under it.
            // Depth reaches its cap at the 25th icicle, while width has no cap.
            float depth = Math.Min(m_ScripteFTmp[CurtainDepthSlot] + CurtainStep, CurtainDepthMax);
            m_ScripteFTmp[CurtainDepthSlot] = depth;
            float width = m_ScripteFTmp[CurtainWidthSlot];
            var offset = new Vector3(DrawBetween(-width, width), -DrawBetween(depth - CurtainRowHeight, depth), 0f);
            var speed = new Vector3(DrawBetween(-IcicleDrift, IcicleDrift), 0f, 0f);
            if (CShotManager.CreateBREATH(this, CEquipData.eELEMENT.ICE, eWEAPONHANDTYPE.NONE, GetNodePos(NODE_L_MOUTH) + offset, speed, 0f, IciclePow,
                    Transform.EulerAngles.Y + 180f, unchecked((uint)m_ScripteTmp[IceIdSlot]), 1) is { } icicle)
            {
                icicle.m_bIgnoreHitZPos = true;
            }

            m_ScripteFTmp[CurtainWidthSlot] += CurtainStep;
            // Subtracting instead of zeroing carries the surplus over, though at most one icicle
            // leaves per call.
            m_ScripteFTmp[IceEmitSlot] -= IcicleInterval;
        }

        float dt = libdef.GetDeltaTimeCount();
        m_ScripteFTmp[IceEmitSlot] += dt;
        m_ScripteFTmp[IceIdAgeSlot] += dt;
    }

    /// <summary>
    /// Once four shots are counted, it does nothing for the rest of the clip.
    /// </summary>
    private void Missiles()
    {
        if (m_ScripteTmp[MissileSlot] > MissileCount - 1)
        {
            return;
        }

        if (m_ScripteFTmp[IceEmitSlot] >= MissileReady)
        {
            float angle = DrawBetween(MissileAngleMin, MissileAngleMax);
            if (CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.ICE, CEquipData.eADDEFF.FREEZE, GetNodePos(NODE_L_MOUTH), angle, MissileTopSpeed) is { } missile)
            {
                missile.m_AddMoveAngle = MissileTurn;
                missile.m_TimeMax = MissileLife;
                missile.m_bReflect = true;
            }

            PlaySE(CSoundManager.eID.MISSILE, false);
            // Counted even when no missile was created, so a failed shot is not retried.
            m_ScripteTmp[MissileSlot]++;
            // From 10 the counter drops to -10, and needs 20 frames to be ready again.
            m_ScripteFTmp[IceEmitSlot] -= MissileInterval;
        }

        m_ScripteFTmp[IceEmitSlot] += libdef.GetDeltaTimeCount();
    }
}
