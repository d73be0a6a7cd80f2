namespace Plinthbox.Engine.RaylibBackend;

/// <summary>How the windowed run starts and ends.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Plinthbox";

    /// <summary>Full path of the TrueType font every text is drawn in.</summary>
    public string FontPath { get; init; } = "";

    /// <summary>Stop after this many frames.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>A 720 x 1280 PNG of the last frame, saved when the run ends.</summary>
    public string? FinalScreenshotPath { get; init; }

    public IFrameHook? Hook { get; init; }

    /// <summary>Where the window was last time; fitted onto the monitor. Null opens it sized and centred for the monitor.</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>Told the window's last place and size out of fullscreen when the run ends.</summary>
    public Action<WindowPlacement>? SavePlacement { get; init; }

    /// <summary>
    /// Draw every frame, as the window did before it learned to keep a still picture: for
    /// comparing the two. Otherwise a frame that would draw what the window already shows is not drawn.
    /// </summary>
    public bool RedrawAlways { get; init; }

    /// <summary>Told after every frame how many frames were stepped so far and how many of them drawn (the still-window benchmark).</summary>
    internal Action<int, int>? Counted { get; init; }

    /// <summary>The frame-rate cap; 0 runs uncapped and without vsync (the window benchmark).</summary>
    internal int TargetFps { get; init; } = 60;
}
