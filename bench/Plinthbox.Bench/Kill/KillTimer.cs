namespace Plinthbox.Bench.Kill;

/// <summary>
/// When a run is killed: after a seeded delay spread evenly on a log scale from half a second to the
/// longest, so that the first seconds are hit as often as the later ones; on every second kill it
/// then waits for the next store write to begin (its temporary file appears) and kills at once.
/// </summary>
public sealed class KillTimer
{
    private const double ShortestSeconds = 0.5;

    private readonly Random _random;
    private readonly double _longestSeconds;

    public KillTimer(int seed, double longestSeconds)
    {
        _random = new Random(seed);
        _longestSeconds = Math.Max(longestSeconds, ShortestSeconds);
    }

    public (TimeSpan Delay, bool AtSave) Next(int kill)
    {
        var seconds = ShortestSeconds * Math.Pow(_longestSeconds / ShortestSeconds, _random.NextDouble());
        return (TimeSpan.FromSeconds(seconds), kill % 2 == 0);
    }

    public int NextSeed() => _random.Next(1, int.MaxValue);

    /// <summary>Blocks until a store write starts in the folder, or the wait runs out; true when one started.</summary>
    public static bool WaitForWrite(string storeFolder, TimeSpan longest)
    {
        Directory.CreateDirectory(storeFolder);
        using var started = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(storeFolder, "*" + StoreFiles.TempSuffix);
        watcher.Created += (_, _) => started.Set();
        watcher.Changed += (_, _) => started.Set();
        watcher.EnableRaisingEvents = true;
        return started.Wait(longest);
    }
}
