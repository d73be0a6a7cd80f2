using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Journeys;

/// <summary>
/// The login reward over many days, as a player meets it: each row is one start of the game at a
/// moment of the wall clock, what the start offers, and how the player answers. Between rows the
/// process ends and a new one starts on the same data folder.
/// </summary>
public sealed class DailyJourneyTests : RestartJourneyTest
{
    // Weeks with no daylight-saving change in the usual zones, so that a day is 24 hours of the clock.
    private static readonly DateTime FirstDay = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Local);

    public enum Answer
    {
        /// <summary>Nothing to answer: the start offers no reward.</summary>
        None,
        /// <summary>Collect, then "no thanks" on the doubling offer: the day's coins once.</summary>
        Collect,
        /// <summary>Collect with Enter, then Esc on the doubling offer: the day's coins once.</summary>
        CollectByKeys,
        /// <summary>Collect, then the doubling video watched to the end: twice the day's coins.</summary>
        Double,
        /// <summary>Collect, then the doubling video closed early: the day's coins once.</summary>
        DoubleLeftEarly,
        /// <summary>The corner close: nothing paid, the day left for a later start.</summary>
        Close,
        /// <summary>Esc: as the corner close.</summary>
        Escape,
    }

    /// <summary>One start: the day (0 = the first) and hour of the clock, the login day offered (none: no reward page), the answer.</summary>
    public sealed record Start(int Day, int Hour, int? Offered, Answer Answer);

    private readonly Dictionary<int, int> _paid = new();
    private int _starts;

    private static int CoinOf(int day) => GameMainData.Instance.GetDailyInfoCfgById(day)!.coin;

    /// <summary>Starts the game at the row's moment and checks what it offers; the last game is offered whenever the reward is not.</summary>
    private void StartAt(Start row, bool lastGameRecorded)
    {
        Now = FirstDay.AddDays(row.Day).AddHours(row.Hour);
        Launch();
        _starts++;
        WaitForTheWayIn();
        var at = $"start {_starts} (day {row.Day}, {row.Hour}:00)";
        Assert.True(Errors.Count == 0, $"{at}: {string.Join(" | ", Errors)}");
        Assert.Equal(_starts, Profile.login_time_list.Count);
        // What was collected before is still collected, and nothing else.
        for (var d = 0; d < GameMainConfig.DAILY_DATA_COUNT; d++)
            Assert.True(_paid.ContainsKey(d) == (GameMainData.Instance.GetDailyStatusById(d) == DailyStatus.Received), $"{at}: day {d + 1}'s status");
        Assert.Equal(_paid.Values.Sum(), Profile.coin);

        if (row.Offered is not { } day)
        {
            Assert.False(Showing<UIDAwardDaily>(), $"{at}: no reward was due, yet the page opened");
            Assert.Equal(lastGameRecorded, Showing<UIDLastGame>());
            return;
        }
        Assert.True(Showing<UIDAwardDaily>(), $"{at}: the reward of day {day + 1} was due; on screen: {OnScreen()}");
        Assert.False(Showing<UIDLastGame>());
        var page = PageOf<UIDAwardDaily>();
        Assert.Equal("DAY " + (day + 1), page.textDay.Value);
        Assert.Equal("+ " + CoinOf(day), page.textCoin.Value);
    }

    /// <summary>Answers the reward page as the row says and checks what was paid and what follows.</summary>
    private void AnswerAt(Start row, bool lastGameRecorded)
    {
        if (row.Offered is not { } day) return;
        var coinsBefore = Profile.coin;
        var times = 0;
        switch (row.Answer)
        {
            case Answer.Close:
                TapButton<UIDAwardDaily>(UIDAwardDailyView.CLOSE);
                break;
            case Answer.Escape:
                Press(KeyCode.Escape);
                break;
            case Answer.Collect:
                TapButton<UIDAwardDaily>(UIDAwardDailyView.OK);
                WaitFor(() => Showing<UIDAwardDouble>(), 30, "the doubling offer");
                TapButton<UIDAwardDouble>(UIDAwardDoubleView.NO_THANKS);
                times = 1;
                break;
            case Answer.CollectByKeys:
                Press(KeyCode.Enter);
                WaitFor(() => Showing<UIDAwardDouble>(), 30, "the doubling offer after Enter");
                Press(KeyCode.Escape);
                times = 1;
                break;
            case Answer.Double:
            case Answer.DoubleLeftEarly:
                TapButton<UIDAwardDaily>(UIDAwardDailyView.OK);
                WaitFor(() => Showing<UIDAwardDouble>(), 30, "the doubling offer");
                TapButton<UIDAwardDouble>(UIDAwardDoubleView.ADS);
                var toTheEnd = row.Answer == Answer.Double;
                WatchVideo(toTheEnd ? SimAds.Settings.RewardSeconds + 0.2f : 0.1f);
                if (!toTheEnd)
                {
                    WaitFor(() => Showing<UIDMsgBox>(), 60, "the notice that a video left early pays nothing more");
                    Press(KeyCode.Enter);
                }
                times = toTheEnd ? 2 : 1;
                break;
            default:
                throw new InvalidOperationException($"day {day + 1} was offered, so the row needs an answer");
        }
        var collected = times > 0;
        WaitFor(() => !Showing<UIDAwardDaily>() && !Showing<UIDAwardDouble>(), 60, "the reward pages to close");
        if (collected)
        {
            _paid[day] = times * CoinOf(day);
            // The last game follows once the coins have rolled into the top bar.
            WaitFor(() => !UIDTopBar.IsCoinEndShowLastGame, 600, "the coins to roll in");
            Run.RunFrames(2);
        }
        Assert.Equal(coinsBefore + times * CoinOf(day), Profile.coin);
        Assert.Equal(collected ? DailyStatus.Received : DailyStatus.Undone, GameMainData.Instance.GetDailyStatusById(day));
        Assert.Equal(lastGameRecorded, Showing<UIDLastGame>());
        Assert.True(Errors.Count == 0, string.Join(" | ", Errors));
    }

    /// <summary>Plays the rows in order; the first game is entered after the first start, so later starts have a last game to offer.</summary>
    private void Play(Start[] rows)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var lastGame = i > 0;
            StartAt(rows[i], lastGame);
            AnswerAt(rows[i], lastGame);
            if (i == 0) GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumTen);
        }
    }

    [Fact]
    public void A_week_of_starts_pays_each_login_day_once_with_gaps_and_repeats_and_nothing_after_the_seventh()
    {
        Play(
        [
            // A fresh profile: day 1, and no last game yet to follow the coins.
            new(0, 10, 0, Answer.Collect),
            // The same day again: the reward is taken, the last game is offered.
            new(0, 18, null, Answer.None),
            new(1, 10, 1, Answer.Double),
            // Put away without collecting: the same day is offered again at the next start of that day.
            new(2, 10, 2, Answer.Close),
            new(2, 12, 2, Answer.CollectByKeys),
            new(3, 10, 3, Answer.DoubleLeftEarly),
            // Two days without a start: the count goes on where it stopped.
            new(6, 10, 4, Answer.Collect),
            // 23 hours after the last counted start is still the same login day.
            new(7, 9, null, Answer.None),
            // 25 hours after it is the next one.
            new(7, 11, 5, Answer.Escape),
            new(7, 13, 5, Answer.Collect),
            new(8, 11, 6, Answer.Double),
            // The eighth login day and every one after: no reward page, ever.
            new(9, 11, null, Answer.None),
            new(40, 11, null, Answer.None),
        ]);
        Assert.Equal(100 + 2 * 150 + 200 + 300 + 400 + 500 + 2 * 1000, Profile.coin);
    }

    [Fact]
    public void A_clock_set_back_pays_no_day_twice_and_counts_a_start_only_a_whole_day_from_the_last_counted_one()
    {
        Play(
        [
            new(0, 10, 0, Answer.Collect),
            new(1, 10, 1, Answer.Collect),
            // Back to the first day: within a day of both starts, so the same login day.
            new(0, 12, null, Answer.None),
            // Back five days: a whole day from the last start, so one login day on, which is taken.
            new(-5, 10, null, Answer.None),
            // Forward again: a whole day from the two starts before, so the next untaken day.
            new(2, 10, 2, Answer.Collect),
            new(2, 11, null, Answer.None),
        ]);
        Assert.Equal(100 + 150 + 200, Profile.coin);
    }
}
