/*
 * Checks a text that rolls from one number to another. PlayNormalNum sets the number at rest,
 * PlayTweenNum rolls from it to a target and then calls back, and previousNum holds the target
 * once the roll is done. Watch samples the displayed number after every host frame.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

public sealed class TweenScrollNumTests : IDisposable
{
    private readonly CultureScope _culture = new("en-US");
    private readonly ToolHost _t = new();
    private readonly Text _text;
    private readonly TweenScrollNum _roll;
    private int _calls;

    public TweenScrollNumTests()
    {
        var obj = ToolHost.Panel();
        _text = obj.AddComponent<Text>();
        _roll = obj.AddComponent<TweenScrollNum>();
    }

    public void Dispose() => _culture.Dispose();

    /// <summary>
    /// Removes the group commas before parsing, which relies on the en-US scope above.
    /// </summary>
    private int Shown => int.Parse(_text.Value.Replace(",", ""));

    private List<int> Watch(float seconds)
    {
        var shown = new List<int>();
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            _t.Host.RunFrames(1);
            shown.Add(Shown);
        }
        return shown;
    }

    [Fact]
    public void Rolling_to_the_number_at_rest_does_nothing()
    {
        _roll.PlayNormalNum(500);

        // The target equals the number at rest, so no tween is made and the callback does not run
        // either.
        _roll.PlayTweenNum(500, () => _calls++);
        Watch(1f);

        Assert.Equal((0, "500", 0), (_calls, _text.Value, _t.Host.Tweens.ActiveCount));
    }

    [Fact]
    public void A_roll_rises_without_passing_its_target_and_calls_back_once()
    {
        _roll.PlayNormalNum(0);

        _roll.PlayTweenNum(10, () => _calls++);
        var shown = Watch(1f);

        // The lower bound is 1, so the first frame must already have left 0.
        Assert.All(shown, n => Assert.InRange(n, 1, 10));
        Assert.Equal(shown.OrderBy(n => n), shown);
        // More than three distinct values show a gradual roll rather than a jump.
        Assert.True(shown.Distinct().Count() > 3);
        Assert.Equal((10, 1, 10), (shown[^1], _calls, _roll.previousNum));
    }

    [Fact]
    public void A_roll_restarted_half_way_starts_again_from_the_number_at_rest()
    {
        var first = 0;
        _roll.PlayNormalNum(0);
        _roll.PlayTweenNum(100, () => first++);
        var before = Watch(0.25f)[^1];

        _roll.PlayTweenNum(200, () => _calls++);
        var after = Watch(1f);

        // The new roll starts from 0, the last number at rest, not from the value on show, so the
        // display drops back. The replaced roll's callback must not run.
        Assert.True(after[0] < before, $"restarted at {after[0]}, was at {before}");
        Assert.Equal((200, "200", 0, 1), (after[^1], _text.Value, first, _calls));
    }

    [Fact]
    public void Large_numbers_are_shown_grouped()
    {
        _roll.PlayNormalNum(1000);
        _roll.PlayTweenNum(2048, null);
        Watch(0.6f);

        Assert.Equal("2,048", _text.Value);
    }

    [Fact]
    public void Without_a_text_it_logs_and_still_calls_back()
    {
        // This panel has no Text, yet the roll must still finish, call back and store 5.
        var roll = ToolHost.Panel("Bare").AddComponent<TweenScrollNum>();

        roll.PlayTweenNum(5, () => _calls++);
        _t.Host.RunSeconds(0.6f);

        Assert.True(_t.Logged(LogKind.Error, "TweenScrollNum Text is Null！"));
        Assert.Equal((1, 5), (_calls, roll.previousNum));
    }
}
