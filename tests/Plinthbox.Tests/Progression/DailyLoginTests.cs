/*
 * Checks which login reward day is offered, working from the recorded start times and the saved
 * status of each day. The tests move the fixture's clock forward and call Start, which restarts
 * progression over the same data folder, asks for the day and then records the start. State
 * therefore passes from one start to the next through the saved files, not through memory.
 */
namespace Plinthbox.Tests.Progression;

public sealed class DailyLoginTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    /// <summary>
    /// Half an hour before midnight, so a start one hour later falls on the next date while still
    /// within the same 24 hours.
    /// </summary>
    public DailyLoginTests() => _f.Now = new DateTime(2025, 3, 1, 23, 30, 0, DateTimeKind.Local);

    public void Dispose() => _f.Dispose();

    /// <summary>One application start as the hall runs it: pick the day, then record the start.</summary>
    private int? Start()
    {
        _f.Restart();
        // The day is read before this start is recorded, so a first start is judged on an empty
        // list.
        var day = _f.Data.dailyDataCtrl.GetLoginAwardDay(_f.Profile.login_time_list);
        _f.Data.UpdatePlyInfo(PlyInfoType.AddCurtDayToList);
        return day;
    }

    [Fact]
    public void The_first_start_offers_day_zero_and_records_one_start()
    {
        Assert.Equal(0, Start());
        Assert.Single(_f.Profile.login_time_list);
        Assert.Equal(Enumerable.Range(0, 7), _f.Data.dailyDataCtrl.dailyInfoData.Select(d => d.id));
        Assert.All(_f.Data.dailyDataCtrl.dailyInfoData, d => Assert.Equal(DailyStatus.Undone, d.status));
    }

    /// <summary>
    /// The 49-hour row still gives 1, not 2: a gap moves the count by one day however long it is.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(23, 0)]
    [InlineData(25, 1)]
    [InlineData(47, 1)]
    [InlineData(49, 1)]
    public void Days_count_whole_24_hours_between_starts_not_calendar_dates(int hoursLater, int day)
    {
        Start();
        _f.Now = _f.Now.AddHours(hoursLater);

        Assert.Equal(day, Start());
    }

    [Fact]
    public void Starts_within_one_day_add_entries_but_count_as_one_day()
    {
        // Starts fall at 0, 5, 10, 15 and 20 hours, all within 24 hours of the first; the sixth,
        // at 45 hours, is the first to count as a new day.
        Start();
        for (var i = 0; i < 4; i++)
        {
            _f.Now = _f.Now.AddHours(5);
            Assert.Equal(0, Start());
        }
        Assert.Equal(5, _f.Profile.login_time_list.Count);

        _f.Now = _f.Now.AddHours(25);
        Assert.Equal(1, Start());
    }

    [Fact]
    public void A_day_left_untaken_is_offered_again_and_a_taken_day_gives_way_to_the_last_game_offer()
    {
        Start();
        _f.Data.UpdateDailyInfoDataById(0, DailyStatus.Received);
        _f.Now = _f.Now.AddHours(25);
        Assert.Equal(1, Start());

        // Day 1 has not been taken, so a start two hours later offers it again; once it is
        // Received, the next start within the same day gives null.
        _f.Now = _f.Now.AddHours(2);
        Assert.Equal(1, Start());
        _f.Data.UpdateDailyInfoDataById(1, DailyStatus.Received);

        _f.Now = _f.Now.AddHours(2);
        Assert.Null(Start());
    }

    [Fact]
    public void After_seven_counted_days_the_reward_is_never_offered_again()
    {
        // No day is marked Received here, so the two nulls at the end come from the count of days,
        // not from a claimed status.
        var offered = new List<int?>();
        for (var start = 0; start < 9; start++)
        {
            offered.Add(Start());
            _f.Now = _f.Now.AddHours(25);
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, null, null], offered);
    }

    [Fact]
    public void An_entry_that_is_not_a_time_is_logged_and_passed_over()
    {
        Start();
        _f.Profile.login_time_list.Insert(0, "yesterday");
        _f.Now = _f.Now.AddHours(25);

        // Asked directly rather than through Start, because a restart would reload the profile and
        // lose the entry inserted in memory.
        Assert.Equal(1, _f.Data.dailyDataCtrl.GetLoginAwardDay(_f.Profile.login_time_list));
        Assert.Contains("Login time \"yesterday\" is not a date and time; it is not counted.", _f.Errors);
    }
}
