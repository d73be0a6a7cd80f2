namespace Plinthbox.Ads.Sim;

/// <summary>Whether ad requests are to be treated as directed at children.</summary>
public enum SimChildDirected
{
    Unspecified = -1,
    No = 0,
    Yes = 1,
}
