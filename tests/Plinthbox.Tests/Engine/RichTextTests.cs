/*
 * Checks how RichText.Parse cuts a string into runs with an optional colour, how StripTags leaves
 * the words, and how a Text with RichText off keeps its string whole. The tests use these types
 * directly without a running host, so the class does not derive from HostTest.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class RichTextTests
{
    /// <summary>
    /// A null Hex stands for a run without a colour. Closing an inner tag goes back to the outer
    /// colour, so "R" is red again after the green "g". When an opening tag is bad, its closing tag
    /// stays in the text too, and the whole string is one run.
    /// </summary>
    public static TheoryData<string, (string Text, string? Hex)[]> Cases => new()
    {
        { "plain", new (string, string?)[] { ("plain", null) } },
        { "a<color=#FF0000>b</color>c", new (string, string?)[] { ("a", null), ("b", "#FF0000"), ("c", null) } },
        { "<color=#FF0000>r<color=#00FF00>g</color>R</color>x",
            new (string, string?)[] { ("r", "#FF0000"), ("g", "#00FF00"), ("R", "#FF0000"), ("x", null) } },
        { "<color=#0000FF>never closed", new (string, string?)[] { ("never closed", "#0000FF") } },
        { "<color=red>x</color>", new (string, string?)[] { ("<color=red>x</color>", null) } },
        { "<color=#12345>x", new (string, string?)[] { ("<color=#12345>x", null) } },
        { "<color=#FF0000 no end", new (string, string?)[] { ("<color=#FF0000 no end", null) } },
        { "a</color>b", new (string, string?)[] { ("a</color>b", null) } },
        { "<color=\"#00FF00\">q</color>", new (string, string?)[] { ("q", "#00FF00") } },
        { "<color=#FFFFFF80>half</color>", new (string, string?)[] { ("half", "#FFFFFF80") } },
        { "", Array.Empty<(string, string?)>() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Colour_tags_split_text_into_runs_and_a_bad_tag_stays_readable(string text, (string Text, string? Hex)[] expected)
    {
        var runs = RichText.Parse(text);

        // The hex strings become colours only here, and null stays null, so whole TextRun values
        // can be compared.
        Assert.Equal(expected.Select(e => new TextRun(e.Text, e.Hex == null ? null : Color.Hex(e.Hex))), runs);
    }

    [Fact]
    public void StripTags_keeps_only_the_words()
    {
        Assert.Equal("Level 3 of 7", RichText.StripTags("Level <color=#FFD700>3</color> of 7"));
        // The b tag is no colour tag, so it is left in the text.
        Assert.Equal("go <b>now", RichText.StripTags("<color=#FFFFFF>go <b>now</color>"));
    }

    [Fact]
    public void A_text_with_rich_text_off_keeps_its_tags()
    {
        var text = new Text { RichText = false, Value = "<color=#FF0000>x</color>" };

        Assert.Equal(new[] { new TextRun("<color=#FF0000>x</color>", null) }, text.Runs);
    }
}
