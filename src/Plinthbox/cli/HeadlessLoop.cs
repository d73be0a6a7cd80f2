using Plinthbox.Engine;

namespace Plinthbox.Cli;

/// <summary>The frame loop without a window: fixed steps, the hook around each frame, no screenshots.</summary>
public static class HeadlessLoop
{
    public const float Step = 1f / 60f;

    /// <summary>Runs until the frame limit, the hook ends the run or the game quits; returns the frames run.</summary>
    public static int Run(EngineHost host, IFrameHook? hook, int? maxFrames)
    {
        var frames = 0;
        while (maxFrames == null || frames < maxFrames)
        {
            if (hook != null && !hook.BeforeFrame(host)) break;
            host.Step(Step);
            frames++;
            if (hook?.ScreenshotAfterFrame(host) is { } shot)
                Log.Warning($"Screenshot {DisplayText.Quote(shot)} skipped: screenshots need a window.");
            if (host.QuitRequested) break;
        }
        return frames;
    }
}
