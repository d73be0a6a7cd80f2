/*
 * Plays several hundred seeded games of random launches and props, and checks the state of the
 * game after each move. One RushDriver serves all the games and gathers merges and coins, so the
 * totals at the end cover the whole run. CheckResolvedTurn holds the rules a finished turn must
 * keep: no gaps, no equal neighbours, and a save that matches the rules' own state.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushRandomPlayTests : IDisposable
{
    private const int Games = 500;
    private const int LaunchesPerGame = 12;
    /// <summary>
    /// 2 and 4 are listed twice, so each is drawn a quarter of the time and each larger number an
    /// eighth.
    /// </summary>
    private static readonly int[] Numbers = [2, 2, 4, 4, 8, 16, 32, 64];

    private readonly RushFixture _f = new(seed: 2024);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void SeededRandomGamesKeepTheBoardHangingMergedAndScored()
    {
        _f.FinishGuide();
        _f.Rules.GameStart();
        var driver = new RushDriver(_f.Rules);
        var turns = 0;
        for (var game = 0; game < Games; game++)
        {
            // Seeding by game number repeats the same test choices on each run, and the failure
            // message names the game.
            var random = new Random(game);
            _f.Rules.GameNewNormal();
            // Most games start from a hanging board of random heights, so that few launches reach full columns and long chains.
            if (game % 5 != 0)
            {
                for (var col = 0; col < RushBoard.COLS; col++)
                for (var row = RushBoard.TOP_ROW; row > RushBoard.TOP_ROW - random.Next(RushBoard.ROWS); row--)
                    _f.Rules.SetNumber(row, col, Numbers[random.Next(Numbers.Length)]);
                // Random numbers can put equal blocks side by side, so the board has to be merged
                // out before it can pass the check.
                driver.Resolve();
                CheckResolvedTurn(driver, $"game {game}, drawn board");
            }
            for (var launch = 0; launch < LaunchesPerGame; launch++)
            {
                if (random.Next(25) == 0 && _f.Rules.IsNumEliminate())
                {
                    // The upper bound of Next is exclusive, so the prop is 1, 2 or 3.
                    driver.UseProp(RandomBlock(random), random.Next(1, 4));
                }
                else
                {
                    // Blocks hang from the top, so a column is full once its lowest cell, row 0,
                    // is taken. The full ones are left out because a launch there is refused.
                    var open = Enumerable.Range(0, RushBoard.COLS).Where(c => _f.Rules.GetNumber(RushBoard.TOP_ROW, c) == 0 || _f.Rules.GetNumber(0, c) == 0).ToList();
                    if (open.Count == 0) break;
                    Assert.True(driver.Launch(open[random.Next(open.Count)]));
                }
                turns++;
                CheckResolvedTurn(driver, $"game {game}, move {launch}");
            }
        }

        // Games may stop early when all columns are full; more than 3000 of the possible 6000
        // turns must still have been played.
        Assert.True(turns > Games * LaunchesPerGame / 2);
        Assert.Contains(driver.Merges, m => m.List.Count >= 5);
        Assert.NotEmpty(driver.Coins);
        // Coins come only where a chain ends, never from a landing that merged nothing, 30 times in 99.
        Assert.All(driver.Coins, coin => Assert.Equal("chain", coin.Phase));
        // 30 / 99 is about 0.303, so the measured share may lie between roughly 0.273 and 0.333.
        Assert.InRange(driver.Coins.Count / (double)driver.CoinChances, 30 / 99.0 - 0.03, 30 / 99.0 + 0.03);
    }

    /// <summary>
    /// The board must hold at least one block, otherwise the index below is out of range; the
    /// caller asks IsNumEliminate first.
    /// </summary>
    private int RandomBlock(Random random)
    {
        var blocks = Enumerable.Range(0, RushBoard.CELLS).Where(i => _f.Rules.GetNumber(i) != 0).ToList();
        return blocks[random.Next(blocks.Count)];
    }

    private void CheckResolvedTurn(RushDriver driver, string where)
    {
        var rules = _f.Rules;
        Assert.False(rules.IsPlaying, where);
        for (var col = 0; col < RushBoard.COLS; col++)
        {
            // Read from the top row down, so the blocks of a hanging column come first and the
            // rest must all be zero.
            var run = Enumerable.Range(0, RushBoard.ROWS).Select(r => rules.GetNumber(RushBoard.TOP_ROW - r, col)).ToArray();
            var blocks = run.TakeWhile(n => n != 0).Count();
            Assert.True(run.Skip(blocks).All(n => n == 0), $"{where}: column {col} has a gap");
        }
        for (var idx = 0; idx < RushBoard.CELLS; idx++)
        {
            var number = rules.GetNumber(idx);
            if (number == 0) continue;
            int row = rules.GetRow(idx), col = rules.GetCol(idx);
            // Looking right and up from each block covers each neighbouring pair once. A negative
            // index means the edge of the board.
            foreach (var next in new[] { rules.GetRightIdx(row, col), rules.GetUpIdx(row, col) })
                Assert.False(next >= 0 && rules.GetNumber(next) == number, $"{where}: equal neighbours at {idx} and {next}");
        }
        Assert.Equal(driver.PointsRaised, _f.Info.curt_score);
        Assert.Equal(string.Join(',', Enumerable.Range(0, RushBoard.CELLS).Select(i => rules.GetNumber(i))), _f.Info.map_list_str);
        Assert.Equal(string.Join(',', rules.BornNumList), _f.Info.born_list_str);
        // A coin that is out must lie on an empty cell; a negative index skips the check.
        if (rules.CoinIndex >= 0) Assert.Equal(0, rules.GetNumber(rules.CoinIndex));
    }
}
