using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Pages;

/// <summary>
/// A page made once already: showing it again (activate and refresh), closing it, and the frame
/// after, which lets the stopped routines go as the game's own frames do.
/// </summary>
[MemoryDiagnoser]
public class SecondShowBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = PageBenchHost.Create();
        AppConfig.IsOpenGameLink = true;
        PlatformControl.CurrentPlatformType = PlatformType.ANDROID;
        PageBenchHost.RemoteConfigArrives(_host, true);
        TTUIPage.ShowPage<UIDNoNetWork>();
        TTUIPage.ShowPage<UIDInternalAd>();
        TTUIPage.CloseAllPage();
        _host.RunFrames(1);
        PageBenchHost.Check(!TTUIPage.IsShowing<UIDNoNetWork>() && !TTUIPage.IsShowing<UIDInternalAd>(), "both pages are made and hidden");
    }

    [Benchmark]
    public void NoNetWorkShowAndClose()
    {
        TTUIPage.ShowPage<UIDNoNetWork>();
        TTUIPage.ClosePage<UIDNoNetWork>();
        _host.Step(HeadlessHost.DefaultStep);
    }

    /// <summary>With the previews on: each show starts the rotation, each close stops it.</summary>
    [Benchmark]
    public void InternalAdShowAndClose()
    {
        TTUIPage.ShowPage<UIDInternalAd>();
        TTUIPage.ClosePage<UIDInternalAd>();
        _host.Step(HeadlessHost.DefaultStep);
    }
}
