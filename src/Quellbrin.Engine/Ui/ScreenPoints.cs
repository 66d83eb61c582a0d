using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Ui;

/// <summary>
/// Between screen pixels and interface elements. Screen-space canvases are laid out in screen pixels, so a screen
/// point is already their world point; on a world canvas the point is where the ray from a camera meets the
/// element's plane.
/// </summary>
public static class ScreenPoints
{
    /// <summary>
    /// Where a screen point falls in an element's plane, in world units. The camera serves world canvases only: the
    /// given one, else the canvas's own, else the main camera. False when the ray misses the plane.
    /// </summary>
    public static bool TryWorldPoint(Transform element, Vector2 screen, Camera? camera, out Vector3 world)
    {
        Canvas? canvas = element.GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas is null || canvas.IsScreenSpace)
        {
            world = new Vector3(screen.X, screen.Y, element.Position.Z);
            return true;
        }

        world = default;
        camera ??= canvas.WorldCamera is { IsAlive: true } own ? own : Camera.Main;
        if (camera is null)
        {
            return false;
        }

        (Vector3 origin, Vector3 direction) = camera.ScreenPointToRay(screen);
        Vector3 normal = element.Forward;
        float facing = Vector3.Dot(direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
        {
            return false;
        }

        float t = Vector3.Dot(element.Position - origin, normal) / facing;
        if (t < 0f)
        {
            return false;
        }

        world = origin + direction * t;
        return true;
    }

    /// <summary>A screen point in an element's local units, as placing a marker under a parent needs.</summary>
    public static bool TryLocalPoint(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        if (!TryWorldPoint(rect.Transform, screen, camera, out Vector3 world))
        {
            local = default;
            return false;
        }

        Vector3 p = rect.Transform.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }
}
