using Plinthbox.Engine;

namespace Plinthbox.Tests.Puzzle;

/// <summary>While the guide runs the board holds only what the guide places: nothing is scored, saved, refilled or checked for the end.</summary>
public sealed class PuzzleGuideHookTests : IDisposable
{
    private readonly PuzzleFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Places two 2s in column 2 and counts the guided releases.</summary>
    private sealed class TwoDots : IPuzzleGuide
    {
        public int Fills;
        public int Releases;

        public void Fill(NPuzGameControl rules)
        {
            Fills++;
            rules.Board.Set(2, 3, 0);
            rules.Board.Set(2, 4, 0);
        }

        public void OnGuidedRelease(NPuzGameControl rules) => Releases++;
    }

    [Fact]
    public void A_guided_merge_scores_and_saves_nothing_and_the_board_is_not_refilled()
    {
        _f.InitData(guideDone: false);
        var guide = new TwoDots();
        var rules = new SceneObject("GameNumPuzzle").AddComponent<NPuzGameControl>();
        var driver = new PuzzleDriver(rules, _f.Host);
        rules.playScreen = driver;
        rules.guide = guide;
        _f.Host.RunFrames(1);
        Assert.True(rules.isGuide);
        Assert.Equal(1, guide.Fills);

        driver.Drag((2, 4), (2, 3));
        _f.Host.RunSeconds(2);
        Assert.Equal(1, guide.Releases);
        Assert.Equal(1, rules.Board.Get(2, 3));
        Assert.True(rules.Board.IsEmpty(2, 4));
        Assert.Equal((0, 0), (_f.Info.curt_score, _f.Info.remove_blocks_count));
        // Only the play-time counter has written; the board was never saved.
        Assert.Contains("\"dots_num_level\":[]", _f.SavedText());
        // A board of two cells pairs nothing, but no end comes during the guide.
        Assert.Empty(driver.Finishes);
    }

    [Fact]
    public void Without_a_guide_in_the_scene_a_new_player_gets_the_board()
    {
        _f.Start(guideDone: false);
        Assert.False(_f.Rules.isGuide);
        Assert.True(_f.Rules.Board.IsFull());
        Assert.Contains(_f.Lines, l => l.Kind == LogKind.Warning && l.Message.Contains("guided first game"));
    }
}
