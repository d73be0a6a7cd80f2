using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Pages;

/// <summary>
/// The first show of a page: its template is built, its object made and woken, then shown. Each
/// iteration starts with the page forgotten and its object gone, so one show is measured at a time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 60)]
public class FirstShowBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = PageBenchHost.Create();

    [IterationSetup]
    public void Forget()
    {
        TTUIPage.CloseAllPage();
        foreach (var layer in new[] { TTUIRoot.Instance.normalRoot, TTUIRoot.Instance.popupRoot })
            foreach (var page in layer.Children.ToArray()) SceneObject.Destroy(page);
        TTUIPage.DropPages();
        _host.RunFrames(1);
    }

    [Benchmark]
    public TTUIPage NoNetWork() => TTUIPage.ShowPage<UIDNoNetWork>()!;

    [Benchmark]
    public TTUIPage InternalAd() => TTUIPage.ShowPage<UIDInternalAd>()!;
}
