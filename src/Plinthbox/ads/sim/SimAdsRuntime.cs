using Plinthbox.Engine;

namespace Plinthbox.Ads.Sim;

/// <summary>
/// The inside of the simulated SDK, one per host: its settings, its start-up, the answers it owes
/// (each raised on a later frame, from its own frame pass, never inside the caller's call), the
/// card on screen and the live banners. Before raising new answers each frame it hands the
/// main thread what was queued for it.
/// </summary>
public sealed class SimAdsRuntime : SingletonEngine<SimAdsRuntime>
{
    public const int LoadRequestsKept = 64;

    /// <summary>One answer the SDK owes; a cancelled one is never raised, even when already taken up for this frame.</summary>
    private sealed class Owed(int due, object? owner, Action answer)
    {
        public readonly int Due = due;
        public readonly object? Owner = owner;
        public readonly Action Answer = answer;
        public bool Cancelled;
    }

    private readonly List<Owed> _pending = new();
    private readonly List<Owed> _raising = new();
    private readonly List<SimBannerAd> _banners = new();
    private readonly List<(SimAdFormat Format, string UnitId)> _loadRequests = new();
    private SimAdSettings? _settings;
    private SimAdsOverlay? _overlay;

    public SimAdSettings Settings
    {
        get => _settings ??= SimAdSettingsFile.Read(Device.DataPath);
        set => _settings = value;
    }

    public bool IsInitialized { get; private set; }

    public bool IsInitializing { get; private set; }

    public SimRequestConfiguration RequestConfiguration { get; private set; } = new();

    public bool PauseAppWhileFullScreen { get; private set; }

    /// <summary>The full-window ad on screen, if any.</summary>
    public SimAdCard? Card { get; private set; }

    /// <summary>Banners loaded and not destroyed, shown or hidden.</summary>
    public IReadOnlyList<SimBannerAd> Banners => _banners;

    internal int PendingAnswers => _pending.Count;

    /// <summary>The loads asked of the SDK, oldest first (the last <see cref="LoadRequestsKept"/>): format and unit id.</summary>
    public IReadOnlyList<(SimAdFormat Format, string UnitId)> LoadRequests => _loadRequests;

    protected override void OnUpdate()
    {
        var frame = GameTime.FrameCount;
        SimMainThread.RunDue(frame);
        RaiseDue(frame);
        // Only time in front of the player counts as watching: the clock stops while the window is in the background.
        if (Card is { IsClosed: false } card && Device.HasFocus) card.Advance(GameTime.UnscaledDeltaTime);
        if (Card is { IsClosed: true }) Card = null;
        if ((Card != null || _banners.Count > 0) && _overlay is null or { IsDestroyed: true }) _overlay = SimAdsOverlay.Create();
    }

    /// <summary>The layer the cards and banners are drawn in, once something was to be drawn.</summary>
    public SimAdsOverlay? Overlay => _overlay is { IsDestroyed: false } o ? o : null;

    /// <summary>Raises, in the order they were owed, the answers due by this frame; answers owed meanwhile wait for a later frame.</summary>
    private void RaiseDue(int frame)
    {
        foreach (var owed in _pending)
            if (owed.Due <= frame) _raising.Add(owed);
        if (_raising.Count == 0) return;
        _pending.RemoveAll(o => o.Due <= frame);
        try
        {
            foreach (var owed in _raising)
            {
                if (owed.Cancelled) continue;
                try
                {
                    owed.Answer();
                }
                catch (Exception ex)
                {
                    Log.Error($"[Ads sim] an SDK event handler failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
                }
            }
        }
        finally
        {
            _raising.Clear();
        }
    }

    /// <summary>Raises <paramref name="answer"/> the given frames from now, at least one frame later.</summary>
    internal void Schedule(int frames, object? owner, Action answer) =>
        _pending.Add(new Owed(GameTime.FrameCount + Math.Max(1, frames), owner, answer));

    /// <summary>Forgets every answer still owed to <paramref name="owner"/> (its ad was destroyed).</summary>
    internal void Cancel(object owner)
    {
        foreach (var owed in _raising)
            if (ReferenceEquals(owed.Owner, owner)) owed.Cancelled = true;
        _pending.RemoveAll(o => ReferenceEquals(o.Owner, owner));
    }

    internal void Initialize(Action<SimInitStatus>? onComplete)
    {
        if (!IsInitialized) IsInitializing = true;
        Log.Info("[Ads sim] initialising the simulated ads SDK.");
        Schedule(Settings.InitDelayFrames, null, () =>
        {
            IsInitialized = true;
            IsInitializing = false;
            var adapters = Settings.Adapters.ToDictionary(a => a.Key, a => a.Value ? SimAdapterState.Ready : SimAdapterState.NotReady);
            onComplete?.Invoke(new SimInitStatus(adapters));
        });
    }

    internal void SetRequestConfiguration(SimRequestConfiguration configuration)
    {
        RequestConfiguration = configuration;
        Log.Info($"[Ads sim] request configuration: {configuration}");
    }

    internal void SetPauseAppWhileFullScreen(bool pause)
    {
        PauseAppWhileFullScreen = pause;
        Log.Info($"[Ads sim] pause the app while a full-screen ad shows (iOS only): {pause}");
    }

    /// <summary>
    /// Owes one answer to a load: an error when the SDK has not started or the unit id is unusable,
    /// else a fill or a no-fill by the fill rate, or nothing at all when the SDK never answers.
    /// </summary>
    internal void ScheduleLoad(object owner, SimAdFormat format, string unitId, Action<SimAdError?> answer)
    {
        if (_loadRequests.Count == LoadRequestsKept) _loadRequests.RemoveAt(0);
        _loadRequests.Add((format, unitId));
        var error = LoadError(unitId);
        if (error == null && Settings.NeverAnswers)
        {
            Log.Info($"[Ads sim] {format} load for \"{unitId}\" will never be answered.");
            return;
        }
        if (error == null && !(RandomProvider.NextDouble() < Settings.FillRate))
            error = new SimAdError(SimAdError.NoFill, "No fill.");
        Schedule(Settings.LoadDelayFrames, owner, () =>
        {
            Log.Info($"[Ads sim] {format} load for \"{unitId}\": {(error == null ? "filled" : error.Message)}");
            answer(error);
        });
    }

    private SimAdError? LoadError(string unitId)
    {
        if (!IsInitialized) return new SimAdError(SimAdError.NotInitialised, "The ads SDK is not initialised.");
        if (string.IsNullOrWhiteSpace(unitId) || unitId == "unused")
            return new SimAdError(SimAdError.InvalidUnitId, $"Invalid ad unit id \"{unitId}\".");
        return null;
    }

    /// <summary>
    /// Owes one answer to a show: on a later frame either <paramref name="failed"/> with the reason, or
    /// the card opens and <paramref name="opened"/> runs with it.
    /// </summary>
    internal void ScheduleShow(object owner, Func<SimAdError?> readiness, Func<SimAdCard> makeCard, Action<SimAdCard> opened, Action<SimAdError> failed)
    {
        var roll = RandomProvider.NextDouble();
        Schedule(Settings.ShowDelayFrames, owner, () =>
        {
            var error = readiness();
            if (error == null && Card != null) error = new SimAdError(SimAdError.AnotherAdShowing, "Another ad is on screen.");
            if (error == null && roll < Settings.ShowFailureRate) error = new SimAdError(SimAdError.ShowFailed, "The ad could not be shown.");
            if (error != null)
            {
                failed(error);
                return;
            }
            var card = makeCard();
            Card = card;
            Log.Info($"[Ads sim] simulated {card.Format} ad on screen (unit \"{card.UnitId}\").");
            opened(card);
        });
    }

    /// <summary>Takes away the card of a destroyed ad without raising any event.</summary>
    internal void DropCard(SimAdCard? card)
    {
        if (card == null || !ReferenceEquals(Card, card)) return;
        card.Drop();
        Card = null;
    }

    internal void AddBanner(SimBannerAd banner)
    {
        if (!_banners.Contains(banner)) _banners.Add(banner);
    }

    internal void RemoveBanner(SimBannerAd banner) => _banners.Remove(banner);

    internal void OpenAdInspector(Action<SimAdError?>? onClosed)
    {
        Log.Info("[Ads sim] ad inspector: " + string.Join(", ", Settings.Adapters.Select(a => $"{a.Key} {(a.Value ? "ready" : "not ready")}")));
        var error = IsInitialized ? null : new SimAdError(SimAdError.NotInitialised, "The ads SDK is not initialised.");
        Schedule(1, null, () => onClosed?.Invoke(error));
    }
}
