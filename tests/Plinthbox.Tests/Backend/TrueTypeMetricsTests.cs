/*
 * Checks the metrics read from the bundled font file: its vertical proportions, character
 * advances, glyph coverage and the error for a truncated file. The tests of the intact font share
 * one lazily loaded instance, while the damaged-file test writes and loads its own cut copies in
 * the temp folder.
 */
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

public class TrueTypeMetricsTests
{
    private static readonly string FontPath = Plinthbox.Tests.Backend.BundledFont.Path;
    private static readonly Lazy<TrueTypeMetrics> Font = new(() => TrueTypeMetrics.Load(FontPath));

    [Fact]
    public void Reads_the_bundled_fonts_vertical_metrics()
    {
        var f = Font.Value;

        Assert.InRange(f.Ascender, 0.85f, 1f);
        Assert.InRange(f.Descender, 0.15f, 0.3f);
        Assert.InRange(f.CapHeight, 0.65f, 0.8f);
    }

    [Fact]
    public void Digits_share_one_advance_so_counters_do_not_wobble()
    {
        var f = Font.Value;
        var zero = f.Advance('0');

        for (var c = '1'; c <= '9'; c++) Assert.Equal(zero, f.Advance(c));
        Assert.True(f.Advance('W') > f.Advance('i'));
    }

    [Fact]
    public void Every_symbol_the_atlases_hold_is_in_the_font()
    {
        var f = Font.Value;

        foreach (var c in FontCharacters.Codepoints())
            Assert.True(f.HasGlyph(c), $"U+{c:X4}");
    }

    [Fact]
    public void A_character_the_font_lacks_advances_like_a_question_mark()
    {
        var f = Font.Value;

        // U+4E00 is a CJK ideograph the font must lack, or the comparison with '?' would not
        // exercise the fallback.
        Assert.False(f.HasGlyph(0x4E00));
        Assert.Equal(f.Advance('?'), f.Advance(0x4E00));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(300)]
    public void A_damaged_file_gives_a_clear_error(int keep)
    {
        var path = Path.Combine(Path.GetTempPath(), $"plinthbox-font-{Guid.NewGuid():N}.ttf");
        // Keeps only the first bytes: 0 leaves an empty file, 12 leaves the fixed font header
        // without a table record, and 300 cuts further in.
        File.WriteAllBytes(path, File.ReadAllBytes(FontPath).AsSpan(0, keep).ToArray());
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Load(path));
            Assert.Contains(path, e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
