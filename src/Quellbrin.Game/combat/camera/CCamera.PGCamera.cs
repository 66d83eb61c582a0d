/*
 * Replaces the field camera's target with a special shot, chosen by SetPGCameraType and tuned by
 * the parameter setters. CalcFieldTarget runs within the field and lobby steps: it counts the shot
 * down, ends it through ClearPGCamera when time is up, and otherwise returns the target for the
 * shot's type. One timer counts down to the end while another counts up to drive the slow zooms.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>Special shots: finisher close-ups, a lock on a node, slow zooms for scripts and the sniper's aim.</summary>
public sealed partial class CCamera
{
    private const float SlowZoomTime = 600f;
    private const float DestroyAtkScale = 0.85f;
    private const float TiltShiftFadeTime = 16f;
    private static readonly Vector3 DestroyAtkOffset = new(0f, 0.3f, -26f);
    private static readonly Vector3 CloseUpOffset = new(0f, 1.6f, -20f);

    public ePGCAMTYPE m_PGCameraType;
    public float m_PGCameraCounter;
    public float m_PGCameraTime;
    /// <summary>
    /// LOOCKNODE reads this as a node index. SNIPE uses it as a marker: 0 until its first step has
    /// snapped, then 1. ClearPGCamera does not reset it, so set it anew for each shot that reads
    /// it.
    /// </summary>
    public int m_PGCameraParam0;
    public uint m_PGCameraParam1;
    public Vector3 m_PGCameraParamVec;

    public void SetPGCameraType(ePGCAMTYPE type, float time)
    {
        ClearPGCamera();
        m_PGCameraType = type;
        // A time of 0 or less never starts the countdown, so the shot lasts until something clears
        // it.
        m_PGCameraCounter = time;
        m_PGCameraTime = 0f;
        // The next step jumps to the new shot. Running out of time sets no WARP, so the way back
        // is eased.
        orFLG(ref m_Flag, FLAG.WARP);
    }

    public void SetPGCameraParam(int param0, uint param1)
    {
        m_PGCameraParam0 = param0;
        m_PGCameraParam1 = param1;
    }

    public void SetPGCameraParamVec(Vector3 vec) => m_PGCameraParamVec = vec;

    public bool IsPGCamera() => m_PGCameraType != ePGCAMTYPE.NONE;

    public void ClearPGCamera()
    {
        // The vignette is restored before the type is wiped below, since this test needs it. A
        // character under the blindness effect keeps its vignette.
        if (m_PGCameraType == ePGCAMTYPE.SNIPE)
        {
            CChara? chara = GetFollowChara();
            if (m_State == eSTATE.LOBBY)
            {
                m_VignettingAnim?.Clear();
            }
            else if (chara != null && !chara.IsAddEffBlindness())
            {
                m_VignettingAnim?.DefaultAnim(1f);
            }
        }

        if (m_TiltShiftHdrAnim != null && m_TiltShiftHdrAnim.IsEnable())
        {
            CTiltShiftHdrAnim.sParam now = m_TiltShiftHdrAnim.GetNowParam();
            // Fades the tilt-shift from its present values and keeps the blur area, so the effect
            // does not jump.
            m_TiltShiftHdrAnim.SetAnim(CTiltShiftHdrAnim.eTYPE.NORMAL, now, new CTiltShiftHdrAnim.sParam(now.m_BlurArea, 0f), TiltShiftFadeTime);
        }

        m_PGCameraType = ePGCAMTYPE.NONE;
        m_PGCameraCounter = 0f;
        m_PGCameraTime = 0f;
    }

    /// <summary>The field step's target: the special shot's when one runs, else the resting one.</summary>
    private Vector3 CalcFieldTarget(CChara chara, ref float r)
    {
        float dt = libdef.GetDeltaTimeCount();
        if (m_PGCameraCounter > 0f)
        {
            m_PGCameraCounter -= dt;
            if (m_PGCameraCounter <= 0f)
            {
                ClearPGCamera();
            }
        }

        if (!IsPGCamera())
        {
            return CalcNormalCamera(chara, r, true);
        }

        m_PGCameraTime += dt;
        Vector3 feet = chara.GetFootPos();
        Vector3 s = GetScreenModeOffset();
        switch (m_PGCameraType)
        {
            case ePGCAMTYPE.CRT:
                return feet + chara.CalcVectorFromRollZ(m_FieldCrtCameraOffset + s);
            case ePGCAMTYPE.DESTROYATK:
                return chara.GetNodePos("hip") + DestroyAtkScale * chara.CalcVectorFromRollZ(DestroyAtkOffset + s);
            case ePGCAMTYPE.LOOCKNODE:
                return chara.GetNodePosFromIdx(m_PGCameraParam0) + m_PGCameraParamVec + s;
            case ePGCAMTYPE.SLOWZOOM:
                return SlowZoom(chara, r, feet + CloseUpOffset + s, SlowZoomShare());
            case ePGCAMTYPE.SLOWZOOMOUT:
                return SlowZoom(chara, r, feet + CloseUpOffset + s, 1f - SlowZoomShare());
            case ePGCAMTYPE.ZOOMIN:
                // The result is dropped on purpose: the call keeps the eased offsets and the lock
                // box up to date, so the resting target is current when the shot ends.
                CalcNormalCamera(chara, r, true);
                return feet + CloseUpOffset + s;
            case ePGCAMTYPE.SNIPE:
                return SnipeTarget(chara, ref r);
            default:
                return CalcNormalCamera(chara, r, true);
        }
    }

    private float SlowZoomShare() => Mathf.Clamp(m_PGCameraTime / SlowZoomTime, 0f, 1f);

    /// <summary>
    /// Blends from the resting target (t = 0) to the close-up (t = 1). After 150 of the 600 counts
    /// SLOWZOOM is at 0.25 and SLOWZOOMOUT at 0.75.
    /// </summary>
    private Vector3 SlowZoom(CChara chara, float r, Vector3 closeUp, float t)
    {
        Vector3 n = CalcNormalCamera(chara, r, true);
        return n + (closeUp - n) * t;
    }

    /// <summary>While the sniping action lasts, the camera frames the owner of the nearest damage sphere in reach.</summary>
    private Vector3 SnipeTarget(CChara chara, ref float r)
    {
        CChara? aim = null;
        if (chara.m_ActionId == m_PGCameraParam1)
        {
            aim = chara.GetNearCharaDmgCollFromDistRange(chara.m_AtkRangeDist, chara.m_AtkRangeAngle);
            // Only the first step snaps; later changes of aim are eased at the normal rate.
            if (m_PGCameraParam0 == 0)
            {
                m_PGCameraParam0 = 1;
                r = 1f;
            }
        }
        else
        {
            // The action has ended, so the shot is cleared first and the resting target below is
            // built and snapped to as if no shot were running.
            ClearPGCamera();
            r = 1f;
        }

        return aim != null ? CalcNormalCamera(aim, r, false) : CalcNormalCamera(chara, r, true);
    }

    /// <summary>The slow zooms also slide the zoom box's x offset in or out.</summary>
    private Vector3 AdjustPGZoom(Vector3 zoom)
    {
        // The zoom arrives by value, so the stored box is not changed. After 150 counts SLOWZOOM
        // keeps 0.75 of its x.
        if (m_PGCameraType == ePGCAMTYPE.SLOWZOOM)
        {
            zoom.X *= 1f - SlowZoomShare();
        }
        else if (m_PGCameraType == ePGCAMTYPE.SLOWZOOMOUT)
        {
            zoom.X *= SlowZoomShare();
        }

        return zoom;
    }
}
