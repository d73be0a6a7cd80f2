/*
 * Tests the tips, hammer and undo props by calling the Puzzle rules directly, with a driver
 * standing between them and the animations and videos. The constructor starts a game and adds 1000
 * coins, and xUnit builds a new instance per test, so boards and coins don't leak from one to the
 * next. Tests usually lay a known board, take a snapshot, use a prop, then compare the board, the
 * coins and the steps the driver recorded. Struck and undone boards change over time, so hammer
 * tests run the clock before they look.
 */
namespace Plinthbox.Tests.Puzzle;

/// <summary>Tips, hammer and undo on the rules: what each does to the board, what it costs, and what a failed video leaves.</summary>
public sealed class PuzzlePropsTests : IDisposable
{
    private readonly PuzzleFixture _f = new();

    public PuzzlePropsTests()
    {
        _f.Start();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 1000);
    }

    /// <summary>Two 2s side by side at the bottom left and a 4 beside them one row up; nothing else pairs.</summary>
    private void PairAtBottomLeft() => _f.Driver.SetBoard([0, 0, 20, 22, 20], [23, 21, 1, 21, 23]);

    public void Dispose() => _f.Dispose();

    private PuzzleBoard Board => _f.Rules.Board;
    private NPuzGameControl Rules => _f.Rules;

    /// <summary>
    /// Copies the levels into arrays indexed [column][row], row 0 at the bottom, so a later move
    /// can't alter the copy. Having the column first lets a test slice one column to see how it
    /// fell.
    /// </summary>
    private int[][] Snapshot() => Enumerable.Range(0, Board.Cols).Select(c => Enumerable.Range(0, Board.Rows).Select(r => Board.Get(c, r)).ToArray()).ToArray();

    [Fact]
    public void Undo_after_a_merge_puts_every_dot_back_and_a_second_undo_has_nothing_to_take()
    {
        // A chain across three columns ending in the middle: 2, 2 (column 0 and 1), 4 in column 2 one row up.
        _f.Driver.SetBoard([0, 0, 20, 21, 20], [21, 20, 1, 20, 21]);
        var before = Snapshot();
        var score = _f.Info.curt_score;
        // The step from (1, 0) to (2, 1) is diagonal. 2 + 2 + 4 makes 8, which is level 2, on the
        // last cell of the chain.
        _f.Driver.Drag((0, 0), (1, 0), (2, 1));
        Assert.Equal(2, Board.Get(2, 1));
        Assert.True(Rules.CanUndo());
        // ToList takes a copy, so the check after the undo compares with the values as they stood
        // after the merge.
        var saved = _f.Info.dots_num_level.ToList();

        Rules.ShowPropsUndo();
        Assert.Equal(before, Snapshot());
        Assert.False(Rules.CanUndo());
        // The score and the saved board are not taken back; the next release saves the board again.
        Assert.Equal(score + 4, _f.Info.curt_score);
        Assert.Equal(saved, _f.Info.dots_num_level);
        // Columns follow each other 0.1 s apart; inside a column the push and the return go together.
        Assert.Equal([0f, 0f, 0.1f, 0.1f, 0.2f], _f.Driver.LastUndo.Select(s => s.Delay));
        // Columns 0 and 1 each lost their bottom dot, so each needs a push up and an insert.
        // Column 2 lost none and only gets its old level back.
        Assert.Equal([NPuzUndoStep.Kind.PushUp, NPuzUndoStep.Kind.Insert, NPuzUndoStep.Kind.PushUp, NPuzUndoStep.Kind.Insert,
            NPuzUndoStep.Kind.Relevel], _f.Driver.LastUndo.Select(s => s.Type));
    }

    [Fact]
    public void Undo_after_a_vertical_chain_whose_last_dot_fell_puts_it_back_in_its_old_cell()
    {
        // Column 0 holds levels 0, 0, 1 from the bottom, and the rows around it pair with none of
        // them.
        _f.Driver.SetBoard([0, 20, 21, 20, 21], [0, 22, 23, 22, 23], [1, 20, 21, 20, 21]);
        var before = Snapshot();
        // Ends on the 4 at the top: the two 2s below go and the merged 8 falls to the bottom.
        _f.Driver.Drag((0, 0), (0, 1), (0, 2));
        Assert.Equal(2, Board.Get(0, 0));
        // The merged dot now lies two cells below where the chain ended, so the undo has to lift
        // it back to row 2 as well as restore its level.
        Rules.ShowPropsUndo();
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_hammer_paid_by_a_video_removes_the_tapped_dot_and_its_undo_brings_it_back()
    {
        var before = Snapshot();
        var counted = _f.Info.remove_blocks_count;
        var coins = _f.Profile.coin;
        Rules.ShowPropsRemove();
        Assert.Equal(TipStatus.Remove, Rules.tipStatus);
        Assert.True(_f.Driver.HammerArmedShown);
        // Armed, a drag builds no chain.
        _f.Driver.Runner.Press((2, 2));
        _f.Driver.Runner.MoveTo((2, 3));
        Assert.Equal(0, Rules.Chain.Count);
        _f.Driver.Runner.Lift((2, 2));
        _f.Host.RunSeconds(1.2f);
        _f.Driver.Settle();

        Assert.Equal(1, _f.Driver.Videos);
        Assert.Equal([(2, 2)], _f.Driver.Removed);
        Assert.Equal(TipStatus.None, Rules.tipStatus);
        Assert.False(Rules.isPlayingBomb);
        Assert.True(Board.IsFull());
        // The dots from row 3 up each moved down one cell. The top cell is left out because its
        // dot is new.
        Assert.Equal(before[2][3..], Snapshot()[2][2..^1]);
        // The hammer is paid by the video alone.
        Assert.Equal((counted + 1, coins), (_f.Info.remove_blocks_count, _f.Profile.coin));

        Rules.ShowPropsUndo();
        Assert.Equal(before, Snapshot());
        var back = _f.Driver.LastUndo.Single(s => s.Type == NPuzUndoStep.Kind.Insert);
        Assert.Equal((2, 2, before[2][2]), (back.Col, back.Row, back.Level));
    }

    /// <summary>
    /// Two ways to miss: a press held for 0.4 s before the lift, and a touch far to the left of the
    /// board. Neither may start a video or use up the armed hammer.
    /// </summary>
    [Fact]
    public void A_hammer_press_held_too_long_or_on_nothing_does_not_strike_and_stays_armed()
    {
        Rules.ShowPropsRemove();
        _f.Driver.Runner.Press((1, 1));
        _f.Host.RunSeconds(0.4f);
        _f.Driver.Runner.Lift((1, 1));
        Rules.Touch(TouchBase.TouchBaseType.TouchBegan, new System.Numerics.Vector2(-5000, 0));
        Rules.Touch(TouchBase.TouchBaseType.TouchFinished, new System.Numerics.Vector2(-5000, 0));
        _f.Host.RunSeconds(1.2f);
        Assert.Equal(0, _f.Driver.Videos);
        Assert.Equal(TipStatus.Remove, Rules.tipStatus);
        // A second press of the button disarms it.
        Rules.ShowPropsRemove();
        Assert.Equal(TipStatus.None, Rules.tipStatus);
    }

    /// <summary>
    /// The tap itself is valid, so the video is asked for. Without its reward nothing is struck,
    /// which is why there is also nothing to undo.
    /// </summary>
    [Fact]
    public void A_hammer_video_without_reward_disarms_and_leaves_the_board()
    {
        var before = Snapshot();
        _f.Driver.VideoPays = false;
        Rules.ShowPropsRemove();
        _f.Driver.Runner.Press((0, 0));
        _f.Driver.Runner.Lift((0, 0));
        _f.Host.RunSeconds(1.2f);
        Assert.Equal(before, Snapshot());
        Assert.Equal((TipStatus.None, false, false), (Rules.tipStatus, Rules.isPlayingBomb, Rules.CanUndo()));
    }

    /// <summary>
    /// In the first game tips cost no coins; after that they cost 300.
    /// </summary>
    public static TheoryData<bool, int> TipPrices => new() { { true, 0 }, { false, 300 } };

    [Theory]
    [MemberData(nameof(TipPrices))]
    public void Tips_light_the_dots_with_an_equal_neighbour_for_their_price_and_go_out_free(bool firstGame, int price)
    {
        PairAtBottomLeft();
        Rules.IsFirstGame = firstGame;
        var coins = _f.Profile.coin;
        Rules.ShowClickPropsLight();
        Assert.Equal(TipStatus.Light, Rules.tipStatus);
        // The 4 at (2, 1) stays dark: it touches the 2 at (1, 0) diagonally, but their numbers
        // differ.
        Assert.Equal([(0, 0), (1, 0)], _f.Driver.Tips);
        Assert.Equal(coins - price, _f.Profile.coin);
        Rules.ShowClickPropsLight();
        Assert.Equal((TipStatus.None, coins - price), (Rules.tipStatus, _f.Profile.coin));
        Assert.Empty(_f.Driver.Tips);
    }

    [Fact]
    public void Lit_tips_go_out_at_the_next_merge()
    {
        PairAtBottomLeft();
        Rules.ShowClickPropsLight();
        _f.Driver.Drag((0, 0), (1, 0));
        Assert.Equal(TipStatus.None, Rules.tipStatus);
    }

    /// <summary>
    /// The index picks the prop: 2 is tips, 3 is undo, and 7 matches no prop, so even a paid video
    /// changes nothing.
    /// </summary>
    public static TheoryData<int, bool, string> Offers => new()
    {
        { 2, true, "tips lit for the video alone" },
        { 2, false, "nothing" },
        { 3, true, "undone" },
        { 3, false, "nothing" },
        { 7, true, "nothing" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Props_offered_for_a_video_apply_only_on_reward(int index, bool pays, string outcome)
    {
        PairAtBottomLeft();
        var before = Snapshot();
        // Gives the undo a move to take back. It also leaves a 4 at (1, 0) diagonal to the 4 at
        // (2, 1), so the board still holds a pair.
        _f.Driver.Drag((0, 0), (1, 0));
        var after = Snapshot();
        var coins = _f.Profile.coin;
        _f.Driver.VideoPays = pays;
        Rules.ForceProps(index);
        switch (outcome)
        {
            case "tips lit for the video alone":
                Assert.Equal((TipStatus.Light, coins), (Rules.tipStatus, _f.Profile.coin));
                break;
            case "undone":
                Assert.Equal(before, Snapshot());
                break;
            default:
                Assert.Equal((TipStatus.None, coins), (Rules.tipStatus, _f.Profile.coin));
                // Compared with the board after the drag, so an undo applied without a reward
                // would show here.
                Assert.Equal(after, Snapshot());
                break;
        }
    }

    [Fact]
    public void A_hammer_offered_for_a_video_strikes_a_random_dot()
    {
        // Index 1 is the hammer. No button is pressed and no cell tapped, so the test can't know
        // which dot goes and checks only that exactly one did.
        Rules.ForceProps(1);
        _f.Host.RunSeconds(1.2f);
        _f.Driver.Settle();
        Assert.Single(_f.Driver.Removed);
        Assert.True(Board.IsFull());
        Assert.True(Rules.CanUndo());
        Assert.Equal(TipStatus.None, Rules.tipStatus);
    }
}
