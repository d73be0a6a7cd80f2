namespace Plinthbox.Ads.Sim;

/// <summary>One ad request of the simulated SDK: its keywords and the mediation extras it carries.</summary>
public sealed class SimAdRequest
{
    private SimAdRequest(IReadOnlyList<string> keywords, IReadOnlyList<SimPartnerExtras> extras)
    {
        Keywords = keywords;
        MediationExtras = extras;
    }

    public IReadOnlyList<string> Keywords { get; }

    public IReadOnlyList<SimPartnerExtras> MediationExtras { get; }

    /// <summary>Collects keywords and extras; <see cref="Build"/> makes the request.</summary>
    public sealed class Builder
    {
        private readonly List<string> _keywords = new();
        private readonly List<SimPartnerExtras> _extras = new();

        public Builder AddKeyword(string keyword)
        {
            _keywords.Add(keyword);
            return this;
        }

        public Builder AddMediationExtras(SimPartnerExtras extras)
        {
            _extras.Add(extras);
            return this;
        }

        public SimAdRequest Build() => new(_keywords.ToArray(), _extras.ToArray());
    }
}
