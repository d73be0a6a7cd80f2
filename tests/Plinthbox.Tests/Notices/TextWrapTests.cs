/*
 * Runs TextWrap.Wrap on short, long, already broken, double-spaced, empty and null text with a
 * measurer that only counts characters.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Notices;

public class TextWrapTests
{
    // Ten units a character, so a width of 100 holds ten characters.
    private static readonly ITextMeasurer TenPerChar = new FixedWidthMeasurer(t => t.Length * 10f);

    /// <summary>
    /// "one two three" would need 130 units, so the break falls after "two"; "three four" is
    /// exactly 100 and still fits.
    /// </summary>
    [Theory]
    [InlineData("short", "short")]
    [InlineData("one two three four", "one two\nthree four")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghij\nklmnopqrst\nuvwxyz")]
    [InlineData("first line\nsecond", "first line\nsecond")]
    [InlineData("a  b", "a b")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Text_breaks_at_spaces_and_inside_words_too_long_for_a_line(string? text, string wrapped)
    {
        Assert.Equal(wrapped, TextWrap.Wrap(text, 100f, 30f, TenPerChar));
    }
}
