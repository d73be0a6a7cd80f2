namespace Plinthbox.Ads.Sim;

/// <summary>
/// A full-window rewarded ad: made for a unit id, loaded once, shown once. It pays (raising
/// <see cref="RewardEarned"/> while still on screen) after enough seconds of watching; closed
/// earlier, it pays nothing.
/// </summary>
public sealed class SimRewardedAd : SimFullScreenAd
{
    public SimRewardedAd(string unitId) : base(SimAdFormat.Rewarded, unitId) { }

    public event EventHandler? Loaded;
    public event EventHandler<SimAdFailedArgs?>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler<SimAdFailedArgs?>? FailedToShow;
    public event EventHandler<SimReward>? RewardEarned;
    public event EventHandler? Closed;
    public event EventHandler<SimAdValue>? Paid;

    protected override float? RewardAfter => Runtime.Settings.RewardSeconds;

    public void Load(SimAdRequest request) => StartLoad();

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

    protected override void OnRewardDue() => RewardEarned?.Invoke(this, new SimReward());

    protected override void OnClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
