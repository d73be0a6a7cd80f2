using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Journeys;

/// <summary>
/// Starts of the whole game on one data folder, each a new process as far as the game can tell, with
/// the wall clock set by the test and the network as the desktop plug-in reports it. Every wait has a
/// frame limit and fails naming what it waited for and what was on screen.
/// </summary>
public abstract class RestartJourneyTest : AppTestHost
{
    private bool _started;

    protected RestartJourneyTest() => Run = Host;

    /// <summary>The local wall-clock time every start reads; moved between (or during) runs.</summary>
    protected DateTime Now { get; set; } = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>The host of the run in progress.</summary>
    protected HeadlessHost Run { get; private set; }

    /// <summary>The error lines written during the run in progress.</summary>
    protected List<string> Errors { get; } = new();

    /// <summary>Starts the game (after the first time, as a new process on the same folder) and runs until the hall is there.</summary>
    /// <param name="offline">The plug-in reports no network from the start.</param>
    /// <param name="adsStarted">Runs on the frame the ads have started, when the first banner has just been asked for.</param>
    protected void Launch(bool offline = false, Action? adsStarted = null)
    {
        if (_started)
        {
            ProcessState.ResetForTests();
            Run = new HeadlessHost(new HostOptions { DataPath = DataPath });
        }
        _started = true;
        Errors.Clear();
        Log.MessageReceived += (message, _, kind) =>
        {
            if (kind == LogKind.Error) Errors.Add(message);
        };
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        SimAds.Settings.ShowDelayFrames = 1;
        SimAds.Settings.RewardSeconds = 1f;
        SimAds.Settings.InterstitialCloseSeconds = 0.5f;
        DesktopActivityTool.Offline = offline;
        Run.Time.UtcNowSource = () => Now.ToUniversalTime();
        StartScene.Load(Run);
        WaitFor(() => TTUIPage.IsShowing<UIDMainHall>(), 300, "the hall");
        WaitFor(() => GGMobAdControl.Instance.HasInit, 300, "the ads to start");
        adsStarted?.Invoke();
        Run.RunFrames(2);
    }

    /// <summary>Runs until the banner has let the player in.</summary>
    protected void WaitForTheWayIn() =>
        WaitFor(() => GameMainManager.Instance.IsBannerLoad && !TTUIPage.IsShowing<UIDWaiting>(), 300, "the first banner to close the waiting page");

    /// <summary>Runs frames until the condition holds, failing after the limit with what it waited for.</summary>
    protected void WaitFor(Func<bool> condition, int frames, string what) =>
        Assert.True(Run.RunUntil(condition, frames), $"waited {frames} frames for {what}; on screen: {OnScreen()}");

    /// <summary>The pages showing, for failure messages.</summary>
    protected static string OnScreen() =>
        string.Join(", ", TTUIPage.m_allPages?.Values.Where(p => p.IsShowing()).Select(p => p.GetType().Name) ?? []);

    protected static bool Showing<T>() where T : TTUIPage => TTUIPage.IsShowing<T>();

    protected static T PageOf<T>() where T : TTUIPage =>
        (T)(TTUIPage.TopmostShowingPage(p => p is T) ?? throw new InvalidOperationException($"{typeof(T).Name} is not showing; on screen: {OnScreen()}"));

    protected static SceneObject ChildOf<T>(string path) where T : TTUIPage =>
        PageOf<T>().gameObject!.Find(path) ?? throw new InvalidOperationException($"{typeof(T).Name} has no {path}");

    /// <summary>Taps what a player sees of the object (a kit button's face) and lets two frames run.</summary>
    protected void Tap(SceneObject target)
    {
        var face = target.GetComponent<KitButton>()?.Face.Owner ?? target;
        Run.Tap(face.Transform.TransformPoint(face.Rect!.Rect.Center));
        Run.RunFrames(2);
    }

    /// <summary>Taps a button of a page once it has grown in and takes answers.</summary>
    protected void TapButton<T>(string path) where T : TTUIPage
    {
        WaitFor(Showing<T>, 120, typeof(T).Name);
        Run.RunFrames(30);
        Tap(ChildOf<T>(path));
    }

    protected void Press(KeyCode key, int frames = 3)
    {
        Run.PressKey(key);
        Run.RunFrames(frames);
    }

    protected static SceneObject HallCard(GameName game) =>
        ChildOf<UIDMainHall>(UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(game));

    protected static SceneObject HallBottom(string button) => ChildOf<UIDMainHall>(UIDMainHallView.BOTTOM + "/" + button);

    protected static PlyInfoData Profile => GameMainData.Instance.PlyInfoData;

    /// <summary>Watches the rewarded video on screen for <paramref name="seconds"/> and closes it.</summary>
    protected void WatchVideo(float seconds)
    {
        WaitFor(() => SimAdsRuntime.Instance.Card is { Format: SimAdFormat.Rewarded }, 120, "a rewarded video on screen");
        var card = SimAdsRuntime.Instance.Card!;
        WaitFor(() => card.Elapsed >= seconds && card.CanClose, 1200, $"the video to be watched {seconds} s and closable");
        Assert.True(card.Close(), "the video card would not close");
        Run.RunSeconds(0.5f);
    }
}
