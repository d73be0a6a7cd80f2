/*
 * Runs the real start scene on a headless host and checks which page comes up once the ads have
 * started, and how many login days lead to it. The constructor sets the static platform, log and
 * ad settings, StartWith loads the scene, seeds the profile and steps frames until the ads report
 * in, and the tests then read the pages and the profile. The day count is also tested by itself,
 * against a fixed time. Much of the state is static, so it is reset both before and after a test.
 */
using System.Globalization;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Hall;

/// <summary>
/// The offer made once per start when the ads are up: the daily reward for the day the logins have
/// reached, or the last game; and the count of login days behind it.
/// </summary>
public sealed class StartUpOfferTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test instance its own folder, so a profile saved by one test is not read
    /// by another.
    /// </summary>
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-offer-tests-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly List<(string Text, LogKind Kind)> _lines = new();

    public StartUpOfferTests()
    {
        // Comes before the static settings below, so that the reset cannot undo them.
        ProcessState.ResetForTests();
        _host = new HeadlessHost(new HostOptions { DataPath = _dataPath, AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets") });
        Log.MessageReceived += (message, _, kind) => _lines.Add((message, kind));
        PlatformControl.CurrentPlatformType = PlatformType.EDITOR;
        PlatformControl.PlatformFactory = control => new PlatformEditor(control, () => true);
        // One-frame delays keep the ad start well inside the 120 frames that StartWith allows.
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        _host.Resources.RegisterClip(Audio.BGM_HALL, () => new AudioClip(Audio.BGM_HALL, new float[441], 44100));
    }

    public void Dispose()
    {
        ProcessState.ResetForTests();
        // Directory.Delete throws on a missing folder, hence the check.
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    /// <summary>
    /// Offsets such as 25, 49 and 73 hours leave an hour over the whole day, so time passing during
    /// the run does not change the count.
    /// </summary>
    private static string At(TimeSpan ago) => (GameTime.Now - ago).ToString(GMPlyDataCtrl.LOGIN_TIME_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>The day the daily reward page shows, or null when it is not up.</summary>
    private static int? DailyDay() =>
        TTUIPage.IsShowing<UIDAwardDaily>() ? ((UIDAwardDaily)TTUIPage.m_allPages!["Plinthbox.UIDAwardDaily"]).dailyInfoCfg?.id : null;

    /// <summary>Starts the hall with these earlier logins and last game, and runs until the ads are up and the offer made.</summary>
    private PlyInfoData StartWith(IEnumerable<string> logins, GameName lastGame = GameName.NumMerge, Action? before = null)
    {
        // The order matters: the load comes first, and the logins, the last game and the caller's
        // changes go in before frames are run here, so the offer sees them.
        StartScene.Load(_host);
        var profile = GameMainData.Instance.PlyInfoData;
        profile.login_time_list.AddRange(logins);
        profile.last_game_name = lastGame;
        before?.Invoke();
        Assert.True(_host.RunUntil(() => GGMobAdControl.Instance.HasInit, 120), "the ads never started");
        // The offer may follow HasInit by a frame, so one more is run before the pages are read.
        _host.RunFrames(1);
        return profile;
    }

    public static TheoryData<string, double[], int> Days => new()
    {
        { "no earlier login", [], 0 },
        { "23 hours ago", [23], 0 },
        { "25 hours ago", [25], 1 },
        { "several today", [5, 3, 1], 0 },
        { "one a day for three days", [73, 49, 25], 3 },
        { "two starts within a day after one a day ago", [47, 25, 24.5], 1 },
        { "every day for a week and more", [200, 175, 150, 125, 100, 75, 50, 25], 8 },
    };

    /// <summary>
    /// Logins are listed oldest first and a day counts only when 24 hours or more separate it from
    /// the last one counted. For 47, 25 and 24.5 hours ago, 24.5 gives day 1, while 25 and 47 lie
    /// only 0.5 and 22.5 hours before it, so the answer stays 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Days))]
    public void The_days_are_counted_from_the_newest_login_a_whole_day_at_a_time(string why, double[] hoursAgo, int days)
    {
        var now = new DateTime(2026, 3, 10, 12, 0, 0);
        var logins = hoursAgo.Select(h => (now - TimeSpan.FromHours(h)).ToString(GMPlyDataCtrl.LOGIN_TIME_FORMAT, CultureInfo.InvariantCulture)).ToList();

        Assert.True(days == GameMainManager.CountLoginDays(logins, now), why);
    }

    [Fact]
    public void A_login_that_is_not_a_date_is_passed_over_with_one_line()
    {
        var now = new DateTime(2026, 3, 10, 12, 0, 0);

        // The newest login is 26 hours old and gives day 1; the oldest is 22 hours before that and
        // adds nothing. Counting back from now instead would give 2.
        Assert.Equal(1, GameMainManager.CountLoginDays(["2026-03-08 12:00:00", "yesterday", "2026-03-09 10:00:00"], now));
        Assert.Single(_lines, l => l.Kind == LogKind.Warning && l.Text.Contains("\"yesterday\""));
    }

    [Fact]
    public void The_first_start_asks_for_the_banner_offers_day_0_and_records_the_login()
    {
        var profile = StartWith([], lastGame: GameName.None);

        Assert.Contains(SimAdsRuntime.Instance.LoadRequests, r => r.Format == SimAdFormat.Banner);
        Assert.Equal(0, DailyDay());
        Assert.Single(profile.login_time_list);
        Assert.False(TTUIPage.IsShowing<UIDLastGame>());
    }

    [Fact]
    public void A_day_not_yet_taken_is_offered_and_a_taken_one_gives_way_to_the_last_game()
    {
        // Three logins a day apart reach day 3, which is marked as received before the offer is
        // made, so the last game is shown. The four logins below are these three and the one of
        // this start.
        var profile = StartWith([At(TimeSpan.FromHours(73)), At(TimeSpan.FromHours(49)), At(TimeSpan.FromHours(25))],
            before: () => GameMainData.Instance.UpdateDailyInfoDataById(3, DailyStatus.Received));

        Assert.Null(DailyDay());
        Assert.True(TTUIPage.IsShowing<UIDLastGame>());
        Assert.Equal(4, profile.login_time_list.Count);
        Assert.Equal(DailyStatus.Received, GameMainData.Instance.GetDailyStatusById(3));
    }

    [Fact]
    public void A_day_still_undone_is_offered()
    {
        StartWith([At(TimeSpan.FromHours(49)), At(TimeSpan.FromHours(25))]);

        Assert.Equal(2, DailyDay());
        Assert.False(TTUIPage.IsShowing<UIDLastGame>());
    }

    [Fact]
    public void After_the_seventh_day_the_daily_reward_is_never_offered_again()
    {
        // Gives 225, 200 and so on down to 25 hours ago: nine login days in a row, oldest first,
        // which is past the seventh.
        StartWith(Enumerable.Range(1, 9).Reverse().Select(d => At(TimeSpan.FromHours(d * 25))));

        Assert.Null(DailyDay());
        Assert.True(TTUIPage.IsShowing<UIDLastGame>());
    }
}
