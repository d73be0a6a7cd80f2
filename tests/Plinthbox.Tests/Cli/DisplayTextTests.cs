/*
 * Checks how DisplayText makes a value fit for one line of a message: control characters,
 * direction marks, line separators and unpaired surrogates become visible escapes, other text
 * stays as it is, and long values are cut. Each row goes through both Escape and Quote, which must
 * differ by the quotes alone.
 */
using Plinthbox.Cli;

namespace Plinthbox.Tests.Cli;

public class DisplayTextTests
{
    /// <summary>
    /// A surrogate pair, so two chars in one character.
    /// </summary>
    private static readonly string Smile = char.ConvertFromUtf32(0x1F600);

    // Odd strings stay out of test discovery: a lone surrogate does not survive its serialisation.
    public static TheoryData<string, string> Escaped => new()
    {
        { "play.txt", "play.txt" },
        { "", "" },
        { "a\0b", "a\\x00b" },
        { "\x1b[2J", "\\x1b[2J" },
        { "one\ntwo\r", "one\\x0atwo\\x0d" },
        { "tab\there", "tab\\x09here" },
        { "del\x7f", "del\\x7f" },
        { "c1\u0085\u009b", "c1\\u0085\\u009b" },
        { "left\u202eright", "left\\u202eright" },
        { "line\u2028para\u2029", "line\\u2028para\\u2029" },
        { "lone\ud800", "lone\\ud800" },
        { "\udc00first", "\\udc00first" },
        { "swapped\udc00\ud800", "swapped\\udc00\\ud800" },
        { "café " + Smile, "café " + Smile },
        { "back\\slash 'quoted'", "back\\slash 'quoted'" },
        { new string('x', DisplayText.LongestShown), new string('x', DisplayText.LongestShown) },
        { new string('x', DisplayText.LongestShown + 1), new string('x', 40) + "… (121 characters)" },
        { new string('y', 102400), new string('y', 40) + "… (102400 characters)" },
        { new string('\x1b', 102400), string.Concat(Enumerable.Repeat("\\x1b", 40)) + "… (102400 characters)" },
        { new string('a', 39) + Smile + new string('b', 100), new string('a', 39) + Smile + "… (141 characters)" },
        { new string('a', 39) + "\ud800" + new string('b', 100), new string('a', 39) + "\\ud800… (140 characters)" },
    };

    /// <summary>
    /// LongestShown is 120, as one more gives 121. A longer value keeps 40 chars and states its
    /// full length. A cut never splits a pair: 39 letters and the emoji show 41 chars, out of 39 +
    /// 2 + 100 = 141.
    /// </summary>
    [Theory]
    [MemberData(nameof(Escaped), DisableDiscoveryEnumeration = true)]
    public void Values_are_escaped_and_long_ones_cut(string value, string shown)
    {
        Assert.Equal(shown, DisplayText.Escape(value));
        Assert.Equal($"'{shown}'", DisplayText.Quote(value));
    }
}
