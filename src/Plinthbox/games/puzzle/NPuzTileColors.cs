using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The tile colour of each Puzzle level, on the shared number ramp from 2 upward; past the ramp's
/// end the tiles warm toward gold, so that the largest numbers stand out.
/// </summary>
public static class NPuzTileColors
{
    public static Color Of(int level)
    {
        var last = Palette.NumberRamp.Count - 1;
        var step = Math.Max(0, level) + 1;
        if (step <= last) return Palette.Number(step);
        var t = Math.Clamp((step - last) / 5f, 0f, 1f);
        return Color.Lerp(Palette.Number(last), Palette.CoinGold.Scaled(0.85f), t);
    }
}
