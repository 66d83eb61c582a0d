/*
 * Passes interface-camera and noise requests on to the CCameraGUI3D of the current world. The
 * calls look their target up anew through FindGUI3D, or FindNamedCamera for the plain cameras, and
 * keep no reference, so a change of world takes effect on the next call. Without a world or a
 * target, setters do nothing and getters return null or a neutral value.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>The 3D-interface camera and its film noise.</summary>
public static partial class CCameraHelper
{
    private static CCameraGUI3D? FindGUI3D() => World.HasCurrent ? World.Current.FindComponent<CCameraGUI3D>() : null;

    public static void SetGUIType(CCameraGUI3D.eTYPE type) => FindGUI3D()?.SetType(type);

    /// <summary>
    /// Leaves m_DefaultPos alone, so a later Reset undoes this move and a later SetType overwrites
    /// it.
    /// </summary>
    public static void SetGUI3DPos(Vector3 camPos)
    {
        if (FindGUI3D() is { } gui)
        {
            gui.Transform.Position = camPos;
        }
    }

    /// <summary>
    /// The fallback of 1 leaves a size multiplied by it unchanged.
    /// </summary>
    public static float CalcUIExpandRate() => FindGUI3D() != null ? CCameraGUI3D.CalcUIExpandRate() : 1f;

    /// <summary>The noise is switched off whichever way this is asked.</summary>
    public static void EnableNoiseEffect(bool enable) => FindGUI3D()?.EnablePostEffect(enable);

    public static void NoiseDefaultAnim(float time) => FindGUI3D()?.m_NoiseAnim?.DefaultAnim(time);

    public static void NoiseSetAnim(CCameraGUI3D.CNoiseAnim.eTYPE type, CCameraGUI3D.CNoiseAnim.sParam start, CCameraGUI3D.CNoiseAnim.sParam end, float time) =>
        FindGUI3D()?.m_NoiseAnim?.SetAnim(type, start, end, time);

    public static CCameraGUI3D.CNoiseAnim.sParam NoiseGetDefaultParam() => FindGUI3D()?.m_NoiseAnim?.GetDefaultParam() ?? default;

    /// <summary>
    /// A camera without a NoiseFilter gives the same all-zero result as no camera at all, so zeros
    /// do not prove that a filter exists.
    /// </summary>
    public static CCameraGUI3D.CNoiseAnim.sParam NoiseGetNowParam() => FindGUI3D()?.m_NoiseAnim?.GetNowParam() ?? default;

    public static void SetNoiseScratchParam(float min, float max) => FindGUI3D()?.m_NoiseAnim?.SetScratchParam(min, max);

    /// <summary>The camera on the object "Camera2D", or null.</summary>
    public static Camera? GetCamera2D() => FindNamedCamera("Camera2D");

    /// <summary>The interface camera, on the object "Camera", or null.</summary>
    public static Camera? GetUICamera() => FindNamedCamera("Camera");

    private static Camera? FindNamedCamera(string name) => World.HasCurrent ? World.Current.FindObject(name)?.GetComponent<Camera>() : null;
}
