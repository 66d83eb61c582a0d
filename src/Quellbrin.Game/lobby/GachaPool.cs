using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// What a shop box can give: rows by id in table order, each drawn by its weight. A row's chance is its weight over
/// the pool's total; rows of weight 0 are listed in the pool but never drawn.
/// </summary>
public static class GachaPool
{
    /// <summary>The sum of the weights, a weight below 0 counting as 0.</summary>
    public static int TotalWeight<T>(OrderedDictionary<int, T> pool, Func<T, int> weight)
    {
        int total = 0;
        for (int i = 0; i < pool.Count; i++)
        {
            total += Math.Max(0, weight(pool.GetAt(i).Value));
        }

        return total;
    }

    /// <summary>One weighted draw: r from 1 to the total, and the first row whose running sum reaches it. 0 for a pool with nothing to draw.</summary>
    public static int Draw<T>(OrderedDictionary<int, T> pool, Func<T, int> weight, RandomSource random)
    {
        int total = TotalWeight(pool, weight);
        if (total == 0)
        {
            return 0;
        }

        int r = random.Range(1, total + 1);
        int sum = 0;
        for (int i = 0; i < pool.Count; i++)
        {
            KeyValuePair<int, T> row = pool.GetAt(i);
            sum += Math.Max(0, weight(row.Value));
            if (sum >= r)
            {
                return row.Key;
            }
        }

        return pool.GetAt(pool.Count - 1).Key;
    }

    /// <summary>The positions of the rows that can be drawn, highest weight first; equal weights keep table order.</summary>
    public static void OddsOrder<T>(OrderedDictionary<int, T> pool, Func<T, int> weight, List<int> into)
    {
        into.Clear();
        for (int i = 0; i < pool.Count; i++)
        {
            if (weight(pool.GetAt(i).Value) > 0)
            {
                into.Add(i);
            }
        }

        // A stable insertion sort: the lists are short.
        for (int i = 1; i < into.Count; i++)
        {
            int row = into[i];
            int w = weight(pool.GetAt(row).Value);
            int j = i - 1;
            while (j >= 0 && weight(pool.GetAt(into[j]).Value) < w)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = row;
        }
    }
}
