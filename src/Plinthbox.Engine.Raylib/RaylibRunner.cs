using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>Runs the host in a native portrait window: input in, frames drawn, sound out, screenshots saved.</summary>
public static class RaylibRunner
{
    /// <summary>False when no display can be reached (Linux without an answering X server or Wayland).</summary>
    public static bool DisplayAvailable() => DisplayProbe.Available();

    /// <summary>
    /// Opens the window, attaches the renderer, text measurer and audio to the host, calls
    /// <paramref name="setup"/> once, then steps a frame per window frame until the window closes,
    /// the game quits, the hook says stop or <see cref="WindowOptions.MaxFrames"/> is reached.
    /// Returns the process exit code.
    /// </summary>
    public static int Run(EngineHost host, WindowOptions options, Action<EngineHost> setup)
    {
        TrueTypeMetrics metrics;
        try
        {
            metrics = TrueTypeMetrics.Load(options.FontPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Console.Error.WriteLine($"Cannot load the font '{options.FontPath}': {e.Message}");
            return 1;
        }

        if (!OpenWindow(options)) return 1;
        var session = new WindowSession(host, options, metrics);
        try
        {
            setup(host);
            return session.Loop();
        }
        finally
        {
            if (session.LastWindowed is { } last && options.SavePlacement is { } save)
            {
                try
                {
                    save(last);
                }
                catch (Exception e)
                {
                    Console.Error.WriteLine($"Cannot save the window's place: {e.Message}");
                }
            }
            session.Dispose();
            Raylib.CloseWindow();
        }
    }

    private const int MinWidth = Letterbox.MinUnits * 9;
    private const int MinHeight = Letterbox.MinUnits * 16;

    private static bool OpenWindow(WindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (options.TargetFps > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (w, h) = Letterbox.WindowSizeFor(540 + 64, 960 + 64);
        Raylib.InitWindow(w, h, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window.");
            return false;
        }
        // The monitor is known only once the window system is up: size and centre the window on it.
        var monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw > 0 && mh > 0)
        {
            (w, h) = Letterbox.WindowSizeFor(mw, mh);
            var origin = Raylib.GetMonitorPosition(monitor);
            var place = new WindowPlacement((int)origin.X + (mw - w) / 2, (int)origin.Y + Math.Max(0, (mh - h) / 2), w, h);
            if (options.Placement is { } saved)
                place = saved.FitTo((int)origin.X, (int)origin.Y, mw, mh, MinWidth, MinHeight);
            Raylib.SetWindowSize(place.Width, place.Height);
            Raylib.SetWindowPosition(place.X, place.Y);
        }
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        // Shapes come in either winding, and mirrored text must still show.
        Rlgl.DisableBackfaceCulling();
        return true;
    }
}
