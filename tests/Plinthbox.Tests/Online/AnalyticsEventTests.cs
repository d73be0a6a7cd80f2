/*
 * Checks the analytics journal, a file to which BackendControl's event methods add one JSON object
 * per line holding time, name and params. The Reports table drives two theories: one sends each
 * report after the backend has started, the other sends it before the dependency check has
 * answered. The facts after them cover line order and timestamps, an existing journal, a missing
 * folder, the log lines and how ids are written into names.
 */
using System.Text.Json;

namespace Plinthbox.Tests.Online;

public class AnalyticsEventTests : BackendFixture
{
    /// <summary>Each report, the event name it sends and its one parameter, if any.</summary>
    public static TheoryData<string, Action<BackendControl>, string, int?> Reports => new()
    {
        { "FeedBackStar5", b => b.EventFeedBackStar5(), "n_5star_game_reviews", null },
        { "FeedBackCancel", b => b.EventFeedBackCancel(), "cancel_game_reviews", null },
        { "RushReviceCoin", b => b.EventRushReviceCoin(), "numberblast_revive_cointimes", null },
        { "RushReviceVideo", b => b.EventRushReviceVideo(), "numberblast_revive_videotimes", null },
        { "RushReviceNoThanks", b => b.EventRushReviceNoThanks(), "numberblast_revive_defaulttimes", null },
        { "PuzzleReviceCoin", b => b.EventPuzzleReviceCoin(), "n_2248_revive_cointimes", null },
        { "PuzzleReviceVideo", b => b.EventPuzzleReviceVideo(), "n_2248_revive_videotimes", null },
        { "PuzzleReviceNoThanks", b => b.EventPuzzleReviceNoThanks(), "n_2248_revive_defaulttimes", null },
        { "MergeReviceCoin", b => b.EventMergeReviceCoin(), "numbermerge_revive_cointimes", null },
        { "MergeReviceVideo", b => b.EventMergeReviceVideo(), "numbermerge_revive_videotimes", null },
        { "MergeReviceNoThanks", b => b.EventMergeReviceNoThanks(), "numbermerge_revive_defaulttimes", null },
        { "TenReviceCoin", b => b.EventTenReviceCoin(), "ten_revive_cointimes", null },
        { "TenReviceVideo", b => b.EventTenReviceVideo(), "ten_revive_videotimes", null },
        { "TenReviceNoThanks", b => b.EventTenReviceNoThanks(), "ten_revive_defaulttimes", null },
        { "RushDieScore", b => b.EventRushDieScore(1234), "numberblast_deathscore", 1234 },
        { "RushDieScore 0", b => b.EventRushDieScore(0), "numberblast_deathscore", 0 },
        { "PuzzleDieScore", b => b.EventPuzzleDieScore(2048), "n_2248_deathscore", 2048 },
        { "MergeDieScore", b => b.EventMergeDieScore(77), "numbermerge_deathscore", 77 },
        { "TenDieScore", b => b.EventTenDieScore(int.MaxValue), "ten_deathscore", int.MaxValue },
        { "RushPropsHammer", b => b.EventRushPropsHammer(), "numberblast_hammer_usetimes", null },
        { "RushPropsStar", b => b.EventRushPropsStar(), "numberblast_star_usetimes", null },
        { "RushPropsBomb", b => b.EventRushPropsBomb(), "numberblast_bomb_usetimes", null },
        { "PuzzlePropsHammer", b => b.EventPuzzlePropsHammer(), "n_2248_hammer_usetimes", null },
        { "PuzzlePropsTips", b => b.EventPuzzlePropsTips(), "n_2248_tips_usetimes", null },
        { "PuzzlePropsUndo", b => b.EventPuzzlePropsUndo(), "n_2248_undo_usetimes", null },
        { "MergePropsHammer", b => b.EventMergePropsHammer(), "numbermerge_hammer_usetimes", null },
        { "MergePropsStar", b => b.EventMergePropsStar(), "numbermerge_star_usetimes", null },
        { "MergePropsBomb", b => b.EventMergePropsBomb(), "numbermerge_bomb_usetimes", null },
        { "TenPropsUndo", b => b.EventTenPropsUndo(), "ten_undo_usetimes", null },
        { "TenPropsRefresh", b => b.EventTenPropsRefresh(), "ten_refresh_usetimes", null },
        { "TenPropsClean", b => b.EventTenPropsClean(), "ten_clean_usetimes", null },
        { "WatchAd100CoinGet", b => b.EventWatchAd100CoinGet(), "n_100coins_ingame_times", null },
        { "WatchAd100CoinCancel", b => b.EventWatchAd100CoinCancel(), "n_100coins_ingame_no_times", null },
        { "AchievementComplete 3", b => b.EventAchievementComplete(3), "achievement_3", null },
        { "TaskComplete 12", b => b.EventTaskComplete(12), "task_12", null },
        { "ShopComplete 0", b => b.EventShopComplete(0), "shop_0", null },
        { "GameLinkOut", b => b.EventGameLinkOut(), "gamelinkout_nums", null },
        { "GameFirstPropsVideo", b => b.EventGameFirstPropsVideo(), "first_time_videoad_nums", null },
        { "GameAdFailLoad", b => b.EventGameAdFailLoad(), "cs_ad_fail_load", null },
        { "GameAdFailShow", b => b.EventGameAdFailShow(), "cs_ad_fail_show", null },
        { "GameAdFailTimeOut", b => b.EventGameAdFailTimeOut(), "cs_ad_fail_time_out", null },
        { "GameRound 1", b => b.EventGameRound(1), "cs_game_round_01", null },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_report_writes_one_line_with_its_name_the_host_time_and_its_parameters(
        string report, Action<BackendControl> send, string name, int? score)
    {
        // Runs Init and one frame. On Android the dependency check answers in that frame, and a
        // report sent earlier would be dropped.
        StartBackend();

        send(Backend);

        var line = Assert.Single(Journal());
        // The names are compared as a sequence, so the order of the three properties in the line
        // is checked too.
        Assert.Equal(new[] { "time", "name", "params" }, line.EnumerateObject().Select(p => p.Name));
        Assert.Equal(name, line.GetProperty("name").GetString());
        // Converting to UTC makes the comparison independent of the offset the line is written
        // with. Now carries 890 ms, so a journal that cut times to whole seconds would fail here.
        Assert.Equal(Now, line.GetProperty("time").GetDateTime().ToUniversalTime());
        var parameters = line.GetProperty("params").EnumerateObject().ToList();
        // A null score means params must be an empty object. Zero is a real score: the
        // "RushDieScore 0" row expects a parameter with the value 0, not a missing one.
        if (score is { } value)
        {
            var p = Assert.Single(parameters);
            Assert.Equal(AnalyticsConfig.SCORE_KEY, p.Name);
            Assert.Equal(value, p.Value.GetInt32());
        }
        else
        {
            // Assert.True is used for its message, which names the report that failed.
            Assert.True(parameters.Count == 0, $"{report} carries no parameter");
        }
        Assert.Empty(Errors);
    }

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_report_before_analytics_is_ready_is_dropped_without_a_trace(
        string report, Action<BackendControl> send, string name, int? score)
    {
        // The shared table supplies these three values, but this test has no use for them; the
        // discard marks that as intended.
        _ = (report, name, score);
        // The dependency check has not answered yet.
        Backend.Init();
        send(Backend);
        // The frame lets the dependency check answer, so analytics is ready by the time the file
        // is checked. A report that had been queued rather than dropped would have a chance to
        // show up.
        Host.RunFrames(1);
        Assert.True(Backend.IsInitAnalytics);

        // Not even an empty journal may be left behind.
        Assert.False(File.Exists(JournalPath));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Lines_keep_the_order_of_the_reports_and_each_takes_the_clock_at_its_report()
    {
        StartBackend();
        var clock = Now;
        // The lambda captures the variable, not its value, so each later assignment to clock
        // changes the time the backend reads.
        Host.Time.UtcNowSource = () => clock;

        Backend.EventRushPropsHammer();
        clock = clock.AddSeconds(1.5);
        Backend.EventTenDieScore(9);
        clock = clock.AddMinutes(2);
        Backend.EventTaskComplete(5);
        Backend.EventGameLinkOut();

        var lines = Journal();
        Assert.Equal(new[] { "numberblast_hammer_usetimes", "ten_deathscore", "task_5", "gamelinkout_nums" },
            lines.Select(l => l.GetProperty("name").GetString()));
        // The offsets add up: 1.5 s, then 1.5 + 120 = 121.5 s. The last two reports share one
        // time, so their order can only come from the order of the calls.
        Assert.Equal(new[] { Now, Now.AddSeconds(1.5), Now.AddSeconds(121.5), Now.AddSeconds(121.5) },
            lines.Select(l => l.GetProperty("time").GetDateTime().ToUniversalTime()));
    }

    [Fact]
    public void An_existing_journal_is_added_to_and_never_rewritten()
    {
        Directory.CreateDirectory(DataPath);
        // The text ends with a newline, so an appended record starts on its own line. Without it
        // two objects would share a line and Journal would fail to parse it.
        const string earlier = "{\"time\":\"2026-01-01T00:00:00Z\",\"name\":\"earlier\",\"params\":{}}\n";
        File.WriteAllText(JournalPath, earlier);
        StartBackend();

        Backend.EventFeedBackCancel();

        Assert.Equal(new[] { "earlier", "cancel_game_reviews" }, JournalNames());
        // The names alone would also match if the old line had been parsed and written out again;
        // the ordinal prefix check demands the same text, character for character.
        Assert.StartsWith(earlier, File.ReadAllText(JournalPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_data_folder_is_made_for_the_first_line()
    {
        StartBackend();
        // The folder is removed after the start, so the event itself has to create it. The Exists
        // test is needed because Directory.Delete throws when the folder is not there.
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);

        Backend.EventShopComplete(4);

        Assert.Equal(new[] { "shop_4" }, JournalNames());
    }

    [Fact]
    public void The_id_events_and_the_feedback_and_ad_events_write_their_log_lines()
    {
        StartBackend();

        Backend.EventAchievementComplete(5);
        Backend.EventTaskComplete(12);
        Backend.EventShopComplete(0);
        Backend.EventFeedBackStar5();
        Backend.EventGameAdFailShow();

        // Contains is used rather than an exact list because starting the backend logs lines of
        // its own. The three id events log the complete event name after "key:", while the other
        // two log a fixed text.
        var texts = Lines.Select(l => l.Text).ToList();
        Assert.Contains("成就：key:achievement_5", texts);
        Assert.Contains("任务：key:task_12", texts);
        Assert.Contains("商店：key:shop_0", texts);
        Assert.Contains("Analy 游戏反馈5星", texts);
        Assert.Contains("埋点：广告展示失败", texts);
    }

    [Fact]
    public void Ids_go_into_names_as_plain_decimal_digits_signs_included()
    {
        StartBackend();

        // Ids are neither range-checked nor padded: -3 gives "task_-3", and int.MinValue keeps its
        // sign and all ten digits. The round event differs, as the table shows 1 written as "01".
        Backend.EventTaskComplete(-3);
        Backend.EventAchievementComplete(int.MinValue);

        Assert.Equal(new[] { "task_-3", "achievement_-2147483648" }, JournalNames());
    }
}
