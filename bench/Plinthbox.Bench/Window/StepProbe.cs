using System.Collections;
using System.Diagnostics;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Window;

/// <summary>
/// Times each frame from the update pass to the end of the frame: the engine's own work plus
/// collecting and submitting the draw list, without the GPU driver's share.
/// </summary>
internal sealed class StepProbe : Component
{
    private long _start;

    public static FrameMeter? Meter { get; set; }

    protected internal override void OnStart() => StartRoutine(EndOfFrames());

    protected internal override void OnUpdate() => _start = Stopwatch.GetTimestamp();

    private IEnumerator EndOfFrames()
    {
        while (true)
        {
            yield return WaitEndOfFrame.Instance;
            Meter?.AddStep(Stopwatch.GetElapsedTime(_start));
        }
    }
}
