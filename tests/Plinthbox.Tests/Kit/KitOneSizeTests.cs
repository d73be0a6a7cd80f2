/*
 * Covers two helpers of ViewKit. OneSize is given neighbouring texts and must leave them with one
 * shared font size, bounded by the longest word, the smallest starting size and the minimum size.
 * PauseCorner must put its button on the same canvas point under differently placed parents.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

public class KitOneSizeTests : KitHost
{
    private Text Word(string name, string value, float width, TextSize size = TextSize.Heading) =>
        ViewKit.Label(Root, name, Vector2.Zero, new Vector2(width, 60f), value, size);

    private float Width(Text text) => Host.TextMeasurer.Measure(text.Value, text.FontSize).X;

    [Fact]
    public void Neighbours_take_the_size_at_which_the_longest_fits()
    {
        var texts = new[] { Word("A", "Undo", 130f), Word("B", "Refresh", 130f), Word("C", "Clean", 130f) };
        var alone = Host.TextMeasurer.Measure("Refresh", TypeScale.Heading).X;
        Assert.True(alone > 130f, "the fixture needs a word too wide at its own size");

        ViewKit.OneSize(texts);

        Assert.Single(texts.Select(t => t.FontSize).Distinct());
        Assert.True(texts[0].FontSize < TypeScale.Heading);
        // The lower bound matters as much as the upper: a size far smaller than needed would also
        // fit, but would leave the longest word well short of 130.
        Assert.InRange(Width(texts[1]), 125f, 130.5f);
        Assert.All(texts, t => Assert.True(Width(t) <= 130.5f, $"{t.Value} runs past its rectangle"));
    }

    [Fact]
    public void Texts_that_all_fit_keep_the_smallest_of_their_sizes_and_never_grow()
    {
        var texts = new[] { Word("A", "OK", 300f, TextSize.Heading), Word("B", "NO", 300f, TextSize.Body) };

        ViewKit.OneSize(texts);

        Assert.Equal([TypeScale.Body, TypeScale.Body], texts.Select(t => t.FontSize));
    }

    [Fact]
    public void A_word_that_cannot_fit_stops_at_the_minimum()
    {
        // "Go" has ample room, yet it must drop to the minimum along with the word that cannot
        // fit.
        var texts = new[] { Word("A", "Incomprehensibilities", 20f), Word("B", "Go", 200f) };

        ViewKit.OneSize(texts);

        Assert.Equal([texts[0].MinFontSize, texts[0].MinFontSize], texts.Select(t => t.FontSize));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 448f)]
    [InlineData(120f, 435f)]
    public void The_pause_corner_lands_on_one_canvas_place_whatever_its_parent(float x, float y)
    {
        // The parent's position is also passed to PauseCorner, which has to cancel it out for the
        // canvas position to stay put.
        var parentAt = new Vector2(x, y);
        var parent = ViewKit.Node(Root, "Top", parentAt, new Vector2(720f, 140f));

        var button = ViewKit.PauseCorner(parent, "_btnExit", parentAt);

        Assert.Equal(ViewKit.PauseCornerAt, CentreOf(button.Owner));
        Assert.Equal(new Vector2(ViewKit.MinButtonHeight), button.Owner.Rect!.SizeDelta);
        Assert.Equal(Glyph.Pause, button.Icon!.Glyph);
    }
}
