/*
 * Checks what Control.Init leaves behind: the ads switch and its announcement, the SDK start, the
 * global request configuration, and the error log of the ad inspector. The tests put their
 * settings into static configuration, player data and the simulated SDK before Init runs, then
 * step Host one frame at a time. Frame counts matter, because SDK callbacks reach the control's
 * state and log only after frames have run.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ads;

public class GGMobAdControlInitTests : AdControlTest
{
    /// <summary>
    /// The four flags are banner, interstitial, reward and rewarded interstitial removal, in that
    /// order. Ads go off for CLOSE whatever the flags, or when all four are set: RELEASE with true,
    /// true, true, false still expects ads on.
    /// </summary>
    [Theory]
    [InlineData(AdsType.RELEASE, false, false, false, false, true)]
    [InlineData(AdsType.DEBUG, false, false, false, false, true)]
    [InlineData(AdsType.CLOSE, false, false, false, false, false)]
    [InlineData(AdsType.RELEASE, true, true, true, true, false)]
    [InlineData(AdsType.DEBUG, true, true, true, true, false)]
    [InlineData(AdsType.RELEASE, true, false, false, false, true)]
    [InlineData(AdsType.RELEASE, true, true, true, false, true)]
    [InlineData(AdsType.RELEASE, false, true, true, true, true)]
    public void Ads_are_off_for_the_close_build_or_all_four_removals_and_the_sdk_starts_either_way(
        AdsType adsType, bool banner, bool inst, bool reward, bool rewardInst, bool on)
    {
        GGMobAdConfig.AdsType = adsType;
        var p = GameMainData.Instance.PlyInfoData;
        (p.remove_ad_banner, p.remove_ad_inst, p.remove_ad_reward, p.remove_ad_reward_inst) = (banner, inst, reward, rewardInst);
        var announced = new List<object?>();
        // The listener has to be in place before Init, as the announcement is checked before any
        // frame runs. Comparing the whole list also fails the test if the switch is announced
        // twice.
        EventManager.AddEventListener(EventKey.GG_MOB_AD_STATUS, a => announced.Add(a?.Get(nameof(EventKey.GG_MOB_AD_STATUS))));

        Control.Init();
        Assert.Equal(on, GGMobAdConfig.IsEnableAds);
        Assert.Equal([(object)on], announced);
        Assert.False(Control.HasInit);

        // HasInit turns true in the rows with ads off as well, so it tells that the SDK has
        // started, not that ads are enabled.
        Host.RunFrames(2);
        Assert.True(Control.HasInit);
        Assert.Contains("首次加载广告：广告开关：" + (on ? "开" : "关"), Texts);
    }

    [Fact]
    public void The_sdk_completion_reaches_the_main_thread_a_frame_after_the_sdk_raised_it()
    {
        // The first frame completes the SDK's own initialisation, and the second delivers that
        // completion to the control. Code that needs HasInit must therefore wait for the second
        // frame.
        Control.Init();
        Host.RunFrames(1);
        Assert.True(SimAds.IsInitialized);
        Assert.False(Control.HasInit);
        Host.RunFrames(1);
        Assert.True(Control.HasInit);
        Assert.Contains(GameMainManager.NO_HALL_OFFER_LOG, Texts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_debug_build_logs_each_adapter_with_its_state(bool debug)
    {
        AppConfig.IsDebug = debug;
        Settings.Adapters = new() { ["Core"] = true, ["Partner"] = false };
        InitAndStart();

        // The comparison covers order and count, so the lines must follow the order of the
        // adapters above, and a build without debug must log none.
        var lines = Texts.Where(t => t.StartsWith("Adapter: ")).ToList();
        Assert.Equal(debug ? ["Adapter: Core is initialized.", "Adapter: Partner not ready."] : [], lines);
    }

    [Theory]
    [InlineData(true, PlatformType.ANDROID, "SIMULATOR,dev-and-1,dev-and-2")]
    [InlineData(true, PlatformType.EDITOR, "SIMULATOR,dev-and-1,dev-and-2")]
    [InlineData(true, PlatformType.IOS, "SIMULATOR,dev-ios-1")]
    [InlineData(true, PlatformType.NONE, "SIMULATOR")]
    [InlineData(false, PlatformType.ANDROID, "")]
    public void The_global_request_configuration_carries_the_test_devices_only_when_asked(bool testDevices, PlatformType platform, string expected)
    {
        GGMobAdConfig.IsEnableTestDevices = testDevices;
        PlatformControl.CurrentPlatformType = platform;
        Control.Init();

        // EDITOR takes the Android devices and NONE keeps only the simulator entry. The remaining
        // settings must hold in every row, with or without test devices.
        var configuration = SimAds.RequestConfiguration;
        Assert.Equal(expected, string.Join(",", configuration.TestDeviceIds));
        Assert.Equal(SimChildDirected.Unspecified, configuration.ChildDirected);
        Assert.True(configuration.SameAppKeyEnabled);
        Assert.True(SimAdsRuntime.Instance.PauseAppWhileFullScreen);
        if (testDevices && platform == PlatformType.ANDROID) Assert.Contains("phone：dev-and-1", Texts);
        Assert.DoesNotContain(Texts, t => t.StartsWith("blank："));
    }

    [Fact]
    public void Without_a_configuration_the_test_devices_are_only_the_simulator()
    {
        Host.Resources.SetText(GGMobAdInfo.RESOURCE, "");
        GGMobAdConfig.IsEnableTestDevices = true;
        Control.Init();

        Assert.Null(Control.ggMobAdInfo);
        Assert.Equal(["SIMULATOR"], SimAds.RequestConfiguration.TestDeviceIds);
    }

    [Fact]
    public void The_inspector_error_is_logged_as_a_warning_on_the_main_thread()
    {
        // The inspector is opened before Init to provoke the error. The warning is absent after
        // one frame and present after the second, which shows the hop to the main thread.
        Control.ShowAdInspector();
        Host.RunFrames(1);
        Assert.DoesNotContain(Messages, m => m.Kind == LogKind.Warning && m.Text.StartsWith("AdInspectorError"));
        Host.RunFrames(1);
        Assert.Contains(Messages, m => m.Kind == LogKind.Warning && m.Text.StartsWith("AdInspectorError 打开广告检查器错误：The ads SDK is not initialised."));

        InitAndStart();
        Control.ShowAdInspector();
        Host.RunFrames(2);
        // The log still holds the warning from the first call, so exactly one match means the call
        // after initialisation added none.
        Assert.Single(Messages, m => m.Text.StartsWith("AdInspectorError"));
    }
}
