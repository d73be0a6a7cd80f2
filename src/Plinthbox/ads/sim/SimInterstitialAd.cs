/*
 * Turns the shared life of a full-window ad into an interstitial's public events. Load and Show
 * only start work in the base class; answers come back through the overrides, which raise the
 * matching event. Callers subscribe first, call Load, wait for Loaded, then call Show.
 */
namespace Plinthbox.Ads.Sim;

/// <summary>A full-window interstitial: made for a unit id, loaded once, shown once; its close button works after a short wait.</summary>
public sealed class SimInterstitialAd : SimFullScreenAd
{
    public SimInterstitialAd(string unitId) : base(SimAdFormat.Interstitial, unitId) { }

    public event EventHandler? Loaded;
    public event EventHandler<SimAdFailedArgs?>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler<SimAdFailedArgs?>? FailedToShow;
    public event EventHandler? Closed;
    public event EventHandler<SimAdValue>? Paid;

    protected override float ClosableAfter => Runtime.Settings.InterstitialCloseSeconds;

    /// <summary>
    /// The request is not read, and a repeated call does nothing because loading starts only from
    /// the New state; another ad needs a new object.
    /// </summary>
    public void Load(SimAdRequest request) => StartLoad();

    /// <summary>
    /// Turns false again once the ad opens.
    /// </summary>
    public bool IsLoaded() => State == SimAdState.Loaded;

    public void Show() => StartShow();

    protected override void OnLoadAnswered(SimAdError? error)
    {
        if (error == null) Loaded?.Invoke(this, EventArgs.Empty);
        else FailedToLoad?.Invoke(this, new SimAdFailedArgs(error));
    }

    protected override void OnOpened() => Opening?.Invoke(this, EventArgs.Empty);

    protected override void OnShowFailed(SimAdError error) => FailedToShow?.Invoke(this, new SimAdFailedArgs(error));

    protected override void OnPaid(SimAdValue value) => Paid?.Invoke(this, value);

    protected override void OnClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
