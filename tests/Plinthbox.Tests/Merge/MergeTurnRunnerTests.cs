/*
 * Checks the gate that decides whether a placement or prop may act, and the moment the end of the
 * game is reported. The constructor starts a game, so each test begins with a queue of five +1s
 * unless it sets its own. View.Holding freezes a move between its rule step and its animation
 * callback, and ReleaseHeld lets it continue; the tests probe the runner in between. A refused
 * call returns false and must leave the queue untouched.
 */
namespace Plinthbox.Tests.Merge;

/// <summary>The turn runner between the rules and a view: what it refuses while a move resolves, and the end it reports.</summary>
public sealed class MergeTurnRunnerTests : IDisposable
{
    private readonly MergeFixture _f = new();
    private readonly NMergeGameControl _c;

    public MergeTurnRunnerTests() => _c = _f.Start();

    public void Dispose() => _f.Dispose();

    private MergeTurnRunner Runner => _f.Driver.Runner;

    [Fact]
    public void While_a_move_resolves_no_placement_or_prop_is_taken_and_afterwards_both_are()
    {
        _f.SetBoard(MergeBoards.Line3);
        _f.SetQueue(1, 2, 1);
        _f.Driver.View.Holding = true;

        Assert.True(Runner.Place(1));
        Assert.False(Runner.Place(4));
        Assert.False(Runner.UseProp(1, 4));
        // Only the first +1 has been taken; the refused placement would have used up the 2 as
        // well.
        Assert.Equal([2, 1, 0, 0, 0], _c.BornNumList);

        _f.Driver.View.ReleaseHeld();

        Assert.False(_c.IsPlaying);
        Assert.Equal(4, _c.GetMapNumber(1));
        // The merge earned a modifier, which fills the first empty slot, index 2. Its value is
        // drawn, so only its being nonzero is checked.
        var earned = _c.BornNumList[2];
        Assert.NotEqual(0, earned);
        Assert.True(Runner.Place(4));
        Assert.Equal(1, _c.BornNumList[0]);
    }

    [Fact]
    public void A_waiting_heart_refuses_placements_and_props()
    {
        _c.HeartIndex = 3;

        Assert.False(Runner.CanPlace);
        Assert.False(Runner.Place(0));
        Assert.False(Runner.UseProp(2, 0));
        Assert.Equal([1, 1, 1, 1, 1], _c.BornNumList);
    }

    [Fact]
    public void The_end_is_reported_once_when_the_last_modifier_lands_and_not_while_the_heart_plays()
    {
        var ends = 0;
        _f.Driver.View.Ended = () => ends++;
        // A checker of 7s and 5s: neither the heart's +1 nor the modifier's makes a group.
        var checker = new int[MergeBoard.ROW, MergeBoard.COL];
        // Cells with an even row plus column hold 7 and the rest 5, so equal numbers never touch
        // along a row or column. Cell 7 becomes 6 and cell 4 becomes 8, and neither finds an equal
        // neighbour.
        for (var i = 0; i < MergeBoard.COUNT; i++) MergeBoard.Set(checker, i, (MergeBoard.GetRow(i) + MergeBoard.GetCol(i)) % 2 == 0 ? 7 : 5);
        _f.SetBoard(checker);
        _f.SetQueue(1);
        _c.HeartIndex = 7;
        _f.Driver.View.Holding = true;

        // The chain of a move finds nothing and the heart starts its +1.
        _c.AutoDelete();
        Runner.CheckEnd();
        Assert.Equal(0, ends);
        _f.Driver.View.ReleaseHeld();

        Assert.Equal(-1, _c.HeartIndex);
        // The heart is gone, but the queue still holds its +1, so the game is not over yet.
        Assert.Equal(0, ends);
        Assert.True(Runner.Place(4));
        Assert.Equal(1, ends);
        Runner.CheckEnd();
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// Valid cells are 0 to 24, so these are the first values beyond either end.
    /// </summary>
    public static TheoryData<int, int[]> OutOfRange => new() { { -1, [1, 1, 1, 1, 1] }, { 25, [1, 1, 1, 1, 1] } };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_cell_off_the_board_is_refused_and_changes_nothing(int cell, int[] queue)
    {
        var board = MergeBoards.Cells(_c);

        Assert.False(Runner.Place(cell));
        Assert.False(Runner.UseProp(1, cell));

        Assert.Equal(board, MergeBoards.Cells(_c));
        Assert.Equal(queue, _c.BornNumList);
    }
}
