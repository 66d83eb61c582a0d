/*
 * Moves the camera a share of the way toward a target near the followed character on each field
 * step, which gives the lag. UpdateField runs the chain: CalcFollowRate gives the share,
 * CalcFieldTarget the target, and CalcZommPos the zoom; shakes then go on top at full strength.
 * CalcNormalCamera builds the resting target from the feet, spread, lead, air offset, framing and
 * clip box, in that order. Its eased offsets are kept in fields between steps, and a share of
 * exactly 1 makes them jump to their goals.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>The field camera: lag that quickens when the fighter escapes the screen, lead, framing and the clip box.</summary>
public sealed partial class CCamera
{
    /// <summary>
    /// The share climbs from 0.05 to 0.25 in 80 counts (0.2 / 0.0025) and falls back in 40 (0.2 /
    /// 0.005).
    /// </summary>
    private const float FollowRateMin = 0.05f;
    private const float FollowRateMax = 0.25f;
    private const float FollowRateRise = 0.0025f;
    private const float FollowRateFall = 0.005f;
    /// <summary>
    /// The share goes on rising until this many counts have passed since the last escape, so a
    /// fighter at the screen's edge does not make it flip between rising and falling.
    /// </summary>
    private const float EscapeReturnTime = 30f;
    private const float EscapeSpeed = 0.3f;
    private const float DirOffsetMax = 1.5f;
    private const float DirOffsetStep = 0.075f;
    private const float TgtYOffsetMax = 1.75f;
    private const float TgtYOffsetStep = 0.075f;
    private const float FloatCollStepIn = 0.2f;
    private const float FloatCollStepOut = 0.1f;
    private const float SpreadDefault = 10f;
    private const float SpreadVersus = 99999.9f;
    private const float SpreadField2 = 30f;
    private const float VersusLeanMax = 15f;
    private const float VersusLean = 0.35f;
    private const float VersusRise = 0.05f;
    private const float LockZoomShare = 5f;

    /// <summary>Where the pipwick labels' camera mode draws the camera back to, after each step.</summary>
    private static readonly Vector3 PipwickDebugOffset = new(0f, 0.9f, -10f);

    private void ResetFollowRate()
    {
        m_StateFieldTmpRateReturnTime = 0f;
        m_StateFieldTmpRate = FollowRateMin;
    }

    private void UpdateField()
    {
        CChara? chara = GetFollowChara();
        // With nobody to follow, the camera keeps its position and rotation, and a pending WARP
        // waits for a step that has a character.
        if (chara == null)
        {
            return;
        }

        // The order matters: the sniper's shot can raise the share to 1 through the reference, and
        // the zoom reads the special shot's type and time, which CalcFieldTarget has just
        // advanced.
        float r = CalcFollowRate(chara);
        Vector3 target = CalcFieldTarget(chara, ref r);
        Vector3 zoom = CalcZommPos(chara);
        Vector3 pos = Transform.Position;
        // With a share of 0.05 and a gap of 10 units the camera moves 0.5 this step. The zoom is
        // added after the target was clipped, so the clip box does not limit it.
        Transform.Position = pos + (target - pos + zoom) * r + m_Shake.GetShake() + m_EnvShake.GetShake();
        StepPipwickDebug();
        Transform.Rotation = m_ShakeRotZ.IsShake() ? Quaternion.Euler(m_ShakeRotZ.GetShake()) : Quaternion.Identity;
    }

    /// <summary>A developer aid: while the pipwick switch is on, L toggles its camera mode, which draws the camera back.</summary>
    private void StepPipwickDebug()
    {
        if (CGameManager.TryGetInstance() is not { m_bPipwickDebug: true } manager)
        {
            return;
        }

        if (CInputManager.IsPadTrigger(ePAD.L))
        {
            manager.m_bPipwickDebugCameraMode = !manager.m_bPipwickDebugCameraMode;
        }

        if (manager.m_bPipwickDebugCameraMode)
        {
            Transform.Position += PipwickDebugOffset;
        }
    }

    /// <summary>The share of the way to the target that this frame covers.</summary>
    private float CalcFollowRate(CChara chara)
    {
        float dt = libdef.GetDeltaTimeCount();
        // WARP is spent here: one step covers the whole way, then the lag starts again from its
        // slowest.
        if (tstFLG(m_Flag, FLAG.WARP) != 0)
        {
            clrFLG(ref m_Flag, FLAG.WARP);
            ResetFollowRate();
            return 1f;
        }

        if (tstFLG(m_Flag, FLAG.FIX) != 0)
        {
            ResetFollowRate();
            return 1f;
        }

        // These cases use the slowest share but leave the stored share and its timer alone, so
        // both carry on afterwards from where they were.
        if (CSceneManager.IsEvent() || chara.tstACTFLG(CChara.ACT_FLAG.THROW | CChara.ACT_FLAG.TDOWN) != 0)
        {
            return FollowRateMin * dt;
        }

        bool rising;
        if (IsEscaping(chara))
        {
            m_StateFieldTmpRateReturnTime = EscapeReturnTime;
            rising = true;
        }
        else
        {
            m_StateFieldTmpRateReturnTime -= dt;
            rising = m_StateFieldTmpRateReturnTime > 0f;
            if (!rising)
            {
                m_StateFieldTmpRateReturnTime = 0f;
            }
        }

        m_StateFieldTmpRate = rising
            ? MathF.Min(m_StateFieldTmpRate + FollowRateRise * dt, FollowRateMax)
            : MathF.Max(m_StateFieldTmpRate - FollowRateFall * dt, FollowRateMin);
        return m_StateFieldTmpRate * dt;
    }

    /// <summary>The fighter's head or feet leave the screen while it moves fast that way.</summary>
    private bool IsEscaping(CChara chara)
    {
        if (m_Camera == null)
        {
            return false;
        }

        bool fastX = MathF.Abs(chara.m_XSpd) > EscapeSpeed;
        bool fastY = MathF.Abs(chara.m_YSpd) > EscapeSpeed;
        Vector3 head = m_Camera.WorldToScreenPoint(chara.GetNodePos("head"));
        Vector3 feet = m_Camera.WorldToScreenPoint(chara.GetFootPos());
        float w = Screen.Width, h = Screen.Height;
        return (fastX && (head.X < 0f || head.X > w))
            || (fastY && head.Y > h)
            || (fastX && (feet.X < 0f || feet.X > w))
            || (fastY && feet.Y < 0f);
    }

    /// <summary>The zoom box's offset and a boss's second zoom, only while the controlled character is followed.</summary>
    private Vector3 CalcZommPos(CChara chara)
    {
        // With another follow id the zoom is dropped and the second zoom's timer stands still.
        if (m_FollowId != -1)
        {
            return Vector3.Zero;
        }

        Vector3 zoom = chara.CalcVectorFromRollZ(AdjustPGZoom(m_FieldCameraZoom));
        if (m_FieldCameraZoom2Time > 0f)
        {
            // The timer drops before the zoom is added, so the step in which it runs out still
            // gets the second zoom.
            m_FieldCameraZoom2Time -= libdef.GetDeltaTimeCount();
            zoom += chara.CalcVectorFromRollZ(AdjustPGZoom(m_FieldCameraZoom2));
        }

        return zoom;
    }

    /// <summary>The resting target of the field camera; a rate of exactly 1 snaps its eased offsets.</summary>
    private Vector3 CalcNormalCamera(CChara? chara, float rate, bool bDirOffset)
    {
        // Only UpdateTargetMove can arrive here without a character; the bare offset then serves
        // as a world position.
        if (chara == null)
        {
            return m_FieldCameraOffset;
        }

        bool snap = rate == 1f;
        Vector3 o = chara.CalcVectorFromRollZ(m_FieldCameraOffset);
        StepFloatCollOffset(chara, snap);
        Vector3 feet = chara.GetFootPos();
        Vector3 b = feet + new Vector3(IsPGCamera() ? 0f : o.X, o.Y + m_FloatCollOffset, o.Z);
        bool versus = m_State == eSTATE.VERSUS && !IsDestroyAttackAct(chara.m_ActNo) && CChara.IsBossChara();
        float limit = versus ? SpreadVersus : m_State == eSTATE.FIELD2 ? SpreadField2 : SpreadDefault;
        // Without bDirOffset the spread stays 10: in the normal field that adds no framing, but in
        // FIELD2 it still counts as a third of the limit of 30.
        float spread = SpreadDefault;
        if (bDirOffset)
        {
            spread = ApplySpread(ref b, versus, limit);
            ApplyDirOffset(chara, ref b, snap);
        }

        ApplyAirOffset(chara, ref b, snap);
        ApplyFraming(ref b, spread, limit, versus);
        ClipTarget(ref b);
        return b;
    }

    /// <summary>
    /// Eases toward the camera offset of the floor underfoot, by 0.2 a call going in and 0.1 coming
    /// out. A floating character, or a floor with no offset, has a goal of 0.
    /// </summary>
    private void StepFloatCollOffset(CChara chara, bool snap)
    {
        float goal = 0f;
        float step = FloatCollStepOut;
        if (chara.m_FloorTransform is { } floor && chara.tstPRGFLG(CChara.PRG_FLAG.FLOAT) == 0)
        {
            float offset = CSceneManager.GetFloatCollCameraOffsetY(floor);
            if (offset != 0f)
            {
                goal = offset;
                step = FloatCollStepIn;
            }
        }

        m_FloatCollOffset = snap ? goal : StepToward(m_FloatCollOffset, goal, step);
    }

    /// <summary>The fight's spread in x, leaning toward the farthest boss in versus.</summary>
    private static float ApplySpread(ref Vector3 b, bool versus, float limit)
    {
        if (CCharaManager.GetNum(1) < 1)
        {
            return SpreadDefault;
        }

        float spread = CChara.GetFarCharaDistanceX(1, b, versus, out Vector3 far);
        // A negative distance is replaced by the limit, which means no closing in, or the full
        // back-off in FIELD2.
        if (spread < 0f)
        {
            spread = limit;
            far = Vector3.Zero;
        }

        spread = MathF.Min(spread, limit);
        if (versus)
        {
            // A boss 10 units to the right moves the target 3.5 over; the rise then uses the
            // remaining 6.5 and gives 0.325. The clamp holds the lean to 5.25.
            float dx = Mathf.Clamp(far.X - b.X, -VersusLeanMax, VersusLeanMax);
            b.X += VersusLean * dx;
            b.Y += VersusRise * MathF.Abs(far.X - b.X);
        }

        return spread;
    }

    /// <summary>
    /// Leads the target by up to 1.5 units toward the side faced. After a turn the lead needs 40
    /// counts to swing from -1.5 to 1.5. NDIROFFSET leaves the stored lead untouched, so it resumes
    /// from there once the flag is cleared.
    /// </summary>
    private void ApplyDirOffset(CChara chara, ref Vector3 b, bool snap)
    {
        if (tstFLG(m_Flag, FLAG.NDIROFFSET) != 0)
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        bool left = MathF.Abs(chara.GetRoll()) > 90f;
        float goal = left ? -DirOffsetMax : DirOffsetMax;
        m_PlayerDirOffset = snap ? goal : left
            ? MathF.Max(m_PlayerDirOffset - DirOffsetStep * dt, -DirOffsetMax)
            : MathF.Min(m_PlayerDirOffset + DirOffsetStep * dt, DirOffsetMax);
        Vector3 lead = chara.CalcVectorFromRollZ(new Vector3(m_PlayerDirOffset, 0f, 0f));
        b.X += lead.X;
        b.Y += lead.Y;
    }

    /// <summary>
    /// Keeps the view near the floor during a jump: with the feet 1 unit above it, h is -1 and
    /// cancels the rise once eased in. Beyond 1.75 the clamp lets the target climb with the
    /// fighter. At a roll of 180 both signs flip; at other rolls the stored offset eases to 0 and
    /// is not applied.
    /// </summary>
    private void ApplyAirOffset(CChara chara, ref Vector3 b, bool snap)
    {
        bool floor = libdef.IsDelta(chara.m_RollZ, 0f);
        bool ceiling = libdef.IsDelta(chara.m_RollZ, 180f);
        float h = 0f;
        if (chara.tstPRGFLG(CChara.PRG_FLAG.FLOAT) != 0)
        {
            float feetY = chara.GetFootPos().Y;
            h = floor ? chara.m_FloorY - feetY : ceiling ? feetY - chara.m_FloorY : 0f;
            h = Mathf.Clamp(h, -TgtYOffsetMax, TgtYOffsetMax);
        }

        m_PlayerTgtYOffset = snap ? h : StepToward(m_PlayerTgtYOffset, h, TgtYOffsetStep);
        if (floor)
        {
            b.Y += m_PlayerTgtYOffset;
        }
        else if (ceiling)
        {
            b.Y -= m_PlayerTgtYOffset;
        }
    }

    /// <summary>Backs off as the fight spreads in the wide field; closes in while it is tight elsewhere.</summary>
    private void ApplyFraming(ref Vector3 b, float spread, float limit, bool versus)
    {
        // FIELD2 with a spread of 15 out of 30 backs off 10 and rises 1. The normal field with 4
        // out of 10 closes in 3 and drops 0.18. Versus with 20 backs off 20 and rises 1.
        float share = Mathf.Clamp(spread, 0f, limit) / limit;
        if (m_State == eSTATE.FIELD2)
        {
            b.Z += -20f * share;
            b.Y += 2f * share;
        }
        else if (spread < limit)
        {
            if (versus)
            {
                b.Z -= spread;
                b.Y += 0.05f * spread;
            }
            else
            {
                b.Z += 5f * (1f - share);
                b.Y += -0.3f * (1f - share);
            }
        }
    }

    /// <summary>
    /// Runs last so that lead, lean and framing are all held in the box; only x and y are clamped.
    /// </summary>
    private void ClipTarget(ref Vector3 b)
    {
        Vector3 min = m_ClipMin, max = m_ClipMax;
        if (CSceneManager.GetInstance() is { } scene && scene.IsFieldLockCollision())
        {
            // The lock box is rebuilt from its base on each call, so the zoom's part does not pile
            // up. A zoom of 10 in z widens it by 2 on either side; a negative one narrows it.
            float narrow = m_FieldCameraZoom.Z / LockZoomShare;
            m_LockClipMin = m_BaseLockClipMin;
            m_LockClipMax = m_BaseLockClipMax;
            m_LockClipMin.X -= narrow;
            m_LockClipMax.X += narrow;
            min = m_LockClipMin;
            max = m_LockClipMax;
        }

        if (tstFLG(m_Flag, FLAG.NCLIP) == 0)
        {
            b.X = Mathf.Clamp(b.X, min.X, max.X);
            b.Y = Mathf.Clamp(b.Y, min.Y, max.Y);
        }
    }

    private static bool IsDestroyAttackAct(CChara.eACT act) => act is >= CChara.eACT.DESTROYATTACK1 and <= CChara.eACT.DESTROYATTACK25;

    /// <summary>Moves toward the goal by a fixed step a call, landing on it when it would pass it.</summary>
    private static float StepToward(float value, float goal, float step)
    {
        if (value < goal)
        {
            return value + step >= goal ? goal : value + step;
        }

        return value - step <= goal ? goal : value - step;
    }
}
