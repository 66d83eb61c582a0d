using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Hud;

/// <summary>
/// Keeps the boxes of the gauges shown in one frame readable: each is moved inside the safe area, and boxes that
/// overlap are pushed apart vertically, the higher one staying where its enemy put it, and none is left on a kept panel
/// while the area has room for it. Works in place, without allocating.
/// </summary>
public static class GaugeSpread
{
    /// <summary>Space left between two gauges pushed apart, in canvas pixels.</summary>
    public const float Gap = 4f;

    /// <summary>
    /// Spreads <paramref name="boxes"/> inside <paramref name="safe"/>. <paramref name="order"/> is scratch of the same
    /// length; on return it lists the boxes from the highest down. A box that would lie on a panel of
    /// <paramref name="keepOut"/> goes just below it; one moved below one panel that then lies on another goes below that
    /// one too. A box with no room below a panel, by the floor of the area, goes just above it. Pushing the boxes apart
    /// and lifting them off the floor can bring one back onto a panel (two boxes stacked by a panel at the floor): each
    /// box, from the highest down, that still lies on a panel or a box already settled goes to the nearest clear place
    /// below it, or, with none by the floor, above it; one that has no clear place at all stays where the stacking put it.
    /// </summary>
    public static void Spread(Span<Rect> boxes, Span<int> order, Rect safe, ReadOnlySpan<Rect> keepOut = default)
    {
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = Clamp(boxes[i], safe);
            for (int moves = 0; moves < keepOut.Length && FirstPanelUnder(boxes[i], keepOut) is int p and >= 0; moves++)
            {
                float below = Below(keepOut[p].Y - Gap, boxes[i].Height);
                boxes[i].Y = below >= safe.YMin ? below : keepOut[p].YMax + Gap;
            }

            order[i] = i;
        }

        SortHighestFirst(boxes, order);
        PushDown(boxes, order);
        LiftOffFloor(boxes, order, safe.YMin);
        Settle(boxes, order, safe, keepOut);
    }

    /// <summary>Moves each box of <paramref name="order"/> that lies on a panel or on a box settled before it to the nearest clear place.</summary>
    private static void Settle(Span<Rect> boxes, Span<int> order, Rect safe, ReadOnlySpan<Rect> keepOut)
    {
        for (int i = 0; i < order.Length; i++)
        {
            ref Rect box = ref boxes[order[i]];
            if (!LiesOnAny(boxes, order[..i], keepOut, box))
            {
                continue;
            }

            if (ClearPlace(boxes, order[..i], keepOut, box, safe, down: true) is float below)
            {
                box.Y = below;
            }
            else if (ClearPlace(boxes, order[..i], keepOut, box, safe, down: false) is float above)
            {
                box.Y = above;
            }
        }
    }

    /// <summary>
    /// The nearest edge, going down (or up) from where the box is, at which it lies on none of the settled boxes and
    /// panels and stays inside the area; none when the floor (or the ceiling) comes first.
    /// </summary>
    private static float? ClearPlace(Span<Rect> boxes, Span<int> settled, ReadOnlySpan<Rect> keepOut, Rect box, Rect safe, bool down)
    {
        int most = settled.Length + keepOut.Length;
        for (int moves = 0; moves <= most; moves++)
        {
            if (down ? box.Y < safe.YMin : box.YMax > safe.YMax)
            {
                return null;
            }

            if (FirstPanelUnder(box, keepOut) is int p and >= 0)
            {
                box.Y = down ? Below(keepOut[p].Y - Gap, box.Height) : keepOut[p].YMax + Gap;
            }
            else if (FirstOverlap(boxes, settled, box, 0, settled.Length) is int b and >= 0)
            {
                box.Y = down ? Below(boxes[b].Y - Gap, box.Height) : boxes[b].YMax + Gap;
            }
            else
            {
                return box.Y;
            }
        }

        return null;
    }

    private static bool LiesOnAny(Span<Rect> boxes, Span<int> settled, ReadOnlySpan<Rect> keepOut, Rect box) =>
        FirstPanelUnder(box, keepOut) >= 0 || FirstOverlap(boxes, settled, box, 0, settled.Length) >= 0;

    private static int FirstPanelUnder(Rect box, ReadOnlySpan<Rect> panels)
    {
        for (int p = 0; p < panels.Length; p++)
        {
            if (SideBySide(box, panels[p]) && box.Y < panels[p].YMax && box.YMax > panels[p].Y)
            {
                return p;
            }
        }

        return -1;
    }

    /// <summary>The box moved the least that puts it inside the area; a box larger than the area keeps its left and top edges inside.</summary>
    private static Rect Clamp(Rect box, Rect safe)
    {
        box.X = MathF.Max(MathF.Min(box.X, safe.XMax - box.Width), safe.XMin);
        box.Y = MathF.Min(MathF.Max(box.Y, safe.YMin), safe.YMax - box.Height);
        return box;
    }

    /// <summary>By top edge, highest first; boxes of equal height keep their given order, so a pair does not swap from frame to frame.</summary>
    private static void SortHighestFirst(Span<Rect> boxes, Span<int> order)
    {
        for (int i = 1; i < order.Length; i++)
        {
            int moving = order[i];
            int j = i - 1;
            while (j >= 0 && boxes[order[j]].YMax < boxes[moving].YMax)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = moving;
        }
    }

    /// <summary>Each box, taken from the highest down, goes below every higher box that it overlaps.</summary>
    private static void PushDown(Span<Rect> boxes, Span<int> order)
    {
        for (int i = 1; i < order.Length; i++)
        {
            ref Rect box = ref boxes[order[i]];
            for (int moves = 0; moves < i && FirstOverlap(boxes, order, box, 0, i) is int above and >= 0; moves++)
            {
                box.Y = Below(boxes[above].Y - Gap, box.Height);
            }
        }
    }

    /// <summary>
    /// The lowest edge that puts a box of this height just under <paramref name="top"/>. Rounding can leave the sum of
    /// the edge and the height a hair above the top, and the box would then overlap for ever; it steps down until clear.
    /// </summary>
    private static float Below(float top, float height)
    {
        float y = top - height;
        while (y + height > top)
        {
            y = MathF.BitDecrement(y);
        }

        return y;
    }

    /// <summary>A stack pushed below the floor of the area is raised from the bottom up, each box above the lower ones it overlaps.</summary>
    private static void LiftOffFloor(Span<Rect> boxes, Span<int> order, float floor)
    {
        for (int i = order.Length - 1; i >= 0; i--)
        {
            ref Rect box = ref boxes[order[i]];
            box.Y = MathF.Max(box.Y, floor);
            for (int moves = i + 1; moves < order.Length && FirstOverlap(boxes, order, box, i + 1, order.Length) is int below and >= 0; moves++)
            {
                box.Y = boxes[below].YMax + Gap;
            }
        }
    }

    /// <summary>
    /// The first box of <paramref name="order"/>[from..to) closer to <paramref name="box"/> than the gap, or -1. Each move
    /// clears the box found, so a box moves at most once for each other box.
    /// </summary>
    private static int FirstOverlap(Span<Rect> boxes, Span<int> order, Rect box, int from, int to)
    {
        for (int j = from; j < to; j++)
        {
            Rect other = boxes[order[j]];
            if (SideBySide(box, other) && box.Y < other.YMax + Gap && box.YMax > other.Y - Gap)
            {
                return order[j];
            }
        }

        return -1;
    }

    private static bool SideBySide(Rect a, Rect b) => a.X < b.XMax && a.XMax > b.X;
}
