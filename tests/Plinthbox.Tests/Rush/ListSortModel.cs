/*
 * Sorts an array in place by introspective sort and counts the heap sort fallbacks. Run derives a
 * depth budget from the capacity and starts Range, which sends up to 16 entries to Small, a range
 * with no budget left to Heap, and the rest through Split into two recursive calls. The choice of
 * pivot, the exchanges and the strictness of the comparisons all decide where equal keys end up,
 * so changing one can break the comparison with the shipped sort even if the output stays sorted.
 */
namespace Plinthbox.Tests.Rush;

/// <summary>
/// The list sort written a second time, on a plain array and with both partition sides
/// recursive, to check the order the shipped sort leaves among equal keys.
/// </summary>
public sealed class ListSortModel<T>
{
    private readonly T[] _a;
    private readonly Comparison<T> _cmp;

    private ListSortModel(T[] a, Comparison<T> cmp)
    {
        _a = a;
        _cmp = cmp;
    }

    /// <summary>How many ranges fell back to the heap sort.</summary>
    public int HeapSorts { get; private set; }

    public static ListSortModel<T> Run(T[] items, int capacity, Comparison<T> cmp)
    {
        var model = new ListSortModel<T>(items, cmp);
        if (items.Length >= 2)
        {
            // Ends as the whole base-2 logarithm of the capacity: for 100 it stops at 6, since 128
            // is too large, giving a budget of 12. The long constant keeps the shift from
            // overflowing near the largest int.
            var log = 0;
            while ((2L << log) <= capacity) log++;
            model.Range(0, items.Length - 1, 2 * log);
        }
        return model;
    }

    public T[] Result => _a;

    private void Range(int lo, int hi, int budget)
    {
        if (hi <= lo) return;
        var size = hi - lo + 1;
        if (size <= 16)
        {
            Small(lo, hi, size);
            return;
        }
        // Tested after the size check, so a range of 16 or fewer is never counted as a fallback.
        if (budget == 0)
        {
            HeapSorts++;
            Heap(lo, size);
            return;
        }
        var p = Split(lo, hi);
        Range(p + 1, hi, budget - 1);
        Range(lo, p - 1, budget - 1);
    }

    private void Small(int lo, int hi, int size)
    {
        switch (size)
        {
            case 2:
                Exchange(lo, hi);
                return;
            case 3:
                Exchange(lo, hi - 1);
                Exchange(lo, hi);
                Exchange(hi - 1, hi);
                return;
        }
        for (var i = lo + 1; i <= hi; i++)
        {
            var t = _a[i];
            var gap = i;
            // Only a strictly greater neighbour moves, so equal keys keep their order.
            while (gap > lo && _cmp(_a[gap - 1], t) > 0)
            {
                _a[gap] = _a[gap - 1];
                gap--;
            }
            _a[gap] = t;
        }
    }

    private int Split(int lo, int hi)
    {
        // The three exchanges order the first, middle and last entries, leaving their median in
        // the middle; it is then parked at hi - 1.
        var mid = lo + (hi - lo) / 2;
        Exchange(lo, mid);
        Exchange(lo, hi);
        Exchange(mid, hi);
        var pivot = _a[mid];
        Swap(mid, hi - 1);
        var left = lo;
        var right = hi - 1;
        for (;;)
        {
            // Neither scan needs a bounds check: the parked pivot stops the left one and the entry
            // at lo, not above the pivot, stops the right one. Both also stop on equal keys, which
            // are therefore swapped.
            left++;
            while (_cmp(_a[left], pivot) < 0) left++;
            right--;
            while (_cmp(pivot, _a[right]) < 0) right--;
            if (left >= right) break;
            Swap(left, right);
        }
        // The left scan stopped on an entry not below the pivot, so that entry may move to the
        // right side and the pivot takes its final place.
        Swap(left, hi - 1);
        return left;
    }

    private void Exchange(int a, int b)
    {
        if (a != b && _cmp(_a[a], _a[b]) > 0) Swap(a, b);
    }

    private void Swap(int a, int b) => (_a[a], _a[b]) = (_a[b], _a[a]);

    // Textbook heap sort with 1-based positions inside the range and a swapping, recursive sift.
    private void Heap(int lo, int n)
    {
        for (var i = n / 2; i >= 1; i--) Sift(lo, i, n);
        for (var last = n; last >= 2; last--)
        {
            // The root is the largest entry left; it goes behind the shrinking heap, and the entry
            // swapped in is sifted down.
            Swap(lo, lo + last - 1);
            Sift(lo, 1, last - 1);
        }
    }

    private void Sift(int lo, int i, int n)
    {
        var left = 2 * i;
        if (left > n) return;
        var larger = left;
        // Position i lives at lo + i - 1, so this compares children 2i and 2i + 1. On a tie the
        // left child is taken.
        if (left + 1 <= n && _cmp(_a[lo + left - 1], _a[lo + left]) < 0) larger = left + 1;
        if (_cmp(_a[lo + i - 1], _a[lo + larger - 1]) >= 0) return;
        Swap(lo + i - 1, lo + larger - 1);
        Sift(lo, larger, n);
    }
}
