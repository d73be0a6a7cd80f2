/*
 * Counts through Builds how often TextLayoutCache lays out a text: asking again with nothing
 * changed must reuse the layout, and a change must build one more. xUnit makes a new instance for
 * each test, so the cache and its count start afresh.
 */
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

public class TextLayoutCacheTests
{
    private readonly TextLayoutCache _cache = new(new FixedMetrics());
    private readonly Text _text;

    public TextLayoutCacheTests()
    {
        ProcessState.ResetForTests();
        // The host is made for its side effects alone, after the reset and before the scene
        // object.
        new HeadlessHost();
        _text = new SceneObject("Label").AddComponent<Text>();
        _text.Value = "12";
    }

    [Fact]
    public void A_steady_text_is_laid_out_once()
    {
        _cache.Get(_text, 100, 50);
        _cache.Get(_text, 100, 50);
        // Assigning an equal value must not count as a change.
        _text.Value = "12";

        Assert.Same(_cache.Get(_text, 100, 50), _cache.Get(_text, 100, 50));
        Assert.Equal(1, _cache.Builds);
    }

    /// <summary>
    /// Each case changes one input; the last leaves the text alone and widens the rectangle from
    /// 100 to 120.
    /// </summary>
    public static TheoryData<string, Action<Text>, float> Changes => new()
    {
        { "value", t => t.Value = "345", 100 },
        { "font size", t => t.FontSize = 20, 100 },
        { "minimum size", t => t.MinFontSize = 30, 100 },
        { "shrink", t => t.ShrinkToFit = false, 100 },
        { "alignment", t => t.Alignment = TextAlign.LowerLeft, 100 },
        { "line spacing", t => t.LineSpacing = 1, 100 },
        { "rectangle", _ => { }, 120 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_that_moves_characters_lays_out_again(string what, Action<Text> change, float width)
    {
        _cache.Get(_text, 100, 50);
        change(_text);
        _cache.Get(_text, width, 50);

        Assert.True(_cache.Builds == 2, what);
    }
}
