using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The tile colour of each Puzzle level, on the shared number ramp from 2 upward; past the ramp's
/// end the tiles warm toward a deep gold, so that the largest numbers stand out and their digits
/// still read.
/// </summary>
public static class NPuzTileColors
{
    /// <summary>How far the coin's gold is darkened for the last tiles, for their pale digits.</summary>
    private const float DeepGold = 0.7f;

    public static Color Of(int level)
    {
        var last = Palette.NumberRamp.Count - 1;
        var step = Math.Max(0, level) + 1;
        if (step <= last) return Palette.Number(step);
        var t = Math.Clamp((step - last) / 5f, 0f, 1f);
        return Color.Lerp(Palette.Number(last), Palette.CoinGold.Scaled(DeepGold), t);
    }
}
