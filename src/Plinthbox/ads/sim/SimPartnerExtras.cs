namespace Plinthbox.Ads.Sim;

/// <summary>Extras for the partner network's interstitial adapter: the placement ids it may fill from.</summary>
public sealed class SimPartnerExtras
{
    public const string AdapterName = "SimulatedPartner";

    private readonly List<string> _placementIds = new();

    public IReadOnlyList<string> PlacementIds => _placementIds;

    /// <summary>Replaces the placement list with the given ids, in order.</summary>
    public SimPartnerExtras SetAllPlacementIds(IEnumerable<string> ids)
    {
        _placementIds.Clear();
        _placementIds.AddRange(ids);
        return this;
    }
}
