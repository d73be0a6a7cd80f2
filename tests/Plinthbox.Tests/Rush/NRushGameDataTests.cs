/*
 * Tests NRushGameData in two parts: the weighted draw of numbers from a configuration table, and
 * the saved game record changed through UpdateGameInfo. RushFixture supplies the run, the logged
 * errors, the raised events, the profile and the save file, and NewRun starts a run with a given
 * table. Draw tests use FixedDraw to choose the exact random value. Record tests apply updates in
 * sequence, then look at the in-memory record, the events or the text on disk, so the order of the
 * updates matters.
 */
using System.Numerics;

namespace Plinthbox.Tests.Rush;

public sealed class NRushGameDataTests : IDisposable
{
    /// <summary>
    /// The weights add up to 50, 80 and 100, which are the boundaries the draw tests probe from
    /// both sides.
    /// </summary>
    private const string Table = """[{"id":1,"number":2,"percent":50},{"id":2,"number":4,"percent":30},{"id":3,"number":8,"percent":20}]""";

    private readonly RushFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static NRushGameData Data => NRushGameData.Instance;

    /// <summary>A generator that always draws the same value and remembers the range it was asked for.</summary>
    private sealed class FixedDraw(int value) : Random
    {
        /// <summary>
        /// Holds the range of the latest call only, and stays (0, 0) if the two-argument Next was
        /// not called.
        /// </summary>
        public (int Min, int Max) Asked { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Asked = (minValue, maxValue);
            return value;
        }
    }

    /// <summary>
    /// A draw equal to a running weight still belongs to that row: 50 gives 2, while 51 passes 50
    /// and is reached by 80, giving 4.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(50, 2)]
    [InlineData(51, 4)]
    [InlineData(80, 4)]
    [InlineData(81, 8)]
    [InlineData(100, 8)]
    public void TheDrawTakesTheFirstRowWhoseRunningWeightReachesIt(int r, int number)
    {
        _f.NewRun(numTable: Table);
        var draw = new FixedDraw(r);

        Assert.Equal(number, Data.GetRandomNum(draw));
        // The upper bound of Next is exclusive, so (1, 101) means draws from 1 to 100, matching
        // the total weight.
        Assert.Equal((1, 101), draw.Asked);
        Assert.Equal([50, 80, 100], Data.dataCtrl.numPercentList);
    }

    /// <summary>
    /// Empty text and text that is not JSON end the same way: a total weight of 0, a logged message
    /// and a fixed draw of 1.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    public void AnEmptyTableIsLoggedAndEveryDrawIsOne(string table)
    {
        _f.NewRun(numTable: table);

        Assert.Contains(NRushGameDataCtrl.EMPTY_CFG_MESSAGE, _f.Errors);
        Assert.Equal(0, Data.dataCtrl.numMax);
        Assert.Equal(1, Data.GetRandomNum(new Random(3)));
    }

    [Theory]
    [InlineData("""[{"id":1,"number":2,"percent":-5},{"id":2,"number":4,"percent":10}]""")]
    [InlineData("""[{"id":1,"number":-2,"percent":5},{"id":2,"number":4,"percent":10}]""")]
    public void ARowWithANegativeValueIsLoggedAndSkipped(string table)
    {
        _f.NewRun(numTable: table);

        Assert.Equal("NRushNumCfg: row 1 has a negative number or weight; it is skipped.", Assert.Single(_f.Errors));
        // Only the second row's 10 is counted. The skipped row adds nothing to the total, so a
        // draw of 1 already lands on the 4.
        Assert.Equal(10, Data.dataCtrl.numMax);
        Assert.Equal(4, Data.GetRandomNum(new FixedDraw(1)));
    }

    [Fact]
    public void ARowOfZeroIsLoggedAndSkippedSoTheLauncherNeverDrawsForEver()
    {
        // The zero row has the larger weight, so if it were kept most draws would return 0. With
        // it skipped, the total is 10 and whatever is drawn gives 8.
        _f.NewRun(numTable: """[{"id":1,"number":0,"percent":50},{"id":2,"number":8,"percent":10}]""");

        Assert.Equal("NRushNumCfg: row 1 has a number of 0; it is skipped.", Assert.Single(_f.Errors));
        Assert.Equal(10, Data.dataCtrl.numMax);
        Assert.Equal(8, Data.GetRandomNum(new Random(3)));
    }

    [Fact]
    public void WhileRecordingVideoEveryDrawIsTwo()
    {
        _f.NewRun(numTable: Table);
        AppConfig.IsVideoMode = true;

        // From the table a draw of 99 would give 8, so a result of 2 shows that video mode
        // overrides the weights.
        Assert.Equal(2, Data.GetRandomNum(new FixedDraw(99)));
    }

    [Fact]
    public void TheShippedTableOffersPowersOfTwoMostlySmall()
    {
        var rows = Data.dataCtrl.nRushNumCfgList;

        Assert.NotEmpty(rows);
        // Clearing the lowest set bit of a power of two leaves nothing: 8 & 7 is 0, but 6 & 5 is
        // 4. The lower limit of 2 rules out 0 and 1, which would pass the bit test.
        Assert.All(rows, row => Assert.True(row.number >= 2 && (row.number & (row.number - 1)) == 0, $"{row.number}"));
        Assert.All(rows, row => Assert.True(row.percent > 0));
        // Comparing a column with its own sorted copy proves the rows are already in that order:
        // numbers rising, weights falling.
        Assert.Equal(rows.Select(r => r.number).Order(), rows.Select(r => r.number));
        Assert.Equal(rows.Select(r => r.percent).OrderDescending(), rows.Select(r => r.percent));
        Assert.Equal(2, rows[0].number);
    }

    /// <summary>
    /// Outcomes depend on the values the test sets first: guide 1, score 3 and highest number 64.
    /// Repeating a current value writes nothing, a highest number must exceed the old one (128
    /// passes, 32 does not), and negative steps, scores and counts are refused. Empty text is a
    /// valid list, null is not.
    /// </summary>
    public static TheoryData<NRushInfoType, object?, bool> Updates => new()
    {
        { NRushInfoType.GuideStep, 2, true },
        { NRushInfoType.GuideStep, -1, false },
        { NRushInfoType.GuideValue, 5, true },
        { NRushInfoType.GuideValue, 1, false },
        { NRushInfoType.GuideValue, -1, false },
        { NRushInfoType.ScoreValue, 7, true },
        { NRushInfoType.ScoreValue, 3, false },
        { NRushInfoType.ScoreValue, -2, false },
        { NRushInfoType.RemoveBlocksCount, 3, true },
        { NRushInfoType.RemoveBlocksCount, -3, false },
        { NRushInfoType.LaunchBlocksCount, 1, true },
        { NRushInfoType.LaunchBlocksCount, -1, false },
        { NRushInfoType.SyntheticNumMax, 128, true },
        { NRushInfoType.SyntheticNumMax, 32, false },
        { NRushInfoType.SyntheticNumMax, 64, false },
        { NRushInfoType.MapListStr, "", true },
        { NRushInfoType.BornListStr, "0,0,4,0,0", true },
        { NRushInfoType.MapAndBornListStr, null, false },
        { NRushInfoType.MapPos, new Vector2(0, -12.5f), true },
        { NRushInfoType.GameDifficulty, GameDifficulty.Hard, true },
        { NRushInfoType.ClearDifficultData, GameDifficulty.Easy, true },
        // a value of the wrong kind is refused
        { NRushInfoType.ScoreValue, "7", false },
        { NRushInfoType.MapPos, 3, false },
        { NRushInfoType.MapListStr, null, false },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void OnlyEffectiveUpdatesWriteTheRecord(NRushInfoType type, object? value, bool writes)
    {
        Data.UpdateBlockAndBirthList("2,0", "0,0,8,0,0");
        Data.UpdateGameInfo(NRushInfoType.GuideValue, 1);
        Data.UpdateGameInfo(NRushInfoType.ScoreValue, 3);
        Data.UpdateGameInfo(NRushInfoType.SyntheticNumMax, 64);
        var before = EngineHelper.ToJson(_f.Info);
        // The preparing updates may have saved already; forgetting that file lets its existence
        // below speak for the tested update alone.
        _f.ForgetSaveFile();

        Data.UpdateGameInfo(type, value);

        Assert.Equal(writes, File.Exists(_f.SaveFile));
        // The record must change exactly when a file is written, which catches both a save without
        // a change and a change left unsaved.
        Assert.Equal(writes, before != EngineHelper.ToJson(_f.Info));
    }

    [Fact]
    public void AddingScoreRaisesTheBestScoreAndTheProfilesHighScore()
    {
        Data.UpdateGameInfo(NRushInfoType.ScoreAdd, 40);
        // Setting the score to 0 starts a new count but leaves the best at 40. Adding 25 stays
        // below it; the next 20 brings the score to 45 and lifts the best and the profile's high
        // score with it.
        Data.UpdateGameInfo(NRushInfoType.ScoreValue, 0);
        Data.UpdateGameInfo(NRushInfoType.ScoreAdd, 25);

        Assert.Equal((25, 40, 40), (_f.Info.curt_score, _f.Info.best_score, _f.Profile.high_score));

        Data.UpdateGameInfo(NRushInfoType.ScoreAdd, 20);

        Assert.Equal((45, 45, 45), (_f.Info.curt_score, _f.Info.best_score, _f.Profile.high_score));
    }

    /// <summary>
    /// Events are compared in order and in full, so removing blocks must raise both red points,
    /// task first, and launching must raise the task one alone.
    /// </summary>
    [Theory]
    [InlineData(NRushInfoType.RemoveBlocksCount, new[] { EventKey.RED_POINT_TASK, EventKey.RED_POINT_ACHIVE })]
    [InlineData(NRushInfoType.LaunchBlocksCount, new[] { EventKey.RED_POINT_TASK })]
    public void CountersLightTheHallsRedPoints(NRushInfoType type, EventKey[] expected)
    {
        Data.UpdateGameInfo(type, 2);

        Assert.Equal(expected, _f.Events);
    }

    [Fact]
    public void ClearingForANewDifficultyKeepsTheGuideAndTheCounters()
    {
        Data.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        Data.UpdateGameInfo(NRushInfoType.RemoveBlocksCount, 17);
        Data.UpdateGameInfo(NRushInfoType.SyntheticNumMax, 256);
        Data.UpdateGameInfo(NRushInfoType.ScoreAdd, 90);
        // The board, launcher row, position and scores all get non-default values first, so that
        // their reset can be seen.
        Data.UpdateBlockAndBirthList("2", "0,0,2,0,0");
        Data.UpdateGameInfo(NRushInfoType.MapPos, new Vector2(0, -5));

        Data.UpdateGameInfo(NRushInfoType.ClearDifficultData, GameDifficulty.Hard);

        var info = _f.Info;
        Assert.Equal((4, 17, 256), (info.guide_step, info.remove_blocks_count, info.synthetic_num_max));
        Assert.Equal((0, 0, "", "", Vector2.Zero, GameDifficulty.Hard),
            (info.best_score, info.curt_score, info.map_list_str, info.born_list_str, info.map_pos, info.game_difficulty));
    }

    [Fact]
    public void TheRecordIsStoredAsOneJsonDocumentAndReadBack()
    {
        Data.UpdateGameInfo(NRushInfoType.GameDifficulty, GameDifficulty.Hard);
        Data.UpdateGameInfo(NRushInfoType.MapPos, new Vector2(0, -2.5f));
        Data.UpdateBlockAndBirthList("0,2", "0,0,4,0,0");
        Data.UpdateGameInfo(NRushInfoType.ScoreAdd, 9);

        // The exact text pins field names, field order and formats: the difficulty is stored as a
        // number and the position as only x and y. Changing any of these changes the stored form
        // that existing saves have.
        Assert.Equal(
            """{"value":{"guide_step":0,"best_score":9,"curt_score":9,"remove_blocks_count":0,"launch_blocks_count":0,"synthetic_num_max":0,"map_list_str":"0,2","born_list_str":"0,0,4,0,0","map_pos":{"x":0,"y":-2.5},"game_difficulty":2}}""",
            _f.SavedText());

        // After a new run begins, the checks cover a number, a text, a vector part and an enum.
        _f.NewRun();

        Assert.Equal((9, "0,2", -2.5f, GameDifficulty.Hard), (_f.Info.best_score, _f.Info.map_list_str, _f.Info.map_pos.Y, _f.Info.game_difficulty));
    }
}
