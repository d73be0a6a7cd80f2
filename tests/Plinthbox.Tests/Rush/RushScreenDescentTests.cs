/*
 * Measures how the board moves on the Hard difficulty: down with time, up after launches and
 * merges, and not at all while paused. The tests run the headless host for a set time and read the
 * board's Y, where 0 is the start and lower values are further down.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushScreenDescentTests : RushScreenTest
{
    public RushScreenDescentTests() : base(GameDifficulty.Hard) => LoadScene();

    private float BoardY => Screen.mapMain.Rect!.AnchoredPosition.Y;

    [Fact]
    public void OnHardTheBoardComesDown25ASecondOnceStartedAndSavesWhereItIs()
    {
        // Before the first launch a whole second passes without any descent.
        Host.RunSeconds(1f);
        Assert.Equal(0f, BoardY);

        TapColumn(0);
        Settle();
        Host.RunSeconds(0.5f);
        var from = BoardY;
        Host.RunSeconds(2f);

        // Two seconds at 25 a second make 50, compared after rounding to whole units.
        Assert.Equal(-50f, BoardY - from, 0);
        Assert.True(Saved.map_pos.Y < 0f);
        // Saved once a second: at most a second's descent behind.
        Assert.InRange(Saved.map_pos.Y, BoardY, BoardY + 26f);
    }

    [Fact]
    public void ALaunchPushesBack15AndAMerge30AndNeverAboveTheStart()
    {
        DrawBoard(". . . . .", "2 . . . .");
        TapColumn(4);
        Settle();
        Runner.Descent.Place(-200f);
        Rules.BornNumList[RushLauncher.MIDDLE] = 8;

        TapColumn(4);
        Host.RunSeconds(0.5f);
        // The descent during the flight, then the launch's push-back.
        var expected = -200f - 25f * 0.5f + 15f;
        // -200 - 12.5 + 15 gives -197.5, with 2 units of slack for the timing of frames.
        Assert.InRange(BoardY, expected - 2f, expected + 2f);

        Runner.Descent.Place(-200f);
        Rules.BornNumList[RushLauncher.MIDDLE] = 2;
        TapColumn(0);
        Settle();
        Host.RunFrames(8);
        var lifted = BoardY;
        // Both push-backs together reach -155 at most; the lower bound, -180, allows for a second
        // of descent.
        Assert.InRange(lifted, -200f + 15f + 30f - 25f, -200f + 15f + 30f);

        Runner.Descent.Place(-5f);
        TapColumn(2);
        Settle();
        Host.RunFrames(8);
        // From -5 a push of 15 would reach 10, so the cap at 0 has to act. The second check shows
        // that the board did move up.
        Assert.True(BoardY <= 0f);
        Assert.True(BoardY > -5f);
    }

    [Fact]
    public void APausedBoardStaysWhereItIs()
    {
        TapColumn(0);
        Settle();
        Host.RunSeconds(1f);
        Assert.True(BoardY < 0f);
        UIDPause.Show(GameName.NumRush);
        Host.RunFrames(2);
        var at = BoardY;

        Host.RunSeconds(2f);

        Assert.Equal(at, BoardY);
    }
}
