using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Online;

/// <summary>
/// One analytics event from the report to the line on disk: serialise {"time", "name", "params"},
/// open the journal for append, one write, close. Through the backend as the game reports, and
/// straight to the journal.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AnalyticsBenchmarks
{
    private string _dataPath = "";
    private HeadlessHost _host = null!;
    private AnalyticsJournal _journal = null!;
    private int _score;

    [GlobalSetup]
    public void Setup()
    {
        ProcessState.ResetForTests();
        _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new HostOptions { DataPath = _dataPath, DeviceId = "bench-device" });
        BackendConfig.IsEnableBackend = true;
        PlatformControl.CurrentPlatformType = PlatformType.ANDROID;
        BackendControl.Instance.Init();
        _host.RunFrames(1);
        if (!BackendControl.Instance.IsInitAnalytics) throw new InvalidOperationException("Benchmark set-up is wrong: analytics is not ready");
        _journal = BackendControl.Instance.Analytics!.Journal;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark]
    public void ScoreEventThroughBackend() => BackendControl.Instance.EventRushDieScore(_score++);

    [Benchmark]
    public void PlainEventThroughBackend() => BackendControl.Instance.EventRushPropsHammer();

    [Benchmark]
    public void ScoreLineStraightToJournal() => _journal.Append(AnalyticsConfig.TEN_DEATHSCORE, AnalyticsConfig.SCORE_KEY, _score++);
}
