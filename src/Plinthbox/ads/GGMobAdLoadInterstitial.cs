/*
 * Supplies the interstitial ad object and its event wiring to the show-or-load steps in
 * GGMobAdLoadFullScreen. _interstitialAd holds the current ad, made by CreateAd on demand or ahead
 * of time through RequestLoadAdBackground, and given up by DestroyAd. After a close the next ad is
 * requested before the caller's callback runs.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox;

/// <summary>The full-screen interstitial: shown at game over and on every return to the hall; the caller's callback runs after it closed.</summary>
public sealed class GGMobAdLoadInterstitial : GGMobAdLoadFullScreen<GGMobAdLoadInterstitial>
{
    private SimInterstitialAd? _interstitialAd;

    internal SimInterstitialAd? HeldAd => _interstitialAd;

    protected override GoogleMobAdType Format => GoogleMobAdType.Interstitial;

    protected override bool IsRemoved => GameMainData.Instance.PlyInfoData.remove_ad_inst;

    protected override void InitNames() => Init("插页式广告", "Interstitial");

    protected override bool HoldsAd => _interstitialAd != null;

    protected override bool HeldAdIsLoaded => _interstitialAd?.IsLoaded() == true;

    protected override void CreateAd(string unitId) => _interstitialAd = new SimInterstitialAd(unitId);

    protected override void LoadHeldAd(SimAdRequest request) => _interstitialAd?.Load(request);

    protected override void ShowHeldAd() => _interstitialAd?.Show();

    protected override void AttachHandlers()
    {
        var ad = _interstitialAd;
        if (ad == null) return;
        // Detaching first keeps each handler attached once, however often this runs for the same
        // ad; a doubled OnClosed would request two background ads.
        Detach(ad);
        ad.Loaded += OnLoaded;
        ad.FailedToLoad += OnFailedToLoad;
        ad.Opening += OnOpening;
        ad.FailedToShow += OnFailedToShow;
        ad.Closed += OnClosed;
        ad.Paid += OnPaid;
    }

    private void Detach(SimInterstitialAd ad)
    {
        ad.Loaded -= OnLoaded;
        ad.FailedToLoad -= OnFailedToLoad;
        ad.Opening -= OnOpening;
        ad.FailedToShow -= OnFailedToShow;
        ad.Closed -= OnClosed;
        ad.Paid -= OnPaid;
    }

    protected override void DestroyAd()
    {
        var ad = _interstitialAd;
        if (ad == null) return;
        _interstitialAd = null;
        Detach(ad);
        ad.Destroy();
    }

    private void OnOpening(object? sender, EventArgs e) => SimMainThread.Run(() => HandleOnAdOpening(sender, e));

    private void OnClosed(object? sender, EventArgs e) => SimMainThread.Run(() =>
    {
        // Close comes first: a callback run before it would find _isLoading still set, and its own
        // ShowMobAd would be dropped as busy.
        Close();
        RequestLoadAdBackground();
        HandleOnAdClosed(sender, e);
    });
}
