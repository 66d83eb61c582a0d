using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Hud;

/// <summary>
/// Keeps the boxes of the gauges shown in one frame readable: each is moved inside the safe area, and boxes that
/// overlap are pushed apart vertically, the higher one staying where its enemy put it. Works in place, without allocating.
/// </summary>
public static class GaugeSpread
{
    /// <summary>Space left between two gauges pushed apart, in canvas pixels.</summary>
    public const float Gap = 4f;

    /// <summary>
    /// Spreads <paramref name="boxes"/> inside <paramref name="safe"/>. <paramref name="order"/> is scratch of the same
    /// length; on return it lists the boxes from the highest down. A box that would lie on a panel of
    /// <paramref name="keepOut"/> goes just below it; one moved below one panel that then lies on another goes below that
    /// one too. A box with no room below a panel, by the floor of the area, goes just above it.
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
    }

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
