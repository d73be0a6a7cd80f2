/*
 * Times LocalDataManager on one sample profile under one key: setup creates a host over a uniquely
 * named temporary folder and stores the record, the benchmarks then save it again or read it back,
 * and cleanup deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Storage;

/// <summary>One write-through save (serialise, encrypt, write a temporary file, flush, rename) and one load of it.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class StorageBenchmarks
{
    private const string Key = "MainPlyInfo";

    private readonly BenchProfile _profile = BenchProfile.Sample();
    private string _dataPath = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-bench-" + Guid.NewGuid().ToString("N"));
        _ = new HeadlessHost(new HostOptions { DataPath = _dataPath, DeviceId = "bench-device" });
        // Load needs a record under the key even when the Save benchmark has not run before it.
        LocalDataManager.Instance.Save(_profile, Key);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark]
    public void Save() => LocalDataManager.Instance.Save(_profile, Key);

    [Benchmark]
    public BenchProfile? Load() => LocalDataManager.Instance.Load<BenchProfile>(Key);
}
