using Plinthbox.Tests.Storage;

namespace Plinthbox.Tests.Rush;

/// <summary>A Rush move writes its record once, so a kill at any of its writes resumes as before the move or as after it: board, launcher, scores and counters together.</summary>
public sealed class RushKilledMoveTests
{
    private const string Quiet = "a launch that merges nothing";
    private const string Chain = "a launch whose merges close up and chain";
    private const string Star = "a star and the closing-up after it";
    private const string NewGame = "a new game";
    private const string GuideAgain = "a new game that starts the guide again";
    private const string Revive = "a revive that empties three blocks";

    public static TheoryData<string> Moves => [Quiet, Chain, Star, NewGame, GuideAgain, Revive];

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_killed_at_any_of_its_writes_resumes_as_before_it_or_after_it(string move) =>
        KilledMove.ResumesWholeOrNothing(NRushGameConfig.DATA_KEY, () => Before(move), f => Play(move, f.Fixture, f.Driver), f => f.Fixture.NewRun());

    /// <summary>How many of the seeded random launches come before the move: the seed's 1st merges nothing, its 19th chains four merges.</summary>
    private static int WarmUp(string move) => move switch
    {
        Quiet => 0,
        Chain => 18,
        _ => 19,
    };

    private static Run Before(string move)
    {
        var f = new RushFixture();
        f.FinishGuide();
        f.Rules.GameStart();
        var driver = new RushDriver(f.Rules);
        var columns = Launches();
        for (var i = 0; i < WarmUp(move); i++) Assert.True(driver.Launch(columns.Next(RushBoard.COLS)));
        return new Run(f, driver);
    }

    private static void Play(string move, RushFixture f, RushDriver driver)
    {
        switch (move)
        {
            case Star:
                var block = Enumerable.Range(0, RushBoard.CELLS).First(i => f.Rules.GetNumber(i) != 0);
                Assert.NotEmpty(driver.UseProp(block, 2));
                return;
            case NewGame:
                f.Rules.GameNewNormal();
                return;
            case GuideAgain:
                f.Rules.GameNewGuide();
                return;
            case Revive:
                f.Rules.GameOver();
                Assert.True(f.Rules.TryOfferRevive());
                f.Rules.RemovedNumList(Enumerable.Range(0, RushBoard.CELLS).Where(i => f.Rules.GetNumber(i) != 0).Take(3).ToList());
                f.Rules.Revived();
                return;
        }
        var merges = driver.Merges.Count;
        var columns = Launches();
        for (var i = 0; i < WarmUp(move); i++) columns.Next(RushBoard.COLS);
        Assert.True(driver.Launch(columns.Next(RushBoard.COLS)));
        // The seed gives each launch the kind its name says.
        Assert.Equal(move == Quiet ? 0 : 4, driver.Merges.Count - merges);
    }

    private static Random Launches() => new(3);

    private sealed record Run(RushFixture Fixture, RushDriver Driver) : IDisposable
    {
        public void Dispose() => Fixture.Dispose();
    }
}
