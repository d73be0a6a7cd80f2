namespace Plinthbox.Ads.Sim;

/// <summary>Where a banner sits in the window.</summary>
public enum SimAdPosition
{
    Top = 0,
    Bottom = 1,
}
