using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;

namespace Quellbrin.Game.Combat;

/// <summary>The camera operations in the forms that event scripts pass: numbers for states and types, single values for effects.</summary>
public static partial class CCameraHelper
{
    /// <summary>Aberrations in scripts are given for a screen this wide.</summary>
    private const float ScriptScreenWidth = 1280f;

    public static void PlayAnim(string name) => CCamera.GetCamera()?.PlayAnim(name);

    /// <summary>The camera animation has ended; true without a camera.</summary>
    public static bool IsAnimEnd() => CCamera.GetCamera()?.IsAnimEnd() ?? true;

    public static void StopAnim() => CCamera.GetCamera()?.StopAnim();

    public static void SetState(int state) => SetState((CCamera.eSTATE)state);

    /// <summary>Starts a special shot for a time in frames.</summary>
    public static void SetPGCameraType(int type, float time) => SetPGCameraType((CCamera.ePGCAMTYPE)type, time);

    public static void orFLG(uint flag) => orFLG((CCamera.FLAG)flag);

    public static void clrFLG(uint flag) => clrFLG((CCamera.FLAG)flag);

    public static void SetPos(Vector3 position)
    {
        if (CCamera.GetCamera() is { } camera)
        {
            camera.Transform.Position = position;
        }
    }

    public static void SetFollowId(int id)
    {
        if (CCamera.GetCamera() is { } camera)
        {
            camera.m_FollowId = id;
        }
    }

    /// <summary>Shakes the main camera: amplitude, start angle and angle step (degrees), decay, and a time in frames.</summary>
    public static void SetShake(Vector3 amplitude, Vector3 angle, Vector3 step, Vector3 decay, float time) =>
        CCamera.GetCamera()?.m_Shake.SetShake(amplitude, angle, step, decay, time);

    /// <summary>Glides the camera from where it is to its target plus the offset over a time in frames.</summary>
    public static void SetTargetMove(int type, Vector3 offset, float time, bool bDirOffset) =>
        CCamera.GetCamera()?.SetTargetMove((CCamera.eTGTMOVETYPE)type, offset, time, bDirOffset);

    /// <summary>Moves the film noise from its current values to these over a time in frames; the scratches stay.</summary>
    public static void NoiseSetAnim(int type, float intensityMin, float intensityMax, float size, float time)
    {
        CCameraGUI3D.CNoiseAnim.sParam now = NoiseGetNowParam();
        NoiseSetAnim((CCameraGUI3D.CNoiseAnim.eTYPE)type, now, now with { m_GrainIntensityMin = intensityMin, m_GrainIntensityMax = intensityMax, m_GrainSize = size }, time);
    }

    public static void VignettingDefaultAnim(float time) => CCamera.GetCamera()?.m_VignettingAnim?.DefaultAnim(time);

    /// <summary>Moves the vignette from its current values to these over a time in frames; the aberration keeps its value.</summary>
    public static void VignettingSetAnim(int type, float vignetting, float blurredCorners, float blurDistance, float time)
    {
        CCamera.CVignettingAnim.sParam now = VignettingGetNowParam();
        VignettingSetAnim((CCamera.CVignettingAnim.eTYPE)type, now, now with { m_Vignetting = vignetting, m_BlurredCorners = blurredCorners, m_BlureDistance = blurDistance }, time);
    }

    public static void ChromaticAberrationDefaultAnim(float time) => CCamera.GetCamera()?.m_ChromaticAberrationAnim?.DefaultAnim(time);

    /// <summary>Moves the chromatic aberration to a value given for a 1280-pixel-wide screen over a time in frames.</summary>
    public static void ChromaticAberrationSetAnim(int type, float aberration, float time)
    {
        CCamera.CVignettingAnim.sParam now = ChromaticAberrationGetNowParam();
        float scaled = aberration * Screen.Width / ScriptScreenWidth;
        ChromaticAberrationSetAnim((CCamera.CVignettingAnim.eTYPE)type, now, now with { m_ChromaticAberration = scaled }, time);
    }

    /// <summary>A field's own box, for the camera and for its battle locks, with no zoom: set as a field is set up.</summary>
    public static void SetFieldClip(Vector3 min, Vector3 max)
    {
        if (CCamera.GetCamera() is not { } camera)
        {
            return;
        }

        camera.m_ClipMin = min;
        camera.m_ClipMax = max;
        camera.m_BaseLockClipMin = min;
        camera.m_BaseLockClipMax = max;
        camera.m_FieldCameraZoom = Vector3.Zero;
    }

    /// <summary>Limits the camera on one side of a battle lock to an x; the field's own box is left as it was.</summary>
    public static void SetLockClipX(bool bRight, float x)
    {
        if (CCamera.GetCamera() is not { } camera)
        {
            return;
        }

        if (bRight)
        {
            camera.m_BaseLockClipMax.X = x;
        }
        else
        {
            camera.m_BaseLockClipMin.X = x;
        }
    }

    /// <summary>Limits the camera on one side to an x; right sets the right clip, left the left one.</summary>
    public static void SetClipX(bool bRight, float x)
    {
        if (CCamera.GetCamera() is not { } camera)
        {
            return;
        }

        if (bRight)
        {
            camera.m_ClipMax.X = x;
        }
        else
        {
            camera.m_ClipMin.X = x;
        }
    }
}
