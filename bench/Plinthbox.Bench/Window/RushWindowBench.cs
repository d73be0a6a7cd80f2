using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Plinthbox.Bench.Rush;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Bench.Window;

/// <summary>
/// Window benchmark of a busy Rush screen, run under a display: CPU time per frame of the Rush scene
/// with a merge chain animating on a mid-game board, through our backend, beside a bare raylib loop
/// replaying the same frame's shapes and texts. Each measurement runs in a fresh process.
/// Usage: rush-window [--frames N] [--runs N]
/// </summary>
public static class RushWindowBench
{
    private const int Warmup = 180;
    private const int Width = 540;
    private const int Height = 960;

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "rush-window") args = args[1..];
        if (!RaylibRunner.DisplayAvailable())
        {
            Console.Error.WriteLine("No display found: run under a virtual display such as xvfb-run.");
            return 3;
        }
        var frames = Option(args, "--frames", 600);
        var runs = Option(args, "--runs", 3);
        if (args.Length > 1 && args[0] == "--child") return Child(args[1], frames);

        var ours = Measure("rush", frames, runs);
        var bare = Measure("rush-bare", frames, runs);
        Console.WriteLine($"Rush window bench: {frames} frames after {Warmup} warm-up, uncapped, {runs} runs each (median)");
        Console.WriteLine("| loop | CPU ms/frame | wall ms/frame | engine step + draw submission ms/frame |");
        Console.WriteLine("|---|---|---|---|");
        Console.WriteLine(FormattableString.Invariant($"| busy Rush screen, our backend | {ours.Cpu:F3} | {ours.Wall:F3} | {ours.Step:F3} |"));
        Console.WriteLine(FormattableString.Invariant($"| the same frame, bare raylib replay | {bare.Cpu:F3} | {bare.Wall:F3} | - |"));
        Console.WriteLine(FormattableString.Invariant($"CPU ratio ours / bare: {ours.Cpu / bare.Cpu:F2} (wall {ours.Wall / bare.Wall:F2})"));
        return 0;
    }

    private static int Child(string mode, int frames)
    {
        var meter = new FrameMeter(Warmup);
        StepProbe.Meter = meter;
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var font = Path.Combine(assets, "fonts", "DejaVuSans-Bold.ttf");
        var data = Path.Combine(Path.GetTempPath(), "plinthbox-window-bench-rush-" + mode);
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var options = new HostOptions { DataPath = data, DeviceId = "bench", Seed = 1, AssetsPath = assets };
        if (mode == "rush-bare")
        {
            var headless = new HeadlessHost(options);
            RushBusyScene.Load(headless);
            headless.RunSeconds(3.2f);
            var commands = headless.CollectDrawList().Items.ToArray();
            ProcessState.ResetForTests();
            BareReplayLoop.Run(font, Width, Height, Warmup + frames, meter, commands);
        }
        else
        {
            var host = new EngineHost(options);
            var window = new WindowOptions { FontPath = font, MaxFrames = Warmup + frames, Hook = new MeterHook(meter), TargetFps = 0 };
            var rc = RaylibRunner.Run(host, window, h =>
            {
                RushBusyScene.Load(h);
                new SceneObject("Bench Probe").AddComponent<StepProbe>();
            });
            if (rc != 0) return rc;
        }
        Console.WriteLine(meter.Report());
        return 0;
    }

    private static (double Cpu, double Wall, double Step) Measure(string mode, int frames, int runs)
    {
        var results = new List<double[]>();
        for (var i = 0; i < runs; i++) results.Add(RunChild(mode, frames).Split(' ').Skip(1).Select(Parse).ToArray());
        return (Median(results.Select(r => r[1])), Median(results.Select(r => r[2])), Median(results.Select(r => r[3])));
    }

    private static string RunChild(string mode, int frames)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var a in new[] { "rush-window", "--child", mode, "--frames", frames.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.StandardError.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal));
        return line ?? throw new InvalidOperationException($"The {mode} run gave no result (exit {child.ExitCode}): {output.Trim()}");
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }

    private static double Parse(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
