/*
 * Checks the Puzzle game's data layer: the weighted number table, the rules for changing and
 * saving the record, the play-time counter and the board geometry. Changes go through
 * UpdateGameInfo with a kind and a value, and the tests compare both the record in memory and the
 * saved text. InitData is enough for table and record tests, while those that need a board or
 * running time call Start. Data is a singleton, so the fixture has to load it before a test reads
 * it.
 */
using System.Numerics;

namespace Plinthbox.Tests.Puzzle;

/// <summary>The Puzzle saved record's changes, the number table and its draw, and the board's size on a screen.</summary>
public sealed class NPuzGameDataTests : IDisposable
{
    private readonly PuzzleFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static NPuzGameData Data => NPuzGameData.Instance;

    [Fact]
    public void Weights_50_30_20_pick_the_rows_by_their_running_sums()
    {
        // Ids are one above levels, so ids 1, 3 and 6 stand for levels 0, 2 and 5. The weights add
        // up to 50, 80 and 100, and a draw takes the first row whose sum is not below it: 50 still
        // gives level 0, 51 gives level 2.
        _f.SetTable("""[{"id":1,"number":2,"percent":50},{"id":3,"number":8,"percent":30},{"id":6,"number":64,"percent":20}]""");
        _f.InitData();
        Assert.Equal([50, 80, 100], Data.npGameDataCtrl.numPercentList);
        Assert.Equal(100, Data.npGameDataCtrl.numMax);
        foreach (var (draw, level) in new[] { (1, 0), (50, 0), (51, 2), (80, 2), (81, 5), (100, 5) })
            Assert.Equal(level, Data.GetRandomNum(new FixedNext(draw)));
    }

    /// <summary>The table's text, the line it logs last, and how many lines in all (the JSON reader adds its own for text it cannot read).</summary>
    public static TheoryData<string, string, string, int> BadTables => new()
    {
        { "not JSON", "{oops", NPuzGameDataCtrl.EMPTY_CFG_MESSAGE, 2 },
        { "an empty text", "", NPuzGameDataCtrl.EMPTY_CFG_MESSAGE, 1 },
        { "a row with no level", """[{"id":0,"number":1,"percent":10},{"id":2,"number":4,"percent":10}]""", "NPuzNumCfg: row 0 has no level for the id 0; it is skipped.", 1 },
        { "a level above the top", """[{"id":31,"number":0,"percent":10},{"id":2,"number":4,"percent":10}]""", "NPuzNumCfg: row 31 has no level for the id 31; it is skipped.", 1 },
        { "a negative weight", """[{"id":3,"number":8,"percent":-5},{"id":2,"number":4,"percent":10}]""", "NPuzNumCfg: row 3 has the negative weight -5; it is skipped.", 1 },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_malformed_number_table_is_logged_and_the_game_still_draws_levels(string name, string text, string line, int lines)
    {
        const int level = 1;
        _f.SetTable(text);
        _f.Start();
        // Assert.True is used for its message, which names the case and lists the logged lines
        // when the count differs.
        Assert.True(lines == _f.Errors.Count, name + ": " + string.Join(" / ", _f.Errors));
        Assert.Equal(line, _f.Errors[^1]);
        // The usable rows remain: only level 1 (4) is left, as is every draw of an empty table.
        Assert.All(_f.Rules.Board.SavedOrder(), l => Assert.Equal(level, l));
        Assert.True(_f.Rules.Board.IsFull());
    }

    [Fact]
    public void The_shipped_table_draws_only_its_levels_and_the_first_most_often()
    {
        _f.InitData();
        // A fixed seed keeps the draws, and so the result, the same on every run.
        var random = new Random(4);
        var counts = new int[NPuzGameConfig.MAX_LEVEL + 1];
        for (var i = 0; i < 5000; i++) counts[Data.GetRandomNum(random)]++;
        var rows = Data.npGameDataCtrl.nMergeNumCfgList;
        Assert.All(rows, row => Assert.Equal(PuzzleMerge.Number(row.id - 1), row.number));
        // If the listed levels account for all 5000 draws, none fell on a level outside the table.
        Assert.Equal(5000, rows.Sum(row => counts[row.id - 1]));
        // The index of the highest count is the level itself, so 0 means the first level came up
        // most often.
        Assert.Equal(0, counts.ToList().IndexOf(counts.Max()));
    }

    [Fact]
    public void The_score_reaches_the_profile_only_above_the_best()
    {
        _f.InitData();
        Data.UpdateGameInfo(NPuzInfoType.ScoreAdd, 40);
        Assert.Equal((40, 40, 40), (Data.GameInfo.curt_score, Data.GameInfo.best_score, _f.Profile.high_score));
        // Resets the current score but leaves the best at 40. The profile's score is then zeroed
        // by hand, so that any write would show: a second 40 only equals the best, and the profile
        // stays at 0.
        Data.UpdateGameInfo(NPuzInfoType.ScoreValue, 0);
        _f.Profile.high_score = 0;
        Data.UpdateGameInfo(NPuzInfoType.ScoreAdd, 40);
        Assert.Equal((40, 40, 0), (Data.GameInfo.curt_score, Data.GameInfo.best_score, _f.Profile.high_score));
    }

    [Fact]
    public void Negative_values_and_a_smaller_record_are_ignored_and_write_nothing()
    {
        _f.InitData();
        Data.UpdateGameInfo(NPuzInfoType.SyntheticNumMax, 64);
        Data.UpdateGameInfo(NPuzInfoType.ScoreValue, 9);
        // The saved text is taken after two valid changes; the five calls that follow must leave
        // it identical.
        var saved = _f.SavedText();
        Data.UpdateGameInfo(NPuzInfoType.GuideValue, -1);
        Data.UpdateGameInfo(NPuzInfoType.ScoreValue, -1);
        Data.UpdateGameInfo(NPuzInfoType.RemoveBlocksCount, -2);
        Data.UpdateGameInfo(NPuzInfoType.SyntheticNumMax, 32);
        // A value of the wrong type is ignored like a negative one, without an exception.
        Data.UpdateGameInfo(NPuzInfoType.ScoreAdd, "ten");
        Assert.Equal(saved, _f.SavedText());
        Assert.Equal((NPuzGameConfig.GUIDE_STEP_MAX, 9, 0, 64),
            (Data.GameInfo.guide_step, Data.GameInfo.curt_score, Data.GameInfo.remove_blocks_count, Data.GameInfo.synthetic_num_max));
    }

    [Fact]
    public void Clearing_the_board_waits_for_the_next_save_and_a_new_mode_clears_the_best_too()
    {
        _f.Start();
        var saved = _f.SavedText();
        Data.UpdateGameInfo(NPuzInfoType.DotsNumLevelSave);
        Assert.NotEmpty(Data.GameInfo.dots_num_level);
        saved = _f.SavedText();
        // Clearing empties the list in memory only. The saved text keeps the old board until
        // something else saves.
        Data.UpdateGameInfo(NPuzInfoType.DotsNumLevelClear);
        Assert.Empty(Data.GameInfo.dots_num_level);
        Assert.Equal(saved, _f.SavedText());

        Data.UpdateGameInfo(NPuzInfoType.ScoreAdd, 30);
        Data.UpdateGameInfo(NPuzInfoType.ClearDifficultData, GameDifficulty.Hard);
        Assert.Equal((0, 0, GameDifficulty.Hard), (Data.GameInfo.curt_score, Data.GameInfo.best_score, Data.GameInfo.game_difficulty));
        // The difficulty is stored as its number, and this change is saved at once.
        Assert.Contains("\"game_difficulty\":2", _f.SavedText());
    }

    [Fact]
    public void Play_time_counts_whole_seconds_and_stops_at_the_tasks_length()
    {
        _f.Start();
        // The shipped task 6 is ten minutes.
        Assert.Equal(600, Data.GetRecordTimeSecond());
        // From 597, 2.05 seconds add two whole seconds and reach 599. Five more would pass the
        // limit, so the count stops at 600 and recording switches itself off.
        Data.npGameDataCtrl.gameInfo.game_time_curt = 597;
        _f.Rules.isNeedRecordTime = true;
        _f.Host.RunSeconds(2.05f);
        Assert.Equal(599, Data.GameInfo.game_time_curt);
        Assert.True(_f.Rules.isNeedRecordTime);
        _f.Host.RunSeconds(5);
        Assert.Equal(600, Data.GameInfo.game_time_curt);
        Assert.False(_f.Rules.isNeedRecordTime);
        Assert.False(Data.CheckNeedRecordTime());
    }

    /// <summary>
    /// Width and column count are the same in all three rows, so the pitch stays put and only the
    /// number of rows follows the height.
    /// </summary>
    public static TheoryData<float, float, int, float> Screens => new()
    {
        { 1080, 1920, 7, 203.36f },
        { 1080, 2340, 8, 203.36f },
        { 1080, 1500, 5, 203.36f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_board_fits_the_screen(float w, float h, int rows, float pitch)
    {
        var g = PuzzleGeometry.Compute(new Vector2(w, h), 5, new Vector2(10, 0));
        Assert.Equal(rows, g.cellSizeY);
        Assert.Equal(pitch, g.cellWidth, 0.01f);
        // 1036.8 is 96% of 1080. Less 10 on each side, the remaining 1016.8 over 5 columns gives
        // the pitch of 203.36.
        Assert.Equal(1036.8f, g.boardSize.X, 0.01f);
        Assert.Equal((0, 0), g.CellAt(g.zeroPos));
        // Turning a cell into its centre and back must return the same cell, checked at the far
        // corner of the grid.
        Assert.Equal((4, rows - 1), g.CellAt(g.CellCentre(4, rows - 1)));
    }

    /// <summary>A generator whose every draw is the given value.</summary>
    private sealed class FixedNext(int value) : Random
    {
        /// <summary>
        /// Only this overload is replaced and the bounds are ignored, so GetRandomNum has to draw
        /// through it for the fixed value to count.
        /// </summary>
        public override int Next(int minValue, int maxValue) => value;
    }
}
