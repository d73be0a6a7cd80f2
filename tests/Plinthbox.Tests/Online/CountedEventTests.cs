/*
 * Drives the backend's counted analytics events and reads what was sent back through JournalNames,
 * in order. The online tests set IsAutomOnlineTime before calling StartRecordOnlineTime, then
 * advance the host in multiples of ONLINE_SECOND_UNIT. The round test needs no clock, because it
 * passes the counts to EventGameRound itself.
 */
namespace Plinthbox.Tests.Online;

public class CountedEventTests : BackendFixture
{
    [Fact]
    public void Online_minutes_1_to_31_send_the_table_minutes_then_the_ceiling_and_the_recorder_stops()
    {
        AnalyticsConfig.IsAutomOnlineTime = true;
        StartBackend();

        Backend.StartRecordOnlineTime();
        Assert.True(Backend.IsRecordingOnlineTime);
        // One second short of the first unit, so the empty journal shows that starting the
        // recorder sends nothing by itself.
        Host.RunSeconds(AnalyticsConfig.ONLINE_SECOND_UNIT - 1f);
        Assert.Empty(JournalNames());
        // The total is now 32 units less one second, so 31 whole units have passed. Minute 31 is
        // the first beyond the table's last entry, 30, and brings the ceiling.
        Host.RunSeconds(31 * AnalyticsConfig.ONLINE_SECOND_UNIT);

        Assert.Equal(new[]
        {
            "cs_online_minute_01", "cs_online_minute_03", "cs_online_minute_05",
            "cs_online_minute_10", "cs_online_minute_20", "cs_online_minute_30", "cs_online_minute_max",
        }, JournalNames());
        Assert.False(Backend.IsRecordingOnlineTime);
        Host.RunSeconds(5 * AnalyticsConfig.ONLINE_SECOND_UNIT);
        Assert.Equal(7, JournalNames().Count);
    }

    /// <summary>The switch, whether analytics is ready; the recorder runs only with both.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_recorder_needs_its_switch_and_ready_analytics(bool onlineTime, bool analyticsReady)
    {
        AnalyticsConfig.IsAutomOnlineTime = onlineTime;
        if (analyticsReady) StartBackend();

        Backend.StartRecordOnlineTime();
        // Two units would reach minute 1, so an empty journal cannot come from stopping too early.
        Host.RunSeconds(2 * AnalyticsConfig.ONLINE_SECOND_UNIT);

        Assert.False(Backend.IsRecordingOnlineTime);
        Assert.Empty(JournalNames());
    }

    [Fact]
    public void Starting_twice_runs_one_recorder_and_stopping_or_destroying_it_ends_the_minutes()
    {
        AnalyticsConfig.IsAutomOnlineTime = true;
        StartBackend();

        Backend.StartRecordOnlineTime();
        Backend.StartRecordOnlineTime();
        // A second recorder would repeat names, which the exact list below would catch.
        Host.RunSeconds(3 * AnalyticsConfig.ONLINE_SECOND_UNIT + 1f);
        Assert.Equal(new[] { "cs_online_minute_01", "cs_online_minute_03" }, JournalNames());

        Backend.DestroyRecordOnlineTime();
        // Three more units would carry a surviving recorder past minute 5, which is in the table.
        Host.RunSeconds(3 * AnalyticsConfig.ONLINE_SECOND_UNIT);
        Assert.Equal(2, JournalNames().Count);

        Backend.StartRecordOnlineTime();
        Plinthbox.Engine.Component.Destroy(Backend);
        Host.RunSeconds(3 * AnalyticsConfig.ONLINE_SECOND_UNIT);
        Assert.Equal(2, JournalNames().Count);
    }

    [Fact]
    public void Game_counts_send_at_the_table_then_the_ceiling_once_and_nothing_after()
    {
        StartBackend();

        for (var round = 0; round <= 53; round++) Backend.EventGameRound(round);
        // 50 is a table value, yet after the ceiling it must stay silent.
        Backend.EventGameRound(50);

        Assert.Equal(new[]
        {
            "cs_game_round_01", "cs_game_round_05", "cs_game_round_10", "cs_game_round_20",
            "cs_game_round_30", "cs_game_round_50", "cs_online_minute_max",
        }, JournalNames());
    }
}
