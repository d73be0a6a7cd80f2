/*
 * Checks where TextLayout puts glyphs and which font size it settles on, using FixedMetrics so
 * that every expected number can be worked out by hand. Lay parses the rich text and builds a new
 * layout in a 200 x 100 rectangle unless told otherwise, and Style supplies the defaults. The
 * tests then read the glyphs, line count, width and final size.
 */
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

public class TextLayoutTests
{
    private static readonly FixedMetrics Metrics = new();

    private static TextLayout Lay(string text, TextStyle style, float width = 200, float height = 100)
    {
        var layout = new TextLayout();
        layout.Build(RichText.Parse(text), style, width, height, Metrics);
        return layout;
    }

    /// <summary>
    /// Shrinking is on by default with a minimum of 10, so text wider than its rectangle changes
    /// size unless a test turns it off. Wrap is not set here; tests that need it add it using a
    /// with expression.
    /// </summary>
    private static TextStyle Style(float size = 20, TextAlign align = TextAlign.MiddleCenter, bool shrink = true, float min = 10, float spacing = 0.15f) =>
        new(size, min, shrink, align, spacing);

    // "ab" at 20 is 20 wide; one line box 20 tall in a 200 x 100 rectangle; baseline 17 below the box top.
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0f, 17f)]
    [InlineData(TextAlign.UpperCenter, 90f, 17f)]
    [InlineData(TextAlign.UpperRight, 180f, 17f)]
    [InlineData(TextAlign.MiddleLeft, 0f, 57f)]
    [InlineData(TextAlign.MiddleCenter, 90f, 57f)]
    [InlineData(TextAlign.MiddleRight, 180f, 57f)]
    [InlineData(TextAlign.LowerLeft, 0f, 97f)]
    [InlineData(TextAlign.LowerCenter, 90f, 97f)]
    [InlineData(TextAlign.LowerRight, 180f, 97f)]
    public void Aligns_the_block_at_nine_positions(TextAlign align, float x, float baseline)
    {
        // Capitals are 14 tall at size 20, so centring them in the line box leaves 3 above and
        // puts the baseline at 17. The box top is 0, 40 or 80 for upper, middle and lower, giving
        // 17, 57 and 97.
        var layout = Lay("ab", Style(align: align));

        Assert.Equal(x, layout.Glyphs[0].X, 3);
        Assert.Equal(x + 10, layout.Glyphs[1].X, 3);
        Assert.Equal(baseline, layout.Glyphs[0].Baseline, 3);
    }

    [Fact]
    public void Capitals_sit_in_the_middle_of_a_centred_line()
    {
        var g = Lay("8", Style(size: 40), height: 100).Glyphs[0];

        // At size 40 the box spans 30 to 70 and capitals are 28 tall, so they run from 36 to the
        // baseline at 64, with their middle at 50.
        var capTop = g.Baseline - 0.7f * 40;
        Assert.Equal(50f, (capTop + g.Baseline) / 2, 3);
    }

    [Fact]
    public void Lines_break_at_newlines_and_align_each_line_on_its_own()
    {
        var layout = Lay("abcd\nWW\n", Style(size: 20, align: TextAlign.UpperRight, spacing: 0.5f));

        // The trailing newline opens a third, empty line. The second line's top is 30: one line of
        // 20 plus spacing of half the size, 10.
        Assert.Equal(3, layout.LineCount);
        var second = layout.Glyphs.ToArray().Where(g => g.Line == 1).ToArray();
        Assert.Equal(2, second.Length);
        Assert.Equal(200 - 40f, second[0].X, 3);
        Assert.Equal(30f, second[0].LineTop, 3);
        Assert.Equal(200 - 40f, layout.Glyphs[0].X, 3);
    }

    [Theory]
    [InlineData("aaaaaaaaaa", 40f, true, 10f, 200f, 40f)]
    [InlineData("aaaaaaaaaaaaaaaaaaaa", 40f, true, 10f, 200f, 20f)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 40f, true, 10f, 200f, 10f)]
    [InlineData("aaaaaaaaaaaaaaaaaaaa", 40f, false, 10f, 200f, 40f)]
    [InlineData("short\naaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 40f, true, 5f, 200f, 10f)]
    public void Shrinks_only_until_the_widest_line_fits_and_not_below_the_minimum(string text, float size, bool shrink, float min, float width, float expected)
    {
        // Ten letters at 40 fill exactly 200 and stay; twenty need 400, so the size halves to 20.
        // The longest text would need less than 10 and stops at the minimum, still too wide. In
        // the last case the second line, the widest, sets the size.
        var layout = Lay(text, Style(size: size, shrink: shrink, min: min), width: width);

        Assert.Equal(expected, layout.FontSize, 3);
    }

    // At 20 every "a" is 10 wide, so a 100-wide rectangle holds ten characters a line.
    [Theory]
    [InlineData("aaaa bbbb cccc", true, new[] { "aaaa bbbb", "cccc" }, 20f)]
    [InlineData("aaaa bbbb cccc", false, new[] { "aaaa bbbb cccc" }, 14.286f)]
    [InlineData("aa bb", true, new[] { "aa bb" }, 20f)]
    [InlineData("aa\nbbbb cccc dddd", true, new[] { "aa", "bbbb cccc", "dddd" }, 20f)]
    [InlineData("aaaaaaaaaaaaaaa", true, new[] { "aaaaaaaaaaaaaaa" }, 13.333f)]
    [InlineData("aaaaaaaaaaaaaaa bb", true, new[] { "aaaaaaaaaaaaaaa", "bb" }, 13.333f)]
    [InlineData(" aaaaaaaaaaaa", true, new[] { " aaaaaaaaaaaa" }, 15.385f)]
    public void Wrapping_breaks_at_the_last_space_that_fits_then_shrinks_what_still_does_not(string text, bool wrap, string[] lines, float size)
    {
        // Lines are broken at size 20 first, and shrinking follows only if a line is still too
        // wide. Fifteen letters with no space need 150, so the size becomes 20 x 100 / 150 =
        // 13.333, and "bb" keeps its own line even then. A leading space gives no break, so those
        // 13 characters shrink to 15.385 together.
        var layout = Lay(text, Style(size: 20) with { Wrap = wrap }, width: 100);

        var laid = new string[layout.LineCount];
        // TrimEnd makes the comparison ignore a space left at the end of a line where it was
        // broken.
        for (var l = 0; l < laid.Length; l++)
            laid[l] = string.Concat(layout.Glyphs.ToArray().Where(g => g.Line == l).Select(g => (char)g.Codepoint)).TrimEnd();
        Assert.Equal(lines, laid);
        Assert.Equal(size, layout.FontSize, 3);
    }

    [Theory]
    [InlineData("a number\uFF01", "a number!")]
    [InlineData("\uFF21\uFF42\uFF3F\uFF19\uFF5E", "Ab_9~")]
    [InlineData("a\u3000b", "a b")]
    [InlineData("\u00D7\u2605", "\u00D7\u2605")]
    public void Full_width_forms_are_laid_as_the_ascii_the_font_draws(string text, string laid)
    {
        // Full-width forms lie 0xFEE0 above their ASCII partners, so U+FF21 becomes 0x41, "A". The
        // ideographic space maps to a plain one, and characters outside these forms pass through
        // unchanged.
        var layout = Lay(text, Style());

        Assert.Equal(laid, string.Concat(layout.Glyphs.ToArray().Select(g => char.ConvertFromUtf32(g.Codepoint))));
    }

    [Fact]
    public void A_wrapped_line_starts_at_its_own_left_edge_and_is_aligned_on_its_own()
    {
        var layout = Lay("aaaa bbbb cccc", Style(size: 20, align: TextAlign.UpperCenter) with { Wrap = true }, width: 100);

        var second = layout.Glyphs.ToArray().Where(g => g.Line == 1).ToArray();
        // "cccc" is 40 wide, so centring in 100 starts it at 30. The width of 90 is that of "aaaa
        // bbbb", without the space at the break.
        Assert.Equal(30f, second[0].X, 3);
        Assert.Equal(40f, second[1].X, 3);
        Assert.Equal(90f, layout.Width, 3);
        Assert.True(second[0].LineTop > layout.Glyphs[0].LineTop);
    }

    [Fact]
    public void Keeps_the_run_of_each_character_for_its_colour()
    {
        var layout = Lay("a<color=#FF0000>bc</color>d", Style());

        // Tags produce no glyphs but split the text into runs, so the text after the closing tag
        // is run 2, not run 0 again.
        Assert.Equal(new[] { 0, 1, 1, 2 }, layout.Glyphs.ToArray().Select(g => g.Run));
        Assert.Equal(new[] { (int)'a', 'b', 'c', 'd' }, layout.Glyphs.ToArray().Select(g => g.Codepoint));
    }

    [Fact]
    public void Characters_beyond_the_basic_plane_are_one_glyph()
    {
        var layout = Lay("a\U0001F600b", Style());

        // The emoji takes two UTF-16 chars, so stepping by char would give four glyphs instead of
        // three.
        Assert.Equal(new[] { (int)'a', 0x1F600, 'b' }, layout.Glyphs.ToArray().Select(g => g.Codepoint));
    }

    [Fact]
    public void The_measurer_and_the_layout_agree_on_width()
    {
        var measurer = new FontTextMeasurer(Metrics);
        var layout = Lay("WaW\nab", Style(size: 30, shrink: false));

        // The widest line is 2.5 em, 75 at size 30. The measured height is two lines of 30 and
        // leaves out the style's line spacing, so only the widths are compared with the layout.
        Assert.Equal(layout.Width, measurer.Measure("WaW\nab", 30).X, 3);
        Assert.Equal(60f, measurer.Measure("WaW\nab", 30).Y, 3);
    }
}
