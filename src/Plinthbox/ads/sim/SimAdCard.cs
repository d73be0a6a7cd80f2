namespace Plinthbox.Ads.Sim;

/// <summary>
/// A full-window simulated ad on screen: how long it has been watched, when its close button
/// works and, for the rewarded formats, when it pays. The runtime advances it with real frame
/// time; the card's view draws it and forwards the close button.
/// </summary>
public sealed class SimAdCard
{
    private readonly Action _onReward;
    private readonly Action _onClosed;

    internal SimAdCard(SimAdFormat format, string unitId, float closableAfter, float? rewardAfter, Action onReward, Action onClosed)
    {
        Format = format;
        UnitId = unitId;
        ClosableAfter = closableAfter;
        RewardAfter = rewardAfter;
        _onReward = onReward;
        _onClosed = onClosed;
    }

    public SimAdFormat Format { get; }

    public string UnitId { get; }

    public float Elapsed { get; private set; }

    public float ClosableAfter { get; }

    /// <summary>Seconds of watching after which the ad pays; none for formats that do not pay.</summary>
    public float? RewardAfter { get; }

    public bool RewardGranted { get; private set; }

    public bool IsClosed { get; private set; }

    public bool CanClose => !IsClosed && Elapsed >= ClosableAfter;

    /// <summary>Whole seconds left on the countdown shown on the card: to the reward, else to the close button.</summary>
    public int CountdownSeconds
    {
        get
        {
            var target = RewardAfter is { } r && !RewardGranted ? r : ClosableAfter;
            return Math.Max(0, (int)MathF.Ceiling(target - Elapsed));
        }
    }

    internal void Advance(float seconds)
    {
        if (IsClosed) return;
        Elapsed += Math.Max(0f, seconds);
        if (RewardAfter is { } after && !RewardGranted && Elapsed >= after)
        {
            RewardGranted = true;
            _onReward();
        }
    }

    /// <summary>The close button: closes the card once it may be closed; false (and nothing happens) before.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        IsClosed = true;
        _onClosed();
        return true;
    }

    /// <summary>Takes the card away without any event, when its ad is destroyed while on screen.</summary>
    internal void Drop() => IsClosed = true;
}
