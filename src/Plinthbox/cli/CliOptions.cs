namespace Plinthbox.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record CliOptions
{
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? ScriptPath { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Help { get; init; }

    /// <summary>The device reports no network.</summary>
    public bool Offline { get; init; }

    /// <summary>The game to enter on Easy once the hall is ready; None for none.</summary>
    public GameName Open { get; init; }

    /// <summary>The games play themselves.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The window draws every frame, even when nothing on it changes (to compare the costs).</summary>
    public bool RedrawAlways { get; init; }

    /// <summary>The platform to run as; absent: the phone platform.</summary>
    public PlatformType? Platform { get; init; }
}
