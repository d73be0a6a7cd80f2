/*
 * Plays single launches on hand-drawn boards and checks what the merge rules make of them. Each
 * test draws a board through BoardFixture, puts a number in the launcher and sends it up a column
 * with RushDriver, which records the merges, new records and empty landings it sees. The
 * assertions then compare those records, the redrawn board and the saved values. The first string
 * of a drawing is the top row, row 6, and cell indexes run row * 5 + column, so (5,1) is 26.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushMergeTests : IDisposable
{
    private readonly RushFixture _f = new();
    private readonly RushDriver _driver;

    public RushMergeTests()
    {
        // The guide is finished before the start, so the boards below follow the normal rules.
        _f.FinishGuide();
        _f.Rules.GameStart();
        _driver = new RushDriver(_f.Rules);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Slot 2 is the one GetMiddleBirthNumber reads, so the number set here is the one that flies.
    /// The launch must be accepted; a test of a refusal calls the driver itself.
    /// </summary>
    private void Launch(int number, int col)
    {
        _f.Rules.BornNumList[2] = number;
        Assert.True(_driver.Launch(col));
    }

    public static TheoryData<string[], int, int, int, string[]> Groups => new()
    {
        // two cells: the landing cell doubles, then rises under the block above
        { ["8 . . . .", "2 . . . ."], 2, 0, 4, BoardFixture.Full("8 . . . .", "4 . . . .") },
        // three cells: times 4
        { ["4 . 4 . ."], 4, 1, 16, BoardFixture.Full(". 16 . . .") },
        // four cells: times 4
        { ["4 4 4 . ."], 4, 1, 16, BoardFixture.Full(". 16 . . .") },
        // five cells: times 8
        { ["4 4 4 . .", "4 . . . ."], 4, 1, 32, BoardFixture.Full(". 32 . . .") },
        // seven cells: times 16
        { ["4 4 4 4 .", "4 . 4 . ."], 4, 1, 64, BoardFixture.Full(". 64 . . .") },
    };

    /// <summary>
    /// The number doubles ceil(n / 2) times for a group of n cells, the landing block included: 2
    /// cells give one doubling, 3 or 4 give two, 5 give three and 7 give four. In the last case
    /// seven 4s become 4 * 16 = 64.
    /// </summary>
    [Theory]
    [MemberData(nameof(Groups))]
    public void AGroupOfNCellsDoublesCeilingOfHalfNTimes(string[] rows, int number, int col, int merged, string[] after)
    {
        BoardFixture.Set(_f.Rules, rows);

        Launch(number, col);

        // Index 0 is the merge made by the landing itself; later entries would belong to a chain.
        Assert.Equal(merged, _driver.Merges[0].Number);
        Assert.Equal(after, BoardFixture.Draw(_f.Rules));
        Assert.False(_f.Rules.IsPlaying);
    }

    [Fact]
    public void ThreeEightsScoreSixAndTwelveExperience()
    {
        BoardFixture.Set(_f.Rules, "8 . 8 . .");
        // Experience is compared as a gain over the value before the launch, while the score is
        // expected to start from zero.
        var exp = _f.Profile.expCurt;

        Launch(8, 1);

        Assert.Equal(6, _f.Info.curt_score);
        Assert.Equal(6, _f.Info.best_score);
        Assert.Equal(exp + 12, _f.Profile.expCurt);
        Assert.Equal(6, _f.Profile.high_score);
    }

    /// <summary>
    /// A merge has to pass two tests: reach 16 and beat the stored record. 4 + 4 = 8 fails the
    /// first even with no record, and 16 + 16 = 32 fails the second against 64.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 16, true)]
    [InlineData(0, 4, 8, false)]
    [InlineData(64, 16, 32, false)]
    [InlineData(16, 16, 32, true)]
    public void OnlyMergesFromSixteenAboveTheRecordAreNewRecords(int record, int number, int merged, bool isRecord)
    {
        if (record > 0) NRushGameData.Instance.UpdateGameInfo(NRushInfoType.SyntheticNumMax, record);
        BoardFixture.Set(_f.Rules, $"{number} . . . .");

        Launch(number, 0);

        // The pair merges in row 5, where the block landed, and the result rises into the emptied
        // top cell.
        Assert.Equal(merged, _f.Rules.GetNumber(6, 0));
        Assert.Equal(isRecord ? [merged] : [], _driver.Records);
        Assert.Equal(isRecord ? merged : record, _f.Info.synthetic_num_max);
    }

    [Fact]
    public void AChainMergesIntoTheTopRightMostCellOfTheNewPair()
    {
        // The 4 lands at (5,1) under the other 4, and they become an 8 that rises to (6,1) beside
        // the 8 at (6,0). That pair becomes 16 at (6,1), the right-hand cell, and the 2 rises into
        // the emptied (6,0).
        BoardFixture.Set(_f.Rules, "8 4 . . .", "2 . . . .");

        Launch(4, 1);

        Assert.Equal(2, _driver.Merges.Count);
        Assert.Equal(BoardFixture.Index(5, 1), _driver.Merges[0].Index);
        Assert.Equal([26, 31], _driver.Merges[0].List);
        Assert.Equal(BoardFixture.Index(6, 1), _driver.Merges[1].Index);
        Assert.Equal(BoardFixture.Full("2 16 . . ."), BoardFixture.Draw(_f.Rules));
    }

    [Fact]
    public void GroupsAreListedInDepthFirstOrderLeftRightBelowAbove()
    {
        // The shape tells depth-first from breadth-first: a breadth-first walk would list 27 and
        // 31 straight after 25.
        BoardFixture.Set(_f.Rules, "4 4 4 . .", "4 . 4 . .");

        Launch(4, 1);

        // From (5,1): left (5,0), whose neighbours lead on to (6,0), (6,1), (6,2), (5,2).
        Assert.Equal([26, 25, 30, 31, 32, 27], _driver.Merges[0].List);
    }

    [Fact]
    public void ALandingThatTouchesNoEqualNumberEndsTheTurn()
    {
        BoardFixture.Set(_f.Rules, "8 . . . .");

        Launch(2, 0);

        Assert.Equal(1, _driver.NullDeletes);
        Assert.Empty(_driver.Merges);
        Assert.False(_f.Rules.IsPlaying);
        Assert.Equal(BoardFixture.Full("8 . . . .", "2 . . . ."), BoardFixture.Draw(_f.Rules));
        // The save holds all 35 cells as comma-separated numbers in index order: the 2 at (5,0) is
        // entry 25 and the 8 at (6,0) is entry 30.
        var saved = string.Join(',', Enumerable.Range(0, 35).Select(i => i == 25 ? 2 : i == 30 ? 8 : 0));
        Assert.Equal(saved, _f.Info.map_list_str);
    }

    [Fact]
    public void AFullColumnRefusesTheLaunchAndChangesNothing()
    {
        // Seven alternating numbers fill the column without an equal pair, and the waiting 8
        // matches none of them.
        BoardFixture.Set(_f.Rules, "2 . . . .", "4 . . . .", "2 . . . .", "4 . . . .", "2 . . . .", "4 . . . .", "2 . . . .");
        _f.Rules.BornNumList[2] = 8;
        var before = BoardFixture.Draw(_f.Rules);

        Assert.Equal(-1, _f.Rules.GetMapEmptyPos(0));
        Assert.False(_driver.Launch(0));

        Assert.Equal(before, BoardFixture.Draw(_f.Rules));
        // A refused launch does not use up the waiting number.
        Assert.Equal(8, _f.Rules.GetMiddleBirthNumber());
        Assert.False(_f.Rules.IsPlaying);
    }
}
