/*
 * Checks GridSys on small grids that GridFixture builds from text: neighbour search under the
 * diagonal modes, positions outside the grid, and the reset of search state. Neighbours are
 * compared as ordered coordinate lists, so a change in the order in which Find returns nodes fails
 * the test just as a missing node does.
 */
namespace Plinthbox.Tests.Rush;

public sealed class GridSysTests
{
    /// <summary>
    /// Sides come first as up, right, down, left, then the corners clockwise from the upper left.
    /// With (1, 2) blocked, IFATMOSTONEOBSTACLE keeps (0, 2) because (0, 1) beside it is open;
    /// blocking (0, 1) as well drops it. ONLYWHENNOOBSTACLES loses both upper corners to the one
    /// obstacle.
    /// </summary>
    public static TheoryData<string[], DiagonalMovement, (int, int)[]> Neighbours => new()
    {
        { ["###", "###", "###"], DiagonalMovement.NEVER, [(1, 2), (2, 1), (1, 0), (0, 1)] },
        { ["###", "###", "###"], (DiagonalMovement)9, [(1, 2), (2, 1), (1, 0), (0, 1)] },
        { ["###", "###", "###"], DiagonalMovement.ALWAYS, [(1, 2), (2, 1), (1, 0), (0, 1), (0, 2), (2, 2), (2, 0), (0, 0)] },
        { ["#.#", "###", "###"], DiagonalMovement.IFATMOSTONEOBSTACLE, [(2, 1), (1, 0), (0, 1), (0, 2), (2, 2), (2, 0), (0, 0)] },
        { ["#.#", ".##", "###"], DiagonalMovement.IFATMOSTONEOBSTACLE, [(2, 1), (1, 0), (2, 2), (2, 0), (0, 0)] },
        { ["#.#", "###", "###"], DiagonalMovement.ONLYWHENNOOBSTACLES, [(2, 1), (1, 0), (0, 1), (2, 0), (0, 0)] },
        { ["...", "##.", "..."], DiagonalMovement.ALWAYS, [(0, 1)] },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void NeighboursComeInTheFixedOrder(string[] rows, DiagonalMovement mode, (int, int)[] expected)
    {
        var grid = GridFixture.Parse(rows);

        var found = grid.Find(grid.GetNode(1, 1), mode);

        Assert.Equal(expected, GridFixture.Cells(found));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    public void PositionsOutsideAreNotWalkableAndCannotBeTouched(int x, int y)
    {
        var grid = GridFixture.Parse("###", "###");

        Assert.False(grid.IsInside(x, y));
        Assert.False(grid.IsWalk(x, y));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.GetNode(x, y));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.SetWalk(x, y, true));
    }

    [Fact]
    public void ClearResetsWalkableNodesOnly()
    {
        var grid = GridFixture.Parse("#.");
        var walk = grid.GetNode(0, 0);
        var blocked = grid.GetNode(1, 0);
        // Both nodes get the same non-default state, so a difference after Clear comes from
        // walkability alone.
        foreach (var node in new[] { walk, blocked })
        {
            (node.g, node.h, node.f, node.isOpened, node.isClosed, node.parent) = (1, 2, 3, true, true, walk);
        }

        grid.Clear();

        Assert.Equal((0f, 0f, 0f, false, false, (Node?)null), (walk.g, walk.h, walk.f, walk.isOpened, walk.isClosed, walk.parent));
        Assert.Equal((1f, 2f, 3f, true, true, walk), (blocked.g, blocked.h, blocked.f, blocked.isOpened, blocked.isClosed, blocked.parent));
    }
}
