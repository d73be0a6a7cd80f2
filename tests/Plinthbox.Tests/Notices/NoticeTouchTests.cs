/*
 * Puts two ordinary buttons under a floating message and a top tip, taps both and expects both
 * clicks to arrive. The buttons are placed at the views' own StartAt and RestAt points, so they
 * follow if a view's position changes.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Notices;

/// <summary>Floating messages and the top tip lie over the screen without taking its taps.</summary>
public class NoticeTouchTests : NoticeTest
{
    [Fact]
    public void Buttons_under_a_floating_message_and_under_the_top_tip_still_take_taps()
    {
        var canvas = Canvas.CreateRoot("Below");
        var clicks = new List<string>();
        var underMessage = ViewKit.Button(canvas, "UnderMessage", UIDFloatingMsgView.StartAt, new Vector2(300, 88), "Play",
            onClick: () => clicks.Add("message"));
        var underTip = ViewKit.Button(canvas, "UnderTip", UIDTopTipsView.RestAt, new Vector2(300, 88), "Shop",
            onClick: () => clicks.Add("tip"));

        UIDFloatingMsg.Show("Coins +100");
        UIDTopTips.Show("Network lost");
        Host.RunSeconds(0.6f);
        Host.Tap(CentreOf(underMessage.Face.Owner));
        Host.Tap(CentreOf(underTip.Face.Owner));

        // Both notices must still be up after the taps, or the clicks would prove nothing about
        // taps passing through them.
        Assert.True(TTUIPage.IsShowing<UIDTopTips>());
        Assert.Single(Page<UIDFloatingMsg>()!.OnScreen);
        Assert.Equal(["message", "tip"], clicks);
    }
}
