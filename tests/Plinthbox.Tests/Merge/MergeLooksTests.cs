using System.Globalization;
using Plinthbox.Engine;
using Plinthbox.Kit;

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

    private static readonly HashSet<int> Drawable = [.. Plinthbox.Engine.RaylibBackend.FontCharacters.Codepoints()];

    /// <summary>A character the window's atlas lacks shows as a question mark.</summary>
    private static void AssertDrawable(string text) =>
        Assert.All(text, c => Assert.Contains(Plinthbox.Engine.RaylibBackend.FontCharacters.Drawn(c), Drawable));

    [Theory]
    [MemberData(nameof(Words))]
    public void Every_tip_and_prop_line_is_in_characters_the_font_draws(string text) => AssertDrawable(text);

    [Fact]
    public void Every_text_built_into_the_screen_is_in_characters_the_font_draws() =>
        Assert.All(ScreenTexts(), t => AssertDrawable(t.Value));

    /// <summary>The bundled bold font's digits are 0.7 em wide.</summary>
    private const float DIGIT_EM = 0.7f;

    /// <summary>The left and right edges of a part of a prop button, in the button's own units.</summary>
    private static (float Left, float Right) Span(SceneObject part, float width)
    {
        var x = part.Rect!.AnchoredPosition.X;
        for (var p = part.Parent; p != null && p.GetComponent<KitButton>() == null; p = p.Parent) x += p.Rect!.AnchoredPosition.X;
        return (x - width / 2, x + width / 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_prop_button_holds_its_glyph_and_its_price_apart_with_even_margins(int type)
    {
        var button = Screen.propButtons[type - 1];
        var half = NMergeGameScene.PropButtonSize.X / 2;
        var glyph = Span(button.Icon!.Owner, button.Icon.Owner.Rect!.SizeDelta.X);
        var coin = button.Owner.FindDeep("_coinIcon")!;
        var coinSpan = Span(coin, coin.Rect!.SizeDelta.X);
        var label = button.Owner.FindDeep("_textCoin")!.GetComponent<Text>()!;
        var price = NMergeGameConfig.PROPS_COST_COIN[type - 1].ToString(CultureInfo.InvariantCulture);
        var textSpan = Span(label.Owner, price.Length * DIGIT_EM * label.FontSize);
        var video = button.Owner.FindDeep("_objVideo")!;
        var videoSpan = Span(video, video.Rect!.SizeDelta.X);

        var left = glyph.Left + half;
        Assert.True(glyph.Right < coinSpan.Left && glyph.Right < videoSpan.Left, "the glyph runs into the price");
        Assert.True(coinSpan.Right + 2 <= textSpan.Left, $"the coin {coinSpan} touches its figure {textSpan}");
        Assert.True(textSpan.Right <= half && videoSpan.Right <= half, "the price runs past the button");
        // A video mark, and a coin price where the prop has one, leave the right margin the glyph leaves on the left, give or take 4.
        Assert.InRange(half - videoSpan.Right, left - 4, left + 4);
        if (price != "0") Assert.InRange(half - textSpan.Right, left - 4, left + 4);
    }

    /// <summary>The bundled bold font's letters average under 0.65 em, at the body size.</summary>
    private static readonly ITextMeasurer BoldLetters = new Notices.FixedWidthMeasurer(s => s.Length * 0.65f * TypeScale.Body);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_chosen_props_line_wraps_at_the_body_size_within_the_queue_panel(int type)
    {
        var text = Screen.objMaskProps.FindDeep("_text")!.GetComponent<Text>()!;
        Assert.True(text.Wrap, "a long line would shrink to a caption instead of wrapping");
        Assert.Equal(TypeScale.Body, text.FontSize);
        var room = text.Owner.Rect!.SizeDelta;
        var lines = TextWrap.LineCount(TextWrap.Wrap(NMergeGameBehaviour.textPropArray[type - 1], room.X, text.FontSize, BoldLetters));
        Assert.True(lines * text.FontSize * (1 + text.LineSpacing) <= room.Y, $"{lines} lines do not fit {room.Y}");
    }
}
