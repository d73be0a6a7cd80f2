namespace Plinthbox.Ads.Sim;

/// <summary>
/// A rewarded interstitial. It is loaded through <see cref="Load"/>, whose completion hands over
/// the ad or an error; shown with a reward callback that runs after enough seconds of watching.
/// </summary>
public sealed class SimRewardedInterstitialAd : SimFullScreenAd
{
    private Action<SimRewardedInterstitialAd?, SimAdError?>? _completion;
    private Action<SimReward>? _onReward;

    private SimRewardedInterstitialAd(string unitId) : base(SimAdFormat.RewardedInterstitial, unitId) { }

    public event Action<SimAdValue>? Paid;
    public event Action? Presented;
    public event Action? Impression;
    public event Action? Dismissed;
    public event Action<SimAdError>? FailedToPresent;

    protected override float? RewardAfter => Runtime.Settings.RewardSeconds;

    /// <summary>Loads one ad; <paramref name="completion"/> gets the ad, or null and the error.</summary>
    public static void Load(string unitId, SimAdRequest request, Action<SimRewardedInterstitialAd?, SimAdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        var ad = new SimRewardedInterstitialAd(unitId) { _completion = completion };
        ad.StartLoad();
    }

    public void Show(Action<SimReward>? onReward)
    {
        _onReward = onReward;
        StartShow();
    }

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

    protected override void OnRewardDue() => _onReward?.Invoke(new SimReward());

    protected override void OnClosed() => Dismissed?.Invoke();
}
