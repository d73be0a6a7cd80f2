/*
 * Each test changes the platform or the configuration text before InitAndStart, then requests a
 * show through ShowCounting and reads the answer from the returned Outcome.
 */
namespace Plinthbox.Tests.Ads;

/// <summary>The loaders on the editor platform, and with a unit configuration that is unusable.</summary>
public class LoaderPlatformTests : LoaderTest
{
    [Fact]
    public void In_the_editor_a_rewarded_ad_pays_when_it_closes_however_early_and_no_box_opens()
    {
        PlatformControl.CurrentPlatformType = PlatformType.EDITOR;
        PlatformControl.Instance.ReceiveNetworkChange("1");
        InitAndStart();
        var o = ShowCounting(Rewarded);
        Assert.True(Host.RunUntil(() => Card != null, 60));
        Host.RunSeconds(1.5f);
        // No answer may come while the ad is still on screen; it is due only after Close.
        Assert.Equal(0, o.Total);

        Card!.Close();
        Host.RunSeconds(0.5f);

        Assert.Equal(1, o.Close);
        // Total is checked besides Close so that a failure or no-reward answer on top of the
        // reward would be caught.
        Assert.Equal(1, o.Total);
        Assert.Contains("LoadBase：视频广告：编辑器下给奖励!", Texts);
        Assert.False(Showing<UIDMsgBox>());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    public void Without_a_usable_unit_configuration_a_show_answers_through_its_load_failure(string info)
    {
        Host.Resources.SetText(GGMobAdInfo.RESOURCE, info);
        InitAndStart();
        var o = ShowCounting(Interstitial);
        Host.RunFrames(5);

        // The failure slot set by ShowCounting must fire once, along with the toast, and the
        // loading page must be gone.
        Assert.Equal(1, o.FailedToLoad);
        Assert.Equal(["Interstitial load failed"], Toasts);
        Assert.False(Showing<UIDLoading>());
    }
}
