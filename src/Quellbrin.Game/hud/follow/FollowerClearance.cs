using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// What trails the player stays readable when the Warden stands high: a panel that would slide under the extra
/// objective's panel at the top of the screen stands just below it instead.
/// </summary>
public static class FollowerClearance
{
    /// <summary>The gap kept under the objective's panel, in canvas pixels: one grid step.</summary>
    private const float Gap = 8f;

    [ThreadStatic] private static Vector3[]? t_Corners;

    /// <summary>Moves the placed element down until its top clears the shown objective panel it overlaps.</summary>
    public static void KeepBelowObjective(RectTransform? rect)
    {
        if (rect is null || CGIndExtra.TryGetInstance() is not { IsShown: true } extra || extra.GameObject.GetComponent<RectTransform>() is not { } panel)
        {
            return;
        }

        Vector3[] corners = t_Corners ??= new Vector3[4];
        panel.GetWorldCorners(corners);
        float panelLeft = corners[0].X, panelRight = corners[2].X, panelBottom = corners[0].Y;
        rect.GetWorldCorners(corners);
        float left = corners[0].X, right = corners[2].X, top = corners[1].Y;
        float scale = rect.Transform.Parent?.LossyScale.Y ?? 1f;
        float gap = Gap * scale;
        if (right <= panelLeft || left >= panelRight || top <= panelBottom - gap || scale <= 0f)
        {
            return;
        }

        Vector3 local = rect.Transform.LocalPosition;
        rect.Transform.LocalPosition = new Vector3(local.X, local.Y - ((top - panelBottom + gap) / scale), local.Z);
    }
}
