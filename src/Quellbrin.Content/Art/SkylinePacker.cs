namespace Quellbrin.Content.Art;

/// <summary>
/// Packs rectangles into a page of a fixed size by the skyline rule: each goes where its top edge lands lowest,
/// then leftmost, so that the page fills from the top in rough shelves with few holes.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<(int X, int Y, int Width)> _skyline = [];
    private readonly int _width;
    private readonly int _height;

    public SkylinePacker(int width, int height)
    {
        _width = width;
        _height = height;
        _skyline.Add((0, 0, width));
    }

    /// <summary>The bottom of the lowest placed rectangle: how much of the page is in use.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>Places a rectangle and gives its top-left corner, or false when it fits nowhere.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int best = -1;
        int bestY = int.MaxValue;
        int bestX = int.MaxValue;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int top = Fit(i, width, height);
            if (top >= 0 && (top < bestY || (top == bestY && _skyline[i].X < bestX)))
            {
                best = i;
                bestY = top;
                bestX = _skyline[i].X;
            }
        }

        x = bestX;
        y = bestY;
        if (best < 0)
        {
            return false;
        }

        Raise(best, x, y + height, width);
        UsedHeight = Math.Max(UsedHeight, y + height);
        return true;
    }

    // The lowest top at which the rectangle, its left edge on segment i, clears every segment under it; -1 when it cannot.
    private int Fit(int i, int width, int height)
    {
        int x = _skyline[i].X;
        if (x + width > _width)
        {
            return -1;
        }

        int top = 0;
        int left = width;
        for (int j = i; left > 0; j++)
        {
            top = Math.Max(top, _skyline[j].Y);
            if (top + height > _height)
            {
                return -1;
            }

            left -= _skyline[j].Width;
        }

        return top;
    }

    private void Raise(int index, int x, int y, int width)
    {
        _skyline.Insert(index, (x, y, width));
        int i = index + 1;
        while (i < _skyline.Count)
        {
            (int sx, int sy, int sw) = _skyline[i];
            int covered = x + width - sx;
            if (covered <= 0)
            {
                break;
            }

            if (covered >= sw)
            {
                _skyline.RemoveAt(i);
                continue;
            }

            _skyline[i] = (sx + covered, sy, sw - covered);
            break;
        }

        // Neighbours at one height become one segment.
        for (int j = 0; j < _skyline.Count - 1; j++)
        {
            if (_skyline[j].Y == _skyline[j + 1].Y)
            {
                _skyline[j] = (_skyline[j].X, _skyline[j].Y, _skyline[j].Width + _skyline[j + 1].Width);
                _skyline.RemoveAt(j + 1);
                j--;
            }
        }
    }
}
