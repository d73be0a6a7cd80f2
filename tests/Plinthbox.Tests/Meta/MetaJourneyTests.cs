/*
 * Runs the application from its start scene with simulated ads and a controlled clock, and follows
 * a player through two daily rewards and the hall's buttons. Start prepares one host and waits
 * until the waiting page is gone; the other helpers find the topmost page of a type and tap its
 * controls. The second start uses a new host on the same data path, so only what was saved carries
 * over. Process-wide state has to be reset between the two.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Meta;

/// <summary>From the start scene, as a player meets the meta pages: the daily reward at start-up, then the hall's buttons.</summary>
public class MetaJourneyTests : AppTestHost
{
    private DateTime _now = new(2025, 5, 10, 9, 0, 0, DateTimeKind.Local);

    private void Start(HeadlessHost host)
    {
        // The platform, ad delays, clock and clips are set before the scene loads, because
        // start-up already makes use of them.
        PlatformControl.CurrentPlatformType = PlatformType.EDITOR;
        PlatformControl.PlatformFactory = control => new PlatformEditor(control, () => true);
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        host.Time.UtcNowSource = () => _now.ToUniversalTime();
        // The clips are 441 silent samples at 44100 per second, 10 ms each, enough to stand in for
        // the audio assets.
        host.Resources.RegisterClip(Audio.BGM_HALL, () => new AudioClip(Audio.BGM_HALL, new float[441], 44100));
        host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        StartScene.Load(host);
        host.RunFrames(1);
        // One frame is run first so that the waiting page can appear. The wait is limited to 600
        // frames, so a start that hangs fails with a message and does not run forever.
        Assert.True(host.RunUntil(() => !TTUIPage.IsShowing<UIDWaiting>(), 600), "the waiting page stayed");
    }

    private static T PageOf<T>() where T : TTUIPage => (T)TTUIPage.TopmostShowingPage(p => p is T)!;

    private static void Tap(HeadlessHost host, SceneObject o)
    {
        // The centre of the rectangle is turned into world coordinates, so the tap lands correctly
        // wherever the object sits in the hierarchy.
        host.Tap(o.Transform.TransformPoint(o.Rect!.Rect.Center));
        host.RunFrames(2);
    }

    private static void TapButton<T>(HeadlessHost host, string path) where T : TTUIPage =>
        Tap(host, PageOf<T>().gameObject!.Find(path)!.GetComponent<KitButton>()!.Face.Owner);

    [Fact]
    public void The_first_start_offers_day_one_the_next_day_offers_day_two_and_the_hall_buttons_open_their_pages()
    {
        Start(Host);
        Assert.True(TTUIPage.IsShowing<UIDAwardDaily>());
        Assert.Equal("DAY 1", PageOf<UIDAwardDaily>().textDay.Value);
        TapButton<UIDAwardDaily>(Host, UIDAwardDailyView.OK);
        Assert.True(TTUIPage.IsShowing<UIDAwardDouble>());
        TapButton<UIDAwardDouble>(Host, UIDAwardDoubleView.NO_THANKS);
        // Declining the doubling still pays the plain 100 of the first day.
        Assert.Equal(100, GameMainData.Instance.PlyInfoData.coin);

        var hall = PageOf<UIDMainHall>();
        Tap(Host, hall.gameObject!.Find(UIDMainHallView.BOTTOM + "/" + UIDMainHallView.BTN_TASK)!);
        Assert.True(TTUIPage.IsShowing<UIDTask>());
        TapButton<UIDTask>(Host, MetaListView.CLOSE);
        Assert.False(TTUIPage.IsShowing<UIDTask>());
        Tap(Host, hall.gameObject!.Find(UIDMainHallView.BOTTOM + "/" + UIDMainHallView.BTN_ACHIVE)!);
        Assert.True(TTUIPage.IsShowing<UIDAchive>());

        // The next start, a day later, offers the second day; the first stays taken.
        ProcessState.ResetForTests();
        // From 9:00 the clock moves to 10:00 on the next calendar day, which counts as a new login
        // day.
        _now = _now.AddHours(25);
        var second = new HeadlessHost(new HostOptions { DataPath = DataPath });
        Start(second);
        Assert.True(TTUIPage.IsShowing<UIDAwardDaily>());
        Assert.Equal("DAY 2", PageOf<UIDAwardDaily>().textDay.Value);
        Assert.Equal(DailyStatus.Received, GameMainData.Instance.GetDailyStatusById(0));
        // Offering the second day pays nothing by itself, so the balance is still the 100 saved by
        // the first run.
        Assert.Equal(100, GameMainData.Instance.PlyInfoData.coin);
    }
}
