namespace Quellbrin.Engine.Scenes;

/// <summary>
/// The components that take one kind of frame call, in frame order then creation order. Walks survive
/// additions and removals: removed entries are blanked and swept at the start of the next frame.
/// </summary>
internal sealed class PhaseList
{
    private readonly List<Component?> _items = [];
    private int _holes;

    public int Count => _items.Count;

    public Component? this[int index] => _items[index];

    public void Add(Component c)
    {
        // Blanks would mislead the search; adds come only between walks, so sweeping here is safe.
        Sweep();
        int lo = 0, hi = _items.Count;
        int order = c.FrameOrder;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            Component m = _items[mid]!;
            if (Before(m.FrameOrder, m.Serial, order, c.Serial))
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        _items.Insert(lo, c);
    }

    public void Remove(Component c)
    {
        int i = _items.IndexOf(c);
        if (i >= 0)
        {
            _items[i] = null;
            _holes++;
        }
    }

    /// <summary>Drops blanked entries; holes keep their neighbours' order.</summary>
    public void Sweep()
    {
        if (_holes == 0)
        {
            return;
        }

        _items.RemoveAll(static c => c is null);
        _holes = 0;
    }

    private static bool Before(int orderA, long serialA, int orderB, long serialB) =>
        orderA < orderB || (orderA == orderB && serialA < serialB);
}
