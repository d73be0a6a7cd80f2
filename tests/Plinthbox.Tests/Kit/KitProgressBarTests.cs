/*
 * Checks a progress bar built by ViewKit on the KitHost canvas: the range of its amount, the way
 * its fill image is set up, and its optional label. The amount and the fill image are compared
 * separately because the setter has to keep them in step.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

public class KitProgressBarTests : KitHost
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_fill_is_held_between_empty_and_full(float asked, float expected)
    {
        // Starts at 0.5, which no case expects, so a setter that ignored its input would fail.
        var bar = ViewKit.ProgressBar(Root, "_imageFill", Vector2.Zero, new Vector2(400, 30), 0.5f);

        // NaN needs its own handling, since Math.Clamp passes it through; here it must become 0,
        // while positive infinity becomes 1.
        bar.Amount = asked;

        Assert.Equal(expected, bar.Amount);
        Assert.Equal(expected, bar.Fill.FillAmount);
    }

    [Fact]
    public void The_fill_fills_from_the_left_over_the_track()
    {
        var bar = ViewKit.ProgressBar(Root, "Exp", Vector2.Zero, new Vector2(400, 30), 0.25f);

        Assert.Equal(["Track", "Fill"], bar.Owner.Children.Select(c => c.Name));
        Assert.Equal((FillMethod.Horizontal, 0, 0.25f), (bar.Fill.FillMethod, bar.Fill.FillOrigin, bar.Fill.FillAmount));
        Assert.Null(bar.Label);
    }

    [Fact]
    public void A_label_sits_over_the_bar()
    {
        var bar = ViewKit.ProgressBar(Root, "Exp", Vector2.Zero, new Vector2(400, 30), 0.25f, label: "120/340");

        Assert.Equal(["Track", "Fill", "Label"], bar.Owner.Children.Select(c => c.Name));
        Assert.Equal("120/340", bar.Label!.Value);
        // The label covers the full 400 by 30 of the bar, not just the filled quarter.
        Assert.Equal(new Vector2(400, 30), bar.Label.Owner.Rect!.Size);
    }
}
