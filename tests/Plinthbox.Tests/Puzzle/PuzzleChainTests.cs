/*
 * Plays chains on a board whose lower rows are set by the test and checks linking, merging,
 * scoring, experience, awards and combos. Level n stands for the number 2 to the power n + 1, so
 * level 0 is 2 and level 3 is 16. Driver.Drag performs a whole gesture, whereas tests that look at
 * a chain in progress send Touch events themselves: a touch down, moves, then perhaps a release.
 * Merges, Awards and Combos on the driver record what the rules reported.
 */
namespace Plinthbox.Tests.Puzzle;

/// <summary>
/// Chains dragged over a known bottom row: which dots join, what the last dot becomes and what it
/// scores. The rest of the board is filler that pairs with nothing.
/// </summary>
public sealed class PuzzleChainTests : IDisposable
{
    private readonly PuzzleFixture _f = new();

    /// <summary>
    /// The rules and board must be running before a test can lay out its rows, so Start comes ahead
    /// of every test.
    /// </summary>
    public PuzzleChainTests() => _f.Start();

    public void Dispose() => _f.Dispose();

    /// <summary>Bottom row levels, the cells dragged, the level left in the last cell, the points, the chain as released.</summary>
    public static TheoryData<string, int[], int[], int, int, int> Chains => new()
    {
        // name, row 0, columns dragged, final level at the release cell, score, dots merged
        { "two equal dots: 2 + 2 = 4", [0, 0, 10, 11, 12], [0, 1], 1, 2, 2 },
        { "three equal dots: 2 + 2 + 2 = 6 goes down to 4", [0, 0, 0, 11, 12], [0, 1, 2], 1, 4, 3 },
        { "stepping to the double: 2, 2, 4, 8 = 16", [0, 0, 1, 2, 12], [0, 1, 2, 3], 3, 8, 4 },
        { "8 + 8 + 16 = 32", [2, 2, 3, 11, 12], [0, 1, 2], 4, 16, 3 },
        { "4, 4, 8, 16 ending on the 16 = 32", [1, 1, 2, 3, 12], [0, 1, 2, 3], 4, 16, 4 },
        { "the last dot's number is not scored: 1024 + 1024", [9, 9, 11, 12, 13], [0, 1], 10, 1024, 2 },
        { "a second dot double the first is refused", [0, 1, 10, 11, 12], [0, 1], 1, 0, 0 },
        { "a third dot four times the second is refused", [0, 0, 2, 11, 12], [0, 1, 2], 1, 2, 2 },
        { "a one-dot chain changes nothing", [0, 0, 10, 11, 12], [0], 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_released_chain_collapses_into_its_last_dot(string name, int[] row0, int[] columns, int level, int points, int merged)
    {
        _f.Driver.SetBoard(row0);
        // Both counters are read before the drag, because the checks below compare growth and not
        // totals.
        var score = _f.Info.curt_score;
        var removed = _f.Info.remove_blocks_count;
        _f.Driver.Drag(columns.Select(c => (c, 0)).ToArray());
        // The merged dot sits on the last dot that joined, which may come before the last one
        // dragged over. For columns 0, 1, 2 with the third refused, merged is 2 and the result is
        // in column 1. With no merge, the last dragged column must simply keep its level.
        var releasedOn = merged > 0 ? columns[merged - 1] : columns[^1];
        Assert.True(level == _f.Rules.Board.Get(releasedOn, 0), name);
        // Points are the chain's total without its last dot: 2, 2, 4, 8 totals 16 and scores 8.
        // The three-dot chain 2, 2, 2 totals 6, becomes 4 and scores 4.
        Assert.Equal(points, _f.Info.curt_score - score);
        Assert.Equal(merged, _f.Info.remove_blocks_count - removed);
        Assert.Equal(merged > 0 ? 1 : 0, _f.Driver.Merges.Count);
        // Cells emptied by the merge must have been filled again by the time the drag returns.
        Assert.True(_f.Rules.Board.IsFull());
    }

    [Fact]
    public void Experience_grows_by_half_the_points()
    {
        _f.Driver.SetBoard([0, 0, 10, 11, 12]);
        // Read once, so the expected growth below accumulates over the three drags: 1, then 3,
        // then 7.
        var exp = _f.Profile.expCurt;
        _f.Driver.Drag((0, 0), (1, 0));
        Assert.Equal(1, _f.Profile.expCurt - exp);
        // 2, 2, 4 ending on the 4: total 8, score 4, experience 2; then 4, 4, 8: score 8, experience 4.
        _f.Driver.SetBoard([0, 0, 1, 11, 12]);
        _f.Driver.Drag((0, 0), (1, 0), (2, 0));
        Assert.Equal(1 + 2, _f.Profile.expCurt - exp);
        _f.Driver.SetBoard([1, 1, 2, 11, 12]);
        _f.Driver.Drag((0, 0), (1, 0), (2, 0));
        Assert.Equal(1 + 2 + 4, _f.Profile.expCurt - exp);
    }

    [Fact]
    public void Touching_an_earlier_chain_dot_cuts_the_chain_back_to_it()
    {
        _f.Driver.SetBoard([0, 0, 0, 0, 12]);
        var rules = _f.Rules;
        rules.Touch(TouchBase.TouchBaseType.TouchBegan, _f.Driver.Centre(0, 0));
        foreach (var c in new[] { 1, 2, 3 }) rules.Touch(TouchBase.TouchBaseType.TouchMove, _f.Driver.Centre(c, 0));
        Assert.Equal(4, rules.Chain.Count);

        // Column 1 is already in the chain, so touching it drops columns 2 and 3 and does not add
        // a dot.
        rules.Touch(TouchBase.TouchBaseType.TouchMove, _f.Driver.Centre(1, 0));
        Assert.Equal([(0, 0), (1, 0)], rules.Chain.Dots.Select(d => (d.Col, d.Row)));
        // Back on the first dot, the next one must equal it again.
        rules.Touch(TouchBase.TouchBaseType.TouchMove, _f.Driver.Centre(0, 0));
        Assert.Equal(1, rules.Chain.Count);
        // The link levels must fall back along with the dots; values left from the longer chain
        // would change what may join next.
        Assert.Equal((0, 0), (rules.Chain.nowLinkLv, rules.Chain.maxLinkLv));
        rules.Touch(TouchBase.TouchBaseType.TouchMove, _f.Driver.Centre(1, 0));
        Assert.Equal(2, rules.Chain.Count);
    }

    [Fact]
    public void A_chain_goes_to_the_eight_neighbours_only()
    {
        // Diagonal (0,0) → (1,1) links; (1,1) → (3,1) is two columns away.
        _f.Driver.SetBoard([0, 20, 21, 20, 21], [22, 0, 23, 0, 23]);
        var rules = _f.Rules;
        rules.Touch(TouchBase.TouchBaseType.TouchBegan, _f.Driver.Centre(0, 0));
        rules.Touch(TouchBase.TouchBaseType.TouchMove, _f.Driver.Centre(1, 1));
        // The dot at (3, 1) has level 0 like the rest of the chain, so distance is the only reason
        // to refuse it.
        rules.Touch(TouchBase.TouchBaseType.TouchMove, _f.Driver.Centre(3, 1));
        Assert.Equal([(0, 0), (1, 1)], rules.Chain.Dots.Select(d => (d.Col, d.Row)));
    }

    [Fact]
    public void A_move_outside_a_dots_hit_radius_links_nothing()
    {
        _f.Driver.SetBoard([0, 0, 10, 11, 12]);
        var rules = _f.Rules;
        rules.Touch(TouchBase.TouchBaseType.TouchBegan, _f.Driver.Centre(0, 0));
        // Still in cell (1, 0), but half a cell from its centre: 0.25 of the squared pitch is beyond 0.2.
        rules.Touch(TouchBase.TouchBaseType.TouchMove, _f.Driver.Centre(1, 0) + new System.Numerics.Vector2(0, rules.cellWidth * 0.49f));
        // The neighbour's level equals the first dot's, so it would have joined had the touch been
        // near enough. An offset of 0.49 stays just inside the cell.
        Assert.Equal(1, rules.Chain.Count);
    }

    [Fact]
    public void A_new_highest_number_above_16_opens_the_award_and_a_first_16_does_not()
    {
        // Two 8s make 16, which becomes the new record without an award. The next pair, two 16s,
        // makes 32 and reports its text together with level 4.
        _f.Driver.SetBoard([2, 2, 10, 11, 12]);
        _f.Driver.Drag((0, 0), (1, 0));
        Assert.Empty(_f.Driver.Awards);
        Assert.Equal(16, _f.Info.synthetic_num_max);

        _f.Driver.SetBoard([3, 3, 10, 11, 12]);
        _f.Driver.Drag((0, 0), (1, 0));
        Assert.Equal([("32", 4)], _f.Driver.Awards);
        Assert.Equal(32, _f.Info.synthetic_num_max);
    }

    [Theory]
    [InlineData(3, ComboType.None)]
    [InlineData(4, ComboType.Good)]
    [InlineData(6, ComboType.Great)]
    [InlineData(8, ComboType.Perfect)]
    public void The_combo_follows_the_chain_length(int length, ComboType combo)
    {
        // Ten equal dots in two rows allow any chain length up to 10. The path turns from (4, 0)
        // up to (4, 1), so consecutive cells remain neighbours.
        _f.Driver.SetBoard(Enumerable.Repeat(0, 5).ToArray(), Enumerable.Repeat(0, 5).ToArray());
        // Along row 0, then back along row 1.
        var snake = Enumerable.Range(0, 10).Select(i => i < 5 ? (i, 0) : (9 - i, 1)).Take(length).ToArray();
        _f.Driver.Drag(snake);
        // One entry is reported per release, including None for the chain of three.
        Assert.Equal([combo], _f.Driver.Combos);
    }

    [Fact]
    public void Touches_during_the_input_lock_are_dropped()
    {
        _f.Driver.SetBoard([0, 0, 10, 11, 12]);
        var rules = _f.Rules;
        // Locks input by hand. Touches sent meanwhile are lost and not queued: after Settle has
        // let the lock run out, only the new drag produces a merge.
        rules.holdTouchTimer = 0.5f;
        rules.Touch(TouchBase.TouchBaseType.TouchBegan, _f.Driver.Centre(0, 0));
        rules.Touch(TouchBase.TouchBaseType.TouchMove, _f.Driver.Centre(1, 0));
        Assert.Equal(0, rules.Chain.Count);
        _f.Driver.Settle();
        _f.Driver.Drag((0, 0), (1, 0));
        Assert.Single(_f.Driver.Merges);
    }

    [Fact]
    public void A_touch_down_outside_the_board_starts_no_chain()
    {
        _f.Driver.SetBoard([0, 0, 10, 11, 12]);
        var rules = _f.Rules;
        rules.Touch(TouchBase.TouchBaseType.TouchBegan, _f.Driver.Centre(-1, 0));
        // Moving onto the board passes over two equal dots, yet only a touch down on a dot may
        // start a chain.
        rules.Touch(TouchBase.TouchBaseType.TouchMove, _f.Driver.Centre(0, 0));
        rules.Touch(TouchBase.TouchBaseType.TouchMove, _f.Driver.Centre(1, 0));
        Assert.Equal(0, rules.Chain.Count);
        // A release with an empty chain must be harmless: no merge is reported and the first dot
        // keeps level 0.
        rules.Touch(TouchBase.TouchBaseType.TouchFinished, _f.Driver.Centre(1, 0));
        Assert.Empty(_f.Driver.Merges);
        Assert.Equal(0, rules.Board.Get(0, 0));
    }
}
