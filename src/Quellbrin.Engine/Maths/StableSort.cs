using System.Buffers;
using System.Runtime.InteropServices;

namespace Quellbrin.Engine.Maths;

/// <summary>
/// Sorts that keep equal items in their order and never fail: a comparer that is not transitive, or not even
/// consistent, gives some order and no exception.
/// </summary>
public static class StableSort
{
    private const int Run = 16;

    public static void Sort<T>(List<T> list, Comparison<T> compare) => Sort(CollectionsMarshal.AsSpan(list), compare);

    /// <summary>Insertion sorts short runs, then merges them, taking from the right only when it is strictly smaller.</summary>
    public static void Sort<T>(Span<T> items, Comparison<T> compare)
    {
        int n = items.Length;
        for (int start = 0; start < n; start += Run)
        {
            InsertionSort(items.Slice(start, Math.Min(Run, n - start)), compare);
        }

        if (n <= Run)
        {
            return;
        }

        T[] rented = ArrayPool<T>.Shared.Rent(n);
        Span<T> buffer = rented.AsSpan(0, n);
        try
        {
            for (int width = Run; width < n; width *= 2)
            {
                for (int lo = 0; lo < n - width; lo += 2 * width)
                {
                    Merge(items, buffer, lo, lo + width, Math.Min(lo + 2 * width, n), compare);
                }
            }
        }
        finally
        {
            buffer.Clear();
            ArrayPool<T>.Shared.Return(rented);
        }
    }

    /// <summary>An insertion sort: stable, and quickest where the items are nearly in order already.</summary>
    public static void InsertionSort<T>(Span<T> items, Comparison<T> compare)
    {
        for (int i = 1; i < items.Length; i++)
        {
            T x = items[i];
            int j = i - 1;
            while (j >= 0 && compare(items[j], x) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = x;
        }
    }

    private static void Merge<T>(Span<T> items, Span<T> buffer, int lo, int mid, int hi, Comparison<T> compare)
    {
        items[lo..hi].CopyTo(buffer[lo..hi]);
        int i = lo, j = mid, k = lo;
        while (i < mid && j < hi)
        {
            items[k++] = compare(buffer[j], buffer[i]) < 0 ? buffer[j++] : buffer[i++];
        }

        while (i < mid)
        {
            items[k++] = buffer[i++];
        }

        while (j < hi)
        {
            items[k++] = buffer[j++];
        }
    }
}
