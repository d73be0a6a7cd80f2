/*
 * Checks the badge's text, size and visibility for counts given when it is built or set later. The
 * dot, the text and the owner's size have to follow the count together.
 */
using System.Numerics;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

public class KitBadgeTests : KitHost
{
    /// <summary>
    /// 99 is the last count shown as it is; from 100 on the text stays "99+", and zero or less
    /// leaves a plain dot.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    [InlineData(1, "1")]
    [InlineData(42, "42")]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    [InlineData(12345, "99+")]
    public void The_count_shows_on_the_dot_and_a_plain_dot_has_none(int count, string shown)
    {
        var badge = ViewKit.Badge(Root, "_redPoint", new Vector2(50, 50), count);

        Assert.Equal(shown, badge.CountText.Value);
        Assert.Equal(["Rim", "Dot", "Count"], badge.Owner.Children.Select(c => c.Name));
        Assert.Equal(Palette.Negative, badge.Dot.Color);
        var size = badge.Dot.Owner.Rect!.Size;
        Assert.Equal(shown.Length == 0 ? KitBadge.DotSize : KitBadge.CountHeight, size.Y);
        Assert.True(size.X >= size.Y, "the dot is never narrower than tall");
    }

    [Fact]
    public void Wider_counts_widen_the_dot()
    {
        var badge = ViewKit.Badge(Root, "_redPoint", Vector2.Zero, 7);
        var one = badge.Dot.Owner.Rect!.Size.X;

        // Shows as "99+", three characters against the single "7" measured above.
        badge.Count = 150;

        Assert.True(badge.Dot.Owner.Rect.Size.X > one);
        Assert.Equal(badge.Owner.Rect!.Size, badge.Dot.Owner.Rect.Size);
    }

    [Fact]
    public void A_badge_hides_and_shows_again()
    {
        var badge = ViewKit.Badge(Root, "_redPoint", Vector2.Zero);

        badge.Shown = false;
        Assert.False(badge.Owner.ActiveInHierarchy);
        Assert.Empty(Host.CollectDrawList().Items.ToArray());

        badge.Shown = true;
        Assert.True(badge.Owner.ActiveInHierarchy);
        // The rim and the dot; with no count given, the text is empty and adds nothing to draw.
        Assert.Equal(2, Host.CollectDrawList().Items.Length);
    }
}
