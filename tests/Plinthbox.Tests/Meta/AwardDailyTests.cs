/*
 * Walks the daily login reward through a simulated calendar: which day is offered, what collecting
 * or closing does, and how the doubling offer and last-game prompt follow. The tests own the clock
 * through _now, which the host reads on each request. StartAt plays the daily check of one
 * application start, and CollectDoubled takes the reward and watches the video to its end. The
 * login history in the profile links one simulated start to the next, so the starts must run in
 * calendar order.
 */
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Meta;

public class AwardDailyTests : MetaTest
{
    private DateTime _now = new(2025, 3, 1, 10, 0, 0, DateTimeKind.Local);

    public AwardDailyTests()
    {
        // The lambda reads the field at each call, so assigning _now later moves the game's clock
        // without setting it up again.
        Host.Time.UtcNowSource = () => _now.ToUniversalTime();
        DialogAds.Start(Host);
        UIDTopBar.Show();
        Host.RunFrames(1);
    }

    private UIDAwardDaily Daily => Page<UIDAwardDaily>()!;

    /// <summary>One application start's daily check at the given day and hour of the history.</summary>
    private int? StartAt(int day, int hour)
    {
        _now = new DateTime(2025, 3, 1, hour, 0, 0, DateTimeKind.Local).AddDays(day);
        // The offer is worked out before today is added to the login list below. In the other
        // order today would already count as taken, and the first start of a day would offer
        // nothing.
        var offered = GameMainData.Instance.dailyDataCtrl.GetLoginAwardDay(Profile.login_time_list);
        if (offered is { } d) UIDAwardDaily.Show(d);
        else GameMainManager.Instance.ShowTipsLastGame();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.AddCurtDayToList);
        Host.RunFrames(1);
        // The result is the day the page was opened with, counted from 0, or null if the page is
        // not showing.
        return Showing<UIDAwardDaily>() ? (int)Daily.Data! : null;
    }

    private void CollectDoubled()
    {
        Tap<UIDAwardDaily>(UIDAwardDailyView.OK);
        Assert.True(Showing<UIDAwardDouble>());
        Tap<UIDAwardDouble>(UIDAwardDoubleView.ADS);
        Watch(toTheEnd: true);
        Assert.False(Showing<UIDAwardDouble>());
    }

    private DailyStatus Status(int day) => GameMainData.Instance.GetDailyStatusById(day);

    [Fact]
    public void Enter_collects_the_day_once_and_opens_the_doubling_offer()
    {
        var day = StartAt(0, 10);
        Assert.NotNull(day);

        Host.PressKey(Plinthbox.Engine.KeyCode.Enter);
        Host.RunFrames(2);

        Assert.False(Showing<UIDAwardDaily>());
        Assert.True(Showing<UIDAwardDouble>());
        Assert.Equal(DailyStatus.Received, Status(day.Value));
    }

    [Fact]
    public void Nine_days_with_a_gap_offer_each_counted_day_once_and_pay_it_doubled_by_video()
    {
        Profile.last_game_name = GameName.NumTen;
        // (calendar day, hour, login day offered, collected)
        (int Day, int Hour, int? Offered, bool Collect)[] history =
        [
            (0, 10, 0, true), (1, 10, 1, true), (2, 10, 2, true),
            // A second start on the same day: that day is taken, so the last game is offered instead.
            (2, 18, null, false),
            // Two days without a start: the count goes on where it stopped.
            (5, 10, 3, true), (6, 10, 4, false), (7, 10, 5, true), (8, 10, 6, true),
        ];
        var expected = 0;
        foreach (var (day, hour, offered, collect) in history)
        {
            Assert.Equal(offered, StartAt(day, hour));
            if (offered is not { } d)
            {
                Assert.True(Showing<UIDLastGame>());
                TTUIPage.ClosePage<UIDLastGame>();
                continue;
            }
            var coin = GameMainData.Instance.GetDailyInfoCfgById(d)!.coin;
            Assert.Equal("DAY " + (d + 1), Daily.textDay.Value);
            Assert.Equal("+ " + coin, Daily.textCoin.Value);
            if (collect)
            {
                CollectDoubled();
                // The video doubles the day's coins, so the first day pays 2 * 100.
                expected += 2 * coin;
                Assert.Equal(DailyStatus.Received, Status(d));
            }
            else
            {
                Tap<UIDAwardDaily>(UIDAwardDailyView.CLOSE);
                // Closing leaves the day undone and pays nothing, and the last-game prompt comes
                // up at once.
                Assert.Equal(DailyStatus.Undone, Status(d));
                Assert.True(Showing<UIDLastGame>());
                TTUIPage.ClosePage<UIDLastGame>();
            }
            Assert.Equal(expected, Coins);
        }
        // The seventh counted day was the last.
        Assert.Null(StartAt(9, 10));
        // The sum has six amounts for seven offered days, because login day 4 was closed
        // uncollected. It comes to 2 * 2250 = 4500.
        Assert.Equal(2 * (100 + 150 + 200 + 300 + 500 + 1000), Coins);
    }

    [Fact]
    public void Collecting_without_network_opens_the_no_network_page_and_leaves_the_day_for_later()
    {
        Assert.Equal(0, StartAt(0, 10));
        NetworkOff();
        Tap<UIDAwardDaily>(UIDAwardDailyView.OK);
        Assert.True(Showing<UIDNoNetWork>());
        Assert.True(Showing<UIDAwardDaily>());
        Assert.False(Showing<UIDAwardDouble>());
        // The page stays open and the day stays undone, so the player can try again once the
        // network is back.
        Assert.Equal(DailyStatus.Undone, Status(0));
    }

    [Fact]
    public void A_second_tap_on_collect_pays_nothing_more_and_the_last_game_follows_the_coins()
    {
        Profile.last_game_name = GameName.NumMerge;
        Assert.Equal(0, StartAt(0, 10));
        var ok = ButtonOf<UIDAwardDaily>(UIDAwardDailyView.OK);
        // Both invocations happen before a frame runs, so the second arrives before the page has
        // had a frame to go away.
        ok.OnClick.Invoke();
        ok.OnClick.Invoke();
        Host.RunFrames(1);
        Tap<UIDAwardDouble>(UIDAwardDoubleView.NO_THANKS);
        Assert.Equal(100, Coins);
        Assert.False(Showing<UIDAwardDouble>());
        // Once the coins have rolled in, the last game is offered next.
        Assert.True(UIDTopBar.IsCoinEndShowLastGame);
        Assert.False(Showing<UIDLastGame>());
        Host.RunSeconds(3f);
        Assert.True(Showing<UIDLastGame>());
        Assert.Equal(DailyStatus.Received, Status(0));
        Assert.Equal(100, Coins);
    }

    /// <summary>
    /// Login days run from 0 to 6, so 7 and -1 fall just outside, and the string checks page data
    /// that is not a number at all.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData("day 1")]
    public void A_day_the_table_does_not_have_closes_the_page_with_one_line_and_pays_nothing(object day)
    {
        TTUIPage.ShowPage<UIDAwardDaily>(day);
        Host.RunFrames(1);
        Assert.False(Showing<UIDAwardDaily>());
        Assert.Single(Problems, p => p == string.Format(UIDAwardDaily.NO_DAY, day));
        Assert.Equal(0, Coins);
    }
}
