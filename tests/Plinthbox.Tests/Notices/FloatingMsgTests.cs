/*
 * Shows floating messages and steps the host's time to check their width, fading, stacking and
 * reuse. A new message joins the end of OnScreen, grows and fades in, and is lifted by each later
 * one. After about 1.5 seconds it leaves the list, but its object stays active for another half
 * second while it fades out, and then goes to the pool. The time steps inside a test add up, so
 * changing one shifts the checks after it.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Notices;

public class FloatingMsgTests : NoticeTest
{
    private UIDFloatingMsg Page => Page<UIDFloatingMsg>()!;

    private IReadOnlyList<UIDFloatingMsg.MsgItem> OnScreen => Page.OnScreen;

    /// <summary>
    /// Returns the newest message, which sits last in the list.
    /// </summary>
    private UIDFloatingMsg.MsgItem ShowOne(string msg)
    {
        UIDFloatingMsg.Show(msg);
        return OnScreen[^1];
    }

    /// <summary>
    /// The limit of 720 goes by the label and not by the sum: 700 gives 800, while 721 gives 720.
    /// At the low end 20 + 100 = 120 is raised to 160.
    /// </summary>
    [Theory]
    [InlineData(650f, 750f)]
    [InlineData(800f, 720f)]
    [InlineData(20f, 160f)]
    [InlineData(620f, 720f)]
    [InlineData(700f, 800f)]
    [InlineData(721f, 720f)]
    [InlineData(0f, 160f)]
    public void The_background_is_the_label_width_plus_100_at_least_160_and_720_for_a_label_over_720(float label, float background)
    {
        // Reports the given width whatever the text is. It must be set before the message is
        // shown, because the width is checked without running a frame.
        Host.TextMeasurer = new FixedWidthMeasurer(_ => label);

        var item = ShowOne("Coins +100");

        Assert.Equal(label, item.msgWidth);
        Assert.Equal(background, item.msgSizeDeltaX);
        Assert.Equal(background, item.gameObject.Find(UIDFloatingMsgView.BACKGROUND)!.Rect!.Size.X);
    }

    [Theory]
    [InlineData("Coins +100", "COINS +100")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void The_message_is_shown_in_upper_case_and_missing_text_is_an_empty_message(string? msg, string shown)
    {
        var item = ShowOne(msg!);
        Host.RunFrames(1);

        Assert.Equal(shown, item.Text);
        Assert.True(item.gameObject.ActiveInHierarchy);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_message_grows_and_fades_in_stays_and_leaves_after_one_and_a_half_seconds_then_fades_out_in_half_a_second()
    {
        var item = ShowOne("Saved");
        // Halfway through the fade-in, so alpha is near 0.5; at 0.55 seconds both alpha and scale
        // must have arrived at exactly 1.
        Host.RunSeconds(0.25f);
        Assert.InRange(item.Alpha, 0.4f, 0.6f);
        Assert.InRange(item.transform.LocalScale.X, 0.3f, 0.99f);

        Host.RunSeconds(0.3f);
        Assert.Equal(1f, item.Alpha);
        Assert.Equal(Vector3.One, item.transform.LocalScale);

        // The steps now add up to 1.45 seconds, just before the message leaves; the next 0.1 takes
        // it past 1.5.
        Host.RunSeconds(0.9f);
        Assert.Contains(item, OnScreen);

        Host.RunSeconds(0.1f);
        Assert.DoesNotContain(item, OnScreen);
        // Out of the list but still active: the object has to live on for its fade-out.
        Assert.True(item.gameObject.ActiveSelf);
        Host.RunSeconds(0.2f);
        Assert.InRange(item.Alpha, 0.01f, 0.99f);
        Assert.True(item.transform.LocalPosition.Y > 0f);

        // 2.1 seconds in all, past the 1.5 on screen and the 0.5 of fading.
        Host.RunSeconds(0.35f);
        Assert.False(item.gameObject.ActiveSelf);
        Assert.Equal(1, Page.PoolCount);
    }

    [Fact]
    public void Seven_messages_in_one_frame_start_the_first_ones_removal_at_once_and_keep_six_in_the_list()
    {
        // ToArray runs the query once. Left lazy, each later pass over it would show the seven
        // messages again.
        var items = Enumerable.Range(1, 7).Select(i => ShowOne("Message " + i)).ToArray();

        Assert.Equal(UIDFloatingMsg.MSG_LIMIT, OnScreen.Count);
        Assert.Equal(items[1..], OnScreen);
        // The first message had no frame to fade in, yet it leaves from full alpha, so there is
        // something to see fading out.
        Assert.Equal(1f, items[0].Alpha);

        Host.RunSeconds(0.25f);
        Assert.True(items[0].Alpha < 1f);
        Host.RunSeconds(0.3f);
        Assert.False(items[0].gameObject.ActiveSelf);
        Assert.Equal(1, Page.PoolCount);
        Assert.All(items[1..], i => Assert.True(i.gameObject.ActiveSelf));
    }

    [Fact]
    public void Each_new_message_lifts_those_on_screen_by_the_gap_and_the_message_height()
    {
        var first = ShowOne("One");
        Host.RunSeconds(0.6f);
        var second = ShowOne("Two");
        Host.RunSeconds(0.6f);

        const float step = UIDFloatingMsg.MSG_INTERVAL + UIDFloatingMsg.MSG_HEIGHT;
        // The one later message lifts the first by one step, while the newest stays at 0.
        Assert.Equal(step, first.transform.LocalPosition.Y, 3);
        Assert.Equal(0f, second.transform.LocalPosition.Y);
    }

    [Fact]
    public void Messages_that_come_in_one_frame_stack_up_instead_of_covering_each_other()
    {
        var items = Enumerable.Range(1, 3).Select(i => ShowOne("Message " + i)).ToArray();
        Host.RunSeconds(0.6f);

        const float step = UIDFloatingMsg.MSG_INTERVAL + UIDFloatingMsg.MSG_HEIGHT;
        // The oldest of three is lifted twice and the middle one once. Rounding takes out small
        // float differences.
        Assert.Equal([2 * step, step, 0f], items.Select(i => MathF.Round(i.transform.LocalPosition.Y, 3)));
    }

    [Fact]
    public void Message_objects_are_made_once_and_reused_from_the_pool_from_the_bottom_and_full_again()
    {
        var first = ShowOne("One");
        // Long enough for the first message to finish its fade-out and reach the pool.
        Host.RunSeconds(2.1f);
        Assert.Equal(1, Page.PoolCount);

        var again = ShowOne("Two");

        Assert.Same(first.gameObject, again.gameObject);
        Assert.Equal(1, Page.CreatedCount);
        Assert.Equal("1", again.gameObject.Name);
        Assert.Equal(0, Page.PoolCount);
        // The fade-out left the object raised and faded, so reuse must reset its place and let it
        // fade in again.
        Assert.Equal(Vector3.Zero, again.transform.LocalPosition);
        Assert.Equal("TWO", again.Text);
        Host.RunSeconds(0.6f);
        Assert.Equal(1f, again.Alpha);
        Assert.True(again.gameObject.ActiveSelf);
    }

    [Fact]
    public void The_template_stays_hidden_the_page_has_no_backdrop_and_lets_Esc_pass()
    {
        ShowOne("One");
        Host.RunFrames(1);

        var template = Page.gameObject!.Find(UIDFloatingMsgView.TEMPLATE)!;
        Assert.False(template.ActiveSelf);
        Assert.Null(Page.gameObject.FindChild("PageBackdrop"));
        Assert.Equal(EscapeAnswer.Pass, Page.OnEscape());
    }
}
