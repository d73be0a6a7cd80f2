/*
 * Checks what UpdatePlyInfo does for each kind of change other than experience: the new value,
 * whether the profile is saved and which events are sent. The constructor runs Init on an empty
 * folder, so no profile file exists until a change is saved, and the tests use the presence of
 * that file as proof of a save. Tests needing earlier progress save a profile and restart through
 * StartWith.
 */
namespace Plinthbox.Tests.Progression;

public sealed class ProfileUpdateTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public ProfileUpdateTests() => _f.Data.Init();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The saved profile takes effect through the restart, which also clears the recorded events
    /// and log lines, so a test sees just its own.
    /// </summary>
    private void StartWith(PlyInfoData saved)
    {
        LocalDataManager.Instance.Save(saved, "MainPlyInfo");
        _f.Restart();
    }

    /// <summary>
    /// The result is held between 0 and int.MaxValue: 300 - 500 gives 0, and adding 100 to five
    /// below the maximum stops there instead of wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(300, -500, 0)]
    [InlineData(300, -300, 0)]
    [InlineData(300, -100, 200)]
    [InlineData(300, 250, 550)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    public void Coins_change_by_the_amount_never_below_nothing_and_announce_the_change(int balance, int change, int expected)
    {
        StartWith(new PlyInfoData { coin = balance });

        _f.Data.UpdatePlyInfo(PlyInfoType.Coin, change);

        Assert.Equal(expected, _f.Profile.coin);
        // The event carries the amount asked for, not the one applied: taking 500 from a balance
        // of 300 announces -500.
        Assert.Equal([(EventKey.GAME_COIN_UPDATE, (object?)change)], _f.Events);
        Assert.Equal(expected, _f.SavedProfile()!.coin);
    }

    /// <summary>
    /// The events listed are those of one change; an empty list means that counter changes
    /// silently.
    /// </summary>
    public static TheoryData<PlyInfoType, EventKey[]> Counters => new()
    {
        { PlyInfoType.Coin, [EventKey.GAME_COIN_UPDATE] },
        { PlyInfoType.PropsTimes, [EventKey.RED_POINT_ACHIVE] },
        { PlyInfoType.AdVideoCount, [EventKey.RED_POINT_TASK] },
        { PlyInfoType.GameTipsCount, [] },
    };

    /// <summary>
    /// The last arm reads game_tips_count for any other kind, so a new row in Counters needs its
    /// own arm here.
    /// </summary>
    private static int Counter(PlyInfoData data, PlyInfoType type) => type switch
    {
        PlyInfoType.Coin => data.coin,
        PlyInfoType.PropsTimes => data.use_props_times,
        PlyInfoType.AdVideoCount => data.ad_video_count,
        _ => data.game_tips_count,
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_counter_adds_and_saves_and_a_change_of_nothing_does_nothing_at_all(PlyInfoType type, EventKey[] events)
    {
        // Zero comes first, while there is no file yet, so a needless save would show up.
        _f.Data.UpdatePlyInfo(type, 0);

        Assert.Empty(_f.Events);
        Assert.False(File.Exists(_f.FileOf("MainPlyInfo")));

        _f.Data.UpdatePlyInfo(type, 3);
        _f.Data.UpdatePlyInfo(type, 2);

        Assert.Equal(5, Counter(_f.Profile, type));
        Assert.Equal(5, Counter(_f.SavedProfile()!, type));
        // Two changes were made, so the events of one change are expected twice.
        Assert.Equal(events.Concat(events), _f.EventKeys);
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(-20, 500)]
    [InlineData(499, 500)]
    [InlineData(500, 500)]
    [InlineData(501, 501)]
    public void Only_a_score_above_the_best_replaces_it(int score, int expected)
    {
        StartWith(new PlyInfoData { high_score = 500 });
        // Removes the file StartWith wrote; the profile is already in memory, so a file found
        // afterwards must come from this update.
        File.Delete(_f.FileOf("MainPlyInfo"));

        _f.Data.UpdatePlyInfo(PlyInfoType.HighScore, score);

        // Reads the outcome from the expected score, so 500 stands for "not replaced". Equalling
        // the best is not a new best: no save and no event.
        var replaced = expected != 500;
        Assert.Equal(expected, _f.Profile.high_score);
        Assert.Equal(replaced ? [EventKey.RED_POINT_ACHIVE] : Array.Empty<EventKey>(), _f.EventKeys);
        Assert.Equal(replaced, File.Exists(_f.FileOf("MainPlyInfo")));
    }

    [Fact]
    public void The_last_game_is_saved_only_when_it_changes()
    {
        // None is already the value in a new profile, so setting it is no change.
        _f.Data.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.None);
        Assert.False(File.Exists(_f.FileOf("MainPlyInfo")));

        _f.Data.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumPuzzle);

        Assert.Equal(GameName.NumPuzzle, _f.SavedProfile()!.last_game_name);
        // Deleted so that setting the same game again would be noticed if it saved.
        File.Delete(_f.FileOf("MainPlyInfo"));

        _f.Data.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumPuzzle);

        Assert.False(File.Exists(_f.FileOf("MainPlyInfo")));
        Assert.Empty(_f.Events);
    }

    [Fact]
    public void Each_start_appends_the_host_clock_local_time()
    {
        // The second start crosses midnight, showing that the date rolls over and that hours use
        // the 24-hour form, in local time although the host clock supplies UTC.
        _f.Now = new DateTime(2025, 3, 1, 23, 5, 9, DateTimeKind.Local);
        _f.Data.UpdatePlyInfo(PlyInfoType.AddCurtDayToList);
        _f.Now = _f.Now.AddHours(1);
        _f.Data.UpdatePlyInfo(PlyInfoType.AddCurtDayToList);

        Assert.Equal(["2025-03-01 23:05:09", "2025-03-02 00:05:09"], _f.Profile.login_time_list);
        Assert.Equal(_f.Profile.login_time_list, _f.SavedProfile()!.login_time_list);
    }

    [Fact]
    public void Sent_feedback_is_recorded()
    {
        _f.Data.UpdatePlyInfo(PlyInfoType.FeedBack);

        Assert.True(_f.Profile.isHasFeedBack);
        Assert.True(_f.SavedProfile()!.isHasFeedBack);
    }

    /// <summary>
    /// RemoveAdAll works through RemoveAd, not through this method; here these kinds neither change
    /// nor log anything.
    /// </summary>
    [Theory]
    [InlineData(PlyInfoType.Lv)]
    [InlineData(PlyInfoType.IsFullLv)]
    [InlineData(PlyInfoType.RemoveAdAll)]
    public void Kinds_without_an_effect_are_ignored(PlyInfoType type)
    {
        _f.Data.UpdatePlyInfo(type, 5);

        Assert.Equal((1, false, false), (_f.Profile.lv, _f.Profile.is_full_lv, _f.Profile.remove_ad_banner));
        Assert.False(File.Exists(_f.FileOf("MainPlyInfo")));
        Assert.Empty(_f.Errors);
    }

    /// <summary>
    /// Values must have the exact type: 2.5 is not rounded to an int, null is not read as zero, and
    /// a plain 3 is not accepted as a GameName.
    /// </summary>
    [Theory]
    [InlineData(PlyInfoType.Coin, "ten")]
    [InlineData(PlyInfoType.ExpCurt, 2.5)]
    [InlineData(PlyInfoType.HighScore, null)]
    [InlineData(PlyInfoType.CurtGameName, 3)]
    public void A_value_of_the_wrong_kind_is_logged_and_changes_nothing(PlyInfoType type, object? value)
    {
        _f.Data.UpdatePlyInfo(type, value);

        var line = Assert.Single(_f.Errors);
        Assert.StartsWith($"UpdatePlyInfo({type}) was given", line);
        Assert.False(File.Exists(_f.FileOf("MainPlyInfo")));
        Assert.Empty(_f.Events);
    }
}
