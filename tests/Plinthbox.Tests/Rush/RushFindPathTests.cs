/*
 * Checks the routes RushRoutes.FindPath gives the blocks of a merging group, one record for each
 * cell except the merge cell. Two fixed shapes pin down the route lengths and the steps from cell
 * to cell, with the longest routes first. A seeded random run then pins the order among routes of
 * equal length, by comparing it with ListSortModel.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushFindPathTests
{
    private static List<PathRDM> FindPath(List<int> group, int index) => RushRoutes.FindPath(group, index);

    [Fact]
    public void AnLShapedGroupPutsTheFarCellsRouteFirst()
    {
        // (6,0) above (5,0), and (5,1) beside it: the merge cell is the far end, (5,1).
        var records = FindPath([30, 25, 26], 26);

        Assert.Equal([30, 25], records.Select(r => r.index));
        // A route counts both its ends: 30, 25, 26 makes three cells and 25, 26 makes two.
        Assert.Equal([3, 2], records.Select(r => r.paths.Count));
    }

    [Fact]
    public void EveryRouteRunsInsideTheGroupFromItsCellToTheMergeCell()
    {
        // A plus sign with a tail: seven cells merging at the far end of the tail.
        List<int> group = [27, 22, 26, 28, 32, 33, 34];
        var records = FindPath(group, 34);

        Assert.Equal(group.Where(i => i != 34).Order(), records.Select(r => r.index).Order());
        foreach (var record in records)
        {
            // Route nodes use shifted coordinates, so row is y + 4 and column is x + 1; node (3,
            // 2) is row 6, column 4, which is cell 34.
            var cells = record.paths.Select(n => RushBoard.GetIndex(n.y + 4, n.x + 1)).ToList();
            Assert.Equal(record.index, cells[0]);
            Assert.Equal(34, cells[^1]);
            Assert.All(cells, c => Assert.Contains(c, group));
            for (var i = 1; i < cells.Count; i++)
            {
                // A distance of exactly 1 rules out diagonal steps, jumps and a cell repeated in
                // place.
                var step = Math.Abs(RushBoard.GetRow(cells[i]) - RushBoard.GetRow(cells[i - 1]))
                    + Math.Abs(RushBoard.GetCol(cells[i]) - RushBoard.GetCol(cells[i - 1]));
                Assert.Equal(1, step);
            }
        }
        Assert.Equal(records.Select(r => r.paths.Count).OrderDescending(), records.Select(r => r.paths.Count));
    }

    [Fact]
    public void RecordsOfEqualLengthKeepTheOrderTheListSortLeaves()
    {
        // The fixed seed makes a failing round repeatable.
        var random = new Random(31);
        for (var round = 0; round < 300; round++)
        {
            var group = RandomGroup(random, random.Next(2, 12));
            var index = group[random.Next(group.Count)];

            var records = FindPath(group, index);

            // The same records in visiting order (rows upward, columns left to right), sorted by the model.
            var visited = records.OrderBy(r => r.index).ToArray();
            var capacity = GrownCapacity(visited.Length);
            // List.Sort is not stable, so ties need not stay in visiting order. The negated
            // comparison puts longer routes first and returns 0 for equal lengths, leaving those
            // ties to the model.
            var expected = ListSortModel<PathRDM>.Run(visited, capacity, (a, b) => -a.paths.Count.CompareTo(b.paths.Count)).Result;
            Assert.Equal(expected.Select(r => r.index), records.Select(r => r.index));
        }
    }

    /// <summary>
    /// Follows a list filled one item at a time: 0 when empty, then 4, doubling until the count
    /// fits, so 5 records give 8.
    /// </summary>
    private static int GrownCapacity(int count)
    {
        var capacity = count == 0 ? 0 : 4;
        while (capacity < count) capacity *= 2;
        return capacity;
    }

    /// <summary>A connected group grown cell by cell from a random start.</summary>
    private static List<int> RandomGroup(Random random, int size)
    {
        var group = new List<int> { random.Next(RushBoard.CELLS) };
        // A negative neighbour or a cell already in the group is skipped and another draw made.
        // The size must therefore not exceed RushBoard.CELLS, or the loop could not end.
        while (group.Count < size)
        {
            var from = group[random.Next(group.Count)];
            int row = RushBoard.GetRow(from), col = RushBoard.GetCol(from);
            var next = random.Next(4) switch
            {
                0 => RushBoard.GetLeftIdx(row, col),
                1 => RushBoard.GetRightIdx(row, col),
                2 => RushBoard.GetUpIdx(row, col),
                _ => RushBoard.GetDownIdx(row, col),
            };
            if (next >= 0 && !group.Contains(next)) group.Add(next);
        }
        return group;
    }
}
