using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Pages;

/// <summary>
/// The shop page: its first show (template built, seven rows read from the table, woken and shown),
/// and each show after that (refresh of the statuses, close, and the frame after), over the shipped
/// tables and a fresh profile.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 60)]
public class ShopFirstShowBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = PageBenchHost.Create();
        GameMainData.Instance.Init();
    }

    [IterationSetup]
    public void Forget()
    {
        TTUIPage.CloseAllPage();
        foreach (var page in TTUIRoot.Instance.fixedRoot.Children.ToArray()) SceneObject.Destroy(page);
        TTUIPage.DropPages();
        _host.RunFrames(1);
    }

    [Benchmark]
    public TTUIPage FirstShow() => UIDShop.Show()!;
}

[MemoryDiagnoser]
public class ShopShowAgainBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = PageBenchHost.Create();
        GameMainData.Instance.Init();
        UIDShop.Show();
        TTUIPage.CloseAllPage();
        _host.RunFrames(1);
        PageBenchHost.Check(!TTUIPage.IsShowing<UIDShop>(), "the shop is made and hidden");
    }

    [Benchmark]
    public void ShowAgainAndClose()
    {
        UIDShop.Show();
        TTUIPage.ClosePage<UIDShop>();
        _host.Step(HeadlessHost.DefaultStep);
    }

    /// <summary>One frame with the shop open over nothing else.</summary>
    [Benchmark]
    public void FrameWithShopOpen()
    {
        if (!TTUIPage.IsShowing<UIDShop>()) UIDShop.Show();
        _host.Step(HeadlessHost.DefaultStep);
    }
}
