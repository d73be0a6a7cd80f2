using System.Globalization;
using Plinthbox.Cli;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Bench.Window;

/// <summary>
/// Window benchmark of screens that stand still, run under a display: the real game, started as
/// the launcher starts it and driven by an input script, with the window keeping its picture
/// while nothing changes and, beside it, drawing every frame (--redraw-always). Reports the
/// process's CPU time in per cent of one core over a span of the screen, and how many of the
/// span's frames were drawn. Each measurement runs in a fresh process.
/// Usage: still-window [--runs N] [--seconds N] [--screens rush,merge,puzzle,ten,dialog,hall]
/// </summary>
public static class StillWindowBench
{
    public const string COMMAND = "still-window";

    /// <summary>A screen to measure: how to get there, and when it is up.</summary>
    private sealed record Screen(string Name, string Label, GameName Open, string[] Script, double From, Func<bool> Ready);

    // Autoplay gets past the first game's guide (whose pointing hand goes on moving under a pause);
    // P again each second in case a page was up over the board (there P does nothing, nor over the
    // pause page).
    private static readonly string[] Paused = ["wait 25", .. Enumerable.Repeat(new[] { "key p", "wait 1" }, 12).SelectMany(s => s)];

    private static bool IsPaused() => TTUIPage.IsShowing<UIDPause>();

    private static readonly Screen[] Screens =
    {
        new("rush", "NUMERAL STORM paused with P", GameName.NumRush, Paused, 38, IsPaused),
        new("merge", "BLENDO paused with P", GameName.NumMerge, Paused, 38, IsPaused),
        new("puzzle", "CHAIN TRACE 2248 paused with P", GameName.NumPuzzle, Paused, 38, IsPaused),
        new("ten", "SUM TO TEN paused with P", GameName.NumTen, Paused, 38, IsPaused),
        new("dialog", "the settings page over the shop page", GameName.None,
            ["wait 4", "key escape", "wait 1.5", "tap 590 1130", "wait 2", "tap 660 78"], 10, () => TTUIPage.IsShowing<UIDSetting>()),
        new("hall", "the hall, daily reward put away", GameName.None, ["wait 4", "key escape"], 6,
            () => TTUIPage.IsShowing<UIDMainHall>() && !TTUIPage.IsShowing<UIDAwardDaily>()),
    };

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == COMMAND) args = args[1..];
        if (!ChildRuns.DisplayOrSay()) return 3;
        var seconds = ChildRuns.Option(args, "--seconds", 10);
        var runs = ChildRuns.Option(args, "--runs", 3);
        if (args.Length > 1 && args[0] == "--child") return Child(args[1], args.Contains("--redraw-always"), seconds);

        Console.WriteLine($"Still window bench: the real game under this display (each game autoplayed, then paused), CPU over {seconds} s of each screen, 60 frames a second, {runs} runs each (median)");
        Console.WriteLine("| screen | CPU, keeping a still picture (% of one core) | frames drawn | CPU, drawing every frame (% of one core) | ratio |");
        Console.WriteLine("|---|---|---|---|---|");
        var at = Array.IndexOf(args, "--screens");
        var names = at >= 0 && at + 1 < args.Length ? args[at + 1].Split(',') : Screens.Select(s => s.Name).ToArray();
        foreach (var screen in Screens.Where(s => names.Contains(s.Name)))
        {
            var still = Measure(screen, seconds, runs, always: false);
            var always = Measure(screen, seconds, runs, always: true);
            Console.WriteLine(FormattableString.Invariant(
                $"| {screen.Label} | {still.Cpu:F1} | {still.Drawn} of {still.Stepped} | {always.Cpu:F1} | {still.Cpu / always.Cpu:F2} |"));
        }
        return 0;
    }

    private static (double Cpu, int Drawn, int Stepped) Measure(Screen screen, int seconds, int runs, bool always)
    {
        var results = new List<double[]>();
        for (var i = 0; i < runs; i++)
        {
            var args = new List<string> { COMMAND, "--child", screen.Name, "--seconds", seconds.ToString(CultureInfo.InvariantCulture) };
            if (always) args.Add("--redraw-always");
            results.Add(ChildRuns.Result(args.ToArray()).Split(' ').Skip(1).Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray());
        }
        var median = results.OrderBy(r => r[0]).ElementAt(results.Count / 2);
        return (median[0], (int)median[1], (int)median[2]);
    }

    private static int Child(string name, bool always, int seconds)
    {
        var screen = Screens.FirstOrDefault(s => s.Name == name);
        if (screen == null)
        {
            Console.Error.WriteLine($"No still screen named {name}.");
            return 2;
        }
        var data = Path.Combine(Path.GetTempPath(), "plinthbox-still-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            LaunchOptions.OpenGame = screen.Open;
            LaunchOptions.Autoplay = screen.Open != GameName.None;
            // The meter ends the run; the script's last wait only outlasts it.
            var script = new ScriptRunner(ScriptParser.Parse(screen.Name, [.. screen.Script, "wait 3600"]));
            var meter = new StillMeter(script, screen.From, seconds, screen.Ready);
            var host = new EngineHost(new HostOptions
            {
                DataPath = data, DeviceId = "bench", Seed = 1, AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            });
            var options = GameLauncher.WindowOptionsFor(new CliOptions { RedrawAlways = always }, data, null) with
            {
                Hook = meter,
                SavePlacement = null,
                Counted = meter.Count,
            };
            var rc = RaylibRunner.Run(host, options, StartScene.Load);
            if (rc != 0) return rc;
            Console.WriteLine(FormattableString.Invariant($"RESULT {meter.CpuPercent:F2} {meter.Frames.Drawn} {meter.Frames.Stepped}"));
            return 0;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
