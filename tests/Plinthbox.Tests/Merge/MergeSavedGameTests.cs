/*
 * Covers the saved record of the Merge game and the weighted tables its numbers are drawn from.
 * Tests put their tables in place first and then call InitData, which reads them along with the
 * profile. Updates go through UpdateGameInfo and are judged by the field in memory, the stored
 * record, the badge events raised and the errors logged. The event listeners are added in the
 * constructor and fill one list per test.
 */
namespace Plinthbox.Tests.Merge;

public sealed class MergeSavedGameTests : IDisposable
{
    /// <summary>
    /// The running weights are 40, 70, 90 and 100, which gives the edges tested below.
    /// </summary>
    private const string QuarterTable =
        """[{"id":1,"number":1,"percent":40},{"id":2,"number":2,"percent":30},{"id":3,"number":3,"percent":20},{"id":4,"number":4,"percent":10}]""";

    private readonly MergeFixture _f = new();
    /// <summary>
    /// Badge events in the order they were raised; the update test compares order as well as
    /// content.
    /// </summary>
    private readonly List<EventKey> _events = new();

    public MergeSavedGameTests()
    {
        EventManager.AddEventListener(EventKey.RED_POINT_TASK, _ => _events.Add(EventKey.RED_POINT_TASK));
        EventManager.AddEventListener(EventKey.RED_POINT_ACHIVE, _ => _events.Add(EventKey.RED_POINT_ACHIVE));
    }

    public void Dispose() => _f.Dispose();

    private static NMergeGameData Data => NMergeGameData.Instance;

    /// <summary>
    /// Call it after SetTable, because the tables are read during Init; a table set later would not
    /// be seen by these draws.
    /// </summary>
    private void InitData()
    {
        GameMainData.Instance.Init();
        Data.Init();
    }

    /// <summary>
    /// The cases sit on both sides of the running weights. A draw of 40 still belongs to the first
    /// row and 41 to the second; 91 is past 90 and so reaches the last.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(40, 1)]
    [InlineData(41, 2)]
    [InlineData(70, 2)]
    [InlineData(71, 3)]
    [InlineData(91, 4)]
    [InlineData(100, 4)]
    public void A_draw_yields_the_first_row_whose_running_weight_reaches_it(int r, int expected)
    {
        _f.SetTable(NMergeGameConfig.NUM_CFG_PATH_MAP, QuarterTable);
        _f.SetTable(NMergeGameConfig.NUM_CFG_PATH_BORN, QuarterTable);
        InitData();
        // FixedDraw answers with r and notes the range it was asked for, which makes the draw
        // predictable and the bounds checkable.
        var map = new FixedDraw(r);
        var born = new FixedDraw(r);

        Assert.Equal(expected, Data.GetRandomNumMap(map));
        Assert.Equal(expected, Data.GetRandomNumBorn(born));
        // The upper bound is exclusive, so 101 lets the draw reach 100, the total weight of the
        // table.
        Assert.Equal((1, 101), map.Asked);
        Assert.Equal((1, 101), born.Asked);
    }

    [Theory]
    [InlineData(NMergeGameConfig.NUM_CFG_PATH_BORN, NMergeGameDataCtrl.EMPTY_BORN_CFG_MESSAGE)]
    [InlineData(NMergeGameConfig.NUM_CFG_PATH_MAP, NMergeGameDataCtrl.EMPTY_MAP_CFG_MESSAGE)]
    public void An_empty_table_is_logged_and_its_draws_yield_1(string resource, string message)
    {
        _f.SetTable(resource, "");
        InitData();

        // Only the table that was emptied is reported; the other one loads without a message.
        Assert.Equal([message], _f.Errors);
        var draw = resource == NMergeGameConfig.NUM_CFG_PATH_BORN
            ? Data.GetRandomNumBorn(new Random(3))
            : Data.GetRandomNumMap(new Random(3));
        Assert.Equal(1, draw);
    }

    /// <summary>
    /// A zero number is refused in both tables, and a row with a negative weight is refused too.
    /// Negative numbers as such are valid modifiers.
    /// </summary>
    [Fact]
    public void Rows_that_would_hang_the_queue_or_empty_the_board_are_logged_and_skipped()
    {
        _f.SetTable(NMergeGameConfig.NUM_CFG_PATH_BORN, """[{"id":1,"number":0,"percent":50},{"id":2,"number":-1,"percent":-5},{"id":3,"number":2,"percent":10}]""");
        _f.SetTable(NMergeGameConfig.NUM_CFG_PATH_MAP, """[{"id":1,"number":0,"percent":50},{"id":2,"number":3,"percent":10}]""");
        InitData();

        // Two rows of the queue table and one of the board table are refused, each with its own
        // message.
        Assert.Equal(3, _f.Errors.Count());
        Assert.Equal([2], Data.dataCtrl.nMergeNumBornList.Select(r => r.number));
        Assert.Equal([3], Data.dataCtrl.nMergeNumMapList.Select(r => r.number));
        // The totals count only the rows that were kept. Had the skipped weights been added, the
        // draws could land on no row.
        Assert.Equal((10, 10), (Data.dataCtrl.numMaxBorn, Data.dataCtrl.numMaxMap));
    }

    [Fact]
    public void While_recording_video_every_draw_is_1()
    {
        InitData();
        // Set after loading, so the tables are filled and the 1 comes from the mode and not from
        // an empty table.
        AppConfig.IsVideoMode = true;

        Assert.Equal(1, Data.GetRandomNumBorn(new FixedDraw(100)));
        Assert.Equal(1, Data.GetRandomNumMap(new FixedDraw(100)));
    }

    [Fact]
    public void The_shipped_tables_hold_small_mostly_positive_modifiers_and_positive_board_numbers()
    {
        InitData();
        var born = Data.dataCtrl.nMergeNumBornList;
        var map = Data.dataCtrl.nMergeNumMapList;

        Assert.Empty(_f.Errors);
        Assert.All(born, r => Assert.InRange(Math.Abs(r.number), 1, 3));
        // Positive modifiers must carry more than half of the total weight; doubling their sum
        // avoids a division.
        Assert.True(born.Where(r => r.number > 0).Sum(r => r.percent) * 2 > Data.dataCtrl.numMaxBorn);
        Assert.All(map, r => Assert.InRange(r.number, 1, 5));
        Assert.All(born.Concat(map), r => Assert.True(r.percent > 0));
    }

    /// <summary>
    /// Columns: update type, value, expected field text, whether the record is written, events
    /// raised, and whether an error is logged. Expected values follow from the start state set in
    /// the test: ScoreAdd 6 gives 5 + 6 = 11, which passes the best of 10 and lifts it as well.
    /// GuideStep adds while GuideValue replaces, so 2 gives 5, and a GuideValue of 7 or 0 gives 0.
    /// ScoreValue 5 changes nothing yet still writes, whereas GuideStep 0 does not.
    /// </summary>
    public static TheoryData<NMergeInfoType, object?, string, bool, EventKey[], bool> Updates => new()
    {
        { NMergeInfoType.GuideStep, 2, "guide 5", true, [], false },
        { NMergeInfoType.GuideStep, 0, "guide 3", false, [], false },
        { NMergeInfoType.GuideStep, -1, "guide 3", false, [], false },
        { NMergeInfoType.GuideValue, 0, "guide 0", true, [], false },
        { NMergeInfoType.GuideValue, 7, "guide 0", true, [], false },
        { NMergeInfoType.GuideValue, -1, "guide 3", false, [], false },
        { NMergeInfoType.ScoreAdd, 3, "score 8/10", true, [], false },
        { NMergeInfoType.ScoreAdd, 0, "score 5/10", true, [], false },
        // The profile raises the achievement badge for its new high score.
        { NMergeInfoType.ScoreAdd, 6, "score 11/11", true, [EventKey.RED_POINT_ACHIVE], false },
        { NMergeInfoType.ScoreValue, 0, "score 0/10", true, [], false },
        { NMergeInfoType.ScoreValue, 5, "score 5/10", true, [], false },
        { NMergeInfoType.ScoreValue, -2, "score 5/10", false, [], false },
        { NMergeInfoType.RemoveBlocksCount, 4, "removed 6", true, [EventKey.RED_POINT_TASK], false },
        { NMergeInfoType.RemoveBlocksCount, -1, "removed 2", false, [], false },
        { NMergeInfoType.SyntheticNumMax, 6, "record 8", false, [], false },
        { NMergeInfoType.SyntheticNumMax, 9, "record 9", true, [EventKey.RED_POINT_TASK, EventKey.RED_POINT_ACHIVE], false },
        { NMergeInfoType.MapListStr, "1,2", "map 1,2", true, [], false },
        { NMergeInfoType.BornListStr, "0,0,0,0,0", "born 0,0,0,0,0", true, [], false },
        { NMergeInfoType.GameDifficulty, GameDifficulty.Hard, "mode Hard", true, [], false },
        { NMergeInfoType.ScoreAdd, "3", "score 5/10", false, [], true },
        { NMergeInfoType.MapListStr, 7, "map 9,9", false, [], true },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void An_update_changes_its_field_and_writes_the_record_only_when_it_takes_effect(
        NMergeInfoType type, object? value, string expected, bool writes, EventKey[] events, bool rejected)
    {
        InitData();
        // The start state is set directly on the record, without UpdateGameInfo, so it raises no
        // events and writes nothing.
        var info = Data.GameInfo;
        (info.guide_step, info.curt_score, info.best_score, info.remove_blocks_count, info.synthetic_num_max) = (3, 5, 10, 2, 8);
        info.map_list_str = "9,9";
        // A marker in the store shows whether the update wrote the record.
        LocalDataManager.Instance.Save(new NMergeGameInfo { guide_step = -99 }, NMergeGameConfig.DATA_KEY);

        Data.UpdateGameInfo(type, value);

        // The first word of the expected text picks the field to read back; the mode is the
        // fallback.
        var field = expected.Split(' ')[0];
        var actual = field switch
        {
            "guide" => $"guide {info.guide_step}",
            "score" => $"score {info.curt_score}/{info.best_score}",
            "removed" => $"removed {info.remove_blocks_count}",
            "record" => $"record {info.synthetic_num_max}",
            "map" => $"map {info.map_list_str}",
            "born" => $"born {info.born_list_str}",
            _ => $"mode {info.game_difficulty}",
        };
        Assert.Equal(expected, actual);
        var stored = LocalDataManager.Instance.Load<NMergeGameInfo>(NMergeGameConfig.DATA_KEY)!;
        // If the marker is still there, the update wrote nothing.
        Assert.Equal(writes, stored.guide_step != -99);
        // A write stores the whole record, so the marker's other fields must be replaced as well.
        if (writes) Assert.Equal(EngineHelper.ToJson(info), EngineHelper.ToJson(stored));
        Assert.Equal(events, _events);
        // A value of the wrong type is logged, while a number that is merely out of range is
        // ignored silently.
        Assert.Equal(rejected ? 1 : 0, _f.Errors.Count());
    }

    [Fact]
    public void A_new_best_score_is_reported_to_the_profile()
    {
        InitData();

        Data.UpdateGameInfo(NMergeInfoType.ScoreAdd, 120);

        // The profile starts with a lower high score, so 120 replaces it.
        Assert.Equal(120, GameMainData.Instance.PlyInfoData.high_score);
    }

    [Fact]
    public void Clearing_for_a_new_mode_drops_the_board_and_scores_and_keeps_the_guide_and_counters()
    {
        InitData();
        var info = Data.GameInfo;
        (info.guide_step, info.curt_score, info.best_score, info.remove_blocks_count, info.synthetic_num_max) = (5, 40, 90, 12, 7);
        (info.map_list_str, info.born_list_str) = ("1,2,3", "1,0,0,0,0");

        // The value passed is the new mode, which is stored in the same update that clears the
        // board, queue and scores.
        Data.UpdateGameInfo(NMergeInfoType.ClearDifficultData, GameDifficulty.Easy);

        var stored = LocalDataManager.Instance.Load<NMergeGameInfo>(NMergeGameConfig.DATA_KEY)!;
        // Read from the store and not from memory, so this also proves that the cleared record was
        // written.
        Assert.Equal((5, 0, 0, 12, 7, "", "", GameDifficulty.Easy),
            (stored.guide_step, stored.curt_score, stored.best_score, stored.remove_blocks_count, stored.synthetic_num_max,
                stored.map_list_str, stored.born_list_str, stored.game_difficulty));
    }

    [Fact]
    public void The_record_is_stored_under_its_key_with_its_field_names_and_the_mode_as_a_number()
    {
        InitData();
        Data.UpdateGameInfo(NMergeInfoType.GameDifficulty, GameDifficulty.Hard);

        // Pins the exact text on disk. Renaming or reordering a field, or writing the mode by
        // name, would fail here and could leave existing saves unreadable.
        const string expected =
            """{"value":{"guide_step":0,"best_score":0,"curt_score":0,"remove_blocks_count":0,"synthetic_num_max":0,"map_list_str":"","born_list_str":"","game_difficulty":2}}""";
        Assert.Equal(expected, LocalDataManager.Instance.ReadTextFile("NMergeGameInfo"));
    }
}
