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
            var chain = RandomChain(board, picks);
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

    /// <summary>A random legal chain of two or more dots, or none when no two neighbours are equal.</summary>
    public static (int Col, int Row)[]? RandomChain(PuzzleBoard board, Random picks)
    {
        var starts = new List<(int, int)>();
        for (var c = 0; c < board.Cols; c++)
            for (var r = 0; r < board.Rows; r++)
                if (board.HasEqualNeighbour(c, r)) starts.Add((c, r));
        if (starts.Count == 0) return null;
        var (col, row) = starts[picks.Next(starts.Count)];
        var chain = new List<(int Col, int Row)> { (col, row) };
        var wanted = picks.Next(2, 9);
        int now = board.Get(col, row), max = now;
        while (chain.Count < wanted)
        {
            var last = chain[^1];
            var next = Neighbours(board, last.Col, last.Row)
                .Where(n => !chain.Contains(n) && (board.Get(n.Col, n.Row) == now || board.Get(n.Col, n.Row) == max))
                .ToList();
            if (next.Count == 0) break;
            var pick = next[picks.Next(next.Count)];
            chain.Add(pick);
            now = board.Get(pick.Col, pick.Row);
            max = now + 1;
        }
        return chain.ToArray();
    }

    private static IEnumerable<(int Col, int Row)> Neighbours(PuzzleBoard board, int col, int row)
    {
        for (var k = 0; k < 8; k++)
        {
            int c = col + PuzzleBoard.checkArrow[k, 0], r = row + PuzzleBoard.checkArrow[k, 1];
            if (board.Inside(c, r)) yield return (c, r);
        }
    }
}
