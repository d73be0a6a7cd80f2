namespace Plinthbox.Cli;

/// <summary>Screenshots are always PNG, so a screenshot path must say so.</summary>
public static class ScreenshotPath
{
    /// <summary>True for a file name ending in ".png", in any case ("shot.PNG" too).</summary>
    public static bool IsPng(string path) =>
        path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && Path.GetFileName(path).Length > ".png".Length;
}
