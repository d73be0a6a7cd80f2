/*
 * Checks that an icon and the number beside it are centred together, by the width the number reads
 * rather than the width of its box. Both start off-centre in a panel that is itself off the canvas
 * centre, and CentreWithIcon must move them sideways only.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

public class KitIconPairTests : KitHost
{
    [Theory]
    [InlineData("7")]
    [InlineData("200")]
    [InlineData("12,345")]
    [InlineData("1234567890123456")]
    public void An_icon_and_its_number_are_centred_as_a_pair_as_wide_as_the_number_reads(string value)
    {
        var panel = ViewKit.Node(Root, "Panel", new Vector2(40f, 100f), new Vector2(600f, 300f));
        var icon = ViewKit.Icon(panel, "Icon", Glyph.Coin, new Vector2(-150f, 20f), 80f);
        var label = ViewKit.Label(panel, "Amount", new Vector2(60f, 20f), new Vector2(300f, 100f), value, TextSize.Display, null, TextAlign.MiddleLeft);

        ViewKit.CentreWithIcon(icon.Owner, label, gap: 12f);

        var iconRect = icon.Owner.Rect!;
        // Measured after the call at the label's final size, and capped at the box width of 300.
        var width = Math.Min(300f, Host.TextMeasurer.Measure(value, label.FontSize).X);
        var pairLeft = iconRect.AnchoredPosition.X - 40f;
        var textLeft = label.Owner.Rect!.AnchoredPosition.X - 150f;
        Assert.Equal(12f, textLeft - (iconRect.AnchoredPosition.X + 40f), 3);
        // Ends that sum to zero straddle the panel's centre: a 100-wide number gives -96 and 96.
        Assert.Equal(0f, (pairLeft + textLeft + width) / 2, 3);
        Assert.Equal(20f, iconRect.AnchoredPosition.Y);
        Assert.Equal(20f, label.Owner.Rect.AnchoredPosition.Y);
    }
}
