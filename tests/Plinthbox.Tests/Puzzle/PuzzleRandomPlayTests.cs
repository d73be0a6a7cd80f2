namespace Plinthbox.Tests.Puzzle;

/// <summary>
/// Many seeded games of random legal chains: after every move the board is full of powers of two,
/// the score is the points the merges raised, and the saved board is the board; a game with no
/// pair left ends.
/// </summary>
public sealed class PuzzleRandomPlayTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 24)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_keeps_the_board_full_and_the_score_equal_to_the_points_raised(int seed)
    {
        using var f = new PuzzleFixture(seed);
        f.Start();
        var picks = new Random(seed);
        var board = f.Rules.Board;
        for (var move = 0; move < 80; move++)
        {
            var chain = NPuzTurnRunner.RandomChain(board, picks);
            if (chain == null)
            {
                // No pair left: the lock's end check finishes the game.
                f.Rules.holdTouchTimer = 0.05f;
                f.Driver.Settle();
                f.Host.RunSeconds(board.Cols * board.Rows * 0.02f + 0.4f);
                Assert.Equal(1, f.Driver.Revives);
                break;
            }
            f.Driver.Drag(chain);
            Assert.True(board.IsFull(), $"seed {seed}, move {move}: a cell is empty");
            Assert.All(board.SavedOrder(), level => Assert.InRange(level, 0, NPuzGameConfig.MAX_LEVEL));
            Assert.Equal(f.Driver.PointsRaised, f.Info.curt_score);
            Assert.Equal(board.SavedOrder(), f.Info.dots_num_level);
            Assert.Empty(f.Errors);
        }
        Assert.NotEmpty(f.Driver.Merges);
    }
}
