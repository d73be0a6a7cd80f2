namespace Plinthbox.Ads.Sim;

/// <summary>How far one mediation adapter of the simulated SDK got when the SDK started.</summary>
public enum SimAdapterState
{
    NotReady = 0,
    Ready = 1,
}
