/*
 * Routes requests to the main camera, which the methods here fetch again through CCamera.GetCamera
 * instead of holding a reference. Setters end silently when the camera or the component they need
 * is absent, while getters fall back to NONE or to all-zero parameters. Shakes and blurs from a
 * world point first pass through TryDistRate, which turns the followed character's distance from
 * that point into a strength factor or rejects the source.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Combat;

/// <summary>
/// What every other part calls to drive the cameras and the screen effects. Each operation finds its target first and
/// does nothing without it, so callers never test for a camera.
/// </summary>
public static partial class CCameraHelper
{
    private const float FullRange = 10f;
    /// <summary>
    /// The fade is laid out to reach zero at 20 units, but GiveUpRange cuts it off at 15, so an
    /// accepted source keeps more than half its strength.
    /// </summary>
    private const float FadeWidth = 10f;

    /// <summary>Sources from this far away shake and blur nothing.</summary>
    private const float GiveUpRange = 15f;

    /// <summary>
    /// The two cameras are looked up separately, so a missing one does not stop the other from
    /// being reset.
    /// </summary>
    public static void Reset()
    {
        CCamera.GetCamera()?.Reset();
        FindGUI3D()?.Reset();
    }

    public static void SetState(CCamera.eSTATE state) => CCamera.GetCamera()?.SetState(state);

    public static void orFLG(CCamera.FLAG flag)
    {
        if (CCamera.GetCamera() is { } camera)
        {
            // The field is passed by reference so that the bits change on the camera itself and
            // not on a copy.
            CCamera.orFLG(ref camera.m_Flag, flag);
        }
    }

    public static void clrFLG(CCamera.FLAG flag)
    {
        if (CCamera.GetCamera() is { } camera)
        {
            CCamera.clrFLG(ref camera.m_Flag, flag);
        }
    }

    public static void SetPGCameraType(CCamera.ePGCAMTYPE type, float time) => CCamera.GetCamera()?.SetPGCameraType(type, time);

    /// <summary>
    /// NONE is also the answer when there is no main camera, so it does not prove that one exists.
    /// </summary>
    public static CCamera.ePGCAMTYPE GetPGCameraType() => CCamera.GetCamera()?.m_PGCameraType ?? CCamera.ePGCAMTYPE.NONE;

    public static void SetPGCameraParam(int param0, uint param1) => CCamera.GetCamera()?.SetPGCameraParam(param0, param1);

    public static void SetPGCameraParamVec(Vector3 vec) => CCamera.GetCamera()?.SetPGCameraParamVec(vec);

    public static void ClearPGCamera() => CCamera.GetCamera()?.ClearPGCamera();

    public static void SetRot(Quaternion rotation)
    {
        if (CCamera.GetCamera() is { } camera)
        {
            camera.Transform.Rotation = rotation;
        }
    }

    public static void SetFov(float fov) => CCamera.GetCamera()?.SetFov(fov);

    public static void SetBackGroundColor(Color col)
    {
        // The clear colour belongs to the Camera component, so both the main camera and that
        // component must be present.
        if (CCamera.GetCamera()?.m_Camera is { } camera)
        {
            camera.ClearColor = col;
        }
    }

    public static void EnablePostEffect(bool enable)
    {
        CCamera.GetCamera()?.EnablePostEffect(enable);
        // The argument steers only the main camera's effects; the noise goes off with true as well
        // as with false.
        EnableNoiseEffect(enable);
    }

    public static void EnableBaseMenuPostEffect(bool enable, Color col) => CCamera.GetCamera()?.EnableBaseMenuPostEffect(enable, col);

    public static void EnableMonoPostEffect(bool enable, Color color) => CCamera.GetCamera()?.EnableMonoPostFilter(enable, color);

    public static void EnableBlurePostEffect(bool enable) => CCamera.GetCamera()?.EnableBlurePostEffect(enable);

    public static void EnableTitlePostEffect() => CCamera.GetCamera()?.EnableTitlePostEffect();

    public static void ClearTiltShiftHdr()
    {
        if (CCamera.GetCamera()?.GetComponent<TiltShiftFilter>() is { } tilt)
        {
            tilt.Enabled = false;
        }
    }

    public static void VignettingSetAnim(CCamera.CVignettingAnim.eTYPE type, CCamera.CVignettingAnim.sParam start, CCamera.CVignettingAnim.sParam end, float time)
    {
        // Requests made in the LOBBY state are dropped, so the vignette keeps what it was doing;
        // the chromatic aberration call has no such condition.
        if (CCamera.GetCamera() is { m_State: not CCamera.eSTATE.LOBBY } camera)
        {
            camera.m_VignettingAnim?.SetAnim(type, start, end, time);
        }
    }

    public static void ChromaticAberrationSetAnim(CCamera.CVignettingAnim.eTYPE type, CCamera.CVignettingAnim.sParam start, CCamera.CVignettingAnim.sParam end, float time) =>
        CCamera.GetCamera()?.m_ChromaticAberrationAnim?.SetAnim(type, start, end, time);

    /// <summary>
    /// Without a camera or its animation the result is all zeros, which a caller may not want to
    /// feed back as a start or end value.
    /// </summary>
    public static CCamera.CVignettingAnim.sParam VignettingGetDefaultParam() => CCamera.GetCamera()?.m_VignettingAnim?.GetDefaultParam() ?? default;

    public static CCamera.CVignettingAnim.sParam VignettingGetNowParam() => CCamera.GetCamera()?.m_VignettingAnim?.GetNowParam() ?? default;

    public static CCamera.CVignettingAnim.sParam ChromaticAberrationGetDefaultParam() => CCamera.GetCamera()?.m_ChromaticAberrationAnim?.GetDefaultParam() ?? default;

    public static CCamera.CVignettingAnim.sParam ChromaticAberrationGetNowParam() => CCamera.GetCamera()?.m_ChromaticAberrationAnim?.GetNowParam() ?? default;

    public static void SetShimmerWorldCameraObjectActive(bool bActive) => CCamera.GetCamera()?.m_ShimmerWorldCameraObject?.SetActive(bActive);

    public static void SetShimmerFilterEnable(bool bEnable)
    {
        if (CCamera.GetCamera()?.m_CShimmerFilter is { } shimmer)
        {
            shimmer.Enabled = bEnable;
        }
    }

    /// <summary>A camera shake from a world point, weaker with its distance from the followed character.</summary>
    public static void SetShakePlayerDistRate(Vector3 center, Vector3 shake, Vector3 startdeg, Vector3 adddeg, Vector3 subrate, float time)
    {
        if (CCamera.GetCamera() is not { } camera)
        {
            return;
        }

        // With no followed character there is no distance to measure, and the shake goes through
        // at full strength.
        if (camera.GetFollowChara() is { } chara)
        {
            // A source out of range returns before SetShake, so a shake already running is left as
            // it is.
            if (!TryDistRate(chara, center, out float s))
            {
                return;
            }

            // Only the shake vector is scaled: a component of 2 from 12 units away becomes 1.6.
            // The other arguments pass unchanged.
            shake *= s;
        }

        camera.m_Shake.SetShake(shake, startdeg, adddeg, subrate, time);
    }

    /// <summary>An impact blur centred on a world point, weaker with its distance from the followed character.</summary>
    public static void SetBlurPlayerDistRate(Vector3 center, float strength, float startTime, float loopTime, float endTime, float width)
    {
        // Unlike the shake, the blur needs a followed character and is skipped without one. The
        // view and the blur component are checked here too, before anything is started.
        if (CCamera.GetCamera() is not { m_Camera: { } view, m_RadialBulur: { } blur } camera
            || camera.GetFollowChara() is not { } chara
            || !TryDistRate(chara, center, out float s))
        {
            return;
        }

        // The centre is projected once, at the start, so a camera that moves later does not shift
        // the point handed to the blur.
        Vector3 screen = view.WorldToScreenPoint(center);
        blur.SetBlur(new Vector2(screen.X, screen.Y), strength * s, startTime, loopTime, endTime);
        blur.m_BlurWidthRate = width;
    }

    public static void ClearBlur() => CCamera.GetCamera()?.m_RadialBulur?.Clear();

    /// <summary>Full within 10 units, half at 15, and nothing at all from 15 on.</summary>
    private static bool TryDistRate(CChara chara, Vector3 center, out float rate)
    {
        float d = Vector3.Distance(chara.Transform.Position, center);
        // At 12 units the clamp gives 2 and the rate is 1 - 2 / 10 = 0.8; below 10 units the clamp
        // gives 0 and the rate is 1.
        rate = 1f - Math.Clamp(d - FullRange, 0f, FadeWidth) / FadeWidth;
        // The rate is filled in even on false: at exactly 15 units it is 0.5 although the source
        // is rejected, so callers must test the result first.
        return d < GiveUpRange;
    }
}
