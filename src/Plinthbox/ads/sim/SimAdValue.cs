namespace Plinthbox.Ads.Sim;

/// <summary>
/// The earnings an ad impression reports. A simulated ad earns nothing: the value is always 0 in
/// "XXX", the code for no currency.
/// </summary>
public sealed class SimAdValue : EventArgs
{
    public const string NoCurrency = "XXX";

    public long ValueMicros { get; init; }

    public string CurrencyCode { get; init; } = NoCurrency;
}
