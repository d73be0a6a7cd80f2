using Plinthbox.Tests.Storage;

namespace Plinthbox.Tests.Merge;

/// <summary>A Merge move writes its record once, so a kill at any of its writes resumes as before the move or as after it: board, queue, scores and counters together.</summary>
public sealed class MergeKilledMoveTests
{
    private const string Quiet = "a placement that merges nothing";
    private const string Chain = "a placement whose merges fall, refill and chain";
    private const string Heart = "a placement whose chain ends on the heart";
    private const string Star = "a star and the fall after it";
    private const string NewGame = "a new game";
    private const string Revive = "a revive's five fresh draws";

    public static TheoryData<string> Moves => [Quiet, Chain, Heart, Star, NewGame, Revive];

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_killed_at_any_of_its_writes_resumes_as_before_it_or_after_it(string move) =>
        KilledMove.ResumesWholeOrNothing(NMergeGameConfig.DATA_KEY, () => Before(move), f => Play(move, f), f => f.NewRun());

    /// <summary>How many of the seeded random placements come before the move: the seed's 2nd merges nothing, its 1st chains five merges, its 13th uses a heart.</summary>
    private static int WarmUp(string move) => move switch
    {
        Quiet => 1,
        Heart => 12,
        NewGame or Revive => 2,
        _ => 0,
    };

    private static MergeFixture Before(string move)
    {
        var f = new MergeFixture();
        f.Start();
        var cells = Placements();
        for (var i = 0; i < WarmUp(move); i++) Assert.True(f.Driver.Place(cells.Next(MergeBoard.COUNT)));
        return f;
    }

    private static void Play(string move, MergeFixture f)
    {
        var (merges, hearts) = (f.Driver.Merges.Count, f.Driver.HeartsUsed.Count);
        switch (move)
        {
            case Star:
                Assert.NotEmpty(f.Driver.UseProp(2, 0));
                return;
            case NewGame:
                f.Driver.NewGame();
                return;
            case Revive:
                f.Control.InitBornRandomNum(false);
                return;
        }
        var cells = Placements();
        for (var i = 0; i < WarmUp(move); i++) cells.Next(MergeBoard.COUNT);
        Assert.True(f.Driver.Place(cells.Next(MergeBoard.COUNT)));
        // The seed gives each placement the kind its name says.
        Assert.Equal(move == Quiet, f.Driver.Merges.Count == merges);
        Assert.Equal(move == Chain, f.Driver.Merges.Count - merges >= 5);
        Assert.Equal(move == Heart, f.Driver.HeartsUsed.Count > hearts);
    }

    private static Random Placements() => new(5);
}
