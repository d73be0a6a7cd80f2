namespace Plinthbox.Ads.Sim;

/// <summary>A banner's size in layout units.</summary>
public readonly record struct SimAdSize(int Width, int Height)
{
    /// <summary>A full-width banner for a portrait window: about a sixth of its width high, within 50 to 140 units.</summary>
    public static SimAdSize PortraitAnchoredAdaptive(int width) => new(width, Math.Clamp(width * 5 / 32, 50, 140));
}
