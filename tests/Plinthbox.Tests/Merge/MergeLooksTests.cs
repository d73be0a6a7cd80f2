using Plinthbox.Engine;

namespace Plinthbox.Tests.Merge;

/// <summary>What the Merge screen's texts are drawn with: colours as designed, glyphs the bundled font has.</summary>
public sealed class MergeLooksTests : MergeScreenTest
{
    public MergeLooksTests() => LoadScene();

    private List<Text> ScreenTexts()
    {
        var texts = new List<Text>();
        Screen.Owner.GetComponentsInChildren(texts, includeInactive: true);
        return texts;
    }

    [Fact]
    public void A_text_drawn_with_a_gradient_is_white_under_it_so_the_gradient_shows_its_own_colours()
    {
        // The gradient multiplies the text's colour: a tinted text under it comes out darker than either.
        var graded = ScreenTexts().Where(t => t.Gradient != null).ToList();
        Assert.Contains(graded, t => t.Owner.Name == "Title");
        Assert.Contains(graded, t => t.Value == "GOOD!");
        Assert.All(graded, t => Assert.True(t.Color == Color.White, $"{t.Owner.Name} \"{t.Value}\" is {t.Color} under its gradient"));
    }

    public static TheoryData<string> Words()
    {
        var words = new TheoryData<string>
        {
            NMergeGuideScript.TIP_START, NMergeGuideScript.TIP_STEP_3, NMergeGuideScript.TIP_STEP_4,
            NMergeGuideScript.TIP_STEP_6, NMergeGuideScript.TIP_STEP_8, NMergeGuideScript.TIP_STEP_10,
            NMergeGuideScript.TIP_END, NMergeGameBehaviour.NO_NUMBERS,
        };
        foreach (var text in NMergeGameBehaviour.textPropArray) words.Add(text);
        return words;
    }

    /// <summary>The bundled font draws printable ASCII; a full-width mark shows as a box or a question mark.</summary>
    [Theory]
    [MemberData(nameof(Words))]
    public void Every_tip_and_prop_line_is_in_characters_the_font_draws(string text) =>
        Assert.All(text, c => Assert.InRange(c, ' ', '~'));

    [Fact]
    public void Every_text_built_into_the_screen_is_in_characters_the_font_draws() =>
        Assert.All(ScreenTexts(), t => Assert.All(t.Value, c => Assert.InRange(c, ' ', '~')));
}
