namespace Plinthbox.Ads.Sim;

/// <summary>
/// An app-open ad, shown when the player comes back to the game. It is loaded through
/// <see cref="Load"/>, whose completion hands over the ad or an error; it may be closed at once.
/// </summary>
public sealed class SimAppOpenAd : SimFullScreenAd
{
    private Action<SimAppOpenAd?, SimAdError?>? _completion;

    private SimAppOpenAd(string unitId, SimScreenOrientation orientation) : base(SimAdFormat.AppOpen, unitId) =>
        Orientation = orientation;

    public SimScreenOrientation Orientation { get; }

    public event Action<SimAdValue>? Paid;
    public event Action? Presented;
    public event Action? Impression;
    public event Action? Dismissed;
    public event Action<SimAdError>? FailedToPresent;

    /// <summary>Loads one ad; <paramref name="completion"/> gets the ad, or null and the error.</summary>
    public static void Load(string unitId, SimScreenOrientation orientation, SimAdRequest request, Action<SimAppOpenAd?, SimAdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        var ad = new SimAppOpenAd(unitId, orientation) { _completion = completion };
        ad.StartLoad();
    }

    public void Show() => StartShow();

    protected override void OnLoadAnswered(SimAdError? error)
    {
        var completion = _completion;
        _completion = null;
        completion?.Invoke(error == null ? this : null, error);
    }

    protected override void OnOpened()
    {
        Presented?.Invoke();
        Impression?.Invoke();
    }

    protected override void OnShowFailed(SimAdError error) => FailedToPresent?.Invoke(error);

    protected override void OnPaid(SimAdValue value) => Paid?.Invoke(value);

    protected override void OnClosed() => Dismissed?.Invoke();
}
