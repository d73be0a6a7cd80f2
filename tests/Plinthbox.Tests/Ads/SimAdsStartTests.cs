/*
 * Covers the SDK's calls that concern no single ad: start-up with its adapter report, the global
 * request configuration and the inspector. Start-up and the inspector answer through callbacks on
 * a later frame, so tests check that nothing arrived inside the call, step frames and then read.
 * Start-up tests call Initialize themselves to choose the delay and receive the status.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox.Tests.Ads;

public class SimAdsStartTests : SimAdsTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    public void Start_up_answers_after_its_frames_and_never_inside_the_call(int delay)
    {
        Settings.InitDelayFrames = delay;
        SimInitStatus? status = null;
        var called = Frame;
        SimAds.Initialize(s => status = s);
        Assert.Null(status);
        Assert.False(SimAds.IsInitialized);

        Assert.True(Host.RunUntil(() => status != null, 100));
        // Delays of 0 and 1 both answer after one frame, 12 after twelve.
        Assert.Equal(called + Math.Max(1, delay), Frame);
        Assert.True(SimAds.IsInitialized);
    }

    [Fact]
    public void Start_up_reports_each_adapter_with_its_state()
    {
        Settings.InitDelayFrames = 1;
        // True becomes Ready and false NotReady; an adapter that is not ready does not stop
        // start-up from answering.
        Settings.Adapters = new() { ["Core"] = true, ["Partner"] = false, ["Third"] = true };
        SimInitStatus? status = null;
        SimAds.Initialize(s => status = s);
        Host.RunFrames(1);

        Assert.Equal(
            [("Core", SimAdapterState.Ready), ("Partner", SimAdapterState.NotReady), ("Third", SimAdapterState.Ready)],
            status!.Adapters.Select(a => (a.Key, a.Value)));
    }

    [Fact]
    public void The_request_configuration_becomes_global_and_its_test_devices_are_logged()
    {
        var configuration = new SimRequestConfiguration { SameAppKeyEnabled = true, TestDeviceIds = ["SIMULATOR", "device-7"] };
        SimAds.SetRequestConfiguration(configuration);

        Assert.Same(configuration, SimAds.RequestConfiguration);
        // The log line also has to print "Unspecified", for what the configuration above leaves
        // unset.
        Assert.Contains(Texts, t => t.Contains("same-app key on") && t.Contains("[SIMULATOR, device-7]") && t.Contains("Unspecified"));
    }

    [Fact]
    public void The_inspector_answers_on_a_later_frame_with_an_error_only_before_start_up()
    {
        var answers = new List<SimAdError?>();
        SimAds.OpenAdInspector(answers.Add);
        Assert.Empty(answers);
        Host.RunFrames(1);
        Assert.Equal(SimAdError.NotInitialised, Assert.Single(answers)!.Code);

        StartSdk();
        SimAds.OpenAdInspector(answers.Add);
        Host.RunFrames(1);
        // The list holds both answers, so index 1 is the one after start-up; null means no error.
        Assert.Null(answers[1]);
    }
}
