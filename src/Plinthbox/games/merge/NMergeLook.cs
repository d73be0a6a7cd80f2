using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// How Merge numbers look: one colour per board number (the shared ramp, its second run a shade
/// deeper), a box frame on the round numbers from 10 up, and the modifiers coloured by their sign,
/// warm for adding and cool for taking away.
/// </summary>
public static class NMergeLook
{
    public const int STYLE_COUNT = 20;
    public const float TILE = 124f;
    public const float BORN_TILE = 118f;

    private static readonly Color[] MapColors = BuildMapColors();

    private static readonly Color[] Warm = [Palette.Number(6), Palette.Number(7), Palette.Number(8), Palette.Number(9)];
    private static readonly Color[] Cool = [Palette.Number(2), Palette.Number(3), Palette.Number(4), Palette.Number(1)];

    public static readonly Sprite MapSprite = Sprite.Rounded("merge_map", TILE, TILE);
    public static readonly Sprite BornSprite = Sprite.Of("merge_born", ShapeKind.Circle, BORN_TILE);
    /// <summary>The frames behind the round numbers: a rim that widens from 10 to 25 and up.</summary>
    public static readonly Sprite[] BoxSprites =
    [
        Sprite.Rounded("merge_box_10", TILE + 10, TILE + 10, 0.24f),
        Sprite.Rounded("merge_box_15", TILE + 16, TILE + 16, 0.25f),
        Sprite.Rounded("merge_box_20", TILE + 22, TILE + 22, 0.26f),
        Sprite.Rounded("merge_box_25", TILE + 28, TILE + 28, 0.27f),
    ];

    /// <summary>The colour of style index k (a board number mod 20).</summary>
    public static Color MapColor(int k) => MapColors[((k % STYLE_COUNT) + STYLE_COUNT) % STYLE_COUNT];

    /// <summary>The colour of board number n.</summary>
    public static Color ColorOfNumber(int n) => MapColor(n % STYLE_COUNT);

    /// <summary>A modifier's colour: warm for +n, cool for −n, deeper as it grows.</summary>
    public static Color BornColor(int n)
    {
        var ramp = n < 0 ? Cool : Warm;
        return ramp[Math.Clamp(Math.Abs(n) - 1, 0, ramp.Length - 1)];
    }

    /// <summary>"+n" or "-n".</summary>
    public static string BornText(int n) => n > 0 ? "+" + n : "-" + Math.Abs(n);

    /// <summary>The box frame of a round number: 0 for 10, 1 for 15, 2 for 20, 3 from 25; −1 for none.</summary>
    public static int BoxIndex(int n) => n < 10 || n % 5 != 0 ? -1 : Math.Min(3, n / 5 - 2);

    private static Color[] BuildMapColors()
    {
        var colors = new Color[STYLE_COUNT];
        var ramp = Palette.NumberRamp.Count;
        for (var k = 0; k < STYLE_COUNT; k++)
        {
            // 0 is only ever an empty cell; from 1 the ramp runs, and past its end it runs again, deeper,
            // with the one number left over after the second run deeper still.
            var j = k - ramp;
            colors[k] = j < 0 ? Palette.Number(k) : Palette.Number(1 + j % (ramp - 1)).Scaled(j < ramp - 1 ? 0.72f : 0.5f);
        }
        return colors;
    }
}
