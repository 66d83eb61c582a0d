namespace Quellbrin.Engine.Physics;

/// <summary>
/// The broad phase: colliders filed in columns of equal width along x, since the world is seen from the side.
/// Very wide colliders sit in one list that every query reads.
/// </summary>
internal sealed class ColumnGrid
{
    /// <summary>Column width in units.</summary>
    public const float Width = 4f;

    private const int MaxSpan = 256;
    private const int Wide = int.MinValue;
    private const float Reach = 4e7f;

    private readonly List<Collider> _wide = [];
    private List<Collider>?[] _columns = [];
    private int _origin;

    /// <summary>Files a collider by its current bounds; nothing moves when its columns are the same.</summary>
    public void Place(Collider c)
    {
        int first = Column(c.BoundsMin.X), last = Column(c.BoundsMax.X);
        if (last - first > MaxSpan)
        {
            first = last = Wide;
        }

        if (first == c.FirstColumn && last == c.LastColumn)
        {
            return;
        }

        Remove(c);
        c.FirstColumn = first;
        c.LastColumn = last;
        if (first == Wide)
        {
            _wide.Add(c);
            return;
        }

        Cover(first, last);
        for (int i = first; i <= last; i++)
        {
            (_columns[i - _origin] ??= []).Add(c);
        }
    }

    public void Remove(Collider c)
    {
        if (c.FirstColumn == Wide)
        {
            _wide.Remove(c);
        }
        else
        {
            for (int i = c.FirstColumn; i <= c.LastColumn; i++)
            {
                _columns[i - _origin]!.Remove(c);
            }
        }

        c.FirstColumn = 1;
        c.LastColumn = 0;
    }

    /// <summary>Adds every collider filed between two x values once, marking each with the query's stamp.</summary>
    public void Gather(float minX, float maxX, int stamp, List<Collider> into)
    {
        for (int i = 0; i < _wide.Count; i++)
        {
            Take(_wide[i], stamp, into);
        }

        int first = Math.Max(Column(minX), _origin);
        int last = Math.Min(Column(maxX), _origin + _columns.Length - 1);
        for (int i = first; i <= last; i++)
        {
            List<Collider>? column = _columns[i - _origin];
            if (column is null)
            {
                continue;
            }

            for (int j = 0; j < column.Count; j++)
            {
                Take(column[j], stamp, into);
            }
        }
    }

    private static void Take(Collider c, int stamp, List<Collider> into)
    {
        if (c.QueryStamp != stamp)
        {
            c.QueryStamp = stamp;
            into.Add(c);
        }
    }

    private static int Column(float x) => float.IsFinite(x) ? (int)MathF.Floor(Math.Clamp(x, -Reach, Reach) / Width) : 0;

    /// <summary>Grows the column array to cover a range of columns.</summary>
    private void Cover(int first, int last)
    {
        if (_columns.Length > 0 && first >= _origin && last < _origin + _columns.Length)
        {
            return;
        }

        int lo = _columns.Length == 0 ? first : Math.Min(first, _origin);
        int hi = _columns.Length == 0 ? last : Math.Max(last, _origin + _columns.Length - 1);
        int margin = Math.Max(16, (hi - lo) / 2);
        lo -= margin;
        hi += margin;
        var grown = new List<Collider>?[hi - lo + 1];
        if (_columns.Length > 0)
        {
            Array.Copy(_columns, 0, grown, _origin - lo, _columns.Length);
        }

        _columns = grown;
        _origin = lo;
    }
}
