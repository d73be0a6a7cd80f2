using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Loading a weighted number table into rows and running sums, and drawing from it.</summary>
public static class WeightedNumbers
{
    /// <summary>
    /// Reads the table's usable rows and their running sums; a row the rule rejects (the rule
    /// names why) is logged and skipped. Returns the total weight.
    /// </summary>
    public static int Load<T>(ConfigTable<T> table, List<T> rows, List<int> sums, Func<T, string?> rejection) where T : WeightedNum
    {
        rows.Clear();
        sums.Clear();
        var total = 0;
        foreach (var row in table.ReadRows() ?? [])
        {
            if (rejection(row) is { } reason)
            {
                Log.Error($"{table.Resource}: row {row.id} has {reason}; it is skipped.");
                continue;
            }
            rows.Add(row);
            total += row.percent;
            sums.Add(total);
        }
        return total;
    }

    /// <summary>Draws 1..total and returns the first row's number whose running sum reaches it, or the drawn value if none does.</summary>
    public static int Draw<T>(Random random, List<T> rows, List<int> sums, int total) where T : WeightedNum
    {
        var r = random.Next(1, total + 1);
        for (var i = 0; i < sums.Count; i++)
            if (sums[i] >= r) return rows[i].number;
        return r;
    }
}
