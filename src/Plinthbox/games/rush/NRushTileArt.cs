using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// How a Rush number looks: its style index (2 → 0, then one step per doubling) picks a colour on
/// the game's one number ramp, cool for small numbers and hot for large ones; numbers past the
/// ramp keep its hottest colour and wear a pale rim.
/// </summary>
public static class NRushTileArt
{
    public static readonly Sprite BlockSprite = Sprite.Rounded("rush_block", RushLayout.BLOCK_SIZE, RushLayout.BLOCK_SIZE, 0.2f);

    /// <summary>The style index of a number: log2(n) − 1 for 4 and up, 0 for 2 (and for anything smaller).</summary>
    public static int StyleIndex(int number) => number <= 2 ? 0 : (int)Math.Log2(number) - 1;

    /// <summary>The colour of a style index; the ramp's first entry is the empty slot's, so the blocks start one further.</summary>
    public static Color ColorOf(int styleIndex) => Palette.Number(styleIndex + 1);

    /// <summary>True for numbers whose style index runs past the ramp.</summary>
    public static bool IsBeyondRamp(int number) => StyleIndex(number) + 1 >= Palette.NumberRamp.Count;

    /// <summary>The number's own text, a shorter one from 100 000 up so that it stays readable.</summary>
    public static string Label(int number) => number >= 100_000 ? EngineHelper.GetFormatNumWithK(number) : number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The digits' size: smaller for longer numbers, before the text's own shrinking.</summary>
    public static float FontSize(string label) => label.Length switch
    {
        <= 2 => 60f,
        3 => 50f,
        4 => 40f,
        _ => 34f,
    };

    public static readonly Vector2 BlockSize = new(RushLayout.BLOCK_SIZE, RushLayout.BLOCK_SIZE);
}
