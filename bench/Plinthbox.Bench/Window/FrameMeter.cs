using System.Diagnostics;

namespace Plinthbox.Bench.Window;

/// <summary>
/// Process CPU time and wall time over the measured frames, after the warm-up frames, and the
/// time from process start to the end of the first frame.
/// </summary>
internal sealed class FrameMeter
{
    private readonly int _warmup;
    private readonly Stopwatch _wall = new();
    private TimeSpan _cpuStart;
    private TimeSpan _step;
    private bool _measuring;

    public FrameMeter(int warmup) => _warmup = warmup;

    public double FirstFrameMs { get; private set; }
    public double CpuMs { get; private set; }
    public double WallMs { get; private set; }
    public int Measured { get; private set; }

    public void BeforeFrame(int frame)
    {
        if (frame != _warmup) return;
        _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        _wall.Restart();
        _measuring = true;
    }

    public void AfterFrame(int frame)
    {
        if (frame == 0) FirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (frame < _warmup) return;
        Measured = frame - _warmup + 1;
        WallMs = _wall.Elapsed.TotalMilliseconds;
        CpuMs = (Process.GetCurrentProcess().TotalProcessorTime - _cpuStart).TotalMilliseconds;
    }

    /// <summary>Adds one frame's engine step, counted once measuring has begun.</summary>
    public void AddStep(TimeSpan step)
    {
        if (_measuring) _step += step;
    }

    /// <summary>One line the parent process reads back.</summary>
    public string Report()
    {
        var n = Math.Max(1, Measured);
        return FormattableString.Invariant($"RESULT {FirstFrameMs:F1} {CpuMs / n:F3} {WallMs / n:F3} {_step.TotalMilliseconds / n:F3}");
    }
}
