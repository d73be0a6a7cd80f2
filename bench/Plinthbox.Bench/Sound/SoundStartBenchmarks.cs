using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Sound;

/// <summary>
/// What sound adds to start-up: registering the bank's 48 names and creating the player with
/// its name map, on a fresh host each time. The bare host is the baseline to subtract.
/// </summary>
[MemoryDiagnoser]
public class SoundStartBenchmarks
{
    private static readonly HostOptions Options = new() { DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-sound") };

    [Benchmark(Baseline = true)]
    public EngineHost BareHost() => new HeadlessHost(Options);

    [Benchmark]
    public AudioControl HostWithSoundPlayer()
    {
        var host = new HeadlessHost(Options);
        SoundBank.Register(host.Resources);
        return AudioControl.Instance;
    }
}
