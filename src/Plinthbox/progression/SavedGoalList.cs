using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Checks a saved task or achievement list against its table rows. A list with empty entries, ids the
/// table does not have, the same id twice, or no entries at all is rebuilt from the rows, in table
/// order, after one log line: each row keeps the furthest status any of its saved entries had, so a
/// claimed reward stays claimed. A list that only lacks rows added to the table later is kept as it is.
/// </summary>
internal static class SavedGoalList
{
    public static List<T> Mend<T>(string key, List<T?> saved, IReadOnlyList<int> rowIds, Func<T, int> idOf,
        Func<T, RewardStatus> statusOf, Func<int, RewardStatus, T> make) where T : class
    {
        var known = new HashSet<int>(rowIds);
        var best = new Dictionary<int, RewardStatus>();
        var empty = 0;
        var unknown = 0;
        var repeated = 0;
        foreach (var entry in saved)
        {
            if (entry == null)
            {
                empty++;
                continue;
            }
            var id = idOf(entry);
            if (!known.Contains(id))
            {
                unknown++;
                continue;
            }
            if (best.TryGetValue(id, out var had))
            {
                repeated++;
                if (statusOf(entry) > had) best[id] = statusOf(entry);
            }
            else best[id] = statusOf(entry);
        }
        if (empty == 0 && unknown == 0 && repeated == 0 && saved.Count > 0) return saved!;

        Log.Error($"{key}: the saved list does not match the table ({empty} empty, {unknown} unknown, {repeated} repeated of {saved.Count} entries); it is rebuilt from the table and claimed rewards stay claimed.");
        var rebuilt = new List<T>(rowIds.Count);
        foreach (var id in rowIds) rebuilt.Add(make(id, best.GetValueOrDefault(id, RewardStatus.Undone)));
        return rebuilt;
    }
}
