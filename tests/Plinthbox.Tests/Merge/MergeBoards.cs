namespace Plinthbox.Tests.Merge;

/// <summary>Boards for the rules' cases, rows from the bottom; none holds a group of 3.</summary>
public static class MergeBoards
{
    /// <summary>Cell 1 holds a 2 between two 3s; a +1 there merges a line of three 3s.</summary>
    public static int[,] Line3 => new[,]
    {
        { 3, 2, 3, 1, 4 },
        { 1, 4, 1, 5, 2 },
        { 2, 5, 2, 4, 1 },
        { 4, 1, 5, 2, 3 },
        { 5, 3, 4, 1, 2 },
    };

    /// <summary>A checkerboard of 1s and 2s under a top row of <paramref name="pair"/>, <paramref name="pair"/>, one less, 3, 1.</summary>
    public static int[,] TopPair(int pair) => new[,]
    {
        { 1, 2, 1, 2, 1 },
        { 2, 1, 2, 1, 2 },
        { 1, 2, 1, 2, 1 },
        { 2, 1, 2, 1, 2 },
        { pair, pair, pair - 1, 3, 1 },
    };

    /// <summary>Three 7s in row 0 and three 8s in row 3 over a checkerboard.</summary>
    public static int[,] TwoGroups => new[,]
    {
        { 7, 7, 7, 2, 1 },
        { 2, 1, 2, 1, 2 },
        { 1, 2, 1, 2, 1 },
        { 8, 8, 8, 1, 2 },
        { 1, 2, 1, 2, 1 },
    };

    /// <summary>Whether any cell belongs to a group that merges.</summary>
    public static bool HasGroup(int[,] map) =>
        Enumerable.Range(0, MergeBoard.COUNT).Any(i => MergeBoard.GetDeletList(map, i).Count >= MergeBoard.MERGE_MIN);

    public static int[] Cells(NMergeGameControl control) =>
        Enumerable.Range(0, MergeBoard.COUNT).Select(i => control.GetMapNumber(i)).ToArray();

    public static int[] Cells(int[,] rowsFromBottom) =>
        Enumerable.Range(0, MergeBoard.COUNT).Select(i => MergeBoard.Get(rowsFromBottom, i)).ToArray();
}
