using System.Diagnostics;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Window;

/// <summary>
/// Runs the script's input and reads the process's CPU time over a span of the game's own clock
/// (real seconds since the start), once the screen to measure is up: no sooner than
/// <paramref name="from"/>, a second after <paramref name="ready"/> first says so. A screen not up
/// within a minute of <paramref name="from"/> ends the run with no figure.
/// </summary>
internal sealed class StillMeter(IFrameHook script, double from, double seconds, Func<bool> ready) : IFrameHook
{
    private const double Settle = 1.0;
    private const double GiveUp = 60.0;
    private double _readyAt = double.NaN;
    private TimeSpan _cpuStart;
    private long _wallStart;
    private bool _started;
    private (int Stepped, int Drawn) _now;
    private (int Stepped, int Drawn) _atStart;

    /// <summary>Frames stepped and drawn across the span.</summary>
    public (int Stepped, int Drawn) Frames { get; private set; }

    /// <summary>The window's frame counts after each frame.</summary>
    public void Count(int stepped, int drawn) => _now = (stepped, drawn);

    /// <summary>CPU time over wall time across the span, in per cent of one core; NaN before the span has passed.</summary>
    public double CpuPercent { get; private set; } = double.NaN;

    public bool BeforeFrame(EngineHost host)
    {
        var now = host.Time.UnscaledTime;
        if (!_started && now >= from && double.IsNaN(_readyAt) && ready()) _readyAt = now;
        if (!_started && now > from + GiveUp) return false;
        if (!_started && now >= _readyAt + Settle)
        {
            _started = true;
            _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            _wallStart = Stopwatch.GetTimestamp();
            _atStart = _now;
        }
        else if (_started && double.IsNaN(CpuPercent) && now >= from + seconds)
        {
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuStart;
            CpuPercent = 100 * cpu.TotalSeconds / Stopwatch.GetElapsedTime(_wallStart).TotalSeconds;
            Frames = (_now.Stepped - _atStart.Stepped, _now.Drawn - _atStart.Drawn);
            return false;
        }
        return script.BeforeFrame(host);
    }

    public string? ScreenshotAfterFrame(EngineHost host) => script.ScreenshotAfterFrame(host);
}
