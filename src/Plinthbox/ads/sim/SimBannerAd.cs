namespace Plinthbox.Ads.Sim;

/// <summary>
/// A banner strip. Loading it again replaces what it showed; once loaded it shows unless hidden.
/// Tapping it opens a simulated landing card (<see cref="Opening"/>), whose close raises
/// <see cref="Closed"/>.
/// </summary>
public sealed class SimBannerAd
{
    private SimAdCard? _landing;

    public SimBannerAd(string unitId, SimAdSize size, SimAdPosition position)
    {
        UnitId = unitId ?? "";
        Size = size;
        Position = position;
    }

    public string UnitId { get; }

    public SimAdSize Size { get; }

    public SimAdPosition Position { get; }

    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    public bool IsHidden { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Drawn in the window: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => IsLoaded && !IsHidden && !IsDestroyed;

    public event EventHandler? Loaded;
    public event EventHandler<SimAdFailedArgs?>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Closed;
    public event EventHandler<SimAdValue>? Paid;

    private static SimAdsRuntime Runtime => SimAdsRuntime.Instance;

    public void Load(SimAdRequest request)
    {
        if (IsDestroyed) return;
        Runtime.Cancel(this);
        IsLoading = true;
        Runtime.ScheduleLoad(this, SimAdFormat.Banner, UnitId, error =>
        {
            IsLoading = false;
            if (error != null)
            {
                IsLoaded = false;
                Runtime.RemoveBanner(this);
                FailedToLoad?.Invoke(this, new SimAdFailedArgs(error));
                return;
            }
            IsLoaded = true;
            Runtime.AddBanner(this);
            Loaded?.Invoke(this, EventArgs.Empty);
            Paid?.Invoke(this, new SimAdValue());
        });
    }

    public void Show() => IsHidden = false;

    public void Hide() => IsHidden = true;

    /// <summary>Removes the banner from the window; no event of it is raised afterwards.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        IsLoading = false;
        Runtime.Cancel(this);
        Runtime.RemoveBanner(this);
        Runtime.DropCard(_landing);
        _landing = null;
    }

    /// <summary>The player tapped the strip: a landing card opens on a later frame, unless another card is up.</summary>
    public void Tap()
    {
        if (!IsVisible) return;
        Runtime.ScheduleShow(this,
            () => IsVisible ? null : new SimAdError(SimAdError.NotReady, "The banner is not on screen."),
            () => new SimAdCard(SimAdFormat.Banner, UnitId, 0f, null, static () => { }, LandingClosed),
            card =>
            {
                _landing = card;
                Opening?.Invoke(this, EventArgs.Empty);
            },
            _ => { });
    }

    private void LandingClosed()
    {
        _landing = null;
        Runtime.Schedule(1, this, () => Closed?.Invoke(this, EventArgs.Empty));
    }
}
