/*
 * Checks the grid path finder on small drawn grids, on reused finders and against a plain
 * breadth-first search on random grids. GridFixture.Parse takes the rows from the top down, so the
 * last string is y = 0 and '#' is a walkable cell. A route lists its cells from start to end, both
 * included, and is empty when the end cannot be reached.
 */
namespace Plinthbox.Tests.Rush;

public sealed class AStarTests
{
    private static AStar Finder(GridSys grid) => new(grid, DiagonalMovement.NEVER, HeuristicType.MANHATTAN);

    [Fact]
    public void TwoByTwoGoesThroughTheLastOpenedOfTwoEqualCells()
    {
        // The ways through (1, 0) and (0, 1) are equally long, so this pins which of them the
        // finder picks. A change in the order of opening cells would show here.
        var grid = GridFixture.Parse("##", "##");

        var route = Finder(grid).Find(new AVec2(0, 0), new AVec2(1, 1));

        Assert.Equal([(0, 0), (1, 0), (1, 1)], GridFixture.Cells(route));
    }

    [Fact]
    public void LShapedGroupFollowsTheCornerWithoutDiagonalSteps()
    {
        var grid = GridFixture.Parse(
            "#..",
            "#..",
            "###");

        var route = Finder(grid).Find(new AVec2(0, 2), new AVec2(2, 0));

        Assert.Equal([(0, 2), (0, 1), (0, 0), (1, 0), (2, 0)], GridFixture.Cells(route));
    }

    /// <summary>
    /// The numbers are start x, start y, end x and end y, followed by the expected cells.
    /// </summary>
    public static TheoryData<string[], int, int, int, int, (int, int)[]> Routes => new()
    {
        // start equal to end
        { ["##", "##"], 1, 1, 1, 1, [(1, 1)] },
        // a 1-by-1 grid
        { ["#"], 0, 0, 0, 0, [(0, 0)] },
        // end blocked
        { ["#.", "##"], 0, 0, 1, 1, [] },
        // end walkable but cut off
        { ["#.#", "#.#"], 0, 0, 2, 1, [] },
        // a blocked start still starts; only walkable cells are entered
        { [".#", "##"], 0, 1, 1, 0, [(0, 1), (0, 0), (1, 0)] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void EdgeRoutes(string[] rows, int sx, int sy, int ex, int ey, (int, int)[] expected)
    {
        var route = Finder(GridFixture.Parse(rows)).Find(new AVec2(sx, sy), new AVec2(ex, ey));

        Assert.Equal(expected, GridFixture.Cells(route));
    }

    [Fact]
    public void ASecondSearchOnTheSameFinderMatchesAFreshFinder()
    {
        // A ring around a hole: from (0, 0) to (3, 2) it is five steps either way, so anything
        // left from the first search could tip the choice.
        string[] rows = ["####", "#..#", "####"];
        var reused = Finder(GridFixture.Parse(rows));
        reused.Find(new AVec2(3, 0), new AVec2(0, 2));

        var again = reused.Find(new AVec2(0, 0), new AVec2(3, 2));
        // The comparison gets a grid of its own as well as a finder, so it shares nothing with the
        // first search.
        var fresh = Finder(GridFixture.Parse(rows)).Find(new AVec2(0, 0), new AVec2(3, 2));

        Assert.Equal(GridFixture.Cells(fresh), GridFixture.Cells(again));
    }

    [Fact]
    public void ABlockedStartDoesNotKeepTheRouteOfAnEarlierSearch()
    {
        var grid = GridFixture.Parse("###");
        var finder = Finder(grid);
        finder.Find(new AVec2(0, 0), new AVec2(2, 0));
        // Blocked only now, because the first search had to end on this cell. If its way back to
        // (0, 0) were kept, the new route would not stop at its start.
        grid.SetWalk(2, 0, false);

        var route = finder.Find(new AVec2(2, 0), new AVec2(0, 0));

        Assert.Equal([(2, 0), (1, 0), (0, 0)], GridFixture.Cells(route));
    }

    [Fact]
    public void RoutesOnRandomGridsAreShortestWalkableFourConnectedPaths()
    {
        // The fixed seed makes the same grids on each run, so a failing round can be repeated.
        var random = new Random(20240);
        for (var round = 0; round < 400; round++)
        {
            // The upper bounds are exclusive: 1 to 5 columns and 1 to 7 rows, with about seven
            // cells in ten walkable.
            var grid = new GridSys(random.Next(1, 6), random.Next(1, 8));
            for (var x = 0; x < grid.col; x++)
            for (var y = 0; y < grid.row; y++)
                grid.SetWalk(x, y, random.Next(10) < 7);
            var finder = Finder(grid);
            // Four searches share one finder, so traces of an earlier search would show up here
            // too.
            for (var search = 0; search < 4; search++)
            {
                var start = new AVec2(random.Next(grid.col), random.Next(grid.row));
                var end = new AVec2(random.Next(grid.col), random.Next(grid.row));
                // Only blocked starts are skipped. A blocked end stays in, gives a distance of -1
                // and so expects an empty route.
                if (!grid.IsWalk(start.x, start.y)) continue;

                var route = finder.Find(start, end);
                var distance = BreadthFirstDistance(grid, start, end);

                if (distance < 0)
                {
                    Assert.Empty(route);
                    continue;
                }
                // The distance counts steps and the route counts cells: two steps make three
                // cells, and a start equal to the end makes one.
                Assert.Equal(distance + 1, route.Count);
                Assert.Equal((start.x, start.y), (route[0].x, route[0].y));
                Assert.Equal((end.x, end.y), (route[^1].x, route[^1].y));
                for (var i = 1; i < route.Count; i++)
                {
                    Assert.True(route[i].isWalk);
                    // A sum of 1 allows one step along one axis; a diagonal step would give 2 and
                    // a repeated cell 0.
                    Assert.Equal(1, Math.Abs(route[i].x - route[i - 1].x) + Math.Abs(route[i].y - route[i - 1].y));
                }
            }
        }
    }

    [Theory]
    [InlineData(HeuristicType.MANHATTAN, 3f, 4f, 7f)]
    [InlineData(HeuristicType.EUCLIDEAN, 3f, 4f, 5f)]
    [InlineData(HeuristicType.CHEBYSHEV, 3f, 4f, 4f)]
    [InlineData(HeuristicType.OCTILE, 3f, 3f, 4.2426405f)]
    [InlineData((HeuristicType)7, 3f, 4f, 0f)]
    public void HeuristicsGiveTheirFormulas(HeuristicType type, float dx, float dy, float expected)
    {
        var finder = new AStar(new GridSys(1, 1), DiagonalMovement.NEVER, type);

        Assert.Equal(expected, finder.DoCost(dx, dy), 5);
    }

    [Fact]
    public void DiagonalStepsCostMoreThanStraightOnes()
    {
        var grid = GridFixture.Parse("##", "##");

        var route = new AStar(grid, DiagonalMovement.ALWAYS, HeuristicType.CHEBYSHEV).Find(new AVec2(0, 0), new AVec2(1, 1));

        Assert.Equal([(0, 0), (1, 1)], GridFixture.Cells(route));
        // The step cost is the constant 1.4, compared exactly, and not the root of 2.
        Assert.Equal(1.4f, route[1].g);
    }

    /// <summary>
    /// The reference the finder is measured against: the number of steps on the shortest four-way
    /// path, or -1 when there is none.
    /// </summary>
    private static int BreadthFirstDistance(GridSys grid, AVec2 start, AVec2 end)
    {
        // Also serves as the record of visited cells, so a cell gets its distance once and is
        // queued once.
        var distance = new Dictionary<(int, int), int> { [(start.x, start.y)] = 0 };
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue((start.x, start.y));
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            // Cells leave the queue in order of distance, so the first time the end comes out its
            // distance is the shortest.
            if ((x, y) == (end.x, end.y)) return distance[(x, y)];
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                // Neighbours past the edge are asked about too, so the search relies on IsWalk
                // answering false outside the grid.
                if (!grid.IsWalk(nx, ny) || distance.ContainsKey((nx, ny))) continue;
                distance[(nx, ny)] = distance[(x, y)] + 1;
                queue.Enqueue((nx, ny));
            }
        }
        return -1;
    }
}
