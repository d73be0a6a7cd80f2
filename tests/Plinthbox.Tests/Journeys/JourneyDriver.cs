using System.Numerics;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Journeys;

/// <summary>
/// A player's hands on a headless process over one data folder: start the process (again), step
/// frames until something is on screen, press a page's button by its name the way a finger does,
/// sit out the simulated ads. Every wait has a frame limit and fails naming what it waited for and
/// what was on screen instead.
/// </summary>
public sealed class JourneyDriver
{
    /// <summary>Frames a page is given to fade and grow in before a finger presses it.</summary>
    public const int SETTLE_FRAMES = 30;

    private readonly string _dataPath;
    private readonly List<string> _log = new();

    /// <param name="host">A process already started over the folder, to drive before any <see cref="StartProcess"/>.</param>
    public JourneyDriver(string dataPath, HeadlessHost? host = null)
    {
        _dataPath = dataPath;
        Host = host!;
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>The local time every process reads, so that a journey never crosses midnight into a new daily reward.</summary>
    public DateTime Now { get; set; } = new(2025, 5, 10, 9, 0, 0, DateTimeKind.Local);

    /// <summary>The warnings and errors logged by every process started so far.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>
    /// A new process over the data folder, started as the window starts it (with <c>--autoplay</c>
    /// unless told otherwise): every process-wide state as new, the shipped assets, the simulated
    /// ads quick to answer.
    /// </summary>
    public void StartProcess(bool autoplay = true)
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions { DataPath = _dataPath, Seed = 7 });
        Host.Time.UtcNowSource = () => Now.ToUniversalTime();
        Log.MessageReceived += (message, _, kind) =>
        {
            _log.Add(message);
            if (kind != LogKind.Info) Problems.Add(message);
        };
        LaunchOptions.Autoplay = autoplay;
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        SimAds.Settings.ShowDelayFrames = 1;
        SimAds.Settings.RewardSeconds = 1f;
        SimAds.Settings.InterstitialCloseSeconds = 0.5f;
        StartScene.Load(Host);
    }

    /// <summary>
    /// The page in front, the one a player answers: the top bar and the floating messages, which
    /// stay over every page, and the hall's own cross-promotion corner do not count.
    /// </summary>
    public static TTUIPage? Front => TTUIPage.TopmostShowingPage(p => p is not (UIDTopBar or UIDFloatingMsg or UIDTopTips or UIDInternalAd));

    public static T Page<T>() where T : TTUIPage =>
        TTUIPage.m_allPages?.Values.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"{typeof(T).Name} was never opened");

    /// <summary>What is on screen, for a failure message: the pages from the front, the ad card, the last log lines.</summary>
    public string Screen() =>
        "showing [" + string.Join(", ", TTUIPage.ShowingPagesFromTop().Select(p => p.GetType().Name)) + "]"
        + (SimAdsRuntime.Instance.Card is { } card ? $", ad card {card.Format}" : "")
        + "; log: " + string.Join(" / ", _log.TakeLast(5));

    /// <summary>Steps frames until the condition holds; fails naming what it waited for after the limit.</summary>
    public void WaitFor(string what, Func<bool> done, int maxFrames = 60 * 60)
    {
        if (!Host.RunUntil(done, maxFrames)) Assert.Fail($"waited {maxFrames} frames for {what}; {Screen()}");
    }

    /// <summary>
    /// Waits until a page the caller wants is in front with no ad card over it, and stays there while
    /// it fades and grows in; an ad that comes up meanwhile is closed as soon as it may be, as a
    /// player waiting for the page closes it.
    /// </summary>
    public TTUIPage WaitForSettledFront(string what, Predicate<TTUIPage?> wanted, int maxFrames = 60 * 30)
    {
        for (var attempt = 0; attempt < 5; attempt++)
        {
            WaitFor(what, () =>
            {
                CloseAdIfAllowed();
                return SimAdsRuntime.Instance.Card == null && wanted(Front);
            }, maxFrames);
            var page = Front;
            Host.RunFrames(SETTLE_FRAMES);
            if (Front == page && SimAdsRuntime.Instance.Card == null) return page!;
        }
        Assert.Fail($"{what} kept leaving the front while it settled; {Screen()}");
        return null!;
    }

    /// <summary>Waits until the page is in front and taking answers.</summary>
    public T WaitForFront<T>(int maxFrames = 60 * 30) where T : TTUIPage =>
        (T)WaitForSettledFront(typeof(T).Name + " in front", p => p is T, maxFrames);

    private static void CloseAdIfAllowed()
    {
        if (SimAdsRuntime.Instance.Card is { } card && card.CanClose && (card.RewardAfter == null || card.RewardGranted)) card.Close();
    }

    /// <summary>Taps, as a finger does, the button at <paramref name="path"/> on the page once it is in front.</summary>
    public void Press<T>(string path) where T : TTUIPage => TapOn(WaitForFront<T>(), path);

    private void TapOn(TTUIPage page, string path) =>
        Tap(page.gameObject!.Find(path) ?? throw new InvalidOperationException($"{page.GetType().Name} has no {path}"));

    /// <summary>Taps the middle of an object's face: a kit button's face, a card's image, or the object itself.</summary>
    public void Tap(SceneObject target)
    {
        var face = target.GetComponent<KitButton>()?.Face.Owner
                   ?? target.GetComponent<ToolButtonHelp>()?.TargetImage?.Owner
                   ?? target;
        Host.Tap(face.Transform.TransformPoint(face.Rect!.Rect.Center));
        Host.RunFrames(1);
    }

    /// <summary>Waits for a simulated ad card and closes it once it may be closed (a video once it has paid).</summary>
    public SimAdCard SitOutAd(string what)
    {
        WaitFor(what, () => SimAdsRuntime.Instance.Card != null, 60 * 10);
        var card = SimAdsRuntime.Instance.Card!;
        WaitFor(what + " to let itself be closed", () => card.CanClose && (card.RewardAfter == null || card.RewardGranted), 60 * 60);
        Assert.True(card.Close(), $"{what} did not close");
        Host.RunFrames(2);
        return card;
    }

    /// <summary>
    /// Answers what a game puts in front of the player, as a player keen to get on does (an ad sat
    /// out, a level-up taken, a new number's award taken, doubled coins and free offers declined),
    /// until the page <typeparamref name="T"/> is in front.
    /// </summary>
    public T AnswerOffersUntil<T>(string what) where T : TTUIPage
    {
        for (var i = 0; i < MAX_OFFERS; i++)
        {
            var page = WaitForSettledFront(what, p => p is T || IsOffer(p));
            if (page is T wanted) return wanted;
            Answer(page);
        }
        Assert.Fail($"more than {MAX_OFFERS} offers came before {what}; {Screen()}");
        return null!;
    }

    /// <summary>Answers the ads and offers in front until none is left.</summary>
    public void AnswerOffers()
    {
        for (var i = 0; i < MAX_OFFERS; i++)
        {
            if (SimAdsRuntime.Instance.Card != null) SitOutAd("an ad in front");
            else if (IsOffer(Front)) Answer(WaitForSettledFront("an offer", IsOffer));
            else return;
        }
        Assert.Fail($"the offers kept coming; {Screen()}");
    }

    private const int MAX_OFFERS = 10;

    private static bool IsOffer(TTUIPage? page) => page is UIDLevelUp or UIDAwardDouble or UIDProps or UIDWatchAd or UIDNPuzAward;

    private void Answer(TTUIPage offer)
    {
        TapOn(offer, offer switch
        {
            UIDLevelUp => UIDLevelUpView.OK,
            UIDAwardDouble => UIDAwardDoubleView.NO_THANKS,
            UIDProps => UIDPropsView.NO_THANKS,
            UIDWatchAd => UIDWatchAdView.NO_THANKS,
            UIDNPuzAward => UIDNPuzAwardView.REWARD,
            _ => throw new InvalidOperationException(offer.GetType().Name + " is not an offer"),
        });
        Host.RunFrames(2);
    }

    /// <summary>The text of a page's label, without its colour tags.</summary>
    public static string TextOn<T>(string path) where T : TTUIPage =>
        RichText.StripTags((Page<T>().gameObject!.Find(path) ?? throw new InvalidOperationException($"{typeof(T).Name} has no {path}"))
            .GetComponent<Text>()!.Value);

    public static Vector2 CentreOf(SceneObject o) => o.Transform.TransformPoint(o.Rect!.Rect.Center);
}
