/*
 * Runs a crystal from the player's touch to its removal, with Update choosing one handler per
 * frame from m_Status. A touched big crystal bursts and waits for its effect to end, while any
 * other flies to its target, is absorbed, and then follows the hip until its trails are gone.
 * m_Time is shared: it counts the delay down in flight and counts up after absorption.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Flow;

/// <summary>A crystal's touch, flight and absorption.</summary>
public sealed partial class CItemGassCrystalInstance
{
    /// <summary>Light of the darkness overlay: a big crystal's, and the others'.</summary>
    private const float BigLightMin = 50f, BigLightRange = 200f, LightMin = 30f, LightRange = 160f;

    /// <summary>The player touches a crystal within 1.5 units of the hip; it is absorbed within 0.7.</summary>
    private const float TouchRadiusSq = 2.25f;
    private const float AbsorbRadiusSq = 0.49f;

    /// <summary>Flight, per frame: the backward start, the growth of the acceleration and the caps.</summary>
    private const float StartSpeed = -0.4f;
    /// <summary>
    /// At one frame per step, speed climbs from -0.4 and first turns positive in the 29th frame;
    /// acceleration reaches its cap in the 19th.
    /// </summary>
    private const float AccStart = 0.001f, AccGain = 0.001f, AccMax = 0.02f, SpeedMax = 0.6f;

    /// <summary>A big crystal bursts into ten small ones, spread a unit around it, that wait 10 frames.</summary>
    private const int BurstCount = 10;
    private const float BurstSpread = 1f, BurstDelay = 10f;

    /// <summary>A life crystal heals a tenth of the total life; absorbed trails thin out by this much a frame.</summary>
    private const float LifeRate = 0.1f;
    private const int LifePercent = 10;
    private const float TrailFade = 0.015f;
    private const float FlashTime = 60f;

    private static readonly Color LifeFlash = new(1f, 0.85f, 0.85f, 0.5f);
    private static readonly Color CapacityFlash = new(0.85f, 0.85f, 1f, 0.5f);
    private static readonly Color FlashEnd = new(0.5f, 0.5f, 0.5f, 0.5f);

    private void UpdateIdle()
    {
        if (CChara.GetControlChara() is not { } chara || !FieldPickup.TryGetHip(chara, out Vector3 hip) || (hip - Transform.Position).SqrMagnitude >= TouchRadiusSq)
        {
            return;
        }

        if (m_Id == CItemManager.eID.CAPA_B)
        {
            Burst();
        }
        else
        {
            SetMoveStatus();
        }

        CSoundManager.PlaySE(CSoundManager.eID.ITEMGET, Transform.Position, 1f, false, false, true);
    }

    private void Burst()
    {
        var random = GameObject.World.Random;
        for (int i = 0; i < BurstCount; i++)
        {
            Vector3 at = Transform.Position + new Vector3(random.Range(-BurstSpread, BurstSpread), random.Range(-BurstSpread, BurstSpread), 0f);
            // Index -1 keeps the small ones out of the taken record, and the delay goes into their
            // m_Time.
            CItemManager.CreateGrassCrystal(CItemManager.eID.CAPA_S, at, -1, true, BurstDelay);
        }

        // The big crystal is recorded as taken here, whether or not its small ones are ever
        // absorbed.
        RecordTaken();
        CEffectHitTrigger.Trigger(GameObject);
        m_Status = eSTATUS.eSTATUS_B_EXIT;
    }

    private void UpdateMove(float dt)
    {
        // The frame that brings the delay to zero goes on to move, so a delay of 10 at one frame
        // per step holds it for nine frames.
        if (m_Time > 0f)
        {
            m_Time -= dt;
            if (m_Time > 0f)
            {
                return;
            }
        }

        // With no target, a crystal bound to one character is destroyed, while any other rests and
        // can be touched again.
        if (GetChara() is not { } target)
        {
            if ((m_Flag & eFLAG.UNIQUEID) != 0)
            {
                GameObject.Destroy();
            }
            else
            {
                m_Status = eSTATUS.eSTATUS_IDLE;
            }

            return;
        }

        if (!FieldPickup.TryGetHip(target, out Vector3 hip))
        {
            return;
        }

        Vector3 dir = hip - Transform.Position;
        // Almost on the hip there is no usable direction, so a fixed one stands in.
        if (MathF.Abs(dir.X) < 0.01f && MathF.Abs(dir.Y) < 0.01f && MathF.Abs(dir.Z) < 0.01f)
        {
            dir = new Vector3(1f, 0f, 0f);
        }

        m_Acc = MathF.Min(m_Acc + dt * AccGain, AccMax);
        m_Spd = MathF.Min(m_Spd + m_Acc * dt, SpeedMax);
        Transform.Position += dir.Normalized * m_Spd * dt;
        // Requiring forward speed keeps a crystal that starts within the absorb radius from being
        // taken while it still drifts backwards.
        if (m_Spd > 0f && (hip - Transform.Position).SqrMagnitude < AbsorbRadiusSq)
        {
            Absorb(target);
        }
    }

    private void Absorb(CChara target)
    {
        RecordTaken();
        CCombatEvalManager.EnableRecoveredGassCrystal();
        CEffectHitTrigger.Trigger(GameObject);
        switch (m_Id)
        {
            // A dead target gets no life, yet the crystal is still recorded and used up.
            case CItemManager.eID.LIFE_S when !target.IsDead():
                GiveLife(target);
                break;
            case CItemManager.eID.CAPA_S:
                GiveCapacity(target);
                break;
        }

        m_Time = 0f;
        m_Status = eSTATUS.eSTATUS_EXIT;
    }

    private void GiveLife(CChara target)
    {
        target.PlaySE(CSoundManager.eID.LIFERECOVER, false);
        int percent;
        if ((m_Flag & eFLAG.UNIQUEID) != 0)
        {
            target.AddLife(m_Recover, false, true, target.GetFootPos(), CGIndScreenManager.eATKINFOSTRING.NONE);
            // The fixed amount is shown as a share of total life, cut to a whole number and at
            // least 1: 30 of 400 shows 7. The inner Max avoids dividing by zero.
            percent = Math.Max((int)(m_Recover / (float)Math.Max(target.GetTotalHp(), 1) * 100f), 1);
        }
        else
        {
            // The fraction is dropped, so a total of 255 heals 25.
            target.AddLife((int)(target.GetTotalHp() * LifeRate), true, true, target.GetFootPos(), CGIndScreenManager.eATKINFOSTRING.NONE);
            percent = LifePercent;
        }

        target.m_ColorAnim[0].SetAnim(CChara.CColorAnim.eTYPE.NORMAL, LifeFlash, FlashEnd, FlashTime, 0f, true);
        if (target.m_Id == 0)
        {
            CGIndCommandLine.SetCommandLine(PickupLines.LIFERECOVER, percent);
        }
    }

    private static void GiveCapacity(CChara target)
    {
        target.PlaySE(CSoundManager.eID.CAPACITY, false);
        // In the SPMISSIONID mission the capacity goes to the game manager's character data
        // instead of the target's own.
        CCharaData? data = CSceneManager.GetInstance() is { m_MissionId: CGameManager.SPMISSIONID } ? CGameManager.CharaData : target.m_Param;
        data?.AddCapacity(1);
        target.m_ColorAnim[0].SetAnim(CChara.CColorAnim.eTYPE.NORMAL, CapacityFlash, FlashEnd, FlashTime, 0f, true);
        CGIndCommandLine.SetCommandLine(PickupLines.CAPACITY, 1);
        if (CChara.ms_bControl)
        {
            FieldPickup.QueueFirstTutorial(CGameManager.eFLAG.TUTORIAL_GASSCRYSTAL, CStringParam.eSTRING.TUTORIAL_TITLE_GASSCRYSTAL_1);
        }
    }

    /// <summary>A placed crystal's taking is kept for the mission, under the field it was placed in.</summary>
    private void RecordTaken()
    {
        if (m_Idx != -1)
        {
            CSceneManager.AddGetGassCrystalIdx(m_FieldIdx, m_Idx);
        }
    }

    /// <summary>Rides on the target's hip while the trails thin out, then goes.</summary>
    private void UpdateExit(float dt)
    {
        m_Time += dt;
        _trails.Clear();
        // The list is a reused field, emptied before the search and again after the loop so that
        // it keeps no trails between frames.
        GameObject.GetComponentsInChildren(_trails);
        bool any = false;
        foreach (TrailRenderer trail in _trails)
        {
            if (trail.Width > 0f)
            {
                trail.Width = MathF.Max(trail.Width - dt * TrailFade, 0f);
                // A trail 0.3 wide takes about 20 frames to vanish; the crystal lasts as long as
                // its widest trail, and one without trails goes on the first pass.
                any |= trail.Width > 0f;
            }
        }

        _trails.Clear();
        if (!any)
        {
            GameObject.Destroy();
            return;
        }

        if (GetChara() is { } target && FieldPickup.TryGetHip(target, out Vector3 hip))
        {
            Transform.Position = hip;
        }
    }
}
