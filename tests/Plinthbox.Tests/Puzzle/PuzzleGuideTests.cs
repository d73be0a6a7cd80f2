/*
 * Plays the guided first game on the real rules, from the saved guide step to the board that
 * follows it. A test starts the scene with the guide unfinished, or sets the guide step back and
 * calls GameStart, then drags the chain that the runner's GuideChain gives. Each guided merge
 * raises guide_step at once, while the next scripted board comes only after
 * NPuzGuide.NEXT_STEP_DELAY, so tests must let that time pass between steps.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Puzzle;

/// <summary>
/// The guided first game: four scripted boards played through the guide's own chains; nothing is
/// scored, saved, refilled or checked for the end until the fourth merge brings the real board.
/// </summary>
public sealed class PuzzleGuideTests : IDisposable
{
    private readonly PuzzleFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The scripted dots lie around this row, so the expected cells follow the board's height; the
    /// division rounds down, so 7 gives 3.
    /// </summary>
    private int Middle => _f.Rules.cellSizeY / 2;

    /// <summary>
    /// Lists the filled cells column by column, each from the bottom up, so a comparison with a
    /// list in another order must sort both.
    /// </summary>
    private List<(int Col, int Row, int Level)> Dots()
    {
        var dots = new List<(int, int, int)>();
        var board = _f.Rules.Board;
        for (var c = 0; c < board.Cols; c++)
            for (var r = 0; r < board.Rows; r++)
                if (!board.IsEmpty(c, r)) dots.Add((c, r, board.Get(c, r)));
        return dots;
    }

    [Fact]
    public void Each_step_shows_only_its_scripted_dots_and_the_fourth_merge_brings_the_board()
    {
        _f.Start(guideDone: false);
        var rules = _f.Rules;
        var m = Middle;
        var expected = new[]
        {
            new[] { (2, m + 1, 0), (2, m, 0) },
            new[] { (1, m - 1, 0), (2, m, 0), (3, m + 1, 1) },
            new[] { (0, m, 0), (1, m, 0), (2, m, 0), (3, m, 0) },
            new[] { (0, m, 0), (1, m, 0), (2, m, 0), (3, m, 1), (4, m, 2) },
        };
        // Levels left by each merge: 2 + 2 gives 4 (level 1), 2 + 2 + 4 and four 2s give 8 (level
        // 2), and the last chain's sum of 18 gives 16 (level 3).
        var merged = new[] { 1, 2, 2, 3 };
        for (var step = 0; step < 4; step++)
        {
            Assert.True(rules.isGuide);
            Assert.Equal(expected[step].OrderBy(d => d).ToList(), Dots().OrderBy(d => d).ToList());
            var chain = _f.Driver.Runner.GuideChain();
            _f.Driver.Drag([.. chain]);
            Assert.Equal(step + 1, _f.Info.guide_step);
            if (step < 3)
            {
                // Until the next step comes, only the merged dot is left.
                Assert.Equal([(chain[^1].Col, chain[^1].Row, merged[step])], Dots());
                // The extra 0.1 s makes sure the next board is laid before the loop checks it.
                _f.Host.RunSeconds(NPuzGuide.NEXT_STEP_DELAY + 0.1f);
            }
        }
        _f.Driver.Settle();
        Assert.False(rules.isGuide);
        Assert.True(rules.Board.IsFull());
        Assert.Equal((0, 0), (_f.Info.curt_score, _f.Info.remove_blocks_count));
        Assert.Equal(rules.Board.SavedOrder(), _f.Info.dots_num_level);
        Assert.False(_f.Driver.Hand.Show);
        Assert.Empty(_f.Driver.Awards);
    }

    [Fact]
    public void A_one_dot_chain_brings_the_hand_back_and_no_end_comes_on_a_board_without_pairs()
    {
        _f.Start(guideDone: false);
        var rules = _f.Rules;
        var m = Middle;
        // Press and release on one cell merges nothing, so both dots of the first step stay and
        // guide_step remains 0.
        _f.Driver.Drag((2, m));
        Assert.True(rules.needGuideHand);
        _f.Host.RunFrames(2);
        Assert.True(_f.Driver.Hand.Show);
        // The hand sweeps between the first and the last guide dot.
        var from = _f.Driver.Centre(2, m + 1);
        var to = _f.Driver.Centre(2, m);
        Assert.InRange(_f.Driver.Hand.At.Y, Math.Min(from.Y, to.Y), Math.Max(from.Y, to.Y));
        Assert.Equal(from.X, _f.Driver.Hand.At.X, 3);
        _f.Host.RunSeconds(2);
        Assert.Empty(_f.Driver.Finishes);
        Assert.Equal(0, _f.Info.guide_step);
    }

    [Fact]
    public void A_saved_board_comes_back_after_the_guide_with_its_bottom_row()
    {
        _f.Start();
        _f.Driver.Drag(NPuzTurnRunner.LongChain(_f.Rules.Board)!);
        var saved = _f.Info.dots_num_level.ToList();
        Assert.Equal(saved, _f.Rules.Board.SavedOrder());
        // With three steps counted as done, GameStart runs only the fourth, and a single merge
        // ends the guide.
        NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GuideValue, 3);
        _f.Rules.GameStart();
        _f.Driver.Settle();
        Assert.True(_f.Rules.isGuide);
        _f.Driver.Drag([.. _f.Driver.Runner.GuideChain()]);
        _f.Driver.Settle();
        Assert.False(_f.Rules.isGuide);
        Assert.Equal(saved, _f.Rules.Board.SavedOrder());
    }

    [Fact]
    public void Replaying_the_guide_mid_step_places_one_step_only()
    {
        _f.Start(guideDone: false);
        _f.Driver.Drag([.. _f.Driver.Runner.GuideChain()]);
        // The replay comes before the delayed next step.
        NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GuideValue, 0);
        _f.Rules.GameStart();
        // Waits past the moment when the step left pending by the first merge would come. Laid
        // over the replayed first step, its three dots would make four filled cells, as the two
        // steps share (2, middle).
        _f.Host.RunSeconds(NPuzGuide.NEXT_STEP_DELAY + 0.5f);
        Assert.Equal(2, Dots().Count);
        Assert.Empty(_f.Errors);
        Assert.DoesNotContain(_f.Lines, l => l.Kind == LogKind.Warning);
    }
}
