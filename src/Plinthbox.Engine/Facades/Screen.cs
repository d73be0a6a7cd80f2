/*
 * Reads the current host's screen afresh on every access, so sizes and conversions follow whatever
 * its ScreenInfo reports then; with no host running, access throws InvalidOperationException.
 */
using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>The running host's screen.</summary>
public static class Screen
{
    private static ScreenInfo Info => EngineHost.Current?.Screen ?? throw new InvalidOperationException("No engine host is running.");

    public static int Width => Info.Width;
    public static int Height => Info.Height;
    public static Rect SafeArea => Info.SafeArea;
    public static ScreenOrientation Orientation => Info.Orientation;
    public static Vector2 ScreenToLayout(Vector2 screen) => Info.ScreenToLayout(screen);
    public static Vector2 LayoutToScreen(Vector2 layout) => Info.LayoutToScreen(layout);
}
