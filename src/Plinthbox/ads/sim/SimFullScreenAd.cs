namespace Plinthbox.Ads.Sim;

/// <summary>
/// What the full-window formats share: a unit id, a life (load once, show once, destroy), and the
/// card it shows. Each format raises its own events from the hooks below.
/// </summary>
public abstract class SimFullScreenAd
{
    private SimAdCard? _card;

    protected SimFullScreenAd(SimAdFormat format, string unitId)
    {
        Format = format;
        UnitId = unitId ?? "";
    }

    public SimAdFormat Format { get; }

    public string UnitId { get; }

    public SimAdState State { get; private set; }

    public bool IsDestroyed => State == SimAdState.Destroyed;

    internal static SimAdsRuntime Runtime => SimAdsRuntime.Instance;

    /// <summary>Seconds before the close button works; the rewarded formats may be closed at once (and then pay nothing).</summary>
    protected virtual float ClosableAfter => 0f;

    /// <summary>Seconds of watching before the ad pays, or none.</summary>
    protected virtual float? RewardAfter => null;

    /// <summary>Starts the one load of this object; the answer comes through <see cref="OnLoadAnswered"/>.</summary>
    protected void StartLoad()
    {
        if (State != SimAdState.New) return;
        State = SimAdState.Loading;
        Runtime.ScheduleLoad(this, Format, UnitId, error =>
        {
            State = error == null ? SimAdState.Loaded : SimAdState.FailedToLoad;
            OnLoadAnswered(error);
        });
    }

    protected abstract void OnLoadAnswered(SimAdError? error);

    protected void StartShow()
    {
        if (IsDestroyed) return;
        Runtime.ScheduleShow(this, Readiness, MakeCard, Opened, OnShowFailed);
    }

    private SimAdError? Readiness() => State switch
    {
        SimAdState.Loaded => null,
        SimAdState.Showing or SimAdState.Used => new SimAdError(SimAdError.AlreadyUsed, "This ad was already shown."),
        _ => new SimAdError(SimAdError.NotReady, "The ad is not loaded."),
    };

    private SimAdCard MakeCard() => new(Format, UnitId, ClosableAfter, RewardAfter, () => OnRewardDue(), CardClosed);

    private void Opened(SimAdCard card)
    {
        _card = card;
        State = SimAdState.Showing;
        OnOpened();
        OnPaid(new SimAdValue());
    }

    private void CardClosed()
    {
        State = SimAdState.Used;
        _card = null;
        Runtime.Schedule(1, this, OnClosed);
    }

    protected abstract void OnOpened();

    protected abstract void OnShowFailed(SimAdError error);

    protected abstract void OnPaid(SimAdValue value);

    protected abstract void OnClosed();

    protected virtual void OnRewardDue() { }

    /// <summary>Releases the ad: no event of it is raised afterwards, and its card, if on screen, goes away.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        State = SimAdState.Destroyed;
        Runtime.Cancel(this);
        Runtime.DropCard(_card);
        _card = null;
    }
}
