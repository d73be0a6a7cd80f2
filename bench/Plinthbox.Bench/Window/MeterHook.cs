using Plinthbox.Engine;

namespace Plinthbox.Bench.Window;

/// <summary>Reads the frame meter around each windowed frame of the engine run.</summary>
internal sealed class MeterHook(FrameMeter meter) : IFrameHook
{
    private int _frame;

    public bool BeforeFrame(EngineHost host)
    {
        meter.BeforeFrame(_frame);
        return true;
    }

    public string? ScreenshotAfterFrame(EngineHost host)
    {
        meter.AfterFrame(_frame++);
        return null;
    }
}
