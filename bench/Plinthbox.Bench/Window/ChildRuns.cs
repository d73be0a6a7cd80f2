using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Plinthbox.Bench.Window;

/// <summary>
/// What every window benchmark shares: each measurement runs in a fresh process of this bench
/// ("COMMAND --child MODE --frames N"), which prints one "RESULT first cpu wall step" line; the
/// medians over the runs are kept.
/// </summary>
public static class ChildRuns
{
    /// <summary>Medians of the RESULT fields (first frame ms, CPU, wall, step ms per frame) over the runs.</summary>
    public static (double First, double Cpu, double Wall, double Step) Measure(string command, string mode, int frames, int runs)
    {
        var results = new List<double[]>();
        for (var i = 0; i < runs; i++) results.Add(Run(command, mode, frames).Split(' ').Skip(1).Select(Parse).ToArray());
        return (Median(results.Select(r => r[0])), Median(results.Select(r => r[1])), Median(results.Select(r => r[2])), Median(results.Select(r => r[3])));
    }

    private static string Run(string command, string mode, int frames) =>
        Result(command, "--child", mode, "--frames", frames.ToString(CultureInfo.InvariantCulture));

    /// <summary>Runs this bench again with the arguments and returns the "RESULT ..." line it prints.</summary>
    public static string Result(params string[] args)
    {
        var mode = string.Join(' ', args);
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Under "dotnet Plinthbox.Bench.dll" the host needs the assembly again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.StandardError.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal));
        return line ?? throw new InvalidOperationException($"The {mode} run gave no result (exit {child.ExitCode}): {output.Trim()}");
    }

    /// <summary>True when a display is there to open the window on; otherwise says so on the error output.</summary>
    public static bool DisplayOrSay()
    {
        if (Plinthbox.Engine.RaylibBackend.RaylibRunner.DisplayAvailable()) return true;
        Console.Error.WriteLine("No display found: run under a virtual display such as xvfb-run.");
        return false;
    }

    /// <summary>A whole positive number after the option's name, or the fallback.</summary>
    public static int Option(string[] args, string name, int fallback)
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
