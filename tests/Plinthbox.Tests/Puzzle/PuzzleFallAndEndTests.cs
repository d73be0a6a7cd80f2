/*
 * Checks on the real rules how a column refills after a merge, when a game ends and what a revive
 * does. xUnit makes a new instance for each test, so the constructor starts a scene on a fresh
 * data folder and Dispose deletes it. A test writes levels straight onto the board, then drags a
 * chain, runs out the input lock or revives, and reads the board, the status and the driver's
 * running totals.
 */
namespace Plinthbox.Tests.Puzzle;

/// <summary>The fall and refill after a merge, the end when no two neighbours are equal, and the one revive.</summary>
public sealed class PuzzleFallAndEndTests : IDisposable
{
    private readonly PuzzleFixture _f = new();

    public PuzzleFallAndEndTests() => _f.Start();

    public void Dispose() => _f.Dispose();

    private PuzzleBoard Board => _f.Rules.Board;

    [Fact]
    public void The_dots_above_a_merge_fall_into_the_emptied_cells_and_new_dots_fill_the_top()
    {
        _f.Driver.SetBoard([1, 20, 21, 20, 21], [0, 22, 23, 22, 23], [0, 20, 21, 20, 21]);
        // Copied before the drag, because the fall overwrites these cells; rows 0 to 2 belong to
        // the chain.
        var above = Enumerable.Range(3, Board.Rows - 3).Select(r => Board.Get(0, r)).ToList();
        // 2, 2, 4 down the column, ending on the bottom dot: rows 1 and 2 empty, everything above falls two rows.
        _f.Driver.Drag((0, 2), (0, 1), (0, 0));

        Assert.Equal(2, Board.Get(0, 0));
        Assert.Equal(above, Enumerable.Range(1, Board.Rows - 3).Select(r => Board.Get(0, r)));
        Assert.True(Board.IsFull());
        var moves = _f.Driver.LastMoves;
        Assert.All(moves, m => Assert.Equal(0, m.Col));
        // The merged dot already lies on row 0, so the moves are the Rows - 3 fallen dots plus the
        // 2 new ones.
        Assert.Equal(Board.Rows - 1, moves.Count);
        Assert.Equal(2, moves.Count(m => m.IsNew));
        // New dots enter from above the board, one after another, 0.1 s apart.
        Assert.Equal([(Board.Rows + 1, Board.Rows - 2), (Board.Rows + 2, Board.Rows - 1)], moves.Where(m => m.IsNew).Select(m => (m.FromRow, m.ToRow)));
        Assert.Equal(Enumerable.Range(0, moves.Count).Select(j => j * 0.1f), moves.Select(m => m.Delay));
        Assert.All(moves.Where(m => m.IsNew), m => Assert.Equal(m.Level, Board.Get(0, m.ToRow)));
    }

    /// <summary>Every neighbour pair differs: the filler everywhere.</summary>
    private void DeadBoard() => _f.Driver.SetBoard();

    /// <summary>
    /// SetBoard raises no lock, and the end check runs when a lock ends, so a short one is set by
    /// hand and run out.
    /// </summary>
    private void ExpireLock()
    {
        _f.Rules.holdTouchTimer = 0.05f;
        _f.Driver.Settle();
    }

    [Fact]
    public void A_board_with_no_equal_neighbours_ends_after_the_lock_with_one_revive_then_the_end()
    {
        DeadBoard();
        ExpireLock();
        Assert.Single(_f.Driver.Finishes);
        Assert.Equal(PlayStatus.Run, _f.Rules.status);
        // Allows 0.02 s a cell plus 0.4 s, so 25 cells get 0.9 s; until then the status stays Run.
        _f.Host.RunSeconds(Board.Cols * Board.Rows * 0.02f + 0.4f);
        Assert.Equal(PlayStatus.Stop, _f.Rules.status);
        Assert.Equal((1, 1, 0), (_f.Driver.Ads, _f.Driver.Revives, _f.Driver.Ends));
        // Stopped: touches are dropped.
        _f.Driver.Drag((0, 0), (1, 0));
        Assert.Empty(_f.Driver.Merges);

        // The driver only counts the revive offer, so the test must accept it itself.
        _f.Rules.Revive();
        Assert.Equal(PlayStatus.Run, _f.Rules.status);
        // Sorted, the filler's equal levels lie side by side: play goes on.
        _f.Driver.Settle();
        _f.Host.RunSeconds(2);
        Assert.Equal(PlayStatus.Run, _f.Rules.status);

        DeadBoard();
        ExpireLock();
        _f.Host.RunSeconds(Board.Cols * Board.Rows * 0.02f + 0.4f);
        // The totals run on from the first end: a second ad, no second revive, and now the end.
        Assert.Equal((2, 1, 1), (_f.Driver.Ads, _f.Driver.Revives, _f.Driver.Ends));
    }

    [Fact]
    public void A_revived_board_that_still_pairs_nothing_ends_again_into_the_end_dialog()
    {
        // A square screen gives a 5 × 5 board: 25 levels that all differ, so no sorting makes a pair.
        using var f = new PuzzleFixture();
        // Creating f has reset the process-wide state, so only f may be used from here on, not _f.
        f.Start(screen: new System.Numerics.Vector2(1080, 1300));
        var board = f.Rules.Board;
        Assert.Equal(5, board.Rows);
        // 7 and 25 share no factor, so each level from 0 to 24 comes up once; the bottom row is 0,
        // 7, 14, 21, 3.
        for (var i = 0; i < 25; i++) board.Set(i % 5, i / 5, (i * 7) % 25);
        f.Rules.holdTouchTimer = 0.05f;
        f.Driver.Settle();
        f.Host.RunSeconds(25 * 0.02f + 0.4f);
        Assert.Equal((1, 0), (f.Driver.Revives, f.Driver.Ends));
        f.Rules.Revive();
        // The revive's own 0.2 s lock must run out first, since its end brings the next check.
        f.Host.RunSeconds(0.2f + 25 * 0.02f + 0.45f);
        Assert.Equal((1, 1), (f.Driver.Revives, f.Driver.Ends));
        Assert.Equal(PlayStatus.Stop, f.Rules.status);
    }

    [Fact]
    public void The_end_is_scheduled_once_however_many_frames_pass()
    {
        DeadBoard();
        ExpireLock();
        _f.Host.RunSeconds(5);
        Assert.Single(_f.Driver.Finishes);
        Assert.Equal(1, _f.Driver.Ads);
    }

    [Fact]
    public void A_board_with_a_pair_left_plays_on()
    {
        _f.Driver.SetBoard([0, 0, 20, 21, 20]);
        ExpireLock();
        _f.Host.RunSeconds(2);
        Assert.Empty(_f.Driver.Finishes);
        Assert.Equal(PlayStatus.Run, _f.Rules.status);
    }

    [Fact]
    public void A_revive_lays_the_dots_out_highest_first_in_snake_order()
    {
        var levels = Enumerable.Range(0, Board.Cols * Board.Rows).ToList();
        for (var i = 0; i < levels.Count; i++) Board.Set(i % Board.Cols, i / Board.Cols, levels[i] % 30);
        _f.Rules.Revive();
        var sorted = levels.Select(l => l % 30).OrderByDescending(l => l).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            // With five columns, index 5 is (4, 1), right above index 4, so equal levels stay
            // neighbours where the row turns.
            var (c, r) = Board.SnakeCell(i);
            Assert.Equal(sorted[i], Board.Get(c, r));
        }
        // Row 1 runs right to left.
        Assert.Equal((Board.Cols - 1, 1), Board.SnakeCell(Board.Cols));
        Assert.Equal(Board.Cols * Board.Rows, _f.Driver.LastRevive.Count);
        Assert.Equal(0.2f, _f.Rules.holdTouchTimer);
    }
}
