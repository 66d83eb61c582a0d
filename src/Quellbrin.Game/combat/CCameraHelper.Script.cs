using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Combat;

/// <summary>A facade over the main camera and its screen filters, for event scripts.</summary>
[Unbuilt]
public static partial class CCameraHelper
{
    [Unbuilt]
    public static void PlayAnim(string name)
    {
    }

    /// <summary>The camera animation has ended; true without a camera.</summary>
    [Unbuilt]
    public static bool IsAnimEnd() => true;

    [Unbuilt]
    public static void StopAnim()
    {
    }

    [Unbuilt]
    public static void SetState(int state)
    {
    }

    /// <summary>Starts a special shot for a time in frames.</summary>
    [Unbuilt]
    public static void SetPGCameraType(int type, float time)
    {
    }

    [Unbuilt]
    public static void orFLG(uint flag)
    {
    }

    [Unbuilt]
    public static void clrFLG(uint flag)
    {
    }

    [Unbuilt]
    public static void SetPos(Vector3 position)
    {
    }

    [Unbuilt]
    public static void SetFollowId(int id)
    {
    }

    /// <summary>Shakes the main camera: amplitude, start angle and angle step (degrees), decay, and a time in frames.</summary>
    [Unbuilt]
    public static void SetShake(Vector3 amplitude, Vector3 angle, Vector3 step, Vector3 decay, float time)
    {
    }

    /// <summary>Glides the camera from where it is to its target plus the offset over a time in frames.</summary>
    [Unbuilt]
    public static void SetTargetMove(int type, Vector3 offset, float time, bool bDirOffset)
    {
    }

    [Unbuilt]
    public static void NoiseDefaultAnim(float time)
    {
    }

    /// <summary>Moves the film noise from its current values to these over a time in frames.</summary>
    [Unbuilt]
    public static void NoiseSetAnim(int type, float intensityMin, float intensityMax, float size, float time)
    {
    }

    [Unbuilt]
    public static void VignettingDefaultAnim(float time)
    {
    }

    /// <summary>Moves the vignette from its current values to these over a time in frames; the aberration keeps its value.</summary>
    [Unbuilt]
    public static void VignettingSetAnim(int type, float vignetting, float blurredCorners, float blurDistance, float time)
    {
    }

    [Unbuilt]
    public static void ChromaticAberrationDefaultAnim(float time)
    {
    }

    /// <summary>Moves the chromatic aberration to a value given for a 1280-pixel-wide screen over a time in frames.</summary>
    [Unbuilt]
    public static void ChromaticAberrationSetAnim(int type, float aberration, float time)
    {
    }

    /// <summary>Limits the camera on one side to an x; right sets the right clip, left the left one.</summary>
    [Unbuilt]
    public static void SetClipX(bool bRight, float x)
    {
    }
}
