/*
 * Emits the fire breath, lava drops, sparks and mine of a field hazard. InitMain opens a phase by
 * taking a fresh attack id and, for the repeating kinds, filling the Emit slot of m_FTmp with a
 * whole interval; Update then calls the matching method once a frame while the step is MAIN. Each
 * of those methods renews the attack id, emits if the interval has built up, and advances the
 * timers last, so the first call of a phase emits at once. The mine has no such loop: InitMain
 * lays it and destroys the emitter.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>What each kind of hazard emits, frame by frame.</summary>
public sealed partial class CFieldBatteryObject
{
    /// <summary>The breath leaves this far along the crater's up, at this speed.</summary>
    private static readonly Vector3 BreathMouth = new(0f, 0.9f, 0f);
    private static readonly Vector3 BreathSpeed = new(0f, 0.125f, 0f);

    /// <summary>The crater's roar is heard from 3 units and fades out by 7, at half the volume.</summary>
    private const float RoarNear = 3f, RoarFar = 7f, RoarVolume = 0.5f;

    /// <summary>Each lava burst is three drops, spread across the vent; the source rises with every burst of a phase.</summary>
    private const int DropsPerBurst = 3;
    private const float DropSpreadX = 2f, DropSpreadY = 0.5f, DropDrift = 0.01f, DropRise = 0.035f, DropGravity = -0.0025f;
    private const float SourceRise = 0.5f;

    /// <summary>A bolt every 4 frames, 8 units high, of 30 joints, living 15 to 40 frames.</summary>
    private const float SparkInterval = 4f;
    private const int BoltJoints = 30, BoltLifeMin = 15, BoltLifeMax = 40;
    private const float BoltHeight = 8f, BoltJitter = 0.25f;

    /// <summary>A laid mine's attack, and its flags: knock back, graze, a weak hit.</summary>
    private const int MineAttack = 60;
    private const CChara.ATK_FLAG MineFlags = CChara.ATK_FLAG.NBACK | CChara.ATK_FLAG.GRAZE | CChara.ATK_FLAG.POW_W;

    /// <summary>A shot's direction, half a turn from the emitter's heading.</summary>
    private const float AttackTurn = 180f;

    /// <summary>
    /// Shared by crater and vent, and by InitMain when it fills the accumulator; without an effect
    /// manager it falls back to 4 frames.
    /// </summary>
    private static float BreathInterval => CEffectManager.TryGetInstance()?.m_BreathEmitFrame ?? SparkInterval;

    private float AttackDir => Transform.EulerAngles.Y + AttackTurn;

    public void UpdateCrater()
    {
        RefreshAttackId();
        if (m_FTmp[Emit] >= BreathInterval)
        {
            Vector3 pos = Transform.Position + Transform.Rotation * BreathMouth;
            CShotManager.CreateBREATH(CChara.EnemySide, GameObject, CEquipData.eELEMENT.FIRE, CEquipData.eADDEFF.BURN, CShotManager.eTYPE.BREATH, pos, BreathSpeed,
                Transform.Rotation.Z, 1f, AttackDir, m_AttackId, 1);
            // Subtracting keeps the overshoot, so 4.5 against an interval of 4 leaves 0.5 towards
            // the next breath. One call emits at most once; a larger backlog drains over the
            // following frames.
            m_FTmp[Emit] -= BreathInterval;
        }

        AdvanceTimers();
    }

    public void UpdateLave()
    {
        RefreshAttackId();
        if (m_FTmp[Emit] >= BreathInterval)
        {
            RandomSource random = GameObject.World.Random;
            // Drawn once per burst, so its drops drift to the same side and differ only in where
            // they start.
            Vector3 spd = new(random.Range(0, 2) == 0 ? DropDrift : -DropDrift, DropRise, 0f);
            for (int i = 0; i < DropsPerBurst; i++)
            {
                Vector3 pos = Transform.Position + m_EmitterOffset + new Vector3(random.Range(-DropSpreadX, DropSpreadX), random.Range(0f, DropSpreadY), 0f);
                if (CShotManager.CreateLave(CChara.EnemySide, GameObject, pos, spd, Transform.Rotation.Z, 1f, AttackDir, m_AttackId, -1) is { } drop)
                {
                    drop.m_Acc = new Vector3(0f, DropGravity, 0f);
                }
            }

            // The third burst of a phase starts 1 unit above the first; InitMain sets the offset
            // back to zero.
            m_EmitterOffset.Y += SourceRise;
            m_FTmp[Emit] -= BreathInterval;
        }

        AdvanceTimers();
    }

    public void UpdateSpark()
    {
        RefreshAttackId();
        if (m_FTmp[Emit] >= SparkInterval)
        {
            RandomSource random = GameObject.World.Random;
            Vector3 pos = Transform.Position;
            var dir = new Vector3(random.Range(-1f, 1f), 0f, random.Range(-1f, 1f));
            var start = pos + new Vector3(random.Range(-BoltJitter, BoltJitter), 0f, random.Range(-BoltJitter, BoltJitter));
            // Both ends are jittered separately, so a bolt can lean by up to 0.5 units along X and
            // Z.
            var end = pos + new Vector3(random.Range(-BoltJitter, BoltJitter), BoltHeight, random.Range(-BoltJitter, BoltJitter));
            CThunder bolt = new GameObject("spark").AddComponent<CThunder>();
            bolt.SetupTargetThunder(BoltJoints, dir, start, end, CShaderManager.eSHADER.DEFAULT_ADD);
            bolt.m_Time = random.Range(BoltLifeMin, BoltLifeMax);
            m_FTmp[Emit] -= SparkInterval;
        }

        AdvanceTimers();
    }

    /// <summary>
    /// Shots made between two renewals share an id. At one count a frame and an interval of 4, the
    /// shots of frames 0, 4 and 8 share one, and that of frame 12 carries the next.
    /// </summary>
    private void RefreshAttackId()
    {
        if (m_FTmp[IdTimer] >= AttackIdRefresh)
        {
            m_AttackId = CChara.GetAttackId();
            m_FTmp[IdTimer] = 0f;
        }
    }

    private void AdvanceTimers()
    {
        float dt = libdef.GetDeltaTimeCount();
        m_FTmp[Emit] += dt;
        m_FTmp[IdTimer] += dt;
        m_FTmp[PhaseTime] += dt;
    }

    private void PlayCraterSound()
    {
        // Start can reach this through InitMain without the check that Update makes, so it is
        // repeated here. A roar skipped now is not made up later in the phase.
        if (!(CSceneManager.IsActive() || CSceneManager.IsEvent()))
        {
            return;
        }

        float rate = CSoundManager.CalcCameraRangeSeVolRate(Transform.Position, RoarNear, RoarFar);
        if (!libdef.IsDelta(rate, 0f))
        {
            CSoundManager.PlaySE(CSoundManager.eID.BURN, Transform.Position, rate * RoarVolume, false, false, true);
        }
    }

    private void LayMine()
    {
        // No character is passed in, so the side and attack values are filled in below by hand. If
        // no mine is created, InitMain still destroys the emitter.
        if (CShotManager.CreateFMine(null, CChara.eWEAPONHANDTYPE.NONE, CEquipData.eELEMENT.ELEC, CEquipData.eADDEFF.PARALYSIS, Transform.Position, Vector3.Zero, Vector3.Zero, -1f) is not { } mine)
        {
            return;
        }

        mine.m_BaseTec = 0;
        mine.m_TotalLuc = 0;
        mine.m_No = CChara.EnemySide;
        mine.m_BaseAtk = MineAttack;
        mine.m_AtkRate = 1f;
        mine.m_TecRate = 1f;
        mine.m_bHitCheck = true;
        mine.m_AtkFlag = MineFlags;
    }
}
