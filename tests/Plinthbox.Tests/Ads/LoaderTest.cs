using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ads;

/// <summary>The loaders over the ad control and the simulated SDK, with what a caller and the player see.</summary>
public abstract class LoaderTest : AdControlTest
{
    public const string ToastPrefix = "[Platform] toast (long, centre): ";

    protected LoaderTest()
    {
        Settings.ShowDelayFrames = 1;
        Settings.RewardSeconds = 1f;
        Settings.InterstitialCloseSeconds = 0.5f;
    }

    /// <summary>What one full-screen show request answered, counted per callback.</summary>
    protected sealed class Outcome
    {
        public int Close;
        public int FailedToLoad;
        public int FailedToShow;
        public int NoReward;

        public int Total => Close + FailedToLoad + FailedToShow + NoReward;

        public override string ToString() => $"close {Close}, load failed {FailedToLoad}, show failed {FailedToShow}, no reward {NoReward}";
    }

    /// <summary>One full-screen loader as the callers use it.</summary>
    protected sealed record Loader(string Name, SimAdFormat Format, Func<bool> IsLoading, Action<Action?> Show, Action Background,
        Action<Outcome> SetSlots, bool Rewarded, string BusyLine);

    protected static Loader Rewarded => new("Rewarded", SimAdFormat.Rewarded, () => GGMobAdLoadRewarded.Instance.IsLoading,
        cb => GGMobAdLoadRewarded.Instance.ShowMobAd(cb), () => GGMobAdLoadRewarded.Instance.RequestLoadAdBackground(),
        o => GGMobAdLoadRewarded.Instance.SetOnFailedToLoadEvent(() => o.FailedToLoad++).SetOnFailedToShowEvent(() => o.FailedToShow++)
            .SetOnNoRewardAdClosed(() => o.NoReward++), true, "奖励式广告正在加载中");

    protected static Loader Interstitial => new("Interstitial", SimAdFormat.Interstitial, () => GGMobAdLoadInterstitial.Instance.IsLoading,
        cb => GGMobAdLoadInterstitial.Instance.ShowMobAd(cb), () => GGMobAdLoadInterstitial.Instance.RequestLoadAdBackground(),
        o => GGMobAdLoadInterstitial.Instance.SetOnFailedToLoadEvent(() => o.FailedToLoad++).SetOnFailedToShowEvent(() => o.FailedToShow++)
            .SetOnNoRewardAdClosed(() => o.NoReward++), false, "LoadBase：插页式广告正在加载中");

    protected static Loader ByName(string name) => name == "Rewarded" ? Rewarded : Interstitial;

    /// <summary>Sets the failure slots through the fluent setters and asks for a show that counts into a new outcome.</summary>
    protected static Outcome ShowCounting(Loader loader)
    {
        var o = new Outcome();
        loader.SetSlots(o);
        loader.Show(() => o.Close++);
        return o;
    }

    protected IEnumerable<string> Toasts => Texts.Where(t => t.StartsWith(ToastPrefix)).Select(t => t[ToastPrefix.Length..]);

    protected int LoadsOf(SimAdFormat format) => Loads.Count(l => l.Format == format);

    protected static T? Page<T>() where T : TTUIPage =>
        TTUIPage.m_allPages != null && TTUIPage.m_allPages.TryGetValue(typeof(T).FullName!, out var page) ? page as T : null;

    protected static bool Showing<T>() where T : TTUIPage => TTUIPage.IsShowing<T>();

    protected static SimAdCard? Card => SimAdsRuntime.Instance.Card;

    /// <summary>Runs until an ad card is on screen and has been watched the given seconds, then closes it.</summary>
    protected void WatchAndClose(float seconds)
    {
        Assert.True(Host.RunUntil(() => Card != null, 600), "no ad came on screen");
        var card = Card!;
        Assert.True(Host.RunUntil(() => card.Elapsed >= seconds && card.CanClose, 6000));
        Assert.True(card.Close());
    }

    protected void ConfirmMessageBox()
    {
        var box = Page<UIDMsgBox>()!;
        box.btnSureMid.OnClick.Invoke();
    }

    protected void NetworkOff() => PlatformControl.Instance.ReceiveNetworkChange("0");
}
