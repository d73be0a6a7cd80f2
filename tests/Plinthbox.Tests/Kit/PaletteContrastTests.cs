/*
 * Computes the contrast of each listed text and surface colour and compares it with the minimum
 * for that pair. Pairs gathers the rows from the palette, and Ratio works each one out through
 * Luminance and Channel. Ratio ignores alpha, so see-through surfaces have to be flattened with
 * Over before they are listed. A separate theory checks the formula against known values, so a
 * failing pair points to the palette and not to the arithmetic.
 */
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

/// <summary>
/// The palette's text on the surfaces it is drawn on, by the WCAG 2 contrast ratio: body text
/// needs 4.5:1, large text (titles, numbers on tiles, button labels) 3:1.
/// </summary>
public class PaletteContrastTests
{
    private const double Body = 4.5;
    private const double Large = 3.0;

    public sealed record Pair(string Name, Color Text, Color Surface, double Minimum)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Each game listed here adds a title pair and a subtitle pair; a game left out is not checked.
    /// </summary>
    private static readonly GameName[] Games = { GameName.NumRush, GameName.NumPuzzle, GameName.NumMerge, GameName.NumTen };

    /// <summary>A see-through colour laid over an opaque one, as the screen shows it.</summary>
    private static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));

    /// <summary>
    /// A new text and surface combination is covered only once it has a row here.
    /// </summary>
    public static TheoryData<Pair> Pairs()
    {
        var data = new TheoryData<Pair>();
        var surfaces = new (string Name, Color Color)[]
        {
            ("background top", Palette.BackgroundTop), ("background bottom", Palette.BackgroundBottom), ("panel", Palette.Panel),
            ("raised panel", Palette.PanelRaised), ("list row", Palette.Row), ("progress track", Palette.Track),
        };
        foreach (var (name, surface) in surfaces)
        {
            data.Add(new Pair($"primary text on {name}", Palette.TextPrimary, surface, Body));
            data.Add(new Pair($"secondary text on {name}", Palette.TextSecondary, surface, Body));
        }
        data.Add(new Pair("title tint on background top", Palette.TitleTint, Palette.BackgroundTop, Large));
        data.Add(new Pair("progress label on its fill", Palette.TextPrimary, Palette.Primary, Body));
        data.Add(new Pair("badge count on its dot", Palette.TextOnAccent, Palette.Negative, Body));
        data.Add(new Pair("label on a neutral button", Palette.TextPrimary, Palette.Neutral, Large));
        data.Add(new Pair("label on a switched-off button", Palette.TextDisabled, Palette.Disabled, Large));
        foreach (var (name, fill) in new[] { ("primary", Palette.Primary), ("positive", Palette.Positive), ("negative", Palette.Negative), ("warning", Palette.Warning) })
            data.Add(new Pair($"label on a {name} button", Palette.TextOnAccent, fill, Large));
        foreach (var game in Games)
        {
            var accent = Palette.Accent(game);
            data.Add(new Pair($"{game} title on its card", Palette.TextOnAccent, accent, Large));
            // The subtitle is measured against the accent as darkened or lightened by the scrim,
            // and held to the stricter body minimum.
            data.Add(new Pair($"{game} subtitle on the card's scrim", Palette.TextOnAccent, Over(Palette.Scrim, accent), Body));
        }
        // Runs over the ramp's own length, so a colour added to it is checked without a change
        // here.
        for (var n = 0; n < Palette.NumberRamp.Count; n++)
            data.Add(new Pair($"number on tile {n}", Palette.TileText, Palette.Number(n), Large));
        return data;
    }

    /// <summary>
    /// Turns an sRGB channel from 0 to 1 into linear light, with a straight line near black and a
    /// power curve above. For #777777, 119/255 is about 0.467 and gives about 0.184.
    /// </summary>
    private static double Channel(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>
    /// The weights add up to 1, so white has luminance 1, black 0 and pure blue 0.0722.
    /// </summary>
    private static double Luminance(Color c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);

    private static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // The lighter colour goes on top, so the order of arguments doesn't matter and the result
        // is at least 1. The added 0.05 also keeps black from dividing by zero: white on black is
        // 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Text_reads_on_the_surface_it_is_drawn_on(Pair pair)
    {
        // Both colours must be opaque first, because the ratio of a see-through colour would not
        // match what is seen.
        Assert.Equal(1f, pair.Text.A);
        Assert.Equal(1f, pair.Surface.A);
        var ratio = Ratio(pair.Text, pair.Surface);
        Assert.True(ratio >= pair.Minimum, $"{pair.Name}: {ratio:F2}:1, below {pair.Minimum}:1");
    }

    /// <summary>
    /// Compared to two decimals. Grey #777777 on white gives 1.05 / 0.234, about 4.48, which falls
    /// just short of the body minimum.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#777777", "#FFFFFF", 4.48)]
    [InlineData("#0000FF", "#FFFFFF", 8.59)]
    public void The_ratio_is_the_standard_one(string a, string b, double expected) =>
        Assert.Equal(expected, Ratio(Color.Hex(a), Color.Hex(b)), 2);
}
