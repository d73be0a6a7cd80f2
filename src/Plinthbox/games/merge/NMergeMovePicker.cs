namespace Plinthbox;

/// <summary>Chooses a cell for the first modifier: one whose change makes a group of three, the largest first; otherwise any cell.</summary>
public static class NMergeMovePicker
{
    public static int Pick(NMergeGameControl rules, Func<int, int> below)
    {
        var modifier = rules.BornNumList[0];
        var map = (int[,])rules.Map.Clone();
        int best = -1, bestSize = MergeBoard.MERGE_MIN - 1;
        for (var cell = 0; cell < MergeBoard.COUNT; cell++)
        {
            var before = MergeBoard.Get(map, cell);
            var after = Math.Max(0, before + modifier);
            if (after == 0) continue;
            MergeBoard.Set(map, cell, after);
            var size = MergeBoard.GetDeletList(map, cell).Count;
            MergeBoard.Set(map, cell, before);
            if (size > bestSize)
            {
                best = cell;
                bestSize = size;
            }
        }
        return best >= 0 ? best : below(MergeBoard.COUNT);
    }
}
