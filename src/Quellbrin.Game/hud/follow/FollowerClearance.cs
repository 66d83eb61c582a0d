using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// What trails the player stays readable: a panel that would slide under the extra objective's panel at the top of
/// the screen when the Warden stands high stands just below it instead, and the ammo tag stands beside the field
/// prompt, not behind it.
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

    /// <summary>Moves the placed ammo tag left of the shown field prompt when the two would overlap.</summary>
    public static void KeepBesidePrompt(RectTransform? tag)
    {
        if (tag is null || CGIndButtonInfo.TryGetInstance() is not { IsShown: true } prompt || prompt.GameObject.GetComponent<RectTransform>() is not { } plate)
        {
            return;
        }

        Vector3[] corners = t_Corners ??= new Vector3[4];
        plate.GetWorldCorners(corners);
        float plateLeft = corners[0].X, plateRight = corners[2].X, plateBottom = corners[0].Y, plateTop = corners[1].Y;
        tag.GetWorldCorners(corners);
        float left = corners[0].X, right = corners[2].X, bottom = corners[0].Y, top = corners[1].Y;
        float scale = tag.Transform.Parent?.LossyScale.X ?? 1f;
        float gap = Gap * scale;
        if (right <= plateLeft - gap || left >= plateRight || top <= plateBottom || bottom >= plateTop || scale <= 0f)
        {
            return;
        }

        Vector3 local = tag.Transform.LocalPosition;
        tag.Transform.LocalPosition = new Vector3(local.X - ((right - plateLeft + gap) / scale), local.Y, local.Z);
    }
}
