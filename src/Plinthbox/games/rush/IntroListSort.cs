using System.Numerics;
using System.Runtime.InteropServices;

namespace Plinthbox;

/// <summary>
/// The one unstable introspective sort of the block games. The order it leaves among equal keys
/// decides which of several equal routes or cells a game picks, so its steps are fixed: insertion
/// sort up to 16 entries, median-of-three partitions, and a heap sort once a depth budget taken from
/// the list's storage capacity is spent.
/// </summary>
public static class IntroListSort
{
    private const int InsertionLimit = 16;

    public static void Sort<T>(List<T> list, Comparison<T> comparison)
    {
        if (list.Count < 2) return;
        var budget = 2 * BitOperations.Log2((uint)list.Capacity);
        Sort(CollectionsMarshal.AsSpan(list), 0, list.Count - 1, budget, comparison);
    }

    private static void Sort<T>(Span<T> keys, int lo, int hi, int budget, Comparison<T> cmp)
    {
        while (hi > lo)
        {
            var size = hi - lo + 1;
            if (size <= InsertionLimit)
            {
                if (size == 2)
                {
                    CompareExchange(keys, lo, hi, cmp);
                }
                else if (size == 3)
                {
                    CompareExchange(keys, lo, hi - 1, cmp);
                    CompareExchange(keys, lo, hi, cmp);
                    CompareExchange(keys, hi - 1, hi, cmp);
                }
                else
                {
                    InsertionSort(keys, lo, hi, cmp);
                }
                return;
            }
            if (budget == 0)
            {
                HeapSort(keys.Slice(lo, size), cmp);
                return;
            }
            budget--;
            var p = Partition(keys, lo, hi, cmp);
            Sort(keys, p + 1, hi, budget, cmp);
            hi = p - 1;
        }
    }

    private static void CompareExchange<T>(Span<T> keys, int a, int b, Comparison<T> cmp)
    {
        if (a != b && cmp(keys[a], keys[b]) > 0) (keys[a], keys[b]) = (keys[b], keys[a]);
    }

    private static void InsertionSort<T>(Span<T> keys, int lo, int hi, Comparison<T> cmp)
    {
        for (var i = lo + 1; i <= hi; i++)
        {
            var t = keys[i];
            var j = i - 1;
            while (j >= lo && cmp(keys[j], t) > 0)
            {
                keys[j + 1] = keys[j];
                j--;
            }
            keys[j + 1] = t;
        }
    }

    private static int Partition<T>(Span<T> keys, int lo, int hi, Comparison<T> cmp)
    {
        var mid = lo + (hi - lo) / 2;
        CompareExchange(keys, lo, mid, cmp);
        CompareExchange(keys, lo, hi, cmp);
        CompareExchange(keys, mid, hi, cmp);
        var pivot = keys[mid];
        (keys[mid], keys[hi - 1]) = (keys[hi - 1], keys[mid]);
        int left = lo, right = hi - 1;
        while (true)
        {
            do left++;
            while (cmp(keys[left], pivot) < 0);
            do right--;
            while (cmp(pivot, keys[right]) < 0);
            if (left >= right) break;
            (keys[left], keys[right]) = (keys[right], keys[left]);
        }
        (keys[left], keys[hi - 1]) = (keys[hi - 1], keys[left]);
        return left;
    }

    /// <summary>The classic max-heap sort: build by sifting down from the last parent, then pop the root to the end.</summary>
    private static void HeapSort<T>(Span<T> keys, Comparison<T> cmp)
    {
        var n = keys.Length;
        for (var i = n / 2 - 1; i >= 0; i--) SiftDown(keys, i, n, cmp);
        for (var end = n - 1; end > 0; end--)
        {
            (keys[0], keys[end]) = (keys[end], keys[0]);
            SiftDown(keys, 0, end, cmp);
        }
    }

    private static void SiftDown<T>(Span<T> keys, int root, int count, Comparison<T> cmp)
    {
        var item = keys[root];
        int child;
        while ((child = 2 * root + 1) < count)
        {
            if (child + 1 < count && cmp(keys[child], keys[child + 1]) < 0) child++;
            if (cmp(item, keys[child]) >= 0) break;
            keys[root] = keys[child];
            root = child;
        }
        keys[root] = item;
    }
}
