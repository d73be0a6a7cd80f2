/*
 * Checks when the descending board ends the game and what a revive then does to it. The tests work
 * without the screen: they place the board at a chosen height through the turn runner's Descent,
 * ask CheckGameOver or force the end, and call the refresh action themselves. A revive can clear
 * the blocks near the end line and lift the board, or be refused and leave the game over.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushReviveTests : IDisposable
{
    private readonly RushFixture _f = new();
    private readonly RushDriver _driver;

    public RushReviveTests()
    {
        _f.FinishGuide();
        _f.Rules.GameStart();
        _driver = new RushDriver(_f.Rules);
        // One real move is played before the board is overwritten. In the drawn board column 0
        // reaches down to row 3, whose 16 is the block the heights below are measured from.
        _f.Rules.BornNumList[RushLauncher.MIDDLE] = 64;
        _driver.Launch(1);
        BoardFixture.Set(_f.Rules, "2 64 . . .", "4 . . . .", "8 . . . .", "16 . . . .");
    }

    public void Dispose() => _f.Dispose();

    private RushTurnRunner Runner => _driver.Runner;

    /// <summary>Stands the board so that the bottom block (row 3) is this far above the end line, and ends the game.</summary>
    private void LoseWithTheBottomBlockAt(float height)
    {
        // A block's height on screen is the board's Y plus its cell's Y. Solving for the board's Y
        // puts the row 3 block at END_LINE_Y + height, also below the line when height is
        // negative.
        Runner.Descent.Place(height - RushLayout.CellPos(RushBoard.GetIndex(3, 0)).Y + RushLayout.END_LINE_Y);
        Assert.True(Runner.CheckGameOver());
        Assert.True(_f.Rules.IsGameOver);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(55f)]
    [InlineData(-40f)]
    public void ARevivePaidForTakesOutOnlyTheBlocksWithinSixtyOfTheEndLineAndLiftsTheBoard(float height)
    {
        LoseWithTheBottomBlockAt(height);
        var y = Runner.Descent.Y;

        _f.Rules.OnRefreshAction!();

        Assert.Equal(BoardFixture.Full("2 64 . . .", "4 . . . .", "8 . . . ."), BoardFixture.Draw(_f.Rules));
        Assert.False(_f.Rules.IsGameOver);
        Assert.True(_f.Rules.IsStart);
        // The lift is 770 but stops at 0, the board's starting height.
        Assert.Equal(Math.Min(0f, y + 770f), Runner.Descent.Y, 3);
        Assert.Equal(1, _f.Info.remove_blocks_count);
        // None of the remaining numbers contains the digits 16, so a plain text search is enough.
        Assert.DoesNotContain("16", _f.Info.map_list_str);
    }

    [Fact]
    public void WithNothingNearTheLineTheGameStaysOver()
    {
        Runner.Descent.Place(-100f);
        // The end is forced here, because the blocks are still too far from the line for a revive
        // to find any.
        _f.Rules.GameOver();

        _f.Rules.OnRefreshAction!();

        Assert.True(_f.Rules.IsGameOver);
        Assert.Equal(-100f, Runner.Descent.Y);
        Assert.Contains(_f.Lines, l => l.Message == "OnRefreshMap flag == false");
    }

    [Fact]
    public void ABoardThatHasFullyComeDownIsNotRevived()
    {
        // One unit past the full descent the revive is refused, even though the game ended in the
        // usual way.
        Runner.Descent.Place(-RushLayout.FULL_DESCENT - 1f);
        Assert.True(Runner.CheckGameOver());

        _f.Rules.OnRefreshAction!();

        Assert.True(_f.Rules.IsGameOver);
        // All five drawn blocks are still there: 2, 64, 4, 8 and 16.
        Assert.Equal(5, BoardFixture.Draw(_f.Rules).SelectMany(r => r.Split(' ')).Count(c => c != "."));
    }

    [Fact]
    public void TheEndTestWaitsForTheBlocksToReachTheLine()
    {
        // The bottom block stands one unit above the margin, and the game goes on. One unit lower
        // it is exactly at the margin, which already counts as the end.
        Runner.Descent.Place(RushLayout.GAME_OVER_MARGIN + 1f - RushLayout.CellPos(RushBoard.GetIndex(3, 0)).Y + RushLayout.END_LINE_Y);
        Assert.False(Runner.CheckGameOver());
        Assert.False(_f.Rules.IsGameOver);

        Runner.Descent.Place(Runner.Descent.Y - 1f);
        Assert.True(Runner.CheckGameOver());
    }
}
