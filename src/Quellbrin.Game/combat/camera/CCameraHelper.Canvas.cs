using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Combat;

/// <summary>World points to places on a canvas, for markers and floating numbers.</summary>
public static partial class CCameraHelper
{
    /// <summary>The point through the main camera, as a local point of the rect's parent seen by the UI camera; (0, 0) without a camera, rect or parent.</summary>
    public static Vector2 _CalcWorldToCanvas(RectTransform? rt, Vector3 pos, Camera? cam)
    {
        if (rt == null || rt.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } parent || CCamera.GetCamera()?.m_Camera is not { } main)
        {
            return Vector2.Zero;
        }

        Vector3 screen = main.WorldToScreenPoint(pos);
        return ScreenPoints.TryLocalPoint(parent, new Vector2(screen.X, screen.Y), cam, out Vector2 local) ? local : Vector2.Zero;
    }

    /// <summary>Places the rect over the world point; a point that projects to infinity leaves it where it was.</summary>
    public static void CalcWorldToCanvas(RectTransform? rt, Vector3 pos, Camera? cam)
    {
        if (rt == null || CCamera.GetCamera()?.m_Camera is not { } main)
        {
            return;
        }

        Vector3 screen = main.WorldToScreenPoint(pos);
        if (float.IsInfinity(screen.X) || float.IsInfinity(screen.Y))
        {
            return;
        }

        Vector2 local = _CalcWorldToCanvas(rt, pos, cam);
        if (float.IsInfinity(local.X) || float.IsInfinity(local.Y))
        {
            return;
        }

        rt.Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }
}
