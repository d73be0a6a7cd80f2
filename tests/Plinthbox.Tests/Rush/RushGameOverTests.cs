/*
 * Checks the single revive of a game and what happens to the saved board once it is used up. The
 * constructor finishes the guide before GameStart, then launches one block so that there is a
 * saved board to keep or erase.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushGameOverTests : IDisposable
{
    private readonly RushFixture _f = new();

    public RushGameOverTests()
    {
        _f.FinishGuide();
        _f.Rules.GameStart();
        var driver = new RushDriver(_f.Rules);
        // Entry 2 is the number launched next, so the 8 lands in cell 30, the one the revive later
        // removes.
        _f.Rules.BornNumList[2] = 8;
        driver.Launch(0);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void OneReviveIsOfferedThenTheSavedBoardIsErased()
    {
        _f.Rules.GameOver();
        Assert.True(_f.Rules.IsGameOver);
        Assert.False(_f.Rules.IsStart);

        Assert.True(_f.Rules.TryOfferRevive());
        Assert.Equal(1, _f.Rules.ReviveCount);
        Assert.NotEqual("", _f.Info.map_list_str);

        _f.Rules.RemovedNumList([30]);
        _f.Rules.Revived();
        Assert.True(_f.Rules.IsStart);
        Assert.False(_f.Rules.IsGameOver);
        Assert.False(_f.Rules.IsNumEliminate());

        _f.Rules.GameOver();
        Assert.False(_f.Rules.TryOfferRevive());
        // The refused second offer is what erases the save; after the first, the board was still
        // stored.
        Assert.Equal("", _f.Info.map_list_str);
    }

    [Fact]
    public void AfterTheEndTheNextStartBeginsANewBoardAndANewGameHasItsReviveBack()
    {
        _f.Rules.GameOver();
        _f.Rules.TryOfferRevive();
        // The first call uses the revive and the second erases the board, so the new run finds
        // nothing to resume.
        _f.Rules.TryOfferRevive();

        _f.NewRun();
        _f.Rules.GameStart();
        Assert.Equal(BoardFixture.Full(), BoardFixture.Draw(_f.Rules));

        _f.Rules.GameNewNormal();
        Assert.Equal(0, _f.Rules.ReviveCount);
        Assert.True(_f.Rules.TryOfferRevive());
    }
}
