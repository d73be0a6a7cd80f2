/*
 * Checks the board geometry and the life of the game controller, using the controller that
 * MergeFixture starts in the constructor. Indices run along each row from the left, with row 0 at
 * the bottom, and the neighbour and position cases both rest on that numbering. The last test
 * destroys the controller, which is harmless to the others because xUnit builds a new fixture for
 * each case.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Merge;

/// <summary>Cell numbering, neighbours, positions and the controller's life in its scene.</summary>
public sealed class MergeBoardTests : IDisposable
{
    private readonly MergeFixture _f = new();
    private readonly NMergeGameControl _c;

    public MergeBoardTests() => _c = _f.Start();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The index is row * 5 + column and -1 means no neighbour. Cell 12 is row 2, column 2, so it
    /// has 11 and 13 beside it, 7 below and 17 above.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1, -1, 5)]
    [InlineData(4, 3, -1, -1, 9)]
    [InlineData(12, 11, 13, 7, 17)]
    [InlineData(20, -1, 21, 15, -1)]
    [InlineData(24, 23, -1, 19, -1)]
    public void A_cell_knows_its_neighbours_and_none_past_the_edge(int index, int left, int right, int down, int up)
    {
        int row = _c.GetRow(index), col = _c.GetCol(index);

        Assert.Equal(index, _c.GetIndex(row, col));
        Assert.Equal((left, right, down, up),
            (_c.GetLeftIdx(row, col), _c.GetRightIdx(row, col), _c.GetDownIdx(row, col), _c.GetUpIdx(row, col)));
    }

    [Theory]
    [InlineData(0, 0, -276, -276)]
    [InlineData(4, 0, 276, -276)]
    [InlineData(2, 3, 0, 138)]
    public void A_cell_sits_138_units_from_its_neighbours_with_the_board_centred(int col, int row, float x, float y)
    {
        // The column comes first here, unlike in GetIndex. Cell (2, 2) is the origin, so column 4
        // gives (4 - 2) * 138 = 276 and row 3 gives 138.
        Assert.Equal(new Vector2(x, y), _c.GetRowColPos(col, row));
    }

    [Fact]
    public void The_largest_number_is_at_least_1_and_the_board_prints_row_0_first()
    {
        Assert.Equal(5, _c.GetMapMaxNumber());
        _f.SetBoard(new int[MergeBoard.ROW, MergeBoard.COL]);
        // An all-zero board must still report 1, not 0.
        Assert.Equal(1, _c.GetMapMaxNumber());

        _f.SetBoard(MergeBoard.PreSet);
        // Drops what was logged during the start, so only the lines of PrintMap are compared.
        _f.Lines.Clear();
        _c.PrintMap();

        Assert.Equal(["4, 1, 1, 5, 5, ", "1, 3, 2, 4, 2, ", "3, 2, 1, 2, 1, ", "3, 2, 1, 2, 3, ", "5, 4, 5, 3, 2, ", "------------------------"],
            _f.Lines.Select(l => l.Message));
    }

    [Fact]
    public void The_controller_is_the_scene_singleton_and_drops_its_callbacks_when_destroyed()
    {
        Assert.Same(_c, NMergeGameControl.Instance);
        // Shows that a callback was attached beforehand, so the null found later means it was
        // dropped.
        Assert.NotNull(_c.OnDeleteHandle);

        Component.Destroy(_c);
        // Runs a frame after Destroy and before looking at the callbacks.
        _f.Host.RunFrames(1);

        Assert.Null(_c.OnDeleteHandle);
        Assert.Null(_c.OnDropHandle);
        Assert.Null(_c.OnUseHeartHandle);
        Assert.Null(_c.OnRefreshHandle);
        Assert.NotSame(_c, NMergeGameControl.Instance);
    }
}
