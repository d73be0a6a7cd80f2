namespace Plinthbox;

/// <summary>Plans the slides of a merge: a route inside the group from every other member to the merge cell.</summary>
public static class RushRoutes
{
    private static readonly Comparison<PathRDM> LongestFirst = (a, b) => -a.paths.Count.CompareTo(b.paths.Count);

    /// <summary>
    /// One record per member other than <paramref name="index"/>, found over a grid covering the
    /// group's bounding box with only the group walkable, members taken row by row from the box's
    /// lowest row and column, then ordered longest route first.
    /// </summary>
    public static List<PathRDM> FindPath(IReadOnlyList<int> list, int index)
    {
        var records = new List<PathRDM>();
        if (list.Count == 0) return records;
        int minRow = int.MaxValue, maxRow = int.MinValue, minCol = int.MaxValue, maxCol = int.MinValue;
        foreach (var idx in list)
        {
            int row = RushBoard.GetRow(idx), col = RushBoard.GetCol(idx);
            minRow = Math.Min(minRow, row);
            maxRow = Math.Max(maxRow, row);
            minCol = Math.Min(minCol, col);
            maxCol = Math.Max(maxCol, col);
        }

        var grid = new GridSys(maxCol - minCol + 1, maxRow - minRow + 1);
        var cells = new List<GridRMD>(list.Count);
        for (var row = minRow; row <= maxRow; row++)
        {
            for (var col = minCol; col <= maxCol; col++)
            {
                if (!Contains(list, RushBoard.GetIndex(row, col))) continue;
                var cell = new GridRMD(row, col, row - minRow, col - minCol);
                grid.SetWalk(cell.gridCol, cell.gridRow, true);
                cells.Add(cell);
            }
        }

        var finder = new AStar(grid, DiagonalMovement.NEVER, HeuristicType.MANHATTAN);
        var end = new AVec2(RushBoard.GetCol(index) - minCol, RushBoard.GetRow(index) - minRow);
        foreach (var cell in cells)
        {
            var idx = RushBoard.GetIndex(cell.gameRow, cell.gameCol);
            if (idx == index) continue;
            records.Add(new PathRDM(finder.Find(new AVec2(cell.gridCol, cell.gridRow), end), idx));
        }
        IntroListSort.Sort(records, LongestFirst);
        return records;
    }

    private static bool Contains(IReadOnlyList<int> list, int idx)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == idx) return true;
        }
        return false;
    }
}
