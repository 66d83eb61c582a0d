using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// What a shop box can give: ids with draw weights, in table order. A row's chance is its weight over the pool's total;
/// rows of weight 0 are listed but never drawn.
/// </summary>
public sealed class GachaPool
{
    private readonly List<int> _ids = [];
    private readonly List<int> _weights = [];

    public int Count => _ids.Count;

    public int TotalWeight { get; private set; }

    public int GetId(int index) => _ids[index];

    public int GetWeight(int index) => _weights[index];

    public void Add(int id, int weight)
    {
        _ids.Add(id);
        _weights.Add(Math.Max(0, weight));
        TotalWeight += Math.Max(0, weight);
    }

    /// <summary>A row's chance in per cent.</summary>
    public float Percent(int index) => TotalWeight == 0 ? 0f : 100f * _weights[index] / TotalWeight;

    /// <summary>The rows that can be drawn, highest weight first (equal weights keep table order): their indices.</summary>
    public void OddsOrder(List<int> into)
    {
        into.Clear();
        for (int i = 0; i < _ids.Count; i++)
        {
            if (_weights[i] > 0)
            {
                into.Add(i);
            }
        }

        // A stable insertion sort: the lists are short and equal weights keep their table order.
        for (int i = 1; i < into.Count; i++)
        {
            int row = into[i];
            int j = i - 1;
            while (j >= 0 && _weights[into[j]] < _weights[row])
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = row;
        }
    }

    /// <summary>One weighted draw: r from 1 to the total, and the first row whose running sum reaches it. 0 for an empty pool.</summary>
    public int Draw(RandomSource random)
    {
        if (TotalWeight == 0)
        {
            return 0;
        }

        int r = random.Range(1, TotalWeight + 1);
        int sum = 0;
        for (int i = 0; i < _ids.Count; i++)
        {
            sum += _weights[i];
            if (sum >= r)
            {
                return _ids[i];
            }
        }

        return _ids[^1];
    }
}
