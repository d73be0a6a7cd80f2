using Plinthbox.Bench.Window;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Bench.Ten;

/// <summary>
/// Window benchmark of a busy Ten screen (clearing waves sweeping without end) through our backend,
/// against the same screen's draw list replayed by bare raylib calls. Usage: window-ten [--frames N] [--runs N]
/// </summary>
public static class TenWindowBench
{
    public static int Run(string[] args)
    {
        if (!ChildRuns.DisplayOrSay()) return 3;
        var frames = ChildRuns.Option(args, "--frames", 600);
        var runs = ChildRuns.Option(args, "--runs", 3);
        var ours = ChildRuns.Measure("window", "ten", frames, runs);
        var bare = ChildRuns.Measure("window", "ten-bare", frames, runs);
        Console.WriteLine("| loop | CPU ms/frame | wall ms/frame | engine step + draw submission ms/frame |");
        Console.WriteLine("|---|---|---|---|");
        Console.WriteLine(FormattableString.Invariant($"| Ten screen in waves, our backend | {ours.Cpu:F3} | {ours.Wall:F3} | {ours.Step:F3} |"));
        Console.WriteLine(FormattableString.Invariant($"| Ten screen mid-wave, bare raylib replay | {bare.Cpu:F3} | {bare.Wall:F3} | - |"));
        Console.WriteLine(FormattableString.Invariant($"CPU ratio ours / bare replay: {ours.Cpu / bare.Cpu:F2} (wall {ours.Wall / bare.Wall:F2})"));
        return 0;
    }

    internal static string FreshData()
    {
        var data = Path.Combine(Path.GetTempPath(), "plinthbox-window-bench-ten");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        return data;
    }
}
