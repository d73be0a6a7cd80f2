namespace Plinthbox;

/// <summary>
/// The Rush screen's ad shows, each ending in exactly one of its answers: a loader that cannot
/// start now (SDK not up, a show already pending) answers "failed" at once instead of never.
/// </summary>
public static class RushAds
{
    /// <summary>The interstitial; <paramref name="after"/> runs once when it closes or cannot show.</summary>
    public static void Interstitial(Action after)
    {
        var once = Once(after);
        var ad = GGMobAdLoadInterstitial.Instance;
        if (!ad.IsInitAd(false) || ad.IsLoading)
        {
            once();
            return;
        }
        ad.SetOnFailedToLoadEvent(once).SetOnFailedToShowEvent(once).SetOnNoRewardAdClosed(once).ShowMobAd(once);
    }

    /// <summary>A rewarded video: <paramref name="rewarded"/> when watched, else <paramref name="failed"/>, once.</summary>
    public static void Rewarded(Action rewarded, Action failed)
    {
        var answered = false;
        void Fail()
        {
            if (answered) return;
            answered = true;
            failed();
        }
        var video = GGMobAdLoadRewarded.Instance;
        if (!video.IsInitAd(true) || video.IsLoading)
        {
            Fail();
            return;
        }
        video.SetOnFailedToLoadEvent(Fail).SetOnFailedToShowEvent(Fail).SetOnNoRewardAdClosed(Fail).ShowMobAd(() =>
        {
            if (answered) return;
            answered = true;
            rewarded();
        });
    }

    private static Action Once(Action action)
    {
        var done = false;
        return () =>
        {
            if (done) return;
            done = true;
            action();
        };
    }
}
