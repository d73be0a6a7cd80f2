using BenchmarkDotNet.Attributes;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Ads;

/// <summary>
/// A rewarded show from the caller's <c>ShowMobAd</c> to its reward callback, over the simulated
/// SDK answering with no load delay and paying at once: with no ad held (loaded on demand behind
/// the loading page) and with one preloaded. The frames each took are counted and written out at
/// the end; the time is the host's frames plus the loaders' work.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RewardedShowBenchmarks
{
    private const string Info = """{"rewardedUnitIds": {"and_release": "bench-rewarded", "and_debug": "bench-rewarded"}}""";

    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-ads-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;
    private readonly List<int> _onDemandFrames = new();
    private readonly List<int> _readyFrames = new();

    [GlobalSetup]
    public void Setup()
    {
        ProcessState.ResetForTests();
        _host = new HeadlessHost(new HostOptions { Seed = 7, DeviceId = "bench", DataPath = _dataPath });
        using (_host.Construct())
        {
            new SceneObject("Main Camera").AddComponent<Camera>();
            UIRootObjects.Build();
        }
        var settings = SimAds.Settings;
        settings.InitDelayFrames = 1;
        settings.LoadDelayFrames = 0;
        settings.ShowDelayFrames = 1;
        settings.RewardSeconds = 0f;
        _host.Resources.SetText(GGMobAdInfo.RESOURCE, Info);
        PlatformControl.Instance.ReceiveNetworkChange("1");
        GGMobAdControl.Instance.Init();
        _host.RunFrames(3);
        Check(GGMobAdControl.Instance.HasInit, "the ads SDK is up");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Report("on demand", _onDemandFrames);
        Report("preloaded", _readyFrames);
        ProcessState.ResetForTests();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    [IterationSetup(Target = nameof(RewardedOnDemand))]
    public void NoAdHeld() => Check(!GGMobAdLoadRewarded.Instance.IsLoading && GGMobAdLoadRewarded.Instance.HeldAd == null, "no rewarded ad is held");

    [IterationSetup(Target = nameof(RewardedPreloaded))]
    public void AdHeld()
    {
        GGMobAdLoadRewarded.Instance.RequestLoadAdBackground();
        Check(_host.RunUntil(() => GGMobAdLoadRewarded.Instance.HeldAd?.IsLoaded() == true, 60), "a rewarded ad is preloaded");
    }

    [IterationCleanup]
    public void CloseTheAd()
    {
        Check(_host.RunUntil(() => SimAdsRuntime.Instance.Card is { CanClose: true }, 60), "the ad is on screen");
        SimAdsRuntime.Instance.Card!.Close();
        Check(_host.RunUntil(() => !GGMobAdLoadRewarded.Instance.IsLoading, 120), "the loader is free");
        // Drop the preload the close started, so that each on-demand run starts with nothing held.
        GGMobAdLoadRewarded.Instance.Close();
        _host.RunFrames(2);
    }

    [Benchmark]
    public int RewardedOnDemand() => ShowToReward(_onDemandFrames);

    [Benchmark]
    public int RewardedPreloaded() => ShowToReward(_readyFrames);

    private int ShowToReward(List<int> frames)
    {
        var rewarded = false;
        var start = _host.Time.FrameCount;
        GGMobAdLoadRewarded.Instance.ShowMobAd(() => rewarded = true);
        Check(_host.RunUntil(() => rewarded, 600), "the reward came");
        var took = _host.Time.FrameCount - start;
        frames.Add(took);
        return took;
    }

    private static void Report(string what, List<int> frames)
    {
        if (frames.Count == 0) return;
        var sorted = frames.Order().ToList();
        Console.WriteLine($"// Rewarded show, {what}: call to reward in {sorted[0]}..{sorted[^1]} frames (median {sorted[sorted.Count / 2]}) over {frames.Count} runs");
    }

    private static void Check(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("Benchmark set-up is wrong: " + what);
    }
}
