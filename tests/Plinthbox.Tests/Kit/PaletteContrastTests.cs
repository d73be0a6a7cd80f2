/*
 * Builds a table of text and surface colours, each with the least contrast it may have, and checks
 * every pair by the WCAG formula. Pairs gathers the general colours, the controls, the four games
 * and, through AddTiles, the number tiles. The theory then runs once per pair, turning both
 * colours into luminances and comparing their ratio with the pair's minimum. A separate theory
 * checks the formula itself against known ratios, so a palette failure can be trusted to come from
 * the colours.
 */
using System.Text.RegularExpressions;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

/// <summary>
/// Every text colour on the surface the pages draw it on, by the WCAG 2 contrast ratio. Small
/// text (captions of 24 units, body text, anything that may shrink to fit) needs 4.5:1. Large
/// text needs 3:1: bold text of 25 units and up (at the window's default three-quarter scale
/// that is 18.7 px bold or more), which is every heading, button label and number on a tile.
/// </summary>
public class PaletteContrastTests
{
    private const double Small = 4.5;
    private const double Large = 3.0;

    /// <summary>
    /// Carries one theory case; ToString gives just the name, so a case reads as its description
    /// rather than as a dump of colours.
    /// </summary>
    public sealed record Pair(string Name, Color Text, Color Surface, double Minimum)
    {
        public override string ToString() => Name;
    }

    private static readonly GameName[] Games = { GameName.NumRush, GameName.NumPuzzle, GameName.NumMerge, GameName.NumTen };

    private static readonly (string Name, Color Color)[] Surfaces =
    {
        ("background top", Palette.BackgroundTop), ("background bottom", Palette.BackgroundBottom), ("panel", Palette.Panel),
        ("raised panel", Palette.PanelRaised), ("list row", Palette.Row), ("progress track", Palette.Track),
    };

    /// <summary>A see-through colour laid over an opaque one, as the screen shows it.</summary>
    private static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));

    /// <summary>The colour the record line gives its figures, read from the line itself.</summary>
    private static Color RecordFigures()
    {
        // Only a six-digit hex colour tag matches, and the first one in the line is taken. A
        // record line without such a tag fails here with its text, rather than later as a poor
        // contrast.
        var match = Regex.Match(GameMainConfig.RecordStr, "<color=(#[0-9A-Fa-f]{6})>");
        Assert.True(match.Success, $"no colour in the record line {GameMainConfig.RecordStr}");
        return Color.Hex(match.Groups[1].Value);
    }

    public static TheoryData<Pair> Pairs()
    {
        var data = new TheoryData<Pair>();
        // Six surfaces with three text colours each give 18 pairs, so a colour added to Surfaces
        // must carry primary, secondary and coin text at the small-text ratio.
        foreach (var (name, surface) in Surfaces)
        {
            data.Add(new Pair($"primary text on {name}", Palette.TextPrimary, surface, Small));
            data.Add(new Pair($"secondary text on {name}", Palette.TextSecondary, surface, Small));
            data.Add(new Pair($"coin figures on {name}", Palette.CoinGold, surface, Small));
        }
        data.Add(new Pair("title tint on background top", Palette.TitleTint, Palette.BackgroundTop, Large));
        data.Add(new Pair("title tint on a dialog", Palette.TitleTint, Palette.Panel, Large));
        // The background colour serves as text here, on coin gold, and is held to the stricter
        // small-text minimum.
        data.Add(new Pair("level number on the level star", Palette.BackgroundTop, Palette.CoinGold, Small));

        // Small labels inside controls.
        data.Add(new Pair("progress label on a primary fill", Palette.TextPrimary, Palette.Primary, Small));
        data.Add(new Pair("progress label on a positive fill", Palette.TextPrimary, Palette.Positive, Small));
        data.Add(new Pair("badge count on its dot", Palette.TextOnAccent, Palette.Negative, Small));
        data.Add(new Pair("switch's ON on its fill", Palette.TextOnAccent, Palette.Positive, Small));
        data.Add(new Pair("switch's OFF on its track", Palette.TextSecondary, Palette.Track, Small));
        data.Add(new Pair("record figures on a list row", RecordFigures(), Palette.Row, Small));

        // Button labels.
        data.Add(new Pair("label on a neutral button", Palette.TextPrimary, Palette.Neutral, Large));
        data.Add(new Pair("label on a switched-off button", Palette.TextDisabled, Palette.Disabled, Large));
        data.Add(new Pair("label on a bought shop item", Palette.TextDisabled, Color.Black, Large));
        foreach (var (name, fill) in new[] { ("primary", Palette.Primary), ("positive", Palette.Positive), ("negative", Palette.Negative), ("warning", Palette.Warning) })
            data.Add(new Pair($"label on a {name} button", Palette.TextOnAccent, fill, Large));

        foreach (var game in Games)
        {
            var accent = Palette.Accent(game);
            // The scrim is see-through, so its contrast depends on the accent beneath it. It is
            // blended first, because the ratio works on opaque colours only: a black scrim of
            // alpha 0.5 over a channel of 0.8 gives 0.4.
            var scrim = Over(Palette.Scrim, accent);
            data.Add(new Pair($"{game} title on its card and label on its buttons", Palette.TextOnAccent, accent, Large));
            data.Add(new Pair($"{game} subtitle on the card's scrim", Palette.TextOnAccent, scrim, Small));
            data.Add(new Pair($"{game} record figures on the card's scrim", RecordFigures(), scrim, Small));
            // Here the accent changes roles: above it was the surface under the text, now it is
            // the text itself on a dialog's panel.
            data.Add(new Pair($"{game} title and scores in its accent on a dialog", accent, Palette.Panel, Large));
        }
        // Rush's best score is body-sized, in the accent, on a panel chip.
        data.Add(new Pair("NumRush best score on its chip", Palette.Accent(GameName.NumRush), Palette.Panel, Small));
        data.Add(new Pair("NumTen score in its accent on the background", Palette.Accent(GameName.NumTen), Palette.BackgroundBottom, Large));

        AddTiles(data);
        return data;
    }

    /// <summary>The digits on every tile colour of each game, past the ends of the shared ramp too.</summary>
    private static void AddTiles(TheoryData<Pair> data)
    {
        for (var n = 0; n < Palette.NumberRamp.Count; n++)
            data.Add(new Pair($"number on ramp colour {n}", Palette.TileText, Palette.Number(n), Large));
        // Two styles beyond the ramp's length are included, so whatever colour ColorOf gives past
        // the end must carry the digits too.
        for (var style = 0; style < Palette.NumberRamp.Count + 2; style++)
            data.Add(new Pair($"NumRush block of style {style}", Palette.TileText, NRushTileArt.ColorOf(style), Large));
        for (var level = 0; level < Palette.NumberRamp.Count + 8; level++)
            data.Add(new Pair($"NumPuzzle tile of level {level}", Palette.TileText, NPuzTileColors.Of(level), Large));
        // Starts at 1 and stops before STYLE_COUNT, so number 0 is not checked.
        for (var k = 1; k < NMergeLook.STYLE_COUNT; k++)
            data.Add(new Pair($"NumMerge number {k}", Palette.TileText, NMergeLook.MapColor(k), Large));
        for (var n = -4; n <= 4; n++)
        {
            // Modifiers run from -4 to 4 and zero is skipped, which leaves eight pairs.
            if (n != 0) data.Add(new Pair($"NumMerge modifier {NMergeLook.BornText(n)}", Palette.TileText, NMergeLook.BornColor(n), Large));
        }
        data.Add(new Pair("NumMerge modifier on an empty cell", NMergeNumItemMap.cyanColor, Palette.Slot, Large));
        for (var n = 1; n <= 9; n++)
            data.Add(new Pair($"NumTen tile {n}", NTenTileArt.FaceText, NTenTileArt.NumberColor(n), Large));
        data.Add(new Pair("NumTen line sum", NTenTileArt.FaceText, NTenTileArt.Board, Large));
        data.Add(new Pair("NumTen line sum at ten", NTenTileArt.FaceText, NTenTileArt.Gold, Large));
    }

    /// <summary>
    /// Undoes the sRGB encoding of a channel in the range 0 to 1: nearly black values are scaled
    /// linearly and the rest follow a power curve. For #777777 a channel is 119/255, about 0.467,
    /// which becomes about 0.184.
    /// </summary>
    private static double Channel(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>
    /// The weights add up to 1, so white has luminance 1 and black 0; green counts most and blue
    /// least.
    /// </summary>
    private static double Luminance(Color c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);

    private static double Ratio(Color a, Color b)
    {
        // The lighter colour goes on top of the fraction whichever argument it came from, so the
        // order of text and surface does not matter. White and black give 1.05 / 0.05 = 21.
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Text_reads_on_the_surface_it_is_drawn_on(Pair pair)
    {
        // Luminance ignores alpha, so a see-through colour would get a ratio that is not what the
        // screen shows. Such a colour has to be blended over its surface before it becomes a pair.
        Assert.Equal(1f, pair.Text.A);
        Assert.Equal(1f, pair.Surface.A);
        var ratio = Ratio(pair.Text, pair.Surface);
        Assert.True(ratio >= pair.Minimum, $"{pair.Name}: {ratio:F2}:1, below {pair.Minimum}:1");
    }

    /// <summary>
    /// The grey on white case falls just under 4.5, and the blue one depends on the weight of a
    /// single channel: 1.05 / 0.1222 is 8.59.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#777777", "#FFFFFF", 4.48)]
    [InlineData("#0000FF", "#FFFFFF", 8.59)]
    public void The_ratio_is_the_standard_one(string a, string b, double expected) =>
        Assert.Equal(expected, Ratio(Color.Hex(a), Color.Hex(b)), 2);
}
