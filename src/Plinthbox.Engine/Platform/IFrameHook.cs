namespace Plinthbox.Engine;

/// <summary>
/// Drives a run from outside the game, frame by frame: a timed input script, a frame limit, a
/// final screenshot. The windowed and headless runners both call it around every frame.
/// </summary>
public interface IFrameHook
{
    /// <summary>Called before each frame is stepped; false ends the run.</summary>
    bool BeforeFrame(EngineHost host);

    /// <summary>A file to save a 720 x 1280 PNG of the frame just drawn into, or null.</summary>
    string? ScreenshotAfterFrame(EngineHost host);
}
