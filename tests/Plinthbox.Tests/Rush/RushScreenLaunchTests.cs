using System.Numerics;

namespace Plinthbox.Tests.Rush;

public sealed class RushScreenLaunchTests : RushScreenTest
{
    public RushScreenLaunchTests() => LoadScene();

    [Theory]
    [InlineData(-259f, 0)]
    [InlineData(-1f, 2)]
    [InlineData(1f, 2)]
    [InlineData(324f, 4)]
    public void ATapLaunchesIntoTheColumnUnderIt(float boardX, int col)
    {
        var waiting = Rules.GetMiddleBirthNumber();

        Host.Tap(OnBoard(boardX, -100f));
        Settle();

        Assert.Equal(waiting, Rules.GetNumber(RushBoard.TOP_ROW, col));
        Assert.Equal(1, Blocks);
    }

    [Fact]
    public void ATapRightOfTheBoardLaunchesNothing()
    {
        Host.Tap(OnBoard(RushLayout.BOARD_W / 2 + 20f, -100f));
        Host.RunFrames(30);

        Assert.Equal(0, Blocks);
        Assert.False(Rules.IsPlaying);
    }
}
