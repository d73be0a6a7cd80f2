/*
 * Takes the play screen through the end of a game: the loss, the interstitial, the revive offer,
 * the end page and a new game. LoseOnce is the shared path; it launches a block, lowers the board
 * to the line, sits through the advert and waits for whichever page follows. The remaining tests
 * end, pause or restart the game while a press, a flight or a chain is still under way, and check
 * that nothing of it is left over or lost.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushScreenEndTests : RushScreenTest
{
    public RushScreenEndTests() => LoadScene();

    /// <summary>Brings the board down until its top row stands on the end line, so the next frame ends the game.</summary>
    private void BringDownToTheLine()
    {
        // This leaves the top row 10 units above the line, near enough for the end test.
        Runner.Descent.Place(-(RushLayout.CellPos(RushBoard.GetIndex(RushBoard.TOP_ROW, 0)).Y - RushLayout.END_LINE_Y) + 10f);
        Host.RunFrames(2);
    }

    private void LoseOnce()
    {
        // The launch gets the game going and puts a block on the board to lose with.
        TapColumn(0);
        Settle();
        BringDownToTheLine();
        Assert.True(Rules.IsGameOver);
        WatchAndClose(0.6f);
        // The first loss brings the revive page and the second the end page, so either one ends
        // the wait.
        Assert.True(Host.RunUntil(() => Showing<UIDRevive>() || Showing<UIDEnd>(), 120));
    }

    [Fact]
    public void TheEndLineEndsTheGameWithTheFailureHapticAnInterstitialThenTheReviveOffer()
    {
        LoseOnce();

        Assert.Equal(HapticKind.Failure, VibrationControl.Instance.Haptics.Played[0]);
        Assert.True(Showing<UIDRevive>());
        Assert.False(Rules.IsStart);
        Assert.Equal(1, Rules.ReviveCount);
        Assert.NotEqual("", Saved.map_list_str);
    }

    [Fact]
    public void ARevivePaidWithCoinsClearsTheLineThenTheBoardRisesAndDescendsAgain()
    {
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 500);
        // A second block in another column, beside the one LoseOnce launches.
        TapColumn(1);
        Settle();
        LoseOnce();
        var before = Screen.mapMain.Rect!.AnchoredPosition.Y;

        TapOn(ButtonOf<UIDRevive>(UIDReviveView.BTN_COIN));
        Host.RunFrames(30);

        // The revive costs 300 of the 500 coins.
        Assert.Equal(200, Profile.coin);
        // Both top-row blocks stood on the line: both went.
        Assert.Equal(0, Blocks);
        Host.RunSeconds(0.7f);
        Assert.False(Rules.IsGameOver);
        Assert.True(Rules.IsStart);
        // The lift is 770; the difference leaves room for the descent that has already resumed.
        Assert.True(Screen.mapMain.Rect!.AnchoredPosition.Y > before + 700f);
    }

    [Fact]
    public void TheSecondLossGoesToTheEndPageWhichErasesTheBoardAndContinueStartsAnew()
    {
        // Analytics has to run before the first loss for both scores to be counted.
        StartAnalytics();
        // Enough for one revive, which is what leads to a second loss in the same game.
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 500);
        LoseOnce();
        TapOn(ButtonOf<UIDRevive>(UIDReviveView.BTN_COIN));
        Host.RunSeconds(1f);
        LoseOnce();

        Assert.True(Showing<UIDEnd>());
        Assert.Equal("", Saved.map_list_str);
        // Both losses reported their score.
        Assert.Equal(2, Events().Count(e => e == AnalyticsConfig.NUMBERBLAST_DEATHSCORE));

        TapOn(ButtonOf<UIDEnd>(UIDEndView.BTN_CONTINUE));
        Host.RunFrames(30);
        Assert.Equal(0, Blocks);
        Assert.False(Rules.IsGameOver);
        Assert.Equal(0, Rules.ReviveCount);
        Assert.Equal(0f, Screen.mapMain.Rect!.AnchoredPosition.Y);
    }

    [Fact]
    public void ALauncherPressHeldAcrossTheEndLaunchesNothing()
    {
        TapColumn(0);
        Settle();
        // The press begins while the game is running and is released after the end, over another
        // slot. The single block counted below is the one from the first tap.
        Host.PressLayout(SlotPoint(2));
        Host.RunFrames(1);
        BringDownToTheLine();
        Assert.True(Rules.IsGameOver);

        Host.ReleaseLayout(SlotPoint(3));
        Host.RunFrames(2);

        Assert.Equal(1, Blocks);
    }

    [Fact]
    public void EscDuringAFlightOpensThePauseAndTheBlockStillLands()
    {
        TapColumn(0);
        Settle();
        TapColumn(2);
        Assert.True(Rules.IsPlaying);
        Host.PressKey(Plinthbox.Engine.KeyCode.Escape);
        Host.RunFrames(2);
        Assert.True(Showing<UIDPause>());

        // The turn is played out under the pause page, and the launch is counted in the save.
        Host.RunSeconds(1f);

        Assert.False(Rules.IsPlaying);
        Assert.Equal(2, Blocks);
        Assert.Equal(2, Saved.launch_blocks_count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ANewGameDuringAFlightOrAChainLeavesNothingOfTheOldMoveOnTheNewBoard(int mergesFirst)
    {
        // Launching a 2 sets off four merges: 4, 8, 16 and 32. With 0 the wait ends at once and
        // the new game cuts into the flight; with 2 it cuts in halfway through the chain.
        DrawBoard("16 . . . .", "8 . . . .", "4 . . . .", "2 . . . .");
        Rules.BornNumList[RushLauncher.MIDDLE] = 2;
        TapColumn(0);
        Assert.True(Rules.IsPlaying);
        Assert.True(Host.RunUntil(() => Runner.ComboTimes >= mergesFirst, 300));

        Rules.GameNewNormal();
        // Two seconds give leftovers of the old move time to show up on the new board.
        Host.RunSeconds(2f);

        Assert.False(Rules.IsPlaying);
        Assert.Equal(0, Blocks);
        Assert.All(Screen.mapRushNumItemList, Assert.Null);
        TapColumn(1);
        Settle();
        Assert.Equal(1, Blocks);
        Assert.NotNull(Screen.mapRushNumItemList[RushBoard.GetIndex(RushBoard.TOP_ROW, 1)]);
        // A block returned to the pool twice would appear in it twice and could later be handed
        // out for two cells.
        Assert.Equal(Screen.rushNumItemPool.Count, Screen.rushNumItemPool.Distinct().Count());
    }
}
