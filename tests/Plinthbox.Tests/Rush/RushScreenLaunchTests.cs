/*
 * Drives the play screen with taps, drags and keys, and checks which of them launch a block and
 * into which column. The first class taps the board itself; the second drags the waiting block
 * along the launcher's slots, presses number keys, and tries input under a pause page or during a
 * merge chain. Input is queued on the headless host and handled when frames run, so the number of
 * frames between two events is part of each test.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Rush;

public sealed class RushScreenLaunchTests : RushScreenTest
{
    public RushScreenLaunchTests() => LoadScene();

    /// <summary>
    /// X is measured from the middle of the board, so -1 and 1 fall on either side of column 2's
    /// centre, and 324 lies far to the right in column 4.
    /// </summary>
    [Theory]
    [InlineData(-259f, 0)]
    [InlineData(-1f, 2)]
    [InlineData(1f, 2)]
    [InlineData(324f, 4)]
    public void ATapLaunchesIntoTheColumnUnderIt(float boardX, int col)
    {
        // Read before the tap, because the launch puts another number in the middle slot.
        var waiting = Rules.GetMiddleBirthNumber();

        Host.Tap(OnBoard(boardX, -100f));
        Settle();

        Assert.Equal(waiting, Rules.GetNumber(RushBoard.TOP_ROW, col));
        Assert.Equal(1, Blocks);
    }

    [Fact]
    public void TwoTapsInOneFrameLaunchOnceTheSecondFallingDuringTheFlight()
    {
        // No frame runs between the four events, so both taps are waiting when the single frame
        // comes.
        Host.PressLayout(ColumnPoint(0));
        Host.ReleaseLayout(ColumnPoint(0));
        Host.PressLayout(ColumnPoint(3));
        Host.ReleaseLayout(ColumnPoint(3));
        Host.RunFrames(1);
        Settle();
        // A few more frames would bring out a second launch that was merely delayed.
        Host.RunFrames(10);

        Assert.Equal(1, Blocks);
        Assert.NotEqual(0, Rules.GetNumber(RushBoard.TOP_ROW, 0));
        Assert.Equal(1, Saved.launch_blocks_count);
    }

    [Fact]
    public void ATapRightOfTheBoardLaunchesNothing()
    {
        // Half the board's width is its right edge, so this point lies 20 units outside.
        Host.Tap(OnBoard(RushLayout.BOARD_W / 2 + 20f, -100f));
        Host.RunFrames(30);

        Assert.Equal(0, Blocks);
        Assert.False(Rules.IsPlaying);
    }
}

public sealed class RushScreenLauncherTests : RushScreenTest
{
    public RushScreenLauncherTests() => LoadScene();

    /// <summary>
    /// Looked up on each use, so after a launch it gives the next block and not the one that flew.
    /// </summary>
    private NRushNumItem Waiting => Screen.bornItemTransList[RushLauncher.MIDDLE]!;

    [Fact]
    public void DraggingTheBlockAcrossTheSlotsAndReleasingOverSlotZeroLaunchesIntoColumnZero()
    {
        var waiting = Rules.GetMiddleBirthNumber();
        Host.PressLayout(SlotPoint(2));
        // Each step gets its own frame, so the screen sees the finger at every slot on the way.
        Host.RunFrames(1);
        Host.MoveLayout(SlotPoint(1));
        Host.RunFrames(1);
        // The block follows the finger from slot to slot.
        Assert.Equal(RushLayout.SlotPos(1), Waiting.RectTransform!.AnchoredPosition);
        Host.MoveLayout(SlotPoint(0));
        Host.RunFrames(1);
        Host.ReleaseLayout(SlotPoint(0));
        Host.RunFrames(1);
        Settle();

        Assert.Equal(waiting, Rules.GetNumber(RushBoard.TOP_ROW, 0));
        Assert.Equal(1, Blocks);
        Assert.Equal(RushLayout.SlotPos(RushLauncher.MIDDLE), Waiting.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void ReleasingOutsideTheSlotsOnlyPutsTheBlockBack()
    {
        // The release is level with slot 4 sideways but 200 units away vertically, which is
        // outside the slots.
        Host.Drag(SlotPoint(2), SlotPoint(4) + new Vector2(0, 200), 0.1f);
        Host.RunFrames(30);

        Assert.Equal(0, Blocks);
        Assert.False(Rules.IsPlaying);
        Assert.Equal(RushLayout.SlotPos(RushLauncher.MIDDLE), Waiting.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void KeysOneToFiveLaunchIntoTheirColumnsAndPPauses()
    {
        for (var col = 0; col < RushBoard.COLS; col++)
        {
            Host.PressKey(KeyCode.Digit1 + col);
            Host.RunFrames(1);
            // The next key would be ignored while the last block is still in flight.
            Settle();
        }

        // Neighbouring launches can merge, so the numbers are not predicted. Adding the two
        // highest cells lets a column pass when either holds a block.
        Assert.All(Enumerable.Range(0, RushBoard.COLS), col => Assert.NotEqual(0, Rules.GetNumber(RushBoard.TOP_ROW, col) + Rules.GetNumber(RushBoard.TOP_ROW - 1, col)));
        Assert.Equal(5, Saved.launch_blocks_count);

        Host.PressKey(KeyCode.P);
        Host.RunFrames(2);
        Assert.True(Showing<UIDPause>());
        Assert.True(Rules.IsPuase);
        // A key under the pause page launches nothing.
        Host.PressKey(KeyCode.Digit1);
        Host.RunFrames(2);
        Assert.Equal(5, Saved.launch_blocks_count);
    }

    [Fact]
    public void ATapOnADialogOverTheBoardLaunchesNothing()
    {
        UIDPause.Show(GameName.NumRush);
        Host.RunFrames(30);

        // The dim around the page, over the board's columns.
        Host.Tap(OnBoard(-259f, 220f));
        Host.Tap(OnBoard(259f, 220f));
        Host.RunFrames(30);

        Assert.True(Showing<UIDPause>());
        Assert.Equal(0, Blocks);
        // The taps did not start the game behind the page either.
        Assert.False(Rules.IsStart);
    }

    [Fact]
    public void TapsDuringAMergeChainDoNothing()
    {
        DrawBoard("16 . . . .", "8 . . . .", "4 . . . .", "2 . . . .");
        Rules.BornNumList[RushLauncher.MIDDLE] = 2;

        TapColumn(0);
        // Two of the four merges are done, so the tap and the drag below arrive in the middle of
        // the chain.
        Assert.True(Host.RunUntil(() => Screen.Runner!.ComboTimes >= 2, 300));
        Assert.True(Rules.IsPlaying);
        TapColumn(3);
        Host.Drag(SlotPoint(2), SlotPoint(4), 0.05f);
        Settle();

        // 2 + 2, 4 + 4, 8 + 8 and 16 + 16 leave one 32, and column 3 is still empty.
        Assert.Equal(BoardFixture.Full("32 . . . ."), BoardFixture.Draw(Rules));
        Assert.Equal(1, Saved.launch_blocks_count);
        // The fourth merge rated Perfect; the 16 and then the 32 were new records.
        Assert.True(Screen.particles.effPerfect.ActiveSelf);
        Assert.False(Screen.particles.effGood.ActiveSelf);
        Assert.True(Screen.transNewRushNum.ActiveSelf);
        Assert.Equal("32", Screen.transNewRushNum.Find("numItem/Label")!.GetComponent<Plinthbox.Engine.Text>()!.Value);
        Assert.Equal(32, Saved.synthetic_num_max);
    }
}
