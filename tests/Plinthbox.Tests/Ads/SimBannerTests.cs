/*
 * Works on the banner object and the runtime's list, without the drawn strip. A banner loads like
 * other ads but appears by itself once filled; Hide and Show then switch it at once, while load
 * answers and the closing of its landing card need a frame to run. The last test checks the size
 * calculation alone and needs no SDK.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox.Tests.Ads;

public class SimBannerTests : SimAdsTest
{
    private static SimBannerAd NewBanner() => new("sim-banner", SimAdSize.PortraitAnchoredAdaptive(720), SimAdPosition.Bottom);

    [Fact]
    public void A_loaded_banner_is_on_screen_until_hidden_and_again_when_shown()
    {
        StartSdk();
        var banner = NewBanner();
        var loaded = 0;
        banner.Loaded += (_, _) => loaded++;
        banner.Load(Request());
        // The load has not been answered yet, so there is nothing to see until the next frame.
        Assert.False(banner.IsVisible);
        Host.RunFrames(1);

        Assert.Equal(1, loaded);
        Assert.True(banner.IsVisible);
        Assert.Same(banner, Assert.Single(SimAdsRuntime.Instance.Banners));
        banner.Hide();
        Assert.False(banner.IsVisible);
        banner.Show();
        Assert.True(banner.IsVisible);
    }

    [Fact]
    public void A_destroyed_banner_leaves_the_window_and_raises_nothing_more()
    {
        StartSdk(loadDelayFrames: 3);
        var banner = NewBanner();
        var events = 0;
        banner.Loaded += (_, _) => events++;
        banner.Load(Request());
        // One of the three frames passes, so Destroy comes while the answer is still owed.
        Host.RunFrames(1);
        banner.Destroy();
        Host.RunFrames(5);
        // A load asked for after Destroy must also stay without a Loaded event and must not bring
        // the banner back.
        banner.Load(Request());
        Host.RunFrames(5);

        Assert.Equal(0, events);
        Assert.Empty(SimAdsRuntime.Instance.Banners);
        Assert.False(banner.IsVisible);
    }

    [Fact]
    public void Tapping_the_banner_opens_a_landing_card_whose_close_raises_closed()
    {
        StartSdk();
        var banner = NewBanner();
        var events = new List<string>();
        banner.Opening += (_, _) => events.Add("opening");
        banner.Closed += (_, _) => events.Add("closed");
        banner.Load(Request());
        Host.RunFrames(1);
        // Calls the banner directly, so no screen position is involved.
        banner.Tap();
        var card = OpenCard();

        Assert.Equal(SimAdFormat.Banner, card.Format);
        Assert.Equal(["opening"], events);
        // The landing card has no waiting time and can be closed as soon as it opens.
        Assert.True(card.Close());
        Host.RunFrames(1);
        Assert.Equal(["opening", "closed"], events);
    }

    /// <summary>
    /// The width passes through unchanged. At the first row's ratio, 200 would give a height of
    /// about 31 and 1200 about 187; the results 50 and 140 show the lower and upper bounds at work.
    /// </summary>
    [Theory]
    [InlineData(720, 112)]
    [InlineData(200, 50)]
    [InlineData(1200, 140)]
    public void The_adaptive_size_keeps_the_full_width_and_a_bounded_height(int width, int height) =>
        Assert.Equal(new SimAdSize(width, height), SimAdSize.PortraitAnchoredAdaptive(width));
}
