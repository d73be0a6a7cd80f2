/*
 * Sends tips through UIDTopTips.Show, moves the headless host on by frames or seconds, and reads
 * back the page's text, queue, history and banner height. The checks sample the clip at chosen
 * moments, so they depend on its timing as well as on the queue order.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Notices;

public class TopTipsTests : NoticeTest
{
    /// <summary>
    /// Current is taken as non-null, so a test has to call Show before it uses Tips or BannerY.
    /// </summary>
    private UIDTopTips Tips => UIDTopTips.Current!;

    private float BannerY => Tips.gameObject!.Find(UIDTopTipsView.BACKGROUND)!.Transform.LocalPosition.Y;

    [Fact]
    public void Three_tips_in_a_row_show_the_first_then_the_last_then_the_middle_one_and_the_page_then_closes()
    {
        UIDTopTips.Show("Network lost");
        UIDTopTips.Show("Video not ready");
        UIDTopTips.Show("Purchase failed");
        Host.RunFrames(1);

        Assert.Equal("NETWORK LOST", Tips.TxtDesc);
        // The next tip to play comes first, and a newer tip goes ahead of an older one. Only the
        // banner text is upper-cased; Waiting and Shown keep the text as it was sent.
        Assert.Equal(["Purchase failed", "Video not ready"], Tips.Waiting);

        // Each step overshoots the clip by 0.1 s, so the third check runs about 0.3 s late in all,
        // still far less than one clip.
        Host.RunSeconds(UIDTopTipsView.ClipLength + 0.1f);
        Assert.Equal("PURCHASE FAILED", Tips.TxtDesc);
        Host.RunSeconds(UIDTopTipsView.ClipLength + 0.1f);
        Assert.Equal("VIDEO NOT READY", Tips.TxtDesc);
        Assert.True(TTUIPage.IsShowing<UIDTopTips>());

        Host.RunSeconds(UIDTopTipsView.ClipLength + 0.1f);
        Assert.Equal(["Network lost", "Purchase failed", "Video not ready"], Tips.Shown);
        Assert.False(TTUIPage.IsShowing<UIDTopTips>());
        Assert.False(Tips.IsMoving);
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_banner_slides_down_from_above_holds_and_slides_back_up_in_about_two_seconds()
    {
        UIDTopTips.Show("Network lost");
        // The banner rests at the centre of "Top", which sits just under the top edge.
        const float rest = 0f;
        Host.RunFrames(1);
        Assert.True(BannerY > rest + 100f);

        Host.RunSeconds(0.5f);
        Assert.Equal(rest, BannerY, 2);
        Host.RunSeconds(1.0f);
        Assert.Equal(rest, BannerY, 2);
        Assert.True(TTUIPage.IsShowing<UIDTopTips>());

        // The samples fall at about 0.5 s and 1.5 s (at rest), 1.8 s (already over 20 units up)
        // and 2.05 s (closed).
        Host.RunSeconds(0.3f);
        Assert.True(BannerY > rest + 20f);
        Host.RunSeconds(0.25f);
        Assert.False(TTUIPage.IsShowing<UIDTopTips>());
        Assert.InRange(UIDTopTipsView.ClipLength, 1.8f, 2.2f);
    }

    [Fact]
    public void A_tip_after_the_page_closed_shows_at_once_from_the_top_again()
    {
        UIDTopTips.Show("First");
        Host.RunSeconds(UIDTopTipsView.ClipLength + 0.1f);
        Assert.False(TTUIPage.IsShowing<UIDTopTips>());

        UIDTopTips.Show("Second");
        Host.RunSeconds(0.6f);

        Assert.True(TTUIPage.IsShowing<UIDTopTips>());
        Assert.Equal("SECOND", Tips.TxtDesc);
        Assert.Equal(0f, BannerY, 2);
    }

    [Fact]
    public void A_tip_page_taken_down_from_outside_shows_the_next_tip_at_once()
    {
        UIDTopTips.Show("First");
        Host.RunSeconds(0.5f);
        TTUIPage.CloseAllPage();

        // The first tip was cut off in mid-clip. The second must not queue behind it, yet the
        // first still counts as shown.
        UIDTopTips.Show("Second");
        Host.RunFrames(1);

        Assert.True(TTUIPage.IsShowing<UIDTopTips>());
        Assert.Equal("SECOND", Tips.TxtDesc);
        Assert.Equal(["First", "Second"], Tips.Shown);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Missing_text_shows_an_empty_banner(string? msg)
    {
        UIDTopTips.Show(msg);
        Host.RunFrames(1);

        Assert.True(TTUIPage.IsShowing<UIDTopTips>());
        Assert.Equal("", Tips.TxtDesc);
        Assert.Empty(Problems);
    }

    [Fact]
    public void Each_tip_is_a_log_line_and_Esc_passes_the_banner_by()
    {
        UIDTopTips.Show("Network lost");

        Assert.Contains(Lines, l => l == (LogKind.Info, "UIDTopTips: Network lost"));
        Assert.Equal(EscapeAnswer.Pass, Tips.OnEscape());
    }
}
