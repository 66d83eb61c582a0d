using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// What trails the player stays readable: a panel that would slide under the panels at the top of the screen (the
/// extra objective's, the corner map, the player's) when the Warden stands high stands just below them instead, clear
/// of the waves' progress line and the encounter banner too, and the ammo tag stands beside the field prompt, not
/// behind it, and off the labels naming points of interest.
/// </summary>
public static class FollowerClearance
{
    /// <summary>The gap kept under the objective's panel, in canvas pixels: one grid step.</summary>
    private const float Gap = 8f;

    [ThreadStatic] private static Vector3[]? t_Corners;

    /// <summary>
    /// Moves the placed element down until it clears the panels at the top of the screen while they show: the objective
    /// panel, the corner map and the player's panel (whatever lies above their feet goes below them), the waves'
    /// progress line under the objective and the encounter banner (each only where the element overlaps it). The
    /// element counts with its shown children, since a notice may reach past its parent's box.
    /// </summary>
    public static void KeepBelowTopPanels(RectTransform? rect)
    {
        if (rect is null || RootArea(rect) is not (Rect area, Vector3 parentScale) || parentScale.Y <= 0f)
        {
            return;
        }

        float scale = parentScale.Y;
        Vector3[] corners = Corners;

        CGIndExtra? extra = CGIndExtra.TryGetInstance() is { IsShown: true } shown ? shown : null;
        Span<Rect> panels = stackalloc Rect[5];
        int count = 0;
        Add(panels, ref count, extra?.GetComponent<RectTransform>(), area, area.YMax);
        Add(panels, ref count, CGIndScreenManager.MapPanelRect(), area, area.YMax);
        Add(panels, ref count, CGIndScreenManager.PlayerPanelRect(), area, area.YMax);
        Add(panels, ref count, extra?.ShownProgressLine, area, null);
        Add(panels, ref count, CGIndEnemyContact.TryGetInstance() is { BaseObject: { ActiveInHierarchy: true } banner } ? banner.GetComponent<RectTransform>() : null, area, null);

        Rect own = ShownBox(rect, corners);
        float gap = Gap * scale;
        float drop = 0f;
        for (int pass = 0; pass < count; pass++)
        {
            float before = drop;
            foreach (Rect box in panels[..count])
            {
                if (own.XMax > box.XMin && own.XMin < box.XMax && own.YMax > box.YMin - gap && own.YMin < box.YMax)
                {
                    float step = own.YMax - box.YMin + gap;
                    own.Y -= step;
                    drop += step;
                }
            }

            if (drop == before)
            {
                break;
            }
        }

        if (drop > 0f)
        {
            Vector3 local = rect.Transform.LocalPosition;
            rect.Transform.LocalPosition = new Vector3(local.X, local.Y - (drop / scale), local.Z);
        }
    }

    private static Vector3[] Corners => t_Corners ??= new Vector3[4];

    /// <summary>
    /// The screen area of this element's root, in world units, with the scale of the element's parent (one with no
    /// parent); none for an element that is its own root or has none, or whose root covers nothing.
    /// </summary>
    private static (Rect Area, Vector3 ParentScale)? RootArea(RectTransform rect)
    {
        if (CGIndScreenManager.RootOf(rect) is not { } root || root == rect)
        {
            return null;
        }

        Vector3[] corners = Corners;
        root.GetWorldCorners(corners);
        Rect area = Rect.MinMax(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
        return area.Width > 0f && area.Height > 0f ? (area, rect.Transform.Parent?.LossyScale ?? Vector3.One) : null;
    }

    /// <summary>Lists the panel's box, raised to <paramref name="top"/> for a panel whose strip above counts as under it.</summary>
    private static void Add(Span<Rect> panels, ref int count, RectTransform? panel, Rect area, float? top)
    {
        if (CGIndScreenManager.PanelBox(panel, area) is { } box)
        {
            panels[count++] = top is float up ? Rect.MinMax(box.XMin, box.YMin, box.XMax, MathF.Max(up, box.YMax)) : box;
        }
    }

    /// <summary>The element's box with those of its shown children, in world units.</summary>
    private static Rect ShownBox(RectTransform rect, Vector3[] corners)
    {
        rect.GetWorldCorners(corners);
        Rect box = Rect.MinMax(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
        for (int i = 0; i < rect.Transform.ChildCount; i++)
        {
            Transform child = rect.Transform.GetChild(i);
            if (child.GameObject.ActiveInHierarchy && child.GameObject.GetComponent<RectTransform>() is { } part)
            {
                part.GetWorldCorners(corners);
                box = Rect.MinMax(MathF.Min(box.XMin, corners[0].X), MathF.Min(box.YMin, corners[0].Y), MathF.Max(box.XMax, corners[2].X), MathF.Max(box.YMax, corners[2].Y));
            }
        }

        return box;
    }

    /// <summary>Moves the placed ammo tag left of the shown field prompt when the two would overlap.</summary>
    public static void KeepBesidePrompt(RectTransform? tag)
    {
        if (tag is null || CGIndButtonInfo.TryGetInstance() is not { IsShown: true } prompt || prompt.GameObject.GetComponent<RectTransform>() is not { } plate)
        {
            return;
        }

        Vector3[] corners = Corners;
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

    /// <summary>
    /// Moves the placed ammo tag off every label naming a point of interest that it would lie on, by the least of the
    /// four moves that clears the label: the label marks its point and the tag trails the Warden past it.
    /// </summary>
    public static void KeepOffLabels(RectTransform? tag)
    {
        IReadOnlyList<CGIndAttention> labels = CGIndAttention.Shown;
        if (tag is null || labels.Count == 0 || RootArea(tag) is not (Rect area, Vector3 parentScale) || parentScale.X <= 0f)
        {
            return;
        }

        float scale = parentScale.X;
        Vector3[] corners = Corners;
        float gap = Gap * scale;
        foreach (CGIndAttention label in labels)
        {
            if (!label.GameObject.ActiveInHierarchy || CGIndScreenManager.PanelBox(label.Plate, area) is not { } plate)
            {
                continue;
            }

            Rect own = ShownBox(tag, corners);
            if (own.XMax <= plate.XMin - gap || own.XMin >= plate.XMax + gap || own.YMax <= plate.YMin - gap || own.YMin >= plate.YMax + gap)
            {
                continue;
            }

            Vector2 move = Least(new Vector2(plate.XMin - gap - own.XMax, 0f), new Vector2(plate.XMax + gap - own.XMin, 0f));
            move = Least(move, Least(new Vector2(0f, plate.YMin - gap - own.YMax), new Vector2(0f, plate.YMax + gap - own.YMin)));
            Vector3 local = tag.Transform.LocalPosition;
            tag.Transform.LocalPosition = new Vector3(local.X + (move.X / scale), local.Y + (move.Y / scale), local.Z);
        }
    }

    private static Vector2 Least(Vector2 a, Vector2 b) => MathF.Abs(a.X) + MathF.Abs(a.Y) <= MathF.Abs(b.X) + MathF.Abs(b.Y) ? a : b;
}
